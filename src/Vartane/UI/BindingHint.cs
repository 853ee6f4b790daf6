using System.Text.RegularExpressions;
using Vartane.Platform;
using Vartane.Player;

namespace Vartane.UI;

/// <summary>
/// A hint whose text names controls: "{Pause}" becomes every binding of the action, "{Pause.Keyboard}" its key alone,
/// so the hints follow the player's bindings.
/// </summary>
public sealed partial class BindingHint : Component, IFrameStep
{
    /// <summary>The localisation key of the text with its placeholders.</summary>
    public string key = "";
    public Localization? localization;

    UiLabel? pLabel;

    protected override void OnEnable()
    {
        pLabel = GetComponent<UiLabel>();
        if (pLabel == null) return;
        pLabel.Key = "";
        Update();
    }

    public void Update()
    {
        if (pLabel != null) pLabel.Text = Fill(localization?.Get(key) ?? key, localization);
    }

    public static string Fill(string aText, Localization? aLocalization) => PLACEHOLDER().Replace(aText, match =>
    {
        var action = match.Groups[1].Value;
        if (!match.Groups[2].Success) return ControlNames.ForAction(action, aLocalization);
        var device = Enum.Parse<ControlSettings.Device>(match.Groups[2].Value);
        return ControlNames.Display(device, ControlSettings.Get(action, device), aLocalization);
    });

    [GeneratedRegex(@"\{(Up|Down|Left|Right|Attack|Alt|Pause)(?:\.(Keyboard|Mouse|Gamepad))?\}")]
    private static partial Regex PLACEHOLDER();
}
