/*
 * Tests how a shockwave ring spreads and how much it hurts enemies at different distances. The
 * ring's Update is called by hand, one growth step at a time, so the number of steps is exact, and
 * real frames run only to let the finished ring be removed. Damage is read from the brute's
 * health, set to 100 so that it survives the hits.
 */
using System.Numerics;
using Vartane.Enemies;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Enemies;

namespace Vartane.Tests.Pickups;

[Collection("GameState")]
public sealed class ShockwaveTests
{
    /// <summary>
    /// The full damage at the centre. It falls off with distance over the final diameter of 10: at
    /// 3 the share is 1 - 3/10 = 0.7, which takes 1.4.
    /// </summary>
    const float DAMAGE = 2f;

    /// <summary>A ring of diameter 10 growing 1 a step, away from the fighter, and brutes at the distances from it.</summary>
    [Theory]
    [InlineData(1f, 0.9f)]
    [InlineData(3f, 0.7f)]
    [InlineData(5f, 0.5f)] // at half the final diameter: reached on the last step
    [InlineData(5.2f, 0f)]
    public void The_ring_hits_each_enemy_once_and_less_the_farther_away(float aDistance, float aShare)
    {
        using var f = new EnemyFixture();
        var centre = new Vector3(0f, 0f, 8f);
        var enemy = f.Spawn<EnemyStandardScript>("Brute", centre + new Vector3(0f, 0f, aDistance));
        enemy.health = enemy.maxHealth = 100f;
        var ring = f.Game.Engine.Scene.Add(new Node("Shockwave") { Position = centre });
        var wave = ring.AddComponent<ShockwaveScript>();
        wave.Init(10f, 1f, DAMAGE);
        for (int step = 1; step <= 10; step++)
        {
            wave.Update();
            // The scale is the diameter, so after ten steps the ring reaches 5 from its centre. A
            // brute at 5.2 is therefore never touched, though the falloff alone would give it a
            // share of 0.48.
            Assert.Equal(new Vector3(step, 3f, step), ring.LocalScale);
        }
        Assert.Equal(100f - DAMAGE * aShare, enemy.health, 4);
        Assert.Equal(aShare > 0f, enemy.hitByShockwave);
        f.Game.Frames(1);
        Assert.True(ring.IsDestroyed); // after ten steps, its full size
    }

    [Fact]
    public void Two_rings_hit_the_same_enemy_once_each()
    {
        using var f = new EnemyFixture();
        var enemy = f.Spawn<EnemyStandardScript>("Brute", new Vector3(0f, 0f, 9f));
        enemy.health = enemy.maxHealth = 100f;
        var waves = Enumerable.Range(0, 2).Select(_ =>
        {
            var w = f.Game.Engine.Scene.Add(new Node("Shockwave") { Position = new Vector3(0f, 0f, 8f) }).AddComponent<ShockwaveScript>();
            w.Init(10f, 1f, DAMAGE);
            return w;
        }).ToList();
        for (int step = 0; step < 10; step++) waves.ForEach(w => w.Update());
        // Each ring takes 2 * 0.9 = 1.8, leaving 96.4. If the mark on the enemy from the first
        // ring blocked the second, 98.2 would remain.
        Assert.Equal(100f - 2 * DAMAGE * 0.9f, enemy.health, 4);
    }
}
