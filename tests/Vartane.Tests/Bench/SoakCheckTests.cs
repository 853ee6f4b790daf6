/*
 * Checks the two ways a soak run can fail: objects that pile up from wave to wave, and exceptions
 * during play. The first test fills a scene by hand, takes a SceneCensus after each wave and feeds
 * it to a GrowthCheck, which returns the names that keep growing. The second runs a SoakRun on an
 * engine, first clean and then with a component that throws. Neither needs a window, since the
 * engine runs on a HeadlessBackend.
 */
using Vartane.Bench.Soak;
using Vartane.Platform;

namespace Vartane.Tests.Bench;

[Collection("GameState")]
public sealed class SoakCheckTests
{
    /// <summary>
    /// Gives the corpses something in common: their node names differ in each wave, so their growth
    /// shows only in the count of this component, reported as "[Marker]".
    /// </summary>
    sealed class Marker : Component { }

    /// <summary>
    /// Throws in each Update, so the first frame it takes part in already brings the fault.
    /// </summary>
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
        var check = new GrowthCheck(6, 5);
        var effects = new List<Node>();
        var flagged = new List<List<string>>();
        for (int wave = 1; wave <= 8; wave++)
        {
            // Each wave leaves two gibs behind, and a corpse named on its own; its sparks are gone by the next, their
            // number varying.
            engine.Scene.Create("Gib(Clone)");
            engine.Scene.Create("Gib(Clone)");
            engine.Scene.Create("Soldier" + wave).AddComponent<Marker>();
            // The old sparks go before the new ones and before the census, so only the current
            // wave's are counted.
            foreach (var spark in effects) spark.DestroyNow();
            effects.Clear();
            // Six sparks in odd waves and two in even ones: the number rises again and again but
            // does not keep growing, so it must not be flagged.
            for (int i = 0; i < 2 + 4 * (wave % 2); i++) effects.Add(engine.Scene.Create("Spark(Clone)"));
            // The sound cache fills once, in one step.
            if (wave == 3) for (int i = 0; i < 20; i++) engine.Scene.Create("Cached");
            flagged.Add(check.Add(SceneCensus.Take(engine.Scene)));
        }

        // Nothing is reported for waves 1 to 5. From wave 6 on the two leaks are named, while
        // Cached, which rose once by 20 and then stayed level, is not.
        Assert.All(flagged.Take(5), names => Assert.Empty(names));
        Assert.All(flagged.Skip(5), names => Assert.Equal(new[] { "Gib", "[Marker]" }, names));
        // The count is kept under the name without "(Clone)", two more for each wave.
        Assert.Equal(new double[] { 2, 4, 6, 8, 10, 12, 14, 16 }, check.Series("Gib"));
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
        // The clean engine passes first, so the failure below is due to the faulty component.
        Assert.True(soak.Run(engine, 0.01));

        engine.Scene.Create("Faulty").AddComponent<Faulty>();
        var sink = EngineConsole.Sink;
        // Keeps the expected error out of the test output. The sink is static and is put back in
        // the finally block.
        EngineConsole.Sink = (_, _) => { };
        try
        {
            Assert.False(soak.Run(engine, 0.01));
        }
        finally
        {
            EngineConsole.Sink = sink;
        }
        // Exactly one failure is listed. Only its beginning is compared, so text after the named
        // fault may vary.
        Assert.StartsWith(aFailure, Assert.Single(soak.failures));
    }
}
