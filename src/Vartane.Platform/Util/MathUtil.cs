using System.Numerics;

namespace Vartane.Platform;

/// <summary>Angle and rotation helpers in the game's convention: degrees, Euler turns applied Z, then X, then Y.</summary>
public static class MathUtil
{
    public const float DEG2RAD = MathF.PI / 180f;
    public const float RAD2DEG = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 aDegrees) =>
        Quaternion.CreateFromYawPitchRoll(aDegrees.Y * DEG2RAD, aDegrees.X * DEG2RAD, aDegrees.Z * DEG2RAD);

    public static Quaternion FromEuler(float anX, float aY, float aZ) => FromEuler(new Vector3(anX, aY, aZ));

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion aRotation)
    {
        var q = Quaternion.Normalize(aRotation);
        float r13 = 2f * (q.X * q.Z + q.W * q.Y);
        float r33 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
        float r23 = 2f * (q.Y * q.Z - q.W * q.X);
        float r21 = 2f * (q.X * q.Y + q.W * q.Z);
        float r22 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
        float x, y, z;
        if (MathF.Abs(r23) < 0.99999f)
        {
            x = MathF.Asin(-r23);
            y = MathF.Atan2(r13, r33);
            z = MathF.Atan2(r21, r22);
        }
        else
        {
            // Looking straight up or down: yaw and roll share one axis, keep it all in yaw.
            float r31 = 2f * (q.X * q.Z - q.W * q.Y);
            float r11 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            x = r23 < 0 ? MathF.PI / 2f : -MathF.PI / 2f;
            y = MathF.Atan2(-r31, r11);
            z = 0f;
        }
        return new Vector3(Wrap360(x * RAD2DEG), Wrap360(y * RAD2DEG), Wrap360(z * RAD2DEG));
    }

    public static float Wrap360(float aDegrees)
    {
        float wrapped = aDegrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>A rotation whose forward (+z) axis points along the direction, with up as close to the given up as possible.</summary>
    public static Quaternion LookRotation(Vector3 aForward, Vector3 anUp)
    {
        if (aForward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(aForward);
        var x = Vector3.Cross(anUp, z);
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(Vector3.UnitZ, z);
        if (x.LengthSquared() < 1e-12f) x = Vector3.UnitX;
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Angle in degrees between two directions, 0 to 180.</summary>
    public static float Angle(Vector3 aFrom, Vector3 aTo)
    {
        float denominator = MathF.Sqrt(aFrom.LengthSquared() * aTo.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        float dot = Math.Clamp(Vector3.Dot(aFrom, aTo) / denominator, -1f, 1f);
        return MathF.Acos(dot) * RAD2DEG;
    }

    /// <summary>The direction of the vector, or zero for a vector too short to have one (where Normalize gives NaN).</summary>
    public static Vector3 DirectionOrZero(Vector3 aVector)
    {
        float length = aVector.Length();
        return length > 1e-5f ? aVector / length : Vector3.Zero;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Math.Clamp(t, 0f, 1f));
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Lerp(a, b, Math.Clamp(t, 0f, 1f)));

    public static float MoveTowards(float aCurrent, float aTarget, float aMaxDelta) =>
        MathF.Abs(aTarget - aCurrent) <= aMaxDelta ? aTarget : aCurrent + MathF.Sign(aTarget - aCurrent) * aMaxDelta;
}
