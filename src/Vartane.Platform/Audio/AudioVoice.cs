namespace Vartane.Platform;

/// <summary>One playback inside the mixer. Settings change live; the mixer ramps gain changes so they do not click.</summary>
public sealed class AudioVoice
{
    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    /// <summary>0 is the most important, 256 the least; when too many voices sound, the least important go quiet.</summary>
    public int Priority { get; set; } = 128;
    /// <summary>Read position in clip frames.</summary>
    public double Position { get; internal set; }
    public bool IsPlaying { get; internal set; }
    /// <summary>Whether the last mix block was heard (false when muted or crowded out).</summary>
    public bool IsAudible { get; internal set; }

    internal long StartOrder { get; set; }
    internal float AppliedGain { get; set; }
    internal bool Stopping { get; set; }
    internal bool Fresh { get; set; }
}
