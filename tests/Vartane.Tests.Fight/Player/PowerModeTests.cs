/*
 * Sends the fighter into his rage, fury and health modes and checks state, health, mass and speed
 * after counted frames. An InTo call is a request: the mass may change at once, but the state
 * follows on a later frame, so the tests step before reading it. Rage and fury pass from a
 * start-up state to an active one and back to IDLE, while health mode returns to IDLE and leaves a
 * timed immunity behind. Fixed frame counts are used where the moment matters, RunUntil with a
 * limit in seconds where only the order does.
 */
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using static Vartane.Tests.Player.FightFixture;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class PowerModeTests
{
    static float Misc(string aKey) => Data.Shared["Misc"].d[aKey].f;

    /// <summary>Each mode: its start-up for the clip's length, then its own state for its length, at its speed and mass.</summary>
    [Theory]
    [InlineData("Rage", PlayerScript.State.RAGESTART, PlayerScript.State.RAGEATTACK, "RageModeLength", 5f)]
    [InlineData("Fury", PlayerScript.State.FURYSTART, PlayerScript.State.FURYATTACK, "FuryModeLength", 15f)]
    public void A_mode_charges_then_lasts_its_configured_length(string aMode, PlayerScript.State aStart, PlayerScript.State aActive, string aLength, float aMass)
    {
        using var f = new FightFixture();
        if (aMode == "Rage") f.Player.InToRageMode();
        else f.Player.InToFuryMode();
        // Read before a frame has run, so the call itself must set the mass. Only fury changes it,
        // from 5 to 15; rage keeps the ordinary 5.
        Assert.Equal(aMass, f.F.Body.Mass);
        f.Frames(1);
        Assert.Equal(aStart, f.State);
        // Both modes are timed by the RageCharge clip, and the active state is expected 0.2 s
        // short of its full length.
        f.Frames(FramesFor(f.Clip("RageCharge") - 0.2f));
        Assert.Equal(aActive, f.State);
        Assert.Equal(aMode == "Rage", f.Player.InRageMode());
        Assert.Equal(aMode == "Fury", f.Player.InFuryMode());

        // Blows do not reach him while the mode lasts.
        Assert.False(f.Player.GotHit(f.Player.Node.Position));
        // GotHit also returns false for a blow that lands, as the health mode test shows, so the
        // untouched health is the real proof.
        Assert.Equal(3, f.Player.health);
        if (aMode == "Fury")
        {
            f.Hold(Key.RightArrow);
            f.Frames(40);
            float speed = Data.Shared["PlayerCharacter"].d["Player1"].d["FurySpeed"].f;
            Assert.Equal(speed, f.F.Body.Velocity.Length(), 1);
            Assert.True(f.Animation.IsPlaying("Dash"));
            // The key goes up before the wait below, so the check for IDLE meets no held
            // direction.
            f.Release(Key.RightArrow);
        }
        // The limit is the configured length plus a second; a mode still running then fails the
        // IDLE check.
        f.Game.RunUntil(() => f.State != aActive, Misc(aLength) + 1f);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
        Assert.Equal(5f, f.F.Body.Mass);
    }

    [Fact]
    public void Rage_spins_him_round_at_over_a_thousand_degrees_a_second()
    {
        using var f = new FightFixture();
        f.Player.InToRageMode();
        f.Game.RunUntil(() => f.State == PlayerScript.State.RAGEATTACK, 3f);
        var facing = f.Player.Node.Forward;
        // Six frames keep the turn below 180 degrees, the widest angle two directions can make:
        // after ten, 1200 degrees a second would have turned him 200 and read as 160.
        f.Frames(6);
        // 6 frames at 1200 to 1600 degrees a second: 120 to 160 degrees.
        Assert.InRange(MathUtil.Angle(facing, f.Player.Node.Forward), 115f, 165f);
    }

    [Fact]
    public void Health_mode_restores_full_health_then_ten_seconds_of_green_immunity()
    {
        using var f = new FightFixture();
        f.Player.GotHit(f.Player.Node.Position - f.Player.Node.Forward);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 2f);
        f.Frames(130);
        Assert.Equal(2, f.Player.health);
        f.Player.InToHealthMode();
        f.Frames(1);
        Assert.Equal(PlayerScript.State.HEALTHMODE, f.State);
        Assert.Equal(3, f.Player.health);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 3f);
        Assert.Equal(new Color(0f, 0.5f, 0f, 1f), f.Body.GetColor("_HitColor"));
        // The immunity is measured from the return to IDLE: at 9.8 s a blow costs nothing, and at
        // 10.1 s the same call takes health from 3 to 2.
        f.Frames(FramesFor(9.8f));
        Assert.False(f.Player.GotHit(f.Player.Node.Position));
        Assert.Equal(3, f.Player.health);
        f.Frames(FramesFor(0.3f));
        Assert.False(f.Player.GotHit(f.Player.Node.Position));
        Assert.Equal(2, f.Player.health);
    }

    [Fact]
    public void A_blow_pending_as_health_mode_begins_leaves_the_ten_seconds_of_immunity_whole()
    {
        using var f = new FightFixture();
        Assert.False(f.Player.GotHit(f.Player.Node.Position - f.Player.Node.Forward));
        f.Player.InToHealthMode();
        f.Frames(1);
        Assert.Equal(PlayerScript.State.HEALTHMODE, f.State);
        f.Game.RunUntil(() => f.State != PlayerScript.State.HEALTHMODE, 3f);
        // Two more frames let a reaction left over from the earlier blow show itself; he must be
        // in IDLE instead.
        f.Frames(2);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
        f.Frames(FramesFor(9f));
        Assert.False(f.Player.GotHit(f.Player.Node.Position - f.Player.Node.Forward));
        Assert.Equal(3, f.Player.health);
    }

    [Fact]
    public void The_spawners_pause_while_a_mode_starts_up()
    {
        using var f = new FightFixture();
        var spawners = new[] { "SpawnPointA", "SpawnPointB", "SpawnPointC" }
            .Select(n => f.Game.Engine.Scene.Find(n)!.GetComponent<Vartane.Enemies.SpawnerScript>()!).ToArray();
        f.Player.InToRageMode();
        f.Frames(1);
        Assert.All(spawners, s => Assert.Equal(Vartane.Enemies.SpawnerScript.State.PAUSED, s.state));
        f.Game.RunUntil(() => f.State == PlayerScript.State.RAGEATTACK, 3f);
        // Nothing runs between seeing RAGEATTACK and this check, so the spawners must already be
        // ACTIVE when the attack state is first seen.
        Assert.All(spawners, s => Assert.Equal(Vartane.Enemies.SpawnerScript.State.ACTIVE, s.state));
    }

    [Fact]
    public void A_request_made_with_the_shield_up_waits_until_he_is_back_in_idle()
    {
        using var f = new FightFixture();
        f.Hold(SHIELD);
        f.Frames(2);
        f.Player.InToRageMode();
        // The shield is held for seven frames in all, well under the half second that would turn
        // SHIELD into SHIELDCHARGE.
        f.Frames(5);
        Assert.Equal(PlayerScript.State.SHIELD, f.State);
        f.Release(SHIELD);
        // The request must outlive the shield: two frames leave room to drop to IDLE and then
        // start the mode.
        f.Frames(2);
        Assert.Equal(PlayerScript.State.RAGESTART, f.State);
    }
}
