using Vartane.Tools;

namespace Vartane.State;

/// <summary>
/// Settings stored beside the saved progress as one "name=value" a line: every line the parser understands is taken,
/// any other is logged with its line number and the cause, and the value it would have set stays as it was.
/// </summary>
public static class StoredLines
{
    /// <param name="aParseLine">Takes a trimmed, non-empty line; returns why it cannot, or null once it is taken.</param>
    /// <returns>True when every line was taken.</returns>
    public static bool Parse(string aText, string aWhat, string aStorageKey, string aKept, Func<string, string?> aParseLine)
    {
        bool all = true;
        var lines = aText.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            var error = aParseLine(line);
            if (error == null) continue;
            all = false;
            Debug.LogError("Stored " + aWhat + " (\"" + aStorageKey + "\") line " + (i + 1) + ": " + error + "; " + aKept + ".");
        }
        return all;
    }
}
