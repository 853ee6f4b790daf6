using System.Numerics;
using Vartane.Config;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tests.Player;

namespace Vartane.Tests.Pickups;

/// <summary>The fighter in play at the arena's centre, standing still, with the scene's crate and pickup managers.</summary>
sealed class PickupFixture : IDisposable
{
    public readonly FightFixture Fight = new();

    public PickupFixture()
    {
        Game.RunUntil(() => Player.state == PlayerScript.State.IDLE, 5f);
        Player.Node.Position = Vector3.Zero;
    }

    public TestGame Game => Fight.Game;
    public PlayerScript Player => Fight.Player;
    public CrateManager Crates => Scripts.crateManager!;
    public PickUpManager PickUps => Scripts.pickUpManager!;

    /// <summary>A pickup of the name lying at the point, as a broken crate of a kind that leaves only it would leave it.</summary>
    public Node DropPickUp(string aName, Vector3 aPosition)
    {
        Data.Shared["PickupByType"].d["CrateTest"] = new DicEntry(new List<DicEntry> { new DicEntry(aName) });
        var crate = Game.Engine.Scene.Add(new Node("Crate_Test") { Position = aPosition });
        PickUps.SpawnPickUpFromType(crate);
        crate.DestroyNow();
        return PickUps.pickUps[^1];
    }

    /// <summary>A crate of the kind thrown in, then held still where it was put, out of the fighter's way.</summary>
    public CrateManager.sCrate Crate(string aKind, Vector3 aPosition)
    {
        Crates.SpawnCrateByType(aKind);
        var crate = Crates.crates[^1];
        var body = crate.crate.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.Velocity = Vector3.Zero;
        crate.crate.Position = aPosition;
        return crate;
    }

    public void Dispose() => Fight.Dispose();
}
