using System.Numerics;
using Vartane.Config;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

/// <summary>
/// The controller every enemy carries: set-up from its entry, the state machine, movement, the strike, and damage
/// and death. The kinds add their own movement and replace the hooks they need.
/// </summary>
public abstract partial class EnemyBaseScript : Component, IFrameStep, IPhysicsStep, IAfterFrameStep
{
    public enum State
    {
        OVERRIDE = 0, INTRO = 1, GREET = 2, IDLE = 3, RUN = 4, PREATTACK = 5, ATTACK = 6, HIT = 7, RECOVER = 8,
        SPECIFIC = 9, ONFIRE = 10, DEAD = 11, FINISH = 12,
    }

    protected OrderedDictionary<string, DicEntry> pProps = null!;
    protected string pModel = "";
    protected string pType = "";
    public Node moveToObject = null!;
    public float health = 1f;
    public int score = 10;
    public float moveSpeed = 2f;
    public float attackSpeed = 1f;
    public string materialName = "";
    public float maxHealth = 1f;
    protected float pWaitTime = 1f;
    protected float pHitByShockwaveTime = -1f;
    protected State pState = State.IDLE;
    public State oldState = State.IDLE;
    protected Node pAnimChar = null!;
    protected string pIdleAnim = "", pRunAnim = "", pAttackAnim = "";
    protected float pConstAttackDuration;
    protected float pAttackTime;
    protected float pPreAttackTime = 0.5f;
    /// <summary>Seconds the wind-up pose is held before a strike.</summary>
    protected float pWindUp;
    protected float pConstHitDuration;
    protected float pHitTime;
    protected float pShaderHitTime;
    protected bool pGotHit;
    public bool hitByShockwave;
    protected bool pDeathByRage;
    protected Node? pRageFireOnCharPS;
    protected float pOnFireTime = 2f;
    protected bool pAttack;
    protected bool pInAttackFailing;
    protected bool pMoveHitBackwards;
    protected bool pAlternateHitBackwardsAnim;
    protected Node? pWalkBlood;
    protected float pIntroTime;
    protected float pConstTauntTime;
    public Vector3 introFromPosition;
    public Vector3 introToPosition;
    protected float pConstShakeDelay = 0.5f;
    protected float pShakeInterval;
    protected bool pStepRight;
    protected Material pCharMaterial = null!;
    protected float pAttackActionTimer;
    protected Node? pRightHandEquip, pLeftHandEquip;
    protected ParticleEmitter? pRunDustPS;
    protected float pDeadTimer = 5f;
    protected List<Node>? pLimbScaleBones;
    Node?[] pLimbBones = Array.Empty<Node?>();
    string[] pGibPaths = Array.Empty<string>();
    protected Rigidbody pBody = null!;
    protected SphereCollider pCollider = null!;
    protected Animator pAnimation = null!;
    public string effectsLow = "";
    /// <summary>The model's cries: "Character/" + M + "/" + M, then "Attack", "Hit" or "Death" and a number.</summary>
    string pHitCries = "", pAttackCries = "", pDeathCries = "";
    int pDeathCryCount = 1;
    const int HIT_CRIES = 5, ATTACK_CRIES = 3;
    const string HIT_FLESH = "Character/HitFlesh", HIT_METAL = "Character/HitMetal", MELEE = "Character/Melee";
    const int HIT_SOUNDS = 3, MELEE_SOUNDS = 3;

    public State state => pState;
    /// <summary>The entry name of the enemy in the configuration.</summary>
    public string entryName => pType;
    public string model => pModel;
    public float attackReadiness => pAttackActionTimer;

    // ---- hooks the kinds replace -------------------------------------------------

    protected virtual void InitSpecific() { }
    protected virtual void UpdateSpecific() { }
    protected virtual void ForceSpecificStateToNone() { }
    protected virtual void FixedUpdateSpecific() { }
    protected virtual bool AttackSpecific() => false;
    protected virtual bool OverridePreAttack() => false;
    protected virtual bool OverrideDontAttack() => false;
    /// <summary>True when the kind blocks the blow; no value lets the base decide (it does not block).</summary>
    protected virtual bool? GotHitSpecific() => null;
    protected virtual bool IntroSpecific() => false;
    protected virtual string AtemptHitSpecific() => "NoSpecific";
    protected virtual void DieSpecific() { }

    // ---- called by the flow, the fighter and the cut-scenes ------------------------

    public void ForceToIntroState()
    {
        if (IntroSpecific()) { pState = State.SPECIFIC; return; }
        pAnimation.Play(pRunAnim);
        pState = State.INTRO;
    }

    public void ForceToIdleState() => pState = State.IDLE;

    public void OverrideState()
    {
        if (pState is State.ONFIRE or State.DEAD) return;
        oldState = pState;
        pState = State.OVERRIDE;
        pAnimation.CrossFade(pIdleAnim, 0.2f);
        pBody.Constraints = RigidbodyConstraints.FreezeAll;
    }

    /// <summary>The end of a cut-scene: back to idle, not to the state it froze in.</summary>
    public void ReturnToOldState()
    {
        if (pState is State.ONFIRE or State.DEAD) return;
        pBody.Constraints = RigidbodyConstraints.None;
        pBody.Constraints = SLIDING;
        pState = State.IDLE;
        ForceSpecificStateToNone();
    }

    /// <summary>The fighter starts a swing: enemies at middle distance hesitate.</summary>
    public void ForceToWait()
    {
        if (pState is State.ONFIRE or State.DEAD) return;
        if (!SpawnerScript.HesitatesAtSwing(pProps["Type"].s)) return;
        float distance = Vector3.Distance(Node.Position, moveToObject.Position);
        if (distance < 4f || distance > 8f) return;
        pAnimation.CrossFade(pIdleAnim, 0.1f);
        pHitTime = pWaitTime + GameRandom.Range(0f, 1.5f);
        pState = State.RECOVER;
    }

    public void PlayerWasKilled()
    {
        if (pState == State.DEAD) return;
        pSetDust(0f);
        pBody.Constraints = RigidbodyConstraints.FreezeAll;
        pAnimation.CrossFade("Idle1", 0.1f + GameRandom.Range(0f, 0.5f));
        pState = State.FINISH;
    }

    // ---- small helpers the kinds share -----------------------------------------------

    /// <summary>Rotation frozen and height fixed: the body slides on the floor only.</summary>
    protected const RigidbodyConstraints SLIDING = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;

    protected static void pPlaySFX(string aName) => Scripts.audioManager?.PlaySFX(aName);

    protected float pClipLength(string aClip) =>
        pAnimation[aClip]?.Length ?? throw new InvalidOperationException($"Enemy model \"{pModel}\" has no clip \"{aClip}\".");

    /// <summary>Faces the direction: the models look along their local -Z.</summary>
    protected void pFace(Vector3 aDirection)
    {
        aDirection.Y = 0f;
        if (aDirection.LengthSquared() > 1e-8f) Util.UnitFunctions.MatchRotationToVector(Node, -aDirection);
    }

    protected void pSetDust(float aRate)
    {
        if (pRunDustPS != null) pRunDustPS.RatePerSecond = aRate;
    }

    /// <summary>The clip names every kind reads from its entry.</summary>
    protected void pReadClipNames()
    {
        pIdleAnim = pProps["Idle"].s;
        pRunAnim = pProps["Run"].s;
        pAttackAnim = pProps["Attack"].s;
    }

    protected Vector3 pToPlayer()
    {
        return moveToObject.Position - Node.Position;
    }
}
