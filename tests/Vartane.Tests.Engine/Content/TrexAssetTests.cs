/*
 * Checks the boss model's bones, mesh, material and clips, and how its planted feet and attack
 * effects behave over time. Each test fills its own store through ContentRegistry and instantiates
 * what it needs from it. The bone, mesh and clip tests read the instantiated tree as it stands,
 * the foot test samples a pose directly on the animator, and the attack test steps a headless
 * engine past the impact.
 */
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Content.Effects;
using Vartane.Platform;

namespace Vartane.Tests.Content;

/// <summary>The boss's model, clips, material and effects as the enemy controller and the boss look them up.</summary>
[Collection("GameState")]
public class TrexAssetTests
{
    /// <summary>
    /// In this skeleton the thighs hang from the spine, not from the pelvis, so the leg paths build
    /// on SPINE and the head and arm paths on NECK. Find needs the full path from the model's root,
    /// so renaming one bone breaks every path below it.
    /// </summary>
    const string SPINE = "TrexRoot/Trex_BIP/Trex_BIP Pelvis/Trex_BIP Spine";
    const string NECK = SPINE + "/Trex_BIP Spine1/Trex_BIP Neck";

    static AssetStore NewStore()
    {
        var store = new AssetStore();
        ContentRegistry.RegisterAll(store);
        return store;
    }

    static Node NewTrex() => NewStore().Load<ModelAsset>(SharedBundle.Prefab("Characters/Trex"))!.Instantiate();

    [Theory]
    [InlineData("TrexRoot")]
    [InlineData(NECK)]
    [InlineData(NECK + "/Trex_BIP Head/Trex_BIP Jaw")]
    [InlineData(NECK + "/Trex_BIP R Clavicle/Trex_BIP R UpperArm/Trex_BIP R Forearm/Trex_BIP R Hand")]
    [InlineData(NECK + "/Trex_BIP L Clavicle/Trex_BIP L UpperArm/Trex_BIP L Forearm/Trex_BIP L Hand")]
    [InlineData(SPINE + "/Trex_BIP R Thigh/Trex_BIP R Calf/Trex_BIP R Foot/Trex_BIP R Toe0")]
    [InlineData(SPINE + "/Trex_BIP L Thigh/Trex_BIP L Calf/Trex_BIP L Foot/Trex_BIP L Toe0")]
    [InlineData("TrexRoot/Trex_BIP/Trex_BIP Pelvis/Trex_BIP Tail/Trex_BIP Tail1/Trex_BIP Tail2/Trex_BIP Tail3")]
    public void Every_bone_path_the_game_and_the_clips_look_up_exists(string aPath)
    {
        Assert.NotNull(NewTrex().Find(aPath));
    }

    [Fact]
    public void The_child_named_Trex_draws_the_beast_with_one_skinned_mesh_in_the_enemy_material()
    {
        // Both loads must use the same store, because Assert.Same below compares references;
        // NewTrex keeps its store to itself.
        var store = NewStore();
        var trex = store.Load<ModelAsset>(SharedBundle.Prefab("Characters/Trex"))!.Instantiate();
        Assert.Single(trex.GetComponentsInChildren<MeshRenderer>());
        var renderer = trex.Find("Trex")!.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = renderer.Mesh!;
        Assert.True(mesh.IsSkinned);
        // Bones and bind poses are parallel arrays, one bind pose for each bone.
        Assert.Equal(renderer.Bones.Length, renderer.BindPoses.Length);
        // The mesh's indices point into those arrays, so the highest one allowed is the length
        // less one.
        Assert.All(mesh.BoneIndices, b => Assert.InRange(b, 0, renderer.Bones.Length - 1));

        var material = store.Load<Material>(SharedBundle.Material("Enemies/Trex"));
        Assert.NotNull(material);
        Assert.Same(material, renderer.Material);
        Assert.True(material.HasFloat("_Hit") && material.HasFloat("_Height") && material.HasColor("HitColor"));
    }

    // What the enemy controller, the boss and the death play or measure on it.
    [Theory]
    [InlineData("Greet")]
    [InlineData("Attack1")]
    [InlineData("AttackBite")]
    [InlineData("AttackStomp")]
    [InlineData("AttackTail")]
    [InlineData("Taunt1")]
    [InlineData("Turn")]
    [InlineData("HitBackwards")]
    [InlineData("HitBackwardsCombo1")]
    [InlineData("IdleGreet")]
    [InlineData("Idle1")]
    [InlineData("Run")]
    [InlineData("Die1")]
    public void The_animator_holds_the_clip_and_it_moves_the_skeleton(string aClip)
    {
        var state = NewTrex().GetComponent<Animator>()![aClip];
        Assert.NotNull(state);
        // The controller waits out the greeting and the taunt less 0.1 s: they must be long enough to be seen.
        Assert.True(state.Length > 0.3f);
        // At least one track must hold two different rotations; a clip whose keys only move
        // positions, or repeat one pose, fails.
        Assert.Contains(state.Clip.Tracks, t => t.Keys.Select(k => k.Rotation).Distinct().Count() > 1);
        // The planted legs are solved: a leg out of reach must not turn into a broken rotation.
        Assert.All(state.Clip.Tracks.SelectMany(t => t.Keys), k => Assert.True(float.IsFinite(k.Rotation.W) && float.IsFinite(k.Rotation.X), $"{aClip}: {k}"));
    }

    [Fact]
    public void Loops_loop_and_the_rest_hold_their_last_pose()
    {
        // In the condition below the pattern binds tighter than ==, so it compares two truths: the
        // clip loops, and its name is one of the three. It fails both ways, for a Run that does
        // not loop and for a Die1 that does.
        var animator = NewTrex().GetComponent<Animator>()!;
        foreach (var state in animator.States)
            Assert.True((state.Clip.WrapMode == WrapMode.Loop) == state.Name is "Idle1" or "Run" or "Turn", state.Name);
    }

    // A planted foot stays where it rests however far the hips drop, shift or lean above it.
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0.35f, -0.3f, -16f)]
    [InlineData(-0.2f, 0.38f, 13f)]
    public void A_planted_foot_keeps_its_place_under_a_moving_body(float aDrop, float aShift, float aLean)
    {
        var trex = NewTrex();
        var ball = trex.Find(SPINE + "/Trex_BIP L Thigh/Trex_BIP L Calf/Trex_BIP L Foot/Trex_BIP L Toe0")!;
        // Read before the pose is applied; Vector3 is a value, so this stays the resting place
        // while the bone moves.
        var rest = ball.Position;
        // The first row leaves the body at rest and shows that planting alone does not shift the
        // foot. The other two drop the hips, with shift and lean of opposite sign.
        var pose = TrexPose.REST.Moved(0, aDrop, aShift).Body(aLean).Planted();
        var animator = trex.GetComponent<Animator>()!;
        animator.AddClip(TrexClipBuilder.Once("Pose", 1f, (0f, pose)));
        animator.Play("Pose");
        // Sample poses the skeleton at once, so no engine or frame is needed. The clip has a
        // single key at 0, so the sampled time makes no difference.
        animator.Sample();
        Assert.True(System.Numerics.Vector3.Distance(rest, ball.Position) < 0.03f, $"the foot moved from {rest} to {ball.Position}");
    }

    [Theory]
    [InlineData("Effects/WalkDustLarge")]
    [InlineData("Effects/TrexAttackBite")]
    [InlineData("Effects/TrexAttackStomp")]
    [InlineData("Effects/TrexAttackTail")]
    public void Effect_resolves(string aPath)
    {
        // The conditional call turns an unknown path into null, so the assertion below reports it
        // instead of a null reference exception.
        var effect = NewStore().Load<ModelAsset>(SharedBundle.Prefab(aPath))?.Instantiate();
        Assert.NotNull(effect);
        Assert.NotEmpty(effect.GetComponentsInChildren<ParticleEmitter>(true));
    }

    // The controller destroys an attack effect 4 s after loading it: the warning must show until the impact, and the
    // impact bursts on it, within that time.
    [Theory]
    [InlineData("Effects/TrexAttackBite", TrexAttackClips.BITE_IMPACT)]
    [InlineData("Effects/TrexAttackStomp", TrexAttackClips.STOMP_IMPACT)]
    [InlineData("Effects/TrexAttackTail", TrexAttackClips.TAIL_FIRST)]
    public void Attack_effect_warns_until_the_impact_and_bursts_on_it(string aPath, float anImpact)
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var effect = NewStore().Load<ModelAsset>(SharedBundle.Prefab(aPath))!.Instantiate();
        engine.Scene.Add(effect);
        var zone = effect.GetComponentInChildren<TrexDangerZone>()!.GetComponent<MeshRenderer>()!;
        // The emitters that the cue component holds back; they are followed through all three
        // stages below.
        var held = effect.GetComponent<TrexEffectCue>()!.Cues.Select(c => c.Emitter).ToList();
        float time = 0f;
        const float STEP = 1f / 50f;
        // The three loops share one clock. This one stops two steps early, at about 0.96 s for an
        // impact at 1 s, so rounding in the summed steps cannot carry it past the impact.
        for (; time < anImpact - 2 * STEP; time += STEP) engine.RunFrame(STEP);
        Assert.True(zone.Enabled);
        Assert.InRange(zone.Material!.Color.a, 0.3f, 1f);
        Assert.All(held, e => Assert.Empty(e.Particles));
        // Runs on to three steps after the impact, about 1.06 s in the same example, so the burst
        // has five steps in which to appear.
        for (; time < anImpact + 3 * STEP; time += STEP) engine.RunFrame(STEP);
        // One bursting emitter is enough here, whereas before the impact none of them may have a
        // particle.
        Assert.Contains(held, e => e.Particles.Count > 0);
        // The zone may stay visible for the flash after the impact, and must be switched off two
        // steps after that.
        for (; time < anImpact + TrexDangerZone.FLASH_TIME + 2 * STEP; time += STEP) engine.RunFrame(STEP);
        Assert.False(zone.Enabled);
    }
}
