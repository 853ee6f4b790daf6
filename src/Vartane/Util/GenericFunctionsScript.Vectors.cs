using System.Numerics;
using Vartane.Config;

namespace Vartane.Util;

public static partial class GenericFunctionsScript
{
    /// <summary>A vector from a configuration list of three floats (x, y, z).</summary>
    public static Vector3 VectorFromList(List<DicEntry> aList) => new(aList[0].f, aList[1].f, aList[2].f);
}
