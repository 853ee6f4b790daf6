using System.Globalization;
using System.Text.RegularExpressions;

namespace Vartane.Platform;

/// <summary>Log lines carry rich-text colour tags; a terminal shows them as colours, anything else gets plain text.</summary>
public static partial class ConsoleText
{
    /// <param name="aTerminal">True when the text goes to a terminal that should show colours.</param>
    public static string Render(string aText, bool aTerminal)
    {
        if (!aText.Contains("<color=", StringComparison.Ordinal) && !aText.Contains("</color>", StringComparison.Ordinal)) return aText;
        return ColourTag().Replace(aText, aMatch => aTerminal ? Escape(aMatch) : "");
    }

    /// <summary>Colours for output that is a terminal, unless the user asked for none (NO_COLOR).</summary>
    public static bool ShowsColours(bool aRedirected) =>
        !aRedirected && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"));

    static string Escape(Match aTag)
    {
        if (aTag.Value == "</color>") return "\u001b[39m";
        var hex = aTag.Groups[1].Value;
        if (hex.Length < 6) return "";
        int Channel(int anAt) => int.Parse(hex.AsSpan(anAt, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return $"\u001b[38;2;{Channel(0)};{Channel(2)};{Channel(4)}m";
    }

    // Hexadecimal colours become terminal colours; any other colour tag is dropped.
    [GeneratedRegex("<color=(?:#([0-9A-Fa-f]{6})(?:[0-9A-Fa-f]{2})?|[^>]*)>|</color>")]
    private static partial Regex ColourTag();
}
