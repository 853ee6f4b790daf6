using System.Reflection;
using System.Text;
using Vartane.Platform;

namespace Vartane.Content;

/// <summary>The texts shipped inside the content assembly: configuration and localisation tables.</summary>
public static class ContentTexts
{
    public const string GLOBALS_PATH = "Config/Globals.txt";
    public const string SHARED_PATH = "Config/SharedData.txt";
    public const string LOCALIZATION_FOLDER = "Localization/";

    static readonly Assembly sAssembly = typeof(ContentTexts).Assembly;

    public static void Register(AssetStore aStore)
    {
        aStore.Register(GLOBALS_PATH, () => Read("Globals.txt"));
        aStore.Register(SHARED_PATH, () => Read("SharedData.txt"));
        aStore.Register("Data/iOS", () => Read("ScreenShots/iOS.txt"));
        aStore.Register("Data/Android", () => Read("ScreenShots/Android.txt"));
        // A table's resource name doubles as its store path, extension included.
        foreach (var resource in sAssembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(LOCALIZATION_FOLDER, StringComparison.Ordinal)) continue;
            var name = resource;
            aStore.Register(name, () => Read(name));
        }
    }

    /// <summary>The shipped Globals text, for what must be known before the game starts (the version).</summary>
    public static string GlobalsText() => Read("Globals.txt").Text;

    /// <summary>
    /// Every character a shipped text can show: printable ASCII (names, numbers, key names) and whatever else the
    /// localisation tables use, in code point order, for a font to load no more glyphs than it needs.
    /// </summary>
    public static int[] TextCodepoints()
    {
        var codepoints = new SortedSet<int>(Enumerable.Range(32, 95));
        foreach (var resource in sAssembly.GetManifestResourceNames().Where(r => r.StartsWith(LOCALIZATION_FOLDER, StringComparison.Ordinal)))
            foreach (var rune in Read(resource).Text.EnumerateRunes())
                if (!Rune.IsControl(rune)) codepoints.Add(rune.Value);
        return codepoints.ToArray();
    }

    /// <summary>The names of the localisation tables that ship ("English (US)", ...).</summary>
    public static IEnumerable<string> Languages() =>
        sAssembly.GetManifestResourceNames()
            .Where(r => r.StartsWith(LOCALIZATION_FOLDER, StringComparison.Ordinal))
            .Select(r => Path.GetFileNameWithoutExtension(r));

    /// <summary>
    /// A missing resource yields a null stream and throws here, when the text is read and not at
    /// registration.
    /// </summary>
    static TextAsset Read(string aResourceName)
    {
        using var stream = sAssembly.GetManifestResourceStream(aResourceName)
            ?? throw new FileNotFoundException($"The content has no text \"{aResourceName}\".");
        using var reader = new StreamReader(stream);
        // The asset's name drops the folder but keeps the extension: "ScreenShots/iOS.txt" becomes
        // "iOS.txt".
        return new TextAsset(Path.GetFileName(aResourceName), reader.ReadToEnd());
    }
}
