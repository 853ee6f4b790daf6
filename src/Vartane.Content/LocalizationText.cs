namespace Vartane.Content;

/// <summary>
/// Reads a localisation table: one entry per line, a key, blanks, then the text verbatim to the end of the line.
/// Texts hold addresses with "//", so the configuration format's comments cannot be used here; only whole lines starting with "//" are comments.
/// </summary>
public static class LocalizationText
{
    public static Dictionary<string, string> Parse(string aText, string aFileName)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = aText.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
            int gap = line.IndexOfAny(new[] { ' ', '\t' });
            if (gap < 0) throw new FormatException($"{aFileName}:{n + 1}: the key \"{line}\" has no text.");
            var key = line[..gap];
            var text = line[gap..].TrimStart().Replace("\\n", "\n");
            table[key] = text;
        }
        return table;
    }
}
