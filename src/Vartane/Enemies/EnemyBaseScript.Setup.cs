/*
 * Builds one enemy from its configuration entry, turning the entry's values into stats, physics,
 * material, equipment and effects on the enemy's own node. Initialize works in a fixed order:
 * entry values first, then body and animator, then clip times and equipment, and only then
 * InitSpecific, where a kind relies on them. Missing bones, clips, mesh nodes or materials throw
 * and stop the build, whereas a weapon or effect that fails to load is logged and leaves null.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Enemies;

public abstract partial class EnemyBaseScript
{
    const string BUNDLE = "Shared";

    /// <summary>Builds the enemy from its entry: body, physics, material, equipment, dust, shadow, blood.</summary>
    public virtual void Initialize(string anEntryName)
    {
        pType = anEntryName;
        pProps = Data.Shared["Enemies"].d[anEntryName].d;
        pModel = pProps["Model"].s;
        // The cries' names, made once: a blow looks one up by number without building a string.
        string cries = "Character/" + pModel + "/" + pModel;
        pHitCries = cries + "Hit";
        pAttackCries = cries + "Attack";
        pDeathCries = cries + "Death";
        pDeathCryCount = pModel switch { "Flavius" => 9, "Brutus" or "Porcius" => 2, _ => 1 };
        // Reads the three cry prefixes and pDeathCryCount, so it has to follow them; called
        // earlier it would work from the fields' defaults.
        pPrepareSounds();
        health = maxHealth = pProps["Health"].f;
        score = pProps["Score"].i;
        moveSpeed = pProps["MoveSpeed"].f;
        attackSpeed = pProps["AttackSpeed"].f;
        materialName = pProps["Material"].s;
        pWaitTime = pProps["Wait"].f;
        pWindUp = pProps["WindUp"].f;

        // The fighter must exist by now: the null-forgiving mark checks nothing, so building an
        // enemy before him fails here. Distances and facing are later measured against this node.
        moveToObject = GameData.player.playerScript!.Node;

        Node.Layer = GameData.enemyLayer;
        pCollider = AddComponent<SphereCollider>();
        pCollider.Radius = pProps["CollisionRadius"].f;
        pCollider.Center = new Vector3(0f, 1f, 0f);
        pBody = AddComponent<Rigidbody>();
        // With height and rotation locked, the physics steps steer by velocity along the floor,
        // and turning is left to pFace, which rotates the node itself.
        pBody.Constraints = SLIDING;

        pAnimChar = Node;
        // pClipLength reads through this player, so it must be found before any clip time is
        // taken.
        pAnimation = GetComponent<Animator>() ?? throw new InvalidOperationException($"Enemy model \"{pModel}\" has no animation player.");
        pAnimation.WrapMode = WrapMode.Loop;
        float size = pProps["Size"].f;
        Node.LocalScale = new Vector3(size);

        var material = Loader.LoadMaterial(BUNDLE, "Enemies/" + materialName)
            ?? throw new InvalidOperationException($"Enemy \"{anEntryName}\": no material \"Enemies/{materialName}\".");
        // The ground tint and HitColor are written to this clone, not to the material the loader
        // handed out.
        pCharMaterial = material.Clone();
        pMeshRenderer.Material = pCharMaterial;
        Cameras.LightMapTinterScript.TintByGround(Node, pCharMaterial);

        // Times follow the model's own clips with a margin: a Taunt1 of 1.2 s gives 1.5 s here,
        // and a HitBackwards of 0.8 s gives 0.7 s below.
        pConstTauntTime = pClipLength("Taunt1") + 0.3f;
        pConstHitDuration = pClipLength("HitBackwards") - 0.1f;

        var m = pModel;
        // Both hand paths start from the neck, so it is looked up once, and a model without it
        // throws even when the enemy carries nothing.
        var neck = pBone($"{m}Root/{m}_BIP/{m}_BIP Pelvis/{m}_BIP Spine/{m}_BIP Spine1/{m}_BIP Neck");
        pRightHandEquip = pEquip(pProps["RightHandEquip"].s, neck, $"{m}_BIP R Clavicle/{m}_BIP R UpperArm/{m}_BIP R Forearm/{m}_BIP R Hand");
        pLeftHandEquip = pEquip(pProps["LeftHandEquip"].s, neck, $"{m}_BIP L Clavicle/{m}_BIP L UpperArm/{m}_BIP L Forearm/{m}_BIP L Hand");
        pPrepareLimbs();

        var dust = pAttach("Effects/DirtDust", pAnimChar, new Vector3(0f, 0.2f, 0f));
        pRunDustPS = dust?.GetComponentInChildren<ParticleEmitter>(true);
        if (pRunDustPS != null)
        {
            // Started at rate zero, the emitter runs without raising dust; pSetDust afterwards
            // only has to change the rate.
            pRunDustPS.RatePerSecond = 0f;
            pRunDustPS.Play();
        }

        var shadow = pAttach("Misc/ShadowBlob_Prefab", Node, new Vector3(0f, 0.02f, 0f));
        if (shadow != null)
        {
            shadow.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            // Set against the parent's scale, so the blob keeps its size in the world whatever the enemy's size.
            shadow.LocalScale = pModel == "Trex" ? new Vector3(2f) : new Vector3(0.7f);
        }

        GameData.enemyList.Add(this);
        // Kinds set pBody.Mass, measure clips and show the right hand in this hook, so body,
        // animator and equipment must be ready. It also fills pRunAnim, which the Play call below
        // needs.
        InitSpecific();
        pRememberGate(Node.Position);

        // Assigned after InitSpecific, so a value set by a kind in that hook would be overwritten.
        // It is measured from Attack1, whatever clip pAttackAnim names.
        pConstAttackDuration = pClipLength("Attack1") + 0.15f;
        pAnimation.Play(pRunAnim);

        pWalkBlood = pAttach("Effects/WalkBlood", Node, Vector3.Zero);
        pCharMaterial.SetColor("HitColor", Color.White);
        if (Data.noGore) GoreOff();
        else GoreOn();
        if (Data.platform != "PC") effectsLow = "";
    }

    /// <summary>
    /// Searched anew on each access rather than cached; the mesh node must bear the model's name.
    /// </summary>
    MeshRenderer pMeshRenderer =>
        Node.Find(pModel)?.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"Enemy model \"{pModel}\" has no mesh node \"{pModel}\".");

    Node pBone(string aPath) =>
        Node.Find(aPath) ?? throw new InvalidOperationException($"Enemy model \"{pModel}\" has no bone \"{aPath}\".");

    /// <summary>
    /// "None" returns before the hand is searched, so an unarmed side needs no hand bone. Once a
    /// weapon is named, a missing bone throws, while a missing weapon asset leaves the hand empty.
    /// </summary>
    Node? pEquip(string anEquip, Node aNeck, string aHandPath)
    {
        if (anEquip == "None") return null;
        var hand = aNeck.Find(aHandPath) ?? throw new InvalidOperationException($"Enemy model \"{pModel}\" has no bone \"{aHandPath}\".");
        var equip = pLoad("Weapons/" + anEquip);
        if (equip == null) return null;
        equip.SetParent(hand, false);
        equip.LocalPosition = Vector3.Zero;
        equip.LocalRotation = Quaternion.Identity;
        return equip;
    }

    /// <summary>A new instance of the asset; a missing one is logged as an error and gives null.</summary>
    protected static Node? pLoad(string aPath)
    {
        var node = Loader.LoadGameObject(BUNDLE, aPath);
        if (node == null) Tools.Debug.LogError("Enemy asset missing: \"" + aPath + "\"");
        return node;
    }

    /// <summary>An instance of the asset as a child at the local position with identity rotation; null when missing.</summary>
    protected static Node? pAttach(string aPath, Node aParent, Vector3 aLocalPosition)
    {
        var node = pLoad(aPath);
        if (node == null) return null;
        node.SetParent(aParent, false);
        node.LocalPosition = aLocalPosition;
        node.LocalRotation = Quaternion.Identity;
        return node;
    }

    /// <summary>What the enemy's strikes and the blows it takes play, read as it is made rather than on its first blow.</summary>
    void pPrepareSounds()
    {
        var audio = Scripts.audioManager;
        // Without an audio manager the enemy is still built, only silent; pPlaySFX passes over a
        // missing one in the same way.
        if (audio == null) return;
        audio.PrepareSFX(pHitCries, HIT_CRIES);
        audio.PrepareSFX(pAttackCries, ATTACK_CRIES);
        audio.PrepareSFX(pDeathCries, pDeathCryCount);
        audio.PrepareSFX(HIT_FLESH, HIT_SOUNDS);
        audio.PrepareSFX(HIT_METAL, HIT_SOUNDS);
        audio.PrepareSFX(MELEE, MELEE_SOUNDS);
        audio.PrepareSFX(DelayBloodSoundScript.SPLATTER, DelayBloodSoundScript.SPLATTERS);
        audio.PrepareSFX(SHIELD_STRUCK, HIT_SOUNDS);
        audio.PrepareSFX(WIND_UP_CUES);
        audio.PrepareSFX(STEPS);
    }
}
