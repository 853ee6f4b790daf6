using System.Numerics;
using static Vartane.Content.Characters.Dir;

namespace Vartane.Content.Characters;

/// <summary>
/// The stances a sword-and-shield fighter moves between. Arms are given in the body's frame: a right hand's palm
/// side is where the sword's blade points, a left hand's palm side is where the shield faces.
/// </summary>
public sealed class FighterPoses(BipedProportions aProportions)
{
    public LegReach Legs { get; } = new(aProportions);

    // ---- arms ----------------------------------------------------------------------------------

    public static readonly ArmPose SWORDGUARD = new(R(0.3f, -1f, 0.15f), R(0.1f, -0.1f, 1f), R(0.05f, -0.4f, 1f), C(0f, 1f, 0.4f));
    public static readonly ArmPose SWORDLOW = new(R(0.15f, -1f, 0f), R(0.05f, -1f, 0.35f), R(0f, -1f, 0.3f), C(0f, 0f, 1f));
    public static readonly ArmPose SWORDHIGH = new(R(0.25f, 1f, 0.1f), R(0.1f, 1f, 0.05f), R(0f, 1f, 0.1f), C(0f, 0.1f, -1f));
    public static readonly ArmPose SWORDSHOULDER = new(R(0.35f, -1f, 0.1f), R(-0.3f, 0.8f, 0.45f), R(-0.3f, 0.6f, 0.3f), C(0.1f, 0.2f, -1f));
    public static readonly ArmPose SWORDOUT = new(R(1f, 0.05f, 0.1f), R(1f, 0.05f, 0.2f), R(1f, 0f, 0.1f), C(0.1f, 0f, 1f));
    public static readonly ArmPose SHIELDGUARD = new(L(0.25f, -1f, 0.35f), L(-0.5f, 0.05f, 1f), L(-0.6f, 0f, 0.8f), C(0.15f, 0.05f, 1f));
    public static readonly ArmPose SHIELDLOW = new(L(0.2f, -1f, 0.05f), L(0.05f, -0.7f, 0.7f), L(0f, -0.8f, 0.6f), L(1f, 0f, 0.3f));
    public static readonly ArmPose SHIELDBLOCK = new(L(0.3f, -0.3f, 1f), L(-1f, 0.25f, 0.25f), L(-1f, 0.2f, 0.1f), C(0f, 0.1f, 1f));
    public static readonly ArmPose SHIELDOUT = new(L(1f, 0.05f, 0.1f), L(1f, 0.1f, 0.2f), L(1f, 0.1f, 0.2f), L(0.2f, 0f, 1f));
    public static readonly ArmPose SHIELDHIGH = new(L(0.3f, 1f, 0.25f), L(0.1f, 1f, 0.2f), L(-0.1f, 1f, 0.1f), C(0f, 0.2f, 1f));
    public static readonly ArmPose ARMHANG = new(R(0.12f, -1f, 0f), R(0.05f, -1f, 0.1f), R(0.05f, -1f, 0.1f), C(0f, 0f, 1f));

    // ---- whole stances -------------------------------------------------------------------------

    /// <summary>The fighting stance: shield side forward, sword raised, knees bent. Swings start from it.</summary>
    public BipedPose Guard => new()
    {
        Hips = new Vector3(0, -0.06f, 0),
        Body = new Vector3(0, 12, 0),
        Spine = new Vector3(-5, 0, 0),
        Spine1 = new Vector3(-3, -4, 0),
        Neck = new Vector3(3, -4, 0),
        Head = new Vector3(0, -4, 0),
        RArm = SWORDGUARD,
        LArm = SHIELDGUARD,
        LLeg = Legs.Plant(true, 0.06f, 0.06f, 0.2f, 0f),
        RLeg = Legs.Plant(false, 0.06f, 0.08f, -0.18f, 0f, 0f, 0.5f),
    };

    /// <summary>Standing at ease, weight on both feet.</summary>
    public BipedPose Relaxed => new()
    {
        Hips = new Vector3(0, -0.015f, 0),
        Spine = new Vector3(2, 0, 0),
        Head = new Vector3(-3, 0, 0),
        RArm = SWORDLOW,
        LArm = SHIELDLOW,
        LLeg = Legs.Plant(true, 0.015f, 0.05f, 0.02f, 0f),
        RLeg = Legs.Plant(false, 0.015f, 0.05f, -0.02f, 0f),
    };

    /// <summary>Shield raised before the chest, sword drawn back over it.</summary>
    public BipedPose Block => Guard with
    {
        Hips = new Vector3(0, -0.12f, 0),
        Body = new Vector3(0, 20, 0),
        Spine = new Vector3(-12, -4, 0),
        Spine1 = new Vector3(-4, -6, 0),
        Neck = new Vector3(8, -5, 0),
        Head = new Vector3(4, -5, 0),
        RArm = new ArmPose(R(0.45f, -0.6f, -0.4f), R(0.1f, 0.6f, 0.8f), R(0f, 0.3f, 1f), C(-0.2f, 0.6f, 1f)),
        LArm = SHIELDBLOCK,
        LLeg = Legs.Plant(true, 0.12f, 0.08f, 0.28f, 0f),
        RLeg = Legs.Plant(false, 0.12f, 0.1f, -0.26f, 0f, 0f, 0.5f),
    };

    /// <summary>Kneeling after a landing: one knee and the sword hand near the ground.</summary>
    public BipedPose Crouch => new()
    {
        Hips = new Vector3(0, -0.5f, 0),
        Spine = new Vector3(-30, 0, 0),
        Spine1 = new Vector3(-10, 0, 0),
        Neck = new Vector3(20, 0, 0),
        Head = new Vector3(10, 0, 0),
        RArm = new ArmPose(R(0.3f, -1f, 0.4f), R(0.1f, -1f, 0.2f), R(0f, -1f, 0.2f), C(0.5f, -0.2f, 1f)),
        LArm = new ArmPose(L(0.6f, -0.6f, 0.2f), L(0.6f, -0.5f, 0.5f), L(0.6f, -0.4f, 0.4f), L(1f, 0f, 0.3f)),
        LLeg = Legs.Plant(true, 0.5f, 0.08f, 0.3f, 0f),
        RLeg = Legs.Plant(false, 0.5f, 0.08f, -0.35f, 0.0f, 60f),
    };

    /// <summary>Arms thrown wide, head back: a roar.</summary>
    public BipedPose Roar => new()
    {
        Hips = new Vector3(0, -0.08f, 0),
        Spine = new Vector3(12, 0, 0),
        Spine1 = new Vector3(8, 0, 0),
        Neck = new Vector3(10, 0, 0),
        Head = new Vector3(20, 0, 0),
        RArm = new ArmPose(R(1f, 0.7f, 0.1f), R(0.6f, 1f, 0.1f), R(0.5f, 1f, 0f), C(0.4f, 0.6f, -1f)),
        LArm = new ArmPose(L(1f, 0.7f, 0.1f), L(0.6f, 1f, 0.1f), L(0.5f, 1f, 0f), L(0.3f, 0f, 1f)),
        LLeg = Legs.Plant(true, 0.08f, 0.16f, 0.05f, 0f, 0f, 0.4f),
        RLeg = Legs.Plant(false, 0.08f, 0.16f, -0.05f, 0f, 0f, 0.4f),
    };

    /// <summary>One stride of a run; <paramref name="aLeftAhead"/> picks which foot is forward, <paramref name="aPassing"/> the moment the feet pass.</summary>
    /// <param name="aDip">Scales how far the hips drop on contact: heavier bodies sink further.</param>
    public BipedPose Run(bool aLeftAhead, bool aPassing, float aLean = -14f, float aStride = 1f, float aDip = 1f)
    {
        float drop = (aPassing ? 0.01f : 0.07f) * aDip;
        LegPose stance, swing;
        if (aPassing)
        {
            stance = Legs.Plant(!aLeftAhead, drop, 0.03f, -0.02f, 0f);
            swing = Legs.Plant(aLeftAhead, drop, 0.03f, 0.05f * aStride, 0.25f, 20f);
        }
        else
        {
            stance = Legs.Plant(aLeftAhead, drop, 0.03f, 0.3f * aStride, 0f, -10f);
            swing = Legs.Plant(!aLeftAhead, drop, 0.03f, -0.35f * aStride, 0.18f, 40f);
        }
        // The leg named by aLeftAhead is planted ahead at contact and swinging through when passing.
        var leading = aPassing ? swing : stance;
        var trailing = aPassing ? stance : swing;
        float armSwing = aPassing ? 0f : aLeftAhead ? 1f : -1f;
        return new BipedPose
        {
            Hips = new Vector3(0, -drop, 0),
            Spine = new Vector3(aLean, -6f * armSwing, 0),
            Spine1 = new Vector3(-4, -4f * armSwing, 0),
            Neck = new Vector3(-aLean * 0.6f, 5f * armSwing, 0),
            Head = new Vector3(-aLean * 0.4f, 4f * armSwing, 0),
            RArm = new ArmPose(R(0.25f, -1f, 0.4f * armSwing), R(0.1f, -0.3f, 0.8f + 0.3f * armSwing), R(0f, -0.5f, 1f), C(0f, 1f, 0.6f)),
            LArm = new ArmPose(L(0.25f, -1f, 0.25f - 0.2f * armSwing), L(-0.35f, 0.1f, 1f), L(-0.45f, 0f, 0.8f), C(0.2f, 0f, 1f)),
            LLeg = aLeftAhead ? leading : trailing,
            RLeg = aLeftAhead ? trailing : leading,
        };
    }
}
