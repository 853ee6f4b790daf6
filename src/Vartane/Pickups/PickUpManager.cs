using System.Numerics;
using Vartane.Cameras;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Pickups;

/// <summary>
/// The pickups broken crates leave: they float, turn to the camera and take effect when the fighter walks over one
/// while standing or running.
/// </summary>
public sealed partial class PickUpManager : Component, IFrameStep
{
    const string BUNDLE = CrateManager.BUNDLE;
    const string PREFIX = "PickUp_";
    const float FLOAT_HEIGHT = 1f;
    const float COLLECT_REACH_SQUARED = 0.8f;

    public List<Node> pickUps = new();
    Node? pCameraGO;
    readonly Quaternion pQY180 = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    protected override void OnCreate()
    {
        Scripts.pickUpManager = this;
        pCameraGO = Engine.Scene.Find("Main Camera");
    }

    protected override void OnDestroy()
    {
        if (Scripts.pickUpManager == this) Scripts.pickUpManager = null;
    }

    /// <summary>The pickup of a broken crate, drawn from its kind's list, where the crate was.</summary>
    public void SpawnPickUpFromType(Node aCrate)
    {
        string kind = aCrate.Name[6..];
        Debug.Log("SpawnPickUpFromType : " + kind);
        var choices = PickupTuning.Entry("PickupByType", "Crate" + kind).l;
        if (choices.Count == 0) throw new InvalidOperationException("SharedData.txt: the entry \"Crate" + kind + "\" of the section \"PickupByType\" is empty: the crate can leave nothing.");
        string name = choices[GameRandom.Range(0, choices.Count)].s;
        if (kind == "Armor") name = pNextArmor();
        SpawnPickUp(name, aCrate.Position);
    }

    /// <summary>A pickup of the name lying at the point.</summary>
    public void SpawnPickUp(string aName, Vector3 aPosition)
    {
        var pickUp = Loader.LoadGameObject(BUNDLE, "PickUps/" + PREFIX + aName + "_Prefab");
        if (pickUp == null)
        {
            Debug.LogError("PickUpManager: the pickup model \"PickUps/" + PREFIX + aName + "_Prefab\" is missing.");
            return;
        }
        pickUp.Name = PREFIX + aName;
        pickUp.Position = aPosition;
        pickUp.SetParent(Node, true);
        pickUps.Add(pickUp);
        RealTimeShadowProjector.CastUnder(pickUp);

        var glow = Loader.LoadGameObject(BUNDLE, "Effects/PickupIdlePS");
        if (glow == null) return;
        glow.SetParent(pickUp, false);
        glow.LocalPosition = Vector3.Zero;
    }

    /// <summary>The armour one step above what the fighter's health has earned him.</summary>
    static string pNextArmor()
    {
        var player = Scripts.playerScript!;
        return player.pPlayerArmorIndex[Math.Min(player.maxHealth + 1, 10)];
    }

    public void Update()
    {
        var player = Scripts.playerScript;
        if (player == null) return;
        var facing = (pCameraGO?.Rotation ?? Quaternion.Identity) * pQY180;
        var feet = player.Node.Position;
        for (int i = pickUps.Count - 1; i >= 0; i--)
        {
            var pickUp = pickUps[i];
            var p = pickUp.Position;
            float d2 = Vector2.DistanceSquared(new Vector2(feet.X, feet.Z), new Vector2(p.X, p.Z));
            // Pickups hover at a fixed height until the pool rises past it, then ride on the blood.
            pickUp.Position = p with { Y = MathF.Max(ArenaBloodManager.BloodLevel, FLOAT_HEIGHT) };
            if (d2 >= COLLECT_REACH_SQUARED)
            {
                pickUp.Rotation = facing;
                continue;
            }
            if (player.state != PlayerScript.State.IDLE && player.state != PlayerScript.State.RUN) continue;
            pCollect(pickUp);
            pickUps.RemoveAt(i);
        }
    }

    void pCollect(Node aPickUp)
    {
        string name = aPickUp.Name[7..].Replace("_Prefab", "");
        Scripts.interfaceScript?.interfacePanelScript?.PickUp(name);
        ApplyPickUp(name, aPickUp.Position);
        aPickUp.Destroy();
    }
}
