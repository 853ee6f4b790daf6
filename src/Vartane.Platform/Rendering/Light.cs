using System.Numerics;

namespace Vartane.Platform;

/// <summary>A directional light shining along its node's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public Vector3 Direction => Node.Forward;
}
