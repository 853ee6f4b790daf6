using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>The trophies card: a clipped overview the trophy cards are placed in, and the back button.</summary>
static class TrophiesLayout
{
    public static void Build(Node aCanvas)
    {
        var card = Card(Panel(aCanvas, "TrophiesPanel", true), "TrophiesCard", Vector2.Zero, new Vector2(980f, 600f));
        Label(card, "Header", "TrophiesHeader", HEADING_SIZE, new Vector2(0f, 245f), GOLD);
        var overview = Child(card, "TrophiesOverview", new Vector2(0f, 10f));
        overview.AddComponent(new UiPanel { Anchor = UiAnchor.Center, Size = new Vector2(920f, 400f), Clipping = true,
            ClipRange = new Vector4(0f, 0f, 920f, 400f) });
        for (int t = 1; t <= 10; t++)
        {
            float x = -368f + (t - 1) % 5 * 184f;
            float y = t <= 5 ? 100f : -100f;
            var tile = Sprite(overview, "Trophy" + t, "Frame", new Vector2(x, y), new Vector2(172f, 188f), BRONZE).Node;
            Sprite(tile, "TrophyIcon", "IconTrophy", new Vector2(0f, 42f), new Vector2(64f), MUTED);
            Label(tile, "TrophyHeaderText", "Trophy" + t + "HeaderText", BODY_SIZE - 3f, new Vector2(0f, -8f), GOLD);
            Label(tile, "TrophyDescriptionText", "Trophy" + t + "DescriptionText", BODY_SIZE - 7f, new Vector2(0f, -50f), PARCHMENT,
                TextAlign.Center, new Vector2(160f, 60f));
        }
        TextButton(card, "TrophiesBackButton", "Back", new Vector2(0f, -245f), new Vector2(240f, 56f), true);
    }
}
