using System.Numerics;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>
/// The stances of an enemy: weapon hand right, off hand left, more hunched and forward than the fighter. A heavy body
/// sinks deeper into every stance, holds its arms wider of its bulk and moves more slowly (<see cref="Slow"/>).
/// </summary>
public sealed class EnemyPoses
{
    public EnemyPoses(BipedProportions aProportions, bool aHeavy)
    {
        Proportions = aProportions;
        Fighter = new FighterPoses(aProportions);
        Heavy = aHeavy;
        Slow = aHeavy ? 1.25f : 1f;
        Dip = aHeavy ? 1.6f : 1f;
        Wide = aHeavy ? 0.22f : 0f;
    }

    public BipedProportions Proportions { get; }
    public FighterPoses Fighter { get; }
    public LegReach Legs => Fighter.Legs;
    public bool Heavy { get; }
    /// <summary>Scales clip times.</summary>
    public float Slow { get; }
    /// <summary>Scales how far the hips sink.</summary>
    public float Dip { get; }
    /// <summary>Added to the outward lean of the upper arms.</summary>
    public float Wide { get; }

    /// <summary>
    /// Overlap: head and off arm (shield, bow, beckoning hand) follow the body a few frames late in every clip played
    /// once; the weapon arm does not, so a blow lands on its frame.
    /// </summary>
    public static float Lag(BipedBone aBone) => aBone switch
    {
        BipedBone.Neck => 0.03f,
        BipedBone.Head => 0.06f,
        BipedBone.LUpperArm => 0.03f,
        BipedBone.LForearm => 0.05f,
        BipedBone.LHand => 0.06f,
        _ => 0f,
    };

    /// <summary>How far the hips drop to lie on the ground.</summary>
    public float Lying => Proportions.HipHeight - 0.14f;

    // ---- arms ----------------------------------------------------------------------------------

    public ArmPose WeaponReady => new(R(0.3f + Wide, -1f, 0.3f), R(0.15f, -0.2f, 1f), R(0.05f, -0.3f, 1f), C(0f, 1f, 0.5f));
    public ArmPose WeaponRaised => new(R(0.7f + Wide, 0.6f, -0.3f), R(0.3f, 1f, -0.3f), R(0.2f, 1f, -0.6f), C(0.3f, 0.2f, -1f));
    public ArmPose WeaponLow => new(R(0.2f + Wide, -1f, 0.05f), R(0.1f, -1f, 0.4f), R(0f, -1f, 0.4f), C(0f, 0f, 1f));
    public ArmPose OffGuard => new(L(0.3f + Wide, -1f, 0.4f), L(-0.4f, 0.1f, 1f), L(-0.5f, 0f, 0.8f), C(0.15f, 0.05f, 1f));
    public ArmPose OffLow => new(L(0.2f + Wide, -1f, 0.1f), L(0.1f, -0.7f, 0.6f), L(0f, -0.8f, 0.6f), L(1f, 0f, 0.3f));
    public ArmPose OffFist => new(L(0.35f + Wide, -0.8f, -0.2f), L(0.2f, 0.3f, 1f), L(0.1f, 0.2f, 1f), C(0.2f, 0.6f, 0.5f));
    public ArmPose Flung(bool aLeft) => aLeft
        ? new ArmPose(L(0.7f + Wide, -0.2f, -0.4f), L(0.6f, 0.3f, -0.3f), L(0.5f, 0.3f, -0.2f), L(0.3f, 0.4f, 0.8f))
        : new ArmPose(R(0.7f + Wide, -0.2f, -0.4f), R(0.6f, 0.3f, -0.3f), R(0.5f, 0.3f, -0.2f), C(0.4f, 0.5f, -0.7f));
    public ArmPose Hang(bool aLeft) => aLeft ? FighterPoses.ARMHANG.Mirrored() : FighterPoses.ARMHANG;
    public ArmPose Overhead(bool aLeft, float aForward = 0.1f) => aLeft
        ? new ArmPose(L(0.45f + Wide, 1f, aForward), L(0.2f, 1f, aForward), L(0.1f, 1f, 0f), L(0.2f, 0f, 1f))
        : new ArmPose(R(0.45f + Wide, 1f, aForward), R(0.2f, 1f, aForward), R(0.1f, 1f, 0f), C(0f, 0.2f, 1f));

    // ---- stances -------------------------------------------------------------------------------

    public BipedPose Stance(float aDrop, float aYaw, float aLean, ArmPose aRight, ArmPose aLeft, float aWidth = 0.1f, float aStep = 0.2f) => new()
    {
        Hips = new Vector3(0, -aDrop * Dip, 0),
        Body = new Vector3(0, aYaw, 0),
        Spine = new Vector3(aLean, aYaw * -0.1f, 0),
        Spine1 = new Vector3(aLean * 0.4f, aYaw * -0.15f, 0),
        Neck = new Vector3(-aLean * 0.5f, aYaw * -0.3f, 0),
        Head = new Vector3(-aLean * 0.3f, aYaw * -0.35f, 0),
        RArm = aRight,
        LArm = aLeft,
        LLeg = Legs.Plant(true, aDrop * Dip, aWidth, aStep, 0f, 0f, 0.25f),
        RLeg = Legs.Plant(false, aDrop * Dip, aWidth, -aStep * 0.9f, 0f, 0f, 0.45f),
    };

    /// <summary>The pose with its hips sunk to <paramref name="aDrop"/> (before <see cref="Dip"/>) and the feet planted again.</summary>
    public BipedPose Sunk(BipedPose aPose, float aDrop, float aWidth = 0.1f, float aStep = 0.2f) => aPose with
    {
        Hips = new Vector3(aPose.Hips.X, -aDrop * Dip, aPose.Hips.Z),
        LLeg = Legs.Plant(true, aDrop * Dip, aWidth, aStep, 0f, 0f, 0.25f),
        RLeg = Legs.Plant(false, aDrop * Dip, aWidth, -aStep * 0.9f, 0f, 0f, 0.45f),
    };

    /// <summary>Ready to fight: knees bent, hunched, weapon forward.</summary>
    public BipedPose Guard => Stance(0.07f, 10f, -10f, WeaponReady, OffGuard);

    /// <summary>The guard breathing in.</summary>
    public BipedPose GuardInhale => Sunk(Guard, 0.085f) with { Spine = new Vector3(-12f, -1f, 0), Head = new Vector3(5f, -3.5f, 0) };

    /// <summary>Standing tall with the chest out: greeting and taunting.</summary>
    public BipedPose Proud => Stance(0.02f, 0f, 6f, WeaponLow, OffLow, PROUDWIDTH, PROUDSTEP) with { Head = new Vector3(10, 0, 0) };

    public const float PROUDWIDTH = 0.14f;
    public const float PROUDSTEP = 0.06f;

    /// <summary>Lying on the back.</summary>
    public BipedPose OnBack => new()
    {
        Hips = new Vector3(0, -Lying, 0.05f),
        Body = new Vector3(86, 0, 0),
        Head = new Vector3(0, 0, 25),
        RArm = new ArmPose(R(1f, 0.2f, 0.1f), R(1f, 0.3f, 0.2f), R(1f, 0.3f, 0.1f), C(0.2f, 0.2f, 1f)),
        LArm = new ArmPose(L(1f, 0.3f, -0.2f), L(1f, 0.5f, 0f), L(1f, 0.5f, 0f), L(0.2f, 0.2f, 1f)),
        LLeg = new LegPose(L(0.2f, -1f, 0.1f), L(0.2f, -1f, 0f), L(0.3f, 0f, 1f)),
        RLeg = new LegPose(R(0.1f, -1f, 0.25f), R(0.1f, -1f, -0.1f), R(0.3f, 0f, 1f)),
    };

    /// <summary>Lying face down.</summary>
    public BipedPose FaceDown => new()
    {
        Hips = new Vector3(0, -Lying, -0.1f),
        Body = new Vector3(-86, 0, 0),
        Head = new Vector3(15, 25, 0),
        RArm = new ArmPose(R(0.6f, 0.8f, -0.2f), R(0.4f, 1f, 0.2f), R(0.3f, 1f, 0f), C(0.3f, 0f, 1f)),
        LArm = new ArmPose(L(0.9f, -0.2f, -0.3f), L(0.7f, 0.2f, 0.5f), L(0.5f, 0.5f, 0.4f), L(0f, 0f, 1f)),
        LLeg = new LegPose(L(0.15f, -1f, 0.1f), L(0.15f, -1f, 0f), L(0.3f, 0f, 1f)),
        RLeg = new LegPose(R(0.25f, -1f, 0.3f), R(0.15f, -1f, 0f), R(0.3f, 0f, 1f)),
    };

    /// <summary>One stride of the run, arms held as given.</summary>
    public BipedPose Run(bool aLeftAhead, bool aPassing, float aLean, float aStride, ArmPose aRight, ArmPose aLeft) =>
        Fighter.Run(aLeftAhead, aPassing, aLean, aStride, Dip) with { RArm = aRight, LArm = aLeft };
}
