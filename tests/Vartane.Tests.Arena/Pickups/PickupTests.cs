/*
 * Tests what pickups do once taken, what crates leave behind, and when the fighter collects
 * something lying on the ground. Effects are tested by calling ApplyPickUp directly with a name
 * and a position, which skips the walking. Collection is tested by dropping a pickup through the
 * fixture and running frames until the game takes it from the pickUps list. The score, the time
 * scale and the equipped hands are static, so every test builds a fresh PickupFixture, and score
 * checks compare with the value read just before.
 */
using System.Numerics;
using Vartane.Cameras;
using Vartane.Enemies;
using Vartane.Pickups;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using PState = Vartane.Player.PlayerScript.State;

namespace Vartane.Tests.Pickups;

[Collection("GameState")]
public sealed class PickupTests
{
    [Theory]
    [InlineData("MeleeAxeBattle", PState.EQUIPWEAPON)]
    [InlineData("Shotgun", PState.EQUIPWEAPON)]
    [InlineData("ShieldSpiked", PState.EQUIPSHIELD)]
    [InlineData("Rage", PState.RAGESTART)]
    [InlineData("Fury", PState.FURYSTART)]
    [InlineData("Heal", PState.HEALTHMODE)]
    public void Equipment_and_power_pickups_send_the_fighter_into_their_mode(string aName, PState aState)
    {
        using var f = new PickupFixture();
        f.PickUps.ApplyPickUp(aName, Vector3.Zero);
        // The state may change some frames after the call, so the test waits for it, up to a limit
        // of 1, instead of reading it at once.
        f.Game.RunUntil(() => f.Player.state == aState, 1f);
        // Only equipment fills a hand: weapons go to the right, shields to the left. The power
        // pickups are judged by their state alone.
        if (aState == PState.EQUIPWEAPON) Assert.Equal(aName, GameData.rightHandEquip);
        if (aState == PState.EQUIPSHIELD) Assert.Equal(aName, GameData.leftHandEquip);
    }

    [Theory]
    [InlineData("Gold", 100)]
    [InlineData("Ruby", 500)]
    [InlineData("Diamond", 250)]
    [InlineData("HiddenPackage", 0)]
    public void Gems_add_their_score(string aName, int aScore)
    {
        using var f = new PickupFixture();
        // The gain is measured from here, so the test does not depend on the score a new game
        // starts with. HiddenPackage is expected to leave it unchanged.
        int before = GameData.player.score;
        f.PickUps.ApplyPickUp(aName, new Vector3(2f, 1f, 2f));
        Assert.Equal(before + aScore, GameData.player.score);
    }

    [Fact]
    public void Health_adds_one_unit_up_to_the_maximum()
    {
        using var f = new PickupFixture();
        // One below the maximum, so the first pickup fills the bar exactly and the second shows
        // that health does not pass it.
        f.Player.health = f.Player.maxHealth - 1;
        f.PickUps.ApplyPickUp("Health", Vector3.Zero);
        Assert.Equal(f.Player.maxHealth, f.Player.health);
        f.PickUps.ApplyPickUp("Health", Vector3.Zero);
        Assert.Equal(f.Player.maxHealth, f.Player.health);
    }

    [Theory]
    [InlineData("PlayerCharacterSpartan", "WARNING! Using old functionality!")]
    [InlineData("Nitro", "Unknown pick up: Nitro")]
    [InlineData("MeleeNothing", "InToEquipWeaponMode")] // the prefixes decide, not a list of names
    public void Armour_and_unknown_names_only_warn(string aName, string aWarning)
    {
        using var f = new PickupFixture();
        f.Game.Log.Clear();
        f.PickUps.ApplyPickUp(aName, Vector3.Zero);
        Assert.Contains(f.Game.Log, l => l.Contains(aWarning));
    }

    [Theory]
    [InlineData("Crate_Nothing", "the section \"PickupByType\" has no entry \"CrateNothing\"")]
    [InlineData("Crate_Empty", "the entry \"CrateEmpty\" of the section \"PickupByType\" is empty")]
    public void A_kind_without_a_drop_list_or_with_an_empty_one_is_named_when_it_breaks(string aCrate, string aMessage)
    {
        using var f = new PickupFixture();
        // CrateEmpty gets an entry whose list has no names, while CrateNothing has no entry at
        // all. The two cases must give different messages, because one is a missing key and the
        // other leaves nothing to choose from.
        Data.Shared["PickupByType"].d["CrateEmpty"] = new Vartane.Config.DicEntry(new List<Vartane.Config.DicEntry>());
        // The node's name selects the drop list: "Crate_Empty" is looked up as "CrateEmpty",
        // without the underscore.
        var crate = f.Game.Engine.Scene.Add(new Node(aCrate));
        var error = Assert.Throws<InvalidOperationException>(() => f.PickUps.SpawnPickUpFromType(crate));
        Assert.Equal("SharedData.txt: " + aMessage + (aCrate == "Crate_Empty" ? ": the crate can leave nothing." : "."), error.Message);
    }

    /// <summary>
    /// The offer follows from the fighter's maximum health: 8 leads to Catalan and 9 to Olympic. 12
    /// still gives Olympic, so values above 9 do not run past the last armour.
    /// </summary>
    [Theory]
    [InlineData(8, "PlayerCharacterCatalan")]
    [InlineData(9, "PlayerCharacterOlympic")]
    [InlineData(12, "PlayerCharacterOlympic")]
    [InlineData(3, "PlayerCharacterTunicBeige")]
    public void An_armour_crate_offers_the_next_armour(int aMaxHealth, string anArmour)
    {
        using var f = new PickupFixture();
        f.Player.maxHealth = aMaxHealth;
        var crate = f.Game.Engine.Scene.Add(new Node("Crate_Armor"));
        f.PickUps.SpawnPickUpFromType(crate);
        // A new pickup is added at the end of the list, so the last element is the one this crate
        // left.
        Assert.Equal("PickUp_" + anArmour, f.PickUps.pickUps[^1].Name);
    }

    /// <summary>
    /// The reach is 0.9 on the ground and the limit itself is outside it. In the first row the
    /// pickup is 0.89 away and 3 up, about 3.1 in a straight line, and is still collected, so
    /// height does not count.
    /// </summary>
    [Theory]
    [InlineData(0.89f, 3f, true)]
    [InlineData(0.9f, 0f, false)]
    public void A_pickup_is_collected_once_when_walked_over_whatever_the_height(float aDistance, float aHeight, bool aCollected)
    {
        using var f = new PickupFixture();
        var pickUp = f.DropPickUp("Gold", new Vector3(aDistance, aHeight, 0f));
        int score = GameData.player.score;
        // One frame would be enough to collect it. The extra frames would show a second award if
        // the pickup were taken twice.
        f.Game.Frames(3);
        Assert.Equal(aCollected, pickUp.IsDestroyed);
        Assert.Equal(aCollected ? 0 : 1, f.PickUps.pickUps.Count);
        // Gold's own score and the notice's bonus, once.
        Assert.Equal(score + (aCollected ? 100 + 1000 : 0), GameData.player.score);
        if (!aCollected) Assert.Equal(1f, pickUp.Position.Y); // it floats a unit above the sand
    }

    [Fact]
    public void A_fighter_busy_attacking_walks_over_a_pickup_and_takes_it_once_back_on_his_feet()
    {
        using var f = new PickupFixture();
        f.Fight.Press(Vartane.Tests.Player.FightFixture.ATTACK);
        // The fighter must already be attacking when the pickup appears under him, otherwise he
        // would take it on the next frame.
        Assert.Equal(PState.ATTACK, f.Player.state);
        f.DropPickUp("Health", f.Player.Node.Position);
        f.Game.Frames(1);
        Assert.Single(f.PickUps.pickUps);
        f.Game.RunUntil(() => f.PickUps.pickUps.Count == 0, 3f);
        // Read on the frame the list became empty, so it shows the state in which the pickup was
        // taken.
        Assert.True(f.Player.state is PState.IDLE or PState.RUN);
    }

    [Fact]
    public void A_pickup_out_of_reach_turns_to_the_camera()
    {
        using var f = new PickupFixture();
        // About 5.7 from the origin along the ground, far outside the reach of 0.9, so the pickup
        // stays and can be watched.
        var pickUp = f.DropPickUp("Diamond", new Vector3(4f, 0f, 4f));
        f.Game.Frames(2);
        var camera = f.Game.Engine.Scene.Find("Main Camera")!;
        // Its front (+Z) looks back along the camera's view.
        Assert.True(Vector3.Dot(pickUp.Forward, camera.Forward) < -0.999f);
        // The model bobs under the floating point.
        var model = pickUp.Find("Model")!;
        // The model's height within its parent is compared 40 frames apart. The node itself must
        // stay at 1, so the bobbing belongs to the model and does not move the point used for
        // collecting.
        float low = model.LocalPosition.Y;
        f.Game.Frames(40);
        Assert.Equal(1f, pickUp.Position.Y);
        Assert.True(model.LocalPosition.Y > low + 0.05f);
    }

    [Fact]
    public void Collecting_a_bomb_slows_time_and_starts_the_ring_from_where_it_lay()
    {
        using var f = new PickupFixture();
        // The position is passed in by the caller, and the ring must start exactly there, not at
        // the fighter.
        f.PickUps.ApplyPickUp("Bomb", new Vector3(2f, 1f, 3f));
        Assert.Equal(0.5f, Time.TimeScale);
        var ring = f.Game.Engine.Scene.Find("Shockwave")!;
        Assert.NotNull(ring.GetComponent<ShockwaveScript>());
        Assert.Equal(new Vector3(2f, 1f, 3f), ring.Position);
        Assert.NotNull(f.Game.Engine.Scene.Find("BombExplosion"));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.25f)] // flashes toned down in the comfort settings
    public void A_bomb_whites_the_screen_and_the_white_clears_within_the_slow_motion(bool aFullFlashes, float aStartAlpha)
    {
        using var f = new PickupFixture();
        // Set before the bomb goes off, because the starting alpha is checked straight after the
        // pickup is applied.
        ControlSettings.SetFlashes(aFullFlashes);
        f.PickUps.ApplyPickUp("Bomb", new Vector3(2f, 1f, 3f));
        var flash = f.Game.Engine.Scene.Find(FlashScript.WHITE)!.GetComponent<FlashScript>()!;
        Assert.Equal(aStartAlpha, flash.alphaFadeValue);
        var painter = new Vartane.Tests.UI.RecordingPainter(640, 360);
        for (int i = 0; i < 80; i++) // 0.67 s of game time in the bomb's slow motion
        {
            f.Game.Frames(1);
            flash.Draw(painter);
        }
        // Compared with exactly 0, so the fade has to stop there and may not run on below it.
        Assert.Equal(0f, flash.alphaFadeValue);
    }
}
