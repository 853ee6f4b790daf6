using System.Numerics;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

/// <summary>The shotgun: a fan of nine pellets a volley, each volley one of its uses.</summary>
public sealed partial class PlayerScript
{
    public const string SHOTGUN = "Shotgun";
    const string PELLET = "Weapons/RangedArrowFly";
    const int PELLETS = 9;
    const float PELLET_SPEED = 50f;
    const float PELLET_HEIGHT = 1.2f;
    // The fighter's front is his -Z side: 180 degrees from +Z, the fan 60 degrees wide around it.
    const float FAN_START = 150f;
    const float FAN_WIDTH = 60f;

    void pFireShotgun()
    {
        pAttackTime = pConstAttackShotgunDuration;
        pAnimation.Stop();
        pAnimation.Play("AttackShotgun");
        state = State.ATTACKSHOTGUN;
        for (int i = 0; i < PELLETS; i++)
        {
            var pellet = NodePool.Of(Engine).Take(PELLET, aPath => Flow.Loader.LoadGameObject("Shared", aPath));
            if (pellet == null)
            {
                Tools.Debug.LogError("PlayerScript: no pellet model " + PELLET);
                break;
            }
            pellet.Position = Node.Position + new Vector3(0f, PELLET_HEIGHT, 0f);
            pellet.Rotation = Node.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DEG2RAD * (FAN_START + GameRandom.Range(0f, FAN_WIDTH)));
            var bullet = pellet.GetComponent<BulletScript>() ?? pellet.AddComponent<BulletScript>();
            bullet.Enabled = true;
            bullet.Init(PELLET_SPEED);
        }
        Scripts.audioManager!.PlaySFX("Effects/ShotGun");

        pSwordHitAmount -= 1;
        if (pSwordHitAmount >= 1) return;
        // The last volley: the default weapon at once, not on request.
        var spent = GameData.rightHandEquip;
        EquipSword(pDefaultSword);
        pBreakEffect(spent);
    }

    void pAttackShotgunState()
    {
        if (pGotHit)
        {
            pWeaponTrail.generatingTrail = false;
            pContinuousAttack = false;
            pHitReaction();
            return;
        }
        pAttackTime -= Time.DeltaTime;
        if (pAttackTime > 0f) return;
        pAnimation.CrossFade(pRandomIdle(), 0.0625f);
        pWeaponTrail.generatingTrail = false;
        state = State.IDLE;
    }
}
