using System.Text;
using System.Text.Json;

namespace Vartane.Platform;

/// <summary>
/// Storage in one JSON file. Every change is written atomically (temporary file, flush to disk, rename),
/// so a crash leaves either the old or the new file. A file that cannot be read, or is larger than any file of ours,
/// is moved aside, never overwritten: when even the move fails, changes stay in memory for this run. So do they when
/// the file cannot be written (read-only, a directory in its place, a folder without write access): that is said once,
/// and play goes on.
/// One running copy of the game owns the file (a lock beside it, released by the system when the process ends). A
/// second copy writes its changes to a waiting file of its own beside it and retries the lock whenever the caller
/// takes other copies' values: the owner, or the second copy once it owns the file, hands the waiting and the stored
/// values to the caller to merge (<see cref="TakeOtherCopies"/>), so neither copy's progress replaces the other's.
/// </summary>
public sealed class FileKeyValueStorage : IKeyValueStorage
{
    /// <summary>Far above what the game stores (a few kilobytes); a larger file is refused as damaged, never read whole.</summary>
    public const int MAX_FILE_BYTES = 1 << 20;
    const string WAITING_MARK = ".waiting-";

    enum LockClaim { Owned, HeldByOther, Refused }

    readonly string pPath;
    readonly Dictionary<string, string> pValues;
    // Keys this copy set or deleted: what a waiting file carries, and what another copy's values may not simply replace.
    readonly HashSet<string> pChanged = new();
    // Values of other copies to merge (their waiting files, and the stored values of keys this copy changed too), until the caller takes them.
    readonly List<Dictionary<string, string>> pOthers = new();
    // Waiting files read in, removed once the merged values are written.
    readonly List<string> pMergedWaiting = new();
    readonly string pInstance = Guid.NewGuid().ToString("N")[..8];
    string? pBroken;
    bool pOwned;
    bool pHeldByOther;

    // Waiting files already named in the log: a copy that keeps playing writes its file anew after each merge.
    static readonly HashSet<string> sAnnounced = new();

    // Held for the life of the process; several instances on one path in one process share it.
    static readonly Dictionary<string, FileStream> sLocks = new();

    public FileKeyValueStorage(string aPath)
    {
        pPath = aPath;
        pValues = Read(pPath) ?? new Dictionary<string, string>();
        if (pBroken != null) return;
        Claim();
        if (pHeldByOther)
            EngineConsole.Write(LogLevel.Error, $"Progress cannot be saved yet: {WriteFailure}. The game plays on.");
    }

    string LockPath => Path.GetFullPath(pPath) + ".lock";
    // One of this storage's own: a copy never takes its own waiting file for another's.
    string WaitingPath => pPath + WAITING_MARK + Environment.ProcessId + "-" + pInstance;

    void Claim()
    {
        switch (TryOwn(out var problem))
        {
            case LockClaim.Owned:
                pOwned = true;
                pHeldByOther = false;
                CollectWaiting();
                break;
            case LockClaim.HeldByOther:
                pHeldByOther = true;
                break;
            default:
                pHeldByOther = false;
                Break(problem!);
                break;
        }
    }

    LockClaim TryOwn(out string? aProblem)
    {
        aProblem = null;
        var lockPath = LockPath;
        lock (sLocks)
        {
            if (sLocks.ContainsKey(lockPath)) return LockClaim.Owned;
            if (Directory.Exists(lockPath))
            {
                aProblem = $"{pPath} has a folder where its lock belongs ({lockPath}), so this copy cannot tell whether another copy is running; remove that folder";
                return LockClaim.Refused;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(lockPath)!);
                sLocks[lockPath] = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return LockClaim.Owned;
            }
            catch (UnauthorizedAccessException)
            {
                // A folder we may not write: saving fails on its own and says why.
                return LockClaim.Owned;
            }
            catch (IOException) when (File.Exists(lockPath))
            {
                return LockClaim.HeldByOther;
            }
            catch (IOException)
            {
                return LockClaim.Owned;
            }
        }
    }

    /// <summary>$XDG_DATA_HOME/vartane, else ~/.local/share/vartane.</summary>
    public static string DefaultFolder()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "vartane");
    }

    public string FilePath => pPath;

    public string? WriteFailure => pBroken ?? (pHeldByOther
        ? $"{pPath} is kept by another copy of the game that is running; this copy's progress waits beside it and is merged in later"
        : null);

    public string GetString(string aKey, string aDefault = "") => pValues.TryGetValue(aKey, out var v) ? v : aDefault;

    public void SetString(string aKey, string aValue)
    {
        if (pValues.TryGetValue(aKey, out var old) && old == aValue) return;
        pValues[aKey] = aValue;
        pChanged.Add(aKey);
        Write();
    }

    public bool HasKey(string aKey) => pValues.ContainsKey(aKey);

    public void DeleteKey(string aKey)
    {
        if (!pValues.Remove(aKey)) return;
        pChanged.Add(aKey);
        Write();
    }

    public IReadOnlyList<string> TakeOtherCopies(string aKey)
    {
        if (pBroken == null)
        {
            if (pHeldByOther) TakeOver();
            else if (pOwned) CollectWaiting();
        }
        var found = new List<string>();
        foreach (var values in pOthers)
            if (values.TryGetValue(aKey, out var value)) found.Add(value);
        foreach (var values in pOthers) values.Remove(aKey);
        pOthers.RemoveAll(v => v.Count == 0);
        return found;
    }

    /// <summary>The other copy has closed: this copy owns the file and takes in what that copy stored meanwhile.</summary>
    void TakeOver()
    {
        Claim();
        if (!pOwned) return;
        EngineConsole.Write(LogLevel.Info, $"{pPath}: the other copy has closed; this copy saves from now on, merged with what it stored.");
        var stored = Read(pPath);
        if (stored == null) return;
        // What the other copy stored and this one has not changed is taken as it is; the rest waits for the caller to merge.
        var conflicts = new Dictionary<string, string>();
        foreach (var (key, value) in stored)
        {
            if (pChanged.Contains(key)) conflicts[key] = value;
            else pValues[key] = value;
        }
        if (conflicts.Count > 0) pOthers.Add(conflicts);
    }

    /// <summary>Waiting files that copies left while this one owned the file (or that were left when no copy ran).</summary>
    void CollectWaiting()
    {
        string[] files;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(pPath))!;
            if (!Directory.Exists(folder)) return;
            files = Directory.GetFiles(folder, Path.GetFileName(pPath) + WAITING_MARK + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var file in files)
        {
            if (pMergedWaiting.Contains(file) || file == WaitingPath) continue;
            try
            {
                var values = JsonSerializer.Deserialize(ReadBounded(file), SettingsJson.Default.DictionaryStringString);
                // The file holds the other copy's changes, never newer than this copy's stored values: the caller merges them.
                if (values != null) pOthers.Add(values);
                if (sAnnounced.Add(file)) EngineConsole.Write(LogLevel.Info, $"{file}: progress another copy could not save, merged in.");
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                EngineConsole.Write(LogLevel.Warning, $"{file}: a waiting file of another copy could not be read ({e.Message}); left as it is.");
            }
            pMergedWaiting.Add(file);
        }
    }

    /// <summary>The stored values, or null when there is nothing usable (said, and a damaged file moved aside).</summary>
    Dictionary<string, string>? Read(string aPath)
    {
        if (!File.Exists(aPath)) return null;
        try
        {
            var values = JsonSerializer.Deserialize(ReadBounded(aPath), SettingsJson.Default.DictionaryStringString);
            if (values != null) return values;
            throw new JsonException("the file holds no object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            try
            {
                var aside = MoveAside();
                EngineConsole.Write(LogLevel.Error, $"{pPath}: stored settings could not be read ({e.Message}); kept as {aside}, starting afresh.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Break($"{pPath} could not be read ({e.Message}) nor moved aside ({moveError.Message}); it is left as it is");
            }
            return null;
        }
    }

    /// <summary>The file's text, read no further than the limit, so an endless file (a link to a device) cannot fill memory.</summary>
    static string ReadBounded(string aPath)
    {
        using var stream = new FileStream(aPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[Math.Min(MAX_FILE_BYTES + 1, stream.CanSeek && stream.Length > 0 ? stream.Length + 1 : 64 * 1024)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > MAX_FILE_BYTES) throw new InvalidDataException($"it is larger than {MAX_FILE_BYTES} bytes, far beyond any settings of ours");
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, MAX_FILE_BYTES + 1));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        return Encoding.UTF8.GetString(buffer, 0, total);
    }

    /// <summary>Renames the file to a name of its own that nothing has yet; never replaces another file.</summary>
    string MoveAside()
    {
        var stamp = pPath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = stamp;
        for (int number = 2; File.Exists(aside) || Directory.Exists(aside); number++) aside = stamp + "-" + number;
        File.Move(pPath, aside, overwrite: false);
        return aside;
    }

    void Break(string aReason)
    {
        pBroken = aReason;
        EngineConsole.Write(LogLevel.Error, $"Progress cannot be saved: {aReason}. The game plays on; changes last until it closes.");
    }

    void Write()
    {
        if (pBroken != null) return;
        if (!pOwned)
        {
            if (pHeldByOther) WriteWaiting();
            return;
        }
        try
        {
            WriteAtomically(pPath, pValues);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Break($"{pPath} cannot be written ({Why(pPath, e)})");
            return;
        }
        // This copy's own waiting file, from before it owned the file, is in the file now.
        pMergedWaiting.Add(WaitingPath);
        foreach (var file in pMergedWaiting)
        {
            try { if (File.Exists(file)) File.Delete(file); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        pMergedWaiting.Clear();
    }

    void WriteWaiting()
    {
        try
        {
            WriteAtomically(WaitingPath, pValues.Where(v => pChanged.Contains(v.Key)).ToDictionary());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Break($"{WaitingPath} cannot be written ({Why(WaitingPath, e)})");
        }
    }

    /// <summary>The system's message, or the plainer cause when a folder on the way is a file.</summary>
    static string Why(string aPath, Exception anError)
    {
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(aPath)); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder)) break;
            if (File.Exists(folder)) return $"{folder} is a file, not a folder";
        }
        return anError.Message;
    }

    static void WriteAtomically(string aPath, Dictionary<string, string> aValues) =>
        AtomicFile.Write(aPath, stream => JsonSerializer.Serialize(stream, aValues, SettingsJson.Default.DictionaryStringString));
}
