using System.Numerics;
using Vartane.Cameras;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

public abstract partial class EnemyBaseScript
{
    /// <summary>Seconds a cut-off limb or a dropped weapon lies in the arena.</summary>
    public const float LIMB_REMOVAL_TIME = 10f;
    const float GIB_COLLIDER_TIME = 9f;
    const float GIB_TRAIL_TIME = 2f;
    const float DEATH_SLOW_MOTION = 0.3f;
    /// <summary>The boss's fall is the fight's biggest moment, so it alone among kills whites the screen, briefly.</summary>
    const float BOSS_DEATH_FLASH_FADE = 0.5f;
    const string GORE_SHADER = "QuarnShaders/UnlitPlayerBloodForwardShadows";
    const string CLEAN_SHADER = "QuarnShaders/UnlitPlayerForwardShadows";

    /// <summary>The limbs a blade can take, as bone path suffixes below the model's root.</summary>
    static readonly string[][] LIMBS =
    {
        new[] { "Root/", "_BIP/", "_BIP Pelvis/", "_BIP Spine/", "_BIP Spine1/", "_BIP Neck/", "_BIP L Clavicle/", "_BIP L UpperArm/", "_BIP L Forearm" },
        new[] { "Root/", "_BIP/", "_BIP Pelvis/", "_BIP Spine/", "_BIP Spine1/", "_BIP Neck/", "_BIP R Clavicle/", "_BIP R UpperArm" },
        new[] { "Root/", "_BIP/", "_BIP Pelvis/", "_BIP Spine/", "_BIP R Thigh" },
        new[] { "Root/", "_BIP/", "_BIP Pelvis/", "_BIP Spine/", "_BIP Spine1/", "_BIP Neck/", "_BIP Head" },
    };

    public bool isDeadByRage => pDeathByRage;
    public IReadOnlyList<Node>? limbsCutOff => pLimbScaleBones;

    const string GIBS = "Effects/Gibs/";

    public static string LimbPath(string aModel, int aLimb) => string.Concat(LIMBS[aLimb].Select(s => aModel + s));

    /// <summary>Score, kills, slow motion, the death clip; then limbs and weapons fly.</summary>
    public void Die()
    {
        var trophies = Scripts.medalsManager;
        trophies?.UpdateMedal((int)MedalsManager.Medal.VARTANE, 1);
        if (pModel == "Trex") trophies?.UpdateMedal((int)MedalsManager.Medal.DINOSMASHER, 1);
        if (!pDeathByRage)
        {
            pPlaySFX(NumberedNames.Of(pDeathCries, GameRandom.Range(1, pDeathCryCount + 1)));
        }
        GameData.player.score += score;
        GameData.player.kills += 1;
        GameData.player.playerScript?.IncreaseKillProgress();
        if (pModel == "Trex" && Scripts.cameraScript != null) Scripts.cameraScript.currentTrexAmount -= 1;
        if (!pDeathByRage) Time.TimeScale = DEATH_SLOW_MOTION;
        pShowScore();

        int clips = pModel switch { "Flavius" => 4, "Brutus" => 2, _ => 1 };
        string die = NumberedNames.Of("Die", GameRandom.Range(1, clips + 1));
        var clip = pAnimation[die];
        if (clip != null) clip.WrapMode = WrapMode.Once;
        pRestart(die);
        Node.SetLayerRecursively(GameData.enemyDeadLayer);
        if (pModel == "Trex")
        {
            FlashScript.Spawn(FlashScript.WHITE).fadeTime = BOSS_DEATH_FLASH_FADE;
            return;
        }

        if (!Data.noGore && GameData.player.playerScript is { swordGibEnabled: true })
        {
            int limb = GameRandom.Range(0, LIMBS.Length);
            if (pLimbBones[limb] != null) pCutLimb(limb);
        }
        GibEquipment(pRightHandEquip);
        GibEquipment(pLeftHandEquip);
    }

    void pShowScore()
    {
        var camera = Scripts.cameraScript?.camera;
        if (camera == null || Scripts.interfaceScript == null) return;
        var window = Engine.Window;
        Scripts.interfaceScript.AddScore(score, camera.WorldToScreenPoint(Node.Position, window.Width, window.Height));
    }

    /// <summary>
    /// The bones a blade can take and the gibs they leave, found as the enemy is made, and a gib of each limb made ready
    /// in the pool (which builds their meshes at the kind's first enemy): a death looks nothing up and builds nothing.
    /// </summary>
    void pPrepareLimbs()
    {
        pLimbBones = new Node?[LIMBS.Length];
        pGibPaths = new string[LIMBS.Length];
        for (int limb = 0; limb < LIMBS.Length; limb++)
        {
            var bone = Node.Find(LimbPath(pModel, limb));
            if (bone == null) continue;
            pLimbBones[limb] = bone;
            pGibPaths[limb] = GIBS + bone.Name;
            if (!Data.noGore) NodePool.Of(Engine).Stock(pGibPaths[limb], pMakeGib);
        }
    }

    /// <summary>Cuts the limb off: the bone vanishes from the body and a gib of it, from the pool, flies with a trail.</summary>
    void pCutLimb(int aLimb)
    {
        var bone = pLimbBones[aLimb]!;
        (pLimbScaleBones ??= new List<Node>()).Add(bone);
        var gib = NodePool.Of(Engine).Take(pGibPaths[aLimb], pMakeGib);
        if (gib == null) return;
        gib.SetLayerRecursively(GameData.gibLayer);
        gib.SetParent(bone, false);
        gib.LocalPosition = Vector3.Zero;
        gib.LocalRotation = Quaternion.Identity;
        gib.LocalScale = new Vector3(1.5f);
        gib.SetParent(null, true);

        for (var node = gib; node != null; node = node.Children.Count > 0 ? node.Children[0] : null)
        {
            var renderer = node.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.Material = pCharMaterial;
            node.LocalScale = Vector3.One;
        }
        var piece = gib.GetComponent<LoosePiece>()!;
        piece.Lie(GIB_COLLIDER_TIME, LIMB_REMOVAL_TIME);
        pThrowLoose(piece.Body);
    }

    /// <summary>
    /// A new gib for the pool, still and out of sight until it is cut: its box (it fits the gib's own meshes, the same
    /// at every use) and its blood trail, which the pool starts again at every take.
    /// </summary>
    static Node? pMakeGib(string aPath)
    {
        var gib = pLoad(aPath);
        if (gib == null) return null;
        gib.Position = NodePool.PARKED;
        var first = gib.Children.Count > 0 ? gib.Children[0] : gib;
        var trail = Data.platform == "PC" ? pAttach("Effects/GibTrail", first, Vector3.Zero) : null;
        var body = gib.GetComponent<Rigidbody>() ?? first.GetComponent<Rigidbody>() ?? gib.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var box = GibCollider.Fit(gib);
        box.Enabled = false;
        gib.AddComponent<LoosePiece>().Made(body, box, trail?.GetComponentsInChildren<ParticleEmitter>(true).ToArray(), GIB_TRAIL_TIME);
        return gib;
    }

    /// <summary>Drops the weapon or shield: it flies off the body and lies a while.</summary>
    public void GibEquipment(Node? anEquipment)
    {
        if (anEquipment == null) return;
        // Held, a collider would join the holder's body; it gets one only once it is loose.
        anEquipment.SetParent(null, true);
        anEquipment.SetLayerRecursively(GameData.gibLayer);
        var body = anEquipment.AddComponent<Rigidbody>();
        GibCollider.Fit(anEquipment).Destroy(GIB_COLLIDER_TIME);
        pThrowLoose(body);
        anEquipment.Destroy(LIMB_REMOVAL_TIME);
    }

    void pThrowLoose(Rigidbody aBody)
    {
        // Thrown away from the killer as from a blow at a sword's reach: a kill from farther (a pellet, a bomb) would
        // otherwise send it three times the distance a second, out over the far wall.
        var away = Node.Position - moveToObject.Position;
        float reach = MathF.Sqrt(MELEE_REACH_SQUARED);
        if (away.LengthSquared() > MELEE_REACH_SQUARED) away = MathUtil.DirectionOrZero(away) * reach;
        var throwing = 3f * away + Vector3.UnitY * (10 + GameRandom.Range(1, 7));
        aBody.Velocity = ArenaThrow.KeepInside(aBody.Node.Position, throwing, -Physics.Gravity.Y);
        aBody.AngularVelocity = GameRandom.OnUnitSphere * GameRandom.Range(1f, 2.5f);
    }

    /// <summary>Killed by a rage strike: the body burns before it falls.</summary>
    public void BurnByFire()
    {
        pRageFireOnCharPS = pAttach("Effects/CharacterOnFire", Node, new Vector3(0f, 0.3f, 0f));
        pAnimation.CrossFade("Burning", 0.1f);
    }

    public void GoreOn() => pMeshRenderer.Material!.ShaderName = GORE_SHADER;

    public void GoreOff() => pMeshRenderer.Material!.ShaderName = CLEAN_SHADER;
}
