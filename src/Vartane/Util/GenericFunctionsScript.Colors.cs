using Vartane.Config;
using Vartane.Platform;

namespace Vartane.Util;

public static partial class GenericFunctionsScript
{
    public const float COLORINTTOFLOAT = 0.003921568859368563f;

    /// <summary>
    /// A colour from a configuration list of three or four numbers: floats from 0 to 1 when the first is a float, else
    /// ints from 0 to 255; alpha 1 when only three are given.
    /// </summary>
    public static Color ColorFromList(List<DicEntry> aList)
    {
        bool floats = aList[0].type == DicEntry.EntryType.FLOAT;
        float Channel(int anIndex) => floats ? aList[anIndex].f : aList[anIndex].i * COLORINTTOFLOAT;
        return new Color(Channel(0), Channel(1), Channel(2), aList.Count > 3 ? Channel(3) : 1f);
    }
}
