using System.Numerics;

namespace Vartane.Cameras;

/// <summary>One sample of a trail: where it was taken, the ribbon's edges there and how bright it still is.</summary>
public struct TrailSection
{
    public Vector3 pos;
    public Vector3 normal;
    /// <summary>Unit direction across the motion, with w = 1.</summary>
    public Vector4 tangent;
    public Vector3 posl;
    public Vector3 posr;
    /// <summary>1 when sampled, fading to 0; the ribbon's opacity here.</summary>
    public float intensity;
    /// <summary>Runs from 0 to 1 and wraps, a step a rebuild; kept for colour ramps, not drawn by our trails.</summary>
    public float colorMod;
    /// <summary>Running number of the sample this one connects back to; -1 draws nothing.</summary>
    public int lastIndex;

    public static TrailSection Fresh => new() { intensity = 1f, colorMod = 1f, lastIndex = -1 };
}
