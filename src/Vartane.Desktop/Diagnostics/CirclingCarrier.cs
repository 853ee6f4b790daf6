using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>Walks its node round a circle at a running pace, so effects that emit by distance moved show in the viewer.</summary>
sealed class CirclingCarrier : Component, IFrameStep
{
    const float RADIUS = 1f;
    const float SPEED = 3f;

    public void Update()
    {
        float angle = (float)Engine.Time.Time * SPEED / RADIUS;
        Node.Position = new Vector3(MathF.Cos(angle) * RADIUS, 0f, MathF.Sin(angle) * RADIUS);
    }
}
