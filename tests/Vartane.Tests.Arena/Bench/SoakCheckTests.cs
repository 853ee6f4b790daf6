using System.Numerics;
using Vartane.Bench.Soak;
using Vartane.Platform;

namespace Vartane.Tests.Bench;

[Collection("GameState")]
public sealed class SoakCheckTests
{
    sealed class Marker : Component { }

    sealed class Faulty : Component, IFrameStep
    {
        public void Update() => throw new InvalidOperationException("a blade through the frame");
    }

    static Engine Fixture() => new(new HeadlessBackend(), new LayerTable("Default"));

    [Fact]
    public void Objects_left_behind_wave_after_wave_fail_while_those_that_come_and_go_pass()
    {
        using var engine = Fixture();
        engine.Scene.Create("Arena");
        var leftBehind = new LeftBehind(SceneCensus.Take(engine.Scene), n => n.Name == "Fighter");
        var lastWave = new List<Node>();
        var flagged = new List<List<string>>();
        for (int wave = 1; wave <= 8; wave++)
        {
            // What the last wave made that lasts a while (dropped weapons, sparks) is gone before the next wave ends.
            foreach (var node in lastWave) node.DestroyNow();
            lastWave.Clear();
            for (int i = 0; i < 1 + 3 * (wave % 2); i++) lastWave.Add(engine.Scene.Create("Spark(Clone)"));
            // Each wave leaves two gibs behind for good, and a corpse named on its own; the fighter picks up a helmet once.
            engine.Scene.Create("Gib(Clone)");
            engine.Scene.Create("Gib(Clone)");
            engine.Scene.Create("Soldier" + wave).AddComponent<Marker>();
            if (wave == 2) engine.Scene.Create("Helmet");
            flagged.Add(leftBehind.AddWaveStart(SceneCensus.Take(engine.Scene)));
        }

        Assert.All(flagged.Take(6), names => Assert.Empty(names));
        Assert.All(flagged.Skip(6), names => Assert.Equal(new[] { "Gib", "[Marker]" }, names.Select(n => n[..n.IndexOf(" (", StringComparison.Ordinal)]).Order(StringComparer.Ordinal)));
        // Each with one of them, where it lies.
        Assert.All(flagged.Skip(6), names => Assert.All(names, n => Assert.Matches(@" \((\d+x (Gib\(Clone\)|Soldier[1-6])(; )?)+\)$", n)));
    }

    [Fact]
    public void What_the_fighter_picks_up_in_a_long_game_is_no_pile_up_while_the_same_left_on_the_sand_is()
    {
        using var engine = Fixture();
        var fighter = engine.Scene.Create("Fighter");
        var leftBehind = new LeftBehind(SceneCensus.Take(engine.Scene), n => n.Name == "Fighter");
        var flagged = new List<List<string>>();
        for (int wave = 1; wave <= 9; wave++)
        {
            // A special sword taken up at wave 2 and held, a golden shield at wave 4, a helmet at wave 6: each kept for
            // the rest of the game, each with renderers and glows of its own.
            string? taken = wave switch { 2 => "MeleeSwordFlame", 4 => "ShieldGolden", 6 => "HelmetOlympic", _ => null };
            if (taken != null)
            {
                var item = new Node(taken);
                item.SetParent(fighter, false);
                for (int part = 0; part < 3; part++)
                {
                    var glow = new Node("Part" + part);
                    glow.SetParent(item, false);
                    glow.AddComponent<Marker>();
                }
            }
            flagged.Add(leftBehind.AddWaveStart(SceneCensus.Take(engine.Scene)));
        }
        Assert.All(flagged, names => Assert.Empty(names));

        for (int wave = 10; wave <= 18; wave++)
        {
            engine.Scene.Create("DroppedBlade" + wave).AddComponent<Marker>();
            flagged.Add(leftBehind.AddWaveStart(SceneCensus.Take(engine.Scene)));
        }
        Assert.StartsWith("[Marker]", Assert.Single(flagged[^1]));
    }

    [Fact]
    public void A_body_gone_wrong_fails_the_soak_and_is_named()
    {
        using var engine = Fixture();
        var ball = engine.Scene.Create("Flavius");
        ball.AddComponent(new SphereCollider { Radius = 0.4f });
        var body = ball.AddComponent(new Rigidbody { UseGravity = false });
        var soak = new SoakRun(new StringWriter());
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (_, _) => { };
        try
        {
            Assert.True(soak.Run(engine, 0.01));
            body.Velocity = new Vector3(float.NaN, 0f, 0f);
            Assert.False(soak.Run(engine, 0.01));
        }
        finally
        {
            EngineConsole.Sink = sink;
        }
        Assert.StartsWith("1 body motion(s) not a number, put back; the first: Rigidbody on \"Flavius\"", Assert.Single(soak.failures));
    }

    [Fact]
    public void A_growing_series_fails_only_when_it_keeps_rising()
    {
        var check = new GrowthCheck(4, 3);
        double[] leak = { 10, 11, 12, 13, 14 }, filledOnce = { 0, 9, 9, 9, 9 }, noisy = { 5, 9, 4, 8, 6 };
        var flagged = leak.Select((_, i) => check.Add(new Dictionary<string, double>
        {
            ["leak"] = leak[i], ["filledOnce"] = filledOnce[i], ["noisy"] = noisy[i],
        })).ToList();
        Assert.Equal(new[] { 0, 0, 0, 1, 1 }, flagged.Select(f => f.Count));
        Assert.All(flagged.Skip(3), f => Assert.Equal("leak", Assert.Single(f)));
    }

    [Fact]
    public void Content_is_built_once_before_the_first_game_and_not_again_when_a_later_wave_meets_it()
    {
        var store = new AssetStore();
        var built = new Dictionary<string, int>();
        foreach (var path in new[] { "Enemies/Trex", "Sounds/Effects/OpenOrb", "PickUps/CrateMagic_Prefab" })
            store.Register(path, () => { built[path] = built.GetValueOrDefault(path) + 1; return new object(); });

        Assert.Equal(3, ContentWarmUp.LoadAll(store));
        foreach (var path in store.Paths) store.Load(path);
        Assert.All(built.Values, count => Assert.Equal(1, count));
        Assert.Equal(3, built.Count);
    }

    /// <summary>
    /// Heap at game starts from the second, in MB, as warmed soaks saw it (a little more as the pools find their size,
    /// then level); the same with something of a megabyte kept from each game to the next must fail.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(1.0, true)]
    public void The_heap_from_game_to_game_passes_warmed_caches_and_fails_what_each_game_keeps(double aKeptPerGame, bool aFails)
    {
        double[] warmed = { 92.0, 92.2, 92.7, 93.6, 93.7, 93.8, 94.0, 93.9, 94.0, 94.0 };
        var check = SoakRun.HeapFromGameToGame();
        bool failed = false;
        for (int game = 0; game < warmed.Length; game++)
            failed |= check.Add(new Dictionary<string, double> { ["heap"] = warmed[game] + aKeptPerGame * game }).Count > 0;
        Assert.Equal(aFails, failed);
    }

    [Theory]
    [InlineData(true, "1 exception(s) caught in play; the first: Fault in play: Faulty on \"Faulty\" threw in Update")]
    [InlineData(false, "the game stopped on the error screen: InvalidOperationException: a blade through the frame")]
    public void An_exception_fails_the_soak_and_names_the_fault(bool aCaughtInPlay, string aFailure)
    {
        using var engine = Fixture();
        // Caught in play the game logs the fault and goes on, as in the game scene; otherwise it stops, as at start-up.
        if (aCaughtInPlay)
            engine.FaultHandler = aFault => EngineConsole.Write(LogLevel.Error, $"Fault in play: {aFault.Where} threw in {aFault.Step}; skipped.\n{aFault.Error}");
        var soak = new SoakRun(new StringWriter());
        Assert.True(soak.Run(engine, 0.01));

        engine.Scene.Create("Faulty").AddComponent<Faulty>();
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (_, _) => { };
        try
        {
            Assert.False(soak.Run(engine, 0.01));
        }
        finally
        {
            EngineConsole.Sink = sink;
        }
        Assert.StartsWith(aFailure, Assert.Single(soak.failures));
    }

    [Fact]
    public void A_run_that_makes_no_progress_for_minutes_fails_as_stuck()
    {
        using var engine = Fixture();
        var soak = new SoakRun(new StringWriter());
        Assert.False(soak.Run(engine, SoakRun.STUCK_SECONDS / 60 + 0.1));
        Assert.StartsWith("no game under way for 3.0 minutes", Assert.Single(soak.failures));
    }
}
