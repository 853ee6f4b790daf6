using System.Diagnostics;
using System.Globalization;
using Vartane.Platform;

namespace Vartane.Bench;

/// <summary>
/// "mixer [seconds]": the software mixer alone, headless, on a busy fight's voices: the looping music (stereo), the
/// crowd (a mono loop) and 30 short effects at varied pitch and volume, restarted as they end, mixed at 48 kHz in the
/// desktop's 3072-frame blocks. Prints the time to mix one second of sound and a checksum of what was mixed.
/// </summary>
static class MixerLoad
{
    const int RATE = 48000;
    const int BLOCK_FRAMES = 3072;
    const int EFFECTS = 30;

    public static int Run(string[] anArgs)
    {
        int seconds = anArgs.Length > 0 ? int.Parse(anArgs[0], CultureInfo.InvariantCulture) : 60;
        var random = new Random(5);
        SoundClip Clip(string aName, float aSeconds, int aRate, int aChannels)
        {
            var samples = new float[(int)(aSeconds * aRate) * aChannels];
            for (int i = 0; i < samples.Length; i++) samples[i] = 0.6f * MathF.Sin(i * 0.01f * (1 + aChannels)) * (float)random.NextDouble();
            return new SoundClip(aName, samples, aRate, aChannels);
        }
        var mixer = new AudioMixer(RATE);
        var music = new AudioVoice { Clip = Clip("music", 8f, 44100, 2), Loop = true, Priority = 1, Volume = 0.7f };
        var crowd = new AudioVoice { Clip = Clip("crowd", 3f, 22050, 1), Loop = true, Priority = 10, Volume = 0.5f };
        var effectClips = Enumerable.Range(0, 6).Select(i => Clip("effect" + i, 0.2f + 0.15f * i, 22050, 1)).ToArray();
        var effects = Enumerable.Range(0, EFFECTS).Select(i => new AudioVoice { Clip = effectClips[i % effectClips.Length], Priority = 10 }).ToArray();
        mixer.Play(music);
        mixer.Play(crowd);
        var block = new float[BLOCK_FRAMES * 2];
        int blocks = seconds * RATE / BLOCK_FRAMES;
        double checksum = 0;
        var clock = Stopwatch.StartNew();
        for (int b = 0; b < blocks; b++)
        {
            foreach (var effect in effects)
            {
                if (effect.IsPlaying) continue;
                effect.Pitch = 0.85f + 0.3f * (float)random.NextDouble();
                effect.Volume = 0.3f + 0.7f * (float)random.NextDouble();
                mixer.Play(effect);
            }
            // A fading crowd now and then: the gain ramps too.
            crowd.Volume = b % 8 < 4 ? 0.5f : 0.3f;
            mixer.Mix(block);
            checksum += block[b % block.Length];
        }
        double perSecond = clock.Elapsed.TotalMilliseconds / (blocks * (double)BLOCK_FRAMES / RATE);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Mixer: {EFFECTS + 2} voices at {RATE} Hz, {blocks} blocks of {BLOCK_FRAMES} frames: {perSecond:0.00} ms to mix one second of sound ({perSecond / 60:0.000} ms a frame at 60 fps); checksum {checksum:R}."));
        return 0;
    }
}
