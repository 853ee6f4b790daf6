/*
 * Checks that a character's material colour follows the floor light under its feet, and that
 * airborne crates and pickups cast a blob straight down. Each test moves or drops something in a
 * fixture, runs a frame or more so the tint and projector can catch up, then reads the material or
 * node. Expected tints come from ArenaLight.At, the lookup for the floor's light at a spot, so the
 * tests compare body with floor and add only rough bounds on how dark or warm each place is.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Pickups;
using Vartane.Tests.Player;

namespace Vartane.Tests.Cameras;

/// <summary>
/// The arena floor's baked light on the characters walking over it, and the blobs that show where floating pickups
/// and thrown crates will come down.
/// </summary>
[Collection("GameState")]
public sealed class GroundLightTests
{
    /// <summary>In the left wall's shade between two torches; in the middle gateway; under the far wall's torch right of it.</summary>
    static readonly Vector3 SHADE = new(-17.8f, 0f, -3f), GATEWAY = new(0f, 0f, ArenaLayout.SPAWNZ), FIRE = new(3.2f, 0f, 10f);

    /// <summary>
    /// The model's child name is read from the shared enemy data, so both enemies spawned here must
    /// be of the Soldier kind. A missing child or renderer fails at once.
    /// </summary>
    static Material Body(EnemyBaseScript anEnemy) =>
        anEnemy.Node.Find(Data.Shared["Enemies"].d["Soldier"].d["Model"].s)!.GetComponent<MeshRenderer>()!.Material!;

    static Color MainColor(Material aMaterial) => aMaterial.GetColor("_MainColor");

    /// <summary>
    /// Red, green and blue must each lie within 0.02 of the floor's light; alpha is not compared.
    /// The material must already have had a frame at aSpot.
    /// </summary>
    static void AssertLight(Vector3 aSpot, Material aBody)
    {
        var expected = ArenaLight.At(aSpot);
        var seen = MainColor(aBody);
        Assert.True(MathF.Abs(seen.r - expected.r) < 0.02f && MathF.Abs(seen.g - expected.g) < 0.02f && MathF.Abs(seen.b - expected.b) < 0.02f,
            $"at {aSpot} the floor shows {expected}, the body took {seen}");
    }

    [Fact]
    public void The_fighter_and_each_enemy_take_the_light_of_the_floor_under_them_and_give_it_back_when_gone()
    {
        using var f = new FightFixture();
        var inTheGate = f.Spawn<EnemyStandardScript>("Soldier");
        var byTheFire = f.Spawn<EnemyStandardScript>("Soldier");
        inTheGate.Node.Position = GATEWAY;
        byTheFire.Node.Position = FIRE;
        f.Player.Node.Position = SHADE;
        f.Frames(2);

        AssertLight(f.Player.Node.Position, f.Body);
        Assert.True(MainColor(f.Body).r < 0.8f && MainColor(f.Body).b > MainColor(f.Body).r, $"the shade is dark and cool, not {MainColor(f.Body)}");
        // Both materials are fetched while their enemies live, because the fire enemy's is read
        // again after its node is destroyed.
        var gateBody = Body(inTheGate);
        var fireBody = Body(byTheFire);
        AssertLight(GATEWAY, gateBody);
        Assert.True(MainColor(gateBody).r < 0.6f, $"a gateway is gloomy, not {MainColor(gateBody)}");
        AssertLight(FIRE, fireBody);
        Assert.True(MainColor(fireBody).r > 0.95f && MainColor(fireBody).b < 0.8f, $"firelight is warm, not {MainColor(fireBody)}");

        f.Player.Node.Position = Vector3.Zero;
        f.Frames(2);
        // White is the untinted value: in the middle of the arena the body must show exactly that,
        // with no trace of the shade left.
        Assert.Equal(Color.White, MainColor(f.Body));

        byTheFire.Node.Destroy();
        f.Frames(1);
        Assert.Equal(Color.White, MainColor(fireBody));
        // The gate enemy still stands in the gloom, so its tint must survive the other one's
        // removal. This would fail if both shared one material.
        Assert.NotEqual(Color.White, MainColor(gateBody));
    }

    [Fact]
    public void A_new_armour_is_tinted_in_place_of_the_old_which_gets_its_colour_back()
    {
        using var f = new FightFixture();
        f.Player.Node.Position = SHADE;
        f.Frames(2);
        var old = f.Body;
        Assert.NotEqual(Color.White, MainColor(old));

        f.Player.SetArmor(6);
        f.Frames(2);
        Assert.NotSame(old, f.Body);
        // The old material is no longer on the fighter, so a later frame's tint would not reach
        // it; the white has to be put back at the change.
        Assert.Equal(Color.White, MainColor(old));
        AssertLight(SHADE, f.Body);
    }

    [Theory]
    [InlineData("crate")]
    [InlineData("pickup")]
    public void What_floats_or_flies_lays_a_blob_on_the_floor_below_and_takes_it_along_when_gone(string aWhat)
    {
        using var f = new PickupFixture();
        var spot = new Vector3(4f, 2.5f, 3f);
        var thing = aWhat == "crate" ? f.Crate("Weapon", spot).crate : f.DropPickUp("Gold", spot);
        f.Game.Frames(2);

        Assert.Null(thing.GetComponent<RealTimeShadowProjector>());
        var projector = thing.Find("BlobShadowProjector")!;
        // The projector hangs 2 units above the thing in world space, here at a height of about
        // 4.5 if the thing is still at 2.5.
        Assert.True(Vector3.Distance(thing.Position + new Vector3(0f, 2f, 0f), projector.Position) < 1e-3f);
        var blob = projector.Find(BlobProjector.BLOB)!;
        Assert.True(blob.ActiveSelf);
        Assert.True(Vector2.Distance(new(thing.Position.X, thing.Position.Z), new(blob.Position.X, blob.Position.Z)) < 1e-3f);
        // The blob shares the thing's X and Z but lies at most 0.1 above the floor, however high
        // the thing is.
        Assert.InRange(blob.Position.Y, 0f, 0.1f);

        thing.Destroy();
        f.Game.Frames(1);
        Assert.True(projector.IsDestroyed);
    }
}
