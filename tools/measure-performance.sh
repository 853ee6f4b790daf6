#!/usr/bin/env bash
# The game beside bare raylib programs, all in one X session (Xvfb, software OpenGL), so load from other programs
# falls on both alike. Prints the tables of docs/performance.md.
#   start-up: a bare window's first frame against the menu's first frame, for the README's command (a Release build),
#             the Debug build a bare `dotnet run` makes, and the published (natively compiled) build, interleaved, RUNS
#             rounds; each counts from just before the script starts the program, and each build is set against a bare
#             window of its own kind (compiled at run time, or natively);
#   memory:   peak resident memory of the published build's first run (empty sound cache) and of later runs in play,
#             against its bare window;
#   drawing:  the menu, play (a dozen staged enemies) at each quality level and a 40-enemy fight, with the frame cap off
#             and the resolution held full, each against a bare raylib program drawing the triangles the game drew in as
#             many GL draws (each of its calls one; every GL draw of both counted by tools/gl-draws, preloaded),
#             interleaved, 2 rounds; then a 40-enemy fight at the usual 60 fps cap, with the
#             dynamic resolution at work, which also gives the drawn game's allocation;
#   processor: cores in use over a dozen-enemy fight at the 60 fps cap (start-up included, diluted by a long run), against
#             the bare program drawing the same triangles at the same cap.
# Usage: tools/measure-performance.sh [RUNS]   (needs xvfb-run, and clang and zlib1g-dev for the native build;
#        writes under $VARTANE_ARTIFACTS or /tmp)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
out=${VARTANE_ARTIFACTS:-/tmp}/vartane-performance
command -v clang >/dev/null || { echo "The published build is compiled natively and needs clang (Debian: apt-get install clang zlib1g-dev)." >&2; exit 1; }
dotnet build src/Vartane.Desktop -c Release -o "$out/run" >/dev/null
dotnet build src/Vartane.Desktop -o "$out/debug" >/dev/null
dotnet publish src/Vartane.Desktop -c Release -r linux-x64 -p:PublishAot=true -o "$out/pub" >/dev/null
clang -O2 -shared -fPIC -o "$out/libgl-draws.so" tools/gl-draws/gl-draws.c -ldl
echo "load $(cut -d" " -f1-3 /proc/loadavg) on $(nproc) cores at the start"
data=$(mktemp -d)
home=$(mktemp -d)
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$home/.asoundrc"
export HOME=$home XDG_DATA_HOME=$data RUNS=$runs OUT=$out
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  pub=$OUT/pub/Vartane.Desktop
  # Each build keeps its own data folder, as a player has one build: the sound cache belongs to one build and a start
  # of another removes it, so builds sharing a folder would each make the sounds anew in every round.
  data=$XDG_DATA_HOME; mkdir -p "$data/run" "$data/debug" "$data/pub"
  start() { XDG_DATA_HOME=$data/$1 VARTANE_LAUNCH_UNIX_MS=$(date +%s%3N) "$OUT/$1/Vartane.Desktop" "${@:2}"; }
  export XDG_DATA_HOME=$data/pub
  echo "case first-run"; $pub --stage-fight --frames 1200
  # The other builds make their sounds, and record what their start compiles (later starts compile it ahead).
  start run --stage-fight --frames 600 >/dev/null; start debug --stage-fight --frames 600 >/dev/null
  for i in $(seq $RUNS); do
    echo "case startup"
    start pub --bare-window
    start run --bare-window | sed "s/ bare / bare-jit /"
    start run --measure-startup | sed "s/ menu / run /"
    start debug --measure-startup | sed "s/ menu / debug /"
    start pub --measure-startup | sed "s/ menu / published /"
  done
  # The bare program draws the triangles in as many GL draws as the game made (its meshes, batches and post effects).
  shape() { echo "$(echo "$1" | sed -E "s/.* triangles ([0-9]+) .*/\1/"),$(echo "$1" | sed -E "s/.* gl-draws ([0-9]+) .*/\1/")"; }
  counted() { LD_PRELOAD=$OUT/libgl-draws.so "$@"; }
  for round in 1 2; do
    for kind in menu low high fight40; do
      echo "case draw-$kind"
      case $kind in
        menu) args="--frames 600" ;;
        fight40) args="--stage-fight --fight-size 40 --frames 900" ;;
        *) args="--stage-fight --quality $kind --frames 900" ;;
      esac
      line=$(counted $pub $args --uncapped --full-resolution | grep "^play-frames")
      echo "$line"
      counted $pub --bare-draw "$(shape "$line")" --frames 400
    done
  done
  # Processor time over wall time: cores in use, the game and the bare program at the cap.
  cores() { TIMEFORMAT="%R %U %S"; { time "$@" >/dev/null 2>&1; } 2>&1 | awk "{ printf \"%.2f\", (\$2 + \$3) / \$1 }"; }
  echo "case cpu"
  line=$(counted $pub --stage-fight --frames 300 | grep "^play-frames")
  echo "cpu-cores game $(cores $pub --stage-fight --frames 1200)"
  echo "cpu-cores bare $(cores $pub --bare-draw "$(shape "$line"),60" --frames 1200)"
  echo "case fight40"; $pub --stage-fight --fight-size 40 --frames 1200 | grep "^play-frames"
  echo "load $(cut -d" " -f1-3 /proc/loadavg) at the end"
' 2>/dev/null | python3 tools/performance-table.py
rm -rf "$data" "$home"
