/*
 * Checks that the node pool reuses released instances, keeps stocked ones parked until they are
 * wanted, and holds keys and scenes apart. The pool tests get the pool from their engine, pass
 * Make as the factory for when nothing is waiting, and run frames so that delays and destruction
 * can take effect. Make raises pMade, which tells a reused instance from a newly built one. The
 * last test leaves the pool aside and checks that emitters do not use up gameplay random numbers.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Platform;

[Collection("GameState")]
public sealed class NodePoolTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test object for each test, so the engine is fresh and pMade starts at
    /// zero.
    /// </summary>
    readonly Engine pEngine = new(new HeadlessBackend(), new LayerTable("Default"));
    int pMade;

    public void Dispose() => pEngine.Dispose();

    Node? Make(string aKey)
    {
        pMade++;
        var node = pEngine.Scene.Create(aKey);
        // Sixty particles a second for half a second: an instance that has been out has particles
        // to clear and a play state to restart.
        node.AddComponent(new ParticleEmitter { RatePerSecond = 60f, Loop = false, Duration = 0.5f });
        return node;
    }

    [Fact]
    public void A_released_instance_waits_out_of_sight_until_its_delay_and_the_next_take_plays_it_afresh()
    {
        var pool = NodePool.Of(pEngine);
        var first = pool.Take("Effects/BloodHit1", Make)!;
        first.Position = new Vector3(1f, 1f, 1f);
        pool.Release(first, 0.5f);
        // Twenty frames of 1/60 s are about 0.33 s, short of the 0.5 s delay, so the instance is
        // still out with live particles.
        for (int i = 0; i < 20; i++) pEngine.RunFrame(1f / 60f);
        var emitter = first.GetComponent<ParticleEmitter>()!;
        Assert.NotEmpty(emitter.Particles);
        Assert.NotEqual(first, pool.Take("Effects/BloodHit1", Make)); // not yet given back: a second instance

        // Now about 0.67 s have passed since the release, so the delay is over and the instance
        // must be parked, emptied and stopped.
        for (int i = 0; i < 20; i++) pEngine.RunFrame(1f / 60f);
        Assert.Equal(NodePool.PARKED, first.Position);
        Assert.Empty(emitter.Particles);
        Assert.False(emitter.IsPlaying);
        Assert.Same(first, pool.Take("Effects/BloodHit1", Make));
        Assert.True(emitter.IsPlaying);
        Assert.Equal(2, pMade);
        Assert.NotEqual(first, pool.Take("Effects/GutHit1", Make)); // keys apart
    }

    [Fact]
    public void A_stocked_instance_waits_parked_for_the_first_take_and_stocking_again_makes_one_only_once_it_is_taken()
    {
        var pool = NodePool.Of(pEngine);
        pool.Stock("Effects/Gibs/Head", Make);
        // One instance is already waiting under this key, so this call makes none; Single below
        // would throw if there were two.
        pool.Stock("Effects/Gibs/Head", Make);
        for (int i = 0; i < 10; i++) pEngine.RunFrame(1f / 60f);
        var stocked = pEngine.Scene.Roots.Single(n => n.Name == "Effects/Gibs/Head");
        Assert.Equal(NodePool.PARKED, stocked.Position);
        Assert.True(stocked.GetComponent<PooledInstance>()!.Waiting);
        Assert.False(stocked.GetComponent<ParticleEmitter>()!.IsPlaying);
        Assert.Empty(stocked.GetComponent<ParticleEmitter>()!.Particles);

        Assert.Same(stocked, pool.Take("Effects/Gibs/Head", Make));
        Assert.False(stocked.GetComponent<PooledInstance>()!.Waiting);
        pool.Stock("Effects/Gibs/Head", Make); // the one made is out: another waits for the next
        Assert.Equal(2, pMade);
        Assert.NotSame(stocked, pool.Take("Effects/Gibs/Head", Make));
        Assert.Equal(2, pMade);
    }

    [Fact]
    public void Nodes_the_pool_did_not_make_are_destroyed_and_instances_go_with_their_scene()
    {
        var pool = NodePool.Of(pEngine);
        var loose = pEngine.Scene.Create("Loose");
        pool.Release(loose);
        // The node is checked after a frame has run, which gives the release time to take effect.
        pEngine.RunFrame(1f / 60f);
        Assert.True(loose.IsDestroyed);

        var pooled = pool.Take("Effects/SparksHit", Make)!;
        pool.Release(pooled);
        pEngine.RunFrame(1f / 60f);
        pEngine.RegisterScene("Other", _ => { });
        pEngine.LoadSceneNow("Other");
        // The released instance belonged to the scene that was just replaced, so the pool must
        // build a new one instead of handing it out.
        Assert.NotSame(pooled, pool.Take("Effects/SparksHit", Make));
    }

    [Fact]
    public void Particles_draw_from_their_own_stream_and_leave_the_gameplay_draws_alone()
    {
        GameRandom.Seed(99);
        float expected = GameRandom.Value;
        // Seeding again rewinds the stream, so the next gameplay draw equals expected only if the
        // fifty particles took nothing from it.
        GameRandom.Seed(99);
        var node = pEngine.Scene.Create("Burst");
        node.AddComponent(new ParticleEmitter { Radius = 1f }).Emit(50);
        Assert.Equal(expected, GameRandom.Value);
    }
}
