using System.Diagnostics;
using System.Globalization;
using Vartane;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Bench;

// "mixer [seconds]": the software mixer alone (see MixerLoad).
if (args.Length > 0 && args[0] == "mixer") return MixerLoad.Run(args[1..]);
// "soak --seed N --minutes M [--replay-minutes R]": long seeded bot games (see Soak/SoakRun.cs).
if (args.Length > 0 && args[0] == "soak") return Vartane.Bench.Soak.SoakCommand.Run(args[1..]);
// "repeat --seed N --minutes M": the same seeded game again in this process, compared frame by frame (see RepeatCommand).
if (args.Length > 0 && args[0] == "repeat") return RepeatCommand.Run(args[1..]);
// "ramp --games N": seeded bot games of each skill and the figures of the difficulty ramp (see Ramp/RampCommand.cs).
if (args.Length > 0 && args[0] == "ramp") return Vartane.Bench.Ramp.RampCommand.Run(args[1..]);
if (args.Length > 0 && args[0] == "ramp-game") return Vartane.Bench.Ramp.RampCommand.RunOne(args[1..]);

// Otherwise the whole game on the headless backend: start-up, the menu, Fight, the intro skipped, then frames of play
// with the fighter running a fixed pattern ("fight": standing among forty enemies, or "--size N" of them, see
// FightScene), as it is and with trails added. Reports the cost of a frame without drawing (game logic, physics,
// animation), with and without trails, what the frames and trail rebuilds allocate, and the physics step alone.

const int PLAY_FRAMES = 2000;
const int WARM_UP_FRAMES = 300;
const float FRAME = 1f / 60f;

bool fight = args.Contains("fight");
// "--size N": the fight among N enemies rather than forty.
int sizeAt = Array.IndexOf(args, "--size");
int fightSize = sizeAt >= 0 ? int.Parse(args[sizeAt + 1], CultureInfo.InvariantCulture) : FightScene.ENEMIES;
// "alloc": what the measured frames allocate, by type (the runtime's allocation samples).
using var sampler = args.Contains("alloc") ? new AllocationSampler() : null;
// "norecord": the run unrecorded, the yardstick for what recording costs.
bool record = !args.Contains("norecord");
var numbers = args.Where((a, i) => a is not ("fight" or "alloc" or "norecord" or "--size") && (sizeAt < 0 || i != sizeAt + 1)).ToArray();
int frames = numbers.Length > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : PLAY_FRAMES;
GameRandom.Seed(7);
var backend = new HeadlessBackend();
var engine = VartaneGame.Create(backend, new LaunchOptions(Record: record));
void Step() => VartaneGame.RunFrame(engine, FRAME);
void RunUntil(Func<bool> aCondition, string aWhat)
{
    for (int i = 0; i < 60 * 60; i++)
    {
        if (aCondition()) return;
        Step();
    }
    throw new InvalidOperationException("Not reached: " + aWhat + " (scene \"" + engine.Scene.Name + "\").");
}
void Tap(Key aKey)
{
    backend.Press(aKey);
    Step();
    backend.Release(aKey);
    Step();
}

// The menu and the intro take the key only once they have opened: tap until it is taken.
void TapUntil(Key aKey, Func<bool> aCondition, string aWhat)
{
    for (int i = 0; i < 60 && !aCondition(); i++)
    {
        Tap(aKey);
        for (int f = 0; f < 28 && !aCondition(); f++) Step();
    }
    RunUntil(aCondition, aWhat);
}

RunUntil(() => engine.Scene.Name == GameScene.SCENE_NAME && Scripts.levelScript != null, "the game scene");
TapUntil(Key.Space, () => Scripts.levelScript!.flow != LevelScript.pFlowState.MENU, "the intro");
TapUntil(Key.Space, () => Scripts.levelScript!.flow == LevelScript.pFlowState.GAME, "play");
// The in-game display's opening hands over the input; don't wait for it.
if (!Scripts.levelScript!.acceptUserInput) Scripts.levelScript.AcceptUserInput();

Key[][] pattern =
{
    new[] { Key.RightArrow }, new[] { Key.RightArrow, Key.UpArrow }, new[] { Key.UpArrow }, new[] { Key.LeftArrow, Key.UpArrow },
    new[] { Key.LeftArrow }, new[] { Key.LeftArrow, Key.DownArrow }, new[] { Key.DownArrow }, new[] { Key.RightArrow, Key.DownArrow },
    Array.Empty<Key>(),
};
int phase = -1;
void Steer(int aFrame)
{
    int next = aFrame / 45 % pattern.Length;
    if (next == phase) return;
    if (phase >= 0) foreach (var key in pattern[phase]) backend.Release(key);
    phase = next;
    foreach (var key in pattern[phase]) backend.Press(key);
}

// Play without and with trails in alternating blocks of frames, so the machine's drift and the JIT's warming fall on
// both alike. The trails' nodes are switched off between their blocks.
var trails = TrailLoad.Add(engine.Scene);
var fightScene = fight ? new FightScene(fightSize) : null;
void Play(int aFrame)
{
    if (fightScene != null) fightScene.Strike(aFrame);
    else Steer(aFrame);
}
int frame = 0;
// Within the measured frames without trails: each frame's share of physics steps and of animation.
// Sized up front: their growth would be counted as the game's allocation.
var physicsShare = new List<double>(frames);
var animationShare = new List<double>(frames);
var physicsWorld = PhysicsWorld.Of(engine);
long touchingPairs = 0;
var animators = AnimationSystem.Of(engine);
void Run(int aFrames, bool aTrails, double[]? aTimes, ref long aBytes, ref int aCollections)
{
    TrailLoad.SetActive(trails, aTrails);
    var clock = new Stopwatch();
    long bytes = GC.GetAllocatedBytesForCurrentThread();
    int gen0 = GC.CollectionCount(0);
    for (int i = 0; i < aFrames; i++)
    {
        Play(frame++);
        double physicsBefore = physicsWorld.SteppedMilliseconds, animationBefore = animators.AdvancedMilliseconds;
        clock.Restart();
        Step();
        if (aTimes == null) continue;
        aTimes[i] = clock.Elapsed.TotalMilliseconds;
        if (aTrails) continue;
        physicsShare.Add(physicsWorld.SteppedMilliseconds - physicsBefore);
        touchingPairs += physicsWorld.TouchingPairs;
        animationShare.Add(animators.AdvancedMilliseconds - animationBefore);
    }
    aBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    aCollections += GC.CollectionCount(0) - gen0;
}
const int BLOCK = 100;
long ignored = 0;
int ignoredCollections = 0;
Run(WARM_UP_FRAMES, true, null, ref ignored, ref ignoredCollections);
Run(WARM_UP_FRAMES, false, null, ref ignored, ref ignoredCollections);
sampler?.Start();
var plain = (Times: new double[frames], Bytes: 0L, Collections: 0);
var trailed = (Times: new double[frames], Bytes: 0L, Collections: 0);
var block = new double[BLOCK];
// The second half's bytes on their own: a sound's first play or a pool's first effect of a kind may still fall in the
// first, the steady fight only in the second.
long firstHalfBytes = 0;
int secondHalfFrames = 0;
for (int done = 0; done < frames; done += BLOCK)
{
    int count = Math.Min(BLOCK, frames - done);
    if (done >= frames / 2)
    {
        if (secondHalfFrames == 0) firstHalfBytes = plain.Bytes + trailed.Bytes;
        secondHalfFrames += count;
    }
    Run(count, false, block, ref plain.Bytes, ref plain.Collections);
    Array.Copy(block, 0, plain.Times, done, count);
    Run(count, true, block, ref trailed.Bytes, ref trailed.Collections);
    Array.Copy(block, 0, trailed.Times, done, count);
}
sampler?.Stop();
// Once warm, a sample and a rebuild of every trail, alone.
long rebuildBytes = TrailLoad.RebuildBytes(trails, 1000);
var watch = new Stopwatch();
var player = Scripts.playerScript!;
string scene = engine.Scene.Name;

// The physics step alone, on the same world: the arena and the running fighter.
var world = PhysicsWorld.Of(engine);
var physicsTimes = new double[frames];
for (int i = 0; i < frames; i++)
{
    watch.Restart();
    world.Step(FRAME);
    physicsTimes[i] = watch.Elapsed.TotalMilliseconds;
}

static double Percentile(double[] aTimes, double aShare)
{
    var sorted = aTimes.OrderBy(t => t).ToArray();
    return sorted[Math.Min(sorted.Length - 1, (int)(aShare * sorted.Length))];
}
string Ms(double aValue) => aValue.ToString("0.000", CultureInfo.InvariantCulture);
// The animation alone, on the same animators.
var animation = (IEngineSystem)AnimationSystem.Of(engine);
var animationTimes = new double[frames];
for (int i = 0; i < frames; i++)
{
    watch.Restart();
    animation.Frame();
    animationTimes[i] = watch.Elapsed.TotalMilliseconds;
}

Console.WriteLine($"Frames of play: {frames} at 1/60 s each without and with trails, in alternating blocks of {BLOCK} (after {2 * WARM_UP_FRAMES} warm-up frames, half with trails); scene \"{scene}\", fighter {player.state}, {world.BodyCount} bodies.");
if (fightScene != null)
    Console.WriteLine("Enemy states at the end: " + string.Join(", ", GameData.enemyList.GroupBy(e => e.state).Select(g => g.Key + " " + g.Count())) + ".");
if (fightScene != null)
    Console.WriteLine($"Fight: {fightScene.Living} living enemies of {fightScene.Size}, {GameData.enemyList.Count} listed; "
        + $"{touchingPairs / (double)physicsShare.Count:0.0} pairs of bodies touching a frame ({touchingPairs / (double)physicsShare.Count / fightScene.Size:0.00} an enemy).");
Console.WriteLine();
Console.WriteLine("| Per frame, no drawing | Median | 95th percentile | Max |");
Console.WriteLine("|---|---|---|---|");
Console.WriteLine($"| game logic + physics + animation | {Ms(Percentile(plain.Times, 0.5))} ms | {Ms(Percentile(plain.Times, 0.95))} ms | {Ms(plain.Times.Max())} ms |");
Console.WriteLine($"| the same with {TrailLoad.SWORDS} sword and {TrailLoad.PROJECTILES} projectile trails | {Ms(Percentile(trailed.Times, 0.5))} ms | {Ms(Percentile(trailed.Times, 0.95))} ms | {Ms(trailed.Times.Max())} ms |");
Console.WriteLine($"| of which physics steps | {Ms(Percentile(physicsShare.ToArray(), 0.5))} ms | {Ms(Percentile(physicsShare.ToArray(), 0.95))} ms | {Ms(physicsShare.Max())} ms |");
Console.WriteLine($"| of which animation | {Ms(Percentile(animationShare.ToArray(), 0.5))} ms | {Ms(Percentile(animationShare.ToArray(), 0.95))} ms | {Ms(animationShare.Max())} ms |");
var logic = plain.Times.Select((t, i) => t - physicsShare[i] - animationShare[i]).ToArray();
Console.WriteLine($"| of which the rest (game logic, effects, sound mixing) | {Ms(Percentile(logic, 0.5))} ms | {Ms(Percentile(logic, 0.95))} ms | {Ms(logic.Max())} ms |");
Console.WriteLine($"| animation alone | {Ms(Percentile(animationTimes, 0.5))} ms | {Ms(Percentile(animationTimes, 0.95))} ms | {Ms(animationTimes.Max())} ms |");
Console.WriteLine($"| physics step alone | {Ms(Percentile(physicsTimes, 0.5))} ms | {Ms(Percentile(physicsTimes, 0.95))} ms | {Ms(physicsTimes.Max())} ms |");
Console.WriteLine();
Console.WriteLine($"Allocated per frame: {plain.Bytes / frames} bytes, with trails {trailed.Bytes / frames} bytes; gen-0 collections: {plain.Collections}, with trails {trailed.Collections}.");
Console.WriteLine($"Allocated per frame in the second half, with and without trails: {(plain.Bytes + trailed.Bytes - firstHalfBytes) / Math.Max(1, 2 * secondHalfFrames)} bytes.");
Console.WriteLine($"Trail rebuilds once warm: {rebuildBytes} bytes allocated over {1000 * trails.Count} (a sample and a rebuild each).");
if (sampler != null) Console.WriteLine("Allocation samples by type during the measured frames:" + Environment.NewLine + sampler.Report());
engine.Dispose();
return 0;
