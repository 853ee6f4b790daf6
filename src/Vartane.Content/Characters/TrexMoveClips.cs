using Vartane.Platform;
using static Vartane.Content.Characters.TrexClips;

namespace Vartane.Content.Characters;

/// <summary>Idling, running, the stepping turn and the walk-in of the introduction.</summary>
public static class TrexMoveClips
{

    public static IEnumerable<AnimationClip> Build()
    {
        var inhale = STAND.Moved(0, -0.06f, 0.04f).Body(-1.5f).Head(3f, 2f, 5f, 6f).Tail(0f, 6f).Arms(32f).Planted();
        var exhale = STAND.Moved(0, 0.02f, 0).Body(0.5f).Head(-5f, -4f, 0f, -4f).Tail(6f, -6f).Arms(20f).Planted();
        yield return TrexClipBuilder.Loop("Idle1", 3.2f, STAND, inhale, STAND, exhale);

        // Two steps a second, so each footfall meets a heavy-step shake of the controller (every 0.5 s).
        yield return TrexClipBuilder.Build("Run", 1.0f, WrapMode.Loop, StrideKeys(0f, 1.0f, true, 2).Append((1.0f, Stride(true, 0))).ToArray());

        // Stamping round on the spot; the controller turns the body.
        var lift = STAND.Moved(0, -0.05f, 0);
        yield return TrexClipBuilder.Loop("Turn", 1.0f,
            lift.Moved(0, -0.25f, 0).Body(-2f, 0f, -3f).Tail(4f, -14f).Planted(),
            lift.Body(1f, 0f, 2f).Leg(true, 30f, -55f, 30f, 10f).Tail(8f, -4f).Head(2f, 0f, 4f, 6f).Planted(false),
            lift.Moved(0, -0.25f, 0).Body(-2f, 0f, 3f).Tail(4f, 14f).Planted(),
            lift.Body(1f, 0f, -2f).Leg(false, 30f, -55f, 30f, 10f).Tail(8f, 4f).Head(2f, 0f, 4f, -6f).Planted(true));

        // The walk-in: a second of striding in (the controller moves it), then planted, it lowers its head and sizes up
        // the fighter before the roar.
        var planted = STAND.Moved(0, -0.28f, 0).Body(-2f).Planted();
        var lowered = STAND.Moved(0, -0.2f, -0.1f).Body(-8f).Head(-18f, -8f, 8f, 10f).Tail(14f, -6f).Arms(40f).Planted();
        var sniff = lowered.Head(-20f, -2f, 3f, -12f).Tail(16f, 8f);
        yield return TrexClipBuilder.Once("Greet", 2.5f,
            StrideKeys(0f, 1.0f, true, 2).Append((1.0f, Stride(true, 0)))
                .Append((1.25f, planted)).Append((1.7f, lowered)).Append((2.1f, sniff)).Append((2.5f, lowered)).ToArray());
    }
}
