/*
 * Turns a track's keys and a clip time into one position, rotation and scale. Sample finds the
 * segment by binary search and returns an end key unchanged outside the key range. Inside, it
 * blends the segment's two keys, using one neighbour on either side to shape the curve. Keys must
 * be sorted by time and hold at least one entry; no state is kept between calls.
 */
using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// Smooth in-between values of a track: cubic Hermite curves through the keys for positions and scales
/// (Catmull-Rom tangents over uneven key spacing), spherical quadrangle interpolation for rotations.
/// </summary>
internal static class KeyInterpolation
{
    /// <summary>Index of the last key at or before the time (0 before the first key).</summary>
    public static int Segment(TransformKey[] aKeys, float aTime)
    {
        int low = 0, high = aKeys.Length - 1;
        while (low < high)
        {
            // Rounding up keeps the search moving: with low 2 and high 3 the middle is 3, while
            // rounding down would give 2 and could set low to 2 forever.
            int middle = (low + high + 1) >> 1;
            if (aKeys[middle].Time <= aTime) low = middle;
            else high = middle - 1;
        }
        return low;
    }

    public static void Sample(TransformKey[] aKeys, float aTime, out Vector3 aPosition, out Quaternion aRotation, out Vector3 aScale)
    {
        int i = Segment(aKeys, aTime);
        if (aKeys.Length == 1 || i == aKeys.Length - 1 || aTime <= aKeys[0].Time)
        {
            var key = aKeys[aTime <= aKeys[0].Time ? 0 : i];
            aPosition = key.Position;
            aRotation = key.Rotation;
            aScale = key.Scale;
            return;
        }
        ref readonly var k0 = ref aKeys[i];
        ref readonly var k1 = ref aKeys[i + 1];
        // On the first segment this is k0 itself, as after is k1 on the last, so the tangent there
        // becomes the segment's own slope.
        ref readonly var before = ref aKeys[Math.Max(0, i - 1)];
        ref readonly var after = ref aKeys[Math.Min(aKeys.Length - 1, i + 2)];
        float span = k1.Time - k0.Time;
        float t = span > 0f ? Math.Clamp((aTime - k0.Time) / span, 0f, 1f) : 1f;
        aPosition = Hermite(before.Position, before.Time, k0.Position, k0.Time, k1.Position, k1.Time, after.Position, after.Time, t);
        aScale = Hermite(before.Scale, before.Time, k0.Scale, k0.Time, k1.Scale, k1.Time, after.Scale, after.Time, t);
        aRotation = Squad(before.Rotation, k0.Rotation, k1.Rotation, after.Rotation, t);
    }

    static Vector3 Hermite(Vector3 aBefore, float aBeforeTime, Vector3 aP0, float aT0, Vector3 aP1, float aT1, Vector3 anAfter, float anAfterTime, float t)
    {
        float span = aT1 - aT0;
        // Tangents in value per segment, so uneven key spacing keeps the speed continuous.
        var m0 = Slope(aBefore, aBeforeTime, aP1, aT1) * span;
        var m1 = Slope(aP0, aT0, anAfter, anAfterTime) * span;
        float t2 = t * t, t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * aP0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * aP1 + (t3 - t2) * m1;
    }

    static Vector3 Slope(Vector3 aFrom, float aFromTime, Vector3 aTo, float aToTime)
    {
        float span = aToTime - aFromTime;
        // Keys at practically the same time give a flat tangent instead of a division by zero.
        return span > 1e-6f ? (aTo - aFrom) / span : Vector3.Zero;
    }

    static Quaternion Squad(Quaternion aBefore, Quaternion aQ0, Quaternion aQ1, Quaternion anAfter, float t)
    {
        // q and -q are the same rotation but have different logs, so each key is flipped to its
        // neighbour's sign; after is compared with the already flipped q1.
        var q1 = Align(aQ0, aQ1);
        var before = Align(aQ0, aBefore);
        var after = Align(q1, anAfter);
        var s0 = Control(before, aQ0, q1);
        var s1 = Control(aQ0, q1, after);
        var outer = Quaternion.Slerp(aQ0, q1, t);
        var inner = Quaternion.Slerp(s0, s1, t);
        // The inner share is 0 at both ends, so the curve passes through the keys, and peaks at
        // 0.5 when t is 0.5.
        return Quaternion.Normalize(Quaternion.Slerp(outer, inner, 2f * t * (1f - t)));
    }

    /// <summary>The inner control point at a key from its neighbours (equal at the ends, which gives plain slerp there).</summary>
    static Quaternion Control(Quaternion aPrevious, Quaternion aCurrent, Quaternion aNext)
    {
        if (aPrevious == aCurrent || aNext == aCurrent) return aCurrent;
        var inverse = Quaternion.Inverse(aCurrent);
        var sum = Log(inverse * aNext) + Log(inverse * aPrevious);
        // With an even turn through the key the two logs cancel, leaving the key itself as control
        // point.
        return Quaternion.Normalize(aCurrent * Exp(-sum / 4f));
    }

    static Quaternion Align(Quaternion aReference, Quaternion aRotation) =>
        Quaternion.Dot(aReference, aRotation) < 0f ? Quaternion.Negate(aRotation) : aRotation;

    static Vector3 Log(Quaternion aRotation)
    {
        var axis = new Vector3(aRotation.X, aRotation.Y, aRotation.Z);
        float sine = axis.Length();
        if (sine < 1e-7f) return Vector3.Zero;
        // This is half the turn: 90 degrees gives about 0.785, along the axis. Exp takes the same
        // half angle back.
        float angle = MathF.Atan2(sine, aRotation.W);
        return axis * (angle / sine);
    }

    static Quaternion Exp(Vector3 aLog)
    {
        float angle = aLog.Length();
        // Dividing by a zero angle would put NaN into the rotation.
        if (angle < 1e-7f) return Quaternion.Identity;
        var axis = aLog * (MathF.Sin(angle) / angle);
        return new Quaternion(axis, MathF.Cos(angle));
    }
}
