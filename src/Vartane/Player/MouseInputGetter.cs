using Vartane.Config;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>Actions bound to mouse buttons by number. Frozen while the pointer is over the interface, so clicking a button does not swing the sword.</summary>
public sealed class MouseInputGetter : InputGetter
{
    const int MOUSE_BUTTONS = 3;

    readonly Dictionary<string, int> pInputParameters = new(StringComparer.Ordinal);
    readonly ActionValues pParameterValue = new();

    public MouseInputGetter(OrderedDictionary<string, DicEntry> aDictionary)
    {
        foreach (var (action, entry) in aDictionary)
        {
            if (action == "Type") continue;
            pParameterValue.Register(action);
            // An unknown button would fail on every refresh; it reads as never held instead.
            if (entry.i is >= 0 and < MOUSE_BUTTONS) pInputParameters[action] = entry.i;
            else Debug.LogError("Unknown mouse button " + entry.i + " for the action " + action + " in SharedData.txt -> Input");
        }
    }

    public override void UpdateInput()
    {
        if (UiInput.IsPointerOverInterface()) return;
        foreach (var (action, button) in pInputParameters)
            pParameterValue[action] = Input.GetMouseButton(button) ? 1f : 0f;
    }

    public override float GetAction(string anAction) => pParameterValue[anAction];

    public override bool WentDown(string anAction) => pInputParameters.TryGetValue(anAction, out var button) && Input.GetMouseButtonDown(button);

    public override void Reset() => pParameterValue.Reset();
}
