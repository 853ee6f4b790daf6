namespace Vartane.Platform;

/// <summary>Named layers (up to 32) for drawing masks and physics filtering.</summary>
public sealed class LayerTable
{
    readonly string[] pNames = new string[32];

    public LayerTable(params string[] aNames)
    {
        for (int i = 0; i < aNames.Length; i++) pNames[i] = aNames[i];
    }

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public int NameToLayer(string aName) => Array.IndexOf(pNames, aName);

    public string? LayerToName(int aLayer) => aLayer is >= 0 and < 32 ? pNames[aLayer] : null;

    public int Mask(params string[] aNames)
    {
        int mask = 0;
        foreach (var name in aNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }
}
