/*
 * Registers with the asset store a factory for each armour's painted body material and one for the
 * untextured immunity flash, all built through Body so they start from the same shader values.
 */
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>The player's body materials: one per armour ("Player/" + armour + "_Material") and the immunity flash.</summary>
public static class PlayerMaterials
{
    public const string IMMUNITY = "Player/PlayerImmunity_Material";
    public static readonly Color HITCOLOR = new(0.443f, 0.133f, 0.061f);

    /// <summary>
    /// Register repeats the "_Material" suffix for the material's own name, without the folder, so
    /// change both together.
    /// </summary>
    public static string PathOf(string anArmour) => "Player/" + anArmour + "_Material";

    public static void Register(AssetStore aStore)
    {
        foreach (var (armour, layers) in ArmourPainter.ARMOURS)
            aStore.Register(SharedBundle.Material(PathOf(armour)), () => Body(armour + "_Material", ArmourPainter.Paint(armour, layers)));
        aStore.Register(SharedBundle.Material(IMMUNITY), () =>
        {
            var flash = Body("PlayerImmunity_Material", null);
            // Replaces the white set by Body; each call there makes a new material, so the armours
            // keep theirs.
            flash.Color = new Color(1f, 0.85f, 0.8f);
            flash.SetColor("_Emission", new Color(0.6f, 0.6f, 0.6f));
            return flash;
        });
    }

    static Material Body(string aName, Texture? aTexture)
    {
        var material = new Material(aName, Color.White) { MainTexture = aTexture };
        material.SetFloat("_Height", 0f);
        material.SetFloat("_Hit", 0f);
        material.SetColor("_HitColor", HITCOLOR);
        return material;
    }
}
