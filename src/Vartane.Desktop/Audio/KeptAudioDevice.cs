using Vartane.Platform;

namespace Vartane.Desktop;

/// <summary>
/// The sound device as each game sees it: a game's end leaves it open for the next (the player's game, then a
/// recording's playback, then his game again); the program closes the device itself once, at its end.
/// </summary>
sealed class KeptAudioDevice(IAudioDevice aDevice) : IAudioDevice
{
    public IAudioDevice Device => aDevice;
    public int SampleRate => aDevice.SampleRate;
    public void Pump(AudioMixer aMixer, float aRealDeltaTime) => aDevice.Pump(aMixer, aRealDeltaTime);
    public void Dispose() { }
}
