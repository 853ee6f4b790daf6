using System.Numerics;
using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>
/// The controller every enemy carries: set-up from its entry, the state machine, movement, the strike, and damage
/// and death. The kinds add their own movement and replace the hooks they need.
/// </summary>
public abstract partial class EnemyBaseScript : Component
{
    public enum State
    {
        OVERRIDE = 0, INTRO = 1, GREET = 2, IDLE = 3, RUN = 4, PREATTACK = 5, ATTACK = 6, HIT = 7, RECOVER = 8,
        SPECIFIC = 9, ONFIRE = 10, DEAD = 11, FINISH = 12,
    }

    public float health = 1f;
    public float maxHealth = 1f;
    public int score = 10;
    public bool hitByShockwave;
    public Vector3 introFromPosition;
    public Vector3 introToPosition;
    public State oldState = State.IDLE;
    protected State pState = State.IDLE;

    public State state => pState;

    public virtual void Initialize(string anEntryName) { }
    public void ForceToIntroState() { }
    public void ForceToIdleState() => pState = State.IDLE;
    public void OverrideState() { }
    public void ReturnToOldState() { }
    public void ForceToWait() { }
    public void PlayerWasKilled() { }
    public void GoreOn() { }
    public void GoreOff() { }

    /// <summary>The one entry point of every kind of damage; true when the enemy blocked the blow.</summary>
    public bool AttemptHit(bool aRageStrike, int anAttackCombo, float aDamage) => false;
}
