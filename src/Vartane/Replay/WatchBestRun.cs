using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>
/// "Watch best run" on the results and the trophies: offered while a best recording of this build is kept. The press
/// asks the program to swap this game for the recording's playback and, at its end, for the player's game again: two
/// games cannot run side by side, as they would share the game's static state.
/// </summary>
public static class WatchBestRun
{
    public enum From { Results, Trophies }

    /// <summary>
    /// Set for the game that comes back from watching, until its menu opens: its start-up is no new play, and one that
    /// came from the trophies opens on them.
    /// </summary>
    public static From? comingBack;

    /// <summary>Only a recorded game offers it: a playback, or a run with recording off, has no best to go to.</summary>
    public static bool Offered => pRecorder?.Keeper.HasBest == true;

    public static void Ask(From aFrom)
    {
        if (pRecorder is ReplayRecorder recorder) recorder.WatchAsked = aFrom;
    }

    static ReplayRecorder? pRecorder => Engine.HasCurrent ? Engine.Current.GetSystem<ReplayRecorder>() : null;
}
