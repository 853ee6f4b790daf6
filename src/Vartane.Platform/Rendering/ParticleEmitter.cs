using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// A small CPU particle effect: emits by time and by distance moved, or in bursts, and ages its particles each frame.
/// The renderer draws <see cref="Particles"/> as camera-facing quads with <see cref="Material"/>.
/// </summary>
public sealed class ParticleEmitter : Component, IFrameStep
{
    readonly List<Particle> pParticles = new();
    float pTimeDebt, pDistanceDebt, pPlayTime;
    Vector3? pLastPosition;

    public Material? Material { get; set; }
    /// <summary>Particles a second while playing and emitting.</summary>
    public float RatePerSecond { get; set; }
    /// <summary>Particles a metre the emitter moves, while playing and emitting.</summary>
    public float RatePerMetre { get; set; }
    /// <summary>Particles emitted at once on the first frame of every play, while emitting.</summary>
    public int Burst { get; set; }
    public bool Emitting { get; set; } = true;
    public bool IsPlaying { get; private set; } = true;
    /// <summary>How long one play lasts, and how long a caller waits before removing a one-shot effect.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; } = true;
    public int MaxParticles { get; set; } = 200;
    public float MinLifetime { get; set; } = 0.5f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; }
    public float MaxSpeed { get; set; } = 1f;
    /// <summary>Emission direction in emitter space; particles spread from it by up to <see cref="SpreadDegrees"/>.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float SpreadDegrees { get; set; } = 30f;
    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float Radius { get; set; }
    public float MinSize { get; set; } = 0.1f;
    public float MaxSize { get; set; } = 0.2f;
    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public Vector3 Gravity { get; set; }
    /// <summary>Particles stay where they were emitted rather than following the emitter.</summary>
    public bool WorldSpace { get; set; } = true;

    public IReadOnlyList<Particle> Particles => pParticles;

    public void Play() { IsPlaying = true; pPlayTime = 0f; pLastPosition = null; }

    public void Stop() => IsPlaying = false;

    public void Clear() => pParticles.Clear();

    /// <summary>Emits a burst at once, playing or not.</summary>
    public void Emit(int aCount)
    {
        var world = Node.WorldMatrix;
        var rotation = Node.Rotation;
        // Sized once to the most it may hold, so a long fight's effects never grow it.
        if (pParticles.Capacity < MaxParticles) pParticles.Capacity = MaxParticles;
        for (int i = 0; i < aCount && pParticles.Count < MaxParticles; i++) pEmitOne(world, rotation);
    }

    public void Update()
    {
        float dt = Engine.Time.DeltaTime;
        pAge(dt);
        if (!IsPlaying) return;
        if (pPlayTime == 0f && Emitting && Burst > 0) Emit(Burst);
        pPlayTime += dt;
        if (!Loop && pPlayTime >= Duration) { IsPlaying = false; return; }

        var position = Node.Position;
        float moved = pLastPosition is { } last ? Vector3.Distance(position, last) : 0f;
        pLastPosition = position;
        if (!Emitting) return;
        pTimeDebt += RatePerSecond * dt;
        pDistanceDebt += RatePerMetre * moved;
        int count = (int)pTimeDebt + (int)pDistanceDebt;
        pTimeDebt -= (int)pTimeDebt;
        pDistanceDebt -= (int)pDistanceDebt;
        if (count > 0) Emit(count);
    }

    void pAge(float aDelta)
    {
        for (int i = pParticles.Count - 1; i >= 0; i--)
        {
            var p = pParticles[i];
            p.Age += aDelta;
            if (p.Age >= p.Lifetime) { pParticles.RemoveAt(i); continue; }
            float life = p.Age / p.Lifetime;
            p.Velocity += Gravity * aDelta;
            p.Position += p.Velocity * aDelta;
            p.Size = p.StartSize * MathUtil.Lerp(1f, EndSizeFactor, life);
            p.Color = Color.Lerp(StartColor, EndColor, life);
            pParticles[i] = p;
        }
    }

    void pEmitOne(Matrix4x4 aWorld, Quaternion aRotation)
    {
        var offset = Radius > 0f ? GameRandom.Effects.InsideUnitSphere * Radius : Vector3.Zero;
        var direction = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var spread = MathF.Tan(SpreadDegrees * MathUtil.DEG2RAD);
        direction = Vector3.Normalize(direction + GameRandom.Effects.InsideUnitSphere * spread);
        var velocity = direction * GameRandom.Effects.Range(MinSpeed, MaxSpeed);
        float size = GameRandom.Effects.Range(MinSize, MaxSize);
        pParticles.Add(new Particle
        {
            Position = WorldSpace ? Vector3.Transform(offset, aWorld) : offset,
            Velocity = WorldSpace ? Vector3.Transform(velocity, aRotation) : velocity,
            Lifetime = GameRandom.Effects.Range(MinLifetime, MaxLifetime),
            StartSize = size,
            Size = size,
            Color = StartColor,
        });
    }
}
