/*
 * Plays swings, spins and shield bursts against spawned enemies and reads the outcome from their
 * health, the fighter's state and the kill count. Each test builds a fresh fixture, turns on
 * godMode, spawns its enemies, drives the fighter by button or mode call and runs frames until a
 * state is reached. The class belongs to the GameState collection because GameData is static, and
 * tests that share it must not run side by side.
 */
using System.Numerics;
using Vartane.Enemies;
using Vartane.Player;
using Vartane.State;
using static Vartane.Tests.Player.FightFixture;

namespace Vartane.Tests.Player;

/// <summary>The fighter's blows against the shipped enemies.</summary>
[Collection("GameState")]
public sealed class HitTestTests
{
    /// <summary>Rows: entry, distance in front, the health it is left with after one swing (its own health when out of reach).</summary>
    [Theory]
    [InlineData("Soldier", 0.9f, 0f)]
    [InlineData("Brute", 0.9f, 3f)]
    [InlineData("Brute", 2.5f, 4f)]
    public void A_swing_strikes_what_stands_within_reach_in_front(string anEntry, float aDistance, float aHealthLeft)
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        var enemy = f.Spawn<EnemyStandardScript>(anEntry, aDistance);
        f.Press(ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 2f);
        // A killing blow may take health below zero, so it is raised to 0 before the comparison.
        // The Brute starts with 4: one hit at 0.9 leaves 3, and at 2.5 the swing misses and leaves
        // 4.
        Assert.Equal(aHealthLeft, Math.Max(0f, enemy.health), 3);
        Assert.Equal(aHealthLeft <= 0f ? 1 : 0, GameData.killsProgress);
    }

    [Fact]
    public void A_parried_swing_fails_and_the_fighter_recovers_after_the_stagger()
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        var enemy = f.Spawn<ParryingSoldier>("Soldier");
        float health = enemy.health;
        f.Press(ATTACK);
        f.Game.RunUntil(() => f.State != PlayerScript.State.ATTACK, 2f);
        Assert.Equal(PlayerScript.State.ATTACKFAIL, f.State);
        Assert.Equal(health, enemy.health);
        // The stagger lasts 0.4 of the clip less its last tenth of a second: a clip of 1.1 s would
        // give (1.1 - 0.1) x 0.4 = 0.4 s.
        f.Frames(FramesFor((f.Clip("AttackFail") - 0.1f) * 0.4f));
        Assert.Equal(PlayerScript.State.IDLE, f.State);
    }

    /// <summary>The charged spin and the rage spin strike all round him; a rage strike cannot be parried.</summary>
    [Theory]
    [InlineData("spin")]
    [InlineData("rage")]
    public void Spins_strike_enemies_on_every_side(string aSpin)
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        // A negative distance places the enemy behind him, where a plain forward swing is not
        // aimed.
        var behind = f.Spawn<EnemyStandardScript>("Brute", -0.8f);
        var parrying = f.Spawn<ParryingSoldier>("Soldier", 0.6f);
        if (aSpin == "rage")
        {
            f.Player.InToRageMode();
            f.Game.RunUntil(() => f.State == PlayerScript.State.RAGEATTACK, 3f);
            f.Frames(30);
            Assert.True(parrying.health <= 0f);
        }
        else
        {
            // Holding the button leads to the charge; the spin itself comes only with the release.
            f.Hold(ATTACK);
            f.Game.RunUntil(() => f.State == PlayerScript.State.ATTACKCHARGE, 3f);
            f.Frames(20);
            f.Release(ATTACK);
            f.Frames(20);
            Assert.Equal(PlayerScript.State.ATTACKRELEASE, f.State);
        }
        Assert.True(behind.health < 4f);
    }

    [Fact]
    public void The_shield_bursts_landing_sends_out_a_shockwave_that_strikes_enemies_round_him()
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        var near = f.Spawn<EnemyStandardScript>("Brute", -1.5f);
        f.Hold(SHIELD);
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDCHARGE, 2f);
        f.Frames(40);
        f.Release(SHIELD);
        f.Frames(20);
        Assert.Equal(4f, near.health); // in the air yet: the ring goes out from the landing
        f.Game.RunUntil(() => f.State == PlayerScript.State.SHIELDLAND, 3f);
        f.Frames(20);
        Assert.True(near.health < 4f);
    }
}
