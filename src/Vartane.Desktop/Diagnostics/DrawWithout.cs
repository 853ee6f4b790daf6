namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// Parts of the drawn frame left out, to measure what each costs: VARTANE_DRAW_WITHOUT holds a comma-separated list of
/// "still" (opaque meshes that are not skinned: the arena, props, weapons), "skinned", "transparent" (meshes),
/// "particles", "backdrop" (the sky), "post" (the post effects) and "interface".
/// </summary>
static class DrawWithout
{
    static readonly string[] sParts = (Environment.GetEnvironmentVariable("VARTANE_DRAW_WITHOUT") ?? "").Split(',');

    public static readonly bool Still = Has("still"), Skinned = Has("skinned"), Transparent = Has("transparent"),
        Particles = Has("particles"), Backdrop = Has("backdrop"), Post = Has("post"), Interface = Has("interface");

    /// <summary>Whether a mesh of this kind is left out.</summary>
    public static bool Leaves(bool aTransparent, bool aSkinned) => aTransparent ? Transparent : aSkinned ? Skinned : Still;

    static bool Has(string aPart) => Array.IndexOf(sParts, aPart) >= 0;
}
