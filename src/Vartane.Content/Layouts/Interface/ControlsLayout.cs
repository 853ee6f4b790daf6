using System.Numerics;
using Vartane.Platform;
using static Vartane.Content.InterfaceStyle;

namespace Vartane.Content;

/// <summary>
/// The controls card: a row per action with a button for its keyboard key, mouse button and pad button, the comfort
/// settings beneath, a line that says what to do, then defaults and back. The cells' captions are written by the panel.
/// </summary>
public static class ControlsLayout
{
    public static readonly string[] ACTIONS = { "Up", "Down", "Left", "Right", "Attack", "Alt", "Pause" };
    public static readonly string[] DEVICES = { "Keyboard", "Mouse", "Gamepad" };
    static readonly float[] COLUMNS = { -95f, 110f, 315f };
    static readonly Vector2 CELL = new(196f, 42f);
    const float FIRST_ROW = 178f, ROW = 49f;

    public static string CellName(string anAction, string aDevice) => "Bind" + anAction + aDevice;

    public static void Build(Node aCanvas)
    {
        // Closed round its content with the options card's margins: the header 55 below the top edge, the buttons 27
        // above the bottom one.
        var card = Card(Panel(aCanvas, "ControlsPanel", true), "ControlsCard", Vector2.Zero, new Vector2(940f, 680f));
        Label(card, "Header", "ControlsHeader", HEADING_SIZE, new Vector2(0f, 285f), GOLD);
        for (int column = 0; column < DEVICES.Length; column++)
            Label(card, "Column" + DEVICES[column], "Controls" + DEVICES[column], BODY_SIZE - 2f, new Vector2(COLUMNS[column], 228f), MUTED);

        for (int row = 0; row < ACTIONS.Length; row++)
        {
            float y = FIRST_ROW - row * ROW;
            Label(card, "Action" + ACTIONS[row], "ControlsAction" + ACTIONS[row], BODY_SIZE, new Vector2(-430f, y), PARCHMENT,
                TextAlign.Left, new Vector2(240f, 40f)).Pivot = new Vector2(0f, 0.5f);
            for (int column = 0; column < DEVICES.Length; column++)
                TextButton(card, CellName(ACTIONS[row], DEVICES[column]), "", new Vector2(COLUMNS[column], y), CELL);
        }

        TextButton(card, "ShakeButton", "", new Vector2(-165f, -185f), new Vector2(318f, 46f));
        TextButton(card, "FlashesButton", "", new Vector2(165f, -185f), new Vector2(318f, 46f));
        Label(card, "ControlsPrompt", "", BODY_SIZE - 2f, new Vector2(0f, -235f), GOLD);
        TextButton(card, "ControlsDefaultsButton", "ControlsDefaults", new Vector2(-140f, -287f), new Vector2(240f, 52f));
        TextButton(card, "ControlsBackButton", "Back", new Vector2(140f, -287f), new Vector2(240f, 52f), true);
    }
}
