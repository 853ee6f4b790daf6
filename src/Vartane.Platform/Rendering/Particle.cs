using System.Numerics;

namespace Vartane.Platform;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>; its position is in world or emitter space as the emitter says.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color Color;
}
