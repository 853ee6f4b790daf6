namespace Vartane.Platform;

/// <summary>Easing curves of the interface tweens; every curve runs from 0 at the start to 1 at the end.</summary>
public enum UiEasing { Linear = 0, EaseIn = 1, EaseOut = 2, EaseInOut = 3, BounceIn = 4, BounceOut = 5 }

public static class UiEasings
{
    public static float Evaluate(UiEasing anEasing, float aTime)
    {
        float t = Math.Clamp(aTime, 0f, 1f);
        return anEasing switch
        {
            UiEasing.EaseIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            UiEasing.EaseOut => MathF.Sin(t * MathF.PI / 2f),
            UiEasing.EaseInOut => t - MathF.Sin(2f * MathF.PI * t) / (2f * MathF.PI),
            UiEasing.BounceIn => 1f - BounceOut(1f - t),
            UiEasing.BounceOut => BounceOut(t),
            _ => t,
        };
    }

    /// <summary>Falls to 1 and bounces three times, each lower.</summary>
    static float BounceOut(float t)
    {
        const float K = 7.5625f, D = 2.75f;
        if (t < 1f / D) return K * t * t;
        if (t < 2f / D) { t -= 1.5f / D; return K * t * t + 0.75f; }
        if (t < 2.5f / D) { t -= 2.25f / D; return K * t * t + 0.9375f; }
        t -= 2.625f / D;
        return K * t * t + 0.984375f;
    }
}
