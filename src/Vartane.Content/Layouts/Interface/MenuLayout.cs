using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>The title menu: the name and the buttons in a column on the left, the links along the bottom.</summary>
static class MenuLayout
{
    static readonly Vector2 MAIN_BUTTON = new(340f, 72f);
    static readonly Vector2 BUTTON = new(340f, 54f);

    public static void Build(Node aCanvas)
    {
        var menu = Panel(aCanvas, "MenuPanel");

        var column = Child(menu, "MenuColumn", new Vector2(70f, 0f));
        column.AddComponent(new UiWidget { Anchor = UiAnchor.Left, Size = new Vector2(420f, 720f), Pivot = new Vector2(0f, 0.5f) });
        var glow = Sprite(column, "ColumnShade", "Glow", new Vector2(140f, 40f), new Vector2(900f, 1000f), new Color(0f, 0f, 0f, 0.55f));
        glow.Depth = -5;

        Label(column, "Title", "MenuTitle", TITLE_SIZE, new Vector2(0f, 230f), GOLD);
        Label(column, "Tagline", "MenuTagline", BODY_SIZE + 2f, new Vector2(0f, 165f), PARCHMENT);
        Sprite(column, "Rule", "White", new Vector2(0f, 135f), new Vector2(300f, 2f), GOLD.WithAlpha(0.7f));

        TextButton(column, "MenuPlayButton", "MenuPlay", new Vector2(0f, 60f), MAIN_BUTTON, true);
        TextButton(column, "MenuTrophiesButton", "MenuTrophies", new Vector2(0f, -30f), BUTTON);
        TextButton(column, "MenuAboutButton", "MenuAbout", new Vector2(0f, -96f), BUTTON);
        TextButton(column, "MenuPatreonButton", "MenuSupporters", new Vector2(0f, -162f), BUTTON);
        Label(column, "PlayHint", "MenuPlayHint", BODY_SIZE - 4f, new Vector2(0f, -222f), MUTED).Node.Tag = "Web";

        var links = Child(menu, "MenuLinks", new Vector2(70f, 40f));
        links.AddComponent(new UiWidget { Anchor = UiAnchor.BottomLeft, Size = new Vector2(520f, 50f), Pivot = Vector2.Zero });
        var linkSize = new Vector2(160f, 42f);
        TextButton(links, "MenuDiscordButton", "MenuDiscord", new Vector2(-175f, 0f), linkSize);
        TextButton(links, "MenuItchButton", "MenuItch", new Vector2(-5f, 0f), linkSize);
        TextButton(links, "MenuMoreGamesButton", "MenuMoreGames", new Vector2(165f, 0f), linkSize);
        foreach (var link in links.Children)
            link.Find("ButtonLabel")!.GetComponent<UiLabel>()!.FontSize = BODY_SIZE - 2f;

        Label(menu, "Version", "MenuVersion", BODY_SIZE - 6f, new Vector2(-24f, 22f), MUTED, TextAlign.Right).Node
            .GetComponent<UiLabel>()!.Anchor = UiAnchor.BottomRight;
    }
}
