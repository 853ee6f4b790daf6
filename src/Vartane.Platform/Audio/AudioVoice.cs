namespace Vartane.Platform;

/// <summary>One playback inside the mixer. Settings change live; the mixer ramps gain changes so they do not click.</summary>
public sealed class AudioVoice
{
    /// <summary>Half a second of a streamed clip is held around the read position.</summary>
    const int WINDOW_FRAMES = 24000;

    SoundClip? pClip;
    short[]? pWindow;
    int pWindowStart = -1;
    bool pWindowLooped;

    public SoundClip? Clip
    {
        get => pClip;
        set
        {
            pClip = value;
            ForgetWindow();
        }
    }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    /// <summary>The mixer's level that scales this voice with the others of its kind.</summary>
    public AudioGroup Group { get; set; }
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

    /// <summary>The frames of a streamed clip held around the read position; see <see cref="Locate"/>.</summary>
    internal short[] Window => pWindow!;

    internal void ForgetWindow() => pWindowStart = -1;

    /// <summary>
    /// Where the frame, and the one after it, stand in <see cref="Window"/>; reads the clip on from the frame when the
    /// window does not hold both. The window of a looping clip goes round past its end to its start.
    /// </summary>
    internal int Locate(int aFrame)
    {
        var clip = pClip!;
        if (pWindowStart >= 0 && pWindowLooped == Loop)
        {
            int at = aFrame - pWindowStart;
            if (at < 0 && Loop) at += clip.Frames;
            if (at >= 0 && at + 1 < WINDOW_FRAMES) return at;
        }
        if (pWindow == null || pWindow.Length != WINDOW_FRAMES * clip.Channels) pWindow = new short[WINDOW_FRAMES * clip.Channels];
        clip.ReadFrames(aFrame, pWindow, Loop);
        pWindowStart = aFrame;
        pWindowLooped = Loop;
        return 0;
    }
}
