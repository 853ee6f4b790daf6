/*
 * Checks how SceneGather splits a scene's mesh renderers into two lists, Renderers and SeeThrough.
 * The one test builds a small node tree on a headless engine and collects it, then disables the
 * SeeThrough component and collects again with the same gather.
 */
using Vartane.Desktop;
using Vartane.Platform;

namespace Vartane.Tests.Desktop;

public class SceneGatherTests
{
    /// <summary>Everything under a see-through node (equipment on his bones too) waits apart with its colour; his blob shadow does not.</summary>
    [Fact]
    public void Renderers_under_a_see_through_node_are_listed_apart_with_its_colour()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var mesh = new Mesh("Cube");
        var material = new Material("Body", Color.White);
        MeshRenderer Draws(Node aNode, bool aShadow = false) => aNode.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, IsShadow = aShadow });

        var fighter = engine.Scene.Create("Fighter");
        var body = Draws(fighter);
        var colour = new Color(1f, 0.5f, 0f, 0.8f);
        fighter.AddComponent(new SeeThrough { Color = colour });
        var hand = new Node("Hand");
        fighter.AddChild(hand);
        var sword = Draws(hand);
        var blob = new Node("Shadow");
        fighter.AddChild(blob);
        var shadow = Draws(blob, aShadow: true);
        var enemy = Draws(engine.Scene.Create("Enemy"));

        var gather = new SceneGather();
        gather.Collect(engine.Scene, aShadows: true);
        // The sword's node has no SeeThrough of its own; its colour comes from the fighter above
        // it.
        Assert.Equal(new[] { (body, colour), (sword, colour) }, gather.SeeThrough);
        Assert.Equal(new[] { shadow, enemy }, gather.Renderers);

        fighter.GetComponent<SeeThrough>()!.Enabled = false;
        // Collect has to start from empty lists each time: body and sword left over from the first
        // call would still stand in SeeThrough.
        gather.Collect(engine.Scene, aShadows: true);
        Assert.Empty(gather.SeeThrough);
        Assert.Equal(4, gather.Renderers.Count);
    }
}
