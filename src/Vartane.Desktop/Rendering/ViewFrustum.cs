using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>A camera's view volume, tested against bounding spheres in the camera's own space (+z ahead).</summary>
readonly struct ViewFrustum
{
    readonly Vector3 pEye;
    readonly Quaternion pToCamera;
    readonly float pNear, pFar;
    // Cosine and sine of the half angles: a side plane through the eye has the normal (cos, 0, -sin) in camera space.
    readonly Vector2 pHorizontal, pVertical;

    public ViewFrustum(Camera aCamera, float anAspect)
    {
        pEye = aCamera.Node.Position;
        pToCamera = Quaternion.Conjugate(aCamera.Node.Rotation);
        pNear = aCamera.NearClip;
        pFar = aCamera.FarClip;
        float halfY = aCamera.FieldOfViewFor(anAspect) * MathUtil.DEG2RAD / 2f;
        float halfX = MathF.Atan(MathF.Tan(halfY) * anAspect);
        pVertical = new Vector2(MathF.Cos(halfY), MathF.Sin(halfY));
        pHorizontal = new Vector2(MathF.Cos(halfX), MathF.Sin(halfX));
    }

    public bool Intersects(Vector3 aCentre, float aRadius)
    {
        var p = Vector3.Transform(aCentre - pEye, pToCamera);
        if (p.Z < pNear - aRadius || p.Z > pFar + aRadius) return false;
        if (MathF.Abs(p.X) * pHorizontal.X - p.Z * pHorizontal.Y > aRadius) return false;
        return MathF.Abs(p.Y) * pVertical.X - p.Z * pVertical.Y <= aRadius;
    }

    /// <summary>A local bounding sphere placed by a world matrix; the radius grows with the largest axis scale.</summary>
    public bool Intersects(Vector3 aLocalCentre, float aLocalRadius, in Matrix4x4 aWorld) =>
        Intersects(Vector3.Transform(aLocalCentre, aWorld), aLocalRadius * LargestScale(aWorld));

    public static float LargestScale(in Matrix4x4 aWorld) => MathF.Sqrt(MathF.Max(
        MathF.Max(aWorld.M11 * aWorld.M11 + aWorld.M12 * aWorld.M12 + aWorld.M13 * aWorld.M13,
            aWorld.M21 * aWorld.M21 + aWorld.M22 * aWorld.M22 + aWorld.M23 * aWorld.M23),
        aWorld.M31 * aWorld.M31 + aWorld.M32 * aWorld.M32 + aWorld.M33 * aWorld.M33));
}
