"""Reads the lines tools/measure-performance.sh collects and prints its tables (medians over the rounds)."""
import statistics
import sys

def fields(line):
    words = line.split()
    pairs = {words[i]: words[i + 1] for i in range(2, len(words) - 1, 2)}
    pairs["frames"] = words[1]
    return pairs

case, startup, draws, plays, firsts, fight, cores = None, {}, {}, {}, [], [], {}
for line in sys.stdin:
    words = line.split()
    if not words:
        continue
    if words[0] == "load":
        print(line.strip())
    elif words[0] == "case":
        case = words[1]
    elif words[0] == "startup-ms":
        startup.setdefault(words[1], []).append((float(words[2]), float(words[4])))
    elif words[0] == "play-frames" and case:
        f = fields(line)
        if case == "first-run": firsts.append(f)
        elif case == "fight40": fight.append(f)
        else: plays.setdefault(case, []).append(f)
    elif words[0] == "cpu-cores":
        cores[words[1]] = float(words[2])
    elif words[0] == "bare-draw" and case:
        draws.setdefault(case, []).append(dict(zip(words[1::2], words[2::2])))

med = statistics.median
bare_ms = med(t for t, _ in startup["bare"])
bare_mb = med(m for _, m in startup["bare"])
jit_ms = med(t for t, _ in startup.get("bare-jit", startup["bare"]))
print("| Start-up, process start to first presented frame | Median | Against the bare window of its kind | Goal |")
print("|---|---|---|---|")
print(f"| bare raylib window, compiled at run time | {jit_ms:.0f} ms | 1x | |")
print(f"| bare raylib window, compiled natively | {bare_ms:.0f} ms | 1x | |")
for key, label, goal, ref in (("run", "menu, the README's command (`dotnet run -c Release`)", 3, jit_ms), ("debug", "menu, a bare `dotnet run` (Debug build), for reference", None, jit_ms),
                              ("published", "menu, published build (natively compiled)", 2, bare_ms)):
    if key not in startup: continue
    ms = med(t for t, _ in startup[key])
    verdict = "" if goal is None else f"{goal}x: {'met' if ms / ref <= goal else 'not met'}"
    print(f"| {label} | {ms:.0f} ms | {ms / ref:.2f}x | {verdict} |")
print(f"\nstart-up runs (ms): " + "; ".join(f"{k} {[t for t, _ in v]}" for k, v in startup.items()))

print("\n| Peak memory | MB | Against the bare window | Goal |")
print("|---|---|---|---|")
print(f"| bare raylib window, compiled natively | {bare_mb:.0f} | 1x | |")
rows = [("bare raylib window, compiled at run time", med(m for _, m in startup.get("bare-jit", startup["bare"])), None),
        ("menu, the README's command (start-up only)", med(m for _, m in startup["run"]), None),
        ("menu, published build (start-up only)", med(m for _, m in startup["published"]), None)]
if firsts: rows.append(("first run (sound cache empty), play with a dozen enemies", float(firsts[0]["peak-mb"]), 2))
for name in ("draw-low", "draw-high"):
    if name in plays: rows.append((f"play with a dozen enemies, {name[5:]} quality", med(float(p["peak-mb"]) for p in plays[name]), 1.6))
if fight: rows.append(("play, forty enemies", float(fight[0]["peak-mb"]), 1.6))
for label, mb, goal in rows:
    verdict = "" if goal is None else f"{goal}x: {'met' if mb / bare_mb <= goal else 'not met'}"
    print(f"| {label} | {mb:.0f} | {mb / bare_mb:.2f}x | {verdict} |")

DRAWN = {"draw-menu": "menu", "draw-low": "a dozen enemies, low quality", "draw-high": "a dozen enemies, high quality",
         "draw-fight40": "forty enemies, high quality"}
print("\n| Drawing, frame cap off, full resolution (medians of the rounds) | GL draws, game / bare | Game fps | Bare program fps, same triangles and GL draws | Ratio | Goal 0.85x |")
print("|---|---|---|---|---|---|")
for name, label in DRAWN.items():
    if name not in plays: continue
    ratios = [float(p["fps"]) / float(d["fps"]) for p, d in zip(plays[name], draws[name])]
    game, bare = med(float(p["fps"]) for p in plays[name]), med(float(d["fps"]) for d in draws[name])
    shape = plays[name][0]
    gl = f"{shape.get('gl-draws', '?')} / {draws[name][0].get('gl-draws', '?')}"
    print(f"| {label}, {shape['calls']} meshes, {shape['triangles']} triangles, render scale {shape['scale']} | {gl} | {game:.1f} | {bare:.1f} | {med(ratios):.2f}x | {'met' if med(ratios) >= 0.85 else 'not met'} |")
    print(f"  rounds: game {[p['fps'] for p in plays[name]]} bare {[d['fps'] for d in draws[name]]}")

print("\n| Allocation in the drawn game (second half of the run) | Bytes a frame, all threads | Main thread | Gen-0 collections |")
print("|---|---|---|---|")
for label, items in [("play with a dozen enemies, " + n[5:] + " quality", plays.get(n, [])) for n in ("draw-low", "draw-high")] + [("play, forty enemies", fight)]:
    for p in items[:1]:
        print(f"| {label} ({p['frames']} frames) | {p['alloc-per-frame']} | {p['main-alloc-per-frame']} | {p['gen0']} |")
for p in fight:
    print(f"\nForty enemies at the 60 fps cap: {p['fps']} fps median ({p['frame-ms']} ms, 95th percentile {p['p95-ms']} ms), "
          f"{p['calls']} calls, {p['triangles']} triangles, render scale at the end {p['scale']}.")
if cores:
    print(f"\nCores in use at the 60 fps cap, a dozen enemies: game {cores.get('game', 0):.2f}, bare program drawing the same triangles "
          f"{cores.get('bare', 0):.2f} ({cores.get('game', 0) / max(cores.get('bare', 0), 0.01):.1f}x).")
