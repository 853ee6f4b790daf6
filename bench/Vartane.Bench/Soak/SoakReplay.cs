using System.Globalization;
using Vartane.Platform;
using Vartane.Replay;

namespace Vartane.Bench.Soak;

/// <summary>
/// The soak's last game played back from its recording, alone in a fresh start: its start owes nothing to the games
/// before it, and a game that does not repeat fails the soak.
/// </summary>
static class SoakReplay
{
    // Ten game minutes unless told: the bot's games last five to fifteen.
    public const double SAMPLE_MINUTES = 10;

    /// <summary>Null when the sample played back to the same prints; else where it parted.</summary>
    public static string? Check(Engine aSoaked, TextWriter anOut, double aMinutes = SAMPLE_MINUTES)
    {
        var recorder = aSoaked.GetSystem<ReplayRecorder>()!;
        var path = Path.Combine(Path.GetTempPath(), $"vartane-soak-{Environment.ProcessId}.vrec");
        ReplayFile.Write(path, recorder.Header, recorder.Frames);
        try
        {
            var player = ReplayCheck.PlayBack(path, (long)(aMinutes * 60 * 60));
            anOut.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Replayed the first {player.Frame} frames of {recorder.Header.Frames}: {player.Matched} prints the same{(player.Parting == null ? "." : ", then parted.")}"));
            return player.Parting;
        }
        finally
        {
            File.Delete(path);
        }
    }
}
