namespace Vartane.Platform;

/// <summary>Storage that lasts as long as the object: for tests and the headless backend.</summary>
public sealed class MemoryKeyValueStorage : IKeyValueStorage
{
    readonly Dictionary<string, string> pValues = new();

    public string GetString(string aKey, string aDefault = "") => pValues.TryGetValue(aKey, out var v) ? v : aDefault;
    public void SetString(string aKey, string aValue) => pValues[aKey] = aValue;
    public bool HasKey(string aKey) => pValues.ContainsKey(aKey);
    public void DeleteKey(string aKey) => pValues.Remove(aKey);
    public IEnumerable<string> Keys => pValues.Keys;
}
