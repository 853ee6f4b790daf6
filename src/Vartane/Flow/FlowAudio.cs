namespace Vartane.Flow;

/// <summary>
/// Where the flow's sounds go out. The sound manager (reached through <c>Scripts.audioManager</c>) is being built;
/// these calls are wired to it when it lands and do nothing until then.
/// </summary>
static class FlowAudio
{
    public static void PlaySFX(string aSFXName, float aVolume = 1f, int aLoop = 0) { }
    public static void PlayMusic(string aMusicName, float aVolume = 1f, int aLoop = 0) { }
    public static void StopAllSounds() { }
    public static void StopSound(string aName) { }
    public static void SetMusicVolume(float aVolume) { }
    /// <summary>Sets the volume of the newest sound of that name, when there is one.</summary>
    public static void SetSoundVolume(string aName, float aVolume) { }
    /// <summary>Takes the persistent sound manager's object out of any parent before a scene switch.</summary>
    public static void DetachManager() { }
    public static void MuteSFX(bool aMuted) { }
    public static void MuteMusic(bool aMuted) { }
}
