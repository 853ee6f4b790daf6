/*
 * Presses and releases keys on the game's backend and checks which interface buttons answer,
 * through panel visibility and the log. Each press or release takes effect only once frames run,
 * so a Frames call comes before the check. The tests cover a button's string key, its Escape,
 * Backspace and Return flags, and the wait until the menu has opened.
 */
using Vartane.Platform;
using Vartane.Player;

namespace Vartane.Tests.Flow;

[Collection("GameState")]
public class KeyButtonTests
{
    [Fact]
    public void A_key_button_presses_on_the_release_of_its_key_not_when_it_goes_down()
    {
        using var game = new FlowGame();
        game.Interface.OnButton("MenuAboutButton");
        var about = game.Interface.aboutPanel;
        var back = about.FindDeep("AboutBackButton")!;
        back.GetComponent<KeyButton>()!.stringKey = true;
        back.GetComponent<KeyButton>()!.key = "Backspace";

        // The key is held for three frames with the panel still open, so the close that follows
        // can only come from the release.
        game.Game.Backend.Press(Key.Backspace);
        game.Game.Frames(3);
        Assert.True(about.ActiveSelf);
        game.Game.Backend.Release(Key.Backspace);
        game.Game.Frames(1);
        Assert.False(about.ActiveSelf);
        Assert.Contains("Keybutton: AboutBackButton", game.Log);
    }

    [Fact]
    public void Escape_Backspace_and_Return_press_when_they_go_down_each_on_its_own()
    {
        using var game = new FlowGame();
        var node = new Node("ScreenButton");
        game.Interface.Node.AddChild(node);
        // Three flags and a string key share one button: three keys going down in one frame give
        // three presses, and letting go of Enter gives a fourth.
        node.AddComponent(new KeyButton { stringKey = true, key = "return", returnKey = true, escapeKey = true, backspaceKey = true });

        game.Game.Backend.Press(Key.Escape);
        game.Game.Backend.Press(Key.Backspace);
        game.Game.Backend.Press(Key.Enter);
        game.Game.Frames(1);
        Assert.Equal(3, game.Log.Count(l => l == "Interface Button received: ScreenButton"));
        game.Game.Backend.Release(Key.Enter);
        game.Game.Frames(1);
        Assert.Equal(4, game.Log.Count(l => l == "Interface Button received: ScreenButton"));
        Assert.DoesNotContain("Keybutton: ScreenButton", game.Log);
    }

    [Fact]
    public void Space_in_the_menu_presses_play_once_the_menu_has_opened()
    {
        using var game = new FlowGame();
        game.Tap(Key.Space);
        Assert.DoesNotContain("Keybutton: MenuPlayButton", game.Log);
        game.Game.Frames(6 * 60);
        game.Tap(Key.Space);
        Assert.Contains("Keybutton: MenuPlayButton", game.Log);
        Assert.False(game.Shown("MenuPanel"));
    }
}
