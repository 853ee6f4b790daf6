using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>The panels of reading matter: about, supporters and help, each a card with a back button.</summary>
static class InfoPanelsLayout
{
    static readonly Vector2 CARD_SIZE = new(820f, 520f);
    static readonly Vector2 BACK_BUTTON = new(240f, 56f);
    static readonly Vector2 TEXT_BOX = new(720f, 300f);
    static readonly Vector2 ROW_TEXT = new(370f, 40f);

    public static void Build(Node aCanvas)
    {
        var about = Card(Panel(aCanvas, "AboutPanel", true), "AboutCard", Vector2.Zero, CARD_SIZE);
        Label(about, "Header", "AboutHeader", HEADING_SIZE, new Vector2(0f, 200f), GOLD);
        Label(about, "Body", "AboutText", BODY_SIZE, new Vector2(0f, 10f), PARCHMENT, TextAlign.Center, TEXT_BOX);
        TextButton(about, "AboutBackButton", "Back", new Vector2(0f, -200f), BACK_BUTTON, true);

        var supporters = Card(Panel(aCanvas, "PatreonPanel", true), "PatreonCard", Vector2.Zero, CARD_SIZE);
        Label(supporters, "Header", "PatreonHeader", HEADING_SIZE, new Vector2(0f, 200f), GOLD);
        Label(supporters, "Body", "PatreonText", BODY_SIZE, new Vector2(0f, 20f), PARCHMENT, TextAlign.Center, TEXT_BOX);
        TextButton(supporters, "PatreonJoinButton", "PatreonJoin", new Vector2(-140f, -200f), BACK_BUTTON, true);
        TextButton(supporters, "PatreonBackButton", "Back", new Vector2(140f, -200f), BACK_BUTTON);

        var helpPanel = Panel(aCanvas, "HelpPanel", true);
        Card(helpPanel, "ControlsPanelBackground", Vector2.Zero, CARD_SIZE);
        var help = Child(helpPanel, "HelpContent", Vector2.Zero);
        // Beside the card, not in it: it shrinks with the card in a narrow window.
        help.AddComponent(new UiWidget { Size = CARD_SIZE, FitsParent = true });
        Label(help, "Header", "HelpHeader", HEADING_SIZE, new Vector2(0f, 200f), GOLD);
        var web = Child(help, "ControlsWeb", Vector2.Zero);
        web.Tag = "Web";
        pControlRows(web, new[] { ("HelpMoveKeys", "HelpMove"), ("HelpAttackKeys", "HelpAttack"), ("HelpChargeKeys", "HelpCharge"),
            ("HelpShieldKeys", "HelpShield"), ("HelpPauseKeys", "HelpPause"), ("HelpMuteKeys", "HelpMute") });
        var touch = Child(help, "ControlsMobile", Vector2.Zero);
        touch.Tag = "Touch";
        pControlRows(touch, new[] { ("HelpMoveTouch", "HelpMove"), ("HelpAttackTouch", "HelpAttack"),
            ("HelpChargeTouch", "HelpCharge"), ("HelpShieldTouch", "HelpShield") });
        Label(help, "Goal", "HelpGoal", BODY_SIZE - 2f, new Vector2(0f, -135f), MUTED, TextAlign.Center, new Vector2(760f, 36f));
        TextButton(help, "HelpBackButton", "Back", new Vector2(0f, -200f), BACK_BUTTON, true);
    }

    /// <summary>Rows of "what to press" in gold on the left of the middle, "what it does" on the right.</summary>
    static void pControlRows(Node aParent, (string Keys, string Action)[] aRows)
    {
        for (int i = 0; i < aRows.Length; i++)
        {
            float y = 120f - i * 42f;
            // Boxed to their half of the card, so a long line draws smaller instead of running past its edge.
            Label(aParent, "Keys" + i, aRows[i].Keys, BODY_SIZE, new Vector2(-20f, y), GOLD, TextAlign.Right, ROW_TEXT).Pivot = new Vector2(1f, 0.5f);
            Label(aParent, "Action" + i, aRows[i].Action, BODY_SIZE, new Vector2(20f, y), PARCHMENT, TextAlign.Left, ROW_TEXT).Pivot = new Vector2(0f, 0.5f);
        }
    }
}
