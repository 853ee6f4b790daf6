/*
 * Builds the title menu from a column held to the left edge, a row of links at the bottom left and
 * a version label at the bottom right. The logo, the play button, the other buttons, the links and
 * the version each start inactive, as does the panel itself. Activating MenuPanel alone therefore
 * shows just the column's dark glow, and each of those nodes has to be activated as well.
 */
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

        // The menu's opening reveals these groups one after the other: the name, then the buttons.
        var logo = Group(column, "LogoParent");
        Label(logo, "Title", "MenuTitle", TITLE_SIZE, new Vector2(0f, 230f), GOLD);
        Label(logo, "Tagline", "MenuTagline", BODY_SIZE + 2f, new Vector2(0f, 165f), PARCHMENT);
        Sprite(logo, "Rule", "White", new Vector2(0f, 135f), new Vector2(300f, 2f), GOLD.WithAlpha(0.7f));
        logo.AddComponent(new TweenScale { from = new Vector3(1.25f, 1.25f, 1f), to = Vector3.One, duration = 0.5f, method = UiEasing.EaseOut });
        logo.AddComponent(new TweenAlpha { from = 0f, to = 1f, duration = 0.5f, method = UiEasing.EaseOut });

        // Sits beside MenuButtons, not inside it, so it has its own switch and can be shown
        // separately from the other buttons.
        TextButton(column, "MenuPlayButton", "MenuPlay", new Vector2(0f, 60f), MAIN_BUTTON, true).SetActive(false);
        var buttons = Group(column, "MenuButtons");
        // Centres 66 apart with 54-high buttons leave 12 between them; a fourth button would fall
        // at -228, onto the hint at -232.
        TextButton(buttons, "MenuTrophiesButton", "MenuTrophies", new Vector2(0f, -30f), BUTTON);
        TextButton(buttons, "MenuAboutButton", "MenuAbout", new Vector2(0f, -96f), BUTTON);
        TextButton(buttons, "MenuPatreonButton", "MenuSupporters", new Vector2(0f, -162f), BUTTON);
        Label(buttons, "PlayHint", "MenuPlayHint", BODY_SIZE - 4f, new Vector2(0f, -232f), MUTED).Node.Tag = "Web";

        var links = Child(menu, "MenuLinks", new Vector2(70f, 40f));
        links.SetActive(false);
        links.AddComponent(new UiWidget { Anchor = UiAnchor.BottomLeft, Size = new Vector2(520f, 50f), Pivot = Vector2.Zero });
        var linkSize = new Vector2(160f, 42f);
        TextButton(links, "MenuDiscordButton", "MenuDiscord", new Vector2(-175f, 0f), linkSize);
        TextButton(links, "MenuItchButton", "MenuItch", new Vector2(-5f, 0f), linkSize);
        TextButton(links, "MenuMoreGamesButton", "MenuMoreGames", new Vector2(165f, 0f), linkSize);
        // TextButton takes no caption size, so its 26 is lowered to 20 here. This must run after
        // the buttons are added, and each child of the links needs a ButtonLabel holding a
        // UiLabel.
        foreach (var link in links.Children)
            link.Find("ButtonLabel")!.GetComponent<UiLabel>()!.FontSize = BODY_SIZE - 2f;

        var version = Label(menu, "Version", "MenuVersion", BODY_SIZE - 6f, new Vector2(-24f, 22f), MUTED, TextAlign.Right);
        version.Anchor = UiAnchor.BottomRight;
        version.Node.SetActive(false);
    }

    /// <summary>
    /// Only the group is switched off, while its children keep their own state, so activating it
    /// once reveals them together.
    /// </summary>
    static Node Group(Node aParent, string aName)
    {
        var group = Child(aParent, aName, Vector2.Zero);
        group.AddComponent(new UiWidget());
        group.SetActive(false);
        return group;
    }
}
