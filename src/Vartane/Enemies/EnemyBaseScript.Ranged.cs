using System.Numerics;
using Vartane.Platform;

namespace Vartane.Enemies;

public abstract partial class EnemyBaseScript
{
    /// <summary>The speed the archer's arrows and the thrower's javelins fly at.</summary>
    public const float PROJECTILE_SPEED = 10f;
    static readonly Vector3 RELEASE_HEIGHT = new(0f, 1.2f, 0f);

    /// <summary>Looses an arrow or javelin from chest height along the way the enemy faces.</summary>
    protected void pLaunchProjectile(string aModelPath)
    {
        var projectile = NodePool.Of(Engine).Take(aModelPath, pLoad);
        if (projectile == null) return;
        projectile.Position = Node.Position + RELEASE_HEIGHT;
        // The model looks along -Z; the projectile flies along its +Z.
        projectile.Rotation = Node.Rotation * MathUtil.FromEuler(0f, 180f, 0f);
        var arrow = projectile.GetComponent<ArrowScript>() ?? projectile.AddComponent<ArrowScript>();
        arrow.Enabled = true;
        arrow.Init(PROJECTILE_SPEED);
    }

    /// <summary>
    /// Game seconds until the bow or javelin drawn on the fighter lets its missile go, as a practised eye reads it from
    /// the draw: 0 while it recovers from the shot, infinity when nothing is drawn.
    /// </summary>
    public float shotDueIn => pState == State.SPECIFIC ? pShotDueIn() : float.PositiveInfinity;

    protected virtual float pShotDueIn() => float.PositiveInfinity;

    MeshRenderer[]? pRightHandRenderers;

    /// <summary>Shows or hides what the right hand holds, by its renderers: it stays in the hand either way.</summary>
    protected void pShowRightHand(bool aShow)
    {
        if (pRightHandEquip == null) return;
        pRightHandRenderers ??= pRightHandEquip.GetComponentsInChildren<MeshRenderer>(true).ToArray();
        foreach (var renderer in pRightHandRenderers) renderer.Enabled = aShow;
    }
}
