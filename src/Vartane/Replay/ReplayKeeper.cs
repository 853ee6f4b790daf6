using Vartane.Platform;

namespace Vartane.Replay;

/// <summary>
/// The kept recordings, in the data folder's "replays" (made when first written): the last game, the best-scoring one
/// and the run of the last fault in play. A failed write is logged and costs nothing else.
/// </summary>
public sealed class ReplayKeeper(string aFolder)
{
    public const string LAST = "last.vrec", BEST = "best.vrec", FAULT = "fault.vrec";

    int? pBestScore;

    public static string DefaultFolder() => Path.Combine(FileKeyValueStorage.DefaultFolder(), "replays");

    public string Folder => aFolder;
    public string LastPath => Path.Combine(aFolder, LAST);
    public string BestPath => Path.Combine(aFolder, BEST);
    public string FaultPath => Path.Combine(aFolder, FAULT);

    /// <summary>Whether a best game of this build is kept, one that can be watched here.</summary>
    public bool HasBest => (pBestScore ??= KeptBestScore()) >= 0;

    public void KeepGame(ReplayHeader aHeader, ReadOnlySpan<byte> aFrames)
    {
        Keep(LastPath, aHeader, aFrames);
        pBestScore ??= KeptBestScore();
        if (aHeader.Score <= pBestScore) return;
        if (Keep(BestPath, aHeader, aFrames)) pBestScore = aHeader.Score;
    }

    public void KeepFault(ReplayHeader aHeader, ReadOnlySpan<byte> aFrames) => Keep(FaultPath, aHeader, aFrames);

    // A best kept by another build cannot be watched here, so any game of this build beats it.
    int KeptBestScore()
    {
        if (!File.Exists(BestPath)) return -1;
        try
        {
            return ReplayFile.Read(BestPath).Header.Score;
        }
        catch (ArgumentException)
        {
            return -1;
        }
    }

    static bool Keep(string aPath, ReplayHeader aHeader, ReadOnlySpan<byte> aFrames)
    {
        try
        {
            ReplayFile.Write(aPath, aHeader, aFrames);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Write(LogLevel.Warning, $"The recording could not be kept at {aPath}: {e.Message}");
            return false;
        }
    }
}
