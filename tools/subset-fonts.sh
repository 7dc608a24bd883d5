#!/usr/bin/env bash
# Cuts the game's fonts down to the characters its texts use and writes them to assets/fonts/.
#
# Rerun whenever a text under src/Delvemore (a C# literal or a text table) gains a character: the font coverage test fails
# until the committed fonts draw it. The result is deterministic (same sources, same bytes).
#
#   bash tools/subset-fonts.sh
#
# Sources (Debian packages, installed here when missing):
#   fonts-noto-core   NotoSans-Regular.ttf, NotoSans-Bold.ttf          Latin, Polish, Turkish, Cyrillic
#   fonts-noto-cjk    NotoSansCJK-Regular.ttc (JP, KR and SC faces)     Japanese, Korean, Chinese
#   fonts-dejavu-core DejaVuSans.ttf                                    arrows and signs Noto Sans lacks
#   python3-fonttools the subsetter, run with Debian's own /usr/bin/python3
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
OUT="$ROOT/assets/fonts"
SEED="$ROOT/tools/cjk-seed.txt"
PY=/usr/bin/python3

NOTO_DIR=/usr/share/fonts/truetype/noto
CJK_TTC=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
DEJAVU=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf

missing=()
for pkg in fonts-noto-core fonts-noto-cjk fonts-dejavu-core python3-fonttools; do
    status="$(dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null || true)"
    if [ "$status" != "install ok installed" ]; then
        missing+=("$pkg")
    fi
done
if [ "${#missing[@]}" -gt 0 ]; then
    echo "installing ${missing[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"
fi

WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
mkdir -p "$OUT"

# Character sets and face numbers. Every non-ASCII character of the text tables counts, and every
# one of the C# sources, not only those a lexer would call a literal: a stray comment character
# costs a few bytes, a literal missed by a rough scan would cost a blank glyph in the game.
"$PY" - "$ROOT/src/Delvemore" "$SEED" "$WORK" "$NOTO_DIR/NotoSans-Regular.ttf" "$CJK_TTC" "$DEJAVU" <<'PY'
import os, re, sys
from fontTools.ttLib import TTCollection, TTFont

src_dir, seed_path, work, noto_path, ttc_path, dejavu_path = sys.argv[1:]

def is_cjk(cp):
    return (0x1100 <= cp <= 0x11FF or 0x2E80 <= cp <= 0x2FDF or 0x2FF0 <= cp <= 0x9FFF
            or 0xA960 <= cp <= 0xA97F or 0xAC00 <= cp <= 0xD7FF or 0xF900 <= cp <= 0xFAFF
            or 0xFE30 <= cp <= 0xFE4F or 0xFF00 <= cp <= 0xFFEF or 0x20000 <= cp <= 0x3FFFF)

escape = re.compile(r'\\u([0-9A-Fa-f]{4})|\\U([0-9A-Fa-f]{8})')
used = set()
for folder, _, files in os.walk(src_dir):
    if os.sep + 'bin' in folder or os.sep + 'obj' in folder:
        continue
    for name in files:
        if not name.endswith('.cs'):
            continue
        with open(os.path.join(folder, name), encoding='utf-8-sig') as f:
            text = f.read()
        used.update(ord(c) for c in text if ord(c) > 0x7E)
        for m in escape.finditer(text):
            used.add(int(m.group(1) or m.group(2), 16))
# Every text of every language's table (src/Delvemore/texts/<lang>/<subject>.json).
import json
texts_dir = os.path.join(src_dir, 'texts')
for folder, _, files in os.walk(texts_dir):
    for name in files:
        if not name.endswith('.json'):
            continue
        with open(os.path.join(folder, name), encoding='utf-8') as f:
            table = json.load(f)
        for text in table.values():
            used.update(ord(c) for c in text if ord(c) > 0x7E)
used = {cp for cp in used if cp >= 0xA0 and not 0xD800 <= cp <= 0xDFFF}

with open(seed_path, encoding='utf-8') as f:
    seed = {ord(c) for c in f.read() if ord(c) > 0x7E}

latin = set(range(0x20, 0x7F)) | set(range(0xA0, 0x180)) | set(range(0x400, 0x500)) | set(range(0x2000, 0x2070))
latin |= {cp for cp in used if not is_cjk(cp)}
cjk = {cp for cp in used if is_cjk(cp)} | seed

# Signs the game may show in any language that Noto Sans does not draw (arrows, maths, shapes).
noto = set(TTFont(noto_path).getBestCmap())
signs = {ord(c) for c in '←↑→↓↔−×÷±∞≤≥≠≈√π★☆✓✔✗✘▲▼◀▶●○■□◆♥♪'}
fallback = {cp for cp in (latin | signs) if cp not in noto and not is_cjk(cp)}

def write(name, cps):
    with open(os.path.join(work, name), 'w') as f:
        f.write(''.join('U+%04X\n' % cp for cp in sorted(cps)))

write('latin.txt', latin)
write('cjk.txt', cjk)
write('fallback.txt', fallback)

# Face numbers by name, so a reordered collection still yields the right regions.
faces = {}
for i, face in enumerate(TTCollection(ttc_path).fonts):
    faces[face['name'].getDebugName(1)] = i
with open(os.path.join(work, 'faces.txt'), 'w') as f:
    for region in ('JP', 'KR', 'SC'):
        f.write('%s %d\n' % (region, faces['Noto Sans CJK ' + region]))

dejavu = set(TTFont(dejavu_path).getBestCmap())
cjk_ttc = set(TTCollection(ttc_path).fonts[faces['Noto Sans CJK SC']].getBestCmap())
lost = sorted(cp for cp in used if cp not in noto and cp not in dejavu and cp not in cjk_ttc)
if lost:
    sys.stderr.write('warning: no font draws ' + ' '.join('U+%04X' % cp for cp in lost) + '\n')
print('%d characters in the sources, %d CJK, %d from the fallback' % (len(used), len(cjk), len(fallback)))
PY

# Hinting and layout tables are dropped: the game rasterises with stb_truetype, which uses neither.
subset() {
    "$PY" -m fontTools.subset "$@" --no-hinting --layout-features='' --no-recalc-timestamp \
        --name-IDs='0,1,2,3,4,5,6,13,14' --notdef-outline --drop-tables+=FFTM
}

subset "$NOTO_DIR/NotoSans-Regular.ttf" --unicodes-file="$WORK/latin.txt" --output-file="$OUT/NotoSans-Regular.ttf"
subset "$NOTO_DIR/NotoSans-Bold.ttf" --unicodes-file="$WORK/latin.txt" --output-file="$OUT/NotoSans-Bold.ttf"
while read -r region number; do
    subset "$CJK_TTC" --font-number="$number" --unicodes-file="$WORK/cjk.txt" --output-file="$OUT/NotoSansCJK-$region.otf"
done < "$WORK/faces.txt"
subset "$DEJAVU" --unicodes-file="$WORK/fallback.txt" --output-file="$OUT/DejaVuSans.ttf"

# Licences, taken from the packages' own copyright files.
"$PY" - "$OUT" <<'PY'
import os, re, sys
out = sys.argv[1]

noto = '/usr/share/doc/fonts-noto-core/copyright'
cjk = '/usr/share/doc/fonts-noto-cjk/copyright'
dejavu = '/usr/share/doc/fonts-dejavu-core/copyright'

def licence_text(path):
    # The full text is the stanza that is a bare "License: NAME" with a body, not a one-line grant.
    with open(path, encoding='utf-8') as f:
        text = f.read()
    for m in re.finditer(r'^License: (OFL-1\.1|SIL-1\.1)\n((?: .*\n?)+)', text, re.M):
        body = m.group(2)
        if len(body) > 2000:
            return '\n'.join('' if l.strip() == '.' else l[1:] for l in body.rstrip('\n').split('\n')) + '\n'
    raise SystemExit('no OFL text in ' + path)

def copyright_of(path):
    with open(path, encoding='utf-8') as f:
        text = f.read()
    m = re.search(r'^Files: \*\n(?:.*\n)*?Copyright:(.*\n(?: .*\n)*)', text, re.M)
    return ''.join('Copyright ' + l.strip() + '\n' for l in m.group(1).strip('\n').split('\n') if l.strip())

with open(os.path.join(out, 'LICENSE-OFL.txt'), 'w', encoding='utf-8') as f:
    f.write('NotoSans-Regular.ttf, NotoSans-Bold.ttf (Debian package fonts-noto-core):\n')
    f.write(copyright_of(noto))
    f.write('\nNotoSansCJK-JP.otf, NotoSansCJK-KR.otf, NotoSansCJK-SC.otf (Debian package fonts-noto-cjk):\n')
    f.write(copyright_of(cjk))
    f.write('\nThese files are subsets of the original fonts, made with fontTools.\n')
    f.write('This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n')
    f.write(licence_text(cjk))

with open(os.path.join(out, 'LICENSE-DejaVu.txt'), 'w', encoding='utf-8') as f:
    f.write('DejaVuSans.ttf (Debian package fonts-dejavu-core), a subset of the original font made with fontTools.\n\n')
    with open(dejavu, encoding='utf-8') as src:
        text = src.read()
    m = re.search(r'^Files: \*\n((?:.*\n)*?)(?=^Files:|\Z)', text, re.M)
    f.write('\n'.join('' if l.strip() == '.' else l for l in m.group(1).rstrip('\n').split('\n')) + '\n')
PY

ls -l "$OUT"
du -ch "$OUT"/*.ttf "$OUT"/*.otf | tail -1
