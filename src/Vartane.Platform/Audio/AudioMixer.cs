namespace Vartane.Platform;

/// <summary>
/// Our software mixer: sums the playing voices into interleaved stereo at the output rate.
/// At most <see cref="MaxAudibleVoices"/> voices are heard at once, chosen by priority and then by recency;
/// the others keep their place in time and come back when voices free up.
/// </summary>
public sealed class AudioMixer
{
    public const int DEFAULT_MAX_AUDIBLE_VOICES = 32;
    /// <summary>Above this level the output bends smoothly instead of clipping.</summary>
    const float SOFT_KNEE = 0.8f;
    /// <summary>Frames over which a change of gain is spread (5 ms at 48 kHz): quick, yet without a click.</summary>
    const int GAIN_RAMP_FRAMES = 240;

    readonly List<AudioVoice> pVoices = new();
    // Copies of the voices to walk while finishing ones leave the list; kept, one for each caller, so a block allocates nothing.
    readonly List<AudioVoice> pAdvancing = new();
    readonly List<AudioVoice> pMixing = new();
    readonly List<AudioVoice> pRanked = new();
    long pStarts;

    public AudioMixer(int aSampleRate, int aMaxAudibleVoices = DEFAULT_MAX_AUDIBLE_VOICES)
    {
        SampleRate = aSampleRate;
        MaxAudibleVoices = aMaxAudibleVoices;
    }

    public int SampleRate { get; }
    public int MaxAudibleVoices { get; }
    /// <summary>The listener's volume, applied to everything.</summary>
    public float MasterVolume { get; set; } = 1f;
    readonly float[] pGroupVolumes = { 1f, 1f };

    /// <summary>The level of one kind of sound, applied on top of each voice's own volume and the master volume.</summary>
    public float GroupVolume(AudioGroup aGroup) => pGroupVolumes[(int)aGroup];
    public void SetGroupVolume(AudioGroup aGroup, float aVolume) => pGroupVolumes[(int)aGroup] = Math.Clamp(aVolume, 0f, 1f);
    public IReadOnlyList<AudioVoice> Voices => pVoices;

    /// <summary>Starts the voice from the beginning of its clip (again, if it was playing).</summary>
    public void Play(AudioVoice aVoice)
    {
        if (aVoice.Clip == null) return;
        aVoice.Position = 0;
        aVoice.ForgetWindow();
        aVoice.IsPlaying = true;
        aVoice.Stopping = false;
        aVoice.StartOrder = ++pStarts;
        aVoice.Fresh = true;
        if (!pVoices.Contains(aVoice)) pVoices.Add(aVoice);
    }

    /// <summary>Stops the voice; the mixer fades it out over its next block so the cut does not click.</summary>
    public void Stop(AudioVoice aVoice)
    {
        if (!aVoice.IsPlaying) return;
        aVoice.IsPlaying = false;
        if (aVoice.AppliedGain > 0f && !aVoice.Fresh && pVoices.Contains(aVoice)) aVoice.Stopping = true;
        else pVoices.Remove(aVoice);
    }

    /// <summary>Moves every voice on by the frames without mixing (a device nobody hears).</summary>
    public void Advance(int aFrames)
    {
        pAdvancing.Clear();
        pAdvancing.AddRange(pVoices);
        foreach (var voice in pAdvancing)
        {
            voice.IsAudible = false;
            voice.Fresh = false;
            if (voice.Stopping) { Finish(voice); continue; }
            Step(voice, aFrames);
        }
    }

    /// <summary>Fills the interleaved stereo block with the next frames of sound.</summary>
    public void Mix(Span<float> anInterleavedStereo)
    {
        anInterleavedStereo.Clear();
        int frames = anInterleavedStereo.Length / 2;
        if (frames == 0) return;
        RankAudible();
        pMixing.Clear();
        pMixing.AddRange(pVoices);
        foreach (var voice in pMixing)
        {
            float target = voice.Stopping || !voice.IsAudible ? 0f : voice.Volume * MasterVolume * pGroupVolumes[(int)voice.Group];
            // Clips start silent by themselves, so a new voice begins at full gain and keeps its attack.
            if (voice.Fresh) voice.AppliedGain = target;
            voice.Fresh = false;
            if (voice.AppliedGain > 0f || target > 0f) Render(voice, anInterleavedStereo, frames, target);
            else Step(voice, frames);
            if (voice.Stopping) Finish(voice);
        }
        for (int i = 0; i < anInterleavedStereo.Length; i++) anInterleavedStereo[i] = SoftClip(anInterleavedStereo[i]);
    }

    void RankAudible()
    {
        pRanked.Clear();
        foreach (var voice in pVoices)
        {
            voice.IsAudible = false;
            if (voice.IsPlaying && !voice.Mute && voice.Volume > 0f) pRanked.Add(voice);
        }
        if (pRanked.Count > MaxAudibleVoices)
            pRanked.Sort((a, b) => a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : b.StartOrder.CompareTo(a.StartOrder));
        for (int i = 0; i < pRanked.Count && i < MaxAudibleVoices; i++) pRanked[i].IsAudible = true;
    }

    void Render(AudioVoice aVoice, Span<float> anOut, int aFrames, float aTargetGain)
    {
        var clip = aVoice.Clip!;
        bool streamed = clip.IsStreamed;
        var data = clip.Samples;
        int clipFrames = clip.Frames;
        bool stereo = clip.Channels == 2;
        double step = (double)clip.SampleRate / SampleRate * Math.Max(0.01f, aVoice.Pitch);
        double position = aVoice.Position;
        float gain = aVoice.AppliedGain;
        int rampFrames = Math.Min(aFrames, GAIN_RAMP_FRAMES);
        float gainStep = (aTargetGain - gain) / rampFrames;
        for (int i = 0; i < aFrames; i++)
        {
            if (position >= clipFrames)
            {
                // An empty clip has nothing to loop.
                if (!aVoice.Loop || clipFrames == 0) { aVoice.IsPlaying = false; break; }
                position -= clipFrames;
                // A step longer than the clip (a few frames at a high pitch) goes round more than once.
                if (position >= clipFrames) position %= clipFrames;
            }
            int index = (int)position;
            float frac = (float)(position - index);
            int next = index + 1 < clipFrames ? index + 1 : (aVoice.Loop ? 0 : index);
            if (streamed)
            {
                // The window holds the frames on from its start in the order they play, round a loop's end too.
                bool holds = next == index;
                index = aVoice.Locate(index);
                next = holds ? index : index + 1;
                data = aVoice.Window;
            }
            if (i < rampFrames) gain += gainStep;
            float scale = gain * (1f / SoundClip.FULL_SCALE);
            if (stereo)
            {
                anOut[2 * i] += scale * (data[2 * index] + frac * (data[2 * next] - data[2 * index]));
                anOut[2 * i + 1] += scale * (data[2 * index + 1] + frac * (data[2 * next + 1] - data[2 * index + 1]));
            }
            else
            {
                float s = scale * (data[index] + frac * (data[next] - data[index]));
                anOut[2 * i] += s;
                anOut[2 * i + 1] += s;
            }
            position += step;
        }
        aVoice.Position = position;
        aVoice.AppliedGain = aTargetGain;
        if (!aVoice.IsPlaying && !aVoice.Stopping) pVoices.Remove(aVoice);
    }

    void Step(AudioVoice aVoice, int aFrames)
    {
        var clip = aVoice.Clip!;
        aVoice.AppliedGain = 0f;
        aVoice.Position += aFrames * (double)clip.SampleRate / SampleRate * Math.Max(0.01f, aVoice.Pitch);
        if (aVoice.Position < clip.Frames) return;
        if (aVoice.Loop && clip.Frames > 0) aVoice.Position %= clip.Frames;
        else { aVoice.IsPlaying = false; pVoices.Remove(aVoice); }
    }

    void Finish(AudioVoice aVoice)
    {
        aVoice.Stopping = false;
        aVoice.AppliedGain = 0f;
        pVoices.Remove(aVoice);
    }

    static float SoftClip(float aSample)
    {
        float magnitude = Math.Abs(aSample);
        if (magnitude <= SOFT_KNEE) return aSample;
        float over = (magnitude - SOFT_KNEE) / (1f - SOFT_KNEE);
        return Math.Sign(aSample) * (SOFT_KNEE + (1f - SOFT_KNEE) * MathF.Tanh(over));
    }
}
