/*
 * Loads the text file of each listed language through the asset store and parses it into a
 * dictionary of texts by key.
 */
using Vartane.Platform;

namespace Vartane.Content;

/// <summary>Every shipped localisation table, parsed, by language name.</summary>
public static class LocalizationTables
{
    public static Dictionary<string, Dictionary<string, string>> Load(AssetStore aStore)
    {
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var language in ContentTexts.Languages())
        {
            var text = aStore.Load<TextAsset>(ContentTexts.LOCALIZATION_FOLDER + language + ".txt")!;
            // The asset's name is passed along so that a parse error can say which table is at
            // fault.
            tables[language] = LocalizationText.Parse(text.Text, text.Name);
        }
        return tables;
    }
}
