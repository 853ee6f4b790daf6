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
}
