using Raylib_cs;
using Vartane.Platform;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// Sound through raylib: our mixer fills one float stereo stream, pushed from the main thread whenever raylib has
/// played a buffer. Two buffers of 3072 frames give ~130 ms of latency and ride out frames up to ~64 ms, so slow
/// software-rendered frames (15 fps) do not starve the sound. Mixing keeps to the pace the sound plays at, whatever
/// pace the output takes it (see <see cref="StreamPacing"/>).
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    public const int SAMPLE_RATE = 48000;
    const int BUFFER_FRAMES = 3072;
    // Raylib's two buffers and one more saved up, so a late frame never leaves the output waiting.
    const int BUFFERS_AHEAD = 3;

    readonly AudioStream pStream;
    readonly float[] pBlock = new float[BUFFER_FRAMES * 2];
    readonly StreamPacing pPacing = new(SAMPLE_RATE, BUFFER_FRAMES, BUFFERS_AHEAD);

    RaylibAudioDevice()
    {
        SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        pStream = LoadAudioStream(SAMPLE_RATE, 32, 2);
        PlayAudioStream(pStream);
    }

    public int SampleRate => SAMPLE_RATE;

    /// <summary>The raylib device, or a silent one when the machine has no sound output.</summary>
    /// <param name="aVerbose">Lets raylib and the system sound library write their own messages (--log).</param>
    public static IAudioDevice Open(bool aVerbose)
    {
        if (!aVerbose)
        {
            AlsaMessages.Silence();
            SetTraceLogLevel(TraceLogLevel.Error);
        }
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        EngineConsole.Write(LogLevel.Warning, "No audio device: the game runs silent.");
        return new SilentAudioDevice(SAMPLE_RATE);
    }

    public void Pump(AudioMixer aMixer, float aRealDeltaTime)
    {
        pPacing.Elapse(aRealDeltaTime);
        // Both buffers at most: a device that drains faster than real time must not spin the loop.
        for (int pushed = 0; pushed < 2 && IsAudioStreamProcessed(pStream) && pPacing.TakeBuffer(); pushed++)
        {
            aMixer.Mix(pBlock);
            fixed (float* data = pBlock) UpdateAudioStream(pStream, data, BUFFER_FRAMES);
        }
    }

    public void Dispose()
    {
        StopAudioStream(pStream);
        UnloadAudioStream(pStream);
        CloseAudioDevice();
    }
}
