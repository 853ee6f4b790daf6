using System.Numerics;
using Vartane.Cameras;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Pickups;

/// <summary>
/// Throws crates into the arena from the throw points around it when a wave asks for one, and breaks them under the
/// fighter's strokes and pellets; a broken crate leaves its pickup where it lay. A crate left whole past its kind's
/// lifetime falls apart empty, so one out of reach does not block its kind for the rest of the game.
/// </summary>
public sealed class CrateManager : Component, IFrameStep
{
    public const string BUNDLE = "Shared";
    const int MAX_THROW_POINTS = 9;
    const float REACH_SQUARED = 2f;
    const float HIT_FLASH = 0.25f;
    const float EFFECT_LIFETIME = 2f;
    const float TARGET_SPREAD = 4f;
    const float HIDDEN_PACKAGE_CHANCE = 0.3f;

    /// <summary>One crate in the arena, the hit points it has left, and the game time at which it falls apart.</summary>
    public record struct sCrate(Node crate, int health, string type, float expiresAt);

    public List<Node> spawnCratePoints = new();
    public List<sCrate> crates = new();

    protected override void OnCreate()
    {
        Scripts.crateManager = this;
        for (int i = 1; i <= MAX_THROW_POINTS; i++)
        {
            var point = Engine.Scene.Find("CrateSpawn" + i);
            if (point == null) break;
            spawnCratePoints.Add(point);
        }
    }

    protected override void OnDestroy()
    {
        if (Scripts.crateManager == this) Scripts.crateManager = null;
    }

    /// <summary>At most one crate of a kind lies in the arena; the hidden package comes only now and then.</summary>
    public void SpawnCrateByType(string aKind)
    {
        foreach (var existing in crates)
            if (existing.type.Contains(aKind)) return;
        if (aKind == "HiddenPackage"
            && (Scripts.medalsManager?.IsMedalObtained((int)MedalsManager.Medal.TOPSECRET) == true || GameRandom.Value > HIDDEN_PACKAGE_CHANCE)) return;
        Debug.Log("SpawnCrateByType : " + aKind);
        if (spawnCratePoints.Count == 0)
        {
            Debug.LogError("CrateManager: the arena has no throw point \"CrateSpawn1\"; no crate of kind " + aKind + ".");
            return;
        }
        var point = spawnCratePoints[GameRandom.Range(0, spawnCratePoints.Count)];
        // The kind's hit points are read first: a kind missing from the configuration stops here, before any crate.
        int health = PickupTuning.Field("CratesData", "Crate" + aKind, "Health").i;
        float lifetime = PickupTuning.Field("CratesData", "Crate" + aKind, "Lifetime").f;
        var crate = Loader.LoadGameObject(BUNDLE, "PickUps/Crate" + aKind + "_Prefab");
        if (crate == null)
        {
            Debug.LogError("CrateManager: the crate model \"PickUps/Crate" + aKind + "_Prefab\" is missing.");
            return;
        }
        crate.SetLayerRecursively(GameData.crateLayer);
        crate.Name = "Crate_" + aKind;
        crate.Position = point.Position;
        crate.SetParent(Node, true);

        var u = GameRandom.OnUnitSphere;
        var target = new Vector3(TARGET_SPREAD * u.X, 0f, TARGET_SPREAD * u.Z);
        var body = crate.GetComponent<Rigidbody>()!;
        body.Velocity = 2f * (target - crate.Position);
        body.AngularVelocity = GameRandom.OnUnitSphere * 5f;

        var renderer = crate.GetComponentInChildren<MeshRenderer>()!;
        renderer.Material = (Loader.LoadMaterial(BUNDLE, "PickUps/Crate_Material") ?? renderer.Material!).Clone();

        crate.AddComponent<CrateScript>();
        RealTimeShadowProjector.CastUnder(crate);
        crates.Add(new sCrate(crate, health, aKind, Time.Now + lifetime));
        Scripts.audioManager?.PlaySFX("Character/Melee2");
    }

    /// <summary>
    /// A stroke or pellet at the point takes one hit point off every crate within reach, the newest first; the first
    /// crate it breaks ends the check. True when it struck any.
    /// </summary>
    public bool CheckHitCrates(Vector3 aPoint)
    {
        bool hit = false;
        for (int i = crates.Count - 1; i >= 0; i--)
        {
            var c = crates[i];
            if (Vector3.DistanceSquared(c.crate.Position, aPoint) >= REACH_SQUARED) continue;
            hit = true;
            c.health -= 1;
            crates[i] = c;
            var script = c.crate.GetComponent<CrateScript>();
            if (script != null) script.pShaderHitTime = HIT_FLASH;
            Scripts.audioManager?.PlaySFX(CrateClass.HitSound(c.type));
            pEffect(CrateClass.HitEffect(c.type), c.crate.Position);
            if (c.health > 0) continue;

            Scripts.audioManager?.PlaySFX(CrateClass.BreakSound(c.type));
            pEffect(CrateClass.BreakEffect(c.type), c.crate.Position);
            Scripts.medalsManager?.UpdateMedal((int)MedalsManager.Medal.CRATEHUNTER, 1);
            Scripts.pickUpManager?.SpawnPickUpFromType(c.crate);
            crates.RemoveAt(i);
            c.crate.Destroy();
            return true;
        }
        return hit;
    }

    public void Update()
    {
        for (int i = crates.Count - 1; i >= 0; i--)
        {
            var c = crates[i];
            if (Time.Now < c.expiresAt) continue;
            // A last knock and a puff of splinters: the player sees it go and knows nothing was missed inside.
            Scripts.audioManager?.PlaySFX(CrateClass.HitSound(c.type));
            pEffect(CrateClass.HitEffect(c.type), c.crate.Position);
            crates.RemoveAt(i);
            c.crate.Destroy();
        }
    }

    static void pEffect(string aName, Vector3 aPosition)
    {
        var effect = Loader.LoadGameObject(BUNDLE, aName);
        if (effect == null)
        {
            Debug.LogError("CrateManager: the effect \"" + aName + "\" is missing.");
            return;
        }
        effect.Position = aPosition;
        effect.Destroy(EFFECT_LIFETIME);
    }
}
