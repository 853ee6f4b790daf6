/*
 * Drives the interface the way a player would, by passing button names to OnButton, and reads what
 * came of it. Each test builds its own FlowGame, which starts in the menu; those that need a fight
 * call Fight first. The results are read from the panels shown, the log, the static Data fields,
 * the saved text in the storage, or the test backend, which records opened addresses and full
 * screen. Saving takes up to a second, so tests that look into the storage step 60 frames before
 * they read it.
 */
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Flow;

/// <summary>
/// Data and Scripts are static, so two tests running at once would change each other's game. xUnit
/// runs the classes of one collection one after another, which keeps them apart; a new test class
/// that builds a game belongs in the same collection.
/// </summary>
[Collection("GameState")]
public class InterfaceScriptTests
{
    [Fact]
    public void The_first_game_scene_shows_the_menu_under_its_fade()
    {
        // Nothing is stepped after this, so building the FlowGame must already bring the game
        // through loading and into the menu scene.
        using var game = new FlowGame();
        Assert.Equal("Menu", Data.scene);
        Assert.True(game.Shown("MenuPanel"));
        Assert.True(game.Shown("OptionsPanel"));
        Assert.False(game.Shown("PausePanel"));
        Assert.Equal(LevelScript.pFlowState.MENU, game.Level.flow);
        Assert.Contains("Scene is : Menu", game.Log);
        Assert.NotNull(game.Game.Engine.Scene.Find(FadePrefab.INSTANCE_NAME));
    }

    /// <summary>
    /// Each row gives the button, the panels that must be shown and the panels that must be hidden,
    /// as names parted by spaces. The name in lower case must leave the menu as it was, because
    /// names are matched with their case. QuitButton and LeaderboardsButton change no panel.
    /// </summary>
    [Theory]
    [InlineData("MenuAboutButton", "AboutPanel", "MenuPanel OptionsPanel")]
    [InlineData("MenuPatreonButton", "PatreonPanel", "MenuPanel OptionsPanel")]
    [InlineData("MenuTrophiesButton", "TrophiesPanel", "MenuPanel OptionsPanel")]
    [InlineData("HelpButton", "HelpPanel", "MenuPanel OptionsPanel PausePanel")]
    [InlineData("MenuPlayButton", "", "MenuPanel OptionsPanel")]
    [InlineData("ScreenButton", "MenuPanel", "ScreenPanel")]
    [InlineData("menuaboutbutton", "MenuPanel OptionsPanel", "AboutPanel")]
    [InlineData("QuitButton", "MenuPanel OptionsPanel", "")]
    [InlineData("LeaderboardsButton", "MenuPanel OptionsPanel", "")]
    public void Menu_buttons_switch_panels_by_their_exact_name(string aButton, string aShown, string aHidden)
    {
        using var game = new FlowGame();
        game.Interface.OnButton(aButton);
        game.Game.Frames(1);
        // RemoveEmptyEntries turns an empty row value into no panels at all. Without it, Split
        // would give one empty name and the loop would ask for a panel called that. The panel name
        // is passed as the message, so a failure tells which one was wrong.
        foreach (var panel in aShown.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(game.Shown(panel), panel);
        foreach (var panel in aHidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.False(game.Shown(panel), panel);
        // The name is logged as it came in, so this holds for the lower-case row too, although no
        // panel answers to it.
        Assert.Contains("Interface Button received: " + aButton, game.Log);
    }

    [Theory]
    [InlineData("MenuAboutButton", "AboutBackButton", "AboutPanel")]
    [InlineData("MenuPatreonButton", "PatreonBackButton", "PatreonPanel")]
    [InlineData("MenuTrophiesButton", "TrophiesBackButton", "TrophiesPanel")]
    [InlineData("HelpButton", "HelpBackButton", "HelpPanel")]
    public void Back_buttons_return_to_the_menu(string anOpen, string aBack, string aPanel)
    {
        using var game = new FlowGame();
        game.Interface.OnButton(anOpen);
        // No frame is stepped between the presses or before the checks, so each switch of panels
        // must be finished when OnButton returns.
        game.Interface.OnButton(aBack);
        Assert.False(game.Shown(aPanel));
        Assert.True(game.Shown("MenuPanel"));
        Assert.True(game.Shown("OptionsPanel"));
    }

    [Fact]
    public void A_repeated_dispatch_logs_the_new_name()
    {
        using var game = new FlowGame();
        // Some buttons are dispatched a second time under a shorter name: MenuLeaderboardsButton
        // becomes LeaderboardsButton and ResultsSubmitButton becomes SubmitButton. The expected
        // text has the short name right after the colon, so the line logged for the first name
        // cannot satisfy it.
        game.Interface.OnButton("MenuLeaderboardsButton");
        game.Interface.OnButton("ResultsSubmitButton");
        Assert.Contains("Interface Button received: LeaderboardsButton", game.Log);
        Assert.Contains("Interface Button received: SubmitButton", game.Log);
    }

    [Fact]
    public void Home_in_the_menu_quits_the_application_and_does_nothing_in_a_fight()
    {
        using var game = new FlowGame();
        game.Fight();
        // In a fight the button is still passed on as QuitButton, which the log shows, but the
        // engine must not be asked to quit.
        game.Interface.OnButton("HomeButton");
        Assert.Contains("Interface Button received: QuitButton", game.Log);
        Assert.False(game.Game.Engine.QuitRequested);

        // Only the field changes and no scene is loaded, so the same button in the same game now
        // quits because of Data.scene alone.
        Data.scene = "Menu";
        game.Interface.OnButton("HomeButton");
        Assert.True(game.Game.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("SoundOffButton", false)]
    [InlineData("SoundOnButton", true)]
    public void Sound_buttons_switch_effects_and_music_together_and_save(string aButton, bool anOn)
    {
        var storage = new MemoryKeyValueStorage();
        using var game = new FlowGame(storage);
        // Everything starts at the opposite of what the button should set, so that no check passes
        // without a change. For SoundOffButton, sfx and music start true and muteAllSound false,
        // and they must end as false, false and true.
        Data.sfx = Data.music = !anOn;
        Data.muteAllSound = anOn;
        game.Interface.OnButton(aButton);
        // Saves are gathered for up to a second, so 60 frames pass before the storage is read.
        game.Game.Frames(60);
        Assert.Equal((anOn, anOn, !anOn), (Data.sfx, Data.music, Data.muteAllSound));
        // The save writes booleans in lower case, while ToString on a bool gives "True" or
        // "False", hence the words spelled out here.
        Assert.Contains("SFX " + (anOn ? "true" : "false"), storage.GetString(UserData.SAVE_KEY));
        Assert.Contains("Music " + (anOn ? "true" : "false"), storage.GetString(UserData.SAVE_KEY));
    }

    [Theory]
    [InlineData("LowQualityButton", false, Options.LOW_QUALITY)]
    [InlineData("HighQualityButton", true, Options.HIGH_QUALITY)]
    public void Quality_buttons_apply_the_level_and_save(string aButton, bool aHigh, string aLevel)
    {
        var storage = new MemoryKeyValueStorage();
        using var game = new FlowGame(storage);
        game.Interface.OnButton(aButton);
        game.Game.Frames(60);
        Assert.Equal(aHigh, Data.highDetails);
        // The engine's own level is checked beside the flag, because the button has to set both: a
        // changed flag alone would leave the picture as it was.
        Assert.Equal(aLevel, game.Game.Engine.Quality.Current!.Name);
        Assert.Contains("HighDetails " + (aHigh ? "true" : "false"), storage.GetString(UserData.SAVE_KEY));
    }

    [Fact]
    public void Settings_changed_by_the_buttons_are_back_after_a_restart()
    {
        // The storage is handed to both games, as the saved text on disk would be, so what the
        // first writes on closing is there for the second to load.
        var storage = new MemoryKeyValueStorage();
        using (var first = new FlowGame(storage))
        {
            first.Interface.OnButton("SoundOffButton");
            first.Interface.OnButton("LowQualityButton");
            first.Interface.OnButton("GoreButton");
            // Closed at once, as the window's close button does, before the coalesced save's second is up.
            VartaneGame.Close(first.Game.Engine);
        }
        using var second = new FlowGame(storage);
        Assert.False(Data.sfx);
        Assert.False(Data.music);
        Assert.False(Data.highDetails);
        Assert.True(Data.noGore);
        // No button is pressed in the second game, so start-up itself must apply the loaded
        // setting to the engine.
        Assert.Equal(Options.LOW_QUALITY, second.Game.Engine.Quality.Current!.Name);
    }

    [Fact]
    public void The_screen_buttons_switch_full_screen()
    {
        using var game = new FlowGame();
        game.Interface.OnButton("FullScreenButton");
        Assert.True(game.Game.Backend.IsFullScreen);
        game.Interface.OnButton("WindowedButton");
        Assert.False(game.Game.Backend.IsFullScreen);
    }

    /// <summary>
    /// Each row gives whether links are on, the button and the address that must open, with null
    /// for none. Turning links off stops BrandingButton, while the studio, supporters, Discord,
    /// Itch and games links still open. HalvoriaBrandingButton opens nothing even with links on.
    /// </summary>
    [Theory]
    [InlineData(true, "BrandingButton", "https://vartane.game")]
    [InlineData(true, "MoreGamesButton", "https://vartane.game")]
    [InlineData(true, "Branding2Button", "https://vartane.game/studio")]
    [InlineData(true, "PatreonJoinButton", "https://vartane.game/supporters")]
    [InlineData(true, "MenuDiscordButton", "https://vartane.game/discord")]
    [InlineData(true, "MenuItchButton", "https://vartane.game/itch")]
    [InlineData(true, "MenuMoreGamesButton", "https://vartane.game/games")]
    [InlineData(false, "BrandingButton", null)]
    [InlineData(false, "Branding2Button", "https://vartane.game/studio")]
    [InlineData(false, "PatreonJoinButton", "https://vartane.game/supporters")]
    [InlineData(false, "MenuDiscordButton", "https://vartane.game/discord")]
    [InlineData(false, "MenuItchButton", "https://vartane.game/itch")]
    [InlineData(false, "MenuMoreGamesButton", "https://vartane.game/games")]
    [InlineData(true, "HalvoriaBrandingButton", null)]
    public void Links_open_their_localised_address_unless_links_are_off_and_it_is_the_branding_link(bool aClickLinks,
        string aButton, string? anOpened)
    {
        using var game = new FlowGame();
        Data.clickLinks = aClickLinks;
        game.Interface.OnButton(aButton);
        // The whole list is compared, so opening the right address twice fails as well.
        Assert.Equal(anOpened == null ? Array.Empty<string>() : new[] { anOpened }, game.Game.Backend.OpenedUrls);
        if (aButton == "BrandingButton" && !aClickLinks)
            Assert.Contains("InterfaceScript OpenURL called. Globals ClickLinks was false!", game.Log);
    }

    /// <summary>
    /// A web address goes through unchanged. The file and javascript schemes open nothing, and
    /// neither does a word that is no address and matches no known key.
    /// </summary>
    [Theory]
    [InlineData("https://vartane.game/x", "https://vartane.game/x")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("NoSuchKey", null)]
    public void Only_web_addresses_leave_the_game(string anUrl, string? anOpened)
    {
        using var game = new FlowGame();
        game.Interface.OpenURL(anUrl);
        Assert.Equal(anOpened == null ? Array.Empty<string>() : new[] { anOpened }, game.Game.Backend.OpenedUrls);
    }

    /// <summary>
    /// The platform counts only together with the mobile flag: Android without it gets the plain
    /// key. A mobile device on a platform without a store of its own, such as WebGL, gets the plain
    /// key too.
    /// </summary>
    [Theory]
    [InlineData(false, "Android", "BrandingMoreGamesURL")]
    [InlineData(true, "Android", "BrandingMoreGamesURLAndroid")]
    [InlineData(true, "IPhonePlayer", "BrandingMoreGamesURLiOS")]
    [InlineData(true, "WebGL", "BrandingMoreGamesURL")]
    public void More_games_picks_the_store_of_the_mobile_device(bool anIsMobile, string aPlatform, string aKey) =>
        Assert.Equal(aKey, InterfaceScript.MoreGamesKey(anIsMobile, aPlatform));

    [Fact]
    public void Platform_layout_shows_web_objects_on_desktop_and_touch_objects_on_mobile()
    {
        using var game = new FlowGame();
        var buttons = "OptionsPanel/TopRightAnchor/OptionsButtons/";
        Assert.True(game.Interface.Node.Find(buttons + "HomeButton")!.ActiveSelf);
        Assert.True(game.Interface.Node.Find("MenuPanel/MenuColumn/MenuButtons/PlayHint")!.ActiveSelf);

        // The layout is worked out from Data.platform when UpdateInterfacePlatform runs, so the
        // field has to be set before the call.
        Data.platform = "Android";
        game.Interface.UpdateInterfacePlatform();
        Assert.False(game.Interface.Node.Find("MenuPanel/MenuColumn/MenuButtons/PlayHint")!.ActiveSelf);
        Assert.Contains("Platform is: Android", game.Log);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_lost_health_unit_flashes_the_hit_overlay_unless_one_unit_is_left(int aHealth, bool aFlash)
    {
        using var game = new FlowGame();
        game.Fight();
        // Health is set directly, with no blow struck, because UpdateLostHealth only looks at what
        // is left: 2 flashes the overlay and 1 does not. The call is logged either way.
        Scripts.playerScript!.health = aHealth;
        game.Interface.UpdateLostHealth();
        Assert.Equal(aFlash, game.Interface.overlayPanel.Find("Hit")!.ActiveSelf);
        Assert.Contains("InterfaceScript UpdateLostHealth called with health: " + aHealth, game.Log);
    }

    [Fact]
    public void A_special_challenger_gets_its_title_in_both_labels_and_the_cinematic_bars()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Interface.UpdateChallengerName("Trex");
        // The title is drawn by two labels, the text and its stroke, and both must be given the
        // same string or the outline would show another name.
        Assert.Equal("THE TREX", game.Interface.specialChallengerText.Text);
        Assert.Equal("THE TREX", game.Interface.specialChallengerStrokeText.Text);
        Assert.True(game.Shown("CinematicPanel"));
        game.Interface.ActivateInterfacePanel();
        Assert.False(game.Interface.cinematicPanel.ActiveSelf);
        // ActiveSelf is the node's own switch and leaves its parents out, so this proves that the
        // anchor was turned off itself and is not merely hidden along with the panel.
        Assert.False(game.Interface.cinematicPanel.Find("TopAnchor")!.ActiveSelf);
        Assert.True(game.Shown("InterfacePanel"));
    }

    [Fact]
    public void Overlays_flash_from_the_start_each_time()
    {
        using var game = new FlowGame();
        var hit = game.Interface.overlayPanel.Find("Hit")!;
        game.Interface.Overlay("Hit");
        // After a second the flash has faded to nothing. The second call must start it over: if it
        // carried on from where the first ended, the alpha a frame later would still be about 0
        // and not between 0.8 and 1.
        game.Game.Frames(60);
        Assert.Equal(0f, hit.GetComponent<UiWidget>()!.Alpha, 3);
        game.Interface.Overlay("Hit");
        game.Game.Frames(1);
        Assert.True(hit.ActiveSelf);
        Assert.InRange(hit.GetComponent<UiWidget>()!.Alpha, 0.8f, 1f);
    }

    [Fact]
    public void A_link_the_machine_cannot_open_says_so_on_screen_for_a_moment()
    {
        using var game = new FlowGame();
        game.Game.Backend.CanOpenUrls = false;
        game.Interface.OnButton("MenuDiscordButton");
        Assert.True(game.Shown("LinkNotice"));
        var text = game.Interface.Node.Find("LinkNotice/LinkNoticeText")!.GetComponent<Vartane.Platform.UiLabel>()!.Text;
        Assert.StartsWith("No browser could open the page.", text);
        // The notice must carry the address itself, so that the player can still open the page by
        // hand.
        Assert.Contains("https://", text);
        // At 60 frames a second this is five seconds, by which time the notice must have taken
        // itself down.
        game.Game.Frames(5 * 60);
        Assert.False(game.Shown("LinkNotice"));

        // The same button with a working browser must not bring the notice back.
        game.Game.Backend.CanOpenUrls = true;
        game.Interface.OnButton("MenuDiscordButton");
        Assert.False(game.Shown("LinkNotice"));
    }

    /// <summary>
    /// Help and controls can be opened from a pause or outside one, so the back button has to look
    /// at the pause state. The last value is both the set-up and the expected result: PausePanel
    /// returns only if the game was paused, while OptionsPanel returns in both cases.
    /// </summary>
    [Theory]
    [InlineData("HelpButton", "HelpBackButton", true)]
    [InlineData("HelpButton", "HelpBackButton", false)]
    [InlineData("ControlsButton", "ControlsBackButton", true)]
    [InlineData("ControlsButton", "ControlsBackButton", false)]
    public void Help_and_controls_return_to_the_pause_only_when_paused(string anOpen, string aBack, bool aPaused)
    {
        using var game = new FlowGame();
        game.Fight();
        if (aPaused) game.Level.PauseGame();
        game.Interface.OnButton(anOpen);
        game.Interface.OnButton(aBack);
        Assert.Equal(aPaused, game.Shown("PausePanel"));
        Assert.True(game.Shown("OptionsPanel"));
    }
}
