using System.Numerics;

namespace Vartane.Platform;

/// <summary>A perspective view from its node (looking along +z). Cameras draw in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    /// <summary>Layers it draws, as a bit mask.</summary>
    public int CullingMask { get; set; } = -1;
    public bool ClearColor { get; set; } = true;
    public Color BackgroundColor { get; set; } = new(0.2f, 0.25f, 0.3f);
    /// <summary>Fraction of the window's resolution it renders at (stretched to fill); 1 is full.</summary>
    public float RenderScale { get; set; } = 1f;
    /// <summary>
    /// The narrowest window shape (width over height) the view is framed for; a narrower window widens the vertical
    /// angle so the sides stay in view. 0 keeps the vertical angle at any shape.
    /// </summary>
    public float MinAspect { get; set; }

    /// <summary>The vertical angle drawn in a window of this shape, in degrees.</summary>
    public float FieldOfViewFor(float anAspect)
    {
        if (MinAspect <= 0f || anAspect <= 0f || anAspect >= MinAspect) return FieldOfView;
        float half = MathF.Atan(MathF.Tan(FieldOfView * MathUtil.DEG2RAD / 2f) * MinAspect / anAspect);
        return 2f * half / MathUtil.DEG2RAD;
    }

    /// <summary>World point to window pixels (origin bottom-left) and depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 aWorld, int aWidth, int aHeight)
    {
        var local = Node.InverseTransformPoint(aWorld);
        float aspect = aHeight == 0 ? 1f : aWidth / (float)aHeight;
        float f = 1f / MathF.Tan(FieldOfViewFor(aspect) * MathUtil.DEG2RAD / 2f);
        float depth = local.Z;
        if (MathF.Abs(depth) < 1e-6f) depth = 1e-6f;
        float x = local.X * f / aspect / depth;
        float y = local.Y * f / depth;
        return new Vector3((x + 1f) * 0.5f * aWidth, (y + 1f) * 0.5f * aHeight, local.Z);
    }
}
