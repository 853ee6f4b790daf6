using System.Numerics;
using Vartane.Cameras;
using Vartane.Config;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.Player;

/// <summary>What the fighter holds: putting it in his hands, the uses of special equipment and their fall-back to the defaults.</summary>
public sealed partial class PlayerScript
{
    const float EQUIP_TIME_SCALE = 0.3f;
    const float EQUIP_EFFECT_TIME = 2f;

    string pDefaultSword = "MeleeSwordBasic";
    string pDefaultShield = "ShieldBasic";
    Node? pSwordConstPS;
    int pSwordHitAmount;
    int pShieldHitAmount;
    bool pIntoEquipWeaponMode;
    bool pIntoEquipShieldMode;
    string pWeaponToEquip = "";
    string pShieldToEquip = "";
    float pEquipWeaponTime;
    float pEquipShieldTime;

    OrderedDictionary<string, DicEntry> pWeaponEntry(string aName) => Data.Shared["PlayerWeapon"].d[aName].d;

    bool pHoldsSpecialWeapon => GameData.rightHandEquip != pDefaultSword;
    bool pHoldsSpecialShield => GameData.leftHandEquip != pDefaultShield;

    /// <summary>The held weapon's tip, where the fire, the charge glow and the strike sparks hang.</summary>
    Node? pWeaponTip => pRightHandEquip?.Find("TrailOuter");

    /// <summary>Puts the named weapon ("Weapons/" + name) in the right hand, in place of the one held.</summary>
    public void SetRightHandEquip(string aName)
    {
        // The rage fire moves over to the new blade.
        pRageFireOnWeaponPS?.SetParent(null);
        pRightHandEquip?.DestroyNow();
        GameData.rightHandEquip = aName;
        pRightHandEquip = pHold(aName, pRightHandBone);
        pWeaponTrail.leftPos = pRightHandEquip?.Find("TrailInner");
        pWeaponTrail.rightPos = pWeaponTip;
        pWeaponTrail.material?.SetColor("_TintColor", GenericFunctionsScript.ColorFromList(pWeaponEntry(aName)["TrailColor"].l));
        if (pRageFireOnWeaponPS != null) pPlaceUnder(pRageFireOnWeaponPS, pWeaponTip);
    }

    /// <summary>Puts the named shield ("Weapons/" + name) on the left arm, in place of the one held.</summary>
    public void SetLeftHandEquip(string aName)
    {
        pLeftHandEquip?.DestroyNow();
        GameData.leftHandEquip = aName;
        pLeftHandEquip = pHold(aName, pLeftHandBone);
    }

    // The model keeps the turn it was built with: it is modelled in the holding hand's space.
    static Node? pHold(string aName, Node aBone)
    {
        var equipment = Loader.LoadGameObject("Shared", "Weapons/" + aName);
        if (equipment == null) return null;
        var rotation = equipment.LocalRotation;
        equipment.SetParent(aBone, false);
        equipment.LocalPosition = Vector3.Zero;
        equipment.LocalRotation = rotation;
        return equipment;
    }

    public void InToEquipWeaponMode(string aName)
    {
        Debug.LogWarning("InToEquipWeaponMode");
        pIntoEquipWeaponMode = true;
        pWeaponToEquip = aName;
    }

    public void InToEquipShieldMode(string aName)
    {
        Debug.LogWarning("InToEquipShieldMode");
        pIntoEquipShieldMode = true;
        pShieldToEquip = aName;
    }

    /// <summary>A new weapon in hand, shown off to the camera; the default one after a special has worn out.</summary>
    public void EquipSword(string aName)
    {
        SetRightHandEquip(aName);
        state = State.EQUIPWEAPON;
        pStartEquipShot("PickUpWeapon");
        if (pHoldsSpecialWeapon)
        {
            var weapon = pWeaponEntry(aName);
            Scripts.audioManager!.PlaySFX("PickUps/PickUpWeapon");
            pAttach("Effects/PickupWeapon", pRootBone)?.Destroy(EQUIP_EFFECT_TIME);
            pAttach("Effects/Weapons/" + weapon["IntroEffect"].s, Node)?.Destroy(EQUIP_EFFECT_TIME);
            pSwordConstPS = pAttach("Effects/Weapons/" + weapon["Effect"].s, pWeaponTip);
            PauseAllSpawners();
            DeactivateEasyJoystick();
            Scripts.interfaceScript?.UpdateWeapons();
        }
        else pDowngrade();
        Scripts.interfaceScript?.DeactivateInterfacePanel();
        var entry = pWeaponEntry(aName);
        pSwordHitAmount = entry["HitAmount"].i;
        swordGibEnabled = entry["Gib"].b;
    }

    public void EquipShield(string aName)
    {
        SetLeftHandEquip(aName);
        state = State.EQUIPSHIELD;
        pStartEquipShot("PickUpShield");
        Scripts.audioManager!.PlaySFX("PowerUps/PowerUpFury");
        if (pHoldsSpecialShield)
        {
            pAttach("Effects/PickupShield", pRootBone)?.Destroy(EQUIP_EFFECT_TIME);
            PauseAllSpawners();
            DeactivateEasyJoystick();
            Scripts.interfaceScript?.UpdateShields();
        }
        else pDowngrade();
        Scripts.interfaceScript?.DeactivateInterfacePanel();
        pShieldHitAmount = pWeaponEntry(aName)["HitAmount"].i;
    }

    /// <summary>The camera comes in on the fighter, time slows and he turns to face it.</summary>
    void pStartEquipShot(string aClip)
    {
        if (Scripts.cameraScript != null) Scripts.cameraScript.state = CameraScript.State.WEAPONEQUIP;
        Time.TimeScale = EQUIP_TIME_SCALE;
        Node.Rotation = Quaternion.Identity;
        pAnimation.CrossFade(aClip, 0.1f);
    }

    void pDowngrade()
    {
        Scripts.audioManager!.PlaySFX("Effects/DownGradePower");
        pAttach("Effects/WeaponShieldDownGrade", pRootBone)?.Destroy(EQUIP_EFFECT_TIME);
        PauseAllSpawners();
        DeactivateEasyJoystick();
    }

    void pEquipWeaponState()
    {
        pEquipWeaponTime += Time.DeltaTime;
        if (pEquipWeaponTime > pConstEquipWeaponDuration) pEndEquip(ref pEquipWeaponTime);
    }

    void pEquipShieldState()
    {
        pEquipShieldTime += Time.DeltaTime;
        if (pEquipShieldTime > pConstEquipShieldDuration) pEndEquip(ref pEquipShieldTime);
    }

    void pEndEquip(ref float aTimer)
    {
        UnpauseAllSpawners();
        ActivateEasyJoystick();
        aTimer = 0f;
        pBackToIdle(0.1f);
        ReturnAllEnemiesToOldState();
        Scripts.interfaceScript?.ActivateInterfacePanel();
        if (Scripts.cameraScript != null) Scripts.cameraScript.state = CameraScript.State.GAME;
    }

    /// <summary>A special weapon's blow that reached an enemy; the blow that wears it out asks for the default.</summary>
    void pWearWeapon()
    {
        pSwordHitAmount -= 1;
        // Only the blow that wears it out breaks it: rage and fury keep striking before the request is taken.
        if (pSwordHitAmount != 0) return;
        InToEquipWeaponMode(pDefaultSword);
        pBreakEffect(GameData.rightHandEquip);
    }

    void pBreakEffect(string aWeapon)
    {
        pAttach("Effects/Weapons/" + pWeaponEntry(aWeapon)["DestroyEffect"].s, Node)?.Destroy(EQUIP_EFFECT_TIME);
        pDestroy(ref pSwordConstPS, 0f);
    }

    /// <summary>A blow taken on a special shield, or a burst landed with it.</summary>
    void pWearShield()
    {
        if (!pHoldsSpecialShield) return;
        pShieldHitAmount -= 1;
        Debug.Log("ShieldAmount " + pShieldHitAmount);
        if (pShieldHitAmount > 0) return;
        InToEquipShieldMode(pDefaultShield);
        pShieldHitAmount = 0;
    }

    public void PauseAllSpawners()
    {
        Debug.Log("Pause all spawners");
        foreach (var spawner in pSpawners) spawner.ForceToPausedState();
    }

    public void UnpauseAllSpawners()
    {
        Debug.Log("Unpause all spawners");
        foreach (var spawner in pSpawners) spawner.ForceToActiveState();
    }

    IEnumerable<SpawnerScript> pSpawners
    {
        get
        {
            foreach (var point in new[] { pSpawnerA, pSpawnerB, pSpawnerC })
                if (point?.GetComponent<SpawnerScript>() is { } spawner) yield return spawner;
        }
    }

    public void SetAllEnemiesOverride()
    {
        foreach (var enemy in GameData.enemyList) enemy.OverrideState();
    }

    public void ReturnAllEnemiesToOldState()
    {
        foreach (var enemy in GameData.enemyList) enemy.ReturnToOldState();
    }

    // ---- effects hung on the fighter --------------------------------------------

    /// <summary>A new effect at the local origin of the given node, unturned; null when the asset or the node is missing.</summary>
    Node? pAttach(string aPath, Node? aParent)
    {
        if (aParent == null) return null;
        var effect = Loader.LoadGameObject("Shared", aPath);
        if (effect != null) pPlaceUnder(effect, aParent);
        return effect;
    }

    static void pPlaceUnder(Node anEffect, Node? aParent)
    {
        anEffect.SetParent(aParent, false);
        anEffect.LocalPosition = Vector3.Zero;
        anEffect.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Destroys an effect we hold (after a delay) and forgets it, so the next one is created afresh.</summary>
    static void pDestroy(ref Node? anEffect, float aDelay)
    {
        anEffect?.Destroy(aDelay);
        anEffect = null;
    }
}
