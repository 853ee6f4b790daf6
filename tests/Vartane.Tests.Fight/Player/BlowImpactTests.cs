/*
 * Checks what a landed blow does to the game clock, the struck enemy's flash and the camera. Most
 * tests build a FightFixture, press ATTACK, run until an enemy's health drops and then count,
 * through pHeldFrames, the frames on which the clock stands still. Others call BlowImpact or
 * GameTime directly, where the exact moment of a blow matters. pBlowFrame and pStrikeWith repeat
 * one swing under different comfort settings, so that two runs can be compared. The clock, camera
 * and settings are reached through static state, so each test starts from its own fixture.
 */
using System.Numerics;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using static Vartane.Tests.Player.FightFixture;

namespace Vartane.Tests.Player;

/// <summary>The hold, flash and camera kick of a landed blow.</summary>
[Collection("GameState")]
public sealed class BlowImpactTests
{
    /// <summary>
    /// Combo -1 makes a blow heavy only in ATTACK; in ATTACKRELEASE the same -1 stays light. A kill
    /// turns either of them heavy. The shotgun and the rage and fury attacks give NONE even when
    /// they kill.
    /// </summary>
    [Theory]
    [InlineData(PlayerScript.State.ATTACK, "MeleeSwordBasic", 0, false, BlowImpact.Kind.LIGHT)]
    [InlineData(PlayerScript.State.ATTACK, "MeleeSwordBasic", 3, false, BlowImpact.Kind.LIGHT)]
    [InlineData(PlayerScript.State.ATTACK, "MeleeSwordBasic", -1, false, BlowImpact.Kind.HEAVY)]
    [InlineData(PlayerScript.State.ATTACK, "MeleeSwordBasic", 2, true, BlowImpact.Kind.HEAVY)]
    [InlineData(PlayerScript.State.ATTACKRELEASE, "MeleeSwordBasic", -1, false, BlowImpact.Kind.LIGHT)]
    [InlineData(PlayerScript.State.ATTACKRELEASE, "MeleeSwordBasic", 0, true, BlowImpact.Kind.HEAVY)]
    [InlineData(PlayerScript.State.ATTACK, "Shotgun", 0, true, BlowImpact.Kind.NONE)]
    [InlineData(PlayerScript.State.ATTACKSHOTGUN, "Shotgun", 0, true, BlowImpact.Kind.NONE)]
    [InlineData(PlayerScript.State.RAGEATTACK, "MeleeSwordBasic", 0, true, BlowImpact.Kind.NONE)]
    [InlineData(PlayerScript.State.FURYATTACK, "MeleeSwordBasic", 0, true, BlowImpact.Kind.NONE)]
    public void The_blow_decides_the_hold(PlayerScript.State aState, string aWeapon, int aCombo, bool aKilled, BlowImpact.Kind aKind) =>
        Assert.Equal(aKind, BlowImpact.Of(aState, aWeapon, aCombo, aKilled));

    /// <summary>Rows: enemies in reach, whether the swing kills them, frames held at 60 fps.</summary>
    [Theory]
    [InlineData(1, false, 3)]
    [InlineData(1, true, 6)]
    [InlineData(6, true, 6)]
    public void A_landed_swing_holds_the_game_a_few_frames_however_many_it_strikes(int anEnemies, bool aKills, int aHeldFrames)
    {
        using var f = new FightFixture();
        var enemies = new List<EnemyBaseScript>();
        for (int i = 0; i < anEnemies; i++)
        {
            var enemy = aKills ? f.Spawn<EnemyStandardScript>("Soldier", 0.75f) : f.Dummy(0.75f);
            // Spreads the enemies sideways around the player: with six, the offsets run from -0.25
            // to 0.25. A single enemy stands at -0.25.
            enemy.Node.Position += f.Player.Node.Right * (0.1f * i - 0.25f);
            // Crowded on one spot they would shove each other out of reach.
            if (anEnemies > 1) enemy.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
            enemies.Add(enemy);
        }
        // God mode makes GotHit cost nothing, so a soldier striking back cannot break off the
        // swing under test.
        f.Player.godMode = true;
        float health = enemies[0].health;
        f.Press(ATTACK);
        f.Game.RunUntil(() => enemies[0].health < health, 2f);
        // The run stopped on the frame the first enemy lost health, so this also demands that one
        // swing strikes them all on that same frame.
        Assert.All(enemies, e => Assert.True(e.health < health));
        // Both bodies stand through the hold; the knock-back goes after it.
        var standing = enemies.Select(e => e.Node.Position).Append(f.Player.Node.Position).ToList();
        // The positions are compared again on each held frame, in the same order as in the list
        // above: the enemies first, the player last.
        Assert.Equal(aHeldFrames, pHeldFrames(f, () => Assert.Equal(standing, enemies.Select(e => e.Node.Position).Append(f.Player.Node.Position))));
    }

    [Fact]
    public void A_parried_swing_holds_nothing()
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        f.Spawn<ParryingSoldier>("Soldier", 0.75f);
        f.Press(ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.ATTACKFAIL, 2f);
        // HeldAt is still negative infinity only if no hold ever began. HoldRemaining would not do
        // here, as it is also 0 after a hold has run out.
        Assert.Equal(double.NegativeInfinity, f.Game.Engine.Time.HeldAt);
    }

    [Fact]
    public void Shotgun_pellets_hold_nothing()
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        // A volley costs a shot and the last one swaps in the default sword, so five shots keep
        // the shotgun in hand for this test.
        Data.Shared["PlayerWeapon"].d["Shotgun"].d["HitAmount"] = new Vartane.Config.DicEntry(5);
        f.Player.InToEquipWeaponMode("Shotgun");
        f.Frames(1);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 10f);
        // Showing off the new weapon slows the game to 0.3; normal speed is put back before the
        // shot.
        Time.TimeScale = 1f;
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", 1.2f);
        f.Press(ATTACK);
        f.Game.RunUntil(() => enemy.health <= 0f, 2f);
        // Gives pellets still in flight time to land, so that a hold begun after the killing hit
        // would show too.
        f.Frames(10);
        Assert.Equal(double.NegativeInfinity, f.Game.Engine.Time.HeldAt);
    }

    /// <summary>The kill's slow motion is set while the game holds; the hold ends on the real clock and leaves it be.</summary>
    [Fact]
    public void A_kill_holds_and_then_plays_its_slow_motion_until_the_level_flow_ends_it()
    {
        using var f = new FightFixture();
        f.Player.godMode = true;
        var enemy = f.Spawn<EnemyStandardScript>("Soldier", 0.75f);
        f.Press(ATTACK);
        f.Game.RunUntil(() => enemy.health <= 0f, 2f);
        // A kill is a heavy blow, hence six frames. pHeldFrames returns after the first frame that
        // moves, so the step checked below is that frame's: 0.3 / 60, or 0.005 s.
        Assert.Equal(6, pHeldFrames(f));
        Assert.Equal(0.3f, Time.TimeScale);
        Assert.Equal(0.3f / 60f, f.Game.Engine.Time.FrameDeltaTime, 5);
        f.Game.RunUntil(() => Time.TimeScale == 1f, 2f);
    }

    [Fact]
    public void Holds_never_add_up_and_a_spin_is_not_held_again_at_once()
    {
        using var f = new FightFixture();
        var clock = f.Game.Engine.Time;
        // The light blow starts the hold and two frames of it pass. The heavy one then stretches
        // it to six frames counted from the start, which leaves four, and the repeated heavy one
        // adds nothing.
        BlowImpact.Land(BlowImpact.Kind.LIGHT, Vector3.UnitZ);
        f.Frames(2);
        BlowImpact.Land(BlowImpact.Kind.HEAVY, Vector3.UnitZ);
        BlowImpact.Land(BlowImpact.Kind.HEAVY, Vector3.UnitZ);
        // Six frames from the first blow's moment, not two plus six plus six.
        Assert.Equal(4, pHeldFrames(f));
        // The hold has just ended, but less than HOLD_GAP has passed since HeldAt, so this blow
        // gets none. Once the gap is over, the same call holds for the full LIGHT_HOLD.
        BlowImpact.Land(BlowImpact.Kind.LIGHT, Vector3.UnitZ);
        Assert.Equal(0f, clock.HoldRemaining);
        f.Game.RunUntil(() => clock.Time - clock.HeldAt >= BlowImpact.HOLD_GAP, 1f);
        BlowImpact.Land(BlowImpact.Kind.LIGHT, Vector3.UnitZ);
        Assert.Equal(BlowImpact.LIGHT_HOLD, clock.HoldRemaining);
    }

    [Fact]
    public void A_pause_keeps_what_is_left_of_a_hold_and_the_game_speed_it_found()
    {
        // Worked through: of the 0.05 s hold the first frame uses 1/60 s and leaves about 0.0333.
        // The paused second uses nothing. The 0.04 s frame spends the rest and has about 0.0067 s
        // over, which at speed 0.3 moves the game by 0.002 s.
        var clock = new GameTime { TimeScale = 0.3f };
        clock.Hold(0.05f);
        clock.BeginFrame(1f / 60f);
        clock.TimeScale = 0f;
        clock.BeginFrame(1f);
        Assert.Equal(0.05f - 1f / 60f, clock.HoldRemaining, 5);
        clock.TimeScale = 0.3f;
        clock.BeginFrame(0.04f);
        Assert.Equal(0f, clock.HoldRemaining);
        Assert.Equal(0.3f * (0.04f - (0.05f - 1f / 60f)), clock.FrameDeltaTime, 5);
        clock.BeginFrame(1f / 60f);
        Assert.Equal(0.3f / 60f, clock.FrameDeltaTime, 5);
        Assert.Equal(0.3f, clock.TimeScale);
    }

    /// <summary>The kick follows the shake strength and the flash the flashes setting; the hold is the same for everyone.</summary>
    [Fact]
    public void The_kick_and_the_flash_follow_the_comfort_settings_and_the_hold_does_not()
    {
        // With no shake this run shows where the camera stands without a kick, and it serves as
        // the baseline for the other two.
        var steady = pStrikeWith(0, false);
        var full = pStrikeWith(100, true);
        var half = pStrikeWith(50, true);
        Assert.Equal(3, steady.Held);
        Assert.Equal(3, full.Held);
        // Along the blow and a little down, by the shake strength.
        var kick = (Vector3.Normalize(new Vector3(full.Blow.X, 0f, full.Blow.Z)) - BlowImpact.KICK_DIP * Vector3.UnitY) * BlowImpact.LIGHT_KICK;
        // Subtracting the steady camera cancels its ordinary movement and leaves the kick alone.
        // This works only while the runs differ in nothing but their settings.
        Assert.Equal(0f, (full.Camera - steady.Camera - kick).Length(), 3);
        Assert.Equal(0f, (half.Camera - steady.Camera - kick / 2f).Length(), 3);
        Assert.True(full.Flash > 2f * steady.Flash, $"flash {full.Flash} against {steady.Flash}");
    }

    /// <summary>The frame a blow lands is the one drawn with all three: the flash on, the camera kicked, the clock held next.</summary>
    [Fact]
    public void The_flash_the_kick_and_the_hold_land_on_the_blows_own_frame()
    {
        var still = pBlowFrame(0);
        var kicked = pBlowFrame(100);
        Assert.True(kicked.Flash > 0.1f, $"flash {kicked.Flash} on the blow's frame");
        Assert.True((kicked.Camera - still.Camera).Length() > 0.5f * BlowImpact.LIGHT_KICK, $"kick {(kicked.Camera - still.Camera).Length()} on the blow's frame");
        // The step is that of the frame after the blow, so zero means the hold took effect without
        // letting one moving frame through.
        Assert.Equal(0f, kicked.NextStep);
    }

    static (float Flash, Vector3 Camera, float NextStep) pBlowFrame(int aShakePercent)
    {
        using var f = new FightFixture();
        ControlSettings.SetShakePercent(aShakePercent);
        var enemy = f.Dummy(0.75f);
        var material = enemy.Node.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).First(m => m != null && m.HasFloat("_Hit"))!;
        float health = enemy.health;
        f.Press(ATTACK);
        f.Game.RunUntil(() => enemy.health < health, 2f);
        // Flash and camera must be read before the next frame runs, or they would no longer be
        // those of the blow's own frame.
        var drawn = (material.GetFloat("_Hit"), Scripts.cameraScript!.Node.Position);
        f.Frames(1);
        return (drawn.Item1, drawn.Item2, f.Game.Engine.Time.FrameDeltaTime);
    }

    static (int Held, Vector3 Camera, Vector3 Blow, float Flash) pStrikeWith(int aShakePercent, bool aFlashes)
    {
        using var f = new FightFixture();
        ControlSettings.SetShakePercent(aShakePercent);
        ControlSettings.SetFlashes(aFlashes);
        var enemy = f.Dummy(0.75f);
        var material = enemy.Node.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).First(m => m != null && m.HasFloat("_Hit"))!;
        float health = enemy.health;
        f.Press(ATTACK);
        f.Game.RunUntil(() => enemy.health < health, 2f);
        float flash = material.GetFloat("_Hit");
        // The camera is read one frame into the hold, unlike in pBlowFrame, which reads it on the
        // blow's frame.
        f.Frames(1);
        var camera = Scripts.cameraScript!.Node.Position;
        // The 1 stands for the held frame already run above, so a light blow gives 1 + 2 = 3. The
        // tuple is filled from left to right, so the blow's direction is measured after the hold
        // has ended.
        return (1 + pHeldFrames(f), camera, enemy.Node.Position - f.Player.Node.Position, flash);
    }

    /// <summary>Runs frames while the game clock stands still; how many it stood.</summary>
    static int pHeldFrames(FightFixture f, Action? aWhileHeld = null)
    {
        int held = 0;
        // A frame runs before each test of the clock, so the count ends with one moving frame
        // already played. The limit of 60 ends the loop if the clock never starts again.
        for (f.Frames(1); f.Game.Engine.Time.FrameDeltaTime == 0f && held < 60; f.Frames(1))
        {
            aWhileHeld?.Invoke();
            held++;
        }
        return held;
    }
}
