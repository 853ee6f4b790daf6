using System.Globalization;
using System.Text;
using Vartane.Config;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>
/// The player's own controls and comfort settings. Each action has one keyboard key (in the first keyboard set), one
/// mouse button and one pad button; the configured input sets are the defaults, and only the changes are stored, as
/// lines "Action.Device=name" under a storage key of their own beside the saved progress. The comfort settings are the
/// screen-shake strength (which also scales the camera kick of a landed blow) and whether flashes (full-screen ones and
/// a struck enemy's) show at full strength; beside them, whether an enemy kind's staged entrance plays in every game or
/// only for kinds the player has not met.
/// </summary>
public static class ControlSettings
{
    public enum Device { Keyboard, Mouse, Gamepad }

    public const string STORAGE_KEY = "Controls";
    public const string KEYBOARD_SET = "KeyboardArrows";
    public const string MOUSE_SET = "Mouse";
    public const string GAMEPAD_SET = "Gamepad";
    public const string PAUSE = "Pause";
    /// <summary>
    /// Keys the game keeps for itself whatever the bindings: M mutes, F3 shows the frame rate, F11 switches full screen,
    /// Shift+Tab steps the screenshot modes. They are never offered to an action (the panel's prompt says so), so no
    /// key does two things.
    /// </summary>
    public static readonly string[] GAME_KEYS = { "m", "f3", "f11", "tab" };
    /// <summary>The actions, in the order of the controls panel's rows.</summary>
    public static readonly string[] ACTIONS = Content.ControlsLayout.ACTIONS;
    public static readonly int[] SHAKE_STEPS = { 0, 25, 50, 75, 100 };
    const string SHAKE_LINE = "Comfort.Shake", FLASHES_LINE = "Comfort.Flashes", INTRODUCTIONS_LINE = "Comfort.Introductions";
    const int MOUSE_BUTTONS = 3;

    /// <summary>The pause is the input manager's own: P and the pad's start, besides Escape, which always pauses.</summary>
    static readonly Dictionary<Device, string> PAUSE_DEFAULTS = new() { [Device.Keyboard] = "p", [Device.Mouse] = "", [Device.Gamepad] = "start" };

    static readonly Dictionary<(string Action, Device Device), string> sChanges = new();
    static int sShakePercent = 100;
    static bool sFlashes = true;
    static bool sIntroductionsAlways;

    /// <summary>0 keeps the camera steady, 100 is the game as designed.</summary>
    public static int ShakePercent => sShakePercent;
    public static float ShakeScale => sShakePercent / 100f;
    public static bool Flashes => sFlashes;
    /// <summary>Every game introduces each kind anew; otherwise only kinds the player has never met are introduced.</summary>
    public static bool IntroductionsAlways => sIntroductionsAlways;

    // ---- reading ----------------------------------------------------------------

    /// <summary>A binding's name: a key name, a mouse button number or a pad button name; empty when unbound.</summary>
    public static string Get(string anAction, Device aDevice) =>
        sChanges.TryGetValue((anAction, aDevice), out var name) ? name : Default(anAction, aDevice);

    public static string Default(string anAction, Device aDevice)
    {
        if (anAction == PAUSE) return PAUSE_DEFAULTS[aDevice];
        var set = pConfiguredSet(aDevice);
        if (set == null || !set.TryGetValue(anAction, out var entry)) return "";
        return aDevice switch
        {
            Device.Mouse => entry.type == DicEntry.EntryType.INT ? entry.i.ToString(CultureInfo.InvariantCulture) : "",
            Device.Gamepad => pNames(entry).FirstOrDefault(GamepadInputGetter.Buttons.ContainsKey) ?? "",
            _ => entry.type == DicEntry.EntryType.STRING ? entry.s.ToLowerInvariant() : "",
        };
    }

    public static bool IsGameKey(string aKeyName) => GAME_KEYS.Contains(aKeyName);

    public static bool IsKnown(Device aDevice, string aName) => aName.Length == 0 || aDevice switch
    {
        Device.Keyboard => KeyNames.IsKnown(aName),
        Device.Mouse => int.TryParse(aName, NumberStyles.None, CultureInfo.InvariantCulture, out int button) && button < MOUSE_BUTTONS,
        _ => GamepadInputGetter.Buttons.ContainsKey(aName),
    };

    /// <summary>The pause binding went down this frame; Escape always counts.</summary>
    public static bool PauseWentDown()
    {
        var input = Engine.Current.Input;
        if (input.GetKeyDown(Key.Escape)) return true;
        if (KeyNames.TryParse(Get(PAUSE, Device.Keyboard), out var key) && input.GetKeyDown(key)) return true;
        if (int.TryParse(Get(PAUSE, Device.Mouse), out int mouse) && input.GetMouseButtonDown(mouse)) return true;
        return GamepadInputGetter.Buttons.TryGetValue(Get(PAUSE, Device.Gamepad), out var button) && input.GetGamepadButtonDown(button);
    }

    /// <summary>
    /// What skips a cinematic went down this frame: any binding of the attack, in every input set, or Return, Space, a
    /// click or the pad's A, so whatever a player presses to get on with the fight works.
    /// </summary>
    public static bool SkipWentDown()
    {
        var input = Engine.Current.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetMouseButtonDown(0) || input.GetGamepadButtonDown(GamepadButton.FaceDown))
            return true;
        return Data.playerBaseList.Exists(player => player.input.WentDown("Attack"));
    }

    // ---- changing ---------------------------------------------------------------

    /// <summary>Binds the name; another action of the device that had it takes this action's old binding instead.</summary>
    public static void Bind(string anAction, Device aDevice, string aName)
    {
        var old = Get(anAction, aDevice);
        foreach (var other in ACTIONS)
            if (other != anAction && aName.Length > 0 && Get(other, aDevice) == aName) pSet(other, aDevice, old);
        pSet(anAction, aDevice, aName);
        Save();
        ApplyToPlayers();
    }

    public static void SetShakePercent(int aPercent)
    {
        sShakePercent = Math.Clamp(aPercent, 0, 100);
        Save();
    }

    /// <summary>The next step of the shake strength, from 100 back to 0.</summary>
    public static void NextShakeStep() =>
        SetShakePercent(SHAKE_STEPS[(Array.IndexOf(SHAKE_STEPS, sShakePercent) + 1) % SHAKE_STEPS.Length]);

    public static void SetFlashes(bool anOn)
    {
        sFlashes = anOn;
        Save();
    }

    public static void SetIntroductionsAlways(bool anAlways)
    {
        sIntroductionsAlways = anAlways;
        Save();
    }

    public static void RestoreDefaults()
    {
        ResetStatics();
        Save();
        ApplyToPlayers();
    }

    /// <summary>Every player record takes up the current bindings.</summary>
    public static void ApplyToPlayers()
    {
        foreach (var player in Data.playerBaseList) player.ReloadInputSets();
    }

    static void pSet(string anAction, Device aDevice, string aName)
    {
        if (aName == Default(anAction, aDevice)) sChanges.Remove((anAction, aDevice));
        else sChanges[(anAction, aDevice)] = aName;
    }

    // ---- storage ------------------------------------------------------------------

    public static void Save() => Engine.Current.Storage.SetString(STORAGE_KEY, Format());

    /// <summary>The defaults, as at program load.</summary>
    internal static void ResetStatics()
    {
        sChanges.Clear();
        sShakePercent = 100;
        sFlashes = true;
        sIntroductionsAlways = false;
    }

    /// <summary>Reads the stored settings; a run without any keeps the defaults.</summary>
    public static void Load()
    {
        ResetStatics();
        var storage = Engine.Current.Storage;
        var text = storage.GetString(STORAGE_KEY, "");
        // Lines it cannot take are dropped at once, so the next start finds none: the text is kept as it was first.
        if (!Parse(text))
        {
            storage.SetString(STORAGE_KEY + ".damaged." + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff"), text);
            Save();
        }
        ApplyToPlayers();
    }

    public static string Format()
    {
        var text = new StringBuilder();
        foreach (var ((action, device), name) in sChanges.OrderBy(c => Array.IndexOf(ACTIONS, c.Key.Action)).ThenBy(c => c.Key.Device))
            text.Append(action).Append('.').Append(device).Append('=').Append(name).Append('\n');
        if (sShakePercent != 100) text.Append(SHAKE_LINE).Append('=').Append(sShakePercent.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (!sFlashes) text.Append(FLASHES_LINE).Append("=off\n");
        if (sIntroductionsAlways) text.Append(INTRODUCTIONS_LINE).Append("=always\n");
        return text.ToString();
    }

    /// <summary>Takes every line it understands; any other is logged with its line number and its default kept. True when all were taken.</summary>
    public static bool Parse(string aText) => StoredLines.Parse(aText, "controls", STORAGE_KEY, "the default is kept", pParseLine);

    static string? pParseLine(string aLine)
    {
        int equals = aLine.IndexOf('=');
        if (equals < 0) return "\"" + aLine + "\" is not \"Action.Device=name\"";
        var what = aLine[..equals];
        var value = aLine[(equals + 1)..].Trim().ToLowerInvariant();
        if (what == SHAKE_LINE)
        {
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int percent) || !SHAKE_STEPS.Contains(percent))
                return "screen shake \"" + value + "\" is none of 0, 25, 50, 75, 100";
            sShakePercent = percent;
            return null;
        }
        if (what == FLASHES_LINE)
        {
            if (value is not ("on" or "off")) return "flashes \"" + value + "\" is neither on nor off";
            sFlashes = value == "on";
            return null;
        }
        if (what == INTRODUCTIONS_LINE)
        {
            if (value is not ("always" or "new")) return "introductions \"" + value + "\" is neither always nor new";
            sIntroductionsAlways = value == "always";
            return null;
        }
        int dot = what.IndexOf('.');
        var action = dot < 0 ? what : what[..dot];
        if (!ACTIONS.Contains(action)) return "unknown action \"" + action + "\"";
        if (dot < 0 || !Enum.TryParse<Device>(what[(dot + 1)..], false, out var device) || !Enum.IsDefined(device))
            return "unknown device in \"" + what + "\"";
        if (!IsKnown(device, value)) return "unknown " + device.ToString().ToLowerInvariant() + " name \"" + value + "\" for " + action;
        if (device == Device.Keyboard && IsGameKey(value)) return "\"" + value + "\" is one of the game's own keys, not one for " + action;
        pSet(action, device, value);
        return null;
    }

    // ---- the input sets -----------------------------------------------------------

    /// <summary>
    /// A configured input set with the player's bindings in it. Other keyboard sets give up keys bound here to another
    /// action, and a pad action's extra buttons yield to buttons bound elsewhere, so one press never does two things.
    /// </summary>
    public static OrderedDictionary<string, DicEntry> Apply(string aSetName, OrderedDictionary<string, DicEntry> aSet)
    {
        var type = aSet.TryGetValue("Type", out var t) ? t.s : "";
        var result = new OrderedDictionary<string, DicEntry>(aSet);
        switch (type)
        {
            case "Keyboard" when aSetName == KEYBOARD_SET:
                foreach (var action in ACTIONS.Where(a => a != PAUSE))
                {
                    var key = Get(action, Device.Keyboard);
                    if (key.Length > 0) result[action] = new DicEntry(key);
                    else result.Remove(action);
                }
                break;
            case "Keyboard":
                foreach (var (action, entry) in aSet)
                    if (action != "Type" && entry.type == DicEntry.EntryType.STRING && pBoundElsewhere(Device.Keyboard, action, entry.s.ToLowerInvariant()))
                        result.Remove(action);
                break;
            case "Mouse" when aSetName == MOUSE_SET:
                foreach (var action in ACTIONS.Where(a => a != PAUSE))
                {
                    var button = Get(action, Device.Mouse);
                    if (button.Length > 0) result[action] = new DicEntry(int.Parse(button, CultureInfo.InvariantCulture));
                    else result.Remove(action);
                }
                break;
            case "Gamepad" when aSetName == GAMEPAD_SET:
                foreach (var action in ACTIONS.Where(a => a != PAUSE))
                {
                    var configured = result.TryGetValue(action, out var entry) ? pNames(entry).ToList() : new List<string>();
                    var bound = Get(action, Device.Gamepad);
                    var controls = sChanges.ContainsKey((action, Device.Gamepad))
                        ? configured.Where(c => !GamepadInputGetter.Buttons.ContainsKey(c)).Append(bound).Where(c => c.Length > 0)
                        : configured.Where(c => !pBoundElsewhere(Device.Gamepad, action, c));
                    result[action] = new DicEntry(controls.Select(c => new DicEntry(c)).ToList());
                }
                break;
        }
        return result;
    }

    static bool pBoundElsewhere(Device aDevice, string anAction, string aName) =>
        ACTIONS.Any(other => other != anAction && Get(other, aDevice) == aName);

    static IEnumerable<string> pNames(DicEntry anEntry) =>
        (anEntry.type == DicEntry.EntryType.LIST ? anEntry.l.Select(e => e.s) : new[] { anEntry.s }).Select(n => n.ToLowerInvariant());

    static OrderedDictionary<string, DicEntry>? pConfiguredSet(Device aDevice)
    {
        var name = aDevice switch { Device.Keyboard => KEYBOARD_SET, Device.Mouse => MOUSE_SET, _ => GAMEPAD_SET };
        return Data.Shared != null && Data.Shared.TryGetValue("Input", out var sets) && sets.d.TryGetValue(name, out var set) ? set.d : null;
    }
}
