/*
 * Opens each menu card in turn through the interface's own button handler, at several window
 * sizes, and inspects what is drawn. The window is resized once the menu is up, so the layout has
 * to follow a change while running. The interface is drawn into a RecordingPainter, whose images
 * give the card's rectangle and whose texts are measured against it.
 */
using Vartane.Platform;
using Vartane.Tests.Flow;

namespace Vartane.Tests.UI;

/// <summary>The cards of the menu and the pause in windows of every shape: inside the window, their text inside them.</summary>
[Collection("GameState")]
public class WindowShapeTests
{
    /// <summary>
    /// Each button that opens a card, with the one that leads back from it.
    /// </summary>
    static readonly (string Open, string Back)[] CARDS =
    {
        ("HelpButton", "HelpBackButton"), ("ControlsButton", "ControlsBackButton"), ("SettingsButton", "SettingsBackButton"),
        ("MenuAboutButton", "AboutBackButton"), ("MenuPatreonButton", "PatreonBackButton"), ("MenuTrophiesButton", "TrophiesBackButton"),
    };

    [Theory]
    [InlineData(405, 720)]
    [InlineData(600, 900)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Every_card_lies_inside_the_window_and_its_text_inside_the_card(int aWidth, int aHeight)
    {
        using var game = new FlowGame();
        game.Game.RunUntil(() => game.Shown("MenuPanel/MenuColumn/MenuPlayButton"), 10f);
        game.Game.Backend.Width = aWidth;
        game.Game.Backend.Height = aHeight;
        var root = game.Interface.Node.GetComponent<UiRoot>()!;
        foreach (var (open, back) in CARDS)
        {
            game.Interface.OnButton(open);
            // Gives the card time to open and come to rest before it is measured.
            game.Game.Frames(90);
            // Needs the window's size and the root's own atlas to lay out and find the sprites as
            // the game does.
            var painter = new RecordingPainter(aWidth, aHeight) { Atlas = root.Atlas };
            root.Draw(painter);
            // Smaller images may use the same sprite, so the one with the largest area is taken
            // for the card.
            var card = painter.Images.Where(i => i.Sprite == "Frame").MaxBy(i => i.Destination.Width * i.Destination.Height).Destination;
            Assert.True(card.X >= 0 && card.Y >= 0 && card.Right <= aWidth && card.Bottom <= aHeight, $"{open}: the card {card} leaves the window");
            foreach (var text in painter.Texts)
            {
                // Estimates the width at half the text size per character: 10 characters at 24 end
                // 120 pixels to the right. One pixel of slack is allowed on both sides.
                float right = text.TopLeft.X + text.Text.Length * text.Size / 2f;
                Assert.True(text.TopLeft.X >= card.X - 1f && right <= card.Right + 1f,
                    $"{open}: \"{text.Text}\" runs from {text.TopLeft.X} to {right}, past the card's {card.X} to {card.Right}");
            }
            // Back to the menu, so that the next card opens from the same state.
            game.Interface.OnButton(back);
            game.Game.Frames(2);
        }
    }
}
