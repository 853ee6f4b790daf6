namespace Vartane.Content.Audio;

/// <summary>Buffer basics of the synthesiser: every signal is a mono float array at <see cref="RATE"/>.</summary>
public static class Dsp
{
    public const int RATE = 44100;
    public const float DT = 1f / RATE;

    public static int Frames(float aSeconds) => Math.Max(1, (int)(aSeconds * RATE));

    public static float Seconds(float[] aSignal) => aSignal.Length * DT;

    public static float Db(float aDecibels) => MathF.Pow(10f, aDecibels / 20f);

    public static float ToDb(float aLinear) => 20f * MathF.Log10(Math.Max(aLinear, 1e-9f));

    /// <summary>Multiplies the signal in place by a function of time in seconds.</summary>
    public static float[] Shape(this float[] aSignal, Func<float, float> anEnvelope)
    {
        for (int i = 0; i < aSignal.Length; i++) aSignal[i] *= anEnvelope(i * DT);
        return aSignal;
    }

    public static float[] Gain(this float[] aSignal, float aGain)
    {
        for (int i = 0; i < aSignal.Length; i++) aSignal[i] *= aGain;
        return aSignal;
    }

    /// <summary>Soft saturation; the drive pushes the signal into the curve.</summary>
    public static float[] Drive(this float[] aSignal, float aDrive)
    {
        float norm = 1f / MathF.Tanh(aDrive);
        for (int i = 0; i < aSignal.Length; i++) aSignal[i] = MathF.Tanh(aSignal[i] * aDrive) * norm;
        return aSignal;
    }

    /// <summary>Adds a source into the target from the given second on, growing nothing: the target must be long enough.</summary>
    public static float[] Add(this float[] aTarget, float[] aSource, float aGain = 1f, float anAtSeconds = 0f)
    {
        int offset = (int)(anAtSeconds * RATE);
        int count = Math.Min(aSource.Length, aTarget.Length - offset);
        for (int i = 0; i < count; i++) aTarget[offset + i] += aSource[i] * aGain;
        return aTarget;
    }

    /// <summary>Layers signals, each with its gain and start time, into one long enough for all of them.</summary>
    public static float[] Layer(params (float[] Signal, float Gain, float At)[] aLayers)
    {
        int length = 1;
        foreach (var (signal, _, at) in aLayers) length = Math.Max(length, (int)(at * RATE) + signal.Length);
        var mix = new float[length];
        foreach (var (signal, gain, at) in aLayers) mix.Add(signal, gain, at);
        return mix;
    }

    /// <summary>Ring modulation by a sine: metallic, inharmonic colour.</summary>
    public static float[] RingMod(this float[] aSignal, float aFrequency, float aDepth = 1f)
    {
        for (int i = 0; i < aSignal.Length; i++)
            aSignal[i] *= 1f - aDepth + aDepth * MathF.Sin(2f * MathF.PI * aFrequency * i * DT);
        return aSignal;
    }
}
