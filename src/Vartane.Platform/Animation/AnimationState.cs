namespace Vartane.Platform;

/// <summary>
/// The playback of one clip on one animator: time, speed, wrap and blend weight. Time keeps growing on looping
/// clips (normalised time 2.5 is the middle of the third lap); a negative speed plays backwards.
/// </summary>
public sealed class AnimationState
{
    readonly Animator pAnimator;
    int[]? pSlots;
    float pWeight;
    float pTargetWeight;
    float pFadeRate;

    internal AnimationState(Animator anAnimator, string aName, AnimationClip aClip)
    {
        pAnimator = anAnimator;
        Name = aName;
        Clip = aClip;
        WrapMode = aClip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public float Speed { get; set; } = 1f;
    public float Time { get; set; }
    /// <summary>Wrap of this clip; <see cref="WrapMode.Default"/> takes the animator's.</summary>
    public WrapMode WrapMode { get; set; }
    /// <summary>Share of this clip in the blended pose; setting it stops a fade.</summary>
    public float Weight { get => pWeight; set { pWeight = value; pTargetWeight = value; pFadeRate = 0f; } }
    /// <summary>Playing: the animator advances and samples it.</summary>
    public bool Enabled { get; set; }

    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    internal WrapMode EffectiveWrapMode =>
        WrapMode != WrapMode.Default ? WrapMode : pAnimator.WrapMode != WrapMode.Default ? pAnimator.WrapMode : WrapMode.Once;

    /// <summary>Fading out of the pose, or a clip that does not wrap standing at its end.</summary>
    internal bool IsLeaving
    {
        get
        {
            if (pTargetWeight == 0f && pFadeRate > 0f) return true;
            if (EffectiveWrapMode is WrapMode.Loop or WrapMode.PingPong) return false;
            return Speed >= 0f ? Time >= Length : Time <= 0f;
        }
    }

    internal void FadeTo(float aWeight, float aDuration)
    {
        pTargetWeight = aWeight;
        pFadeRate = aDuration > 0f ? 1f / aDuration : float.PositiveInfinity;
    }

    /// <summary>Moves the weight towards its fade target; true when it has faded out completely.</summary>
    internal bool AdvanceFade(float aDeltaTime)
    {
        if (pFadeRate > 0f)
        {
            pWeight = float.IsPositiveInfinity(pFadeRate) ? pTargetWeight : MathUtil.MoveTowards(pWeight, pTargetWeight, pFadeRate * aDeltaTime);
            if (pWeight == pTargetWeight) pFadeRate = 0f;
        }
        return pTargetWeight == 0f && pWeight == 0f;
    }

    /// <summary>Track targets as slots of the animator, found by path below its node the first time they are needed.</summary>
    internal int[] Slots => pSlots ??= pAnimator.ResolveSlots(Clip);

    /// <summary>The clip time to sample after wrapping; a play-once clip past its end reports it has ended.</summary>
    internal float SampleTime(out bool anEnded)
    {
        anEnded = false;
        float length = Length;
        if (length <= 0f) return 0f;
        switch (EffectiveWrapMode)
        {
            case WrapMode.Loop:
                float lap = Time % length;
                return lap < 0f ? lap + length : lap;
            case WrapMode.PingPong:
                float cycle = Time % (2f * length);
                if (cycle < 0f) cycle += 2f * length;
                return cycle > length ? 2f * length - cycle : cycle;
            case WrapMode.ClampForever:
                return Math.Clamp(Time, 0f, length);
            default:
                anEnded = Speed >= 0f ? Time >= length : Time <= 0f;
                return Math.Clamp(Time, 0f, length);
        }
    }
}
