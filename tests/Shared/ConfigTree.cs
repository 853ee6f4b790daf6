/*
 * Parses configuration text through TextLoader and renders the resulting tree as one line, with
 * each scalar marked by its type, so that INT:1 and FLOAT:1 compare as different. Pairs keep the
 * tree's order, so reordered keys also differ.
 */
using System.Globalization;
using Vartane.Config;

namespace Vartane.Tests.Config;

/// <summary>Reading helpers and a typed dump of a tree, so tests compare trees independently of the writer.</summary>
static class ConfigTree
{
    public static OrderedDictionary<string, DicEntry> Read(string aText)
    {
        var tree = new OrderedDictionary<string, DicEntry>();
        TextLoader.LoadText(aText, tree);
        return tree;
    }

    /// <summary>
    /// Containers come back as their dump text, scalars as the bare value.
    /// </summary>
    public static object Value(DicEntry anEntry) => anEntry.type switch
    {
        DicEntry.EntryType.BOOL => anEntry.b,
        DicEntry.EntryType.INT => anEntry.i,
        DicEntry.EntryType.FLOAT => anEntry.f,
        DicEntry.EntryType.STRING => anEntry.s,
        _ => Dump(anEntry),
    };

    public static string Dump(OrderedDictionary<string, DicEntry> aTree) =>
        "{" + string.Join(" ", aTree.Select(aPair => aPair.Key + "=" + Dump(aPair.Value))) + "}";

    /// <summary>
    /// A tree of a = 1 and b = (2 0.5) gives {a=INT:1 b=(INT:2 FLOAT:0.5)}.
    /// </summary>
    public static string Dump(DicEntry anEntry) => anEntry.type switch
    {
        DicEntry.EntryType.DICT => Dump(anEntry.d),
        DicEntry.EntryType.LIST => "(" + string.Join(" ", anEntry.l.Select(Dump)) + ")",
        DicEntry.EntryType.FLOAT => "FLOAT:" + anEntry.f.ToString("R", CultureInfo.InvariantCulture),
        _ => anEntry.type + ":" + Value(anEntry),
    };
}
