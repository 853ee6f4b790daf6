using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// Every clip of the boss. The beast is heavy: its steps fall every half second (the camera shakes on each), the body
/// dips deep and late on every contact and rises slowly, and the tail swings against the hips.
/// </summary>
public static class TrexClips
{
    /// <summary>Standing at ease: head a little low, the little arms held up, the tail off the ground.</summary>
    public static readonly TrexPose STAND = TrexPose.REST.Head(-3f, -4f, 0f).Arms(25f).Tail(4f, 0f);

    public static List<AnimationClip> Build() => TrexMoveClips.Build().Concat(TrexAttackClips.Build()).Concat(TrexReactionClips.Build()).ToList();

    /// <summary>
    /// One step of the heavy stride, the given leg reaching forward: <paramref name="aPhase"/> 0 is the heel's contact,
    /// 1 the dip after it (the weight arriving: the knees fold so the feet stay on the sand), 2 the passing pose with
    /// the other leg swung through, raised. Steps are short: at its run speed of about 1.6 it covers 0.8 a step.
    /// </summary>
    public static TrexPose Stride(bool aLeftForward, int aPhase)
    {
        float side = aLeftForward ? 1f : -1f;
        return aPhase switch
        {
            0 => STAND.Moved(0, -0.12f, 0).Body(-1f, 4f * side, -2f * side)
                .Leg(aLeftForward, 17f, -10f, 2f, 8f).Leg(!aLeftForward, -13f, -8f, 18f, -6f)
                .Tail(6f, -10f * side).Head(-2f, -5f, 0f, -3f * side),
            1 => STAND.Moved(0, -0.32f, 0).Body(-3f, 2f * side, -4f * side)
                .Leg(aLeftForward, 17f, -33f, 19f, -3f).Leg(!aLeftForward, -12f, -22f, 32f, -8f)
                .Tail(2f, -6f * side).Head(-6f, -7f, 2f, -2f * side),
            _ => STAND.Moved(0, 0.05f, 0).Body(1f, -1f * side, 1f * side)
                .Leg(aLeftForward, -4f, 0f, 5f).Leg(!aLeftForward, 10f, -38f, 24f, 10f)
                .Tail(8f, 4f * side).Head(0f, -2f, 0f, 1f * side),
        };
    }

    /// <summary>The stride as keys from <paramref name="aStart"/>: contact, the dip 0.12 later, passing 0.3 later, per half of <paramref name="aCycle"/>.</summary>
    public static IEnumerable<(float, TrexPose)> StrideKeys(float aStart, float aCycle, bool aLeftFirst, int aSteps)
    {
        float step = aCycle / 2f;
        for (int i = 0; i < aSteps; i++)
        {
            bool left = aLeftFirst == (i % 2 == 0);
            float t = aStart + i * step;
            yield return (t, Stride(left, 0));
            yield return (t + step * 0.24f, Stride(left, 1));
            yield return (t + step * 0.6f, Stride(left, 2));
        }
    }
}
