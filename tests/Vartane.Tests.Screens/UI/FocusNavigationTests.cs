/*
 * Drives the menu, the fight and the pause with arrow keys, a gamepad and the mouse, and checks
 * which button holds the focus after each step. A test builds a FlowGame, sends input through
 * Down, Press and Back or as a single key, runs frames so the interface can react, and then reads
 * the focused button's name through Focused. LaidOut supplies the buttons with their rectangles
 * where a test needs to point at one or focus it directly.
 */
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Flow;

namespace Vartane.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// Data.pause is static, so two games running at once would change each other's state.
/// </summary>
[Collection("GameState")]
public class FocusNavigationTests
{
    /// <summary>One device's way of moving down, pressing and stepping back.</summary>
    public enum Device { Arrows, ArrowsAndSpace, Pad }

    /// <summary>
    /// Gives null when no button has the focus, which the tests use to assert that nothing is
    /// focused.
    /// </summary>
    static string? Focused(FlowGame aGame) => aGame.Interface.Node.GetComponent<UiRoot>()!.Focused?.Name;

    static void Tap(FlowGame aGame, GamepadButton aButton)
    {
        // The button is held for one frame and released for another. Without the second frame, two
        // taps in a row, as in two calls of Down, would look like one long hold.
        aGame.Game.Backend.Devices.GamepadButtons.Add(aButton);
        aGame.Game.Frames(1);
        aGame.Game.Backend.Devices.GamepadButtons.Remove(aButton);
        aGame.Game.Frames(1);
    }

    static void Down(FlowGame aGame, Device aDevice)
    {
        if (aDevice == Device.Pad) Tap(aGame, GamepadButton.DPadDown);
        else aGame.Tap(Key.DownArrow);
    }

    static void Press(FlowGame aGame, Device aDevice)
    {
        // Arrows presses with Enter and ArrowsAndSpace with Space, so the two keyboard cases
        // differ only in the keys for pressing and stepping back.
        if (aDevice == Device.Pad) Tap(aGame, GamepadButton.FaceDown);
        else aGame.Tap(aDevice == Device.Arrows ? Key.Enter : Key.Space);
    }

    static void Back(FlowGame aGame, Device aDevice)
    {
        if (aDevice == Device.Pad) Tap(aGame, GamepadButton.FaceRight);
        else aGame.Tap(aDevice == Device.Arrows ? Key.Escape : Key.Backspace);
    }

    static FlowGame OpenedMenu()
    {
        var game = new FlowGame();
        game.Game.RunUntil(() => game.Shown("MenuPanel/MenuColumn/MenuPlayButton"), 10f);
        // The focus arrives after the button is shown, so two more frames run before a caller
        // reads it. The caller owns the returned game and disposes it.
        game.Game.Frames(2);
        return game;
    }

    [Fact]
    public void The_focus_waits_for_the_menu_buttons_then_lands_on_play()
    {
        using var game = new FlowGame();
        Assert.Null(Focused(game));
        game.Game.RunUntil(() => game.Shown("MenuPanel/MenuColumn/MenuPlayButton"), 10f);
        game.Game.Frames(2);
        Assert.Equal("MenuPlayButton", Focused(game));
    }

    [Theory]
    [InlineData(Device.Arrows)]
    [InlineData(Device.ArrowsAndSpace)]
    [InlineData(Device.Pad)]
    public void Each_device_moves_the_focus_presses_it_and_steps_back(Device aDevice)
    {
        using var game = OpenedMenu();
        Down(game, aDevice);
        Assert.Equal("MenuTrophiesButton", Focused(game));
        Down(game, aDevice);
        Assert.Equal("MenuAboutButton", Focused(game));
        if (aDevice == Device.Arrows)
        {
            // Nothing lies left of the column: the focus stays rather than jumping to the links below.
            game.Tap(Key.LeftArrow);
            Assert.Equal("MenuAboutButton", Focused(game));
        }

        Press(game, aDevice);
        Assert.True(game.Shown("AboutPanel"));
        Assert.Equal("AboutBackButton", Focused(game));

        Back(game, aDevice);
        game.Game.Frames(1);
        Assert.False(game.Shown("AboutPanel"));
        Assert.True(game.Shown("MenuPanel"));
        // Back where the player left: on the button that opened the panel.
        Assert.Equal("MenuAboutButton", Focused(game));
    }

    [Fact]
    public void Right_of_play_lies_the_options_strip_and_the_pointer_moves_the_focus_too()
    {
        using var game = OpenedMenu();
        game.Tap(Key.RightArrow);
        Assert.StartsWith("OptionsPanel/", PathOf(game, Focused(game)!));

        var root = game.Interface.Node.GetComponent<UiRoot>()!;
        var about = LaidOut(root).First(b => b.Button.Name == "MenuAboutButton").Rect;
        var height = game.Game.Engine.Window.Height;
        // Layout rectangles and the mouse measure Y from opposite edges of the window, so the
        // centre is flipped. In a window 720 high, a button at Y 300 with height 40 has its centre
        // at 320, and the pointer goes to 400.
        game.Game.Backend.SetMousePosition(new(about.X + about.Width / 2f, height - (about.Y + about.Height / 2f)));
        game.Game.Frames(2);
        Assert.Equal("MenuAboutButton", Focused(game));

        // A toggle of the strip swaps its button for the partner in the same place; the focus stays there.
        game.Game.Backend.SetMousePosition(new(-100f, -100f));
        game.Tap(Key.RightArrow);
        // The focus is set directly, so the rest does not depend on which button of the strip the
        // arrow key reached. First throws if SoundOffButton is not laid out, so the sound has to
        // start in the state that shows it.
        var sound = LaidOut(root).First(b => b.Button.Name == "SoundOffButton").Button;
        root.Focused = sound;
        game.Tap(Key.Enter);
        game.Game.Frames(1);
        Assert.Equal("SoundOnButton", Focused(game));
    }

    static string PathOf(FlowGame aGame, string aName)
    {
        var node = aGame.Interface.Node.FindDeep(aName)!;
        var names = new List<string>();
        // Climbs from the found node to the interface node, which is left out, and inserts each
        // name at the front so that the outermost panel comes first.
        for (; node != aGame.Interface.Node; node = node.Parent!) names.Insert(0, node.Name);
        return string.Join("/", names);
    }

    [Fact]
    public void In_the_fight_the_keys_are_the_fighters_and_no_button_has_the_focus()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(2);
        Assert.Null(Focused(game));
        game.Tap(Key.Enter);
        Assert.False(Data.pause);
    }

    [Fact]
    public void Escape_pauses_onto_resume_and_closes_the_help_back_to_its_button_on_the_pause_the_pad_B_resumes()
    {
        using var game = new FlowGame();
        game.Fight();
        // The fight opens with input locked, so Escape is sent only once the level accepts it.
        game.Game.RunUntil(() => game.Level.acceptUserInput, 10f);
        game.Tap(Key.Escape);
        Assert.True(Data.pause);
        Assert.Equal("PauseResumeButton", Focused(game));

        var root = game.Interface.Node.GetComponent<UiRoot>()!;
        root.Focused = LaidOut(root).First(b => b.Button.Name == "HelpButton").Button;
        game.Tap(Key.Enter);
        game.Game.Frames(2);
        Assert.Equal("HelpBackButton", Focused(game));
        // The same key that paused the fight now closes only the help: the pause has to survive
        // it.
        game.Tap(Key.Escape);
        game.Game.Frames(1);
        Assert.True(Data.pause);
        Assert.True(game.Shown("PausePanel"));
        Assert.Equal("HelpButton", Focused(game));

        Tap(game, GamepadButton.FaceRight);
        Assert.False(Data.pause);
        Assert.False(game.Shown("PausePanel"));
    }

    static List<(UiButton Button, RectF Rect)> LaidOut(UiRoot aRoot)
    {
        var buttons = new List<(UiButton Button, RectF Rect)>();
        aRoot.CollectLaidOutButtons(buttons);
        return buttons;
    }
}
