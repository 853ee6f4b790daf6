/*
 * Checks how Localization picks texts by language, remembers the chosen language and feeds labels,
 * and that the font's list of characters covers the shipped tables. The lookup tests build a small
 * two-language table with Create on a UiFixture. Two tables made on one fixture share its storage,
 * which is how the second one finds the language chosen through the first.
 */
using Vartane.Platform;

namespace Vartane.Tests.UI;

[Collection("GameState")]
public class LocalizationTests
{
    static Localization Create(UiFixture aUi)
    {
        var localization = aUi.Engine.Scene.Create("Localization").AddComponent<Localization>();
        // BrandingURL is left out of the Portuguese table on purpose: the tests need a key that
        // one language has and the other lacks.
        localization.SetLanguages(new Dictionary<string, Dictionary<string, string>>
        {
            ["English (US)"] = new() { ["WaveText"] = "Wave", ["BrandingURL"] = "https://example.org" },
            ["Portuguese (BR)"] = new() { ["WaveText"] = "Onda" },
        });
        return localization;
    }

    [Fact]
    public void TextsComeFromTheCurrentLanguageAndAMissingKeyGivesTheKey()
    {
        using var ui = new UiFixture();
        var localization = Create(ui);

        Assert.Equal("English (US)", localization.CurrentLanguage);
        Assert.Equal("Wave", localization.Get("WaveText"));
        localization.CurrentLanguage = "Portuguese (BR)";
        Assert.Equal("Onda", localization.Get("WaveText"));
        // There is no fallback to English: the key itself comes back although the English table
        // has a text for it, and Has also answers for the current language only.
        Assert.Equal("BrandingURL", localization.Get("BrandingURL"));
        Assert.False(localization.Has("BrandingURL"));
    }

    [Fact]
    public void ChoosingALanguageStoresItAndALaterTableStartsInIt()
    {
        using var ui = new UiFixture();
        Create(ui).CurrentLanguage = "Portuguese (BR)";
        Assert.Equal("Portuguese (BR)", ui.Backend.Storage.GetString(Localization.LANGUAGE_KEY));

        var next = Create(ui);
        Assert.Equal("Onda", next.Get("WaveText"));

        var lines = new List<string>();
        // The sink is static, so it is put back in a finally block. Otherwise a throwing setter
        // would leave later tests writing into this list.
        var sink = EngineConsole.Sink;
        EngineConsole.Sink = (_, text) => lines.Add(text);
        try { next.CurrentLanguage = "No Such Language"; }
        finally { EngineConsole.Sink = sink; }
        Assert.Equal("Portuguese (BR)", next.CurrentLanguage);
        Assert.Single(lines, l => l.Contains("No Such Language"));
    }

    [Fact]
    public void ALabelWithAKeyShowsTheLocalisedText()
    {
        using var ui = new UiFixture();
        ui.Root.Localization = Create(ui);
        ui.Add<UiLabel>("Header", null, l => l.Key = "WaveText");
        ui.Add<UiLabel>("Missing", null, l => l.Key = "NoSuchKey");

        Assert.Equal(new[] { "Wave", "NoSuchKey" }, ui.Draw().Texts.Select(t => t.Text));
    }

    /// <summary>The font loads these glyphs: every character a shipped table shows, and the printable ASCII names and numbers use.</summary>
    [Fact]
    public void TheFontIsAskedForEveryCharacterTheShippedTextsUse()
    {
        var codepoints = Vartane.Content.ContentTexts.TextCodepoints();
        // Comparing the list with its own sorted, distinct copy proves that it is in ascending
        // order and free of duplicates.
        Assert.Equal(codepoints.OrderBy(c => c).Distinct(), codepoints);
        // Range(32, 95) covers 32 to 126, the printable ASCII characters. The texts below are read
        // by rune, so a character stored as a surrogate pair counts as one code point.
        Assert.Subset(codepoints.ToHashSet(), Enumerable.Range(32, 95).ToHashSet());
        var store = new AssetStore();
        Vartane.Content.ContentTexts.Register(store);
        foreach (var table in Vartane.Content.LocalizationTables.Load(store).Values)
            foreach (var text in table.Values)
                foreach (var rune in text.EnumerateRunes())
                    if (!System.Text.Rune.IsControl(rune)) Assert.Contains(rune.Value, codepoints);
    }
}
