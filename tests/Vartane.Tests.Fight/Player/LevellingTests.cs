/*
 * Tests what the fighter gains as kills raise his level: hearts, armour, helmet, swords and a
 * faster charge. IncreaseKillProgress counts kills against the KillsRequired of the current level
 * in the shared table, and the visible change follows in a later frame, so the tests run frames
 * before they look at the fighter's state. Tests that start at a higher level set
 * GameData.playerLevel, call SetArmor, or do both.
 */
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class LevellingTests
{
    /// <summary>Each level's health (the index of its armour), armour and helmet.</summary>
    [Theory]
    [InlineData(1, 3, "PlayerCharacterNaked", false)]
    [InlineData(2, 4, "PlayerCharacterTunicBeige", false)]
    [InlineData(3, 4, "PlayerCharacterTunicBeige", true)]
    [InlineData(4, 5, "PlayerCharacterLeather", true)]
    [InlineData(13, 10, "PlayerCharacterOlympic", true)]
    public void A_level_brings_its_health_armour_and_helmet(int aLevel, int aHealth, string anArmour, bool aHelmet)
    {
        using var f = new FightFixture();
        f.Player.SetArmor(aLevel);
        Assert.Equal(aHealth, f.Player.maxHealth);
        Assert.Equal(aHealth, f.Player.health);
        Assert.Equal(anArmour, f.Player.armor);
        // Armour is indexed by health and not by level: levels 2 and 3 both have 4 hearts and so
        // share the beige tunic, and only the helmet tells them apart.
        Assert.Equal(anArmour, f.Player.pPlayerArmorIndex[aHealth]);
        Assert.Equal(aHelmet, f.Player.Node.FindDeep("Helm") != null);
        Assert.Equal("Player/" + anArmour + "_Material", "Player/" + f.Body.Name);
    }

    [Fact]
    public void The_kills_a_level_requires_raise_it_and_the_next_free_moment_shows_the_new_armour()
    {
        using var f = new FightFixture();
        int needed = Data.Shared["PlayerLevel"].d["Level1"].d["KillsRequired"].i;
        // Stops one kill short, to show that the level holds until the exact count; the next kill
        // raises it and starts the count at 0 again.
        for (int i = 0; i < needed - 1; i++) f.Player.IncreaseKillProgress();
        Assert.Equal(1, GameData.playerLevel);
        Assert.Equal(needed - 1, GameData.killsProgress);
        f.Player.IncreaseKillProgress();
        Assert.Equal(2, GameData.playerLevel);
        Assert.Equal(0, GameData.killsProgress);
        f.Frames(1);
        Assert.Equal(PlayerScript.State.EQUIPWEAPON, f.State);
        Assert.True(f.Animation.IsPlaying("PickUpWeapon"));
    }

    [Fact]
    public void At_the_top_level_the_count_restarts_without_a_level_up()
    {
        using var f = new FightFixture();
        // Levels are keyed Level1, Level2 and so on without gaps, so the number of entries is also
        // the highest level.
        int top = Data.Shared["PlayerLevel"].d.Count;
        GameData.playerLevel = top;
        int needed = Data.Shared["PlayerLevel"].d["Level" + top].d["KillsRequired"].i;
        for (int i = 0; i < needed; i++) f.Player.IncreaseKillProgress();
        Assert.Equal(top, GameData.playerLevel);
        Assert.Equal(0, GameData.killsProgress);
        f.Frames(1);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
    }

    [Fact]
    public void Every_level_brings_something_and_no_two_levels_in_a_row_bring_only_the_same()
    {
        using var game = new Vartane.Tests.Flow.FlowGame();
        var levels = Data.Shared["PlayerLevel"].d;
        // Level 1 has no level before it to gain on, so the range starts at 2: with 13 levels it
        // takes 12 numbers, 2 to 13.
        var gains = Enumerable.Range(2, levels.Count - 1).Select(n => LevelGains.Of(levels, n)).ToList();
        Assert.All(gains, gain => Assert.NotEqual(LevelGain.None, gain));
        for (int i = 1; i < gains.Count; i++) Assert.NotEqual(gains[i - 1], gains[i]);
    }

    /// <summary>A wounded fighter (one heart left) gains only the hearts the level adds; the wounds stay.</summary>
    [Theory]
    [InlineData(2, true, "LEVEL 2", "+1 heart, new armour", 2)]
    [InlineData(5, true, "LEVEL 5", "a stronger sword", 1)]
    [InlineData(7, false, "LEVEL 7", "faster charge", 1)]
    public void A_level_up_shows_its_gains_and_comes_in_close_only_when_the_fighter_looks_different(int aLevel, bool aCloseUp, string aHeader, string aGains, int aHealth)
    {
        using var game = new Vartane.Tests.Flow.FlowGame();
        game.Fight();
        game.Game.Frames(200);
        var player = Scripts.playerScript!;
        GameData.playerLevel = aLevel - 1;
        player.SetArmor(aLevel - 1);
        // Has to follow SetArmor, which fills health to the maximum. From 1 heart, level 2 raises
        // the maximum from 3 to 4 and gives 2; levels 5 and 7 add none and leave 1.
        player.health = 1;
        // Clears older notices so that the single one found at the end must come from this level
        // up.
        foreach (var old in game.Game.Engine.Scene.FindAllWithTag("PickUpDynamic")) old.DestroyNow();
        int needed = Data.Shared["PlayerLevel"].d["Level" + (aLevel - 1)].d["KillsRequired"].i;
        for (int i = 0; i < needed; i++) player.IncreaseKillProgress();
        game.Game.Frames(2);
        Assert.Equal(aCloseUp, player.state == PlayerScript.State.EQUIPWEAPON);
        Assert.Equal(aHealth, player.health);
        game.Game.RunUntil(() => player.state != PlayerScript.State.EQUIPWEAPON && game.Shown("InterfacePanel"), 10f);
        game.Game.Frames(2);
        var notice = Assert.Single(game.Game.Engine.Scene.FindAllWithTag("PickUpDynamic"));
        Assert.Equal(aHeader, notice.Find("Header")!.GetComponent<Vartane.Platform.UiLabel>()!.Text);
        Assert.Equal(aGains, notice.Find("Description")!.GetComponent<Vartane.Platform.UiLabel>()!.Text);
    }

    [Fact]
    public void A_stronger_sword_comes_without_a_close_up_while_a_special_weapon_is_held_and_replaces_it_when_it_wears_out()
    {
        using var f = new FightFixture();
        GameData.playerLevel = 4;
        f.Player.SetArmor(4);
        // Set before the weapon is equipped, so that it wears out after one hit.
        Data.Shared["PlayerWeapon"].d["MeleeSwordFlame"].d["HitAmount"] = new Vartane.Config.DicEntry(1);
        f.Player.InToEquipWeaponMode("MeleeSwordFlame");
        f.Frames(1);
        f.Game.RunUntil(() => f.State == PlayerScript.State.IDLE, 10f);
        Vartane.Platform.Time.TimeScale = 1f;
        int needed = Data.Shared["PlayerLevel"].d["Level4"].d["KillsRequired"].i;
        for (int i = 0; i < needed; i++) f.Player.IncreaseKillProgress();
        f.Frames(2);
        Assert.Equal(5, GameData.playerLevel);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
        // The level has gone up but the hand has not changed: the new sword waits until the
        // special weapon is used up.
        Assert.Equal("MeleeSwordFlame", GameData.rightHandEquip);
        f.Dummy();
        f.Press(FightFixture.ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.EQUIPWEAPON, 2f);
        Assert.Equal("MeleeSwordGladius", GameData.rightHandEquip);
    }

    [Fact]
    public void A_faster_charge_lights_the_blade_before_level_one_would()
    {
        using var f = new FightFixture();
        f.Player.SetArmor(7);
        f.Hold(FightFixture.ATTACK);
        f.Game.RunUntil(() => f.State == PlayerScript.State.ATTACKCHARGE, 3f);
        // Kept short, since a longer wait would also let the slower charge of level 1 pass.
        f.Frames(15);
        Assert.NotNull(f.Player.Node.FindDeep("TrailOuter")!.Find("SwordCharge"));
    }
}
