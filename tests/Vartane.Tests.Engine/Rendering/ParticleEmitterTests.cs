/*
 * Checks when a particle emitter adds particles, by distance, by direct call or by burst, and when
 * they go away. Each test attaches one emitter to a node in a headless engine, runs frames of 0.02
 * s and counts the live particles. Lifetimes are set with equal minimum and maximum, so the age at
 * which a particle dies is fixed and the counts can be predicted.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Rendering;

[Collection("GameState")]
public class ParticleEmitterTests
{
    [Fact]
    public void Emits_by_distance_moved_and_lets_particles_die_after_their_lifetime()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var node = engine.Scene.Create("Dust");
        var dust = node.AddComponent(new ParticleEmitter { RatePerMetre = 10f, MinLifetime = 0.5f, MaxLifetime = 0.5f });
        // The node stands still, so emission by distance yields nothing however much time passes.
        for (int i = 0; i < 5; i++) engine.RunFrame(0.02f);
        Assert.Empty(dust.Particles);

        for (int i = 0; i < 10; i++) { node.Position += new Vector3(0.1f, 0, 0); engine.RunFrame(0.02f); }
        // Ten moves of 0.1 m at 10 per metre give 10; rounding in the summed distance may hold the
        // last one back. Only 0.2 s have passed, so none has died.
        Assert.InRange(dust.Particles.Count, 9, 10);

        dust.Emitting = false;
        // Forty frames are 0.8 s, longer than the 0.5 s lifetime, and the node keeps moving to
        // show that Emitting also stops emission by distance.
        for (int i = 0; i < 40; i++) { node.Position += new Vector3(0.1f, 0, 0); engine.RunFrame(0.02f); }
        Assert.Empty(dust.Particles);
    }

    [Fact]
    public void A_burst_is_capped_and_world_particles_stay_where_they_were_born()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var node = engine.Scene.Create("Splash");
        node.Position = new Vector3(5, 0, 0);
        var splash = node.AddComponent(new ParticleEmitter { MaxParticles = 8, MinSpeed = 0f, MaxSpeed = 0f, MinLifetime = 10f, MaxLifetime = 10f });
        // Stopping first keeps the emitter's own output out of the count; Emit still works on a
        // stopped emitter, up to MaxParticles.
        splash.Stop();
        splash.Emit(20);
        Assert.Equal(8, splash.Particles.Count);
        // With zero speed the particles have no drift of their own, so an x other than 5 would
        // mean they followed the node.
        node.Position = new Vector3(-5, 0, 0);
        engine.RunFrame(0.02f);
        Assert.All(splash.Particles, p => Assert.Equal(5f, p.Position.X, 3));
    }

    [Fact]
    public void A_burst_comes_once_at_the_start_of_each_play_and_a_one_shot_stops_after_its_duration()
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var node = engine.Scene.Create("Sparks");
        var sparks = node.AddComponent(new ParticleEmitter { Burst = 5, Loop = false, Duration = 0.1f, MinLifetime = 10f, MaxLifetime = 10f });
        // These 0.2 s outlast the 0.1 s duration. The emitter starts without a Play call, bursts
        // once and stops, and its particles live on for 10 s.
        for (int i = 0; i < 10; i++) engine.RunFrame(0.02f);
        Assert.Equal(5, sparks.Particles.Count);
        Assert.False(sparks.IsPlaying);

        sparks.Play();
        engine.RunFrame(0.02f);
        // The second play adds its own burst of 5 and keeps the 5 still alive from the first.
        Assert.Equal(10, sparks.Particles.Count);
    }
}
