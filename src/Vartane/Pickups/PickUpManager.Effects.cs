using System.Numerics;
using Vartane.Cameras;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Pickups;

public sealed partial class PickUpManager
{
    const float BOMB_SLOW_MOTION = 0.5f;
    const float BOMB_SHAKE = 0.7f;
    const float EXPLOSION_LIFETIME = 3f;
    /// <summary>
    /// The blast's white-out clears in 0.6 s of game time (1.2 s in the bomb's slow motion): long enough to feel, short
    /// enough that the player sees the ring roll out.
    /// </summary>
    const float BOMB_FLASH_FADE = 0.6f;

    /// <summary>What a collected pickup does: exact names first, then the weapon, shield and armour families.</summary>
    public void ApplyPickUp(string aName, Vector3 aPosition)
    {
        var player = Scripts.playerScript!;
        switch (aName)
        {
            case "Gold":
            case "Ruby":
                PickUpScore(aName, aPosition);
                return;
            case "Diamond":
                PickUpScore(aName, aPosition);
                Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.COLLECTOR, 1);
                return;
            case "HiddenPackage":
                Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.TOPSECRET, 1);
                return;
            case "Bomb": pBomb(aPosition); return;
            case "Shotgun": player.InToEquipWeaponMode("Shotgun"); return;
            case "Health": player.AddHealth(); return;
            case "Heal": player.InToHealthMode(); return;
            case "Rage": player.InToRageMode(); return;
            case "Fury": player.InToFuryMode(); return;
        }
        if (aName.StartsWith("Melee")) player.InToEquipWeaponMode(aName);
        else if (aName.StartsWith("Shield")) player.InToEquipShieldMode(aName);
        // Armour comes with the fighter's level now; an armour pickup is a leftover of older crates.
        else if (aName.StartsWith("PlayerCharacter")) Debug.LogWarning("WARNING! Using old functionality!");
        else Debug.LogWarning("Unknown pick up: " + aName);
    }

    /// <summary>A gem's score, with its marker rising from where it lay.</summary>
    public void PickUpScore(string aName, Vector3 aPosition)
    {
        int score = PickupTuning.Entry("Misc", aName + "Score").i;
        GameData.player.score += score;
        var camera = Scripts.cameraScript?.camera;
        if (camera == null || Scripts.interfaceScript == null) return;
        var window = Engine.Window;
        Scripts.interfaceScript.AddScore(score, camera.WorldToScreenPoint(aPosition, window.Width, window.Height));
    }

    /// <summary>The bomb: a blast, slow motion, a hard shake and a ring that flattens the crowd.</summary>
    void pBomb(Vector3 aPosition)
    {
        var blast = Loader.LoadGameObject(BUNDLE, "Effects/BombExplosion");
        if (blast != null)
        {
            blast.Position = aPosition;
            blast.Destroy(EXPLOSION_LIFETIME);
        }
        else Debug.LogError("PickUpManager: the effect \"Effects/BombExplosion\" is missing.");
        var ring = Loader.LoadGameObject(BUNDLE, "Effects/Shockwave");
        float radius = PickupTuning.Entry("Misc", "BombRadius").f, speed = PickupTuning.Entry("Misc", "BombSpeed").f;
        float damage = PickupTuning.Entry("Misc", "BombDamage").f;
        Time.TimeScale = BOMB_SLOW_MOTION;
        Scripts.cameraScript?.ShakeCamera(BOMB_SHAKE, true);
        FlashScript.Spawn(FlashScript.WHITE).fadeTime = BOMB_FLASH_FADE;
        if (ring != null)
        {
            ring.Position = aPosition;
            ring.AddComponent<ShockwaveScript>().Init(radius, speed, damage);
        }
        else Debug.LogError("PickUpManager: the effect \"Effects/Shockwave\" is missing.");
        Scripts.audioManager?.PlaySFX("Effects/ExplosionMedium");
        Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.BOMBINGEXPERT, 1);
    }
}
