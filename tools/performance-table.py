"""Reads the lines tools/measure-performance.sh collects and prints its table (medians over the rounds), then the runs."""
import statistics
import sys

med = statistics.median


def fields(words):
    """A measurement line's "key value" pairs after its first word."""
    return dict(zip(words[1::2], words[2::2]))


def draws(line):
    """The GL draws a frame, where the line carries them (older builds count only their scene meshes, as calls)."""
    return line.get("draws", line.get("gl-draws"))


case, startup, firsts, plays, bares, cores, cases = None, {}, {}, {}, {}, {}, {}
for text in sys.stdin:
    words = text.split()
    if not words:
        continue
    if words[0] == "load":
        print(text.strip())
    elif words[0] == "case":
        case = words[1]
    elif words[0] == "startup-ms":
        startup.setdefault(words[1], []).append((float(words[2]), float(words[4])))
    elif words[0] == "first-run-ms":
        firsts.setdefault(words[1], []).append(float(words[2]))
    elif words[0] == "play-frames" and case:
        plays.setdefault(case, []).append(fields(words[1:]) | {"frames": words[1]})
    elif words[0] == "bare-draw" and case:
        bares.setdefault(case, []).append(fields(words))
    elif words[0] == "cpu-cores":
        cores[words[1]] = float(words[2])

rows = []


def row(label, reference, game, ratio, goal, met):
    rows.append(f"| {label} | {reference} | {game} | {ratio} | {goal}{': met' if met else ': **not met**' if met is not None else ''} |")


for key, label, goal in (("readme", "Start-up, README command", 2), ("dll", "Start-up, `dotnet <dll>` of the Release build", 3),
                         ("aot", "Start-up, native AOT publish", 2.8)):
    if key not in startup or key + "-bare" not in startup:
        continue
    game, bare = med(t for t, _ in startup[key]), med(t for t, _ in startup[key + "-bare"])
    row(label, f"{bare:,.0f} ms", f"{game:,.0f} ms", f"{game / bare:.2f}x", f"{goal}x", game / bare <= goal)
if "first" in firsts and "second" in firsts:
    first, second = med(firsts["first"]), med(firsts["second"])
    row("Start and the menu's first second, first run after a build (sounds made), AOT", f"{second / 1000:.2f} s second run",
        f"{first / 1000:.2f} s", f"{first / second:.2f}x", "1.3x", first / second <= 1.3)

DRAWN = {"draw-menu": "menu", "draw-intro": "opening film", "draw-wave": "early wave (the bot playing)",
         "draw-dozen": "dozen-enemy fight (high quality)", "draw-fight40": "40-enemy fight", "draw-blood": "bloodied arena, a dozen enemies"}
for name, label in DRAWN.items():
    if name not in plays or name not in bares:
        continue
    game, bare = med(float(p["fps"]) for p in plays[name]), med(float(b["fps"]) for b in bares[name])
    ratio = med(float(p["fps"]) / float(b["fps"]) for p, b in zip(plays[name], bares[name]))
    shape = plays[name][0]
    counted = f", {draws(shape)} GL draws (bare {draws(bares[name][0])})" if draws(shape) else ""
    row(f"Drawn {label}, frame cap off: {shape['calls']} meshes drawn{counted}, {int(shape['triangles']):,} triangles",
        f"{bare:.1f} fps", f"{game:.1f} fps", f"{ratio:.2f}", "0.85", ratio >= 0.85)
for p in plays.get("fight40-cap", []):
    row("40-enemy fight at the 60 fps cap, full resolution", "60 fps", f"{p['fps']} fps (95th percentile {p['p95-ms']} ms)",
        "", "60 fps held", float(p["fps"]) >= 59.5)
if "game" in cores and "bare" in cores:
    row("CPU at the 60 fps cap, dozen fight", f"bare program, same triangles: {cores['bare']:.2f} cores", f"{cores['game']:.2f} cores",
        f"{cores['game'] / cores['bare']:.1f}x", "", None)
for name, label, goal in (("draw-menu", "menu", 0), ("draw-dozen", "dozen fight", 200)):
    if name in plays:
        alloc = [int(p["main-alloc-per-frame"]) for p in plays[name]]
        row(f"Allocation per frame (main thread), drawn {label}", "0", f"{min(alloc):,}-{max(alloc):,} B", "", f"{'0' if goal == 0 else f'< {goal} B'}",
            max(alloc) <= goal if goal else max(alloc) == 0)
if "aot-bare" in startup:
    bare_mb = med(m for _, m in startup["aot-bare"])
    for name, label, goal in (("memory-menu", "menu, second run", 1.5), ("memory-first", "menu, first run (sounds made)", 2.0),
                              ("memory-play", "the bot's play", 1.6)):
        for p in plays.get(name, []):
            mb = float(p["peak-mb"])
            extent = f" ({int(p['frames']) * 2 // 3600} min)" if name == "memory-play" else ""
            row(f"Peak memory, {label}{extent}", f"{bare_mb:.0f} MiB (AOT bare window)", f"{mb:.0f} MiB", f"{mb / bare_mb:.2f}", f"{goal}", mb / bare_mb <= goal)

print("\n| | Reference | Vartane | Ratio | Goal |\n|---|---|---|---|---|")
print("\n".join(rows))
print("\nRuns:")
for key, values in startup.items():
    print(f"- start-up {key}: {', '.join(f'{t:.0f}' for t, _ in values)} ms; peak {', '.join(f'{m:.0f}' for _, m in values)} MiB")
for key, values in firsts.items():
    print(f"- first-run check, {key} run: {', '.join(f'{t:.0f}' for t in values)} ms")
for name in DRAWN:
    if name in plays:
        print(f"- {name}: game {[p['fps'] for p in plays[name]]} fps, render scale {[p['scale'] for p in plays[name]]}, "
              f"bare {[b['fps'] for b in bares.get(name, [])]} fps")
