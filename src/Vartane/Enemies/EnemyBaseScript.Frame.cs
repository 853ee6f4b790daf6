using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Enemies;

public abstract partial class EnemyBaseScript
{
    /// <summary>The strike lands when the strike timer passes this many seconds.</summary>
    public const float STRIKE_MOMENT = 0.7f;
    const float STRIKE_SPEED = 1.6f;
    const float FAILING_SPEED = 0.4f;
    /// <summary>How fast a body sinks into the sand in its last second before it goes.</summary>
    const float SINK_SPEED = 1.2f;
    static readonly string[] WIND_UP_CUES = { "Character/Enemy/WindUp1", "Character/Enemy/WindUp2", "Character/Enemy/WindUp3" };
    static readonly string[] STEPS = { "Character/StepRight", "Character/StepLeft" };
    const string SHIELD_STRUCK = "Character/Enemy/HitShield";

    public void Update()
    {
        float dt = Time.DeltaTime;
        pPlaceWalkBlood();
        // AttemptHit sets this to 0.23. It is written down past zero, so the material's last value
        // is negative, and then the material is left alone.
        if (pShaderHitTime >= -0.05f)
        {
            pShaderHitTime -= dt;
            pCharMaterial.SetFloat("_Hit", pShaderHitTime);
        }
        // The pulse lasts one frame and the timer restarts whether or not the state can use it; a
        // pulse that comes during a reel or recovery is lost.
        pAttack = pAttackActionTimer > 1f;
        if (pAttack) pAttackActionTimer = 0f;
        // Trex keeps the shockwave mark until its 0.3 s run out; the others lose it on their next
        // Update. AttemptHit reads the mark to pass a block and double the throw, so it must be
        // set before that call.
        if (pHitByShockwaveTime > 0f && hitByShockwave && pModel == "Trex") pHitByShockwaveTime -= dt;
        else hitByShockwave = false;

        switch (pState)
        {
            case State.INTRO: pIntro(dt); break;
            case State.GREET: pGreet(dt); break;
            case State.IDLE: pIdle(); break;
            case State.RUN: pRun(dt); break;
            case State.PREATTACK: pPreAttack(dt); break;
            case State.ATTACK: pStrike(dt); break;
            case State.HIT: pReel(); break;
            case State.RECOVER: pRecover(dt); break;
            case State.ONFIRE: pBurn(dt); break;
            case State.DEAD: pDead(dt); break;
        }
        // Runs after the switch, so an attack begun in this frame already gets its first specific
        // step.
        UpdateSpecific();
    }

    /// <summary>Cut-off limbs stay hidden on the body: the animation wrote their pose this frame.</summary>
    public void LateUpdate()
    {
        if (pLimbScaleBones == null) return;
        foreach (var bone in pLimbScaleBones) bone.LocalScale = Vector3.Zero;
    }

    void pPlaceWalkBlood()
    {
        if (pWalkBlood == null) return;
        float level = Pickups.ArenaBloodManager.BloodLevel;
        // The height is local to the enemy: a level of 1.2 puts the blood at 0.3. Otherwise it is
        // parked 20 below, out of sight.
        pWalkBlood.LocalPosition = level > 1f && !Data.noGore ? new Vector3(0f, level - 0.9f, 0f) : new Vector3(0f, -20f, 0f);
    }

    /// <summary>
    /// Moves the enemy in along a straight line. Blows are not read here or in pGreet: pGotHit
    /// stays set until pIdle answers it.
    /// </summary>
    void pIntro(float aDelta)
    {
        // At 0.3 a second the limit of 0.5 is passed after about 1.7 s; doubled, the timer gives
        // the Lerp its full range of 0 to 1.
        pIntroTime += 0.3f * aDelta;
        if (pIntroTime > 0.5f)
        {
            // pGreet counts the same timer again from zero, now in plain seconds.
            pIntroTime = 0f;
            pAnimation.CrossFade("IdleGreet", 0.1f);
            string greet = pProps["GreetSound"].s;
            if (greet != "None") pPlaySFX(greet);
            pState = State.GREET;
            return;
        }
        Node.Position = Vector3.Lerp(introFromPosition, introToPosition, 2f * pIntroTime);
        // Looking at a point of its own height keeps the body upright. The half turn is needed
        // because the front is local -Z, as in StrikePoint.
        Node.LookAt(new Vector3(introToPosition.X, Node.Position.Y, introToPosition.Z));
        Node.Rotation *= Platform.MathUtil.FromEuler(0f, 180f, 0f);
    }

    void pGreet(float aDelta)
    {
        pIntroTime += aDelta;
        if (pIntroTime <= pConstTauntTime) return;
        pAnimation.CrossFade(pIdleAnim, 0.1f);
        pState = State.IDLE;
    }

    void pIdle()
    {
        if (pGotHit)
        {
            Debug.Log("GotHitDuringIdleState");
            pGotHit = false;
            pHitReaction();
        }
        else if (pAttack && !OverrideDontAttack()) pStartAttack();
        else if (pBody.Velocity.LengthSquared() > 0.5f)
        {
            pAnimation.CrossFade(pRunAnim, 0.2f);
            pState = State.RUN;
        }
    }

    void pRun(float aDelta)
    {
        if (pGotHit)
        {
            pGotHit = false;
            pSetDust(0f);
            pHitReaction();
            return;
        }
        if (pAttack && !OverrideDontAttack()) { pStartAttack(); return; }
        if (pModel is "Porcius" or "Brutus" or "Trex")
        {
            pShakeInterval -= aDelta;
            if (pShakeInterval < 0f)
            {
                pShakeInterval = pConstShakeDelay;
                Scripts.cameraScript?.ShakeCamera(0.2f);
                pPlaySFX(STEPS[pStepRight ? 0 : 1]);
                pStepRight = !pStepRight;
            }
        }
        float speed = pBody.Velocity.LengthSquared();
        if (speed <= 0.5f)
        {
            pSetDust(0f);
            pAnimation.CrossFade(pIdleAnim, 0.2f);
            pState = State.IDLE;
        }
        else pSetDust(speed);
    }

    void pPreAttack(float aDelta)
    {
        if (pGotHit) { pHitDuringStrike(); return; }
        pPreAttackTime -= aDelta;
        if (pPreAttackTime >= 0f && !OverridePreAttack()) return;
        pPlaySFX(NumberedNames.Of(MELEE, GameRandom.Range(1, MELEE_SOUNDS + 1)));
        pPlaySFX(NumberedNames.Of(pAttackCries, GameRandom.Range(1, ATTACK_CRIES + 1)));
        pSetDust(0f);
        pAttackTime = pConstAttackDuration;
        pRestart(pAttackAnim);
        pState = State.ATTACK;
    }

    void pStrike(float aDelta)
    {
        if (pGotHit) { pHitDuringStrike(); return; }
        float before = pAttackTime;
        float step = aDelta;
        if (pInAttackFailing)
        {
            step = FAILING_SPEED * aDelta;
            pAttackActionTimer = 0f;
        }
        pAttackTime = before - STRIKE_SPEED * step;
        if (before >= STRIKE_MOMENT && pAttackTime < STRIKE_MOMENT && CheckHits())
        {
            pAttackActionTimer = 0f;
            pPlaySFX(NumberedNames.Of(SHIELD_STRUCK, GameRandom.Range(1, HIT_SOUNDS + 1)));
            pAnimation.CrossFade("AttackFail", 0.1f);
            pInAttackFailing = true;
        }
        if (pAttackTime >= 0f) return;
        pAnimation.CrossFade(pIdleAnim, 0.1f);
        pAttackActionTimer = 0f;
        pInAttackFailing = false;
        pState = State.IDLE;
    }

    void pHitDuringStrike()
    {
        pGotHit = false;
        pInAttackFailing = false;
        pHitReaction();
    }

    void pReel()
    {
        // A further blow restarts the clip, and AttemptHit has already refilled pHitTime, so the
        // reel is timed from the latest blow.
        if (pGotHit)
        {
            pGotHit = false;
            pMoveHitBackwards = true;
            pInAttackFailing = false;
            if (health <= 0f) pDieFromHit();
            else if (pModel != "Trex") pPlayHitClip();
            else pMoveHitBackwards = false;
            return;
        }
        pHitTime -= Time.DeltaTime;
        if (pHitTime > 0f) return;
        hitByShockwave = false;
        pMoveHitBackwards = false;
        pAnimation.CrossFade(pIdleAnim, 0.1f);
        // The reel's timer is reused for 3 s of recovery, during which no attack can start.
        pHitTime = 3f;
        pState = State.RECOVER;
    }

    void pRecover(float aDelta)
    {
        if (pGotHit)
        {
            pGotHit = false;
            pHitReaction();
            return;
        }
        pHitTime -= aDelta;
        if (pHitTime > 0f) return;
        pAnimation.CrossFade(pIdleAnim, 0.1f);
        pState = State.IDLE;
    }

    void pBurn(float aDelta)
    {
        pOnFireTime -= aDelta;
        if (pOnFireTime > 0f) return;
        if (pRageFireOnCharPS != null)
            foreach (var emitter in pRageFireOnCharPS.GetComponentsInChildren<ParticleEmitter>(true)) emitter.Emitting = false;
        // Score and kill are counted only now, when the fire is out, not at the blow.
        Die();
        pState = State.DEAD;
    }

    void pDead(float aDelta)
    {
        if (pDeadTimer > 0f)
        {
            pDeadTimer -= aDelta;
            // The collider's own flag makes this branch run once: it is switched off inside.
            if (pDeadTimer < 1f && pCollider.Enabled)
            {
                // The body sinks into the sand in its last second: moved at a set speed, since a body without its
                // shape left to the solver's dynamics could come out of a step with a velocity that is not a number.
                pCollider.Enabled = false;
                pBody.IsKinematic = true;
                pBody.Velocity = new Vector3(0f, -SINK_SPEED, 0f);
            }
            else if (Node.Position.Y < 0f) Node.Position = Node.Position with { Y = 0f };
            return;
        }
        // Die does not take the enemy off the list, so a lying body can still be counted there
        // until its timer ends.
        GameData.enemyList.Remove(this);
        Node.Destroy();
        Debug.Log(Node.Name + " Destroyed. " + GameData.enemyList.Count + " Enemies left.");
    }

    /// <summary>A blow taken and not yet reacted to becomes a reel, a burning or a death.</summary>
    protected void pHitReaction()
    {
        pMoveHitBackwards = true;
        // pDieFromHit sets its own state, so going on would overwrite DEAD or ONFIRE with HIT.
        if (health <= 0f) { pDieFromHit(); return; }
        pPlayHitClip();
        pState = State.HIT;
    }

    /// <summary>The reaction to a pending blow in a kind's own attack; the kind's sub-state is left as it was.</summary>
    protected bool pReactToPendingHit()
    {
        if (!pGotHit) return false;
        pGotHit = false;
        pHitReaction();
        return true;
    }

    /// <summary>
    /// After a rage strike Die is left to pBurn; calling it here too would count the kill twice.
    /// </summary>
    void pDieFromHit()
    {
        if (pDeathByRage)
        {
            BurnByFire();
            pState = State.ONFIRE;
        }
        else
        {
            Die();
            pState = State.DEAD;
        }
    }

    void pPlayHitClip()
    {
        // The two clips alternate, so blows in quick succession look different.
        pRestart(pAlternateHitBackwardsAnim ? "HitBackwardsCombo1" : "HitBackwards");
        pAlternateHitBackwardsAnim = !pAlternateHitBackwardsAnim;
    }

    /// <summary>Plays the clip alone from its start.</summary>
    protected void pRestart(string aClip)
    {
        var clip = pAnimation[aClip];
        // Rewound first, so a clip that is already playing starts over; an unknown name skips only
        // the rewind.
        if (clip != null) clip.Time = 0f;
        pAnimation.Play(aClip);
    }

    /// <summary>
    /// The wind-up pose is held for the entry's "WindUp" seconds before the strike clip starts: the strike itself
    /// lands within half a second, too soon for a new player, so the held pose is the warning he learns to block on.
    /// </summary>
    void pStartAttack()
    {
        if (AttackSpecific()) { pState = State.SPECIFIC; return; }
        pPreAttackTime = 0f;
        if (!OverridePreAttack())
        {
            pAnimation.CrossFade("Attack1Hold", 0.1f);
            pPreAttackTime = pWindUp;
            // The cue to block; picked from the effects' dice, so it leaves the seeded fight as it was.
            pPlaySFX(WIND_UP_CUES[GameRandom.Effects.Range(0, WIND_UP_CUES.Length)]);
        }
        pState = State.PREATTACK;
    }

    /// <summary>The strike's hit test: a point 0.75 in front of the enemy within 1 of the fighter; true when he blocked.</summary>
    public bool CheckHits()
    {
        var point = StrikePoint;
        // A miss returns false just like an unblocked hit; only a block makes pStrike fail the
        // attack.
        if (!StrikeReaches(point, moveToObject.Position)) return false;
        return GameData.player.playerScript!.GotHit(point);
    }

    /// <summary>Where the strike lands: 0.75 in front of the enemy.</summary>
    public Vector3 StrikePoint => Node.TransformPoint(new Vector3(0f, 0f, -0.75f));

    /// <summary>
    /// Height counts, and a distance of exactly 1 misses. With the strike point 0.75 ahead, a
    /// target straight in front is reached at 1.7 (0.95 squared is 0.9025) but not at 1.75.
    /// </summary>
    public static bool StrikeReaches(Vector3 aStrikePoint, Vector3 aTarget) => Vector3.DistanceSquared(aStrikePoint, aTarget) < 1f;
}
