using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>
/// The in-game display: the fighter's portrait, hearts and equipment top left, the wave top centre, the score under
/// the options strip top right, notices in the upper middle where the eye already is, the kill streak beside the
/// score, and the blood splashes in the bottom corners. Everything is large and outlined so it reads over sand.
/// </summary>
public static class InterfacePanelLayout
{
    public const string PICKUP_PREFAB = "Interface/PickUpPrefab";
    public const string STATUS_PREFAB = "Interface/StatusPrefab";
    public const string UPGRADE_PREFAB = "Interface/UpgradePrefab";
    public const string TROPHY_PREFAB = "Interface/TrophyPrefab";
    public const string SCORE_PREFAB = "Interface/ScorePrefab";
    public const int HEALTH_UNITS = 10;
    static readonly Color SCORE_GOLD = new(1f, 0.86f, 0.42f);
    static readonly Color BLOOD = new(0.55f, 0.02f, 0.03f, 0.85f);
    static readonly Color TROPHY_RIM = new(1f, 0.8f, 0.3f);
    static readonly Color TROPHY_BRONZE = new(0.24f, 0.15f, 0.08f);

    public static void Register(AssetStore aStore)
    {
        aStore.Register(SharedBundle.Prefab(PICKUP_PREFAB), () => new ModelAsset("PickUpPrefab", () => Notice("PickUpPrefab", 42f, new Vector2(640f, 176f), CARD, 128f)));
        aStore.Register(SharedBundle.Prefab(STATUS_PREFAB), () => new ModelAsset("StatusPrefab", () => Notice("StatusPrefab", 64f, new Vector2(0f, 0f), Color.Clear, 0f)));
        aStore.Register(SharedBundle.Prefab(UPGRADE_PREFAB), () => new ModelAsset("UpgradePrefab", () => Notice("UpgradePrefab", 40f, new Vector2(600f, 190f), GOLD, 96f)));
        aStore.Register(SharedBundle.Prefab(TROPHY_PREFAB), () => new ModelAsset("TrophyPrefab", TrophyBanner));
        aStore.Register(SharedBundle.Prefab(SCORE_PREFAB), () => new ModelAsset("ScorePrefab", ScoreMarker));
    }

    public static void Build(Node aPanel)
    {
        BuildStatus(aPanel);
        var score = Child(aPanel, "ScoreAnchor", Vector2.Zero);
        score.AddComponent(new UiWidget { Anchor = UiAnchor.TopRight });
        var scorePanel = Group(score, "ScorePanel", new Vector2(-40f, -110f));
        Label(scorePanel, "ScoreCaption", "ScoreText", BODY_SIZE, new Vector2(-10f, 26f), PARCHMENT, TextAlign.Right, new Vector2(300f, 30f)).Pivot = PivotFor(TextAlign.Right);
        Counter(scorePanel, "ScoreLabel", 46f, new Vector2(-10f, -10f), TextAlign.Right);
        var streak = Group(scorePanel, "KillStreak", new Vector2(-160f, -80f));
        streak.AddComponent(new TweenScale { from = new Vector3(1.6f, 1.6f, 1f), to = Vector3.One, duration = 0.25f, method = UiEasing.EaseOut, ignoreTimeScale = false });
        Sprite(streak, "Background", "IconSkull", Vector2.Zero, new Vector2(58f), new Color(0.85f, 0.1f, 0.08f, 0.9f));
        Counter(streak, "ValueLabel", 40f, new Vector2(42f, 0f), TextAlign.Left).Color = PARCHMENT;
        streak.SetActive(false);

        var top = Child(aPanel, "TopAnchor", Vector2.Zero);
        top.AddComponent(new UiWidget { Anchor = UiAnchor.Top });
        var wave = Group(top, "WavePanel", new Vector2(0f, -42f));
        Label(wave, "WaveCaption", "WaveText", BODY_SIZE + 2f, new Vector2(-8f, 0f), PARCHMENT, TextAlign.Right, new Vector2(200f, 40f)).Pivot = PivotFor(TextAlign.Right);
        Counter(wave, "WaveLabel", 44f, new Vector2(4f, 2f), TextAlign.Left);

        var middle = Child(aPanel, "PickUps", new Vector2(0f, 150f));
        middle.AddComponent(new UiWidget());
        var scores = Child(aPanel, "ScoreParent", Vector2.Zero);
        scores.AddComponent(new UiWidget());

        Splash(aPanel, "BottomLeftAnchor", "BloodBottomLeft", UiAnchor.BottomLeft, new Vector2(90f, 70f));
        Splash(aPanel, "BottomRightAnchor", "BloodBottomRight", UiAnchor.BottomRight, new Vector2(-90f, 70f));
        var branding = Child(aPanel, "BottomAnchor", Vector2.Zero);
        branding.AddComponent(new UiWidget { Anchor = UiAnchor.Bottom });
        Label(branding, "Branding", "BrandingCorner", BODY_SIZE - 6f, new Vector2(0f, 18f), MUTED);
    }

    /// <summary>Portrait with the hearts beside it and the held weapon and shield below.</summary>
    static void BuildStatus(Node aPanel)
    {
        var corner = Child(aPanel, "TopLeftAnchor", Vector2.Zero);
        corner.AddComponent(new UiWidget { Anchor = UiAnchor.TopLeft });
        var status = Group(corner, "StatusPanel", new Vector2(70f, -70f));
        Sprite(status, "PortraitFrame", "Frame", Vector2.Zero, new Vector2(100f), SHADE);
        Sprite(status, "CharacterIcon", "PlayerCharacterNaked", Vector2.Zero, new Vector2(84f), Color.White);
        var hearts = Group(status, "HealthUnits", new Vector2(78f, 18f));
        for (int i = 0; i < HEALTH_UNITS; i++)
            Sprite(hearts, "HealthUnit" + (i + 1), "HealthUnit", new Vector2(i * 40f, 0f), new Vector2(38f), Color.White);
        var blink = Sprite(hearts, "HealthUnitBlink", "Glow", Vector2.Zero, new Vector2(86f), new Color(1f, 0.15f, 0.1f));
        blink.Node.AddComponent(new TweenAlpha { from = 1f, to = 0.1f, duration = 0.35f, style = UiTweenStyle.PingPong, ignoreTimeScale = false });
        blink.Node.SetActive(false);
        // The level sits under the portrait with the kills toward the next as a thin gold bar beneath it.
        var level = Label(status, "LevelLabel", "", BODY_SIZE, new Vector2(0f, -66f), SCORE_GOLD);
        level.OutlineColor = Color.Black;
        level.OutlineWidth = 2f;
        var bar = Sprite(status, "LevelBarFrame", "White", new Vector2(0f, -86f), new Vector2(96f, 10f), SHADE);
        var fill = Sprite(bar.Node, "LevelBar", "White", Vector2.Zero, new Vector2(92f, 6f), SCORE_GOLD);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Node.LocalPosition = new Vector3(-46f, 0f, 0f);
        var web = Group(status, "EquipmentWeb", new Vector2(78f, -30f));
        web.Tag = "Web";
        Equipment(web, "WeaponIcon", "MeleeSwordBasic", Vector2.Zero);
        Equipment(web, "ShieldIcon", "ShieldBasic", new Vector2(52f, 0f));
        var touch = Group(status, "EquipmentTouch", new Vector2(78f, -30f));
        touch.Tag = "Touch";
        Equipment(touch, "WeaponIconTouch", "MeleeSwordBasic", Vector2.Zero);
        Equipment(touch, "ShieldIconTouch", "ShieldBasic", new Vector2(52f, 0f));
    }

    /// <summary>Text boxes hang from their aligned edge so a growing number grows away from the screen's edge.</summary>
    static Vector2 PivotFor(TextAlign anAlignment) => anAlignment switch
    {
        TextAlign.Right => new Vector2(1f, 0.5f),
        TextAlign.Left => new Vector2(0f, 0.5f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>A point that its children are placed around (a plain node would leave them at its parent's centre).</summary>
    static Node Group(Node aParent, string aName, Vector2 aPosition)
    {
        var node = Child(aParent, aName, aPosition);
        node.AddComponent(new UiWidget());
        return node;
    }

    static void Equipment(Node aParent, string aName, string aSprite, Vector2 aPosition)
    {
        var slot = Sprite(aParent, aName + "Frame", "Frame", aPosition, new Vector2(48f), SHADE);
        Sprite(slot.Node, aName, aSprite, Vector2.Zero, new Vector2(40f), Color.White);
    }

    static UiLabel Counter(Node aParent, string aName, float aSize, Vector2 aPosition, TextAlign anAlignment)
    {
        var label = Label(aParent, aName, "", aSize, aPosition, SCORE_GOLD, anAlignment, new Vector2(300f, aSize));
        label.Pivot = PivotFor(anAlignment);
        label.Text = "0";
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 3f;
        label.Node.AddComponent(new TweenScale { from = new Vector3(1.35f, 1.35f, 1f), to = Vector3.One, duration = 0.2f, method = UiEasing.EaseOut, ignoreTimeScale = false });
        return label;
    }

    static void Splash(Node aPanel, string anAnchorName, string aName, UiAnchor anAnchor, Vector2 aPosition)
    {
        var anchor = Child(aPanel, anAnchorName, Vector2.Zero);
        anchor.AddComponent(new UiWidget { Anchor = anAnchor });
        Sprite(anchor, aName, "Glow", aPosition, new Vector2(260f, 200f), BLOOD, aDepth: -5);
    }

    /// <summary>
    /// A notice: header and description, each with an outline copy beneath, and the icon to the left. The ordinary
    /// card is wide and its icon nearly fills its height: in the middle of a fight the icon is what the eye catches.
    /// </summary>
    static Node Notice(string aName, float aHeaderSize, Vector2 aCardSize, Color aCardColor, float anIconSide)
    {
        var notice = new Node(aName) { Tag = "PickUpDynamic" };
        notice.AddComponent(new UiWidget());
        notice.AddComponent(new TweenScale { from = new Vector3(0.4f, 0.4f, 1f), to = Vector3.One, duration = 0.3f, method = UiEasing.EaseOut, ignoreTimeScale = false });
        if (aCardSize.X > 0f)
            Sprite(notice, "Card", "Frame", Vector2.Zero, aCardSize, aCardColor with { a = 0.92f }, aDepth: -1);
        float textX = aCardSize.X > 0f ? 60f : 0f;
        var icon = Sprite(notice, "Icon", "White", new Vector2(-aCardSize.X / 2f + anIconSide / 2f + 24f, 0f), new Vector2(anIconSide), Color.White);
        icon.Node.SetActive(aCardSize.X > 0f);
        Outlined(notice, "Header", aHeaderSize, new Vector2(textX, aHeaderSize * 0.45f));
        Outlined(notice, "Description", aHeaderSize * 0.6f, new Vector2(textX, -aHeaderSize * 0.5f));
        return notice;
    }

    /// <summary>A trophy won: the ordinary notice's shape on dark bronze with a gold rim, the gold cup at its left.</summary>
    static Node TrophyBanner()
    {
        var banner = Notice("TrophyPrefab", 40f, new Vector2(660f, 176f), TROPHY_RIM, 116f);
        Sprite(banner, "Inner", "Frame", Vector2.Zero, new Vector2(640f, 156f), TROPHY_BRONZE, aDepth: -1);
        banner.Find("Icon")!.GetComponent<UiSprite>()!.Color = SCORE_GOLD;
        return banner;
    }

    /// <summary>The text ("Header") over a thicker copy of itself ("HeaderStroke") that carries the outline colour.</summary>
    static void Outlined(Node aNotice, string aName, float aSize, Vector2 aPosition)
    {
        var stroke = Label(aNotice, aName + "Stroke", "", aSize, aPosition, Color.Clear);
        stroke.OutlineWidth = aSize >= HEADING_SIZE ? 5f : 3f;
        var text = Label(aNotice, aName, "", aSize, aPosition, Color.White);
        text.OutlineWidth = 0f;
    }

    /// <summary>The points a kill is worth, rising from where it fell.</summary>
    static Node ScoreMarker()
    {
        var marker = new Node("ScorePrefab") { Tag = "PanelDynamic" };
        marker.AddComponent(new UiWidget());
        var label = Label(marker, "Label", "", 34f, Vector2.Zero, SCORE_GOLD);
        label.OutlineColor = Color.Black;
        label.OutlineWidth = 3f;
        marker.AddComponent(new TweenAlpha { from = 1f, to = 0f, duration = 1.2f, delay = 0.5f, method = UiEasing.EaseIn, ignoreTimeScale = false });
        return marker;
    }
}
