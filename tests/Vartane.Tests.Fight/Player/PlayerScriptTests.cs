/*
 * Tests the fighter's states, movement, equipment and score on a fixture that holds a running
 * game. He starts in MENU, hung from a dummy; IntoIntroState leads by itself through INTRO and
 * GREET to IDLE, while StartPlay goes straight to IDLE, from where keys bring him to RUN or
 * SHIELD. Timings are counted in frames of a sixtieth of a second. Where a single movement step
 * matters, the test polls the input and then calls FixedUpdate by hand.
 */
using System.Numerics;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class PlayerScriptTests
{
    const float FRAME = 1f / 60f;

    [Fact]
    public void The_set_up_links_the_record_registers_and_builds_body_and_effects()
    {
        using var f = new PlayerFixture();
        Assert.Same(f.Player, GameData.player.playerScript);
        Assert.Same(f.Player, Scripts.playerScript);
        Assert.Equal("Player1", f.Player.Node.Name);
        Assert.Equal(GameData.playerLayer, f.Player.Node.Layer);
        Assert.Equal(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation, f.Body.Constraints);
        Assert.Equal(5f, f.Body.Mass);
        Assert.Equal(new Vector3(0f, 1f, 0f), f.Player.GetComponent<SphereCollider>()!.Center);
        Assert.Equal("PlayerCharacterTunicBeige", f.Player.pPlayerArmorIndex[4]);
        Assert.Equal(PlayerScript.ATTACKSPEEDMULTIPLIER, f.Animation["Attack1"]!.Speed);
        Assert.NotNull(f.Player.Node.Find("WalkDustSmall"));
        Assert.NotNull(f.Player.Node.Find("ShadowBlob_Prefab"));
        Assert.Equal("Zaduzu_BIP R Hand", f.Player.Node.FindDeep("MeleeSwordBasic")!.Parent!.Name);
        Assert.Equal("Zaduzu_BIP L Hand", f.Player.Node.FindDeep("ShieldBasic")!.Parent!.Name);
        f.Game.Frames(1);
        Assert.Equal(-20f, f.Player.Node.Find("WalkBlood")!.LocalPosition.Y);
    }

    [Fact]
    public void The_menu_fall_hangs_him_from_the_dummy_and_ends_in_the_greeting_after_the_clip()
    {
        using var f = new PlayerFixture();
        float fall = f.Animation["StartMenu"]!.Length - 0.1f;
        Assert.Equal(PlayerScript.State.MENU, f.Player.state);
        Assert.Same(f.Dummy, f.Player.Node.Parent);
        // Angles worked out from a rotation carry small errors, so they are rounded to whole
        // degrees before the exact comparison.
        Assert.Equal(new Vector3(90f, 0f, 0f), Round(f.Player.Node.LocalEulerAngles));
        Assert.True(f.Animation.IsPlaying("StartMenu"));

        // Looks just before and just after the change: with a 2.1 s clip the fall is 2 s or 120
        // frames, so the checks come after 117 and 122. The cast to int drops a part frame.
        f.Game.Frames((int)(fall / FRAME) - 3);
        Assert.Equal(PlayerScript.State.MENU, f.Player.state);
        f.Game.Frames(5);
        Assert.Equal(PlayerScript.State.MENUIDLE, f.Player.state);
        Assert.True(f.Animation.IsPlaying("StartMenuGreet"));
    }

    [Fact]
    public void The_intro_walks_for_a_third_of_the_rate_then_greets_for_three_seconds_then_idles()
    {
        using var f = new PlayerFixture();
        f.Player.IntoIntroState();
        Assert.Null(f.Player.Node.Parent);
        Assert.True(f.Animation.IsPlaying("Run"));
        f.Game.Frames(100); // 100 frames x 0.3 / 60: halfway
        Assert.Equal(PlayerScript.State.INTRO, f.Player.state);
        Assert.Equal((f.WalkFrom.Position.Z + f.WalkTo.Position.Z) / 2f, f.Player.Node.Position.Z, 1);
        Assert.Equal(Quaternion.Identity, f.Player.Node.Rotation);

        f.Game.Frames(102); // 1 / 0.3 = 3.33 s
        Assert.Equal(PlayerScript.State.GREET, f.Player.state);
        Assert.True(f.Animation.IsPlaying("IdleGreet"));
        // The greeting starts once the 200 frames of the walk are over and takes 180 more. This
        // check comes at frame 202 + 178 = 380, just inside it, and the next at 384, past it.
        f.Game.Frames(178);
        Assert.Equal(PlayerScript.State.GREET, f.Player.state);
        f.Game.Frames(4);
        Assert.Equal(PlayerScript.State.IDLE, f.Player.state);
    }

    [Fact]
    public void Play_starts_idle_at_the_end_of_the_walk()
    {
        using var f = new PlayerFixture();
        f.StartPlay();
        Assert.Equal(PlayerScript.State.IDLE, f.Player.state);
        Assert.Null(f.Player.Node.Parent);
        Assert.Equal(f.WalkTo.Position, f.Player.Node.Position);
    }

    [Fact]
    public void Running_starts_above_the_speed_threshold_and_stops_when_he_slows_down()
    {
        using var f = new PlayerFixture();
        f.StartPlay();
        f.Play(20, Key.RightArrow);
        Assert.Equal(PlayerScript.State.RUN, f.Player.state);
        Assert.True(f.Animation.IsPlaying("Run"));
        Assert.True(f.Player.Node.Position.X > 0.5f);

        f.Play(60);
        // The limit applies to the squared speed, so 0.5 means a speed of about 0.71.
        Assert.True(f.Body.Velocity.LengthSquared() <= 0.5f);
        Assert.Equal(PlayerScript.State.IDLE, f.Player.state);
    }

    [Fact]
    public void The_shield_wins_over_running_and_lowering_it_returns_to_idle()
    {
        using var f = new PlayerFixture();
        f.StartPlay();
        f.Play(20, Key.RightArrow, Key.LeftShift);
        Assert.Equal(PlayerScript.State.SHIELD, f.Player.state);
        f.Play(2);
        Assert.Equal(PlayerScript.State.IDLE, f.Player.state);
    }

    [Fact]
    public void Steering_blends_the_velocity_thirty_percent_a_step_and_diagonals_are_not_faster()
    {
        using var f = new PlayerFixture();
        f.StartPlay();
        float speed = Data.Shared["PlayerCharacter"].d["Player1"].d["MoveSpeed"].f;
        f.Game.Backend.Press(Key.RightArrow);
        f.Game.Backend.Press(Key.UpArrow);
        // The frame lets the engine see the keys and UpdateInput passes them to the player; both
        // must come before FixedUpdate, or he would steer by old values.
        f.Game.Frames(1);
        Scripts.inputManager!.UpdateInput();
        // Starts from rest, in case the frame above already moved him, so that one step gives
        // exactly 0.3 of the target.
        f.Body.Velocity = Vector3.Zero;
        f.Player.FixedUpdate();
        // Both keys give (1, 0, 1), which normalised is about (0.707, 0, 0.707), so a diagonal has
        // length 1 like a single direction before the speed is applied.
        var target = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * speed;
        Assert.Equal(target * 0.3f, f.Body.Velocity);
        // The gap to the target shrinks to 0.7 of itself each step; after 61 steps less than a
        // billionth is left, so three decimals agree.
        for (int i = 0; i < 60; i++) f.Player.FixedUpdate();
        Assert.Equal(speed, f.Body.Velocity.Length(), 3);
        Assert.Equal(target.X, f.Body.Velocity.X, 3);
    }

    [Fact]
    public void He_turns_smoothly_to_face_his_run()
    {
        using var f = new PlayerFixture();
        f.StartPlay();
        f.Player.Node.Rotation = Quaternion.Identity;
        f.Game.Backend.Press(Key.RightArrow);
        f.Game.Frames(1);
        Scripts.inputManager!.UpdateInput();
        f.Player.FixedUpdate();
        // 7 % of the quarter turn towards the run.
        Assert.Equal(90f * 0.07f, MathUtil.Angle(f.Player.Node.Forward, Vector3.UnitZ), 1);
        // With 0.93 of the angle left after each step, 201 steps bring 90 degrees down to far less
        // than one, and the check rounds to whole degrees.
        for (int i = 0; i < 200; i++) f.Player.FixedUpdate();
        // The model's front is its -Z side: +Z points away from the run.
        Assert.Equal(0f, MathUtil.Angle(f.Player.Node.Forward, -Vector3.UnitX), 0);
    }

    [Fact]
    public void Override_freezes_him_shows_an_idle_and_return_restores_the_run_and_the_walking_constraints()
    {
        using var f = new PlayerFixture();
        f.StartPlay();
        f.Play(20, Key.RightArrow);
        Assert.Equal(PlayerScript.State.RUN, f.Player.state);
        f.Player.OverrideState();
        Assert.Equal(PlayerScript.State.OVERRIDE, f.Player.state);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Body.Constraints);
        Assert.False(f.Animation.IsPlaying("Run"));
        Assert.Contains(f.Animation.States, s => s.Enabled && s.Name.StartsWith("Idle"));
        // The key stays held during the override, so an unchanged position shows that the freeze
        // works and not that nobody steered.
        var held = f.Player.Node.Position;
        f.Play(10, Key.RightArrow);
        Assert.Equal(PlayerScript.State.OVERRIDE, f.Player.state);
        Assert.Equal(held, f.Player.Node.Position);

        f.Player.ReturnToOldState();
        Assert.Equal(PlayerScript.State.RUN, f.Player.state);
        Assert.True(f.Animation.IsPlaying("Run"));
        Assert.Equal(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation, f.Body.Constraints);
    }

    [Theory]
    [InlineData(PlayerScript.State.SHIELDRELEASE, RigidbodyConstraints.FreezeRotation)]
    [InlineData(PlayerScript.State.SHIELDFALL, RigidbodyConstraints.FreezeRotation)]
    [InlineData(PlayerScript.State.ATTACK, RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation)]
    public void An_interrupted_burst_jump_keeps_falling(PlayerScript.State aState, RigidbodyConstraints aConstraints)
    {
        using var f = new PlayerFixture();
        // The state is set directly, without playing the jump. On return the two jump states leave
        // Y free so that he can still come down, while ATTACK gets Y frozen again.
        f.Player.state = aState;
        f.Player.OverrideState();
        f.Player.ReturnToOldState();
        Assert.Equal(aState, f.Player.state);
        Assert.Equal(aConstraints, f.Body.Constraints);
    }

    [Fact]
    public void Nothing_happens_while_paused()
    {
        using var f = new PlayerFixture();
        f.Player.IntoIntroState();
        Data.pause = true;
        // Lets thirty paused frames pass before noting the position. The next thirty would carry a
        // running intro 30 x 0.3 / 60 = 0.15 of the way, so a pause that failed would show.
        f.Game.Frames(30);
        var position = f.Player.Node.Position;
        f.Game.Frames(30);
        Assert.Equal(position, f.Player.Node.Position);
        Assert.Equal(PlayerScript.State.INTRO, f.Player.state);
    }

    [Fact]
    public void Show_and_hide_switch_the_body_and_shadow()
    {
        using var f = new PlayerFixture();
        f.Player.HidePlayer();
        Assert.All(f.Player.Node.GetComponentsInChildren<MeshRenderer>(true), r => Assert.False(r.Enabled));
        f.Player.ShowPlayer();
        Assert.All(f.Player.Node.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.Enabled));
    }

    [Fact]
    public void Equipment_changes_replace_the_model_in_the_hand()
    {
        using var f = new PlayerFixture();
        var hand = f.Player.Node.FindDeep("MeleeSwordBasic")!.Parent!;
        // Equipping the name he already holds must still leave one model: a second beside the
        // first would fail the check.
        f.Player.SetRightHandEquip("MeleeSwordBasic");
        Assert.Single(hand.Children, c => c.Name == "MeleeSwordBasic");
        Assert.Equal("MeleeSwordBasic", GameData.rightHandEquip);
    }

    [Fact]
    public void Reset_clears_the_score_and_restores_the_level_equipment()
    {
        using var f = new PlayerFixture();
        GameData.player.score = 120;
        GameData.player.kills = 7;
        // MeleeAxe is not the sword of his level, so getting MeleeSwordBasic back shows that the
        // reset goes by level and not by what he held.
        GameData.rightHandEquip = "MeleeAxe";
        f.Player.ResetPlayer();
        Assert.Equal((0, 0), (GameData.player.score, GameData.player.kills));
        Assert.Equal(("MeleeSwordBasic", "ShieldBasic"), (GameData.rightHandEquip, GameData.leftHandEquip));
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
