using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class LevellingTests
{
    /// <summary>Each level's health (the index of its armour), armour and helmet.</summary>
    [Theory]
    [InlineData(1, 3, "PlayerCharacterNaked", false)]
    [InlineData(4, 4, "PlayerCharacterTunicBeige", false)]
    [InlineData(5, 5, "PlayerCharacterLeather", true)]
    [InlineData(10, 10, "PlayerCharacterOlympic", true)]
    public void A_level_brings_its_health_armour_and_helmet(int aLevel, int aHealth, string anArmour, bool aHelmet)
    {
        using var f = new FightFixture();
        f.Player.SetArmor(aLevel);
        Assert.Equal(aHealth, f.Player.maxHealth);
        Assert.Equal(aHealth, f.Player.health);
        Assert.Equal(anArmour, f.Player.armor);
        Assert.Equal(anArmour, f.Player.pPlayerArmorIndex[aHealth]);
        Assert.Equal(aHelmet, f.Player.Node.FindDeep("Helm") != null);
        Assert.Equal("Player/" + anArmour + "_Material", "Player/" + f.Body.Name);
    }

    [Fact]
    public void The_kills_a_level_requires_raise_it_and_the_next_free_moment_shows_the_new_armour()
    {
        using var f = new FightFixture();
        int needed = Data.Shared["PlayerLevel"].d["Level1"].d["KillsRequired"].i;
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
        int top = Data.Shared["PlayerLevel"].d.Count;
        GameData.playerLevel = top;
        int needed = Data.Shared["PlayerLevel"].d["Level" + top].d["KillsRequired"].i;
        for (int i = 0; i < needed; i++) f.Player.IncreaseKillProgress();
        Assert.Equal(top, GameData.playerLevel);
        Assert.Equal(0, GameData.killsProgress);
        f.Frames(1);
        Assert.Equal(PlayerScript.State.IDLE, f.State);
    }
}
