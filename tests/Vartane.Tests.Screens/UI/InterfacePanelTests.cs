using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Flow;
using Vartane.UI;

namespace Vartane.Tests.UI;

[Collection("GameState")]
public sealed class InterfacePanelTests
{
    static InterfacePanel Display => Scripts.interfaceScript!.interfacePanelScript!;

    static List<Node> Notices(FlowGame aGame) => aGame.Game.Engine.Scene.FindAllWithTag("PickUpDynamic");

    static string Text(Node aNotice, string aChild) => aNotice.Find(aChild)!.GetComponent<UiLabel>()!.Text;

    [Fact]
    public void The_opening_unlocks_input_after_a_second_and_announces_the_fight()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(50);
        Assert.False(game.Level.acceptUserInput);
        game.Game.Frames(20);
        Assert.True(game.Level.acceptUserInput);
        game.Game.Frames(95);
        var notice = Assert.Single(Notices(game));
        Assert.Equal("FIGHT!", Text(notice, "Header"));
        Assert.Equal(0, Display.killStreakAmount);
    }

    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(1, 3, 1)]
    [InlineData(10, 10, 10)]
    public void Hearts_show_health_against_the_maximum_and_the_rest_are_hidden(int aHealth, int aMax, int aFull)
    {
        using var game = new FlowGame();
        game.Fight();
        var player = Scripts.playerScript!;
        player.maxHealth = aMax;
        player.health = aHealth;
        game.Game.Frames(2);
        var units = Display.healthUnitsList;
        Assert.Equal(10, units.Count);
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(i < aMax, units[i].Node.ActiveSelf);
            if (i < aMax) Assert.Equal(i < aFull ? "HealthUnit" : "HealthUnitEmpty", units[i].SpriteName);
        }
    }

    [Theory]
    [InlineData(0, "", 0)]
    [InlineData(1, "", 0)]
    [InlineData(2, "DoubleKill", 200)]
    [InlineData(3, "TripleKill", 300)]
    [InlineData(5, "MultiKill", 500)]
    [InlineData(6, "UltraKill", 1000)]
    [InlineData(10, "UltraKill", 1000)]
    [InlineData(11, "GodLikeKill", 5000)]
    public void A_finished_streak_pays_by_its_length(int anAmount, string aNotice, int aScore) =>
        Assert.Equal((aNotice, aScore), InterfacePanel.StreakReward(anAmount));

    [Fact]
    public void Every_streak_reward_shows_an_icon_of_its_own()
    {
        using var game = new TestGame();
        var atlas = Vartane.Content.InterfaceAtlas.Get(game.Engine.Assets);
        var names = Enumerable.Range(2, 12).Select(n => InterfacePanel.StreakReward(n).Name).Distinct().ToList();
        Assert.Equal(5, names.Count);
        Assert.All(names, name => Assert.NotNull(atlas.Find(name)));
    }

    [Fact]
    public void Kills_in_quick_succession_pay_a_streak_bonus_once_the_streak_ends()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(200);
        int score = GameData.player.score;
        Display.AddScore(10, new Vector3(640f, 360f, 0f));
        Display.AddScore(10, new Vector3(640f, 360f, 0f));
        Assert.Equal(2, Display.killStreakAmount);
        Assert.Equal(2, game.Game.Engine.Scene.FindAllWithTag("PanelDynamic").Count);
        game.Game.Frames(160);
        Assert.Equal(score + 200, GameData.player.score);
        Assert.Equal("+200", Text(Assert.Single(Notices(game)), "Description"));
        Assert.Equal(0, Display.killStreakAmount);
        Assert.Empty(game.Game.Engine.Scene.FindAllWithTag("PanelDynamic"));
    }

    [Theory]
    [InlineData("MeleeSwordBasic", false)]
    [InlineData("MeleeSwordBasicLong", true)]
    [InlineData("ShieldBasic", false)]
    [InlineData("NoSuchThing", true)]
    public void Basic_equipment_has_no_notice_and_unknown_names_show_the_empty_texts(string aName, bool aShown)
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(200);
        foreach (var old in Notices(game)) old.DestroyNow();
        Display.PickUp(aName, 0);
        Assert.Equal(aShown, Notices(game).Count == 1);
        if (aName == "NoSuchThing")
        {
            Assert.Equal("EMPTYHEADER", Text(Notices(game)[0], "Header"));
            Assert.Equal("EMPTYDESCRIPTION", Text(Notices(game)[0], "Description"));
        }
    }

    [Fact]
    public void A_new_notice_replaces_the_one_on_screen_and_gold_adds_its_score()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(200);
        int score = GameData.player.score;
        Display.PickUp("Rage", 0);
        Display.PickUp("Gold", 0);
        var notice = Assert.Single(Notices(game));
        Assert.Equal("+1000", Text(notice, "Description"));
        Assert.Equal(score + 1000, GameData.player.score);
    }

    [Fact]
    public void The_intro_says_how_to_skip_it_and_the_fight_does_not()
    {
        using var game = new FlowGame();
        game.Play();
        game.Game.Frames(2);
        Assert.True(game.Shown("OverlayPanel/BlackBars/IntroSkipHint"));
        game.Tap(Key.Space);
        game.Game.Frames(2);
        Assert.False(game.Interface.Node.Find("OverlayPanel/BlackBars/IntroSkipHint")!.ActiveSelf);
    }
}
