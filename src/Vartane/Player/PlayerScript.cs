/*
 * Holds the fields the character controller works on and builds the character in two stages.
 * Initialize links the player record, then makes the body, materials, clip timings, weapon trail
 * and bone links; OnStart, which needs the Animator, body and material from it, adds effects,
 * finds scene points and begins the menu clip. From then on the state field directs control:
 * FixedUpdate reads it to choose steering and speed, and the shield and shotgun methods change it
 * as their timers, measured from the clips here, run out.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Config;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Player;

/// <summary>
/// The controller of the one player character: its set-up from the shared tuning, a state machine run once per frame
/// and a movement step run once per physics step. The level flow, the camera director and the spawners drive it.
/// </summary>
public sealed partial class PlayerScript : Component, IFrameStep, IPhysicsStep
{
    /// <summary>
    /// The charged shield runs SHIELD, SHIELDCHARGE, SHIELDRELEASE, SHIELDFALL, SHIELDLAND. A new
    /// state gets no steering until pSteering lists it: FixedUpdate then eases the body to a halt.
    /// </summary>
    public enum State
    {
        OVERRIDE = 0, INTRO = 1, GREET = 2, IDLE = 3, RUN = 4, ATTACK = 5, EQUIPWEAPON = 6, EQUIPSHIELD = 7,
        ATTACKSHOTGUN = 8, ATTACKCHARGE = 9, ATTACKRELEASE = 10, ATTACKFAIL = 11, SHIELD = 12, SHIELDCHARGE = 13,
        SHIELDRELEASE = 14, SHIELDFALL = 15, SHIELDLAND = 16, RAGESTART = 17, RAGEATTACK = 18, FURYSTART = 19,
        FURYATTACK = 20, HEALTHMODE = 21, HIT = 22, DEAD = 23, MENU = 24, MENUIDLE = 25,
    }

    public const float ATTACKSPEEDMULTIPLIER = 1.6f;
    /// <summary>
    /// Input must exceed this to count as pressed; exactly 0.1 is released, both for steering and
    /// for the shield.
    /// </summary>
    const float HELD = 0.1f;
    const float RUN_SPEED_SQUARED = 0.5f;
    static readonly Color HIT_COLOR = new(0.443f, 0.133f, 0.061f, 1f);
    // The trail's own material, addressed by its path rather than through a bundle.
    const string TRAIL_MATERIAL = "Misc/TrailMaterial";
    const float TRAIL_DECAY = 0.03f;

    public PlayerData playerData = null!;
    OrderedDictionary<string, DicEntry> pProps = null!;
    OrderedDictionary<string, DicEntry> pPlayerLevel = null!;
    string pModel = "";
    // The model's cry names without their number, built once: each swing and blow plays one.
    string pAttackCries = "", pHitCries = "";
    /// <summary>The highest numbers his cries are drawn up to (swings, charges and shield moves draw from fewer).</summary>
    const int ATTACK_CRIES = 5, HIT_CRIES = 3;
    public int health;
    public string armor = "PlayerCharacterNaked";
    /// <summary>
    /// The speed FixedUpdate aims for, not one it sets at once: each step closes 0.3 of the gap, so
    /// from rest the body has 30% of it after one step and 51% after two.
    /// </summary>
    float pMoveSpeed;
    float pFurySpeed;
    /// <summary>
    /// Takes the place of pMoveSpeed in FURYATTACK; while it is 0, steering in that state only
    /// brings the body to rest.
    /// </summary>
    float pFuryCurrentSpeed = 0f;
    public int maxHealth = 3;
    public bool godMode;
    public State state = State.MENU;
    public State oldState = State.IDLE;
    Node pAnimChar = null!;
    Node? pWalkBlood;
    Node? pShadow;
    /// <summary>
    /// Eleven nulls until Initialize puts the real names in.
    /// </summary>
    public string[] pPlayerArmorIndex = new string[11];
    float pConstMenuFallDuration;
    float pMenuFallTime;
    bool pMenuCamShakeDone;
    bool pMenuZaduzuYellDone;
    bool pMenuZaduzuDrawsSwordDone;
    float pConstAttackDuration;
    /// <summary>
    /// Shared by both attacks: a shotgun volley counts it down to 0 before returning to IDLE, while
    /// in ATTACK steering works only when it lies strictly between 0.2 and 0.4.
    /// </summary>
    float pAttackTime = 0f;
    float pConstAttackFailDuration;
    float pConstAttackShotgunDuration;
    float pStepTime;
    float pStepDuration;
    bool pStepRight;
    float pConstEquipWeaponDuration;
    float pConstEquipShieldDuration;
    float pConstShieldLandDuration;
    float pConstRageChargeDuration;
    Node? pRageFireOnCharPS;
    List<Vector3> pRageAttackLocs = null!;
    float pConstFuryChargeDuration;
    Node? pFuryEffectOnCharPS;
    float pConstHealthChargeDuration;
    float pConstHitDuration;
    float pImmunity;
    float pImmunityToggle;
    Material? pWeaponsDeluxeMaterial;
    Material? pShotgunNormalMaterial;
    Material? pImmunityMaterial;
    Material pNormalMaterial = null!;
    Node? pRightHandEquip;
    Node? pLeftHandEquip;
    float pIntroTime;
    Node pCharacterAnimation1 = null!;
    Node pCharacterAnimation2 = null!;
    Node? pSpawnerA;
    Node? pSpawnerB;
    Node? pSpawnerC;
    Node pRightHandBone = null!;
    Node pLeftHandBone = null!;
    Node pRootBone = null!;
    MeshRenderer pMeshRenderer = null!;
    public float inputAttack;
    public float inputShield;
    float pPrevAttackInput;
    /// <summary>An attack pressed while the character was held still for an enemy's entrance, swung once he is free.</summary>
    bool pAttackPending;
    Node pMenuIntroPlayerParent = null!;
    Rigidbody pBody = null!;
    Animator pAnimation = null!;

    protected override void OnCreate() => Scripts.playerScript = this;

    protected override void OnDestroy()
    {
        // The link is cleared only if it is still his own, so a character destroyed late does not
        // unhook a successor that Initialize has already linked to the same record.
        if (playerData != null && playerData.playerScript == this) playerData.playerScript = null;
    }

    /// <summary>Builds the character from the record's tuning: body, physics, materials, clips' timings, effects.</summary>
    public void Initialize(PlayerData aPlayerData)
    {
        playerData = aPlayerData;
        aPlayerData.playerScript = this;
        pProps = Data.Shared["PlayerCharacter"].d[aPlayerData.name].d;

        Node.Layer = GameData.playerLayer;
        Node.Name = aPlayerData.name;

        var sphere = AddComponent<SphereCollider>();
        sphere.Radius = pProps["CollisionRadius"].f;
        sphere.Center = new Vector3(0f, 1f, 0f);
        pBody = AddComponent<Rigidbody>();
        // Height is frozen so that walking and collisions cannot lift him. pBurst has to free it
        // for the jump, and pShieldFallState puts the WALKING constraints back at the landing.
        pBody.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        // The one material asserted to exist: the mesh wears it and its shader values are set
        // below, whereas the other three may be null.
        pNormalMaterial = Loader.LoadMaterial("Shared", "Player/" + pProps["Material"].s)!;
        pWeaponsDeluxeMaterial = Loader.LoadMaterial("Shared", "Weapons/WeaponsDeluxe_Material");
        pShotgunNormalMaterial = Loader.LoadMaterial("Shared", "Weapons/Shotgun_Material");
        pImmunityMaterial = Loader.LoadMaterial("Shared", "Player/PlayerImmunity_Material");

        pAnimChar = Node;
        pAnimation = GetComponent<Animator>()!;
        pAnimation.WrapMode = WrapMode.Loop;
        pAnimation.Play("Walk");

        // One name serves the cry paths, the mesh node, the skeleton root and the bone prefix. For
        // a model "X" the cries start with Character/X/XAttack and the right hand is "X_BIP R
        // Hand", so a new model must name its nodes the same way.
        pModel = pProps["Model"].s;
        pAttackCries = $"Character/{pModel}/{pModel}Attack";
        pHitCries = $"Character/{pModel}/{pModel}Hit";
        // Read now rather than at his first swing or wound in the fight.
        Scripts.audioManager?.PrepareSFX(pAttackCries, ATTACK_CRIES);
        Scripts.audioManager?.PrepareSFX(pHitCries, HIT_CRIES);
        pMeshRenderer = Node.Find(pModel)!.GetComponent<MeshRenderer>()!;
        pMeshRenderer.Material = pNormalMaterial;

        health = pProps["Health"].i;
        pMoveSpeed = pProps["MoveSpeed"].f;
        pFurySpeed = pProps["FurySpeed"].f;
        pPlayerLevel = Data.Shared["PlayerLevel"].d;

        // Durations come from the clips, so a re-timed clip changes its state's length too. Each
        // trim is in fixed seconds: a ShieldLand of 1.1 s gives 1.0 s, and a clip shorter than its
        // trim would give a negative time.
        pConstAttackDuration = pClipLength("Attack1") - 0.1f;
        pConstRageChargeDuration = pClipLength("RageCharge") - 0.2f;
        pConstFuryChargeDuration = pClipLength("RageCharge") - 0.2f;
        pConstHealthChargeDuration = pClipLength("PickUpHealth") - 0.2f;
        // Only 40% of the trimmed clip counts: 1.1 s gives 0.4 s.
        pConstAttackFailDuration = (pClipLength("AttackFail") - 0.1f) * 0.4f;
        pConstShieldLandDuration = pClipLength("ShieldLand") - 0.1f;
        pConstMenuFallDuration = pClipLength("StartMenu") - 0.1f;
        pConstEquipWeaponDuration = pClipLength("PickUpWeapon") - 0.1f;
        pConstEquipShieldDuration = pClipLength("PickUpShield") - 0.1f;
        pStepDuration = pClipLength("Run") * 0.5f;
        pConstHitDuration = pClipLength("Hit3") - 0.1f;
        pConstAttackShotgunDuration = pClipLength("AttackShotgun") - 0.2f;

        var trail = new Node("WeaponTrail" + aPlayerData.name);
        // The trail joins the scene, not his node, so his own moves and turns do not carry it
        // along.
        Engine.Scene.Add(trail);
        pWeaponTrail = trail.AddComponent<TrailScript2>();
        pWeaponTrail.generatingTrail = false;
        // Cloned so that changes to this trail's material stay off the loaded asset; a missing
        // asset leaves null.
        pWeaponTrail.material = Engine.Assets.Load<Material>(TRAIL_MATERIAL)?.Clone();
        pWeaponTrail.trailDecay = TRAIL_DECAY;

        var m = pModel;
        var neck = Node.Find($"{m}Root/{m}_BIP/{m}_BIP Pelvis/{m}_BIP Spine/{m}_BIP Spine1/{m}_BIP Neck")!;
        pRightHandBone = neck.Find($"{m}_BIP R Clavicle/{m}_BIP R UpperArm/{m}_BIP R Forearm/{m}_BIP R Hand")!;
        pLeftHandBone = neck.Find($"{m}_BIP L Clavicle/{m}_BIP L UpperArm/{m}_BIP L Forearm/{m}_BIP L Hand")!;
        pRootBone = Node.Find(m + "Root")!;

        SetRightHandEquip(GameData.rightHandEquip);
        SetLeftHandEquip(GameData.leftHandEquip);

        pWalkBlood = pInstantiateChild("Effects/WalkBlood");
        if (pWalkBlood != null) pWalkBlood.Position = new Vector3(0f, 0.1f, 0f);
        pShadow = pInstantiateChild("Misc/ShadowBlob_Prefab");
        if (pShadow != null)
        {
            // Lifted 0.02 so the blob does not flicker against a floor at height 0.
            pShadow.LocalPosition = new Vector3(0f, 0.02f, 0f);
            pShadow.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            pShadow.LocalScale = new Vector3(0.7f);
        }

        armor = "PlayerCharacterNaked";
        // Slot 0 is empty and slots 1 to 3 share the naked armor, so the first different one is
        // slot 4. SetArmor runs only after this is filled.
        pPlayerArmorIndex = new[]
        {
            "", "PlayerCharacterNaked", "PlayerCharacterNaked", "PlayerCharacterNaked", "PlayerCharacterTunicBeige",
            "PlayerCharacterLeather", "PlayerCharacterRomanGreen", "PlayerCharacterImperial", "PlayerCharacterSpartan",
            "PlayerCharacterCatalan", "PlayerCharacterOlympic",
        };

        DeactivateEasyJoystick();
        pSpawnerA = Engine.Scene.Find("SpawnPointA");
        pSpawnerB = Engine.Scene.Find("SpawnPointB");
        pSpawnerC = Engine.Scene.Find("SpawnPointC");

        SetArmor(GameData.playerLevel);
        pNormalMaterial.SetFloat("_Height", 0f);
    }

    /// <summary>The first frame after the set-up: effects, intro walk points, attack speed, mass, the menu fall.</summary>
    protected override void OnStart()
    {
        // Six offsets in order round a flattened ring: the two on the X axis lie 0.8 out, the
        // other four about 0.58.
        pRageAttackLocs = new List<Vector3>
        {
            new(0.3f, 0f, 0.5f), new(0.8f, 0f, 0f), new(0.3f, 0f, -0.5f), new(-0.3f, 0f, -0.5f), new(-0.8f, 0f, 0f), new(-0.3f, 0f, 0.5f),
        };
        var dust = pInstantiateChild("Effects/WalkDustSmall");
        if (dust != null) dust.LocalPosition = new Vector3(0f, 0.2f, 0f);
        pRageFireOnCharPS = pInstantiateChild("Effects/CharacterOnFire");
        if (pRageFireOnCharPS != null)
        {
            pRageFireOnCharPS.LocalPosition = new Vector3(0f, 0.3f, 0f);
            // The fire's node stays active with its emitters off, so emission alone switches it;
            // the fury effect below is switched as a whole node.
            foreach (var emitter in pRageFireOnCharPS.GetComponentsInChildren<ParticleEmitter>(true)) emitter.Emitting = false;
        }
        pFuryEffectOnCharPS = pInstantiateChild("Effects/PlayerDash");
        if (pFuryEffectOnCharPS != null)
        {
            pFuryEffectOnCharPS.LocalPosition = new Vector3(0f, 0.3f, 0f);
            pFuryEffectOnCharPS.SetActive(false);
        }

        pCharacterAnimation1 = Engine.Scene.Find("CharacterAnimation1_1")!;
        pCharacterAnimation2 = Engine.Scene.Find("CharacterAnimation1_2")!;
        // He starts out facing as the first walk point does; unlike the spawn points, this node
        // must be in the scene.
        Node.Rotation = pCharacterAnimation1.Rotation;

        foreach (var clip in pAnimation.States)
            if (clip.Name.Contains("Attack1")) clip.Speed = ATTACKSPEEDMULTIPLIER;

        // Mass weakens forces, not set velocities: FALL_PUSH of 3 adds 0.6 units per second
        // squared here, while the burst's take-off speed is unaffected.
        pBody.Mass = 5f;
        pMenuIntroPlayerParent = Engine.Scene.Find("PlayerRootDummy")!;
        // Replaces the "Walk" started in Initialize and fits the initial MENU state;
        // pConstMenuFallDuration was measured from this same clip.
        pAnimation.Play("StartMenu");

        pNormalMaterial.SetColor("_HitColor", HIT_COLOR);
        pNormalMaterial.SetFloat("_Hit", 0f);
    }

    /// <summary>
    /// A clip missing from the Animator fails here, during set-up, instead of leaving a state with
    /// no duration.
    /// </summary>
    float pClipLength(string aClip) => pAnimation[aClip]!.Length;

    /// <summary>
    /// Returns null when the effect cannot be loaded, so callers test the result before placing it.
    /// </summary>
    Node? pInstantiateChild(string aPath)
    {
        var node = Loader.LoadGameObject("Shared", aPath);
        node?.SetParent(Node, false);
        return node;
    }

    /// <summary>
    /// Every idle number the draw can give needs a clip on the Animator, since the name goes
    /// straight to CrossFade.
    /// </summary>
    string pRandomIdle() => NumberedNames.Of("Idle", GameRandom.Range(1, 4));
}
