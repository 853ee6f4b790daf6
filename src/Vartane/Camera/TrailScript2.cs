using Vartane.Platform;

namespace Vartane.Cameras;

/// <summary>A sword's ribbon between its inner and outer edge points, fading behind the swing.</summary>
public sealed class TrailScript2 : Component
{
    public Material? material;
    public Node? leftPos;
    public Node? rightPos;
    public float trailDecay = 0.1f;

    public bool generatingTrail { get; set; } = true;
}
