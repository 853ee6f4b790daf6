using System.Numerics;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.UI;

public sealed partial class InterfacePanel
{
    enum Template { Ordinary, Status, Upgrade, Trophy }

    /// <summary>How one kind of notice looks and sounds; <c>Score</c> is the bonus it carries itself.</summary>
    sealed record NoticeStyle(Template Template, Color Header, Color HeaderOutline, Color Description, Color DescriptionOutline,
        string? FirstSound = null, string? SecondSound = null, float Scale = 1f, int Score = 0);

    /// <summary>
    /// These must stay above OTHER and NOTICES: static fields are initialised in the order they are
    /// written, so styles built earlier would pick up default colours.
    /// </summary>
    static readonly Color WHITE = Rgb(255, 255, 255), CLEAR = new(1f, 1f, 1f, 0f), BLACK = Rgb(0, 0, 0), BLUE = Rgb(0, 0, 255),
        PURE_GREEN = Rgb(0, 255, 0), ORANGE = Rgb(253, 82, 21), GREEN = Rgb(0, 197, 85), CYAN = Rgb(20, 180, 200),
        YELLOW = Rgb(255, 210, 84), RED = Rgb(188, 28, 28), PINK = Rgb(255, 85, 213), PURPLE = Rgb(177, 35, 172), GOLD = Rgb(242, 189, 78);

    /// <summary>The notices with a look of their own; any other name (equipment, armour) looks ordinary.</summary>
    public static IEnumerable<string> NoticeNames => NOTICES.Keys;

    /// <summary>
    /// Has no sounds and no score of its own, so a name missing from NOTICES earns only what the
    /// caller passes.
    /// </summary>
    static readonly NoticeStyle OTHER = new(Template.Ordinary, WHITE, BLACK, WHITE, BLACK);

    /// <summary>
    /// The key does three jobs: it finds the style, it starts the localization keys
    /// ("GoldHeaderText", "GoldDescriptionText") and it is the icon's sprite name. Lookup is
    /// case-sensitive, and a misspelt name falls back to OTHER without an error.
    /// </summary>
    static readonly Dictionary<string, NoticeStyle> NOTICES = new()
    {
        ["DoubleKill"] = Streak(YELLOW, "PickUps/PickupDoubleKill"),
        ["TripleKill"] = Streak(ORANGE, "PickUps/PickupTripleKill"),
        ["MultiKill"] = Streak(RED, "PickUps/PickupMultiKill"),
        ["UltraKill"] = Streak(PINK, "PickUps/PickupUltraKill"),
        ["GodLikeKill"] = Streak(PURPLE, "PickUps/PickupGodLikeKill"),
        ["Gold"] = new(Template.Ordinary, WHITE, BLACK, WHITE, CLEAR, "PickUps/PickUpGold", Score: 1000),
        ["Diamond"] = new(Template.Ordinary, WHITE, BLACK, WHITE, CLEAR, "PickUps/PickUpDiamond", Score: 5000),
        ["Ruby"] = new(Template.Ordinary, WHITE, BLACK, WHITE, CLEAR, "PickUps/PickUpRuby", Score: 10000),
        ["HiddenPackage"] = new(Template.Ordinary, YELLOW, PURPLE, WHITE, BLACK, "PickUps/PickUpItem"),
        ["Nitro"] = new(Template.Ordinary, CYAN, BLUE, WHITE, CLEAR, "PickUps/PickUpNitro"),
        ["Repair"] = new(Template.Ordinary, GREEN, PURE_GREEN, WHITE, CLEAR, "PickUps/PickUpRepair"),
        ["FlameBurst"] = new(Template.Ordinary, YELLOW, ORANGE, WHITE, CLEAR, "PickUps/PickUpFlameBurst"),
        ["Fury"] = new(Template.Ordinary, CYAN, WHITE, WHITE, CLEAR, "PickUps/PickUpFury"),
        ["Rage"] = new(Template.Ordinary, RED, BLACK, WHITE, CLEAR, "PickUps/PickUpRage"),
        ["Heal"] = new(Template.Ordinary, GREEN, YELLOW, WHITE, CLEAR, "PowerUps/PowerUpHeal"),
        ["Detonator"] = new(Template.Ordinary, RED, BLACK, WHITE, CLEAR),
        ["BonusSpeed"] = new(Template.Ordinary, WHITE, CLEAR, WHITE, CLEAR),
        ["WaveCleared"] = new(Template.Status, WHITE, BLACK, WHITE, BLACK, "Interface/Ready", "Effects/AudienceCheer", 0.75f),
        ["NewWave"] = new(Template.Status, WHITE, BLACK, WHITE, BLACK, "Effects/Start", "Effects/AudienceCheer", 0.75f),
        ["StartFight"] = new(Template.Status, WHITE, BLACK, WHITE, BLACK, "Effects/Start", "PickUps/PickUpGetReady"),
    };

    /// <summary>
    /// Leaves Score at 0, so the amount StreakReward worked out reaches PickUp unchanged.
    /// </summary>
    static NoticeStyle Streak(Color aHeader, string aSound) =>
        new(Template.Ordinary, aHeader, BLACK, WHITE, BLACK, aSound, "PickUps/PickUpBonus");

    /// <summary>
    /// Takes channels from 0 to 255 and makes an opaque colour; the float divisor matters, as
    /// whole-number division would turn all but 255 into 0. For example, 51 becomes 0.2.
    /// </summary>
    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>A notice ready to go on screen: its look, its texts, the sounds it plays as it appears.</summary>
    sealed record Notice(Template Template, string Header, Color HeaderColor, Color HeaderOutline,
        string Description, Color DescriptionColor, Color DescriptionOutline, string? FirstSound, string? SecondSound,
        float Scale, string Icon, Vector3? IconScale, float? IconTurn, float MinSeconds);

    // The least a notice stays once seen, before the next may take its place: long enough to read its header and
    // hear its call. A streak's bonus is the player's own feat, so it holds longest of the everyday ones; a level or
    // a trophy comes rarely and carries the most to read.
    const float PICKUP_SECONDS = 1f;
    const float STATUS_SECONDS = 1.2f;
    const float STREAK_SECONDS = 1.5f;
    const float UPGRADE_SECONDS = 2f;
    const float TROPHY_SECONDS = 3f;
    static readonly Vector3 UPGRADE_ICON_SCALE = new(1.2f, 1.2f, 1f);

    readonly NoticeQueue<Notice> pNotices = new(n => n.MinSeconds);
    Node? pNoticeShown;

    /// <summary>
    /// With 0 passed in, the style's own bonus decides: "Gold" still earns 1000, "Heal" nothing.
    /// </summary>
    public void PickUp(string pickUp) => PickUp(pickUp, 0);

    /// <summary>
    /// The notice for a pickup, an upgrade, a streak reward or a wave: its score counts at once, and it waits its turn
    /// behind the notices before it (<see cref="NoticeQueue{T}"/>).
    /// </summary>
    public void PickUp(string pickUpName, int score)
    {
        Debug.Log("PickUp called: " + pickUpName + ", score: " + score);
        var style = NOTICES.GetValueOrDefault(pickUpName, OTHER);
        string header = pText(pickUpName + "HeaderText", "EMPTYHEADER");
        string description = pText(pickUpName + "DescriptionText", "EMPTYDESCRIPTION");
        if (style.Score != 0) score = style.Score;
        bool streak = score != 0 && style.Score == 0;
        if (score != 0) description = "+" + score;
        if (pickUpName == "HiddenPackage")
            description = pText("HiddenPackageDescriptionText", "EMPTYDESCRIPTION") + " " + (pPackagesFound() + 1) + " / 10";
        if (pickUpName == "NewWave") header = pText("WaveText", "WAVE") + " " + pWave();

        var template = style.Template;
        Color headerColor = style.Header, headerOutline = style.HeaderOutline;
        Color descriptionColor = style.Description, descriptionOutline = style.DescriptionOutline;
        string? first = style.FirstSound, second = style.SecondSound;
        Vector3? iconScale = null;
        float? iconTurn = null;
        if (pickUpName.Contains("Wave") || pickUpName.Contains("Start"))
            (headerColor, headerOutline, descriptionColor, descriptionOutline) = (GOLD, BLACK, WHITE, BLACK);
        if (pickUpName.Contains("PlayerCharacter"))
            (template, iconScale, first, second) = (Template.Upgrade, UPGRADE_ICON_SCALE, "Interface/LevelUp", "Effects/AudienceCheer");
        if (pickUpName.Contains("Melee"))
            (template, iconScale, iconTurn, first) = (Template.Upgrade, UPGRADE_ICON_SCALE, -35f, "Effects/AudienceCheer");
        if (pickUpName.Contains("Shield"))
            (template, iconScale, iconTurn, first) = (Template.Upgrade, UPGRADE_ICON_SCALE, -20f, "Effects/AudienceCheer");
        bool hidden = pickUpName.Contains("Basic") && !pickUpName.Contains("Deluxe") && !pickUpName.Contains("Long");

        if (score != 0)
        {
            GameData.player.score += score;
            ScoreUp();
        }
        if (hidden)
        {
            if (first != null) Scripts.audioManager?.PlaySFX(first);
            if (second != null) Scripts.audioManager?.PlaySFX(second);
            return;
        }
        float seconds = streak ? STREAK_SECONDS : template switch
        {
            Template.Status => STATUS_SECONDS,
            Template.Upgrade => UPGRADE_SECONDS,
            _ => PICKUP_SECONDS,
        };
        pQueue(new Notice(template, header, headerColor, headerOutline, description, descriptionColor,
            descriptionOutline, first, second, style.Scale, pickUpName, iconScale, iconTurn, seconds));
    }

    /// <summary>The level reached, what it brought ("+1 heart, new armour") and the icon of its biggest gain.</summary>
    public void LevelUp(int aLevel, LevelGain aGain, string aSword, string anArmour)
    {
        var gains = new List<string>();
        foreach (var gain in Enum.GetValues<LevelGain>())
            if (gain != LevelGain.None && (aGain & gain) != 0) gains.Add(pText(GainTextKey(gain), gain.ToString()));
        string icon = (aGain & LevelGain.Sword) != 0 ? aSword
            : (aGain & (LevelGain.Armour | LevelGain.Helmet)) != 0 ? anArmour
            : (aGain & LevelGain.Heart) != 0 ? "Health"
            : "Fury";
        pQueue(new Notice(Template.Upgrade, pText("LevelUpHeaderText", "LEVEL") + " " + aLevel, GOLD, BLACK,
            string.Join(", ", gains), WHITE, BLACK, "Interface/LevelUp", "Effects/AudienceCheer", 1f, icon,
            UPGRADE_ICON_SCALE, icon == aSword ? -35f : null, UPGRADE_SECONDS));
    }

    /// <summary>The localisation key of one gain's words in the level notice.</summary>
    public static string GainTextKey(LevelGain aGain) => "LevelGain" + aGain + "Text";

    /// <summary>A trophy won: its cup and name on a banner of its own, with the fanfare the trophy panel plays.</summary>
    public void TrophyWon(int aMedal)
    {
        pQueue(new Notice(Template.Trophy, pText("Trophy" + aMedal + "HeaderText", "EMPTYHEADER"), GOLD, BLACK,
            pText("TrophyWonText", "TROPHY") + ": " + pText("Trophy" + aMedal + "DescriptionText", "EMPTYDESCRIPTION").Replace("\n", " "),
            WHITE, BLACK, "Interface/Trophy", "Effects/AudienceCheer", 1f, "IconTrophy", null, null, TROPHY_SECONDS));
    }

    void pQueue(Notice aNotice)
    {
        pNotices.Add(aNotice);
        if (pickUps.ActiveInHierarchy) pAdvanceNotices(0f);
    }

    /// <summary>Counts the seconds the display was seen and puts the notice whose turn it is on screen.</summary>
    void pAdvanceNotices(float aSeconds)
    {
        // A notice taken off the screen by someone else has had its turn.
        if (pNoticeShown is { IsDestroyed: true })
        {
            pNoticeShown = null;
            pNotices.Dismiss();
        }
        var before = pNotices.Current;
        var now = pNotices.Step(aSeconds);
        if (now == before) return;
        pNoticeShown?.DestroyNow();
        pNoticeShown = now != null ? pShow(now) : null;
    }

    Node? pShow(Notice aNotice)
    {
        if (aNotice.FirstSound != null) Scripts.audioManager?.PlaySFX(aNotice.FirstSound);
        if (aNotice.SecondSound != null) Scripts.audioManager?.PlaySFX(aNotice.SecondSound);
        var notice = (aNotice.Template switch
        {
            Template.Status => statusPrefab,
            Template.Upgrade => upgradePrefab,
            Template.Trophy => trophyPrefab,
            _ => pickUpPrefab,
        })();
        if (notice == null) return null;
        notice.SetParent(pickUps, false);
        notice.SetLayerRecursively(pickUps.Layer);
        notice.LocalPosition = Vector3.Zero;
        notice.LocalScale = new Vector3(aNotice.Scale, aNotice.Scale, 1f);
        pSetText(notice, "Header", aNotice.Header, aNotice.HeaderColor, aNotice.HeaderOutline);
        pSetText(notice, "Description", aNotice.Description, aNotice.DescriptionColor, aNotice.DescriptionOutline);
        // The ordinary card's rim takes the header's colour, so a streak or a treasure is told apart before it is read.
        if (aNotice.Template == Template.Ordinary && notice.Find("Card")?.GetComponent<UiSprite>() is { } card)
            card.Color = aNotice.HeaderColor with { a = 0.95f };
        var icon = notice.Find("Icon")!;
        icon.GetComponent<UiSprite>()!.SpriteName = aNotice.Icon;
        if (aNotice.IconScale is { } scale) icon.LocalScale = scale;
        if (aNotice.IconTurn is { } turn) icon.LocalEulerAngles = new Vector3(0f, 0f, turn);
        return notice;
    }

    /// <summary>
    /// Falls back to the given placeholder when the key is absent or when localization is still
    /// null, as it is until OnStart has run.
    /// </summary>
    string pText(string aKey, string aMissing) => localization != null && localization.Has(aKey) ? localization.Get(aKey) : aMissing;

    /// <summary>
    /// Gives 0 while there is no progression table or no "Medal8" entry.
    /// </summary>
    static int pPackagesFound() =>
        GameData.medalProgression != null && GameData.medalProgression.TryGetValue("Medal8", out var entry) ? entry.i : 0;

    /// <summary>
    /// Each text is held by two labels, the second named with "Stroke" appended, and both must get
    /// the same string or the outline would not match. A CLEAR outline has zero alpha, which makes
    /// the stroke label invisible.
    /// </summary>
    static void pSetText(Node aNotice, string aName, string aText, Color aColor, Color anOutline)
    {
        var label = aNotice.Find(aName)!.GetComponent<UiLabel>()!;
        label.Text = aText;
        label.Color = aColor;
        var stroke = aNotice.Find(aName + "Stroke")!.GetComponent<UiLabel>()!;
        stroke.Text = aText;
        stroke.Color = anOutline;
        stroke.OutlineColor = anOutline;
    }
}
