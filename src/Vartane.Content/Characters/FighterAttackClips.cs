using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>
/// The sword swings. Every swing strikes 0.4 s of clip before its end (0.75 s for the finisher) and holds its last
/// pose from 0.1 s before the end, where the next swing of the chain begins, so the chain flows without fades.
/// </summary>
public static class FighterAttackClips
{
    public static IEnumerable<AnimationClip> Build(BipedClipBuilder aBuild, FighterPoses aPoses)
    {
        var p = aPoses;
        var guard = p.Guard;
        var low = p.Legs.Plant(true, 0.1f, 0.08f, 0.26f, 0f);
        var lowBack = p.Legs.Plant(false, 0.1f, 0.1f, -0.24f, 0f, 0f, 0.5f);
        BipedPose Swing(float aYaw, float aLean, float aDrop, ArmPose aSword) => guard with
        {
            Hips = new Vector3(0, -aDrop, 0),
            Body = new Vector3(0, aYaw, 0),
            Spine = new Vector3(aLean, aYaw * 0.15f, 0),
            Spine1 = new Vector3(-3, aYaw * 0.2f, 0),
            Neck = new Vector3(-aLean * 0.5f, -aYaw * 0.3f, 0),
            Head = new Vector3(0, -aYaw * 0.3f, 0),
            RArm = aSword,
            LLeg = aDrop > 0.08f ? p.Legs.Plant(true, aDrop, 0.08f, 0.26f, 0f) : guard.LLeg,
            RLeg = aDrop > 0.08f ? p.Legs.Plant(false, aDrop, 0.1f, -0.24f, 0f, 0f, 0.5f) : guard.RLeg,
        };

        // Attack1: a forehand cut from the right across the front.
        var a1Wind = Swing(40f, -4f, 0.08f, new ArmPose(R(0.9f, 0.35f, -0.25f), R(0.4f, 0.9f, -0.4f), R(0.3f, 0.7f, -0.6f), C(0.5f, 0.3f, -1f)));
        var a1Mid = Swing(10f, -8f, 0.1f, new ArmPose(R(0.9f, 0.1f, 0.4f), R(0.7f, 0.1f, 0.8f), R(0.8f, 0f, 0.5f), C(-0.2f, 0.1f, 1f)));
        var a1Hit = Swing(-15f, -10f, 0.12f, new ArmPose(R(0.2f, -0.1f, 1f), R(-0.3f, -0.1f, 1f), R(0.2f, -0.1f, 1f), C(-0.8f, 0f, 0.6f)));
        var a1End = Swing(-35f, -10f, 0.1f, new ArmPose(R(-0.3f, -0.3f, 1f), R(-0.9f, -0.1f, 0.5f), R(-0.9f, -0.1f, 0.2f), C(-0.6f, 0.2f, -1f)));
        yield return Chain(aBuild, "Attack1", guard, a1Wind, a1Mid, a1Hit, a1End);

        // Combo1: the backhand back to the right, ending with the sword raised for the chop.
        var c1Wind = Swing(-50f, -8f, 0.1f, new ArmPose(R(-0.4f, 0.1f, 0.8f), R(-1f, 0.3f, 0.2f), R(-1f, 0.3f, 0f), C(-0.3f, 0.4f, -1f)));
        var c1Mid = Swing(-20f, -10f, 0.12f, new ArmPose(R(-0.1f, 0f, 1f), R(0f, 0.1f, 1f), R(-0.6f, 0f, 0.8f), C(0.5f, 0.1f, 1f)));
        var c1Hit = Swing(10f, -10f, 0.12f, new ArmPose(R(0.3f, 0f, 1f), R(0.6f, 0f, 0.8f), R(0.3f, 0f, 1f), C(1f, 0.1f, 0.6f)));
        var c1End = Swing(40f, -2f, 0.06f, new ArmPose(R(0.8f, 0.5f, 0f), R(0.4f, 1f, 0f), R(0.3f, 1f, -0.2f), C(0.5f, 0.2f, -1f)));
        yield return Chain(aBuild, "Attack1Combo1", a1End, c1Wind, c1Mid, c1Hit, c1End);

        // Combo2: an overhead chop down to the left.
        var c2Wind = Swing(20f, 8f, 0.04f, new ArmPose(R(0.3f, 1f, 0.1f), R(0.1f, 1f, -0.1f), R(0f, 1f, -0.3f), C(0.2f, -0.3f, -1f)));
        var c2Mid = Swing(5f, -8f, 0.1f, new ArmPose(R(0.2f, 0.6f, 1f), R(0.1f, 0.8f, 0.8f), R(0f, 0.5f, 1f), C(0f, 1f, 0.1f)));
        var c2Hit = Swing(-10f, -25f, 0.16f, new ArmPose(R(0.1f, -0.3f, 1f), R(-0.1f, -0.5f, 1f), R(-0.1f, -0.5f, 1f), C(-0.3f, -0.5f, 1f)));
        var c2End = Swing(-30f, -20f, 0.16f, new ArmPose(R(-0.2f, -0.8f, 0.6f), R(-0.6f, -0.8f, 0.3f), R(-0.6f, -0.8f, 0.2f), C(-0.6f, -0.3f, -0.6f)));
        yield return Chain(aBuild, "Attack1Combo2", c1End, c2Wind, c2Mid, c2Hit, c2End);

        // Combo3: a rising cut from low left to high right.
        var c3Wind = Swing(-40f, -22f, 0.22f, new ArmPose(R(-0.3f, -0.8f, 0.4f), R(-0.8f, -0.7f, 0.1f), R(-0.8f, -0.7f, 0f), C(-0.5f, -0.4f, -0.8f)));
        var c3Mid = Swing(-20f, -12f, 0.16f, new ArmPose(R(-0.1f, -0.4f, 1f), R(-0.2f, 0f, 1f), R(-0.2f, -0.3f, 1f), C(-0.2f, 0.4f, 1f)));
        var c3Hit = Swing(0f, -5f, 0.1f, new ArmPose(R(0.2f, 0.2f, 1f), R(0.1f, 0.6f, 1f), R(0f, 0.5f, 1f), C(0.3f, 1f, 0.5f)));
        var c3End = Swing(25f, 10f, 0.02f, new ArmPose(R(0.4f, 1f, 0.1f), R(0.2f, 1f, 0f), R(0.1f, 1f, -0.1f), C(0.3f, 0.2f, -1f)));
        yield return Chain(aBuild, "Attack1Combo3", c2End, c3Wind, c3Mid, c3Hit, c3End);

        // Combo4, the finisher: a leap and a two-handed smash into the ground; the chain stops at 0.95 s.
        var leap = c3End with
        {
            Hips = new Vector3(0, 0.18f, 0),
            Body = new Vector3(0, 5, 0),
            Spine = new Vector3(10, 0, 0),
            RArm = new ArmPose(R(0.3f, 1f, 0.1f), R(0.1f, 1f, -0.1f), R(0f, 1f, -0.3f), C(0.1f, -0.3f, -1f)),
            LArm = FighterPoses.SHIELDHIGH,
            LLeg = p.Legs.Plant(true, -0.18f, 0.06f, 0.15f, 0.35f, 30f),
            RLeg = p.Legs.Plant(false, -0.18f, 0.06f, -0.1f, 0.3f, 40f),
        };
        var smash = guard with
        {
            Hips = new Vector3(0, -0.3f, 0),
            Body = new Vector3(0, 0, 0),
            Spine = new Vector3(-35, 0, 0),
            Spine1 = new Vector3(-5, 0, 0),
            Neck = new Vector3(20, 0, 0),
            Head = new Vector3(10, 0, 0),
            RArm = new ArmPose(R(0f, -0.2f, 1f), R(0f, -0.5f, 1f), R(0f, -0.6f, 1f), C(0f, -0.6f, 1f)),
            LArm = new ArmPose(L(0.7f, -0.6f, -0.2f), L(0.6f, -0.6f, 0.2f), L(0.6f, -0.5f, 0.2f), L(1f, 0f, 0.3f)),
            LLeg = p.Legs.Plant(true, 0.3f, 0.12f, 0.3f, 0f),
            RLeg = p.Legs.Plant(false, 0.3f, 0.12f, -0.3f, 0f, 0f, 0.5f),
        };
        var rising = Swing(5f, -8f, 0.12f, FighterPoses.SWORDGUARD);
        yield return aBuild.Once("Attack1Combo4", 1.4f,
            (0f, c3End), (0.3f, leap), (0.5f, leap with { Hips = new Vector3(0, 0.1f, 0) }), (0.65f, smash), (0.8f, smash),
            (0.95f, rising), (1.3f, guard), (1.4f, guard));

        // A parried cut bounces the sword back and staggers the fighter.
        var recoil = Swing(25f, 15f, 0.05f, new ArmPose(R(0.7f, 0.6f, 0.2f), R(0.5f, 1f, 0f), R(0.4f, 1f, -0.2f), C(0.4f, 0.3f, -1f))) with
        {
            Head = new Vector3(15, 0, 0),
            LArm = FighterPoses.SHIELDLOW,
            RLeg = p.Legs.Plant(false, 0.05f, 0.1f, -0.34f, 0f, 0f, 0.5f),
        };
        yield return aBuild.Once("AttackFail", 1.1f, (0f, a1Hit), (0.12f, recoil), (0.4f, recoil with { Spine = new Vector3(8, 3, 0) }), (0.8f, guard), (1.1f, guard));

        // Charging: coiled to the right, blade held low behind.
        var coiled = Swing(55f, -10f, 0.14f, new ArmPose(R(0.5f, -0.7f, -0.6f), R(0.3f, -0.5f, -0.8f), R(0.2f, -0.4f, -1f), C(0.3f, 0.2f, -1f)));
        var tense = coiled with { Hips = new Vector3(0, -0.155f, 0), Spine = new Vector3(-12, 8, 1.5f), Head = new Vector3(2, -15, 0) };
        yield return aBuild.Loop("AttackCharge", 0.6f, coiled, tense);

        // The charged release: two full turns with the blade held out, then back to guard.
        var spinKeys = new List<(float, BipedPose)>();
        var spin = guard with
        {
            Hips = new Vector3(0, -0.1f, 0),
            Spine = new Vector3(-8, 0, 0),
            RArm = FighterPoses.SWORDOUT,
            LArm = FighterPoses.SHIELDOUT,
            LLeg = low,
            RLeg = lowBack,
        };
        spinKeys.Add((0f, coiled));
        for (int i = 0; i <= 8; i++) spinKeys.Add((0.05f + i * 0.085f, spin with { Body = new Vector3(0, 40f - i * 90f, 0) }));
        spinKeys.Add((0.9f, guard with { Body = new Vector3(0, 12f - 720f, 0) }));
        spinKeys.Add((1.2f, guard with { Body = new Vector3(0, 12f - 720f, 0) }));
        yield return aBuild.Once("AttackSpecial", 1.2f, spinKeys.ToArray());

        // The shot: arm thrown forward, kicked up by the recoil.
        var aim = guard with { Body = new Vector3(0, 5, 0), RArm = new ArmPose(R(0.1f, 0f, 1f), R(0.05f, 0f, 1f), R(0f, -1f, 0.2f), C(0f, 0f, 1f)) };
        var kick = aim with
        {
            Spine = new Vector3(8, 0, 0),
            Head = new Vector3(8, -4, 0),
            RArm = new ArmPose(R(0.1f, 0.4f, 1f), R(0.05f, 0.6f, 0.8f), R(0f, -0.6f, 0.6f), C(0f, 0.5f, 1f)),
        };
        yield return aBuild.Once("AttackShotgun", 0.8f, (0f, guard), (0.06f, aim), (0.14f, kick), (0.45f, aim), (0.8f, guard));
    }

    /// <summary>A swing of the chain: wind-up, the blade passing, the strike 0.4 s before the end, then the hand-over pose.</summary>
    static AnimationClip Chain(BipedClipBuilder aBuild, string aName, BipedPose aStart, BipedPose aWind, BipedPose aMid, BipedPose aHit, BipedPose anEnd) =>
        aBuild.Once(aName, 1.0f, (0f, aStart), (0.3f, aWind), (0.5f, aMid), (0.6f, aHit), (0.75f, anEnd), (0.9f, anEnd), (1.0f, anEnd));
}
