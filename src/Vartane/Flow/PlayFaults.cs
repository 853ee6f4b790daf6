using Vartane.Platform;
using Vartane.State;

namespace Vartane.Flow;

/// <summary>
/// What an exception in play leads to: a log line naming the component and its object, the progress saved, and the
/// game going on without that step for the frame. A step that keeps failing is written in full once, then counted;
/// one that fails frame after frame is switched off by the engine, which is written once more.
/// </summary>
public sealed class PlayFaults
{
    readonly Dictionary<string, int> pRepeats = new();

    /// <summary>From the first frame of the game scene on, faults are caught; before it they stop on the error screen.</summary>
    public static void CatchFrom(Engine anEngine) => anEngine.FaultHandler ??= new PlayFaults().Report;

    void Report(StepFault aFault)
    {
        var error = aFault.Error;
        var key = aFault.Origin.GetType().FullName + "." + aFault.Step + ":" + error.GetType().FullName;
        pRepeats[key] = pRepeats.GetValueOrDefault(key) + 1;
        int count = pRepeats[key];
        if (count == 1)
        {
            EngineConsole.Write(LogLevel.Error, $"Fault in play: {aFault.Where} threw in {aFault.Step}; that step is skipped for this frame. "
                + $"{error.GetType().Name}: {error.Message}\n{error.StackTrace}");
            SaveProgress();
            if (Replay.ReplayRecorder.KeepForFault() is string kept)
                EngineConsole.Write(LogLevel.Error, $"The recording of this run up to the fault is kept at {kept}; a report of the fault can carry it.");
        }
        else if (aFault.SwitchedOff)
            EngineConsole.Write(LogLevel.Error, $"Fault in play: {aFault.Where} threw in {aFault.Step} {aFault.Streak} times running; that step is switched off.");
        else if (IsPowerOfTen(count))
            EngineConsole.Write(LogLevel.Error, $"Fault in play: {aFault.Where} in {aFault.Step} has now thrown {count} times.");
    }

    static bool IsPowerOfTen(int aCount)
    {
        while (aCount % 10 == 0) aCount /= 10;
        return aCount == 1;
    }

    // The fault may have left state that a later step cannot survive: keep what the player has earned so far.
    static void SaveProgress()
    {
        try
        {
            UserData.Save();
        }
        catch (Exception e)
        {
            EngineConsole.Write(LogLevel.Error, $"Fault in play: the progress could not be saved either. {e.GetType().Name}: {e.Message}");
        }
    }
}
