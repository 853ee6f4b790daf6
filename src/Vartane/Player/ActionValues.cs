namespace Vartane.Player;

/// <summary>The values of a getter's actions, in the order the configuration names them.</summary>
public sealed class ActionValues
{
    readonly Dictionary<string, float> pValues = new(StringComparer.Ordinal);
    // The names apart, so a reset (every frame) walks them without copying the keys.
    readonly List<string> pActions = new();

    public void Register(string anAction)
    {
        if (!pValues.ContainsKey(anAction)) pActions.Add(anAction);
        pValues[anAction] = 0f;
    }

    public float this[string anAction]
    {
        get => pValues.TryGetValue(anAction, out var value) ? value : 0f;
        set => pValues[anAction] = value;
    }

    public void Reset()
    {
        foreach (var action in pActions) pValues[action] = 0f;
    }
}
