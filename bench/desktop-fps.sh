#!/usr/bin/env bash
# The window half of the benchmarks: the desktop build under Xvfb at 1920 x 1080 with Mesa's
# software renderer, played through the main menu, the upgrade screen, a first session and a late
# world-12 session; prints the frame rate the game logs for each screen.
#
#   bash bench/desktop-fps.sh            (LP_NUM_THREADS=8 unless set)
set -euo pipefail
cd "$(dirname "$0")/.."
export LP_NUM_THREADS="${LP_NUM_THREADS:-8}"
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
dotnet build -c Release src/Delvemore.Desktop -o "$out/app" >/dev/null
# The late-game save the headless session benchmark plays, written out for the window.
DELVEMORE_BENCH_SAVE="$out/late.save" dotnet run -c Release --project bench/Delvemore.Bench -- --quick >/dev/null

run() { # name, data folder, script, frames
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$out/app/Delvemore.Desktop.dll" --computer \
    --data-dir "$2" --script "$3" --frames "$4" >"$out/$1.txt" 2>&1 || true
  echo "== $1"
  grep -h "Frame rate on the" "$2/Player.log" | sed 's/^.*Frame rate/   Frame rate/' || echo "   no frame rate was logged"
}

cat > "$out/new.txt" <<SCRIPT
at 1.9 click tutFrame_firstTimelayingOk
at 12 click menu_play
at 16 pointer -150 -120
at 16.1 down
at 20 pointer 150 -200
SCRIPT
run "new game: menu, then the first session" "$out/new" "$out/new.txt" 1700

mkdir -p "$out/late"
cp "$out/late.save" "$out/late/Delvemore.save"
cat > "$out/late.txt" <<SCRIPT
at 2 click menu_play
at 12 click startMiningBtn
at 17 pointer -300 -150
at 17.1 down
at 20 pointer 250 -100
at 24 pointer -200 150
at 28 pointer 300 200
SCRIPT
run "late game: upgrade screen, then world 12" "$out/late" "$out/late.txt" 2400
