using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Vartane.Util;

namespace Vartane.Enemies;

/// <summary>
/// The boss: a huge dinosaur that turns slowly, is never knocked back, bites or stomps at what stands in front and,
/// when the fighter slips beside or behind it, taunts, turns and sweeps its tail. Its own machine runs while the
/// base state is SPECIFIC.
/// </summary>
public sealed partial class EnemyTrexScript : EnemyBaseScript
{
    public enum TrexState { NONE = 0, RUN = 1, IDLE = 2, ATTACK = 3, ATTACKSTOMP = 4, ATTACKTAIL = 5, INTRO = 6, GREET = 7, WAIT = 8, PRETURN = 9, TURN = 10 }

    const float MASS = 4000f;
    /// <summary>Below this back angle (the fighter more than 70 degrees off its facing) the boss turns about.</summary>
    public const float TURN_START_ANGLE = 110f;
    /// <summary>Squared distance within which it stands and readies an attack.</summary>
    public const float REACH_SQUARED = 3f;
    /// <summary>Share of the way to the wanted facing per physics step, and per 1/60 s while it turns about: slow, never a snap.</summary>
    public const float TURN_BLEND = 0.01f;
    const float SHAKE = 0.2f;
    const float EFFECT_LIFETIME = 4f;
    const float WAIT_TIME = 2f;

    TrexState pTrexState = TrexState.IDLE;
    float pTargetRadius = 3.0f;
    float pStateTime;
    float pStateDelayTime = WAIT_TIME;
    new float pIntroTime;
    float pGreetTime;
    float pTauntTime;
    float pTurnTime;
    float pConstGreetDuration;
    new float pConstAttackDuration;
    float pConstAttackStompDuration;
    float pConstAttackTailDuration;
    float pConstTauntDuration;
    Node? pTrexAttackBite;
    Node? pTrexAttackStomp;
    Node? pTrexAttackTail;
    Node? pTrexWalkDust;
    bool pTailHit1Done;
    bool pTailHit2Done;
    bool pTrexAttacked;
    Node pRootBone = null!;
    // The boss's own heavy steps while it walks in or turns; the base's fields of these names drive its running steps.
    new float pConstShakeDelay = 0.5f;
    new float pShakeInterval;
    new bool pStepRight;

    public TrexState trexState => pTrexState;
    /// <summary>The current attack has already hit the fighter.</summary>
    public bool attackLanded => pTrexAttacked;

    protected override void InitSpecific()
    {
        pReadClipNames();
        pConstGreetDuration = pClipLength("Greet") - 0.1f;
        pConstAttackDuration = pClipLength("AttackBite");
        pConstAttackStompDuration = pClipLength("AttackStomp");
        pConstAttackTailDuration = pClipLength("AttackTail");
        pConstTauntDuration = pClipLength("Taunt1") - 0.1f;
        pBody.Mass = MASS;
        pRootBone = Node.Find(pModel + "Root") ?? throw new InvalidOperationException($"Enemy model \"{pModel}\" has no bone \"{pModel}Root\".");
        pTrexWalkDust = pAttach("Effects/WalkDustLarge", Node, Vector3.Zero);
    }

    protected override void ForceSpecificStateToNone() => pTrexState = TrexState.NONE;

    protected override bool OverridePreAttack() => true;

    protected override bool IntroSpecific()
    {
        pTrexState = TrexState.INTRO;
        pAnimation.Play("Greet");
        return true;
    }

    /// <summary>A bite or a stomp, even odds, with no wind-up.</summary>
    protected override bool AttackSpecific()
    {
        bool bite = GameRandom.Range(0, 2) == 1;
        pTrexState = bite ? TrexState.ATTACK : TrexState.ATTACKSTOMP;
        pPlaySFX(bite ? "Character/Trex/TrexAttackBite" : "Character/Trex/TrexAttackStomp");
        var effect = pEffectAtRoot(bite ? "Effects/TrexAttackBite" : "Effects/TrexAttackStomp");
        if (bite) pTrexAttackBite = effect;
        else pTrexAttackStomp = effect;
        pAnimation.CrossFade(bite ? "AttackBite" : "AttackStomp", 0.1f);
        pStateTime = 0f;
        pTrexAttacked = false;
        return true;
    }

    protected override void FixedUpdateSpecific()
    {
        var to = pToPlayer() with { Y = 0f };
        if (BackAngle(Node.Forward, to) < TURN_START_ANGLE && pState != State.SPECIFIC)
        {
            pTrexState = TrexState.PRETURN;
            pState = State.SPECIFIC;
            pTauntTime = 0f;
            pAnimation.CrossFade("Taunt1", 0.1f);
            pPlaySFX("Character/Trex/TrexTaunt1");
            return;
        }
        var target = Vector3.Zero;
        if (pState != State.SPECIFIC)
        {
            if (to.LengthSquared() > REACH_SQUARED)
            {
                target = MathUtil.DirectionOrZero(to) * moveSpeed;
                pAttackActionTimer = 0f;
                pTurnTowards(target);
            }
            else
            {
                pTurnTowards(to);
                pAttackActionTimer += Time.FixedDeltaTime * attackSpeed;
            }
        }
        pBody.Velocity = Vector3.Lerp(pBody.Velocity, target, VELOCITY_BLEND);
    }

    /// <summary>
    /// The angle between the boss's forward axis and the way to the fighter: 180 with the fighter straight in front
    /// (the model looks along its local -Z), 0 straight behind.
    /// </summary>
    public static float BackAngle(Vector3 aForward, Vector3 aToPlayer) => MathUtil.Angle(aForward with { Y = 0f }, aToPlayer with { Y = 0f });

    /// <summary>Eases the facing towards the direction: local -Z comes round slowly to point along it.</summary>
    void pTurnTowards(Vector3 aDirection, float aShare = TURN_BLEND)
    {
        if (aDirection.LengthSquared() > 1e-8f) UnitFunctions.LerpRotationToVector(Node, -aDirection, aShare);
    }

    Node? pEffectAtRoot(string aPath)
    {
        var effect = pLoad(aPath);
        if (effect == null) return null;
        effect.Position = pRootBone.Position;
        effect.Rotation = pRootBone.Rotation;
        effect.Destroy(EFFECT_LIFETIME);
        return effect;
    }

    /// <summary>A heavy footfall every half second while it walks in or turns: the screen shakes and the feet sound in turn.</summary>
    void pHeavyStep(float aDelta)
    {
        pShakeInterval -= aDelta;
        if (pShakeInterval >= 0f) return;
        pShakeInterval = pConstShakeDelay;
        Scripts.cameraScript?.ShakeCamera(SHAKE);
        pPlaySFX(pStepRight ? "Character/StepRight" : "Character/StepLeft");
        pStepRight = !pStepRight;
    }
}
