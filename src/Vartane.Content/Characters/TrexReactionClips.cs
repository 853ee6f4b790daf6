/*
 * Builds the flinch, snort and death clips as timed key poses derived from STAND. TrexPose's
 * methods return copies and replace a bone's turn or the hips' offset instead of adding to it, so
 * a later call in a chain wins. The hit and greeting clips return to STAND, while the death ends
 * lying down.
 */
using Vartane.Platform;
using static Vartane.Content.Characters.TrexClips;

namespace Vartane.Content.Characters;

/// <summary>Flinches, the short greeting snort and the death: it staggers, its legs fold and it crashes onto its side.</summary>
public static class TrexReactionClips
{
    public static IEnumerable<AnimationClip> Build()
    {
        var flinch = STAND.Moved(0, -0.06f, 0.18f).Body(8f).Head(12f, 10f, 30f).Tail(-6f, 0f).Arms(45f).Planted();
        yield return TrexClipBuilder.Once("HitBackwards", 0.8f, (0f, STAND), (0.1f, flinch), (0.35f, flinch.Head(10f, 8f, 20f)), (0.8f, STAND));
        // Body replaces the lean flinch's legs were solved for, so Planted must run again, last.
        var twisted = flinch.Body(6f, 14f).Head(10f, 8f, 30f, -16f).Tail(-4f, 14f).Planted();
        yield return TrexClipBuilder.Once("HitBackwardsCombo1", 0.8f, (0f, STAND), (0.1f, twisted), (0.35f, twisted.Head(8f, 6f, 20f, -10f)), (0.8f, STAND));

        var snort = STAND.Moved(0, -0.05f, 0).Body(4f).Head(10f, 10f, 22f, 0f).Planted();
        yield return TrexClipBuilder.Once("IdleGreet", 1.5f,
            (0f, STAND), (0.25f, snort), (0.5f, snort.Head(8f, 8f, 18f, 12f)), (0.75f, snort.Head(8f, 8f, 18f, -12f)), (1.1f, STAND.Head(-4f, -2f, 6f)), (1.5f, STAND));

        var recoil = STAND.Moved(0, -0.05f, 0.25f).Body(12f).Head(16f, 14f, 46f).Tail(-8f, 0f).Arms(50f).Planted();
        var buckle = STAND.Moved(-0.1f, -0.9f, 0.2f).Body(-4f, 6f, 18f).Leg(true, 40f, -70f, 40f).Leg(false, 30f, -60f, 36f).Head(-6f, 4f, 30f, 10f).Tail(0f, -10f);
        var down = STAND.Moved(-0.35f, -1.58f, 0.15f).Body(-2f, 8f, 76f).Leg(true, 34f, -40f, 20f).Leg(false, 10f, -20f, 10f).Head(-12f, -8f, 26f, 8f, 8f).Tail(-14f, -14f).Arms(60f);
        // Moved counts from rest, so -1.46 lifts the hips 0.12 above down's -1.58, a small bounce
        // before they settle.
        yield return TrexClipBuilder.Once("Die1", 2.4f,
            (0f, STAND), (0.25f, recoil), (0.8f, buckle), (1.35f, down), (1.55f, down.Moved(-0.35f, -1.46f, 0.15f)), (1.8f, down), (2.4f, down.Head(-14f, -10f, 22f, 8f, 8f)));
    }
}
