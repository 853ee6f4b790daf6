/*
 * Turns stances into the fighter's movement, idle, greeting and entrance clips. The gaits take
 * four poses from FighterPoses.Run, contact and passing in turn for either foot, and differ in
 * lean, stride, length and arms. The idles vary Guard or Relaxed through copies that keep the legs
 * as planted, so hip changes there have to stay small. StartMenu ends on the heroic pose that
 * StartMenuGreet starts from, so the two join without a jump.
 */
using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>Walking, running, idling, greeting and the menu entrance.</summary>
public static class FighterMoveClips
{
    public static IEnumerable<AnimationClip> Build(BipedClipBuilder aBuild, FighterPoses aPoses)
    {
        var p = aPoses;
        var guard = p.Guard;

        // Walk is a calm version of the run stride.
        yield return aBuild.Loop("Walk", 1.0f,
            p.Run(false, false, -2f, 0.5f) with { RArm = FighterPoses.SWORDLOW },
            p.Run(true, true, -2f, 0.5f) with { RArm = FighterPoses.SWORDLOW },
            p.Run(true, false, -2f, 0.5f) with { RArm = FighterPoses.SWORDLOW },
            p.Run(false, true, -2f, 0.5f) with { RArm = FighterPoses.SWORDLOW });
        // One stride (two steps) per cycle: the footsteps fall every half clip.
        yield return aBuild.Loop("Run", 0.64f, p.Run(false, false), p.Run(true, true), p.Run(true, false), p.Run(false, true));

        var dashSword = new ArmPose(R(0.3f, -0.8f, -0.6f), R(0.2f, -0.6f, -0.8f), R(0.1f, -0.5f, -1f), C(0.2f, 0.3f, -1f));
        // A lean of -28 doubles Run's default, and Run turns neck and head back by 16.8 and 11.2,
        // which together cancel it and keep the face ahead. The stride of 1.3 puts the leading
        // foot at 0.3 * 1.3 = 0.39. Both arms are replaced, so they lose Run's swing and hold one
        // pose.
        BipedPose Dash(bool aLeft, bool aPassing) => p.Run(aLeft, aPassing, -28f, 1.3f) with { RArm = dashSword, LArm = FighterPoses.SHIELDGUARD };
        yield return aBuild.Loop("Dash", 0.4f, Dash(false, false), Dash(true, true), Dash(true, false), Dash(false, true));

        // The breath bends the lower spine from -5 to -7 and opens the upper one from -3 to -1.
        // Both pairs add up to -8, so the chest moves while the overall lean stays.
        var inhale = guard with { Hips = new Vector3(0, -0.075f, 0), Spine = new Vector3(-7, 0, 0), Spine1 = new Vector3(-1, -4, 0), Head = new Vector3(2, -4, 0) };
        yield return aBuild.Loop("Idle1", 2.0f, guard, inhale);

        // Negative yaw turns left. Guard's own turns cancel out (12 - 4 - 4 - 4 = 0); here they
        // come to 12 - 4 - 14 - 16 = -22, and in lookRight to 28.
        var lookLeft = guard with { Neck = new Vector3(3, -14, 0), Head = new Vector3(0, -16, 0) };
        var lookRight = inhale with { Neck = new Vector3(3, 8, 0), Head = new Vector3(-2, 12, 0), RArm = FighterPoses.SWORDGUARD with { Palm = C(0.3f, 1f, 0.2f) } };
        yield return aBuild.Loop("Idle2", 2.4f, guard, lookLeft, guard, lookRight);

        var rest = p.Relaxed with { RArm = FighterPoses.SWORDSHOULDER, Head = new Vector3(-2, 5, 0) };
        // Pelvis and spine roll by opposite amounts, -4 and 4, so the hips tilt with the shifted
        // weight while the torso stays upright.
        var shiftLeft = rest with { Hips = new Vector3(0.03f, -0.02f, 0), Pelvis = new Vector3(0, 0, -4), Spine = new Vector3(2, 0, 4), Head = new Vector3(-2, -5, 0) };
        var shiftRight = rest with { Hips = new Vector3(-0.03f, -0.02f, 0), Pelvis = new Vector3(0, 0, 4), Spine = new Vector3(2, 0, -4) };
        yield return aBuild.Loop("Idle3", 3.0f, shiftLeft, rest, shiftRight, rest);

        // The crowd greeting: sword held high and pumped, shield out to the side.
        var salute = p.Relaxed with
        {
            Spine = new Vector3(6, 0, 0),
            Head = new Vector3(14, 0, 0),
            RArm = new ArmPose(R(0.3f, 1f, 0.1f), R(0.1f, 1f, 0.05f), R(0f, 0.2f, 1f), C(0f, 1f, 0f)),
            LArm = FighterPoses.SHIELDOUT,
        };
        var pump = salute with { RArm = new ArmPose(R(0.6f, 0.5f, 0.2f), R(0.2f, 1f, 0.1f), R(0f, 0.2f, 1f), C(0f, 1f, 0.2f)), Hips = new Vector3(0, -0.04f, 0) };
        yield return aBuild.Once("IdleGreet", 3.0f, (0f, guard), (0.4f, salute), (0.9f, pump), (1.3f, salute), (1.7f, pump), (2.1f, salute), (2.6f, guard), (3.0f, guard));

        // The menu entrance: falls from the sky, lands on one knee at 1 s, rises with a yell, draws the sword.
        var heroic = p.Relaxed with
        {
            Hips = new Vector3(0, -0.03f, 0),
            Spine = new Vector3(5, 6, 0),
            Head = new Vector3(-4, -6, 0),
            RArm = new ArmPose(R(0.5f, -0.3f, 0.3f), R(0.2f, 1f, 0.3f), R(0f, 0.2f, 1f), C(0f, 1f, 0f)),
            LArm = FighterPoses.SHIELDGUARD,
            LLeg = p.Legs.Plant(true, 0.03f, 0.12f, 0.12f, 0f, 0f, 0.4f),
            RLeg = p.Legs.Plant(false, 0.03f, 0.12f, -0.08f, 0f, 0f, 0.5f),
        };
        // The fall is in the hips, not in the character node: 3 at the start, 2.25 at 0.5 s, 0.8
        // at 0.85 s and Crouch's -0.5 at 1 s. That speeds up from 1.5 to about 8.7 units a second.
        var falling = new BipedPose
        {
            Hips = new Vector3(0, 3f, 0),
            Spine = new Vector3(-10, 0, 0),
            Head = new Vector3(10, 0, 0),
            RArm = FighterPoses.SWORDHIGH,
            LArm = FighterPoses.SHIELDHIGH,
            LLeg = p.Legs.Reach(new Vector3(0.05f, -0.6f, -0.3f), true, 30f),
            RLeg = p.Legs.Reach(new Vector3(-0.05f, -0.75f, 0.1f), false, 40f),
        };
        var sheathed = p.Roar with
        {
            Head = new Vector3(0, 0, 0),
            Spine = new Vector3(-5, -15, 0),
            RArm = new ArmPose(R(-0.3f, -1f, 0.3f), R(-0.8f, -0.3f, 0.5f), R(-0.8f, -0.6f, 0.3f), C(-0.5f, -0.2f, -1f)),
        };
        var drawn = heroic with { RArm = new ArmPose(R(0.6f, 0.4f, 0.6f), R(0.5f, 0.8f, 0.5f), R(0.4f, 0.4f, 1f), C(0.6f, 1f, -0.2f)) };
        // The legs at 0.85 s are given a drop of -0.8 because the hips are still 0.8 above their
        // rest height; the two numbers must change together. From drawn to heroic the sword arm
        // alone moves.
        yield return aBuild.Once("StartMenu", 3.1f,
            (0f, falling),
            (0.5f, falling with { Hips = new Vector3(0, 2.25f, 0) }),
            (0.85f, falling with { Hips = new Vector3(0, 0.8f, 0), LLeg = p.Legs.Plant(true, -0.8f, 0.08f, 0.15f, 0f), RLeg = p.Legs.Plant(false, -0.8f, 0.08f, -0.1f, 0f) }),
            (1.0f, p.Crouch),
            (1.5f, p.Crouch with { Hips = new Vector3(0, -0.45f, 0), Head = new Vector3(0, 0, 0) }),
            (1.85f, p.Roar),
            (2.2f, sheathed),
            (2.5f, drawn),
            (3.0f, heroic),
            (3.1f, heroic));
        var heroicBreath = heroic with { Hips = new Vector3(0, -0.045f, 0), Spine = new Vector3(3, 6, 0), Head = new Vector3(-2, -8, 0) };
        yield return aBuild.Loop("StartMenuGreet", 2.5f, heroic, heroicBreath);
    }
}
