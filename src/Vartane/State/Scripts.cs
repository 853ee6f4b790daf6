using Vartane.Audio;

namespace Vartane.State;

/// <summary>The registry through which every part of the game reaches the one instance of each manager.</summary>
public static class Scripts
{
    public static GlobalAudio? audioManager;

    /// <summary>Empty, as at program load; tests call it to start a run afresh.</summary>
    internal static void ResetFields()
    {
        audioManager = null;
    }
}
