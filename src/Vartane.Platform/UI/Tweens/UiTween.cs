namespace Vartane.Platform;

/// <summary>
/// An animation of one property of its node, running while the component is enabled on an active node.
/// By default it runs on real time, so interface animations keep going while the game is paused or slowed.
/// A Once tween that reaches its end applies the end value, disables itself and sends <see cref="callWhenFinished"/>
/// to <see cref="eventReceiver"/> (a receiver without a handler ignores it).
/// </summary>
public abstract class UiTween : Component, IFrameStep
{
    /// <summary>Seconds from start to end; 0 ends on the first step.</summary>
    public float duration = 1f;
    /// <summary>Seconds to wait after (re)starting before moving.</summary>
    public float delay;
    public UiEasing method = UiEasing.Linear;
    public UiTweenStyle style = UiTweenStyle.Once;
    public bool ignoreTimeScale = true;
    public Node? eventReceiver;
    public string callWhenFinished = "";

    float pElapsed;
    bool pTimed;

    /// <summary>Goes back to the start value and waits the delay again when next played.</summary>
    public void ResetToBeginning()
    {
        pElapsed = -delay;
        pTimed = true;
        Sample(0f);
    }

    public void PlayForward() => Enabled = true;

    protected internal override void OnStart()
    {
        if (!pTimed) ResetToBeginning();
    }

    public void Update()
    {
        pElapsed += ignoreTimeScale ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        if (pElapsed < 0f) return;
        float t = duration <= 0f ? 1f : pElapsed / duration;
        switch (style)
        {
            case UiTweenStyle.Loop:
                Sample(t - MathF.Floor(t));
                return;
            case UiTweenStyle.PingPong:
                float phase = t % 2f;
                Sample(phase <= 1f ? phase : 2f - phase);
                return;
        }
        // A sum of frame times misses the exact end by rounding; a hair short counts as arrived.
        if (t < 1f - 1e-5f)
        {
            Sample(t);
            return;
        }
        Sample(1f);
        Enabled = false;
        if (eventReceiver != null && callWhenFinished.Length > 0) eventReceiver.SendMessage(callWhenFinished);
    }

    void Sample(float aTime) => Apply(UiEasings.Evaluate(method, aTime));

    /// <summary>Sets the property for an eased progress from 0 to 1.</summary>
    protected abstract void Apply(float aValue);
}
