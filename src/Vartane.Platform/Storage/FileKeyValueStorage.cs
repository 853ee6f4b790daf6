using System.Text.Json;

namespace Vartane.Platform;

/// <summary>
/// Storage in one JSON file. Every change is written atomically (temporary file, flush to disk, rename),
/// so a crash leaves either the old or the new file. A file that cannot be read is moved aside, never overwritten.
/// </summary>
public sealed class FileKeyValueStorage : IKeyValueStorage
{
    readonly string pPath;
    readonly Dictionary<string, string> pValues;

    public FileKeyValueStorage(string aPath)
    {
        pPath = aPath;
        pValues = Read(aPath);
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

    static Dictionary<string, string> Read(string aPath)
    {
        if (!File.Exists(aPath)) return new Dictionary<string, string>();
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(aPath));
            if (values != null) return values;
            throw new JsonException("the file holds no object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = aPath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
            try { File.Move(aPath, aside); } catch (IOException) { }
            EngineConsole.Write(LogLevel.Error, $"{aPath}: stored settings could not be read ({e.Message}); kept as {aside}, starting afresh.");
            return new Dictionary<string, string>();
        }
    }

    void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pPath))!);
        var temporary = pPath + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, pValues, new JsonSerializerOptions { WriteIndented = true });
            stream.Flush(true);
        }
        File.Move(temporary, pPath, true);
    }
}
