/*
 * Tests the life of a crate: thrown in from the rim, struck until it breaks, or left until it
 * expires. CheckHitCrates takes the place of a blow and works through the list of live crates; a
 * broken crate leaves that list at once, while its node goes and its pickup is checked a frame
 * later. Most tests place a crate directly with the fixture, and those about throwing go through
 * SpawnCrateByType, which refuses a second crate of a kind already in the list.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Pickups;

[Collection("GameState")]
public sealed class CrateTests
{
    /// <summary>
    /// Near the floor and clear of the middle; blows are given as offsets from this point.
    /// </summary>
    static readonly Vector3 SPOT = new(3f, 0.45f, 3f);

    [Theory]
    [InlineData("Weapon", 3)]
    [InlineData("Health", 2)]
    [InlineData("Shield", 4)]
    [InlineData("Magic", 5)]
    [InlineData("HiddenPackage", 1)]
    public void A_crate_takes_one_point_a_blow_and_the_last_leaves_a_pickup_from_its_kinds_list(string aKind, int aHealth)
    {
        using var f = new PickupFixture();
        GameRandom.Seed(1); // the first draw lets the hidden package through
        var crate = f.Crate(aKind, SPOT);
        Assert.Equal("Crate_" + aKind, crate.crate.Name);
        Assert.Equal(GameData.crateLayer, crate.crate.Layer);
        Assert.Equal(aHealth, crate.health);
        var script = crate.crate.GetComponent<CrateScript>()!;
        // Stops one blow short, leaving the crate on 1 health. Each blow must also set the hit
        // flash back to its full 0.25.
        for (int blow = 1; blow < aHealth; blow++)
        {
            f.Crates.CheckHitCrates(SPOT + new Vector3(1.4f, 0f, 0f)); // just inside the reach of the square root of 2
            Assert.Equal(aHealth - blow, f.Crates.crates[^1].health);
            Assert.Equal(0.25f, script.pShaderHitTime);
        }
        f.Crates.CheckHitCrates(SPOT);
        // Checked before any frame runs: the list must drop the crate immediately so that a
        // further blow cannot strike it.
        Assert.Empty(f.Crates.crates);
        f.Game.Frames(1);
        Assert.True(crate.crate.IsDestroyed);
        var pickUp = Assert.Single(f.PickUps.pickUps);
        string name = pickUp.Name["PickUp_".Length..];
        // The loot list is found under "Crate" plus the kind, and the pickup's name without its
        // prefix must be one of its entries.
        Assert.Contains(name, Data.Shared["PickupByType"].d["Crate" + aKind].l.Select(e => e.s));
        Assert.Equal(SPOT.X, pickUp.Position.X, 3);
        Assert.Equal(SPOT.Z, pickUp.Position.Z, 3);
        Assert.NotNull(pickUp.Find("PickupIdlePS"));
    }

    /// <summary>
    /// Hit and break are chosen separately: a shield crate rings as metal but opens as an ordinary
    /// crate, and a magic shield rings as metal but opens as an orb.
    /// </summary>
    [Theory]
    [InlineData("Weapon", "Effects/HitCrate", "Effects/CrateWoodHitPS", "Effects/OpenCrate", "Effects/CrateWoodDestroyPS")]
    [InlineData("Shield", "Character/HitMetal", "Effects/CrateMetalHitPS", "Effects/OpenCrate", "Effects/CrateMetalDestroyPS")]
    [InlineData("Armor", "Character/HitMetal", "Effects/CrateMetalHitPS", "Effects/OpenCrate", "Effects/CrateMetalDestroyPS")]
    [InlineData("Magic", "Effects/HitOrb", "Effects/CrateMetalHitPS", "Effects/OpenOrb", "Effects/CrateMetalDestroyPS")]
    [InlineData("MagicShield", "Character/HitMetal", "Effects/CrateMetalHitPS", "Effects/OpenOrb", "Effects/CrateMetalDestroyPS")]
    public void A_crate_sounds_and_breaks_as_what_it_is_made_of(string aKind, string aHit, string aHitEffect, string aBreak, string aBreakEffect)
    {
        // The hit sound is matched by its beginning only; the other three names must be exact.
        Assert.StartsWith(aHit, CrateClass.HitSound(aKind));
        Assert.Equal(aHitEffect, CrateClass.HitEffect(aKind));
        Assert.Equal(aBreak, CrateClass.BreakSound(aKind));
        Assert.Equal(aBreakEffect, CrateClass.BreakEffect(aKind));
    }

    [Fact]
    public void A_crate_knocks_on_hard_landings_but_not_on_the_first_one_and_rings_open_as_it_breaks()
    {
        using var f = new PickupFixture();
        var crate = f.Crate("Magic", SPOT);
        // Gives the script a frame to start before collisions are handed to it by hand.
        f.Game.Frames(1);
        var script = crate.crate.GetComponent<CrateScript>()!;
        var audio = Scripts.audioManager!;
        bool Playing(string aName) => audio.Node.Components.OfType<AudioSource>().Any(a => !a.IsDestroyed && a.Clip!.Name.Contains(aName));
        bool Knocked() => Playing("CrateHitGround");
        // Makes a fall onto the floor at the given speed, so the knock can be tested without
        // relying on physics.
        Collision Impact(float aSpeed) => new(f.Game.Engine.Scene.Find("ArenaFloor")!, null, new Vector3(0f, -aSpeed, 0f), SPOT, Vector3.UnitY);
        // Well above the knocking speed, so only its being the first landing can keep it silent.
        script.OnCollisionEnter(Impact(40f));
        Assert.False(Knocked()); // the throw's own landing
        script.OnCollisionEnter(Impact(25f));
        // A speed of 25 is still too soft and 26 is enough, so the limit itself does not knock.
        Assert.False(Knocked());
        script.OnCollisionEnter(Impact(26f));
        Assert.True(Knocked());

        // A magic crate has 5 health, so the fifth blow breaks it.
        for (int blow = 0; blow < 5; blow++) f.Crates.CheckHitCrates(SPOT);
        Assert.True(Playing("OpenOrb"));
        Assert.NotNull(f.Game.Engine.Scene.Find("CrateMetalDestroyPS"));
    }

    [Fact]
    public void A_blow_out_of_reach_leaves_a_crate_whole()
    {
        using var f = new PickupFixture();
        var crate = f.Crate("Weapon", SPOT);
        // The reach is strict: 1 + 1 = 2 misses, while an offset of 1.4, squared 1.96, hits.
        f.Crates.CheckHitCrates(SPOT + new Vector3(1f, 1f, 0f)); // squared distance exactly 2
        Assert.Equal(crate.health, f.Crates.crates[^1].health);
    }

    [Fact]
    public void A_blow_reaching_two_crates_hurts_the_newer_first_and_stops_at_the_first_it_breaks()
    {
        using var f = new PickupFixture();
        f.Crate("Weapon", SPOT);
        f.Crate("Health", SPOT + new Vector3(0.5f, 0f, 0f));
        f.Crates.CheckHitCrates(SPOT);
        // The weapon crate goes from 3 to 2 and the health crate from 2 to 1; a blow that breaks
        // nothing hurts both.
        Assert.Equal(new[] { 2, 1 }, f.Crates.crates.Select(c => c.health));
        f.Crates.CheckHitCrates(SPOT); // breaks the health crate; the weapon crate is spared
        Assert.Equal("Weapon", Assert.Single(f.Crates.crates).type);
        // The health crate is newer, so it is struck first and breaks, which ends the blow. In the
        // other order the weapon crate would be down to 1.
        Assert.Equal(2, f.Crates.crates[0].health);
    }

    [Fact]
    public void One_crate_of_a_kind_at_a_time_and_a_kind_missing_from_the_tuning_stops_with_its_name()
    {
        using var f = new PickupFixture();
        f.Crates.SpawnCrateByType("Shield");
        f.Crates.SpawnCrateByType("Shield");
        f.Crates.SpawnCrateByType("Weapon");
        // The second shield request does nothing: it neither adds a crate nor replaces the first.
        Assert.Equal(new[] { "Shield", "Weapon" }, f.Crates.crates.Select(c => c.type));
        var error = Assert.ThrowsAny<Exception>(() => f.Crates.SpawnCrateByType("Nothing"));
        Assert.Contains("CrateNothing", error.Message);
        // The failed request must leave the list as it was, with no half-made crate in it.
        Assert.Equal(2, f.Crates.crates.Count);
    }

    [Fact]
    public void A_crate_left_whole_past_its_lifetime_falls_apart_empty_and_its_kind_can_come_again()
    {
        using var f = new PickupFixture();
        var crate = f.Crate("Weapon", SPOT);
        Assert.InRange(crate.expiresAt - Time.Now, 30f, 45f);
        // "with" makes a changed copy, so it has to be written back into the list to take effect.
        // The first 20 frames end before the half second is up, the next 20 after it.
        f.Crates.crates[^1] = crate with { expiresAt = Time.Now + 0.5f };
        f.Game.Frames(20);
        Assert.Single(f.Crates.crates);
        f.Game.Frames(20);
        Assert.Empty(f.Crates.crates);
        Assert.True(crate.crate.IsDestroyed);
        Assert.Empty(f.PickUps.pickUps);
        // An expired crate shows the hit effect, not the destroy effect of a broken one, and
        // leaves no pickup.
        Assert.Contains(f.Game.Engine.Scene.Roots, n => n.Name.StartsWith("CrateWoodHitPS", StringComparison.Ordinal));
        f.Crates.SpawnCrateByType("Weapon");
        Assert.Single(f.Crates.crates);
    }

    [Fact]
    public void Crates_are_thrown_from_the_rim_points_in_order_towards_the_middle()
    {
        using var f = new PickupFixture();
        // The order matters as well as the names: the points must be listed from 1 to 9.
        Assert.Equal(Enumerable.Range(1, 9).Select(i => "CrateSpawn" + i), f.Crates.spawnCratePoints.Select(p => p.Name));
        var points = f.Crates.spawnCratePoints.Select(p => p.Position).ToList();
        foreach (var kind in new[] { "Weapon", "Health", "Score", "Shield", "Magic" })
        {
            f.Crates.SpawnCrateByType(kind);
            var crate = f.Crates.crates[^1].crate;
            Assert.Contains(points, p => Vector3.Distance(p, crate.Position) < 1e-3f);
            var velocity = crate.GetComponent<Rigidbody>()!.Velocity;
            // The throw's velocity is twice the way from the rim point to its aim, so half of it
            // leads back to the aim. That must be on the floor and within 4 units of the middle.
            var target = crate.Position + velocity / 2f;
            Assert.Equal(0f, target.Y, 3);
            Assert.InRange(new Vector2(target.X, target.Z).Length(), 0f, 4.001f);
            Assert.Same(f.Crates.Node, crate.Parent);
        }
        // They land in the arena and stay there, each with its own copy of the crate material.
        f.Game.Frames(300);
        Assert.All(f.Crates.crates, c => Assert.InRange(c.crate.Position.Y, 0f, 1.5f));
        var materials = f.Crates.crates.Select(c => c.crate.GetComponent<MeshRenderer>()!.Material).ToList();
        // A shared material would make a hit flash on one crate show on the others.
        Assert.Equal(materials.Count, materials.Distinct().Count());
        Assert.DoesNotContain(Loader.LoadMaterial("Shared", "PickUps/Crate_Material"), materials);
    }

    [Fact]
    public void The_hidden_package_comes_on_three_requests_in_ten()
    {
        using var f = new PickupFixture();
        int thrown = 0;
        // Three in ten of 400 is 120. The band of 30 either way is a little over three standard
        // deviations, which are about 9 each.
        for (int i = 0; i < 400; i++)
        {
            f.Crates.SpawnCrateByType("HiddenPackage");
            if (f.Crates.crates.Count == 0) continue;
            thrown++;
            f.Crates.crates[0].crate.DestroyNow();
            // Without emptying the list, the first package thrown would block the rest, since only
            // one of a kind may be out.
            f.Crates.crates.Clear();
        }
        Assert.InRange(thrown, 90, 150);
    }

    [Fact]
    public void The_fighters_swing_and_a_shotgun_pellet_strike_crates()
    {
        using var f = new PickupFixture();
        // The fighter's front is along negative local Z; the swing below is given the same local
        // offset, so it lands on the crate.
        var inFront = f.Player.Node.TransformPoint(new Vector3(0f, 0f, -0.75f));
        f.Crate("Shield", inFront);
        f.Player.CheckHits(new Vector3(0f, 0f, -0.75f));
        Assert.Equal(3, f.Crates.crates[^1].health);

        var pellet = f.Game.Engine.Scene.Add(new Node("Pellet") { Position = inFront + new Vector3(0f, 0f, 0f) });
        pellet.Rotation = f.Player.Node.Rotation;
        pellet.AddComponent<Vartane.Enemies.BulletScript>();
        f.Game.Frames(2);
        // The swing left 3 of the shield crate's 4 health. The pellet must take more, but the
        // exact amount is left open.
        Assert.True(f.Crates.crates[^1].health < 3);
    }
}
