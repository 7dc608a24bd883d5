#!/usr/bin/env bash
# The window half of the benchmarks: the desktop build under Xvfb (a 1920 x 1080 screen or larger) with
# Mesa's software renderer, played through the main menu, a first session, the upgrade screen and a
# world-12 field after the ending at its cap. For each screen it prints the frame rate, the picture
# area drawn a frame (in screens of the 1920 x 1080 canvas) and where a frame's time goes (logic,
# collect, issue, rasterise, present; each drawing stage waits for the renderer, which costs a
# little). Frames are not capped, so a screen shows what it could reach. Each run also takes
# screenshots and checks them pixel by pixel: the window's picture against its canvas, and each
# screenshot against the same frame drawn without the changes that must keep the picture.
#
#   bash bench/desktop-fps.sh [--size WxH]... [--ab NAME] [--off NAME,NAME] [--quick]
#     --size   the window's size (repeatable; default 1920x1080 and 1280x720)
#     --ab     switch one drawing change off and on every second in the same process and report
#              both halves: opaque-copy (with --off direct), window-canvas, trim, direct, second-layer, hollow, quads
#     --off    run with these drawing changes off (the figures before them)
#     --only   new|late: only the new game's run (menu, first session) or the late game's (upgrade screen, world 12)
#     --areas  also log the picture area drawn a frame by object name (the largest few)
#     --quick  shorter runs
#   LP_NUM_THREADS=8 unless set; the machine's load is printed with each run.
set -euo pipefail
cd "$(dirname "$0")/.."
export LP_NUM_THREADS="${LP_NUM_THREADS:-8}"
sizes=() ab="" off="" quick=0 only="" areas=0
while [ $# -gt 0 ]; do
  case "$1" in
    --size) sizes+=("$2"); shift 2 ;;
    --ab) ab="$2"; shift 2 ;;
    --off) off="$2"; shift 2 ;;
    --quick) quick=1; shift ;;
    --areas) areas=1; shift ;;
    --only) only="$2"; shift 2 ;;
    *) echo "unknown option: $1" >&2; exit 2 ;;
  esac
done
[ ${#sizes[@]} -gt 0 ] || sizes=(1920x1080 1280x720)
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
dotnet build -c Release src/Delvemore.Desktop -o "$out/app" >/dev/null
# The late-game save the headless session benchmark plays, written out for the window.
DELVEMORE_BENCH_SAVE="$out/late.save" dotnet run -c Release --project bench/Delvemore.Bench -- --quick --only SessionBench >/dev/null
# Seconds each screen is measured for.
span=12; [ "$quick" = 1 ] && span=6

run() { # name, size, save or "", script
  local dir="$out/$1-$2" w="${2%x*}" h="${2#*x}"
  # A screen that holds the window whole (a wider or taller one than 1920 x 1080 too).
  local screen="$(( w > 1920 ? w : 1920 ))x$(( h > 1080 ? h : 1080 ))"
  mkdir -p "$dir"
  [ -n "$3" ] && cp "$3" "$dir/Delvemore.save"
  # The warning seen, and a window of the size asked for.
  echo "{ \"warning\": 1, \"SaveFullScreen\": 1, \"ScreenWidth\": $w, \"ScreenHeight\": $h }" > "$dir/prefs.json"
  echo "== $1, window $2, load:$(uptime | sed 's/.*load average://')"
  if ! DELVEMORE_BENCH_FPS=1 DELVEMORE_BENCH_SPLIT=1 DELVEMORE_BENCH_UNCAPPED=1 DELVEMORE_BENCH_WINDOW_CAPTURE=1 DELVEMORE_BENCH_COMPARE=1 \
       DELVEMORE_BENCH_AB="$ab" DELVEMORE_BENCH_OFF="$off" DELVEMORE_BENCH_AREAS="$areas" \
       xvfb-run -a -s "-screen 0 ${screen}x24" dotnet "$out/app/Delvemore.Desktop.dll" --computer \
       --data-dir "$dir" --script "$4" >"$dir/out.txt" 2>&1; then
    echo "   the game failed:"; tail -5 "$dir/out.txt"
  fi
  grep -hE "Frame rate on the|Picture check|Picture area" "$dir/Player.log" | sed 's/^[^]]*\] /   /' || echo "   nothing was logged"
}

# A new game: the menu, then the first session with the pointer held on the field.
t=$((2 + span))
cat > "$out/new.txt" <<SCRIPT
at 1.9 click tutFrame_firstTimelayingOk
at $((t - 1)) screenshot $out/shots/menu.png
at $t click menu_play
at $((t + 4)) pointer -150 -120
at $((t + 4)).1 down
at $((t + 6)) pointer 150 -200
at $((t + 4 + span - 1)) screenshot $out/shots/session.png
at $((t + 9)) pointer -100 -250
at $((t + 4 + span)) quit
SCRIPT
# The late game: Play opens the upgrade screen, then a world-12 session at its cap with the pointer sweeping.
cat > "$out/late.txt" <<SCRIPT
at 2 click menu_play
at $((t - 1)) screenshot $out/shots/upgrade.png
at $t click startMiningBtn
at $((t + 5)) pointer -300 -150
at $((t + 5)).1 down
at $((t + 8)) pointer 250 -100
at $((t + 5 + span - 1)) screenshot $out/shots/field.png
at $((t + 12)) pointer -200 150
at $((t + 16)) pointer 300 200
at $((t + 20)) pointer -250 -50
at $((t + 5 + span)) quit
SCRIPT
for size in "${sizes[@]}"; do
  [ "$only" = late ] || run "new game: menu, then the first session" "$size" "" "$out/new.txt"
  [ "$only" = new ] || run "late game: upgrade screen, then the world-12 field" "$size" "$out/late.save" "$out/late.txt"
done
# DELVEMORE_BENCH_SHOTS=DIR keeps the last size's screenshots for looking at.
[ -n "${DELVEMORE_BENCH_SHOTS:-}" ] && mkdir -p "$DELVEMORE_BENCH_SHOTS" && cp "$out"/shots/*.png "$DELVEMORE_BENCH_SHOTS"/
exit 0
