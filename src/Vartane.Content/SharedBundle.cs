namespace Vartane.Content;

/// <summary>Where the game's loader looks for the assets of the "Shared" bundle.</summary>
public static class SharedBundle
{
    public const string PREFABS = "BundleAssets/Shared/Prefabs/";
    public const string MATERIALS = "BundleAssets/Shared/Materials/";

    public static string Prefab(string aName) => PREFABS + aName;
    public static string Material(string aName) => MATERIALS + aName;
}
