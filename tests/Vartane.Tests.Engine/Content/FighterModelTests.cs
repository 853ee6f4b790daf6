/*
 * Checks the fighter's model as the asset store delivers it: skeleton paths, the single skinned
 * mesh, the animator's clips and the way vertices follow bones. Each test instantiates its own
 * model through NewZaduzu. The skinning tests use Skinned, which computes on the CPU where each
 * vertex ends up, first at rest and then with a bone scaled to zero. The scaling test stands for
 * severed limbs, which must vanish without disturbing the rest of the body.
 */
using System.Numerics;
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Platform;

namespace Vartane.Tests.Content;

public class FighterModelTests
{
    const string NECK = "ZaduzuRoot/Zaduzu_BIP/Zaduzu_BIP Pelvis/Zaduzu_BIP Spine/Zaduzu_BIP Spine1/Zaduzu_BIP Neck";
    /// <summary>
    /// Legs branch off at this bone and not at the pelvis, so their paths start here, while arms
    /// and head start from NECK. Both are constants because attribute arguments must be.
    /// </summary>
    const string SPINE = "ZaduzuRoot/Zaduzu_BIP/Zaduzu_BIP Pelvis/Zaduzu_BIP Spine";

    /// <summary>
    /// A new store and model on each call keep a bone changed by one test from showing up in
    /// another.
    /// </summary>
    static Node NewZaduzu()
    {
        var store = new AssetStore();
        CharacterAssets.Register(store);
        return store.Load<ModelAsset>("BundleAssets/Shared/Prefabs/Characters/Zaduzu")!.Instantiate();
    }

    [Theory]
    [InlineData("ZaduzuRoot")]
    [InlineData(NECK)]
    [InlineData(NECK + "/Zaduzu_BIP Head")]
    [InlineData(NECK + "/Zaduzu_BIP R Clavicle/Zaduzu_BIP R UpperArm/Zaduzu_BIP R Forearm/Zaduzu_BIP R Hand")]
    [InlineData(NECK + "/Zaduzu_BIP L Clavicle/Zaduzu_BIP L UpperArm/Zaduzu_BIP L Forearm/Zaduzu_BIP L Hand")]
    [InlineData(SPINE + "/Zaduzu_BIP R Thigh/Zaduzu_BIP R Calf/Zaduzu_BIP R Foot")]
    [InlineData(SPINE + "/Zaduzu_BIP L Thigh/Zaduzu_BIP L Calf/Zaduzu_BIP L Foot")]
    public void Every_skeleton_path_the_game_looks_up_exists(string aPath)
    {
        Assert.NotNull(NewZaduzu().Find(aPath));
    }

    [Fact]
    public void The_child_named_like_the_model_draws_the_body_with_one_skinned_mesh()
    {
        var zaduzu = NewZaduzu();
        var renderer = zaduzu.Find("Zaduzu")!.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal("PlayerCharacterNaked_Material", renderer.Material!.Name);
        Assert.Single(zaduzu.GetComponentsInChildren<MeshRenderer>());
        var mesh = renderer.Mesh!;
        Assert.True(mesh.IsSkinned);
        // Bone and bind pose are paired by index, so a difference in length would leave a bone
        // without its counterpart.
        Assert.Equal(renderer.Bones.Length, renderer.BindPoses.Length);
        Assert.All(mesh.BoneIndices, b => Assert.InRange(b, 0, renderer.Bones.Length - 1));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
    }

    [Fact]
    public void The_model_animator_holds_every_clip_of_the_fighter()
    {
        var animator = NewZaduzu().GetComponent<Animator>()!;
        foreach (var clip in FighterClips.Build(CharacterAssets.ZADUZU)) Assert.Equal(clip.Length, animator[clip.Name]!.Length);
    }

    [Theory]
    [InlineData(NECK + "/Zaduzu_BIP R Clavicle/Zaduzu_BIP R UpperArm")]
    [InlineData(NECK + "/Zaduzu_BIP L Clavicle/Zaduzu_BIP L UpperArm/Zaduzu_BIP L Forearm")]
    [InlineData(SPINE + "/Zaduzu_BIP R Thigh")]
    [InlineData(NECK + "/Zaduzu_BIP Head")]
    public void A_bone_scaled_to_zero_collapses_its_limb_and_nothing_else(string aLimb)
    {
        var zaduzu = NewZaduzu();
        var renderer = zaduzu.Find("Zaduzu")!.GetComponent<SkinnedMeshRenderer>()!;
        var limb = zaduzu.Find(aLimb)!;
        // Taken before the scale changes. Skinned returns a finished array of positions, so the
        // later change to the bone does not reach it.
        var before = Skinned(renderer);
        limb.LocalScale = Vector3.Zero;
        var after = Skinned(renderer);

        var inLimb = limb.SelfAndDescendants().ToHashSet();
        int collapsed = 0;
        for (int i = 0; i < before.Length; i++)
        {
            // Scale passes down the hierarchy, so vertices bound to bones below the limb collapse
            // as well: scaling the upper arm also takes the forearm and hand.
            if (inLimb.Contains(renderer.Bones[renderer.Mesh!.BoneIndices[i]]))
            {
                // Compares a point in the renderer's space with the bone's position directly,
                // which relies on the renderer's node having no offset of its own.
                Assert.True(Vector3.Distance(after[i], limb.Position) < 1e-4f, $"vertex {i} stays visible");
                collapsed++;
            }
            else Assert.True(Vector3.Distance(after[i], before[i]) < 1e-5f, $"vertex {i} moved");
        }
        // Without a minimum, a limb with no vertices bound to it would pass the loop unnoticed.
        Assert.True(collapsed > 20);
    }

    [Fact]
    public void At_rest_the_skinned_body_is_the_mesh_itself()
    {
        // At rest each bind pose cancels its bone's placement, so the palette should leave the
        // vertices where the mesh has them, within 1e-4.
        var renderer = NewZaduzu().Find("Zaduzu")!.GetComponent<SkinnedMeshRenderer>()!;
        var skinned = Skinned(renderer);
        for (int i = 0; i < skinned.Length; i++) Assert.True(Vector3.Distance(skinned[i], renderer.Mesh!.Positions[i]) < 1e-4f);
    }

    /// <summary>Where the vertices are drawn, as the shader places them: bind pose, then the bone's placement.</summary>
    static Vector3[] Skinned(SkinnedMeshRenderer aRenderer)
    {
        var mesh = aRenderer.Mesh!;
        Matrix4x4.Invert(aRenderer.Node.WorldMatrix, out var toRenderer);
        // System.Numerics applies matrices from left to right: into the bone's space, out to the
        // world, then back into the renderer's space. A bone bound at height 1 and still there
        // leaves a vertex unchanged; raised to 1.5, it lifts the vertex by 0.5.
        var palette = aRenderer.Bones.Select((b, i) => aRenderer.BindPoses[i] * b.WorldMatrix * toRenderer).ToArray();
        // Each vertex follows exactly one bone, so there are no weights to blend.
        return mesh.Positions.Select((p, i) => Vector3.Transform(p, palette[mesh.BoneIndices[i]])).ToArray();
    }
}
