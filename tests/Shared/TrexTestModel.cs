/*
 * Registers a bare boss model and its material, so that boss code can load them from an asset
 * store by their shared-bundle paths. The store gets Build as the model's builder, which makes the
 * node tree and gives its animator the clips in CLIPS. Length reads that same table, so tests and
 * animator agree on timings.
 */
using Vartane.Content;
using Vartane.Platform;

namespace Vartane.Tests.Enemies;

/// <summary>A stand-in for the boss: its root bone, the neck chain the base looks for, one mesh, and its clips by length only.</summary>
static class TrexTestModel
{
    public static readonly (string Name, float Length)[] CLIPS =
    {
        ("Greet", 2.0f), ("Attack1", 1.2f), ("AttackBite", 1.0f), ("AttackStomp", 1.2f), ("AttackTail", 1.5f), ("Taunt1", 1.0f),
        ("Turn", 1.0f), ("HitBackwards", 0.8f), ("Idle1", 2.0f), ("Run", 0.8f),
    };

    /// <summary>
    /// Throws for a name that is not in CLIPS.
    /// </summary>
    public static float Length(string aClip) => CLIPS.First(c => c.Name == aClip).Length;

    public static void Register(AssetStore aStore)
    {
        aStore.Register(SharedBundle.Prefab("Characters/Trex"), new ModelAsset("Trex", Build));
        aStore.Register(SharedBundle.Material("Enemies/Trex"), new Material("Trex", Color.White));
    }

    static Node Build()
    {
        var root = new Node("Trex");
        var parent = root;
        // The order is the hierarchy: each node becomes the parent of the next, so the neck ends
        // up six levels below the root.
        foreach (var bone in new[] { "TrexRoot", "Trex_BIP", "Trex_BIP Pelvis", "Trex_BIP Spine", "Trex_BIP Spine1", "Trex_BIP Neck" })
        {
            var node = new Node(bone);
            parent.AddChild(node);
            parent = node;
        }
        // Bears the root's own name but is its child, beside the bone chain, so the name "Trex"
        // alone does not tell the two apart.
        var mesh = new Node("Trex");
        mesh.AddComponent(new MeshRenderer { Material = new Material("Trex", Color.White) });
        root.AddChild(mesh);
        var animator = root.AddComponent<Animator>();
        foreach (var (name, length) in CLIPS) animator.AddClip(new AnimationClip(name, length, Array.Empty<NodeTrack>()));
        return root;
    }
}
