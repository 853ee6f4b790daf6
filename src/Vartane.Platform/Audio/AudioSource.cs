namespace Vartane.Platform;

/// <summary>
/// Plays one clip from its node. It stops when it is destroyed, with its node or on its own.
/// Sound is not placed in space: minimum distance and Doppler level are kept for callers that set them.
/// </summary>
public sealed class AudioSource : Component
{
    readonly AudioVoice pVoice = new();

    public SoundClip? Clip
    {
        get => pVoice.Clip;
        set
        {
            if (pVoice.Clip == value) return;
            Stop();
            pVoice.Clip = value;
        }
    }

    public float Volume { get => pVoice.Volume; set => pVoice.Volume = Math.Clamp(value, 0f, 1f); }
    public float Pitch { get => pVoice.Pitch; set => pVoice.Pitch = value; }
    public bool Mute { get => pVoice.Mute; set => pVoice.Mute = value; }
    public bool Loop { get => pVoice.Loop; set => pVoice.Loop = value; }
    public AudioGroup Group { get => pVoice.Group; set => pVoice.Group = value; }
    /// <summary>0 (most important) to 256; decides which sources go quiet when too many sound.</summary>
    public int Priority { get => pVoice.Priority; set => pVoice.Priority = Math.Clamp(value, 0, 256); }
    public float MinDistance { get; set; } = 1f;
    public float DopplerLevel { get; set; } = 1f;
    public bool IsPlaying => pVoice.IsPlaying;
    /// <summary>Neither playing nor fading out from a stop: the mixer is done with it.</summary>
    public bool HasEnded => !pVoice.IsPlaying && !pVoice.Stopping;

    public void Play()
    {
        if (IsDestroyed || pVoice.Clip == null) return;
        AudioSystem.Of(Engine).Mixer.Play(pVoice);
    }

    public void Stop()
    {
        if (pVoice.IsPlaying) AudioSystem.Of(Engine).Mixer.Stop(pVoice);
    }

    protected internal override void OnDestroy() => Stop();
}
