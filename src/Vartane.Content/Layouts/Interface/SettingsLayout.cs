using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>
/// The options card: a row per sound level (name, a step down, a bar of ten steps with the percentage, a step up),
/// the gore switch, the introductions switch, and back. The captions that change are written by the panel.
/// </summary>
public static class SettingsLayout
{
    public static readonly string[] LEVELS = { "Master", "Music", "Effects" };
    public const int BAR_STEPS = 10;
    const float FIRST_ROW = 150f, ROW = 64f, LABEL_X = -340f, DOWN_X = -60f, BAR_X = 85f, VALUE_X = 235f, UP_X = 310f;
    static readonly Vector2 STEP_BUTTON = new(64f, 50f);
    static readonly Vector2 SEGMENT = new(17f, 30f);

    public static string DownName(string aLevel) => "Settings" + aLevel + "Down";
    public static string UpName(string aLevel) => "Settings" + aLevel + "Up";
    public static string BarName(string aLevel) => "Settings" + aLevel + "Bar";
    public static string ValueName(string aLevel) => "Settings" + aLevel + "Value";

    /// <summary>The y of a row; rows below the levels are the switches.</summary>
    public static float RowY(int aRow) => FIRST_ROW - aRow * ROW;

    public static void Build(Node aCanvas)
    {
        var card = Card(Panel(aCanvas, "SettingsPanel", true), "SettingsCard", Vector2.Zero, new Vector2(780f, 560f));
        Label(card, "Header", "SettingsHeader", HEADING_SIZE, new Vector2(0f, 225f), GOLD);
        for (int row = 0; row < LEVELS.Length; row++)
        {
            var level = LEVELS[row];
            float y = RowY(row);
            pRowLabel(card, "Label" + level, "Settings" + level, y);
            TextButton(card, DownName(level), "SettingsDown", new Vector2(DOWN_X, y), STEP_BUTTON);
            var bar = Child(card, BarName(level), new Vector2(BAR_X, y));
            bar.AddComponent(new UiWidget());
            for (int step = 0; step < BAR_STEPS; step++)
                Sprite(bar, "Step" + step, "White", new Vector2((step - (BAR_STEPS - 1) / 2f) * (SEGMENT.X + 4f), 0f), SEGMENT, MUTED);
            Label(card, ValueName(level), "", BODY_SIZE, new Vector2(VALUE_X, y), PARCHMENT);
            TextButton(card, UpName(level), "SettingsUp", new Vector2(UP_X, y), STEP_BUTTON);
        }
        float goreY = RowY(LEVELS.Length);
        pRowLabel(card, "LabelGore", "SettingsGore", goreY);
        // Under the "-" column as well, so the keys step down to it from the levels.
        TextButton(card, "SettingsGoreButton", "", new Vector2(60f, goreY), new Vector2(300f, 50f));
        float introductionsY = RowY(LEVELS.Length + 1);
        pRowLabel(card, "LabelIntroductions", "SettingsIntroductions", introductionsY);
        TextButton(card, "SettingsIntroductionsButton", "", new Vector2(60f, introductionsY), new Vector2(300f, 50f));
        Label(card, "SettingsHint", "SettingsHint", BODY_SIZE - 4f, new Vector2(0f, -165f), MUTED).Node.Tag = "Web";
        TextButton(card, "SettingsBackButton", "Back", new Vector2(0f, -225f), new Vector2(240f, 56f), true);
    }

    static void pRowLabel(Node aCard, string aName, string aKey, float aY) =>
        Label(aCard, aName, aKey, BODY_SIZE, new Vector2(LABEL_X, aY), PARCHMENT, TextAlign.Left, new Vector2(230f, 40f)).Pivot = new Vector2(0f, 0.5f);
}
