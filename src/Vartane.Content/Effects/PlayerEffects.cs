/*
 * Passes one asset store to each of the fighter's effect groups in turn; EnemyEffects needs its
 * own call.
 */
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>Registers every effect the player character shows.</summary>
public static class PlayerEffects
{
    public static void Register(AssetStore aStore)
    {
        WalkEffects.Register(aStore);
        // Burning enemies depend on this call too, as it registers CharacterOnFire.
        PowerModeEffects.Register(aStore);
        EquipEffects.Register(aStore);
        ChargeEffects.Register(aStore);
        HitEffects.Register(aStore);
        MenuIntroEffects.Register(aStore);
        WeaponEffects.Register(aStore);
    }
}
