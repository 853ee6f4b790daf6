/*
 * Checks what the engine does when a component's step throws. With a FaultHandler set, the fault
 * is reported and counted, the frame goes on, and a step that keeps failing is switched off at its
 * fifth fault in a row; without one, the exception reaches the caller. Faulty throws from a chosen
 * step, while Counter shows that other components still get their updates. The tests drive both
 * through RunFrame, or through DrawInterface for drawers.
 */
using Vartane.Platform;

namespace Vartane.Tests.Platform;

/// <summary>
/// xUnit runs classes of one collection one after another, so this one does not run beside the
/// others named GameState.
/// </summary>
[Collection("GameState")]
public class EngineFaultTests
{
    /// <summary>Throws from the one step it is told to, every time that step runs, and counts the steps that ran through.</summary>
    sealed class Faulty : Component, IFrameStep, IPhysicsStep, IAfterFrameStep
    {
        /// <summary>
        /// Compared anew at each step, so a test can switch the failure on and off between frames.
        /// </summary>
        public string FailIn = "";
        public int Updates;

        protected internal override void OnStart()
        {
            Fail("OnStart");
            // The delayed call and the sequence are set up only in their own cases. The text after
            // "Invoke" is the name given to the call, as the engine's report names the step that
            // way.
            if (FailIn == "Invoke Boom") Invoke("Boom", () => Fail("Invoke Boom"), 0f);
            if (FailIn == "sequence") StartSequence(Steps());
        }

        IEnumerator<Wait?> Steps()
        {
            // Puts the throw after a wait, so it comes when the engine resumes the sequence and
            // not from its first step.
            yield return null;
            Fail("sequence");
        }

        public void FixedUpdate() => Fail("FixedUpdate");
        /// <summary>
        /// The count comes after Fail, so an update that throws is not counted.
        /// </summary>
        public void Update() { Fail("Update"); Updates++; }
        public void LateUpdate() => Fail("LateUpdate");
        protected internal override void OnDestroy() => Fail("OnDestroy");

        void Fail(string aStep)
        {
            if (FailIn == aStep) throw new InvalidOperationException("broken " + aStep);
        }
    }

    sealed class Counter : Component, IFrameStep
    {
        public int Updates;
        public void Update() => Updates++;
    }

    [Theory]
    [InlineData("OnStart")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("Invoke Boom")]
    [InlineData("sequence")]
    [InlineData("OnDestroy")]
    public void A_failing_step_in_play_is_reported_with_its_component_and_object_and_the_frame_goes_on(string aStep)
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var faults = new List<StepFault>();
        engine.FaultHandler = faults.Add;
        var crate = new Node("Crate");
        // The crate hangs under another node so that the report has to show the whole path,
        // Arena/Crate.
        engine.Scene.Create("Arena").AddChild(crate);
        var faulty = crate.AddComponent(new Faulty { FailIn = aStep });
        var other = engine.Scene.Create("Other").AddComponent<Counter>();

        for (int frame = 0; frame < 3; frame++) engine.RunFrame(0.02f);
        // Destruction takes effect at the end of a frame, so OnDestroy needs the fourth frame
        // below to run and fail.
        faulty.Node.Destroy();
        engine.RunFrame(0.02f);

        // A step that runs each frame is reported more than once, so the reports are grouped by
        // step name: only the chosen step may appear. FaultCount is then held against the
        // ungrouped list.
        var fault = Assert.Single(faults.DistinctBy(f => f.Step));
        Assert.Equal(aStep, fault.Step);
        Assert.Equal("Faulty on \"Arena/Crate\"", fault.Where);
        Assert.Equal("broken " + aStep, fault.Error.Message);
        Assert.Equal(faults.Count, engine.FaultCount);
        Assert.Equal(4, other.Updates);
    }

    sealed class FaultyDrawer : Component, IInterfaceDrawer
    {
        public int DrawOrder => 0;
        public void Draw(IPainter2D aPainter) => throw new InvalidOperationException("broken Draw");
    }

    [Fact]
    public void A_failing_interface_drawer_in_play_is_reported_and_skipped_and_switched_off_when_it_keeps_failing()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var faults = new List<StepFault>();
        var drawer = engine.Scene.Create("Panel").AddComponent<FaultyDrawer>();
        var painter = new UI.RecordingPainter(1280, 720);
        // No handler is set yet, so the drawer's exception comes straight out to the caller.
        Assert.Throws<InvalidOperationException>(() => engine.DrawInterface(drawer, painter));

        engine.FaultHandler = faults.Add;
        engine.DrawInterface(drawer, painter);
        Assert.Equal("Draw", Assert.Single(faults).Step);
        Assert.Equal("FaultyDrawer on \"Panel\"", faults[0].Where);
        // Drawn every frame, it is switched off after five.
        for (int frame = 0; frame < 20; frame++) engine.DrawInterface(drawer, painter);
        // The single draw above and the first four of the loop make five; the other sixteen calls
        // no longer reach the drawer.
        Assert.Equal(5, faults.Count);
        Assert.True(faults[^1].SwitchedOff);
    }

    [Fact]
    public void A_step_that_failed_runs_again_next_frame()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        engine.FaultHandler = _ => { };
        var faulty = engine.Scene.Create("F").AddComponent(new Faulty { FailIn = "Update" });
        for (int frame = 0; frame < 3; frame++) engine.RunFrame(0.02f);
        // One fault in each of three frames stays below the limit of five, so the step is still
        // being tried.
        Assert.Equal(3, engine.FaultCount);
        Assert.Equal(0, faulty.Updates);
    }

    [Theory]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void A_step_that_fails_frame_after_frame_is_switched_off_after_a_few_and_the_rest_runs_on(string aStep)
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var faults = new List<StepFault>();
        engine.FaultHandler = faults.Add;
        var faulty = engine.Scene.Create("F").AddComponent(new Faulty { FailIn = aStep });
        var other = engine.Scene.Create("Other").AddComponent<Counter>();

        // Physics steps are 0.02 s apart, so at 60 frames a second about one frame in six runs no
        // FixedUpdate; its faults must reach five all the same.
        for (int frame = 0; frame < 300; frame++) engine.RunFrame(1f / 60f);

        Assert.Equal(5, engine.FaultCount);
        Assert.Equal(new[] { false, false, false, false, true }, faults.Select(f => f.SwitchedOff));
        Assert.Equal(5, faults[^1].Streak);
        Assert.Equal(300, other.Updates);
        // Only the failing step is switched off; the component stays, unlike one whose OnStart
        // fails.
        Assert.False(faulty.IsDestroyed);
    }

    [Fact]
    public void A_step_that_fails_now_and_then_is_never_switched_off()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        engine.FaultHandler = _ => { };
        var faulty = engine.Scene.Create("F").AddComponent(new Faulty());
        for (int frame = 0; frame < 1200; frame++)
        {
            // Once every two seconds.
            faulty.FailIn = frame % 120 == 0 ? "Update" : "";
            engine.RunFrame(1f / 60f);
        }
        // 1200 frames with a fault in each 120th make 10 faults and 1190 good updates. That is
        // twice the limit in total, but the 119 good updates between two faults keep them from
        // forming a streak.
        Assert.Equal(10, engine.FaultCount);
        Assert.Equal(1190, faulty.Updates);
    }

    [Fact]
    public void A_component_whose_set_up_fails_goes_with_its_object()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        engine.FaultHandler = _ => { };
        var enemy = engine.Scene.Create("Enemy");
        var faulty = enemy.AddComponent(new Faulty { FailIn = "OnStart" });
        enemy.AddComponent<Counter>();

        for (int frame = 0; frame < 10; frame++) engine.RunFrame(1f / 60f);

        // OnStart is not tried again in the nine later frames, because the whole object went with
        // the failed component.
        Assert.Equal(1, engine.FaultCount);
        Assert.True(enemy.IsDestroyed);
        Assert.Null(engine.Scene.Find("Enemy"));
        Assert.Equal(0, faulty.Updates);
    }

    [Fact]
    public void Without_a_fault_handler_an_exception_leaves_the_frame()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        engine.Scene.Create("F").AddComponent(new Faulty { FailIn = "Update" });
        Assert.Throws<InvalidOperationException>(() => engine.RunFrame(0.02f));
        // An exception that leaves the frame is not counted as a fault.
        Assert.Equal(0, engine.FaultCount);
    }
}
