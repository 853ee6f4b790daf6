using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Pickups;

/// <summary>What rides on the arena's pool: crates pushed up by how deep they lie, pickups on its surface.</summary>
[Collection("GameState")]
public sealed class BloodFloatTests
{
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(1.5f, false, true)]
    [InlineData(1.5f, true, false)] // gore off: no pool to float on
    public void Crates_float_up_and_pickups_ride_on_a_pool_past_one(float aLevel, bool aNoGore, bool aAfloat)
    {
        using var f = new PickupFixture();
        Data.noGore = aNoGore;
        Scripts.arenaBloodManager!.RaiseBlood(aLevel);
        var pickUp = f.DropPickUp("Gold", new Vector3(-4f, 1f, 3f));
        var crate = f.Crate("Weapon", new Vector3(4f, 0.6f, 3f)).crate;
        crate.GetComponent<Rigidbody>()!.IsKinematic = false;
        f.Game.Frames(240);

        float expectedPickUp = aAfloat ? aLevel : 1f;
        Assert.Equal(aNoGore ? MathF.Max(aLevel, 1f) : expectedPickUp, pickUp.Position.Y, 2);
        float resting = 0.47f;
        Assert.Equal(aAfloat ? aLevel - 1f / 1.1f : resting, crate.Position.Y, 1);
        if (aAfloat) Assert.True(crate.Position.Y > resting + 0.08f, $"the crate lies at {crate.Position.Y}");
    }
}
