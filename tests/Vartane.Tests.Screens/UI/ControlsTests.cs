/*
 * Checks the control bindings and comfort settings from the card that edits them to the fighter,
 * camera, overlay and hints that use them. Most tests start a FlowGame, change a setting through
 * ControlsPanel or directly through the static ControlSettings, run a few frames and read the
 * result. Bindings are kept in the game's storage, so a second FlowGame on the same storage plays
 * the part of a restart. The settings are static, so they are read while the game they belong to
 * is running.
 */
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tests.Flow;
using Vartane.UI;
using static Vartane.Player.ControlSettings;

namespace Vartane.Tests.UI;

[Collection("GameState")]
public class ControlsTests
{
    /// <summary>
    /// Opens the card the way a player does, through the interface's button, then gives it two
    /// frames before its component is handed over.
    /// </summary>
    static ControlsPanel Open(FlowGame aGame)
    {
        aGame.Interface.OnButton("ControlsButton");
        aGame.Game.Frames(2);
        return aGame.Interface.controlsPanel.GetComponent<ControlsPanel>()!;
    }

    /// <summary>
    /// Sets the button among the backend's pad buttons for one frame and clears it for the next, so
    /// the game sees both the press and the release.
    /// </summary>
    static void TapPad(FlowGame aGame, GamepadButton aButton)
    {
        aGame.Game.Backend.Devices.GamepadButtons.Add(aButton);
        aGame.Game.Frames(1);
        aGame.Game.Backend.Devices.GamepadButtons.Remove(aButton);
        aGame.Game.Frames(1);
    }

    /// <summary>
    /// Returns how strongly the action is pressed while the key is down: 1 when the key is bound to
    /// it, 0 when it is not. UpdateInput is called by hand so that the value belongs to this press,
    /// and it is read before the key is released.
    /// </summary>
    static float Held(string anAction, Key aKey, FlowGame aGame)
    {
        aGame.Game.Backend.Press(aKey);
        aGame.Game.Frames(1);
        GameData.player.input.UpdateInput();
        float value = GameData.player.input[anAction];
        aGame.Game.Backend.Release(aKey);
        aGame.Game.Frames(1);
        return value;
    }

    [Fact]
    public void A_captured_key_and_pad_button_are_bound_used_by_the_fighter_and_kept_after_a_restart()
    {
        var storage = new MemoryKeyValueStorage();
        using (var game = new FlowGame(storage))
        {
            var panel = Open(game);
            Assert.Equal("space", Get("Attack", Device.Keyboard));
            panel.OnButton("BindAttackKeyboard");
            // Gives the card a frame to begin waiting before any key goes down.
            game.Game.Frames(1);
            Assert.True(panel.IsCapturing);
            game.Tap(Key.O);
            Assert.False(panel.IsCapturing);
            Assert.Equal("o", Get("Attack", Device.Keyboard));

            panel.OnButton("BindAltGamepad");
            game.Game.Frames(1);
            TapPad(game, GamepadButton.LeftBumper);
            Assert.Equal("left bumper", Get("Alt", Device.Gamepad));
            // Finishing a capture leaves the card open; the Escape that follows, with no capture
            // waiting, is what closes it.
            Assert.True(game.Shown("ControlsPanel"));

            game.Tap(Key.Escape);
            Assert.False(game.Shown("ControlsPanel"));
            Assert.Equal(1f, Held("Attack", Key.O, game));
            // The old key must have stopped working: a new binding replaces the former one and is
            // not added to it.
            Assert.Equal(0f, Held("Attack", Key.Space, game));
        }
        using (var again = new FlowGame(storage))
        {
            Assert.Equal("o", Get("Attack", Device.Keyboard));
            Assert.Equal("left bumper", Get("Alt", Device.Gamepad));
            // Default still gives the configured button, so the player's choice lies over the
            // defaults and does not alter them.
            Assert.Equal("face right", Default("Alt", Device.Gamepad));
        }
    }

    /// <summary>
    /// In the first row Attack takes left shift from Alt, and Alt gets the space that Attack gave
    /// up. The rows do the same for opposite directions, the pause key, the mouse and the pad, so
    /// no action is left without a binding.
    /// </summary>
    [Theory]
    [InlineData("Attack", Device.Keyboard, "left shift", "Alt", "space")]
    [InlineData("Up", Device.Keyboard, "down", "Down", "up")]
    [InlineData("Attack", Device.Keyboard, "p", "Pause", "space")]
    [InlineData("Attack", Device.Mouse, "1", "Alt", "0")]
    [InlineData("Alt", Device.Gamepad, "face left", "Attack", "face right")]
    public void A_binding_in_use_is_swapped_never_doubled(string anAction, Device aDevice, string aName, string anOther, string anOthersNew)
    {
        using var game = new FlowGame();
        Bind(anAction, aDevice, aName);
        Assert.Equal(aName, Get(anAction, aDevice));
        Assert.Equal(anOthersNew, Get(anOther, aDevice));
    }

    /// <summary>
    /// M mutes, F3 shows the frame rate, F11 switches full screen, Shift+Tab steps the screenshots: pressed for a
    /// binding, they are passed over, and F11 leaves the window as it is until the card stops waiting.
    /// </summary>
    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.F3)]
    [InlineData(Key.F11)]
    [InlineData(Key.Tab)]
    public void The_games_own_keys_are_never_taken_for_an_action_and_the_prompt_says_so(Key aKey)
    {
        using var game = new FlowGame();
        var window = game.Game.Backend;
        var panel = Open(game);
        panel.OnButton("BindAttackKeyboard");
        game.Game.Frames(1);
        Assert.Contains("M, F3, F11 and Tab", panel.prompt.Text);
        game.Tap(aKey);
        Assert.True(panel.IsCapturing);
        Assert.False(window.IsFullScreen);
        Assert.Equal("space", Get("Attack", Device.Keyboard));
        // The refused key did not end the capture, so the next allowed key still completes it.
        game.Tap(Key.O);
        Assert.False(panel.IsCapturing);
        Assert.Equal("o", Get("Attack", Device.Keyboard));
        // The same key works again once the capture is over, which shows that it was the waiting
        // card that held it back before.
        game.Tap(Key.F11);
        Assert.True(window.IsFullScreen);
    }

    [Fact]
    public void Escape_cancels_a_capture_without_leaving_the_card_and_defaults_bring_back_the_configured_sets()
    {
        using var game = new FlowGame();
        var panel = Open(game);
        panel.OnButton("BindAttackKeyboard");
        game.Game.Frames(1);
        game.Tap(Key.Escape);
        // These extra frames would show the card closing late, if the Escape that cancelled the
        // capture were also taken as leaving the card.
        game.Game.Frames(2);
        Assert.False(panel.IsCapturing);
        Assert.Equal("space", Get("Attack", Device.Keyboard));
        Assert.True(game.Shown("ControlsPanel"));

        // Changes a key, the shake and the flashes first, so that the button has something to undo
        // in each of them.
        Bind("Attack", Device.Keyboard, "k");
        SetShakePercent(25);
        SetFlashes(false);
        panel.OnButton("ControlsDefaultsButton");
        Assert.Equal("space", Get("Attack", Device.Keyboard));
        Assert.Equal(100, ShakePercent);
        Assert.True(Flashes);
        // Going back to the defaults leaves no stored text, so nothing is left over to be applied
        // at the next start.
        Assert.Equal("", game.Game.Engine.Storage.GetString(STORAGE_KEY));

        // With no capture waiting, Escape now leaves the card and brings back the menu.
        game.Tap(Key.Escape);
        game.Game.Frames(1);
        Assert.False(game.Shown("ControlsPanel"));
        Assert.True(game.Shown("MenuPanel"));
    }

    /// <summary>
    /// Each text has a bad first line and a good second one, so reading has to go on past the
    /// fault: Alt must still become k. The game's own keys are refused in stored text as well as on
    /// the card.
    /// </summary>
    [Theory]
    [InlineData("Attack.Keyboard=no such key\nAlt.Keyboard=k", "unknown keyboard name \"no such key\"")]
    [InlineData("Jump.Keyboard=k\nAlt.Keyboard=k", "unknown action \"Jump\"")]
    [InlineData("Attack.Nose=k\nAlt.Keyboard=k", "unknown device")]
    [InlineData("garbage\u0001\nAlt.Keyboard=k", "is not \"Action.Device=name\"")]
    [InlineData("Comfort.Shake=33\nAlt.Keyboard=k", "screen shake \"33\"")]
    [InlineData("Attack.Keyboard=m\nAlt.Keyboard=k", "\"m\" is one of the game's own keys")]
    [InlineData("Comfort.Introductions=sometimes\nAlt.Keyboard=k", "introductions \"sometimes\"")]
    public void A_stored_line_that_cannot_be_read_is_logged_and_its_default_kept(string aStored, string aMessage)
    {
        var storage = new MemoryKeyValueStorage();
        storage.SetString(STORAGE_KEY, aStored);
        using var game = new FlowGame(storage);
        Assert.Equal("space", Get("Attack", Device.Keyboard));
        Assert.Equal(100, ShakePercent);
        Assert.Equal("k", Get("Alt", Device.Keyboard));
        Assert.Contains(game.Log, l => l.StartsWith("Error: Stored controls (\"Controls\") line 1: ") && l.Contains(aMessage));
        // The line is dropped from the stored controls at once, the text kept as it was: a second start keeps no second copy.
        Assert.Equal(aStored, storage.GetString(Assert.Single(storage.Keys, k => k.StartsWith(STORAGE_KEY + ".damaged."))));
        // Only the good line is written back, now ended by a newline that the stored text lacked.
        Assert.Equal("Alt.Keyboard=k\n", storage.GetString(STORAGE_KEY));
        Load();
        Assert.Single(storage.Keys, k => k.StartsWith(STORAGE_KEY + ".damaged."));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(100)]
    public void The_shake_strength_scales_how_far_every_shake_throws_the_camera(int aPercent)
    {
        using var game = new FlowGame();
        SetShakePercent(aPercent);
        var camera = Scripts.cameraScript!;
        const float AMOUNT = 0.4f;
        camera.ShakeCamera(AMOUNT, true);
        float widest = 0f;
        for (int i = 0; i < 10; i++)
        {
            game.Game.Frames(1);
            // Keeps the widest throw of ten frames, since in a single frame the camera may happen
            // to be close to its resting place.
            widest = MathF.Max(widest, camera.Node.LocalPosition.Length());
        }
        // Each axis may move by up to AMOUNT times the strength, and the corner of that cube lies
        // the square root of 3 further out: at 50 percent 0.4 x 1.732 x 0.5, about 0.346. The 1e-4
        // allows for rounding, so at 0 percent the camera has to stay practically still.
        Assert.InRange(widest, 0f, AMOUNT * MathF.Sqrt(3f) * aPercent / 100f + 1e-4f);
        // The lower limit proves that there was a shake at all; at 50 percent the camera must get
        // further than 0.025.
        if (aPercent > 0) Assert.True(widest > 0.05f * aPercent / 100f);
    }

    [Fact]
    public void The_introductions_switch_sits_on_the_options_card_beside_gore_and_the_choice_is_kept()
    {
        var storage = new MemoryKeyValueStorage();
        using (var game = new FlowGame(storage))
        {
            Assert.Null(game.Interface.controlsPanel.FindDeep("IntroductionsButton"));
            game.Interface.OnButton("SettingsButton");
            game.Game.Frames(2);
            var card = game.Interface.settingsPanel;
            var button = card.FindDeep("SettingsIntroductionsButton")!;
            var caption = button.Find("ButtonLabel")!.GetComponent<UiLabel>()!;
            Assert.True(caption.Node.ActiveInHierarchy);
            Assert.Equal("New kinds only", caption.Text);
            // The message goes to the button's own Target, so a button connected to nothing fails
            // here instead of passing unnoticed.
            button.GetComponent<UiButton>()!.Target!.SendMessage(UiButton.PRESS_MESSAGE, button);
            game.Game.Frames(1);
            Assert.True(IntroductionsAlways);
            // The same label as before must show the new text, without the card being opened
            // again.
            Assert.Equal("Always", caption.Text);
        }
        using (new FlowGame(storage)) Assert.True(IntroductionsAlways);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, Vartane.Flow.InterfaceScript.SOFT_FLASH)]
    public void Flashes_off_tint_the_screen_softly(bool anOn, float aStart)
    {
        using var game = new FlowGame();
        SetFlashes(anOn);
        game.Interface.Overlay("Hit");
        // The value checked is where the fade begins: full strength with flashes on, SOFT_FLASH
        // with them off.
        Assert.Equal(aStart, game.Interface.overlayPanel.Find("Hit")!.GetComponent<TweenAlpha>()!.from);
    }

    /// <summary>
    /// The other devices' names in each text are the unchanged defaults, so a hint must combine the
    /// new binding with them. The stored names are turned into readable ones: mouse "2" becomes
    /// Middle mouse.
    /// </summary>
    [Theory]
    [InlineData("PausePanel/PauseCard/Hint", "Pause", Device.Keyboard, "o", "Press O or Escape to resume")]
    [InlineData("HelpPanel/HelpContent/ControlsWeb/Keys1", "Attack", Device.Mouse, "2", "Space / Middle mouse / Pad X / J")]
    [InlineData("HelpPanel/HelpContent/ControlsWeb/Keys3", "Alt", Device.Keyboard, "right ctrl", "Right Ctrl / Right mouse / Pad B / K")]
    public void Hints_name_the_keys_actually_bound(string aLabel, string anAction, Device aDevice, string aName, string aText)
    {
        using var game = new FlowGame();
        Bind(anAction, aDevice, aName);
        var label = game.Interface.Node.Find(aLabel)!;
        // Switches on the label's card and then the panel named first in the path, as the label
        // may lie in a hidden part of the interface; the frame that follows lets it write its
        // text.
        label.Parent!.Parent!.SetActive(true);
        label.Root.Find(aLabel.Split('/')[0])?.SetActive(true);
        game.Game.Frames(1);
        Assert.Equal(aText, label.GetComponent<UiLabel>()!.Text);
    }
}
