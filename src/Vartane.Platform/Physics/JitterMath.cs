/*
 * Copies vectors and rotations component by component where physics code exchanges values with the
 * solver.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Vartane.Platform;

/// <summary>Conversions between System.Numerics and Jitter2 values (the same numbers; no handedness change).</summary>
internal static class JitterMath
{
    public static JVector ToJitter(this Vector3 aVector) => new(aVector.X, aVector.Y, aVector.Z);
    public static Vector3 ToNumerics(this JVector aVector) => new(aVector.X, aVector.Y, aVector.Z);
    /// <summary>
    /// Copies the quaternion without normalising it, so a caller that needs unit length, as
    /// PhysicsBody does for node rotations, normalises first.
    /// </summary>
    public static JQuaternion ToJitter(this Quaternion aRotation) => new(aRotation.X, aRotation.Y, aRotation.Z, aRotation.W);
    public static Quaternion ToNumerics(this JQuaternion aRotation) => new(aRotation.X, aRotation.Y, aRotation.Z, aRotation.W);
}
