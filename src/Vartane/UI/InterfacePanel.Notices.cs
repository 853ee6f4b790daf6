/*
 * Turns a pickup name into a notice: PickUp looks up its style, fetches its texts by name, lets
 * special names override parts of both, then adds any score and plays the sounds. Only after that
 * does it check whether a card may be shown, so a bonus counts even when the notice area is
 * inactive. The card is built from one of three prefabs and replaces the one before it. The other
 * half of the class supplies the prefabs, the localization and the wave number, and calls PickUp
 * when a fight opens and when a streak ends.
 */
using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.UI;

public sealed partial class InterfacePanel
{
    /// <summary>
    /// Selects the prefab a notice is built from; only Ordinary cards have their rim tinted.
    /// </summary>
    enum Template { Ordinary, Status, Upgrade }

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

    /// <summary>
    /// With 0 passed in, the style's own bonus decides: "Gold" still earns 1000, "Heal" nothing.
    /// </summary>
    public void PickUp(string pickUp) => PickUp(pickUp, 0);

    /// <summary>Shows the notice for a pickup, an upgrade, a streak reward or a wave; at most one is on screen.</summary>
    public void PickUp(string pickUpName, int score)
    {
        Debug.Log("PickUp called: " + pickUpName + ", score: " + score);
        var style = NOTICES.GetValueOrDefault(pickUpName, OTHER);
        string header = pText(pickUpName + "HeaderText", "EMPTYHEADER");
        string description = pText(pickUpName + "DescriptionText", "EMPTYDESCRIPTION");
        // A bonus in the style wins over the caller's score, and any score then replaces the
        // description, so "Gold" reads "+1000".
        if (style.Score != 0) score = style.Score;
        if (score != 0) description = "+" + score;
        // Comes after the score text so that the count wins. The number shown is one above the
        // stored count: with 3 stored it reads "4 / 10".
        if (pickUpName == "HiddenPackage")
            description = pText("HiddenPackageDescriptionText", "EMPTYDESCRIPTION") + " " + (pPackagesFound() + 1) + " / 10";
        // Replaces the looked-up header, because the wave number has to be joined on: "WAVE 3"
        // when the localization lacks "WaveText".
        if (pickUpName == "NewWave") header = pText("WaveText", "WAVE") + " " + pWave();

        var template = style.Template;
        Color headerColor = style.Header, headerOutline = style.HeaderOutline;
        Color descriptionColor = style.Description, descriptionOutline = style.DescriptionOutline;
        string? first = style.FirstSound, second = style.SecondSound;
        Vector3? iconScale = null;
        float? iconTurn = null;
        // These tests match parts of the name and run after the table lookup, so they override it:
        // the three wave and start notices end up with a gold header although their styles say
        // white.
        if (pickUpName.Contains("Wave") || pickUpName.Contains("Start"))
            (headerColor, headerOutline, descriptionColor, descriptionOutline) = (GOLD, BLACK, WHITE, BLACK);
        if (pickUpName.Contains("PlayerCharacter"))
            (template, iconScale, first, second) = (Template.Upgrade, new Vector3(1.2f, 1.2f, 1f), "Interface/LevelUp", "Effects/AudienceCheer");
        // Only the first sound is replaced here and for shields; a second one would still come
        // from the style.
        if (pickUpName.Contains("Melee"))
            (template, iconScale, iconTurn, first) = (Template.Upgrade, new Vector3(1.2f, 1.2f, 1f), -35f, "Effects/AudienceCheer");
        if (pickUpName.Contains("Shield"))
            (template, iconScale, iconTurn, first) = (Template.Upgrade, new Vector3(1.2f, 1.2f, 1f), -20f, "Effects/AudienceCheer");
        // Plain "Basic" equipment gets no card, but "Basic" together with "Deluxe" or "Long" does.
        bool hidden = pickUpName.Contains("Basic") && !pickUpName.Contains("Deluxe") && !pickUpName.Contains("Long");

        // ScoreUp only replays the label's animation; the new total appears when Update next
        // writes the label.
        if (score != 0)
        {
            GameData.player.score += score;
            ScoreUp();
        }
        if (first != null) Scripts.audioManager?.PlaySFX(first);
        if (second != null) Scripts.audioManager?.PlaySFX(second);
        // Has to stay below the score and the sounds, which are due even when no card appears.
        if (hidden || !pickUps.ActiveInHierarchy) return;

        // Old cards are cleared before the new one exists, so this sweep by tag cannot take the
        // new card with it.
        foreach (var old in Engine.Scene.FindAllWithTag("PickUpDynamic")) old.DestroyNow();
        var notice = (template switch { Template.Status => statusPrefab, Template.Upgrade => upgradePrefab, _ => pickUpPrefab })();
        // Without a prefab instance nothing is shown, though the score is already added and the
        // previous card is gone.
        if (notice == null) return;
        notice.SetParent(pickUps, false);
        notice.SetLayerRecursively(pickUps.Layer);
        notice.LocalPosition = Vector3.Zero;
        notice.LocalScale = new Vector3(style.Scale, style.Scale, 1f);
        notice.AddComponent(new AutoDestruct { time = 5f });
        pSetText(notice, "Header", header, headerColor, headerOutline);
        pSetText(notice, "Description", description, descriptionColor, descriptionOutline);
        // The ordinary card's rim takes the header's colour, so a streak or a treasure is told apart before it is read.
        if (template == Template.Ordinary && notice.Find("Card")?.GetComponent<UiSprite>() is { } card) card.Color = headerColor with { a = 0.95f };
        // Every template needs an "Icon" child with a UiSprite; a prefab lacking it fails here.
        var icon = notice.Find("Icon")!;
        icon.GetComponent<UiSprite>()!.SpriteName = pickUpName;
        // Scale and turn are null unless an upgrade set them, which leaves the prefab's own values
        // in place.
        if (iconScale is { } scale) icon.LocalScale = scale;
        if (iconTurn is { } turn) icon.LocalEulerAngles = new Vector3(0f, 0f, turn);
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
