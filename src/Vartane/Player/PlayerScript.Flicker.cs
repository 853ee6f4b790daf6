using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

/// <summary>Worn-out special equipment flickers, faster the fewer uses it has left.</summary>
public sealed partial class PlayerScript
{
    const int FLICKER_FROM_USES = 3;

    float pSwordFlickTime;
    float pShieldFlickTime;
    float pOldSwordFlickTime;
    float pOldShieldFlickTime;

    /// <summary>Every frame, except while a request waits to be taken.</summary>
    public void UpdateWeapons()
    {
        if (pRequestPending) return;
        if (pHoldsSpecialWeapon && pSwordHitAmount <= FLICKER_FROM_USES)
            pFlicker(pRightHandEquip, pSwordHitAmount, ref pSwordFlickTime, ref pOldSwordFlickTime,
                GameData.rightHandEquip == SHOTGUN ? pShotgunNormalMaterial : pWeaponsDeluxeMaterial);
        if (pHoldsSpecialShield && pShieldHitAmount <= FLICKER_FROM_USES)
            pFlicker(pLeftHandEquip, pShieldHitAmount, ref pShieldFlickTime, ref pOldShieldFlickTime, pWeaponsDeluxeMaterial);
    }

    /// <summary>Seconds between two toggles at the given uses left: every frame once none is left.</summary>
    public static float FlickerInterval(int aUsesLeft) => aUsesLeft switch { 3 => 0.5f, 2 => 0.3f, 1 => 0.1f, _ => 0f };

    void pFlicker(Node? anEquipment, int aUsesLeft, ref float aTime, ref float aLastToggle, Material? aNormal)
    {
        aTime += Time.DeltaTime;
        if (aTime - aLastToggle <= FlickerInterval(aUsesLeft) || anEquipment == null) return;
        aLastToggle = aTime;
        foreach (var renderer in anEquipment.GetComponentsInChildren<MeshRenderer>(true))
            renderer.Material = renderer.Material == pImmunityMaterial ? aNormal : pImmunityMaterial;
    }
}
