using Vartane.Platform;
using static Vartane.Content.Characters.TrexClips;

namespace Vartane.Content.Characters;

/// <summary>
/// The roar, the taunt and the three attacks. Each attack winds up big and slow, holds, and lands on the moment the
/// controller tests its hit (a fixed share of the clip), so the telegraph, the blow and the effects meet.
/// </summary>
public static class TrexAttackClips
{
    public const float BITE = 1.5f;
    /// <summary>The bite hits at 0.72 of its clip (at an attack speed of 1).</summary>
    public const float BITE_IMPACT = 0.72f * BITE;
    public const float STOMP = 1.6f;
    /// <summary>The stomp hits at half its clip.</summary>
    public const float STOMP_IMPACT = 0.5f * STOMP;
    public const float TAIL = 2.0f;
    /// <summary>The tail passes straight behind twice, at 0.537 and 0.747 of its clip.</summary>
    public const float TAIL_FIRST = 0.537f * TAIL;
    public const float TAIL_SECOND = 0.747f * TAIL;

    public static IEnumerable<AnimationClip> Build()
    {
        // The great roar after the walk-in (the controller gives it a second before easing to idle).
        var inhale = STAND.Moved(0, -0.08f, 0.2f).Body(9f).Head(14f, 8f, 10f).Tail(-2f, 0f).Arms(10f).Planted();
        var roar = STAND.Moved(0, -0.22f, -0.15f).Body(-4f).Head(-2f, 16f, 46f).Tail(14f, 0f).Arms(55f).Planted();
        yield return TrexClipBuilder.Once("Attack1", 1.5f,
            (0f, STAND), (0.22f, inhale), (0.34f, roar), (0.52f, roar.Head(-2f, 18f, 50f, 9f, 4f)),
            (0.7f, roar.Head(-3f, 16f, 48f, -9f, -4f)), (0.88f, roar.Head(-2f, 14f, 44f, 5f)), (1.15f, STAND.Head(-2f, 0f, 12f)), (1.5f, STAND));

        // Before it turns: head low, it thrashes and bellows sideways, then stamps.
        var low = STAND.Moved(0, -0.15f, 0).Body(-6f).Head(-12f, 6f, 34f).Tail(12f, 0f).Planted();
        yield return TrexClipBuilder.Once("Taunt1", 1.4f,
            (0f, STAND), (0.18f, low.Head(-12f, 8f, 36f, 18f, 8f).Tail(12f, -14f)), (0.42f, low.Head(-14f, 6f, 40f, -18f, -8f).Tail(12f, 14f)),
            (0.66f, low.Head(-12f, 8f, 34f, 14f, 6f).Tail(12f, -10f).Moved(0, -0.05f, 0).Leg(false, 40f, -60f, 30f, 10f).Planted(true)),
            (0.86f, low.Moved(0, -0.34f, 0).Planted()), (1.15f, STAND.Head(-4f, 0f, 10f)), (1.4f, STAND));

        // Bite: rears back with the jaws gaping, holds, then lunges down and forward and snaps shut on the impact.
        var rearing = STAND.Moved(0, -0.05f, 0.25f).Body(9f).Head(18f, 12f, 22f).Tail(-6f, 0f).Arms(35f).Planted();
        var reared = STAND.Moved(0, -0.12f, 0.38f).Body(13f).Head(26f, 10f, 48f).Tail(-10f, 0f).Arms(40f).Planted();
        // The fighter stands at its chest when it bites (it attacks within 1.7 of him), so the head dives down and back.
        var lunge = STAND.Moved(0, -0.35f, -0.3f).Body(-16f).Head(-50f, -22f, 0f).Tail(18f, 0f).Arms(10f).Planted();
        yield return TrexClipBuilder.Once("AttackBite", BITE,
            (0f, STAND), (0.35f, rearing), (0.78f, reared), (0.92f, reared.Head(27f, 11f, 52f)),
            (BITE_IMPACT - 0.08f, STAND.Moved(0, -0.25f, -0.15f).Body(-8f).Head(-26f, -10f, 50f).Planted()), (BITE_IMPACT, lunge),
            (BITE_IMPACT + 0.12f, lunge.Moved(0, -0.4f, -0.35f).Head(-52f, -18f, 4f, 12f, 6f).Planted()), (1.32f, STAND.Head(-6f, -4f, 6f)), (BITE, STAND));

        // Stomp: leans onto the left leg and lifts the right foot high, holds, and drives it down in front.
        var lifted = STAND.Moved(0.12f, 0.06f, 0.1f).Body(10f, 0f, -7f).Leg(false, 55f, -72f, 34f, 10f).Head(14f, 6f, 24f).Arms(45f).Tail(-4f, 8f).Planted(true);
        var slam = STAND.Moved(0.02f, -0.4f, -0.15f).Body(-10f, 0f, 3f).Leg(false, 22f, -8f, -4f, 0f).Head(-14f, -4f, 36f).Arms(15f).Tail(14f, -4f).Planted(true);
        yield return TrexClipBuilder.Once("AttackStomp", STOMP,
            (0f, STAND), (0.45f, lifted), (0.64f, lifted.Leg(false, 62f, -78f, 36f, 10f).Moved(0.12f, 0.1f, 0.1f).Planted(true)),
            (STOMP_IMPACT, slam), (STOMP_IMPACT + 0.14f, slam.Moved(0.02f, -0.3f, -0.15f).Planted(true)), (1.3f, STAND.Head(-4f, 0f, 10f)), (STOMP, STAND));

        // Tail sweep: twists to cock the tail far to one side, then whips it through behind and back again.
        var cocked = STAND.Moved(0, -0.18f, 0).Body(2f, 32f).Head(-2f, 0f, 14f, -36f).Tail(6f, 55f).Planted();
        yield return TrexClipBuilder.Once("AttackTail", TAIL,
            (0f, STAND), (0.55f, cocked), (0.86f, cocked.Body(2f, 38f).Tail(6f, 68f)),
            (TAIL_FIRST, STAND.Moved(0, -0.28f, 0).Body(-2f, -8f).Head(-4f, 0f, 24f, 10f).Tail(2f, -18f).Planted()),
            (1.27f, STAND.Moved(0, -0.22f, 0).Body(0f, -34f).Head(-2f, 0f, 20f, 30f).Tail(4f, -72f).Planted()),
            (TAIL_SECOND, STAND.Moved(0, -0.28f, 0).Body(-2f, 4f).Head(-4f, 0f, 16f, -6f).Tail(2f, 16f).Planted()),
            (1.68f, STAND.Moved(0, -0.1f, 0).Body(0f, 10f).Tail(4f, 24f).Planted()), (TAIL, STAND));
    }
}
