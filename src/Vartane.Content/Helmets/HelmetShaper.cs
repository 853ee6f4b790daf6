using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Helmets;

/// <summary>
/// Builds a helmet in the head bone's space (origin where the neck meets the skull, face along -Z) around a bowl
/// fitted over the fighter's skull and hair. Shapes are placed in the bowl's frame: origin at the bowl's centre, rim
/// on its equator, tipped back so the rim clears the brow in front and covers the hair behind.
/// The game hangs a helmet on the head turned 5 degrees about Z; the mesh is built turned back by as much so it sits level.
/// </summary>
public sealed class HelmetShaper
{
    /// <summary>Where the bowl's centre sits above the head bone, and its radius: just outside the skull and hair.</summary>
    public static readonly Vector3 BOWLCENTRE = new(0f, 0.135f, 0.012f);
    public const float BOWLRADIUS = 0.143f;
    /// <summary>The bowl is narrower than deep, like the head.</summary>
    public const float BOWLWIDTH = 0.9f;
    public const float MOUNTROLL = 5f;

    readonly MeshBuilder pBuilder = new();
    readonly Matrix4x4 pBowlToHead;

    public HelmetShaper(float aTipDegrees)
    {
        var level = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(MathUtil.FromEuler(0f, 0f, MOUNTROLL)));
        pBowlToHead = Matrix4x4.CreateRotationX(aTipDegrees * MathUtil.DEG2RAD) * Matrix4x4.CreateTranslation(BOWLCENTRE) * level;
    }

    public MeshBuilder Builder => pBuilder;

    /// <summary>A part in the bowl's frame: scaled about its own origin, turned (Euler degrees), then moved.</summary>
    public Part At(Vector3 aPosition, Color aColor, Vector3? anEuler = null, Vector3? aScale = null) =>
        new(Matrix4x4.CreateScale(aScale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(anEuler ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation(aPosition) * pBowlToHead, aColor);

    /// <summary>The bowl's squash: applied to shapes that follow its surface.</summary>
    public Part OnBowl(Vector3 aPosition, Color aColor, Vector3? anEuler = null) =>
        new Part(Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(anEuler ?? Vector3.Zero)) * Matrix4x4.CreateTranslation(aPosition), aColor)
            .Then(Matrix4x4.CreateScale(BOWLWIDTH, 1f, 1f) * pBowlToHead);

    /// <summary>
    /// A shell of a sphere from <paramref name="aLowDegrees"/> of elevation (0 is the rim on the equator) to the top,
    /// with an inner face and a closed lip, squashed like the bowl.
    /// </summary>
    public void Dome(float aRadius, float aLowDegrees, float aThickness, Color aColor, int aSegments = 10, int aRings = 4)
    {
        var outer = new List<Vector2>();
        for (int j = 0; j <= aRings; j++)
        {
            float e = (aLowDegrees + (90f - aLowDegrees) * j / aRings) * MathUtil.DEG2RAD;
            outer.Add(new Vector2(aRadius * MathF.Cos(e), aRadius * MathF.Sin(e)));
        }
        outer[^1] = new Vector2(0f, aRadius);
        var inner = outer.Select(p => p * ((aRadius - aThickness) / aRadius)).Reverse().ToList();
        var part = OnBowl(Vector3.Zero, aColor);
        pBuilder.AddLathe(part, outer, aSegments, false);
        pBuilder.AddLathe(part, inner, aSegments, false);
        pBuilder.AddLathe(part, [inner[^1], outer[0]], aSegments, false);
    }

    /// <summary>A band around the bowl from <paramref name="aLow"/> to <paramref name="aHigh"/> (heights in the bowl's frame), optionally part of the way round (0 degrees is +X, 90 the back).</summary>
    public void Band(float aRadius, float aLow, float aHigh, Color aColor, float aStartDegrees = 0f, float aSweepDegrees = 360f, int aSegments = 10) =>
        pBuilder.AddLathe(OnBowl(Vector3.Zero, aColor), [new(aRadius, aLow), new(aRadius, aHigh)], aSegments, false, aStartDegrees, aSweepDegrees);

    /// <summary>A skirt hanging from the rim and flaring out by <paramref name="aFlare"/> as it drops by <paramref name="aDrop"/>.</summary>
    public void Skirt(float aRadius, float aDrop, float aFlare, Color aColor, float aStartDegrees, float aSweepDegrees, int aSegments = 8) =>
        pBuilder.AddLathe(OnBowl(Vector3.Zero, aColor), [new(aRadius + aFlare, -aDrop), new(aRadius, 0.005f)], aSegments, false, aStartDegrees, aSweepDegrees);

    /// <summary>A plume or ridge running front to back over the top: an arch in the bowl's YZ plane.</summary>
    public void Crest(float anInnerRadius, float anOuterRadius, float aWidth, float aFromDegrees, float aToDegrees, Color aColor, int aSegments = 7) =>
        pBuilder.AddArch(At(Vector3.Zero, aColor, new Vector3(0, 90, 0)), anInnerRadius, anOuterRadius, aWidth, aFromDegrees, aToDegrees, aSegments);

    public Mesh Build(string aName) => pBuilder.Build(aName);
}
