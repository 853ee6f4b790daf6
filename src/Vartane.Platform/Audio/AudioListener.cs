namespace Vartane.Platform;

/// <summary>The point all sound is heard from. Its volume scales everything the engine plays; each group's level its kind.</summary>
public sealed class AudioListener : Component
{
    public static float Volume
    {
        get => AudioSystem.Of(Engine.Current).Mixer.MasterVolume;
        set => AudioSystem.Of(Engine.Current).Mixer.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public static float GroupVolume(AudioGroup aGroup) => AudioSystem.Of(Engine.Current).Mixer.GroupVolume(aGroup);
    public static void SetGroupVolume(AudioGroup aGroup, float aVolume) => AudioSystem.Of(Engine.Current).Mixer.SetGroupVolume(aGroup, aVolume);
}
