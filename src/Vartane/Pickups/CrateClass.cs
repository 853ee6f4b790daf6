using Vartane.Enemies;
using Vartane.Platform;

namespace Vartane.Pickups;

/// <summary>
/// What a crate is made of, read from its kind: shield and armour crates are metal, magic ones an orb, the rest wood.
/// The hit and the break are decided apart, so a kind holding both "Magic" and a metal word rings like metal and
/// opens like an orb.
/// </summary>
public static class CrateClass
{
    static bool IsMetal(string aKind) => aKind.Contains("Shield") || aKind.Contains("Armor");
    static bool IsOrb(string aKind) => aKind.Contains("Magic");

    public static string HitSound(string aKind) =>
        IsMetal(aKind) ? NumberedNames.Of("Character/HitMetal", GameRandom.Range(1, 4))
        : IsOrb(aKind) ? NumberedNames.Of("Effects/HitOrb", GameRandom.Range(1, 4))
        : NumberedNames.Of("Effects/HitCrate", GameRandom.Range(1, 3));

    public static string HitEffect(string aKind) =>
        IsMetal(aKind) || IsOrb(aKind) ? "Effects/CrateMetalHitPS" : "Effects/CrateWoodHitPS";

    public static string BreakSound(string aKind) => IsOrb(aKind) ? "Effects/OpenOrb" : "Effects/OpenCrate";

    public static string BreakEffect(string aKind) =>
        IsMetal(aKind) || IsOrb(aKind) ? "Effects/CrateMetalDestroyPS" : "Effects/CrateWoodDestroyPS";
}
