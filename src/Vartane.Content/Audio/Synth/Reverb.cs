namespace Vartane.Content.Audio;

/// <summary>A short room: four damped combs into two all-passes, mixed back with the dry signal.</summary>
public static class Reverb
{
    static readonly int[] COMBS = { 1116, 1188, 1277, 1356 };
    static readonly int[] ALLPASSES = { 556, 441 };

    /// <summary>The signal plus its reverberation, lengthened by the tail. Size 0..1 scales room and decay.</summary>
    public static float[] Room(this float[] aSignal, float aSize, float aWet, float aTailSeconds)
    {
        var input = new float[aSignal.Length + Dsp.Frames(aTailSeconds)];
        aSignal.CopyTo(input, 0);
        var wet = new float[input.Length];
        Process(input, aSize, 1, 0, 1, wet, 1f);
        for (int i = 0; i < input.Length; i++) input[i] = input[i] * (1f - aWet * 0.5f) + wet[i] * aWet;
        return input;
    }

    /// <summary>
    /// Adds the reverberation of one channel of an interleaved signal, times the gain, into that channel of the mix. When
    /// looped, the tail of the end rings into the start (the room runs twice round and the second round is kept).
    /// </summary>
    public static void AddWet(float[] aSignal, float[] aMix, float aSize, float aGain, int aChannels, int aChannel, bool aLooped) =>
        Process(aSignal, aSize, aChannels, aChannel, aLooped ? 2 : 1, aMix, aGain);

    /// <summary>
    /// Runs one channel of an interleaved signal through the room, round after round, and adds the last round times the
    /// gain into that channel of the output. Round in place and straight into the mix, not through copies of the signal:
    /// the fight loop's is 25 MB.
    /// </summary>
    static void Process(float[] anInput, float aSize, int aChannels, int aChannel, int aRounds, float[] anInto, float aGain)
    {
        float feedback = 0.7f + 0.28f * Math.Clamp(aSize, 0f, 1f);
        const float DAMP = 0.3f;
        float scale = 0.5f + 0.7f * aSize;
        var combs = COMBS.Select(d => new float[Math.Max(1, (int)(d * scale) + 23 * aChannel)]).ToArray();
        var stores = new float[combs.Length];
        var indices = new int[combs.Length];
        var passes = ALLPASSES.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        var passIndices = new int[passes.Length];
        for (int round = 0; round < aRounds; round++)
        {
            for (int i = aChannel; i < anInput.Length; i += aChannels)
            {
                float x = anInput[i] * 0.15f;
                float sum = 0f;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    float y = line[indices[c]];
                    stores[c] = y * (1f - DAMP) + stores[c] * DAMP;
                    line[indices[c]] = x + stores[c] * feedback;
                    if (++indices[c] == line.Length) indices[c] = 0;
                    sum += y;
                }
                for (int p = 0; p < passes.Length; p++)
                {
                    var line = passes[p];
                    float buffered = line[passIndices[p]];
                    line[passIndices[p]] = sum + buffered * 0.5f;
                    sum = buffered - sum;
                    if (++passIndices[p] == line.Length) passIndices[p] = 0;
                }
                if (round == aRounds - 1) anInto[i] += sum * aGain;
            }
        }
    }
}
