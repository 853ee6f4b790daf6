using System.Numerics;

namespace Vartane.Content.Characters;

/// <summary>
/// Keeps a standing foot where it rests while the body above it drops, leans or shifts: the thigh and calf solved as
/// two bones from the hip to the ankle, knee forward, the foot turned back to its resting angle so the toes lie flat.
/// Worked in the side plane (y up, z back); the legs' swing is a pitch about the hip's x axis.
/// </summary>
public static class TrexLegReach
{
    /// <returns>The local pitches of thigh, calf and foot, in degrees.</returns>
    public static (float Thigh, float Calf, float Foot) Plant(TrexPose aPose, bool aLeft)
    {
        var thigh = aLeft ? TrexBone.LThigh : TrexBone.RThigh;
        float above = aPose.TurnOf(TrexBone.Pelvis).X + aPose.TurnOf(TrexBone.Spine).X;
        var hip = Flat(TrexSkeleton.BindOffset(TrexBone.Bip) + aPose.Hips)
            + Turn(Flat(TrexSkeleton.BindOffset(TrexBone.Spine)), aPose.TurnOf(TrexBone.Pelvis).X)
            + Turn(Flat(TrexSkeleton.BindOffset(thigh)), above);
        var ball = Flat(TrexSkeleton.BindPosition(thigh + 3));
        var upper = Flat(TrexSkeleton.BindOffset(thigh + 1));
        var lower = Flat(TrexSkeleton.BindOffset(thigh + 2));
        var ankle = ball - Flat(TrexSkeleton.BindOffset(thigh + 3));

        var toAnkle = ankle - hip;
        float l1 = upper.Length(), l2 = lower.Length();
        float reach = Math.Clamp(toAnkle.Length(), MathF.Abs(l1 - l2) + 1e-3f, (l1 + l2) * 0.999f);
        var along = Vector2.Normalize(toAnkle);
        float a = (l1 * l1 - l2 * l2 + reach * reach) / (2f * reach);
        float h = MathF.Sqrt(MathF.Max(l1 * l1 - a * a, 0f));
        // Of the two knees, the one in front (towards -z).
        var across = new Vector2(-along.Y, along.X);
        if (across.Y > 0f) across = -across;
        var knee = hip + along * a + across * h;
        float thighWorld = Angle(knee - hip) - Angle(upper);
        float calfWorld = Angle(ankle - hip - (knee - hip)) - Angle(lower);
        return (thighWorld - above, calfWorld - thighWorld, -calfWorld);
    }

    /// <summary>(y, z) of a bone offset.</summary>
    static Vector2 Flat(Vector3 aVector) => new(aVector.Y, aVector.Z);

    /// <summary>A pitch in degrees, as the bones turn (a part pointing forward rises with a positive pitch).</summary>
    static Vector2 Turn(Vector2 aVector, float aDegrees)
    {
        float t = aDegrees * MathF.PI / 180f;
        return new Vector2(aVector.X * MathF.Cos(t) - aVector.Y * MathF.Sin(t), aVector.X * MathF.Sin(t) + aVector.Y * MathF.Cos(t));
    }

    static float Angle(Vector2 aVector) => MathF.Atan2(aVector.Y, aVector.X) * 180f / MathF.PI;
}
