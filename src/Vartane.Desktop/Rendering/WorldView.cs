using System.Numerics;
using Vartane.Platform;
using Raylib_cs;

namespace Vartane.Desktop;

/// <summary>
/// The camera's view and projection. The game's world is left-handed (+z away from the camera), OpenGL's eye space
/// right-handed (-z ahead), so the view mirrors z. What the game calls +x then lands on the right of the screen, and a
/// triangle the game winds counter-clockwise seen from its front still appears counter-clockwise on screen, so raylib's
/// default front face and back-face culling stay as they are.
/// </summary>
static class WorldView
{
    static readonly Matrix4x4 sMirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Game world to GL eye space, System.Numerics row-vector form.</summary>
    public static Matrix4x4 ViewMatrix(Node aCamera)
    {
        var placement = Matrix4x4.CreateFromQuaternion(aCamera.Rotation) * Matrix4x4.CreateTranslation(aCamera.Position);
        Matrix4x4.Invert(placement, out var view);
        return view * sMirrorZ;
    }

    /// <summary>OpenGL perspective (depth to -1..1) in raylib's layout.</summary>
    public static Matrix4x4 Projection(float aFieldOfViewDegrees, float anAspect, float aNear, float aFar)
    {
        float f = 1f / MathF.Tan(aFieldOfViewDegrees * MathUtil.DEG2RAD / 2f);
        return new Matrix4x4(
            f / anAspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (aFar + aNear) / (aNear - aFar), 2f * aFar * aNear / (aNear - aFar),
            0, 0, -1, 0);
    }

    /// <summary>Like raylib's BeginMode3D with our own matrices; end it with EndMode3D.</summary>
    public static void Begin(Camera aCamera, int aWidth, int aHeight)
    {
        float aspect = aHeight > 0 ? aWidth / (float)aHeight : 1f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Projection(aCamera.FieldOfViewFor(aspect), aspect, aCamera.NearClip, aCamera.FarClip));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(ViewMatrix(aCamera.Node)));
        Rlgl.EnableDepthTest();
    }
}
