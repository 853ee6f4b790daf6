using Vartane.Platform;

namespace Vartane.UI;

/// <summary>Hides its object a while after every showing: notices that should not linger.</summary>
public sealed class AutoHide : Component
{
    const float DEFAULT_TIME = 2f;

    /// <summary>Seconds of game time; 0 means 2.</summary>
    public float time;

    protected override void OnEnable()
    {
        if (time == 0f) time = DEFAULT_TIME;
        CancelInvoke(nameof(AutoHide));
        Invoke(nameof(AutoHide), () => Node.SetActive(false), time);
    }
}
