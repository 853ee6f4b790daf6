using System.Numerics;
using Vartane.Platform;

namespace Vartane.Util;

/// <summary>Turns a unit about the vertical axis to face a direction on the floor.</summary>
public static class UnitFunctions
{
    public const float FACING_BLEND = 0.07f;

    /// <summary>The turn about y that takes world forward (0, 0, 1) to the vector's direction.</summary>
    public static Quaternion RotationToVector(Vector3 aVector)
    {
        float angle = MathUtil.Angle(Vector3.UnitZ, aVector);
        if (aVector.X < 0f) angle = -angle;
        return MathUtil.FromEuler(0f, angle, 0f);
    }

    public static void MatchRotationToVector(Node aUnit, Vector3 aVector) => aUnit.Rotation = RotationToVector(aVector);

    public static void MatchRotationToVectorLerp(Node aUnit, Vector3 aVector) => LerpRotationToVector(aUnit, aVector, FACING_BLEND);

    public static void LerpRotationToVector(Node aUnit, Vector3 aVector, float aPercentage) =>
        aUnit.Rotation = MathUtil.Slerp(aUnit.Rotation, RotationToVector(aVector), aPercentage);
}
