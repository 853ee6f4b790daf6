using System.Globalization;
using Vartane.Platform;

namespace Vartane.Player;

/// <summary>How a binding reads on screen: keys by their names, mouse and pad buttons through the localisation table.</summary>
public static class ControlNames
{
    public const string UNBOUND_KEY = "ControlsUnbound";

    public static string Display(ControlSettings.Device aDevice, string aName, Localization? aLocalization)
    {
        string localized(string aKey) => aLocalization?.Get(aKey) ?? aKey;
        if (aName.Length == 0) return localized(UNBOUND_KEY);
        return aDevice switch
        {
            ControlSettings.Device.Keyboard => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(aName),
            ControlSettings.Device.Mouse => localized("ControlsMouse" + aName),
            _ => localized("ControlsPad" + string.Concat(aName.Split(' ').Select(w => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(w)))),
        };
    }

    /// <summary>An action's bindings on every device that has one, as a hint names them: "Space / Left mouse / Pad X".</summary>
    public static string ForAction(string anAction, Localization? aLocalization) =>
        string.Join(" / ", Enum.GetValues<ControlSettings.Device>()
            .Select(device => (device, name: ControlSettings.Get(anAction, device)))
            .Where(b => b.name.Length > 0)
            .Select(b => Display(b.device, b.name, aLocalization)));
}
