/*
 * Builds the fighter's clips for hits, deaths, rage, fury and pickups. The four hit poses come
 * first because the deaths reuse them: Die1 starts from hits[0], Die2 from hits[2] and Die3 from
 * hits[1], so reordering the array renumbers the hit clips and changes the deaths too. Clips made
 * with Once open on Guard, and their key times rise from 0 to the clip's length. Hits and pickups
 * return to Guard, deaths stay on the ground, and the rage and fury openings end in a pose that
 * leads into the next move.
 */
using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>Blows taken, deaths, the power-up moments and the pickup celebrations.</summary>
public static class FighterReactionClips
{
    /// <summary>
    /// Hips and Reach vectors count positive z as backward, while the third number of R, L and C
    /// and the fourth argument of Plant count forward as positive. Mixing them up sends a limb or
    /// the body the wrong way. Positive pitch in Body and Spine tips the fighter back.
    /// </summary>
    public static IEnumerable<AnimationClip> Build(BipedClipBuilder aBuild, FighterPoses aPoses)
    {
        var p = aPoses;
        var guard = p.Guard;
        var flung = new ArmPose(R(0.6f, -0.3f, -0.3f), R(0.6f, 0.2f, -0.2f), R(0.5f, 0.3f, -0.1f), C(0.4f, 0.5f, -0.7f));

        // Hits: thrown back, twisted from the left, doubled over, head snapped aside.
        var hits = new[]
        {
            guard with { Hips = new Vector3(0, -0.08f, 0.04f), Spine = new Vector3(18, 0, 0), Spine1 = new Vector3(8, 0, 0), Head = new Vector3(20, 0, 0), RArm = flung, LArm = FighterPoses.SHIELDLOW, RLeg = p.Legs.Plant(false, 0.08f, 0.1f, -0.3f, 0f) },
            guard with { Body = new Vector3(0, 40, 0), Spine = new Vector3(-5, 10, -10), Neck = new Vector3(0, 15, 0), Head = new Vector3(5, 15, -10), RArm = flung },
            guard with { Hips = new Vector3(0, -0.15f, 0), Spine = new Vector3(-30, 0, 0), Spine1 = new Vector3(-15, 0, 0), Head = new Vector3(-10, 0, 0), RArm = FighterPoses.SWORDLOW, LArm = FighterPoses.SHIELDLOW },
            guard with { Body = new Vector3(0, -20, 0), Neck = new Vector3(0, 10, 5), Head = new Vector3(5, 35, 20), Spine = new Vector3(5, 0, 8), LLeg = p.Legs.Plant(true, 0.06f, 0.16f, 0.1f, 0f) },
        };
        for (int i = 0; i < hits.Length; i++)
        {
            // Halves the way back for spine and head; the rest of the pose is Guard already, so
            // the arms and legs are home by 0.3 s while the torso is still straightening. For Hit1
            // the spine pitch is (18 - 5) / 2 = 6.5 and the head pitch (20 + 0) / 2 = 10.
            var recovering = guard with { Spine = (hits[i].Spine + guard.Spine) / 2f, Head = (hits[i].Head + guard.Head) / 2f };
            yield return aBuild.Once("Hit" + (i + 1), 0.5f, (0f, guard), (0.08f, hits[i]), (0.3f, recovering), (0.45f, guard), (0.5f, guard));
        }

        // Deaths: backwards, face down after the knees give, and sideways after a spin.
        var spread = new ArmPose(R(1f, 0.2f, 0.1f), R(1f, 0.3f, 0.2f), R(1f, 0.3f, 0.1f), C(0.2f, 0.2f, 1f));
        var straightLegs = new LegPose(Dir.L(0.15f, -1f, 0.1f), Dir.L(0.15f, -1f, 0f), Dir.L(0.3f, 0f, 1f));
        // Body tips the whole figure back by 86 degrees and the hips drop by 0.84 to bring it down
        // to the floor. The limbs are set in the body's frame, so legs that point down there lie
        // flat along the ground.
        var onBack = new BipedPose
        {
            Hips = new Vector3(0, -0.84f, 0.05f),
            Body = new Vector3(86, 0, 0),
            Head = new Vector3(0, 0, 25),
            RArm = spread,
            LArm = spread.Mirrored(),
            LLeg = straightLegs,
            RLeg = straightLegs.Mirrored(),
        };
        var buckle = hits[0] with { Hips = new Vector3(0, -0.4f, 0.1f), Body = new Vector3(25, 0, 0), LLeg = p.Legs.Plant(true, 0.4f, 0.1f, 0.2f, 0f), RLeg = p.Legs.Plant(false, 0.4f, 0.1f, 0.1f, 0f) };
        // The body lands at 0.9 s, lifts from 86 to 80 degrees and settles again by 1.3 s, a small
        // bounce. The last pose is then held, so the clip ends lying still.
        yield return aBuild.Once("Die1", 1.5f, (0f, guard), (0.2f, hits[0]), (0.5f, buckle), (0.9f, onBack), (1.1f, onBack with { Body = new Vector3(80, 0, 0) }), (1.3f, onBack), (1.5f, onBack));

        // Reach targets at 0.35 in z lie behind the hips, which folds the shins back under a
        // kneeling body. The doubled-over torso carries on from the hit.
        var kneel = hits[2] with
        {
            Hips = new Vector3(0, -0.5f, 0),
            LLeg = p.Legs.Reach(new Vector3(0.05f, -0.37f, 0.35f), true, -60f),
            RLeg = p.Legs.Reach(new Vector3(-0.05f, -0.37f, 0.35f), false, -60f),
            RArm = ArmHang(false),
            LArm = ArmHang(true),
        };
        var faceDown = new BipedPose
        {
            Hips = new Vector3(0, -0.84f, -0.1f),
            Body = new Vector3(-86, 0, 0),
            Head = new Vector3(15, 25, 0),
            RArm = new ArmPose(R(0.6f, 0.8f, -0.2f), R(0.4f, 1f, 0.2f), R(0.3f, 1f, 0f), C(0.3f, 0f, 1f)),
            LArm = new ArmPose(L(0.7f, 0.5f, -0.3f), L(0.5f, 0.6f, 0.5f), L(0.5f, 0.5f, 0.4f), L(0f, 0f, 1f)),
            LLeg = straightLegs,
            RLeg = straightLegs.Mirrored() with { Thigh = Dir.R(0.2f, -1f, 0.3f) },
        };
        yield return aBuild.Once("Die2", 1.5f, (0f, guard), (0.2f, hits[2]), (0.55f, kneel), (1.0f, faceDown), (1.15f, faceDown with { Body = new Vector3(-80, 0, 0) }), (1.5f, faceDown));

        // Yaw grows through the clip, from 12 in Guard to 70, 95 and 100, so the spin keeps going
        // one way, while roll goes from 0 to 25 to 84 to lay the body on its side.
        var twist = hits[1] with { Body = new Vector3(0, 70, 0), Hips = new Vector3(0, -0.15f, 0) };
        var sinking = twist with { Hips = new Vector3(0, -0.45f, 0), Body = new Vector3(0, 95, 25), LLeg = p.Legs.Plant(true, 0.45f, 0.1f, 0.15f, 0f), RLeg = p.Legs.Plant(false, 0.45f, 0.1f, -0.1f, 0f) };
        var onSide = new BipedPose
        {
            Hips = new Vector3(0, -0.82f, 0),
            Body = new Vector3(0, 100, 84),
            Head = new Vector3(0, 0, -20),
            RArm = spread,
            LArm = FighterPoses.SHIELDLOW,
            LLeg = p.Legs.Reach(new Vector3(0.1f, -0.75f, -0.3f), true),
            RLeg = p.Legs.Reach(new Vector3(-0.05f, -0.7f, -0.4f), false),
        };
        yield return aBuild.Once("Die3", 1.5f, (0f, guard), (0.25f, twist), (0.6f, sinking), (1.05f, onSide), (1.2f, onSide with { Body = new Vector3(0, 100, 78) }), (1.5f, onSide));

        // Rage: gathers itself, roars, then holds blade and shield out for the spin the game turns it in.
        var clench = guard with
        {
            Hips = new Vector3(0, -0.2f, 0),
            Body = Vector3.Zero,
            Spine = new Vector3(-25, 0, 0),
            Head = new Vector3(-15, 0, 0),
            RArm = new ArmPose(R(0.3f, -1f, 0.4f), R(-0.3f, 0.3f, 1f), R(-0.3f, 0f, 1f), C(0f, 1f, 0.3f)),
            LArm = new ArmPose(L(0.3f, -1f, 0.4f), L(-0.3f, 0.3f, 1f), L(-0.3f, 0f, 1f), C(0f, 0f, 1f)),
            LLeg = p.Legs.Plant(true, 0.2f, 0.14f, 0.1f, 0f),
            RLeg = p.Legs.Plant(false, 0.2f, 0.14f, -0.1f, 0f),
        };
        var outstretched = new BipedPose
        {
            Hips = new Vector3(0, -0.12f, 0),
            Spine = new Vector3(-8, 0, 0),
            RArm = FighterPoses.SWORDOUT,
            LArm = FighterPoses.SHIELDOUT,
            LLeg = p.Legs.Plant(true, 0.12f, 0.16f, 0.05f, 0f),
            RLeg = p.Legs.Plant(false, 0.12f, 0.16f, -0.05f, 0f),
        };
        var roar = p.Roar;
        yield return aBuild.Once("RageCharge", 1.4f, (0f, guard), (0.3f, clench), (0.7f, roar), (0.9f, roar with { Head = new Vector3(24, 3, 0) }), (1.1f, roar), (1.3f, outstretched), (1.4f, outstretched));
        // Opens on the pose RageCharge ends with, so the two join. The keys hold a slight bob and
        // tilt but no turning, since the spin comes from outside the clip.
        yield return aBuild.Loop("RageAttack", 0.4f, outstretched, outstretched with { Hips = new Vector3(0, -0.14f, 0), Spine = new Vector3(-10, 0, 4) });

        // Fury: a flex of both arms, then leaning into the dash.
        var flex = guard with
        {
            Hips = new Vector3(0, -0.1f, 0),
            Body = Vector3.Zero,
            Spine = new Vector3(6, 0, 0),
            Head = new Vector3(10, 0, 0),
            RArm = new ArmPose(R(1f, 0.1f, 0f), R(0.2f, 1f, 0.1f), R(0.1f, 1f, 0.2f), C(0.3f, 0.3f, 1f)),
            LArm = new ArmPose(L(1f, 0.1f, 0f), L(0.2f, 1f, 0.1f), L(0.1f, 1f, 0.2f), L(0.3f, 0.3f, 1f)),
            LLeg = p.Legs.Plant(true, 0.1f, 0.16f, 0.05f, 0f),
            RLeg = p.Legs.Plant(false, 0.1f, 0.16f, -0.05f, 0f),
        };
        // This contact pose, right foot ahead, has the footing Dash starts from. Its lean of -22
        // lies between Run's -14 and Dash's -28, so the dash can take over with little change.
        var ready = p.Run(false, false, -22f);
        yield return aBuild.Once("PowerUpFury", 1.4f, (0f, guard), (0.35f, flex), (0.6f, flex with { Spine = new Vector3(8, 0, 0), Hips = new Vector3(0, -0.12f, 0) }), (0.9f, flex), (1.2f, ready), (1.4f, ready));

        // Healing: arms open, face to the sky.
        var open = p.Relaxed with
        {
            Spine = new Vector3(10, 0, 0),
            Head = new Vector3(20, 0, 0),
            RArm = new ArmPose(R(0.8f, -0.6f, 0.3f), R(0.8f, -0.3f, 0.5f), R(0.8f, -0.2f, 0.4f), C(0.3f, 0.4f, 1f)),
            LArm = new ArmPose(L(0.8f, -0.6f, 0.3f), L(0.8f, -0.3f, 0.5f), L(0.8f, -0.2f, 0.4f), L(0.3f, 0f, 1f)),
        };
        yield return aBuild.Once("PickUpHealth", 1.4f, (0f, guard), (0.4f, open), (0.8f, open with { Spine = new Vector3(12, 0, 0) }), (1.1f, open), (1.4f, guard));

        // A new weapon or shield is held up to the crowd.
        var swordUp = p.Relaxed with
        {
            Spine = new Vector3(5, 0, 0),
            Head = new Vector3(25, 0, 0),
            RArm = new ArmPose(R(0.2f, 1f, 0.1f), R(0.05f, 1f, 0.05f), R(0f, 0.2f, 1f), C(0f, 1f, 0f)),
            LLeg = p.Legs.Plant(true, 0.02f, 0.12f, 0.05f, 0f, 0f, 0.4f),
            RLeg = p.Legs.Plant(false, 0.02f, 0.12f, -0.05f, 0f, 0f, 0.4f),
        };
        yield return aBuild.Once("PickUpWeapon", 2.0f, (0f, guard), (0.4f, swordUp), (1.0f, swordUp with { Head = new Vector3(18, 5, 0) }), (1.6f, swordUp), (1.9f, guard), (2.0f, guard));
        // Takes torso and legs from swordUp, so a change there shows in both pickup clips. The
        // head yaw at 1 s is 5 for the sword and -5 for the shield, towards the raised arm.
        var shieldUp = swordUp with { RArm = FighterPoses.SWORDLOW, LArm = FighterPoses.SHIELDHIGH };
        yield return aBuild.Once("PickUpShield", 2.0f, (0f, guard), (0.4f, shieldUp), (1.0f, shieldUp with { Head = new Vector3(18, -5, 0) }), (1.6f, shieldUp), (1.9f, guard), (2.0f, guard));
    }

    /// <summary>
    /// ARMHANG is written for the right arm, so the left one is its mirror image.
    /// </summary>
    static ArmPose ArmHang(bool aLeft) => aLeft ? FighterPoses.ARMHANG.Mirrored() : FighterPoses.ARMHANG;
}
