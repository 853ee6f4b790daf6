/*
 * Checks the order, the reach and the memory cost of switching a node tree off and on. Counter
 * components count and log their own switches, while a Chain on B switches the separate root O
 * from inside the walk over R. The test first compares the log of one off and on pair, then
 * repeats the switch a hundred times with logging off and measures the bytes allocated on this
 * thread.
 */
using Vartane.Platform;

namespace Vartane.Tests.Platform;

/// <summary>Switching a node on or off reaches every component below it, in order, and makes no garbage.</summary>
[Collection("GameState")]
public class NodeSwitchTests
{
    sealed class Counter : Component
    {
        public List<string>? Log;
        public int Enables, Disables;
        protected internal override void OnEnable() { Enables++; Log?.Add(Node.Name + " on"); }
        protected internal override void OnDisable() { Disables++; Log?.Add(Node.Name + " off"); }
    }

    /// <summary>Switches another node with itself, so one walk runs inside another.</summary>
    sealed class Chain : Component
    {
        public Node Other = null!;
        protected internal override void OnEnable() => Other.SetActive(true);
        /// <summary>
        /// Other is a separate root and may be destroyed before this node, so it is switched only
        /// while it still exists.
        /// </summary>
        protected internal override void OnDisable() { if (!Other.IsDestroyed) Other.SetActive(false); }
    }

    [Fact]
    public void A_switch_reaches_the_whole_tree_depth_first_and_a_nested_switch_too_without_allocating()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var log = new List<string>(64);
        var root = engine.Scene.Create("R");
        Node Child(string aName, Node aParent)
        {
            var node = engine.Scene.Create(aName);
            aParent.AddChild(node);
            return node;
        }
        var a = Child("A", root);
        var a1 = Child("A1", a);
        var b = Child("B", root);
        var other = engine.Scene.Create("O");
        var counters = new[] { root, a, a1, b, other }.Select(n => { var c = n.AddComponent<Counter>(); c.Log = log; return c; }).ToArray();
        // Added after B's Counter, so B logs its own switch before O's, which is the order the
        // expected list has.
        b.AddComponent(new Chain { Other = other });
        engine.RunFrame(0.01f);
        // Drops anything logged during setup, leaving just the two switches below.
        log.Clear();

        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(new[] { "R off", "A off", "A1 off", "B off", "O off", "R on", "A on", "A1 on", "B on", "O on" }, log);

        // Building the log strings allocates, so logging must be off before the bytes are
        // measured.
        foreach (var counter in counters) counter.Log = null;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // One enable when the component joined, one from the logged pair and 100 from the loop
        // make 102; disables lack the first, hence 101.
        Assert.All(counters, c => Assert.Equal(102, c.Enables));
        Assert.All(counters, c => Assert.Equal(101, c.Disables));
    }
}
