namespace Vartane.Platform;

/// <summary>The point all sound is heard from. Its volume scales everything the engine plays.</summary>
public sealed class AudioListener : Component
{
    public static float Volume
    {
        get => AudioSystem.Of(Engine.Current).Mixer.MasterVolume;
        set => AudioSystem.Of(Engine.Current).Mixer.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
