/*
 * Changes focus, keys and mouse position on the game's backend, runs frames, then reads the pause
 * flag, the panels, the flow state and the window's own flags. The changes are noticed only as
 * frames run, so frames always come between a change and its check. Tests that need a fight under
 * way start from InPlay; the others begin at the menu, the entrance or with the bot.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.UI;

namespace Vartane.Tests.Flow;

/// <summary>What the window does around play: focus, full screen keys and the pointer.</summary>
[Collection("GameState")]
public class DesktopWindowTests
{
    /// <summary>
    /// Returns only once the level takes input, because focus lost before that does not pause at
    /// once. The caller owns the game and must dispose it.
    /// </summary>
    static FlowGame InPlay(LaunchOptions? anOptions = null)
    {
        var game = new FlowGame(anOptions: anOptions);
        game.Fight();
        game.Game.RunUntil(() => game.Level.acceptUserInput, 10f);
        return game;
    }

    [Fact]
    public void Losing_focus_in_a_fight_opens_the_pause_and_the_game_waits_for_the_player()
    {
        using var game = InPlay();
        game.Game.Backend.HasFocus = false;
        game.Game.Frames(2);
        Assert.True(Data.pause);
        Assert.True(game.Shown("PausePanel"));
        double now = game.Game.Engine.Time.Time;
        game.Game.Frames(60);
        // Exact equality is meant: sixty frames run, yet game time must not advance at all.
        Assert.Equal(now, game.Game.Engine.Time.Time);

        // Coming back leaves the choice to the player: the pause stays until he resumes.
        game.Game.Backend.HasFocus = true;
        game.Game.Frames(2);
        Assert.True(Data.pause);
    }

    [Fact]
    public void Focus_lost_during_the_entrance_pauses_the_fight_the_moment_it_begins()
    {
        using var game = new FlowGame();
        game.Play();
        game.Game.Frames(5);
        Assert.Equal(LevelScript.pFlowState.INTRO, game.Level.flow);
        game.Game.Backend.HasFocus = false;
        // Focus is never given back, so the pause has to come from the lasting loss of it once
        // input is accepted, not from the moment it went.
        game.Game.RunUntil(() => game.Level.acceptUserInput, 20f);
        game.Game.Frames(2);
        Assert.True(Data.pause);
        Assert.True(game.Shown("PausePanel"));
    }

    [Fact]
    public void On_the_menu_losing_focus_pauses_nothing()
    {
        using var game = new FlowGame();
        game.Game.Backend.HasFocus = false;
        game.Game.Frames(30);
        Assert.False(Data.pause);
        Assert.False(game.Shown("PausePanel"));
        Assert.Equal(LevelScript.pFlowState.MENU, game.Level.flow);
    }

    [Fact]
    public void The_bot_plays_on_whichever_window_has_focus()
    {
        using var game = new FlowGame(anOptions: new LaunchOptions(Log: true, Autoplay: true));
        // The level script may not exist yet while the bot finds its own way into a fight, hence
        // the null check.
        game.Game.RunUntil(() => Scripts.levelScript?.acceptUserInput == true, 60f);
        game.Game.Backend.HasFocus = false;
        game.Game.Frames(30);
        Assert.False(Data.pause);
    }

    [Fact]
    public void F11_and_Alt_Enter_switch_full_screen_and_Alt_Enter_presses_no_button()
    {
        using var game = new FlowGame();
        game.Game.RunUntil(() => game.Shown("MenuPanel/MenuColumn/MenuPlayButton"), 10f);
        game.Game.Frames(2);
        var window = game.Game.Backend;

        game.Tap(Key.F11);
        Assert.True(window.IsFullScreen);

        // Alt must be down before Enter and stay down through the tap. F11 has already switched
        // full screen on, so this switches it off.
        window.Press(Key.LeftAlt);
        game.Tap(Key.Enter);
        window.Release(Key.LeftAlt);
        // Half a second gives a wrongly pressed Fight button time to show its effect.
        game.Game.Frames(30);
        Assert.False(window.IsFullScreen);
        // The focused Fight button was not pressed: the menu is still up.
        Assert.True(game.Shown("MenuPanel"));
        Assert.Equal(LevelScript.pFlowState.MENU, game.Level.flow);
        Assert.DoesNotContain(game.Log, l => l.Contains("Focus pressed"));
    }

    [Fact]
    public void The_pointer_hides_in_a_fight_once_the_mouse_rests_and_shows_on_movement_and_on_the_pause()
    {
        using var game = InPlay();
        var window = game.Game.Backend;
        window.SetMousePosition(new Vector2(200f, 200f));
        game.Game.Frames(1);
        // Moving the mouse restarts the rest time. The checks fall about ten frames either side of
        // IDLE_SECONDS: still visible before, hidden after.
        game.Game.Frames((int)(CursorHider.IDLE_SECONDS * 60f) - 10);
        Assert.True(window.CursorVisible);
        game.Game.Frames(20);
        Assert.False(window.CursorVisible);

        window.SetMousePosition(new Vector2(300f, 300f));
        game.Game.Frames(1);
        Assert.True(window.CursorVisible);

        game.Game.Frames((int)(CursorHider.IDLE_SECONDS * 60f) + 10);
        Assert.False(window.CursorVisible);
        // The mouse has not moved since it was hidden, so the pause alone must bring the pointer
        // back.
        game.Tap(Key.Escape);
        Assert.True(Data.pause);
        Assert.True(window.CursorVisible);
    }
}
