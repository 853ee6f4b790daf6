/*
 * Resolves the configured key names once in the constructor, after which UpdateInput copies the
 * held keys into stored values of 1 or 0. GetAction returns those stored values, so it changes
 * only on a refresh or a reset, while WentDown asks the keyboard at the moment of the call.
 */
using Vartane.Config;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>Actions bound to keyboard keys by their configured names, matched in lower case.</summary>
public sealed class KeyboardInputGetter : InputGetter
{
    readonly Dictionary<string, string> pInputParameters = new(StringComparer.Ordinal);
    readonly Dictionary<string, Key> pKeys = new(StringComparer.Ordinal);
    readonly ActionValues pParameterValue = new();

    public KeyboardInputGetter(OrderedDictionary<string, DicEntry> aDictionary)
    {
        foreach (var (action, entry) in aDictionary)
        {
            // The "Type" entry shares the table but is skipped, so it gets neither a key nor a
            // value.
            if (action == "Type") continue;
            var keyName = entry.s.ToLowerInvariant();
            pParameterValue.Register(action);
            pInputParameters[action] = keyName;
            // An unknown name would otherwise read as never held, silently.
            if (KeyNames.TryParse(keyName, out var key)) pKeys[action] = key;
            else Debug.LogError("Unknown key name \"" + keyName + "\" for the action " + action + " in SharedData.txt -> Input");
        }
    }

    public override void UpdateInput()
    {
        // Goes through the actions with an unknown key name too, which have no entry in pKeys and
        // so get 0.
        foreach (var action in pInputParameters.Keys)
            pParameterValue[action] = pKeys.TryGetValue(action, out var key) && Input.GetKey(key) ? 1f : 0f;
    }

    public override float GetAction(string anAction) => pParameterValue[anAction];

    public override bool WentDown(string anAction) => pKeys.TryGetValue(anAction, out var key) && Input.GetKeyDown(key);

    public override void Reset() => pParameterValue.Reset();
}
