/*
 * Builds the pause panel on the given canvas: a centred card with a header, three stacked buttons
 * and a hint line, placed by offsets from the card's middle.
 */
using System.Numerics;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>The pause card: resume first and largest, then retry and quit.</summary>
static class PauseLayout
{
    public static void Build(Vartane.Platform.Node aCanvas)
    {
        var card = Card(Panel(aCanvas, "PausePanel", true), "PauseCard", Vector2.Zero, new Vector2(460f, 430f));
        Label(card, "Header", "PauseHeader", HEADING_SIZE + 8f, new Vector2(0f, 150f), GOLD);
        // The final true sets this button apart from the two below. At 72 high it spans y 19 to
        // 91, which leaves 26 units above the retry button's top edge at -7.
        TextButton(card, "PauseResumeButton", "PauseResume", new Vector2(0f, 55f), new Vector2(340f, 72f), true);
        TextButton(card, "PauseRetryButton", "PauseRetry", new Vector2(0f, -35f), new Vector2(340f, 56f));
        TextButton(card, "PauseQuitButton", "PauseQuit", new Vector2(0f, -105f), new Vector2(340f, 56f));
        Label(card, "Hint", "PauseHint", BODY_SIZE - 4f, new Vector2(0f, -170f), MUTED).Node.Tag = "Web";
    }
}
