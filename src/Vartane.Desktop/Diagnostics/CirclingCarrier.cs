using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// Carries its node round a circle, by default at a running pace on the floor, so effects that emit by distance moved
/// show in the viewer; faster and higher it stands in for a flying projectile.
/// </summary>
sealed class CirclingCarrier : Component, IFrameStep
{
    public float Radius = 1f;
    public float Speed = 3f;
    public float Height;

    public void Update()
    {
        float angle = (float)Engine.Time.Time * Speed / Radius;
        Node.Position = new Vector3(MathF.Cos(angle) * Radius, Height, MathF.Sin(angle) * Radius);
    }
}
