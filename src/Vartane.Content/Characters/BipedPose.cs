using System.Numerics;

namespace Vartane.Content.Characters;

/// <summary>An arm by the directions its parts point, in the body's frame: the hand's palm side is where a held blade points.</summary>
public readonly record struct ArmPose(Vector3 Upper, Vector3 Fore, Vector3 Hand, Vector3 Palm)
{
    /// <summary>The same pose on the other side of the body.</summary>
    public ArmPose Mirrored() => new(Flip(Upper), Flip(Fore), Flip(Hand), Flip(Palm));

    internal static Vector3 Flip(Vector3 v) => new(-v.X, v.Y, v.Z);
}

/// <summary>A leg by the directions its parts point, in the body's frame; the foot points from heel to toe.</summary>
public readonly record struct LegPose(Vector3 Thigh, Vector3 Calf, Vector3 Foot)
{
    public LegPose Mirrored() => new(ArmPose.Flip(Thigh), ArmPose.Flip(Calf), ArmPose.Flip(Foot));
}

/// <summary>
/// A whole-body pose: the hips' offset and turn carry everything; spine, neck, head and clavicles turn by
/// Euler degrees (x pitch, forward is negative; y turns towards the right; z leans right); limbs aim.
/// </summary>
public sealed record BipedPose
{
    public Vector3 Hips { get; init; }
    public Vector3 Body { get; init; }
    public Vector3 Pelvis { get; init; }
    public Vector3 Spine { get; init; }
    public Vector3 Spine1 { get; init; }
    public Vector3 Neck { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 RClavicle { get; init; }
    public Vector3 LClavicle { get; init; }
    public ArmPose RArm { get; init; }
    public ArmPose LArm { get; init; }
    public LegPose RLeg { get; init; }
    public LegPose LLeg { get; init; }
}

/// <summary>Directions in the body's frame, named the way a pose is thought of: the body faces -Z, its right is -X.</summary>
public static class Dir
{
    /// <summary>For the right side: outward (to the right), up, forward.</summary>
    public static Vector3 R(float anOut, float anUp, float aForward) => Vector3.Normalize(new Vector3(-anOut, anUp, -aForward));

    /// <summary>For the left side: outward (to the left), up, forward.</summary>
    public static Vector3 L(float anOut, float anUp, float aForward) => Vector3.Normalize(new Vector3(anOut, anUp, -aForward));

    /// <summary>Body-centred: to the right, up, forward.</summary>
    public static Vector3 C(float aRight, float anUp, float aForward) => Vector3.Normalize(new Vector3(-aRight, anUp, -aForward));
}
