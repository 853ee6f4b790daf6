using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>
/// Every clip of an enemy biped. The game reads timings off some of them: the greeting lasts "Taunt1" + 0.3 s, the
/// archer's and thrower's taunts run on from their firing timers until "Taunt1" or "Taunt2" is over, so both taunts
/// outlast "AttackBowRelease" and "AttackJavelin" by over a second.
/// </summary>
public static class EnemyClips
{
    public const float TAUNT1 = 1.8f;
    public const float TAUNT2 = 2.3f;

    public static List<AnimationClip> Build(BipedSkeleton aSkeleton, bool aHeavy)
    {
        var build = new BipedClipBuilder(aSkeleton, EnemyPoses.Lag);
        var poses = new EnemyPoses(aSkeleton.Proportions, aHeavy);
        return Moves(build, poses)
            .Concat(EnemyAttackClips.Build(build, poses))
            .Concat(EnemyReactionClips.Build(build, poses))
            .ToList();
    }

    static IEnumerable<AnimationClip> Moves(BipedClipBuilder aBuild, EnemyPoses p)
    {
        float t = p.Slow;
        var guard = p.Guard;
        yield return aBuild.Loop("Idle1", 2f * t, guard, p.GuardInhale);

        // Looking about and rolling the weapon wrist.
        var lookLeft = guard with { Neck = new Vector3(5, -18, 0), Head = new Vector3(3, -18, 0) };
        var lookRight = p.GuardInhale with { Neck = new Vector3(5, 12, 0), Head = new Vector3(0, 14, 0), RArm = p.WeaponReady with { Palm = C(0.5f, 1f, 0.1f) } };
        yield return aBuild.Loop("Idle2", 2.6f * t, guard, lookLeft, guard, lookRight);

        // Run: weapon held forward and low, off hand pumping; heavies take a slower, deeper stride.
        var weapon = new ArmPose(R(0.3f + p.Wide, -0.9f, 0.5f), R(0.15f, -0.2f, 1f), R(0.05f, -0.2f, 1f), C(0f, 1f, 0.5f));
        ArmPose Off(float aSwing) => new(L(0.25f + p.Wide, -1f, 0.35f * aSwing), L(-0.2f, 0.2f, 1f), L(-0.3f, 0.1f, 0.8f), C(0.2f, 0.1f, 1f));
        float lean = p.Heavy ? -10f : -16f;
        yield return aBuild.Loop("Run", 0.62f * t,
            p.Run(false, false, lean, 1f, weapon, Off(1f)), p.Run(true, true, lean, 1f, weapon, Off(0f)),
            p.Run(true, false, lean, 1f, weapon, Off(-1f)), p.Run(false, true, lean, 1f, weapon, Off(0f)));

        // Running scared: upright, arms thrown up, looking back over the shoulder.
        BipedPose Flee(bool aLeft, bool aPassing, float aArms) => p.Run(aLeft, aPassing, 4f, 1.1f,
            p.Overhead(false, 0.3f * aArms) with { Upper = R(0.6f + p.Wide, 0.7f, 0.3f * aArms) },
            p.Overhead(true, -0.3f * aArms) with { Upper = L(0.6f + p.Wide, 0.7f, -0.3f * aArms) }) with
        {
            Neck = new Vector3(5, 25, 0),
            Head = new Vector3(10, 30, 0),
        };
        yield return aBuild.Loop("RunScared", 0.5f * t, Flee(false, false, 1f), Flee(true, true, 0f), Flee(true, false, -1f), Flee(false, true, 0f));

        // The greeting after the walk-in: weapon thrust up twice with a shout, then back on guard.
        var salute = p.Proud with { RArm = p.Overhead(false), LArm = p.OffGuard, Head = new Vector3(18, 0, 0) };
        var pump = p.Sunk(salute, 0.06f, EnemyPoses.PROUDWIDTH, EnemyPoses.PROUDSTEP) with { RArm = p.WeaponRaised, Spine = new Vector3(2, 0, 0) };
        float g = TAUNT1 + 0.4f;
        yield return aBuild.Once("IdleGreet", g, (0f, guard), (0.3f, pump), (0.5f, salute), (0.85f, pump), (1.05f, salute), (1.5f, salute), (1.9f, guard), (g, guard));

        // Taunt1: "come here": the off hand beckons twice, chest pushed out.
        var beckon = p.Proud with { LArm = new ArmPose(L(0.3f + p.Wide, -0.4f, 0.8f), L(0.1f, 0.3f, 1f), L(0f, 0.7f, 0.6f), C(0f, 0.6f, -0.6f)) };
        var curl = beckon with { LArm = beckon.LArm with { Fore = L(0.1f, 0.9f, 0.3f), Hand = L(0f, 0.8f, -0.3f) }, Spine = new Vector3(9, 0, 0) };
        yield return aBuild.Once("Taunt1", TAUNT1, (0f, guard), (0.3f, beckon), (0.55f, curl), (0.8f, beckon), (1.05f, curl), (1.35f, beckon), (1.7f, guard), (TAUNT1, guard));

        // Taunt2: a mocking laugh, leaning back with the off hand on the belly, shoulders shaking.
        var laugh = p.Proud with
        {
            Spine = new Vector3(16, 0, 0),
            Neck = new Vector3(8, 0, 0),
            Head = new Vector3(18, 0, 0),
            LArm = new ArmPose(L(0.2f + p.Wide, -1f, 0.3f), L(-0.6f, 0f, 0.8f), L(-0.7f, 0f, 0.5f), C(0f, 0f, 1f)),
        };
        var shake = p.Sunk(laugh, 0.05f, EnemyPoses.PROUDWIDTH, EnemyPoses.PROUDSTEP) with { Spine = new Vector3(10, 0, 0), Head = new Vector3(8, 0, 0) };
        yield return aBuild.Once("Taunt2", TAUNT2, (0f, guard), (0.25f, laugh), (0.4f, shake), (0.55f, laugh), (0.7f, shake), (0.85f, laugh), (1.0f, shake),
            (1.15f, laugh), (1.7f, guard), (TAUNT2, guard));
    }
}
