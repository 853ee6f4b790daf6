using System.Numerics;

namespace Vartane.Content.Characters;

/// <summary>Two-bone reach for legs: thigh and calf directions that put the ankle on a point, the knee bending forward.</summary>
public sealed class LegReach(BipedProportions aProportions)
{
    const float ANKLEHEIGHT = 0.06f;

    /// <summary>
    /// A leg whose ankle sits <paramref name="anOut"/> to the side and <paramref name="aForward"/> ahead of its hip,
    /// lifted <paramref name="aLift"/> off the ground, with the hips lowered by <paramref name="aDrop"/>; the toe pitches down by the given degrees.
    /// </summary>
    public LegPose Plant(bool aLeft, float aDrop, float anOut, float aForward, float aLift, float aToeDown = 0f, float aToeOut = 0.15f)
    {
        var p = aProportions;
        float side = aLeft ? 1f : -1f;
        float hipHeight = p.HipHeight - 0.05f - aDrop;
        var target = new Vector3(side * anOut, -(hipHeight - ANKLEHEIGHT - aLift), -aForward);
        return Reach(target, aLeft, aToeDown, aToeOut);
    }

    /// <summary>A leg reaching the ankle point given relative to the hip in the body's frame.</summary>
    public LegPose Reach(Vector3 anAnkle, bool aLeft, float aToeDown = 0f, float aToeOut = 0.15f)
    {
        float l1 = aProportions.ThighLength, l2 = aProportions.CalfLength;
        float distance = Math.Clamp(anAnkle.Length(), 0.05f, (l1 + l2) * 0.999f);
        var toAnkle = Vector3.Normalize(anAnkle);
        float cosHip = Math.Clamp((l1 * l1 + distance * distance - l2 * l2) / (2f * l1 * distance), -1f, 1f);
        var knee = -Vector3.UnitZ - toAnkle * Vector3.Dot(-Vector3.UnitZ, toAnkle);
        knee = knee.LengthSquared() > 1e-6f ? Vector3.Normalize(knee) : Vector3.UnitY;
        var thigh = toAnkle * cosHip + knee * MathF.Sqrt(1f - cosHip * cosHip);
        var calf = Vector3.Normalize(toAnkle * distance - thigh * l1);
        float side = aLeft ? 1f : -1f;
        float pitch = aToeDown * MathF.PI / 180f;
        var foot = Vector3.Normalize(new Vector3(side * aToeOut, -MathF.Sin(pitch), -MathF.Cos(pitch)));
        return new LegPose(thigh, calf, foot);
    }
}
