using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Models.Geometry;

/// <summary>Where a shape goes in the mesh being built, its vertex colour and, for skinned meshes, its bone.</summary>
public readonly record struct Part(Matrix4x4 Transform, Color Color, byte Bone = 0)
{
    public static Part At(Vector3 aPosition, Color aColor, byte aBone = 0) =>
        new(Matrix4x4.CreateTranslation(aPosition), aColor, aBone);

    /// <summary>Turned by Euler angles in degrees (Z, then X, then Y), then moved.</summary>
    public static Part At(Vector3 aPosition, Vector3 anEulerDegrees, Color aColor, byte aBone = 0) =>
        new(Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(anEulerDegrees)) * Matrix4x4.CreateTranslation(aPosition), aColor, aBone);

    /// <summary>The same part with a further transform applied after its own.</summary>
    public Part Then(Matrix4x4 aTransform) => this with { Transform = Transform * aTransform };
}
