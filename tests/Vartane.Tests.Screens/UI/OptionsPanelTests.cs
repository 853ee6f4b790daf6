/*
 * Checks which buttons the options bar shows and where each on/off pair sits. Both tests start a
 * FlowGame, take the OptionsPanel from its interface, write the static Data and GameData fields
 * and call Update once by hand, then look buttons up by name below the panel's node. The state
 * must be in place before that call, because the assertions read what that one Update left.
 */
using Vartane.State;
using Vartane.Tests.Flow;
using Vartane.UI;

namespace Vartane.Tests.UI;

/// <summary>
/// The fields written here are static, and xUnit runs the classes of one collection one after
/// another, so classes in this collection do not change them under each other.
/// </summary>
[Collection("GameState")]
public class OptionsPanelTests
{
    /// <summary>
    /// The full set of buttons under test. A row names just the shown ones, so a button missing
    /// from this list would never be checked for being hidden.
    /// </summary>
    static readonly string[] BUTTONS =
    {
        "FullScreenButton", "HelpButton", "HighQualityButton", "HomeButton", "MenuLeaderboardsButton", "LowQualityButton",
        "PauseButton", "SoundOffButton", "SoundOnButton", "WindowedButton", "GoreButton", "ControlsButton",
    };

    /// <summary>
    /// In a level the bar shrinks to Pause, and either the pause or open results brings the options
    /// back. Home is in the menu rows alone.
    /// </summary>
    [Theory]
    [InlineData("Menu", false, false, false, "PC", "", "FullScreen Help HighQuality Home LowQuality SoundOff SoundOn Windowed Controls")]
    [InlineData("Menu", false, false, true, "Android", "", "Help HighQuality LowQuality SoundOff SoundOn Gore")]
    [InlineData("Menu", false, false, false, "WebGL", "Brellow", "FullScreen Help HighQuality Home MenuLeaderboards LowQuality SoundOff SoundOn Controls")]
    [InlineData("Menu", false, false, true, "Android", "Brellow", "Help HighQuality MenuLeaderboards LowQuality SoundOff SoundOn")]
    [InlineData("Level", false, false, false, "PC", "", "Pause")]
    [InlineData("Level", false, false, true, "Android", "", "Pause")]
    [InlineData("Level", true, false, false, "PC", "", "FullScreen Help HighQuality LowQuality SoundOff SoundOn Windowed Controls")]
    [InlineData("Level", false, true, false, "PC", "", "FullScreen Help HighQuality LowQuality SoundOff SoundOn Windowed Controls")]
    [InlineData("Level", true, false, true, "Android", "", "Help HighQuality LowQuality SoundOff SoundOn Gore")]
    public void The_bar_shows_its_buttons_by_scene_platform_pause_and_results(string aScene, bool aPause, bool aResults,
        bool aMobile, string aPlatform, string aBranding, string aShown)
    {
        using var game = new FlowGame();
        var options = game.Interface.optionsPanel.GetComponent<OptionsPanel>()!;
        (Data.scene, Data.pause, GameData.isMobile, Data.platform, Data.branding) = (aScene, aPause, aMobile, aPlatform, aBranding);
        Data.userLoggedIn = false;
        game.Interface.resultsPanel.SetActive(aResults);
        options.Update();

        // "Help Gore" becomes HelpButton and GoreButton, and a button outside the set must be
        // inactive.
        var shown = aShown.Split(' ').Select(b => b + "Button").ToHashSet();
        foreach (var button in BUTTONS)
            Assert.True(shown.Contains(button) == options.Node.FindDeep(button)!.ActiveSelf, button);
        // The flag is static and outlives the game, so it goes back to false for the tests that
        // follow.
        GameData.isMobile = false;
    }

    [Theory]
    [InlineData(true, false, true, "SoundOffButton", "LowQualityButton")]
    [InlineData(true, true, false, "SoundOnButton", "HighQualityButton")]
    [InlineData(false, false, true, "SoundOnButton", "LowQualityButton")]
    public void Of_each_pair_the_button_to_the_other_state_sits_in_the_bar(bool anSfx, bool aMuted, bool aHigh, string aSound, string aQuality)
    {
        // The bar offers the state one can switch to: with sound on and not muted it holds
        // SoundOffButton. In the second row sfx is true but everything is muted, which counts as
        // silent, so SoundOnButton sits there.
        using var game = new FlowGame();
        var options = game.Interface.optionsPanel.GetComponent<OptionsPanel>()!;
        (Data.sfx, Data.muteAllSound, Data.highDetails) = (anSfx, aMuted, aHigh);
        options.Update();
        Assert.Equal(0f, options.Node.FindDeep(aSound)!.LocalPosition.Y);
        Assert.Equal(-200f, options.Node.FindDeep(aSound)!.LocalPosition.X);
        Assert.Equal(0f, options.Node.FindDeep(aQuality)!.LocalPosition.Y);
        var partner = aSound == "SoundOnButton" ? "SoundOffButton" : "SoundOnButton";
        // The other button of the pair is moved 300 units up rather than checked for being
        // inactive.
        Assert.Equal(300f, options.Node.FindDeep(partner)!.LocalPosition.Y);
    }
}
