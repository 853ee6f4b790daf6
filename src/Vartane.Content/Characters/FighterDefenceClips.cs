/*
 * Builds the fighter's shield clips as key poses, starting from the stances in FighterPoses and
 * handing them to the clip builder's Loop or Once. Charge, burst and fall share poses at their
 * joins, so one clip opens where the one before leaves off: ShieldBurst on brace, ShieldFall on
 * tuck. An edit to brace or tuck therefore changes two clips. Being an iterator, Build does its
 * work as the caller enumerates it.
 */
using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>The shield: raised, charging, the burst jump, the fall and the landing slam.</summary>
public static class FighterDefenceClips
{
    public static IEnumerable<AnimationClip> Build(BipedClipBuilder aBuild, FighterPoses aPoses)
    {
        var p = aPoses;
        var block = p.Block;
        yield return aBuild.Loop("Shield", 1.0f, block, block with { Hips = new Vector3(0, -0.13f, 0), Spine = new Vector3(-13, -4, 0) });

        // The hips sink from Block's -0.12 to -0.22, so both legs are planted anew with a matching
        // 0.22; Block's own legs are made for the higher hips.
        var brace = block with
        {
            Hips = new Vector3(0, -0.22f, 0),
            Spine = new Vector3(-20, -4, 0),
            LArm = FighterPoses.SHIELDBLOCK with { Upper = L(0.3f, -0.2f, 1f) },
            LLeg = p.Legs.Plant(true, 0.22f, 0.12f, 0.32f, 0f),
            RLeg = p.Legs.Plant(false, 0.22f, 0.14f, -0.3f, 0f, 0f, 0.5f),
        };
        yield return aBuild.Loop("ShieldCharge", 0.5f, brace, brace with { Hips = new Vector3(0.008f, -0.225f, 0), Head = new Vector3(6, -3, 2) });

        var tuck = new BipedPose
        {
            Hips = new Vector3(0, 0.1f, 0),
            Spine = new Vector3(5, 0, 0),
            Head = new Vector3(-5, 0, 0),
            RArm = FighterPoses.SWORDHIGH,
            LArm = FighterPoses.SHIELDHIGH,
            LLeg = p.Legs.Reach(new Vector3(0.05f, -0.45f, -0.3f), true, 30f),
            RLeg = p.Legs.Reach(new Vector3(-0.05f, -0.5f, -0.1f), false, 40f),
        };
        // Long enough to hold the tuck through the whole rise of the jump.
        yield return aBuild.Once("ShieldBurst", 1.2f, (0f, brace), (0.15f, tuck), (1.2f, tuck));

        // The Reach targets drop from -0.45 and -0.5 in the tuck to -0.8, which stretches the
        // folded legs out for the dive.
        var dive = new BipedPose
        {
            Spine = new Vector3(-20, 0, 0),
            Neck = new Vector3(-10, 0, 0),
            RArm = new ArmPose(R(0.6f, 0.4f, -0.6f), R(0.4f, 0.6f, -0.6f), R(0.3f, 0.5f, -0.8f), C(0.2f, -0.4f, -1f)),
            LArm = new ArmPose(L(0.2f, -0.6f, 0.8f), L(-0.3f, -0.9f, 0.3f), L(-0.3f, -1f, 0.1f), C(0f, -1f, 0.2f)),
            LLeg = p.Legs.Reach(new Vector3(0.08f, -0.8f, -0.1f), true, 50f),
            RLeg = p.Legs.Reach(new Vector3(-0.08f, -0.8f, 0.05f), false, 50f),
        };
        // Held on the dive however long the fall takes.
        yield return aBuild.Once("ShieldFall", 1.5f, (0f, tuck), (0.5f, dive), (1.5f, dive));

        var slam = p.Crouch with
        {
            Hips = new Vector3(0, -0.35f, 0),
            LArm = new ArmPose(L(0.1f, -0.8f, 0.8f), L(-0.2f, -1f, 0.3f), L(-0.2f, -1f, 0.2f), C(0f, -1f, 0.3f)),
            RArm = new ArmPose(R(0.7f, 0.2f, -0.5f), R(0.6f, 0.5f, -0.4f), R(0.5f, 0.4f, -0.6f), C(0.3f, 0.3f, -1f)),
            LLeg = p.Legs.Plant(true, 0.35f, 0.14f, 0.3f, 0f),
            RLeg = p.Legs.Plant(false, 0.35f, 0.14f, -0.3f, 0f, 0f, 0.5f),
        };
        // The impact is held for 0.25 s before the rise. Guard is reached at 0.6 s and kept to the
        // end, so the clip closes on a still fighting stance.
        yield return aBuild.Once("ShieldLand", 0.7f, (0f, slam), (0.25f, slam), (0.6f, p.Guard), (0.7f, p.Guard));
    }
}
