namespace Vartane.Content.Models.Textures;

/// <summary>Repeatable value noise from an integer hash (no random source), tiling with a period in lattice cells.</summary>
public static class Noise
{
    public static float Hash(int x, int y, int aSeed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)aSeed * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smoothly interpolated noise in 0..1; repeats every <paramref name="aPeriod"/> cells.</summary>
    public static float Value(float x, float y, int aPeriod, int aSeed) => Value(x, y, aPeriod, aPeriod, aSeed);

    /// <summary>The same with a period of its own along each axis (0: no repeat).</summary>
    public static float Value(float x, float y, int aPeriodX, int aPeriodY, int aSeed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float Corner(int i, int j) => Hash(pWrap(x0 + i, aPeriodX), pWrap(y0 + j, aPeriodY), aSeed);
        float top = Corner(0, 0) + (Corner(1, 0) - Corner(0, 0)) * fx;
        float bottom = Corner(0, 1) + (Corner(1, 1) - Corner(0, 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Octaves of <see cref="Value(float, float, int, int)"/>, each twice as fine and half as strong; 0..1.</summary>
    public static float Fractal(float x, float y, int aPeriod, int anOctaves, int aSeed) => Fractal(x, y, aPeriod, aPeriod, anOctaves, aSeed);

    public static float Fractal(float x, float y, int aPeriodX, int aPeriodY, int anOctaves, int aSeed)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (int octave = 0; octave < anOctaves; octave++)
        {
            sum += Value(x, y, aPeriodX, aPeriodY, aSeed + octave * 101) * weight;
            total += weight;
            x *= 2f; y *= 2f; aPeriodX *= 2; aPeriodY *= 2; weight *= 0.5f;
        }
        return sum / total;
    }

    static int pWrap(int aValue, int aPeriod) => aPeriod <= 0 ? aValue : ((aValue % aPeriod) + aPeriod) % aPeriod;
}
