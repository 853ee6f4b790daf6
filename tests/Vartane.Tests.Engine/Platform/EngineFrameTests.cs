/*
 * Checks the order in which the engine calls a component's methods within a frame, and which
 * changes wait until a frame ends. Recorder writes down each call it gets, and the tests compare
 * that list after one or more RunFrame calls. The frame length matters: physics runs in fixed
 * steps of 0.02 s, so a test that passes 0.005 sees no "fixed" entry. Scene switches and messages
 * between nodes are covered at the end.
 */
using Vartane.Platform;

namespace Vartane.Tests.Platform;

[Collection("GameState")]
public class EngineFrameTests
{
    sealed class Recorder : Component, IFrameStep, IPhysicsStep, IAfterFrameStep
    {
        /// <summary>
        /// Holds the calls in the order they came; a test clears it to look at a later stretch
        /// alone.
        /// </summary>
        public readonly List<string> Calls = new();
        public string Tag = "";
        protected internal override void OnCreate() => Calls.Add(Tag + "create");
        protected internal override void OnStart() => Calls.Add(Tag + "start");
        protected internal override void OnEnable() => Calls.Add(Tag + "enable");
        protected internal override void OnDisable() => Calls.Add(Tag + "disable");
        protected internal override void OnDestroy() => Calls.Add(Tag + "destroy");
        public void Update() => Calls.Add(Tag + "update");
        public void FixedUpdate() => Calls.Add(Tag + "fixed");
        public void LateUpdate() => Calls.Add(Tag + "late");
    }

    static Engine NewEngine() => new(new HeadlessBackend(), new LayerTable("Default"));

    [Fact]
    public void A_frame_runs_creation_start_physics_frame_and_after_frame_steps_in_order()
    {
        using var engine = NewEngine();
        var recorder = engine.Scene.Create("R").AddComponent<Recorder>();
        engine.RunFrame(0.02f);
        Assert.Equal(new[] { "create", "enable", "start", "fixed", "update", "late" }, recorder.Calls);
    }

    /// <summary>
    /// A frame of 0.05 holds two whole steps of 0.02; the 0.01 left over runs none in that frame.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    public void Physics_steps_follow_game_time_in_fixed_steps(float aFrame, int anExpectedSteps)
    {
        using var engine = NewEngine();
        var recorder = engine.Scene.Create("R").AddComponent<Recorder>();
        engine.RunFrame(aFrame);
        Assert.Equal(anExpectedSteps, recorder.Calls.Count(c => c == "fixed"));
    }

    [Fact]
    public void An_inactive_node_comes_alive_on_first_activation_and_destruction_waits_for_the_frame_end()
    {
        using var engine = NewEngine();
        var node = new Node("N");
        node.SetActive(false);
        var recorder = node.AddComponent<Recorder>();
        engine.Scene.Add(node);
        engine.RunFrame(0.005f);
        // While the node is inactive not even OnCreate has been called; activation brings create,
        // enable and start together.
        Assert.Empty(recorder.Calls);

        node.SetActive(true);
        engine.RunFrame(0.005f);
        Assert.Equal(new[] { "create", "enable", "start", "update", "late" }, recorder.Calls);

        recorder.Calls.Clear();
        node.Destroy();
        // Destroy only marks the node. It still gets its update and late steps in the coming
        // frame, then is disabled before it is destroyed.
        Assert.False(node.IsDestroyed);
        engine.RunFrame(0.005f);
        Assert.True(node.IsDestroyed);
        Assert.Equal(new[] { "update", "late", "disable", "destroy" }, recorder.Calls);
    }

    [Fact]
    public void Components_created_during_a_frame_step_start_on_the_next_frame_without_disturbing_the_walk()
    {
        using var engine = NewEngine();
        var spawner = engine.Scene.Create("S").AddComponent(new Spawner());
        engine.RunFrame(0.005f);
        Assert.NotNull(spawner.Spawned);
        // AddComponent creates and enables at once, even in the middle of a frame, but the
        // newcomer gets no start, update or late step until the next frame.
        Assert.Equal(new[] { "create", "enable" }, spawner.Spawned!.Calls);
        engine.RunFrame(0.005f);
        Assert.Equal(new[] { "create", "enable", "start", "update", "late" }, spawner.Spawned.Calls);
    }

    sealed class Spawner : Component, IFrameStep
    {
        public Recorder? Spawned;
        /// <summary>
        /// Spawns only on the first update; a second child would replace the recorder the test
        /// looks at in the next frame.
        /// </summary>
        public void Update() => Spawned ??= Engine.Scene.Create("Child").AddComponent<Recorder>();
    }

    [Fact]
    public void A_scene_switch_happens_after_the_frame_and_keeps_persistent_roots()
    {
        using var engine = NewEngine();
        engine.RegisterScene("One", s => s.Create("Temporary"));
        engine.RegisterScene("Two", s => s.Create("Fresh"));
        // Switches at once, so Temporary can be found straight after. LoadScene below only asks
        // for the switch, and the old scene stays current until RunFrame has finished.
        engine.LoadSceneNow("One");
        var keeper = engine.Scene.Create("Keeper");
        keeper.Persistent = true;
        var temporary = engine.Scene.Find("Temporary")!;

        engine.LoadScene("Two");
        Assert.Equal("One", engine.Scene.Name);
        engine.RunFrame(0.01f);

        Assert.Equal("Two", engine.Scene.Name);
        Assert.True(temporary.IsDestroyed);
        // The very same node has to move over, not a new one of the same name.
        Assert.Same(keeper, engine.Scene.Find("Keeper"));
        Assert.NotNull(engine.Scene.Find("Fresh"));
    }

    [Fact]
    public void Messages_reach_registered_handlers_and_unknown_ones_are_ignored()
    {
        using var engine = NewEngine();
        var node = engine.Scene.Create("Receiver");
        object? received = null;
        node.OnMessage("StartGame", a => received = a);
        // With no handler for this name the call must pass without throwing.
        node.SendMessage("Nobody listens");
        node.SendMessage("StartGame", 42);
        Assert.Equal(42, received);
    }
}
