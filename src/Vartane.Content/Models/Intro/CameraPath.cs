using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Models.Intro;

/// <summary>
/// Keys for a camera dummy. The game holds its camera under the dummy at a fixed local turn, so each key turns
/// the dummy such that the camera itself looks from the given position at the given target.
/// </summary>
public static class CameraPath
{
    /// <summary>The local turn (degrees, Z then X then Y) at which the game holds its camera under the intro dummies.</summary>
    public static readonly Quaternion CAMERAINDUMMY = MathUtil.FromEuler(0f, -90f, -90f);

    public static TransformKey Key(float aTime, Vector3 aPosition, Vector3 aTarget) =>
        new(aTime, aPosition, ModelNodes.ParentRotationFor(MathUtil.LookRotation(aTarget - aPosition, Vector3.UnitY), CAMERAINDUMMY), Vector3.One);

    /// <summary>A move from one view to another in evenly spaced keys, eased at both ends.</summary>
    public static TransformKey[] Move(float aLength, Vector3 aFrom, Vector3 aFromTarget, Vector3 aTo, Vector3 aToTarget, int aKeys = 9)
    {
        var keys = new TransformKey[aKeys];
        for (int i = 0; i < aKeys; i++)
        {
            float t = i / (float)(aKeys - 1);
            float eased = t * t * (3f - 2f * t);
            keys[i] = Key(aLength * t, Vector3.Lerp(aFrom, aTo, eased), Vector3.Lerp(aFromTarget, aToTarget, eased));
        }
        return keys;
    }

    /// <summary>A node that stays put for the whole clip.</summary>
    public static TransformKey[] Hold(float aLength, Vector3 aPosition, Quaternion aRotation) =>
        [new(0f, aPosition, aRotation, Vector3.One), new(aLength, aPosition, aRotation, Vector3.One)];
}
