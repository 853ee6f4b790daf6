using Vartane.Cameras;
using Vartane.Config;
using Vartane.Flow;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Player;

/// <summary>Kills raise the player's level; each level brings its health, armour, helmet and default equipment.</summary>
public sealed partial class PlayerScript
{
    const string HEAD = "ZaduzuRoot/Zaduzu_BIP/Zaduzu_BIP Pelvis/Zaduzu_BIP Spine/Zaduzu_BIP Spine1/Zaduzu_BIP Neck/Zaduzu_BIP Head";
    const string HELM = "Helm";
    const float HELM_TILT = 5f;
    /// <summary>
    /// The battered look runs from 0 at full health to 0.4 at none: with 1 of 4 health, (1 - 0.25)
    /// * 0.4 = 0.3.
    /// </summary>
    const float BATTERED_AT_NO_HEALTH = 0.4f;

    bool pIntoLevelUpMode;

    /// <summary>Applies a level's health (a full heal), armour, helmet and default weapon and shield.</summary>
    public void SetArmor(int aPlayerLevel)
    {
        var level = pPlayerLevel["Level" + aPlayerLevel].d;
        pApplyLevelStrength(level);

        var head = Node.Find(HEAD)!;
        head.Find(HELM)?.DestroyNow();
        var material = level["Material"].s;
        var helmet = level["Helmet"].s;
        var right = level["RightEquip"].s;
        var left = level["LeftEquip"].s;
        armor = pArmorOf(level);
        pNormalMaterial = Loader.LoadMaterial("Shared", "Player/" + material)!;
        pMeshRenderer.Material = pNormalMaterial;
        LightMapTinterScript.TintByGround(Node, pNormalMaterial);
        if (helmet != "None")
        {
            var helm = Loader.LoadGameObject("Shared", "Helmets/" + helmet);
            if (helm != null)
            {
                helm.Name = HELM;
                helm.SetParent(head, false);
                helm.LocalPosition = System.Numerics.Vector3.Zero;
                helm.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, HELM_TILT);
            }
        }

        // A special weapon or shield still in use is kept; only the defaults change.
        if (pSwordHitAmount == 0)
        {
            SetRightHandEquip(right);
            var weapon = pWeaponEntry(right);
            pSwordHitAmount = weapon["HitAmount"].i;
            swordGibEnabled = weapon["Gib"].b;
        }
        if (pShieldHitAmount == 0)
        {
            SetLeftHandEquip(left);
            pShieldHitAmount = pWeaponEntry(left)["HitAmount"].i;
        }

        pShowWear();
        if (Data.noGore) GoreOff();
        else GoreOn();
    }

    /// <summary>A level's health (a full heal), how fast the sword and shield charge, and the weapons he falls back to.</summary>
    void pApplyLevelStrength(OrderedDictionary<string, DicEntry> aLevel)
    {
        maxHealth = health = aLevel["Health"].i;
        pDefaultSword = aLevel["RightEquip"].s;
        pDefaultShield = aLevel["LeftEquip"].s;
        float speed = aLevel["ChargeSpeed"].f;
        pAttackChargeDuration = ATTACK_CHARGE_DURATION / speed;
        pShieldChargeDuration = SHIELD_CHARGE_DURATION / speed;
    }

    void pKeepWounds(int aWounds)
    {
        health = Math.Max(1, maxHealth - aWounds);
        pShowWear();
    }

    /// <summary>The body looks more battered as health falls.</summary>
    void pShowWear() => pNormalMaterial.SetFloat("_Height", (1f - (float)health / maxHealth) * BATTERED_AT_NO_HEALTH);

    /// <summary>Counts a kill toward the next player level.</summary>
    public void IncreaseKillProgress()
    {
        GameData.killsProgress += 1;
        if (GameData.killsProgress < pPlayerLevel[Enemies.NumberedNames.Of("Level", GameData.playerLevel)].d["KillsRequired"].i) return;
        GameData.playerLevel += 1;
        GameData.killsProgress = 0;
        if (GameData.playerLevel <= pPlayerLevel.Count)
        {
            InToLevelUpMode();
            Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.BLACKSMITH, GameData.playerLevel);
            UserData.Save();
        }
        else GameData.playerLevel = pPlayerLevel.Count;
    }

    public void InToLevelUpMode()
    {
        Debug.LogWarning("InToLevelUpMode");
        pIntoLevelUpMode = true;
    }

    /// <summary>
    /// The new level: a sound and its notice, and its hearts come full while the wounds already taken stay (a full
    /// heal at every level-up carried weak players through crowds they had not learnt to survive); the close-up of a
    /// new weapon only when the fighter looks different (armour, helmet, or a sword or shield he holds at once). True
    /// when the close-up runs.
    /// </summary>
    public bool LevelUp()
    {
        int level = GameData.playerLevel;
        int wounds = maxHealth - health;
        var gain = LevelGains.Of(pPlayerLevel, level);
        var entry = pPlayerLevel["Level" + level].d;
        bool seen = (gain & (LevelGain.Armour | LevelGain.Helmet)) != 0
            || ((gain & LevelGain.Sword) != 0 && pSwordHitAmount == 0)
            || ((gain & LevelGain.Shield) != 0 && pShieldHitAmount == 0);
        Scripts.audioManager!.PlaySFX("PickUps/PickUpWeapon");
        pAttach("Effects/PickupWeapon", pRootBone)?.Destroy(EQUIP_EFFECT_TIME);
        if ((gain & LevelGain.Heart) != 0) Scripts.interfaceScript?.UpdateAddedHealth();
        Scripts.interfaceScript?.UpdateLevelUp(level, gain, entry["RightEquip"].s, pArmorOf(entry));
        if (!seen)
        {
            pApplyLevelStrength(entry);
            pKeepWounds(wounds);
            return false;
        }
        SetArmor(level);
        pKeepWounds(wounds);
        state = State.EQUIPWEAPON;
        pStartEquipShot("PickUpWeapon");
        DeactivateEasyJoystick();
        Scripts.interfaceScript?.DeactivateInterfacePanel();
        return true;
    }

    static string pArmorOf(OrderedDictionary<string, DicEntry> aLevel) => aLevel["Material"].s[..^9];

    /// <summary>
    /// Changes the current pNormalMaterial only, which is why SetArmor chooses the gore shader
    /// again for each new one.
    /// </summary>
    public void GoreOn() => pNormalMaterial.ShaderName = "QuarnShaders/UnlitPlayerBloodForwardShadows";

    public void GoreOff() => pNormalMaterial.ShaderName = "QuarnShaders/UnlitPlayerForwardShadows";
}
