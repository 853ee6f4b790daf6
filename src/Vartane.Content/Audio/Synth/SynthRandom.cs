namespace Vartane.Content.Audio;

/// <summary>A small seeded generator, one per recipe, so every clip comes out the same on every run and thread.</summary>
public sealed class SynthRandom(uint aSeed)
{
    uint pState = aSeed == 0 ? 0x9E3779B9u : aSeed;

    /// <summary>A seed taken from a name, stable across runs (unlike string.GetHashCode).</summary>
    public static SynthRandom FromName(string aName)
    {
        uint hash = 2166136261u;
        foreach (char c in aName) hash = (hash ^ c) * 16777619u;
        return new SynthRandom(hash);
    }

    public uint NextUInt()
    {
        pState ^= pState << 13;
        pState ^= pState >> 17;
        pState ^= pState << 5;
        return pState;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [-1, 1).</summary>
    public float Bipolar => Value * 2f - 1f;

    public float Range(float aMin, float aMax) => aMin + (aMax - aMin) * Value;
}
