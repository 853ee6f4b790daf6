using System.Diagnostics;
using System.Globalization;
using Vartane;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Bench;

// The whole game on the headless backend: start-up, the menu, Fight, the intro skipped, then frames of play with the
// fighter running a fixed pattern ("fight": standing among forty enemies, see FightScene). Reports the cost of a frame
// without drawing (game logic, physics, animation) and of the physics step and the animation alone.
const int PLAY_FRAMES = 2000;
const int WARM_UP_FRAMES = 300;
const float FRAME = 1f / 60f;

bool fight = args.Contains("fight");
var numbers = args.Where(a => a != "fight").ToArray();
int frames = numbers.Length > 0 ? int.Parse(numbers[0], CultureInfo.InvariantCulture) : PLAY_FRAMES;
GameRandom.Seed(7);
var backend = new HeadlessBackend();
var engine = VartaneGame.Create(backend, new LaunchOptions());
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

RunUntil(() => engine.Scene.Name == GameScene.SCENE_NAME && Scripts.levelScript != null, "the game scene");
Step();
Tap(Key.Space);
RunUntil(() => Scripts.levelScript!.flow == LevelScript.pFlowState.INTRO, "the intro");
Step();
Tap(Key.Space);
RunUntil(() => Scripts.levelScript!.flow == LevelScript.pFlowState.GAME, "play");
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

var scene40 = fight ? new FightScene(engine) : null;
void Play(int aFrame)
{
    if (scene40 != null) scene40.Strike(aFrame);
    else Steer(aFrame);
}

for (int i = 0; i < WARM_UP_FRAMES; i++) { Play(i); Step(); }

var frameTimes = new double[frames];
long allocated = GC.GetAllocatedBytesForCurrentThread();
int collections = GC.CollectionCount(0);
var watch = new Stopwatch();
for (int i = 0; i < frames; i++)
{
    Play(i);
    watch.Restart();
    Step();
    frameTimes[i] = watch.Elapsed.TotalMilliseconds;
}
allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
collections = GC.CollectionCount(0) - collections;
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

// The animation alone, on the same animators.
var animation = (IEngineSystem)AnimationSystem.Of(engine);
var animationTimes = new double[frames];
for (int i = 0; i < frames; i++)
{
    watch.Restart();
    animation.Frame();
    animationTimes[i] = watch.Elapsed.TotalMilliseconds;
}

static double Percentile(double[] aTimes, double aShare)
{
    var sorted = aTimes.OrderBy(t => t).ToArray();
    return sorted[Math.Min(sorted.Length - 1, (int)(aShare * sorted.Length))];
}
string Ms(double aValue) => aValue.ToString("0.000", CultureInfo.InvariantCulture);
Console.WriteLine($"Frames of play: {frames} at 1/60 s (after {WARM_UP_FRAMES} warm-up frames); scene \"{scene}\", fighter {player.state}, {world.BodyCount} bodies.");
if (scene40 != null)
    Console.WriteLine($"Fight: {scene40.Living} living enemies of {FightScene.ENEMIES}, {GameData.enemyList.Count} listed" + (scene40.UsesStandIns ? "; stand-in enemy models (no enemy content yet)." : "."));
Console.WriteLine();
Console.WriteLine("| Per frame, no drawing | Median | 95th percentile | Max |");
Console.WriteLine("|---|---|---|---|");
Console.WriteLine($"| game logic + physics + animation | {Ms(Percentile(frameTimes, 0.5))} ms | {Ms(Percentile(frameTimes, 0.95))} ms | {Ms(frameTimes.Max())} ms |");
Console.WriteLine($"| physics step alone | {Ms(Percentile(physicsTimes, 0.5))} ms | {Ms(Percentile(physicsTimes, 0.95))} ms | {Ms(physicsTimes.Max())} ms |");
Console.WriteLine($"| animation alone | {Ms(Percentile(animationTimes, 0.5))} ms | {Ms(Percentile(animationTimes, 0.95))} ms | {Ms(animationTimes.Max())} ms |");
Console.WriteLine();
Console.WriteLine($"Allocated per frame: {allocated / frames} bytes; gen-0 collections: {collections}.");
engine.Dispose();
