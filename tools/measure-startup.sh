#!/usr/bin/env bash
# Median time from process start to the first presented frame of the game scene, beside a bare raylib window,
# over 5 runs each in one X session, for the Release build alone (tools/measure-performance.sh measures every kind).
# Needs xvfb-run. Usage: tools/measure-startup.sh [runs]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
out=${VARTANE_ARTIFACTS:-/tmp}/vartane-startup
dotnet build src/Vartane.Desktop -c Release -o "$out" >/dev/null
data=$(mktemp -d)
home=$(mktemp -d)
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$home/.asoundrc"
export HOME=$home XDG_DATA_HOME=$data
xvfb-run -a -s "-screen 0 1280x720x24" bash -c "
  for i in \$(seq $runs); do
    $out/Vartane.Desktop --bare-window
    $out/Vartane.Desktop --measure-startup
  done" 2>/dev/null | python3 -c '
import sys, statistics
runs = {}
for line in sys.stdin:
    parts = line.split()
    if len(parts) >= 3 and parts[0] == "startup-ms":
        runs.setdefault(parts[1], []).append(float(parts[2]))
bare, game = statistics.median(runs["bare"]), statistics.median(runs["menu"])
print(f"| bare raylib window | {bare:.0f} ms |")
print(f"| Vartane, game scene | {game:.0f} ms |")
print(f"| ratio | {game / bare:.2f}x |")
print("runs (ms): bare", runs["bare"], "game", runs["menu"])
'
rm -rf "$data" "$home"
