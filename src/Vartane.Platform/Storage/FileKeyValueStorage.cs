using System.Text.Json;

namespace Vartane.Platform;

/// <summary>
/// Storage in one JSON file. Every change is written atomically (temporary file, flush to disk, rename),
/// so a crash leaves either the old or the new file. A file that cannot be read is moved aside, never overwritten:
/// when even the move fails, changes stay in memory for this run. So do they when the file cannot be written
/// (read-only, a directory in its place, a folder without write access): that is said once, and play goes on.
/// One running copy of the game owns the file (a lock beside it, released by the system when the process ends):
/// a second copy reads it but never writes it, or its stale values would replace the first copy's progress.
/// </summary>
public sealed class FileKeyValueStorage : IKeyValueStorage
{
    readonly string pPath;
    readonly Dictionary<string, string> pValues;
    string? pWriteFailure;

    // Held for the life of the process; several instances on one path in one process share it.
    static readonly Dictionary<string, FileStream> sLocks = new();

    public FileKeyValueStorage(string aPath)
    {
        pPath = aPath;
        pValues = Read();
        if (pWriteFailure == null && !TryOwn())
        {
            pWriteFailure = $"{pPath} is kept by another copy of the game that is running";
            EngineConsole.Write(LogLevel.Error, $"Progress cannot be saved: {pWriteFailure}. The game plays on; changes last until it closes.");
        }
    }

    bool TryOwn()
    {
        var lockPath = Path.GetFullPath(pPath) + ".lock";
        lock (sLocks)
        {
            if (sLocks.ContainsKey(lockPath)) return true;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(lockPath)!);
                sLocks[lockPath] = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return true;
            }
            catch (UnauthorizedAccessException)
            {
                // A folder we may not write: saving fails on its own and says why.
                return true;
            }
            catch (IOException) when (File.Exists(lockPath))
            {
                return false;
            }
            catch (IOException)
            {
                return true;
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

    public string? WriteFailure => pWriteFailure;

    public string GetString(string aKey, string aDefault = "") => pValues.TryGetValue(aKey, out var v) ? v : aDefault;

    public void SetString(string aKey, string aValue)
    {
        if (pValues.TryGetValue(aKey, out var old) && old == aValue) return;
        pValues[aKey] = aValue;
        Write();
    }

    public bool HasKey(string aKey) => pValues.ContainsKey(aKey);

    public void DeleteKey(string aKey)
    {
        if (pValues.Remove(aKey)) Write();
    }

    Dictionary<string, string> Read()
    {
        if (!File.Exists(pPath)) return new Dictionary<string, string>();
        try
        {
            var values = JsonSerializer.Deserialize(File.ReadAllText(pPath), SettingsJson.Default.DictionaryStringString);
            if (values != null) return values;
            throw new JsonException("the file holds no object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            try
            {
                var aside = MoveAside();
                EngineConsole.Write(LogLevel.Error, $"{pPath}: stored settings could not be read ({e.Message}); kept as {aside}, starting afresh.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                pWriteFailure = $"{pPath} could not be read ({e.Message}) nor moved aside ({moveError.Message}); it is left as it is";
                EngineConsole.Write(LogLevel.Error, $"Progress cannot be saved: {pWriteFailure}.");
            }
            return new Dictionary<string, string>();
        }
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

    void Write()
    {
        if (pWriteFailure != null) return;
        var temporary = pPath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pPath))!);
            if (File.Exists(pPath) && File.GetAttributes(pPath).HasFlag(FileAttributes.ReadOnly))
                throw new UnauthorizedAccessException("the file is read-only");
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, pValues, SettingsJson.Default.DictionaryStringString);
                stream.Flush(true);
            }
            File.Move(temporary, pPath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            pWriteFailure = $"{pPath} cannot be written ({e.Message})";
            EngineConsole.Write(LogLevel.Error, $"Progress cannot be saved: {pWriteFailure}. The game plays on; changes last until it closes.");
            try { File.Delete(temporary); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }
}
