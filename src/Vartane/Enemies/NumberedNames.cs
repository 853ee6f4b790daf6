namespace Vartane.Enemies;

/// <summary>Names made of a prefix and a number ("Character/HitFlesh" + 2), each built once: a fight plays thousands.</summary>
public static class NumberedNames
{
    static readonly Dictionary<string, string?[]> sNames = new(StringComparer.Ordinal);

    public static string Of(string aPrefix, int aNumber)
    {
        if (!sNames.TryGetValue(aPrefix, out var names) || names.Length <= aNumber)
        {
            var grown = new string?[Math.Max(aNumber + 1, 10)];
            names?.CopyTo(grown, 0);
            sNames[aPrefix] = names = grown;
        }
        return names[aNumber] ??= aPrefix + aNumber;
    }
}
