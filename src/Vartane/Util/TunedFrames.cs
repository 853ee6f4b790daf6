namespace Vartane.Util;

/// <summary>
/// Blends and growths first tuned per rendered frame at 60 frames a second, applied per second of game time instead,
/// so the fight plays alike at 30 fps on a loaded machine and at 120 on a fast one, and stands still while paused.
/// </summary>
public static class TunedFrames
{
    public const float RATE = 60f;

    /// <summary>The share of the way that a blend of the given share per tuned frame covers in the given seconds.</summary>
    public static float Blend(float aShare, float aSeconds) =>
        aSeconds <= 0f ? 0f : 1f - MathF.Pow(1f - Math.Clamp(aShare, 0f, 1f), aSeconds * RATE);

    /// <summary>How many tuned frames the seconds make (a growth per tuned frame times this is the growth in them).</summary>
    public static float Count(float aSeconds) => aSeconds * RATE;
}
