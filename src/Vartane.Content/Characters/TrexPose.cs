using System.Collections.Immutable;
using System.Numerics;

namespace Vartane.Content.Characters;

/// <summary>
/// A pose of the boss: the hips' offset from rest and each bone's turn in Euler degrees (x pitch, a forward-pointing
/// part rises with positive x; y turns towards the beast's right; z leans right). Bones not named stay at rest.
/// </summary>
public sealed record TrexPose
{
    public static readonly TrexPose REST = new();

    public Vector3 Hips { get; init; }
    public ImmutableDictionary<TrexBone, Vector3> Turns { get; init; } = ImmutableDictionary<TrexBone, Vector3>.Empty;

    public Vector3 TurnOf(TrexBone aBone) => Turns.GetValueOrDefault(aBone);

    public TrexPose Turn(TrexBone aBone, float anX, float aY = 0f, float aZ = 0f) => this with { Turns = Turns.SetItem(aBone, new Vector3(anX, aY, aZ)) };

    public TrexPose Moved(float anX, float aY, float aZ) => this with { Hips = new Vector3(anX, aY, aZ) };

    /// <summary>The tail bent along its length: each bone adds an equal share, growing a little towards the tip.</summary>
    public TrexPose Tail(float aPitch, float aYaw)
    {
        var pose = this;
        float[] share = [0.18f, 0.24f, 0.28f, 0.3f];
        for (int i = 0; i < share.Length; i++) pose = pose.Turn(TrexSkeleton.TAIL[i], aPitch * share[i], aYaw * share[i]);
        return pose;
    }

    /// <summary>One leg by its three joints (positive thigh swings the knee forward; negative calf folds the foot back).</summary>
    public TrexPose Leg(bool aLeft, float aThigh, float aCalf, float aFoot, float aToe = 0f)
    {
        var thigh = aLeft ? TrexBone.LThigh : TrexBone.RThigh;
        return Turn(thigh, aThigh).Turn(thigh + 1, aCalf).Turn(thigh + 2, aFoot).Turn(thigh + 3, aToe);
    }

    /// <summary>Standing legs (both, or one) that keep their feet on the spot the pose's hips and lean leave them: call it last.</summary>
    public TrexPose Planted(bool? aLeft = null)
    {
        var pose = this;
        foreach (bool left in aLeft is { } only ? [only] : new[] { true, false })
        {
            var (thigh, calf, foot) = TrexLegReach.Plant(this, left);
            pose = pose.Leg(left, thigh, calf, foot);
        }
        return pose;
    }

    /// <summary>Neck, head and jaw together: the head's pitch and turn, and how far the jaw hangs open.</summary>
    public TrexPose Head(float aNeckPitch, float aHeadPitch, float aJawOpen, float aYaw = 0f, float aRoll = 0f) =>
        Turn(TrexBone.Neck, aNeckPitch, aYaw * 0.5f, aRoll * 0.5f).Turn(TrexBone.Head, aHeadPitch, aYaw * 0.5f, aRoll * 0.5f).Turn(TrexBone.Jaw, -aJawOpen);

    /// <summary>The trunk: pelvis, spine and chest, pitch and twist shared out from the hips forward.</summary>
    public TrexPose Body(float aPitch, float aYaw = 0f, float aRoll = 0f) =>
        Turn(TrexBone.Pelvis, aPitch * 0.4f, aYaw * 0.4f, aRoll).Turn(TrexBone.Spine, aPitch * 0.3f, aYaw * 0.3f).Turn(TrexBone.Spine1, aPitch * 0.3f, aYaw * 0.3f);

    public TrexPose Arms(float aPitch) => Turn(TrexBone.LUpperArm, aPitch).Turn(TrexBone.RUpperArm, aPitch).Turn(TrexBone.LForearm, aPitch * 0.5f).Turn(TrexBone.RForearm, aPitch * 0.5f);
}
