using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>
/// Strikes, the blocked strike and the ranged attacks. The game plays a strike for "Attack1" + 0.15 s at 1.6 times
/// its clock and hits 0.7 s before that runs out: with a clip of length L the blow lands at (L - 0.55) / 1.6 s and
/// the clip is left at (L + 0.15) / 1.6 s, so both strikes put their impact and follow-through there. The wind-up
/// sits at the clip's start (the game holds "Attack1Hold" for one frame only).
/// </summary>
public static class EnemyAttackClips
{
    public const float ATTACK = 1.2f;
    public const float BOWPULL = 1.0f;
    public const float BOWRELEASE = 0.6f;
    public const float JAVELIN = 1.0f;

    public static IEnumerable<AnimationClip> Build(BipedClipBuilder aBuild, EnemyPoses p)
    {
        float t = p.Slow;
        var guard = p.Guard;
        float length = ATTACK * t;
        float strike = (length - 0.55f) / 1.6f, leave = (length + 0.15f) / 1.6f;

        // Attack1: a forehand cut, from high behind the right shoulder across to low left.
        // The wind-up is the cue to block, so it is big: hips sunk, the body turned away and leaning back, the blade
        // drawn back past the shoulder until it points behind him.
        var a1Wind = p.Stance(0.17f, 58f, 8f, new ArmPose(R(0.75f + p.Wide, 0.45f, -0.6f), R(0.2f, 0.85f, -0.75f), R(0.15f, 0.8f, -0.8f), C(0.6f, 0.45f, -1f)), p.OffGuard);
        var a1Coil = a1Wind with { Spine = new Vector3(10, -9, 0), Head = new Vector3(-6, -24, 0) };
        var a1Hit = p.Stance(0.17f, -20f, -18f, new ArmPose(R(0.15f, -0.1f, 1f), R(-0.35f, -0.2f, 1f), R(-0.1f, -0.2f, 1f), C(-0.8f, 0f, 0.6f)), p.OffGuard, 0.1f, 0.28f);
        var a1Through = p.Stance(0.16f, -40f, -16f, new ArmPose(R(-0.3f, -0.5f, 1f), R(-0.9f, -0.3f, 0.4f), R(-0.9f, -0.3f, 0.2f), C(-0.9f, -0.4f, 0.2f)), p.OffLow, 0.1f, 0.28f);
        yield return Strike(aBuild, "Attack1", length, strike, leave, guard, a1Wind, a1Coil, a1Hit, a1Through);
        yield return aBuild.Loop("Attack1Hold", 0.6f * t, a1Wind, a1Coil);

        // Attack2: an overhead chop, rising onto the toes and driving down with the whole back.
        var a2Wind = p.Stance(0.03f, 22f, 20f, new ArmPose(R(0.3f + p.Wide, 1f, -0.45f), R(0.1f, 0.75f, -0.75f), R(0f, 0.6f, -0.9f), C(0.1f, -0.3f, -1f)), p.OffFist);
        var a2Coil = a2Wind with { Spine = new Vector3(24, -3, 0), Head = new Vector3(-12, -3, 0) };
        var a2Hit = p.Stance(0.22f, 0f, -30f, new ArmPose(R(0.1f, -0.2f, 1f), R(0f, -0.4f, 1f), R(0f, -0.5f, 1f), C(0f, -0.6f, 1f)), p.OffLow, 0.12f, 0.3f);
        var a2Through = a2Hit with { Spine = new Vector3(-36, 0, 0), RArm = new ArmPose(R(0.1f, -0.7f, 0.7f), R(0f, -0.9f, 0.5f), R(0f, -0.9f, 0.4f), C(0f, -0.3f, 1f)) };
        yield return Strike(aBuild, "Attack2", length, strike, leave, guard, a2Wind, a2Coil, a2Hit, a2Through);

        // A blocked strike bounces the weapon back up and knocks the striker back a step.
        var recoil = p.Stance(0.04f, 25f, 14f, new ArmPose(R(0.7f + p.Wide, 0.6f, 0.2f), R(0.5f, 1f, 0f), R(0.4f, 1f, -0.2f), C(0.4f, 0.3f, -1f)), p.Flung(true), 0.12f, 0.05f)
            with
        { Head = new Vector3(20, 0, 0) };
        var stagger = p.Stance(0.12f, 15f, 4f, p.WeaponLow, p.OffLow, 0.14f, -0.05f) with { Head = new Vector3(5, -10, 5) };
        float fail = 1.1f * t;
        yield return aBuild.Once("AttackFail", fail, (0f, a1Hit), (0.1f * t, recoil), (0.4f * t, stagger), (0.85f * t, guard), (fail, guard));

        // The bow: side-on to the target, the bow arm pointing at it, the string hand drawn to the cheek.
        const float SIDEON = 50f;
        var target = L(0.77f, 0.06f, 0.64f);
        var bowArm = new ArmPose(target, target, L(0.77f, 0.03f, 0.64f), C(0f, 1f, 0f));
        var arrowBack = C(0.77f, 0f, -0.64f);
        var nock = p.Stance(0.06f, SIDEON, -4f, new ArmPose(R(-0.3f, -0.6f, 0.75f), R(-0.75f, 0.05f, 0.65f), R(-0.77f, 0f, 0.64f), arrowBack), bowArm, 0.14f, 0.18f);
        var drawn = nock with { RArm = new ArmPose(R(0.77f + p.Wide, 0.1f, -0.64f), R(-0.77f, 0.05f, 0.64f), R(-0.77f, 0.05f, 0.64f), arrowBack), Spine = new Vector3(0, -5, 0) };
        var straining = drawn with { Hips = drawn.Hips - new Vector3(0, 0.01f, 0), Head = new Vector3(-4, -19, 0) };
        float pull = BOWPULL * t;
        yield return aBuild.Once("AttackBowPull", pull, (0f, nock), (0.45f * t, drawn), (0.7f * t, straining), (pull, drawn));

        var loosed = drawn with
        {
            RArm = new ArmPose(R(0.85f + p.Wide, 0.25f, -0.5f), R(0.6f, 0.35f, -0.3f), R(0.5f, 0.3f, -0.2f), C(0.3f, 1f, 0f)),
            LArm = bowArm with { Upper = L(0.77f, 0.25f, 0.64f), Fore = L(0.77f, 0.3f, 0.6f) },
            Spine = new Vector3(4, -6, 0),
        };
        var lowered = nock with { LArm = new ArmPose(L(0.5f + p.Wide, -0.7f, 0.5f), L(0.4f, -0.5f, 0.8f), L(0.4f, -0.4f, 0.8f), C(0f, 1f, 0f)), RArm = p.WeaponLow };
        float release = BOWRELEASE * t;
        yield return aBuild.Once("AttackBowRelease", release, (0f, drawn), (0.05f * t, loosed), (0.3f * t, loosed), (release, lowered));

        // The javelin: from the aim, a long pull back with the body turned away, then the whip through; it leaves the
        // hand where the game releases it, at 0.75 of (length - 0.1).
        float javelin = JAVELIN * t;
        float leaves = 0.75f * (javelin - 0.1f);
        var aim = drawn with { RArm = new ArmPose(R(0.6f + p.Wide, 0.3f, -0.6f), R(-0.4f, 0.8f, 0.4f), R(-0.5f, 0.5f, 0.6f), C(-0.77f, 0.2f, 0.64f)) };
        var coiled = p.Stance(0.14f, 70f, 10f, new ArmPose(R(0.6f + p.Wide, 0.35f, -0.8f), R(0.6f, 0.4f, -0.75f), R(0.5f, 0.4f, -0.8f), C(-0.94f, 0.15f, 0.34f)),
            new ArmPose(L(0.94f, 0.15f, 0.34f), L(0.94f, 0.2f, 0.34f), L(0.9f, 0.2f, 0.4f), C(0f, 1f, 0f)), 0.14f, 0.24f);
        var thrown = p.Stance(0.18f, -20f, -20f, new ArmPose(R(0.2f, 0.5f, 1f), R(0.1f, 0.4f, 1f), R(0f, 0.3f, 1f), C(0f, 0.3f, 1f)), p.Flung(true), 0.12f, 0.3f);
        var across = p.Stance(0.17f, -35f, -26f, new ArmPose(R(-0.3f, -0.6f, 0.8f), R(-0.8f, -0.4f, 0.4f), R(-0.8f, -0.4f, 0.3f), C(-0.3f, -0.3f, 1f)), p.OffLow, 0.12f, 0.3f);
        yield return aBuild.Once("AttackJavelin", javelin, (0f, aim), (leaves * 0.65f, coiled), (leaves * 0.82f, coiled with { Spine = new Vector3(14, -7, 0) }),
            (leaves, thrown), (leaves + 0.12f * t, across), (javelin * 0.92f, guard), (javelin, guard));
    }

    /// <summary>A strike: quick into the wind-up, a held coil, the blow landing at <paramref name="aStrike"/>, follow-through until the game leaves it.</summary>
    static AnimationClip Strike(BipedClipBuilder aBuild, string aName, float aLength, float aStrike, float aLeave,
        BipedPose aGuard, BipedPose aWind, BipedPose aCoil, BipedPose aHit, BipedPose aThrough) =>
        aBuild.Once(aName, aLength,
            (0f, aGuard), (aStrike * 0.5f, aWind), (aStrike * 0.78f, aCoil), (aStrike, aHit),
            (aStrike + (aLeave - aStrike) * 0.45f, aThrough), (aLeave, aThrough), (aLength, aGuard));
}
