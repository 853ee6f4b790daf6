namespace Vartane.Platform;

/// <summary>Strings kept under keys across runs.</summary>
public interface IKeyValueStorage
{
    string GetString(string aKey, string aDefault = "");
    void SetString(string aKey, string aValue);
    bool HasKey(string aKey);
    void DeleteKey(string aKey);

    /// <summary>Why changes no longer reach lasting storage, naming where; null while they do.</summary>
    string? WriteFailure => null;

    /// <summary>
    /// What other copies of the game running on the same storage stored under the key, taken once, for the caller to
    /// merge into its own value before it next writes the key; none where one copy runs alone.
    /// </summary>
    IReadOnlyList<string> TakeOtherCopies(string aKey) => [];
}
