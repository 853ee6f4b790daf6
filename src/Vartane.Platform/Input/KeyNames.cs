/*
 * Translates between configuration names and keys through two tables built once, when the class is
 * first used. Build fills the name table, where several names may share one key, and the reverse
 * table is derived from it by keeping one name per key. Lookups are exact and case-sensitive, so
 * "Space" is not found while "space" is.
 */
namespace Vartane.Platform;

/// <summary>Lower-case key names as written in configuration ("a", "left", "space", "left shift", "1", "[1]").</summary>
public static class KeyNames
{
    /// <summary>
    /// Must stay declared above sByKey: static initialisers run in textual order, and that table is
    /// built from this one.
    /// </summary>
    static readonly Dictionary<string, Key> sByName = Build();
    /// <summary>The first name given to each key ("return" before "enter").</summary>
    static readonly Dictionary<Key, string> sByKey = sByName.GroupBy(p => p.Value).ToDictionary(g => g.Key, g => g.First().Key);

    static Dictionary<string, Key> Build()
    {
        var table = new Dictionary<string, Key>();
        for (var key = Key.A; key <= Key.Z; key++) table[key.ToString().ToLowerInvariant()] = key;
        for (int i = 0; i <= 9; i++)
        {
            table[i.ToString()] = Key.Alpha0 + i;
            table[$"[{i}]"] = Key.Keypad0 + i;
        }
        // The arithmetic needs the function keys to have consecutive values: i = 12 stores Key.F1
        // + 11 under "f12". The letter and digit loops rely on the same property.
        for (int i = 1; i <= 12; i++) table[$"f{i}"] = Key.F1 + i - 1;
        void Add(string aName, Key aKey) => table[aName] = aKey;
        Add("space", Key.Space); Add("return", Key.Enter); Add("enter", Key.Enter); Add("escape", Key.Escape);
        Add("tab", Key.Tab); Add("backspace", Key.Backspace); Add("delete", Key.Delete); Add("insert", Key.Insert);
        Add("home", Key.Home); Add("end", Key.End); Add("page up", Key.PageUp); Add("page down", Key.PageDown);
        Add("up", Key.UpArrow); Add("down", Key.DownArrow); Add("left", Key.LeftArrow); Add("right", Key.RightArrow);
        Add("left shift", Key.LeftShift); Add("right shift", Key.RightShift);
        Add("left ctrl", Key.LeftControl); Add("right ctrl", Key.RightControl);
        Add("left alt", Key.LeftAlt); Add("right alt", Key.RightAlt);
        Add("-", Key.Minus); Add("=", Key.Equals); Add(",", Key.Comma); Add(".", Key.Period); Add("/", Key.Slash);
        Add(";", Key.Semicolon); Add("'", Key.Apostrophe); Add("[", Key.LeftBracket); Add("]", Key.RightBracket);
        Add("\\", Key.Backslash); Add("`", Key.BackQuote); Add("pause", Key.Pause);
        return table;
    }

    /// <summary>
    /// An unknown name returns false with aKey at its default value, so test the result before
    /// using the key; a null name throws.
    /// </summary>
    public static bool TryParse(string aName, out Key aKey) => sByName.TryGetValue(aName, out aKey);

    public static bool IsKnown(string aName) => sByName.ContainsKey(aName);

    /// <summary>The configuration name of a key; null for a key without one.</summary>
    public static string? NameOf(Key aKey) => sByKey.GetValueOrDefault(aKey);
}
