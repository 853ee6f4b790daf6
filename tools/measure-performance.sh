#!/usr/bin/env bash
# The game beside bare raylib programs, all in one X session (Xvfb, software OpenGL), so load from other programs
# falls on both alike; every figure is read as a ratio to its reference, taken in the same rounds, interleaved.
#   start-up:  a bare window's first presented frame against the menu's, for the README's command (`dotnet run`, its
#              build check included), `dotnet <dll>` of the Release build and the natively compiled build (each
#              against a bare window started the same way), RUNS rounds; each counts from just before the script
#              starts the program;
#   first run: the native build's start and the menu's first second (60 frames at the cap) with the sound cache
#              empty, as after a build, against the same with the sounds made, RUNS rounds;
#   drawing:   the menu, the opening film, an early wave (the bot playing), a dozen enemies, forty enemies and the
#              bloodied arena, frame cap off and resolution held full, each against a bare program drawing the
#              triangles the game drew in as many GL draws (every GL draw of both counted by tools/gl-draws,
#              preloaded), 2 rounds; then forty enemies at the 60 fps cap;
#   processor: cores in use over a dozen-enemy fight at the 60 fps cap, beside the bare program drawing the same
#              triangles at the same cap;
#   memory:    peak resident memory of the native build: the menu (ten seconds) on a second run and on a first run
#              (the sound cache empty, the renderer's shader cache kept, as after a build), and PLAY_MINUTES (5) of
#              the bot's play (in game time, a 60th of a second a frame), against its bare window.
# Usage: tools/measure-performance.sh [RUNS]   (needs xvfb-run, and clang and zlib1g-dev for the native build;
#        writes under $VARTANE_ARTIFACTS or /tmp; PLAY_MINUTES=N shortens the play run)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
out=${VARTANE_ARTIFACTS:-/tmp}/vartane-performance
command -v clang >/dev/null || command -v clang-14 >/dev/null || { echo "The native build needs clang (Debian: apt-get install clang zlib1g-dev)." >&2; exit 1; }
dotnet build src/Vartane.Desktop -c Release >/dev/null
dotnet build src/Vartane.Desktop -c Release -o "$out/run" >/dev/null
dotnet publish src/Vartane.Desktop -c Release -r linux-x64 -p:PublishAot=true -o "$out/pub" >/dev/null
clang -O2 -shared -fPIC -o "$out/libgl-draws.so" tools/gl-draws/gl-draws.c -ldl
echo "load $(cut -d" " -f1-3 /proc/loadavg) on $(nproc) cores at the start"
data=$(mktemp -d)
home=$(mktemp -d)
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$home/.asoundrc"
export HOME=$home XDG_DATA_HOME=$data XDG_CACHE_HOME=$data/cache RUNS=$runs OUT=$out PLAY_FRAMES=$((${PLAY_MINUTES:-5} * 3600))
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  pub=$OUT/pub/Vartane.Desktop
  # Each way of starting keeps its own data and sound cache, as a player has one build: a start of another build
  # removes the cache, so builds sharing one would make the sounds anew in every round.
  kind() { export XDG_DATA_HOME=$HOME/data-$1 XDG_CACHE_HOME=$HOME/cache-$1; mkdir -p "$XDG_DATA_HOME" "$XDG_CACHE_HOME"; }
  launch() { VARTANE_LAUNCH_UNIX_MS=$(date +%s%3N) "$@"; }
  wall() { local t=$(date +%s%3N); "$@" >/dev/null 2>&1; echo $(( $(date +%s%3N) - t )); }
  # The sounds made and each build'"'"'s start-up profile recorded before any round counts.
  kind readme; dotnet run -c Release --project src/Vartane.Desktop -- --frames 300 >/dev/null 2>&1
  kind dll; dotnet "$OUT/run/Vartane.Desktop.dll" --frames 300 >/dev/null 2>&1
  kind pub; $pub --frames 300 >/dev/null 2>&1
  kind first; $pub --frames 300 >/dev/null 2>&1
  for i in $(seq $RUNS); do
    echo "case startup"
    kind readme
    launch dotnet run -c Release --project src/Vartane.Desktop -- --bare-window | sed "s/ bare / readme-bare /"
    launch dotnet run -c Release --project src/Vartane.Desktop -- --measure-startup | sed "s/ menu / readme /"
    kind dll
    launch dotnet "$OUT/run/Vartane.Desktop.dll" --bare-window | sed "s/ bare / dll-bare /"
    launch dotnet "$OUT/run/Vartane.Desktop.dll" --measure-startup | sed "s/ menu / dll /"
    kind pub
    launch $pub --bare-window | sed "s/ bare / aot-bare /"
    launch $pub --measure-startup | sed "s/ menu / aot /"
  done
  kind first
  for i in $(seq $RUNS); do
    rm -rf "$XDG_CACHE_HOME/vartane"
    echo "first-run-ms first $(wall $pub --frames 60)"
    echo "first-run-ms second $(wall $pub --frames 60)"
  done
  kind pub
  # The bare program draws the triangles in as many GL draws as the game made (its meshes, batches and post effects).
  shape() { echo "$(echo "$1" | sed -E "s/.* triangles ([0-9]+) .*/\1/"),$(echo "$1" | sed -E "s/.* gl-draws ([0-9]+) .*/\1/")"; }
  counted() { LD_PRELOAD=$OUT/libgl-draws.so "$@"; }
  for round in 1 2; do
    for case in menu intro wave dozen fight40 blood; do
      echo "case draw-$case"
      case $case in
        menu) args="--frames 600" ;;
        intro) args="--stage-intro --frames 500" ;;
        wave) args="--autoplay --seed 3 --frames 2000" ;;
        dozen) args="--stage-fight --frames 900" ;;
        fight40) args="--stage-fight --fight-size 40 --frames 900" ;;
        blood) args="--stage-fight --blood --frames 900" ;;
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
  echo "case fight40-cap"; $pub --stage-fight --fight-size 40 --full-resolution --frames 1200 | grep "^play-frames"
  echo "case memory-menu"; $pub --frames 600 | grep "^play-frames"
  kind first; rm -rf "$XDG_CACHE_HOME/vartane"; echo "case memory-first"; $pub --frames 600 | grep "^play-frames"
  kind pub; echo "case memory-play"; $pub --autoplay --seed 5 --steady-frames --frames $PLAY_FRAMES | grep "^play-frames"
  echo "load $(cut -d" " -f1-3 /proc/loadavg) at the end"
' 2>/dev/null | python3 tools/performance-table.py
rm -rf "$data" "$home"
