using System.Globalization;

namespace Vartane.Config;

/// <summary>
/// Checks a configuration tree against what the game reads from it, and words each problem as "file:line: what is
/// wrong", the line being that of the entry that lacks a key or holds a wrong value. Every problem is collected, so a
/// text with several mistakes is mended in one go.
/// </summary>
public sealed class ConfigChecker
{
    readonly string pFile;

    public ConfigChecker(string aFile, OrderedDictionary<string, DicEntry> aTree)
    {
        pFile = aFile;
        tree = aTree;
    }

    public readonly OrderedDictionary<string, DicEntry> tree;
    public readonly List<string> problems = new();

    /// <summary>A section ("Name_Begin" ... "Name_End"); null, with a problem, when it is missing or not a section.</summary>
    public OrderedDictionary<string, DicEntry>? Section(string aName)
    {
        if (!tree.TryGetValue(aName, out var entry))
        {
            Problem(null, "there is no section " + aName);
            return null;
        }
        if (entry.type == DicEntry.EntryType.DICT) return entry.d;
        Problem(entry, aName + " must be a section (" + aName + "_Begin ... " + aName + "_End)");
        return null;
    }

    /// <summary>
    /// An entry of a section, or a key of an entry, that must be there; null, with a problem, when it is not. What owns
    /// it is named in the problem; an empty name stands for the text's top level.
    /// </summary>
    public DicEntry? Key(OrderedDictionary<string, DicEntry> anOwner, DicEntry? anOwnerEntry, string aWhat, string aKey)
    {
        if (anOwner.TryGetValue(aKey, out var entry)) return entry;
        Problem(anOwnerEntry, aWhat == "" ? "there is no " + aKey : aWhat + " has no " + aKey);
        return null;
    }

    /// <summary>A key that must hold a value of the type; true when it does.</summary>
    public bool Value(OrderedDictionary<string, DicEntry> anOwner, DicEntry? anOwnerEntry, string aWhat, string aKey, DicEntry.EntryType aType)
    {
        var entry = Key(anOwner, anOwnerEntry, aWhat, aKey);
        return entry != null && OfType(entry, aWhat == "" ? aKey : aWhat + "'s " + aKey, aType);
    }

    /// <summary>A dictionary entry ("[#Key:value, ...]") of the section; null, with a problem, when it is anything else.</summary>
    public OrderedDictionary<string, DicEntry>? Fields(DicEntry anEntry, string aWhat) =>
        OfType(anEntry, aWhat, DicEntry.EntryType.DICT) ? anEntry.d : null;

    /// <summary>True when the entry holds the type; otherwise a problem that says what it should be.</summary>
    public bool OfType(DicEntry anEntry, string aWhat, DicEntry.EntryType aType)
    {
        if (anEntry.type == aType) return true;
        Problem(anEntry, aWhat + " must be " + Describe(aType) + ", not " + Describe(anEntry));
        return false;
    }

    /// <summary>A list of numbers of the given length (a colour, a position).</summary>
    public void Numbers(OrderedDictionary<string, DicEntry> anOwner, DicEntry? anOwnerEntry, string aWhat, string aKey, int aCount)
    {
        var entry = Key(anOwner, anOwnerEntry, aWhat, aKey);
        if (entry == null || !OfType(entry, aWhat + "'s " + aKey, DicEntry.EntryType.LIST)) return;
        if (entry.l.Count != aCount || entry.l.Any(n => n.type is not (DicEntry.EntryType.INT or DicEntry.EntryType.FLOAT)))
            Problem(entry, aWhat + "'s " + aKey + " must be a list of " + aCount + " numbers");
    }

    /// <summary>Records a problem at the entry's line (the file alone when there is no entry or it was not read from the text).</summary>
    public void Problem(DicEntry? anAt, string aReason) =>
        problems.Add(anAt is { line: > 0 } ? string.Create(CultureInfo.InvariantCulture, $"{pFile}:{anAt.line}: {aReason}") : pFile + ": " + aReason);

    static string Describe(DicEntry.EntryType aType) => aType switch
    {
        DicEntry.EntryType.BOOL => "true or false",
        DicEntry.EntryType.INT => "a whole number",
        DicEntry.EntryType.FLOAT => "a decimal number (such as 2.0)",
        DicEntry.EntryType.STRING => "a name",
        DicEntry.EntryType.DICT => "a dictionary ([#Key:value, ...])",
        _ => "a list ([a, b, ...])",
    };

    static string Describe(DicEntry anEntry) => anEntry.type switch
    {
        DicEntry.EntryType.BOOL => anEntry.b ? "true" : "false",
        DicEntry.EntryType.INT => anEntry.i.ToString(CultureInfo.InvariantCulture),
        DicEntry.EntryType.FLOAT => DecimalText(anEntry.f),
        DicEntry.EntryType.STRING => "\"" + anEntry.s + "\"",
        DicEntry.EntryType.DICT => "a dictionary",
        _ => "a list",
    };

    static string DecimalText(float aValue)
    {
        var text = aValue.ToString(CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') || !float.IsFinite(aValue) ? text : text + ".0";
    }
}
