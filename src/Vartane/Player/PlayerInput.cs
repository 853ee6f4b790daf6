namespace Vartane.Player;

/// <summary>A player's input getters in the order their sets were added; an action reads from the first getter that reports it.</summary>
public sealed class PlayerInput
{
    const float REPORT_THRESHOLD = 0.01f;

    readonly List<InputGetter> pInputGetters = new();
    bool pLocked;

    public void AddInputGetter(InputGetter aGetter) => pInputGetters.Add(aGetter);
    public void RemoveInputGetter(InputGetter aGetter) => pInputGetters.Remove(aGetter);

    public IReadOnlyList<InputGetter> InputGetters => pInputGetters;

    public void Clear() => pInputGetters.Clear();

    public void UpdateInput()
    {
        foreach (var getter in pInputGetters) getter.UpdateInput();
    }

    public void Reset()
    {
        foreach (var getter in pInputGetters) getter.Reset();
    }

    public bool WentDown(string anAction) => pInputGetters.Exists(g => g.WentDown(anAction));

    public void Lock() => pLocked = true;
    public void Unlock() => pLocked = false;
    public bool IsLocked() => pLocked;

    /// <summary>The first value of magnitude above 0.01, in getter order; 0 when none reports the action.</summary>
    public float this[string anAction]
    {
        get
        {
            foreach (var getter in pInputGetters)
            {
                float value = getter.GetAction(anAction);
                if (MathF.Abs(value) > REPORT_THRESHOLD) return value;
            }
            return 0f;
        }
    }
}
