using Vartane.Platform;

namespace Vartane.Audio;

public static class AudioSourceExtensions
{
    /// <summary>Plays the source at a random pitch 1 - r, r drawn from -aVariance..+aVariance.</summary>
    public static void PlayVariance(this AudioSource aSource, float aVariance) => aSource.PlayVariance(-aVariance, aVariance);

    public static void PlayVariance(this AudioSource aSource, float aMinVariance, float aMaxVariance)
    {
        aSource.Pitch = 1f - GameRandom.Range(aMinVariance, aMaxVariance);
        aSource.Play();
    }
}
