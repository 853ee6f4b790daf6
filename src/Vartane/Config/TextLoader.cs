using System.Globalization;
using System.Text;
using Vartane.Tools;

namespace Vartane.Config;

/// <summary>
/// Reads the game's configuration texts into trees of <see cref="DicEntry"/> and writes chosen top-level keys back.
/// The state is static: one load or save at a time, on the main thread.
/// </summary>
public static class TextLoader
{
    /// <summary>
    /// Deepest nesting of lists and dictionaries read or written; far beyond any text of ours, and it keeps reading
    /// and writing, which recurse per level, clear of the stack's end.
    /// </summary>
    public const int MAX_NESTING = 1000;

    // Per thread only so that parallel test runs cannot corrupt each other's loads; the game uses one thread.
    // Each load and save sets its fields before use; the null is only the default every thread starts with.
#pragma warning disable CA2019
    [ThreadStatic] static OrderedDictionary<string, DicEntry> pDictionaryVar = null!;
    [ThreadStatic] static string pCurrentParseSetName = null!;
    [ThreadStatic] static string pText = null!;
    [ThreadStatic] static int pProgress;
    [ThreadStatic] static int pTextLength;
    [ThreadStatic] static StringBuilder pSaveString = null!;
    [ThreadStatic] static string? pFileName;
    [ThreadStatic] static int pLineScanned;
    [ThreadStatic] static int pLineOfScanned;
#pragma warning restore CA2019

    public static void LoadText(string aTextFileData, OrderedDictionary<string, DicEntry> aVarDic) =>
        pLoad(aTextFileData, aVarDic, null);

    /// <summary>As the two-argument form; errors lead with "<paramref name="aFileName"/>:line: ".</summary>
    public static void LoadText(string aTextFileData, OrderedDictionary<string, DicEntry> aVarDic, string aFileName) =>
        pLoad(aTextFileData, aVarDic, aFileName);

    public static string SaveText(OrderedDictionary<string, DicEntry> aVarDic) => SaveText(aVarDic, null);

    public static string SaveText(OrderedDictionary<string, DicEntry> aVarDic, IReadOnlyList<string>? aSaveList)
    {
        if (aSaveList == null)
        {
            if (!aVarDic.TryGetValue("SaveList", out var saveListEntry))
                throw new InvalidOperationException("TextLoader::saveText, no save list was given or found");
            aSaveList = saveListEntry.l.Select(anItem => anItem.s).ToList();
        }
        pSaveString = new StringBuilder();
        foreach (var name in aSaveList)
        {
            if (aVarDic.TryGetValue(name, out var entry))
                pSaveMainProp(name, entry);
            else
                Debug.LogError("TextLoader::saveText, property " + name + " was not found in given dictionary! Saving of this property is skipped.");
        }
        return pSaveString.ToString();
    }

    static void pLoad(string aText, OrderedDictionary<string, DicEntry> aVarDic, string? aFileName)
    {
        pDictionaryVar = aVarDic;
        pCurrentParseSetName = "";
        pText = aText;
        pProgress = 0;
        pTextLength = aText.Length;
        pFileName = aFileName;
        pLineScanned = 0;
        pLineOfScanned = 1;
        while (pProgress < pTextLength)
            pParseLine();
    }

    static void pParseLine()
    {
        pSkipWhiteSpace();
        if (pTestForNewLine() || pTestForString("//"))
        {
            pSkipUntilNewLine();
            return;
        }
        if (pCurrentParseSetName == "")
        {
            if (pTestForStringWithinLine("_Begin"))
            {
                var name = pGetIdentifier('_');
                pReadString("_Begin");
                pCurrentParseSetName = name;
                pDictionaryVar[name] = pAtThisLine(new DicEntry(new OrderedDictionary<string, DicEntry>()));
            }
            else
            {
                pSkipWhiteSpace();
                // A lone character after the last line break is dropped rather than read as a key.
                if (pProgress == pTextLength - 1)
                {
                    pProgress = pTextLength;
                    return;
                }
                var key = pGetIdentifier();
                pSkipWhiteSpace();
                pParseValue(anEntry => pDictionaryVar[key] = anEntry, false, 0);
            }
        }
        else
        {
            var endMarker = pCurrentParseSetName + "_End";
            if (pTestForString(endMarker))
            {
                pReadString(endMarker);
                pCurrentParseSetName = "";
            }
            else
            {
                var set = pDictionaryVar[pCurrentParseSetName].d;
                var key = pGetIdentifier();
                pSkipWhiteSpace();
                pParseValue(anEntry => set[key] = anEntry, false, 0);
            }
        }
        pSkipUntilNewLine();
    }

    /// <param name="aDepth">How many lists and dictionaries enclose the value.</param>
    static void pParseValue(Action<DicEntry> aStore, bool anIsListItem, int aDepth)
    {
        if (pCharAt(pProgress) != '[')
        {
            aStore(pAtThisLine(pPlainEntry(pGetBaseValue())));
            return;
        }
        if (anIsListItem)
            throw pFormatError("A list can only hold plain values");
        if (aDepth >= MAX_NESTING)
            throw pFormatError("Lists and dictionaries nested deeper than " + MAX_NESTING + " levels");
        pProgress += 1;
        if (pCharAt(pProgress) == '#')
        {
            var dictionary = new OrderedDictionary<string, DicEntry>();
            aStore(pAtThisLine(new DicEntry(dictionary)));
            do
            {
                pSkipWhiteSpace();
                pReadString("#");
                var key = pGetIdentifier(':');
                pSkipWhiteSpace();
                pReadString(":");
                pSkipWhiteSpace();
                pParseValue(anEntry => dictionary[key] = anEntry, false, aDepth + 1);
                pSkipWhiteSpace();
            }
            while (pNextChar() == ',');
            pProgress -= 1;
        }
        else
        {
            var list = new List<DicEntry>();
            aStore(pAtThisLine(new DicEntry(list)));
            pSkipWhiteSpace();
            if (pCharAt(pProgress) != ']')
            {
                do
                {
                    pSkipWhiteSpace();
                    pParseValue(list.Add, true, aDepth + 1);
                    pSkipWhiteSpace();
                }
                while (pNextChar() == ',');
                pProgress -= 1;
            }
        }
        pSkipWhiteSpace();
        pReadString("]");
    }

    static DicEntry pPlainEntry(string aValue)
    {
        if (pIsIntText(aValue) && int.TryParse(aValue, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var intValue))
            return new DicEntry(intValue);
        if (pIsFloatText(aValue))
            return new DicEntry(float.Parse(aValue, NumberStyles.Float, CultureInfo.InvariantCulture));
        return aValue switch
        {
            "true" or "True" => new DicEntry(true),
            "false" or "False" => new DicEntry(false),
            _ => new DicEntry(aValue),
        };
    }

    // The number forms are checked in one pass each: a backtracking pattern took time in the square of a long run
    // of digits that turns out not to be a number.

    /// <summary>An optional sign, then decimal digits only.</summary>
    static bool pIsIntText(string aValue)
    {
        int index = aValue.Length > 0 && aValue[0] is '+' or '-' ? 1 : 0;
        return pSkipDigits(aValue, ref index) > 0 && index == aValue.Length;
    }

    /// <summary>An optional sign, digits with an optional "." and fraction (digits on at least one side), an optional exponent; or the words for infinities and NaN.</summary>
    static bool pIsFloatText(string aValue)
    {
        if (aValue is "Infinity" or "-Infinity" or "NaN") return true;
        int index = aValue.Length > 0 && aValue[0] is '+' or '-' ? 1 : 0;
        int digits = pSkipDigits(aValue, ref index);
        if (index < aValue.Length && aValue[index] == '.')
        {
            index++;
            digits += pSkipDigits(aValue, ref index);
        }
        if (digits == 0) return false;
        if (index < aValue.Length && aValue[index] is 'e' or 'E')
        {
            index++;
            if (index < aValue.Length && aValue[index] is '+' or '-') index++;
            if (pSkipDigits(aValue, ref index) == 0) return false;
        }
        return index == aValue.Length;
    }

    static int pSkipDigits(string aValue, ref int anIndex)
    {
        int start = anIndex;
        while (anIndex < aValue.Length && char.IsAsciiDigit(aValue[anIndex])) anIndex++;
        return anIndex - start;
    }

    static void pSkipWhiteSpace()
    {
        char c;
        do
        {
            c = pCharAt(pProgress);
            pProgress += 1;
        }
        while ((pProgress < pTextLength && c == ' ') || c == '\t');
        pProgress -= 1;
    }

    static bool pTestForNewLine()
    {
        var c = pCharAt(pProgress);
        if (c == '\r')
        {
            if (pCharAt(pProgress + 1) != '\n')
                throw pFormatError("No Line Feed (/n) after a Carriage Return (/r)");
            return true;
        }
        return c == '\n';
    }

    static bool pTestForString(string aString)
    {
        for (var index = 0; index < aString.Length; index++)
        {
            if (pCharAt(pProgress + index) != aString[index])
                return false;
        }
        return true;
    }

    static bool pTestForStringWithinLine(string aString)
    {
        var end = pProgress;
        while (end < pTextLength && pText[end] != '\n' && pText[end] != '\r'
               && !(pText[end] == '/' && end > pProgress && pText[end - 1] == '/'))
            end++;
        return pText.AsSpan(pProgress, end - pProgress).Contains(aString.AsSpan(), StringComparison.Ordinal);
    }

    static void pReadString(string aString)
    {
        foreach (var expected in aString)
        {
            if (pCharAt(pProgress) != expected)
            {
                var from = Math.Max(0, pProgress - 10);
                var to = Math.Min(pTextLength, pProgress + 10);
                throw pFormatError("Did not read " + aString + " in the following " + pText[from..to]);
            }
            pProgress += 1;
        }
    }

    static void pSkipUntilNewLine()
    {
        while (pProgress < pTextLength && pText[pProgress] != '\r' && pText[pProgress] != '\n')
            pProgress += 1;
        if (pCharAt(pProgress) == '\r')
            pProgress += 1;
        pProgress += 1;
    }

    // Identifiers also stop at a line break, so a key without a value fails on its own line as an empty value.
    static string pGetIdentifier(char? aStop = null)
    {
        var start = pProgress;
        for (var c = pCharAt(pProgress); c != ' ' && c != '\t' && c != ',' && c != '\n' && c != '\r' && c != aStop; c = pCharAt(pProgress))
            pProgress += 1;
        if (pProgress == start)
            throw pFormatError("Failed to read identifier at character " + pProgress + ", found '" + pDescribe(pText[pProgress]) + "'");
        return pText[start..pProgress];
    }

    static string pGetBaseValue()
    {
        var start = pProgress;
        for (var c = pCharAt(pProgress); c != '\n' && c != '\r' && c != ',' && c != ']'; c = pCharAt(pProgress))
        {
            if (c == '/' && pProgress > start && pText[pProgress - 1] == '/')
                return pRemoveTrailingWhiteSpace(pText[start..(pProgress - 1)]);
            pProgress += 1;
        }
        return pRemoveTrailingWhiteSpace(pText[start..pProgress]);
    }

    static string pRemoveTrailingWhiteSpace(string aString)
    {
        if (aString.Length == 0)
            throw pFormatError("Empty value");
        var length = aString.Length;
        while (length > 1 && (aString[length - 1] == ' ' || aString[length - 1] == '\t'))
            length--;
        return aString[..length];
    }

    static char pNextChar()
    {
        var c = pCharAt(pProgress);
        pProgress += 1;
        return c;
    }

    static char pCharAt(int anIndex) =>
        anIndex < pTextLength ? pText[anIndex] : throw pFormatError("Unexpected end of text");

    static string pDescribe(char aChar) => aChar switch
    {
        '\n' => "/n",
        '\r' => "/r",
        '\t' => "/t",
        _ => aChar.ToString(),
    };

    static ConfigFormatException pFormatError(string aReason) => new(aReason, pFileName, pCurrentLine());

    static DicEntry pAtThisLine(DicEntry anEntry)
    {
        anEntry.line = pCurrentLine();
        return anEntry;
    }

    /// <summary>The line the reader stands on, counted on from the last time it was asked: reading only moves forward.</summary>
    static int pCurrentLine()
    {
        var end = Math.Min(pProgress, pTextLength);
        if (end < pLineScanned)
        {
            pLineScanned = 0;
            pLineOfScanned = 1;
        }
        for (; pLineScanned < end; pLineScanned++)
        {
            if (pText[pLineScanned] == '\n')
                pLineOfScanned++;
        }
        return pLineOfScanned;
    }

    static void pSaveMainProp(string aName, DicEntry anEntry)
    {
        pSaveString.Append(aName).Append(' ');
        pSaveProp(anEntry, 0);
        pSaveString.Append("\r\n");
    }

    /// <param name="aDepth">How many lists and dictionaries enclose the value.</param>
    static void pSaveProp(DicEntry anEntry, int aDepth)
    {
        if (!anEntry.IsComplexProp())
        {
            pSaveString.Append(pSaveBaseProp(anEntry));
            return;
        }
        // Also what stops a dictionary that holds itself.
        if (aDepth >= MAX_NESTING)
            throw new InvalidOperationException("Attempted to write lists and dictionaries nested deeper than " + MAX_NESTING + " levels, which could not be read back.");
        if (anEntry.type == DicEntry.EntryType.DICT) pSaveDict(anEntry.d, aDepth + 1);
        else pSaveList(anEntry.l, aDepth + 1);
    }

    static string pSaveBaseProp(DicEntry anEntry) => anEntry.type switch
    {
        DicEntry.EntryType.BOOL => anEntry.b ? "true" : "false",
        DicEntry.EntryType.INT => anEntry.i.ToString(CultureInfo.InvariantCulture),
        DicEntry.EntryType.FLOAT => pFloatText(anEntry.f),
        _ => anEntry.s,
    };

    // At most 7 significant digits, always with a "." so the text reads back as a float: the ".0" goes before
    // the exponent of forms such as 1E-05, and the words for infinities and NaN are kept as the reader knows them.
    static string pFloatText(float aValue)
    {
        var text = aValue.ToString("G7", CultureInfo.InvariantCulture);
        if (!float.IsFinite(aValue) || text.Contains('.'))
            return text;
        var exponent = text.IndexOf('E');
        return exponent < 0 ? text + ".0" : text.Insert(exponent, ".0");
    }

    static void pSaveDict(OrderedDictionary<string, DicEntry> aDictionary, int aDepth)
    {
        if (aDictionary.Count == 0)
            throw new InvalidOperationException("Attempted to write an empty dictionary, this is currently not possible.");
        var separator = '[';
        foreach (var (key, value) in aDictionary)
        {
            pSaveString.Append(separator).Append('#').Append(key).Append(':');
            pSaveProp(value, aDepth);
            separator = ',';
        }
        pSaveString.Append(']');
    }

    static void pSaveList(List<DicEntry> aList, int aDepth)
    {
        pSaveString.Append('[');
        for (int index = 0; index < aList.Count; index++)
        {
            if (index > 0) pSaveString.Append(',');
            pSaveProp(aList[index], aDepth);
        }
        pSaveString.Append(']');
    }
}
