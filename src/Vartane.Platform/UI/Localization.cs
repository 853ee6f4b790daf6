namespace Vartane.Platform;

/// <summary>
/// Localisation tables by language name. Choosing a language stores its name under the persistent key "Language";
/// until one is chosen, the stored language (or <see cref="StartingLanguage"/>) is used. A key without text in the
/// current language gives the key itself.
/// </summary>
public sealed class Localization : Component
{
    public const string LANGUAGE_KEY = "Language";

    readonly Dictionary<string, IReadOnlyDictionary<string, string>> pTables = new(StringComparer.Ordinal);
    string? pCurrent;

    public string StartingLanguage { get; set; } = "English (US)";
    public IEnumerable<string> Languages => pTables.Keys;

    /// <summary>Adds or replaces the table of one language.</summary>
    public void SetLanguage(string aLanguage, IReadOnlyDictionary<string, string> aTable) => pTables[aLanguage] = aTable;

    public void SetLanguages(IReadOnlyDictionary<string, Dictionary<string, string>> aTables)
    {
        foreach (var (language, table) in aTables) SetLanguage(language, table);
    }

    /// <summary>The language in use; setting an unknown one is logged and changes nothing.</summary>
    public string CurrentLanguage
    {
        get => pCurrent ??= Engine.Storage.GetString(LANGUAGE_KEY, StartingLanguage);
        set
        {
            if (!pTables.ContainsKey(value))
            {
                EngineConsole.Write(LogLevel.Error, $"Localization \"{Name}\": no table for the language \"{value}\".");
                return;
            }
            pCurrent = value;
            Engine.Storage.SetString(LANGUAGE_KEY, value);
        }
    }

    public bool Has(string aKey) => pTables.TryGetValue(CurrentLanguage, out var table) && table.ContainsKey(aKey);

    public string Get(string aKey) =>
        pTables.TryGetValue(CurrentLanguage, out var table) && table.TryGetValue(aKey, out var text) ? text : aKey;
}
