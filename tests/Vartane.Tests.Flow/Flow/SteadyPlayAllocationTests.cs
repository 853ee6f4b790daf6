using Vartane.Platform;

namespace Vartane.Tests.Flow;

/// <summary>
/// Once warm, a frame of play makes no garbage: whatever a frame made would pile up for the collector and, in the
/// drawn game, be paid for as a stall in the middle of a fight.
/// </summary>
[Collection("GameState")]
public sealed class SteadyPlayAllocationTests
{
    // Runs that come back where they began, and a stop, which turns the fighter back to one of his idle clips.
    static readonly Key[][] RUN =
    {
        new[] { Key.RightArrow, Key.UpArrow }, new[] { Key.LeftArrow }, new[] { Key.DownArrow }, Array.Empty<Key>(),
    };

    [Fact]
    public void A_warm_frame_of_play_allocates_nothing()
    {
        using var flow = new FlowGame();
        flow.Fight();
        // Warm: every clip, sound and list the fighter's running and stopping need has been made, and the fight's
        // opening (its notices) is over.
        Run(flow, 5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(flow, 3);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Half a second each of <see cref="RUN"/>, the given number of rounds.</summary>
    static void Run(FlowGame aFlow, int aRounds)
    {
        var backend = aFlow.Game.Backend;
        for (int round = 0; round < aRounds; round++)
            foreach (var keys in RUN)
            {
                foreach (var key in keys) backend.Press(key);
                aFlow.Game.Frames(30);
                foreach (var key in keys) backend.Release(key);
            }
    }
}
