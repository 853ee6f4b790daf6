/*
 * Plays fights and checks what the display shows: hearts, kill streaks, score markers, notices,
 * the level bar and the intro's hint. Most tests start a fight, call the display or the interface
 * directly, run frames, and then look for the outcome in the scene, where notices carry the tag
 * PickUpDynamic and score markers PanelDynamic. Frame counts stand for time at 60 frames a second.
 * Tests that count notices begin with QuietFight, because the fight's own opening notice would
 * otherwise be counted or hold back theirs.
 */
using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tests.Flow;
using Vartane.UI;

namespace Vartane.Tests.UI;

/// <summary>
/// The tests write to static state such as GameData, Scripts and the wave number, so they must not
/// run beside others that use it. Sharing the collection keeps them in sequence.
/// </summary>
[Collection("GameState")]
public sealed class InterfacePanelTests
{
    /// <summary>
    /// Looked up on each use, since each test builds its own game. The null-forgiving marks check
    /// nothing: with no display script in place, using this throws.
    /// </summary>
    static InterfacePanel Display => Scripts.interfaceScript!.interfacePanelScript!;

    static List<Node> Notices(FlowGame aGame) => aGame.Game.Engine.Scene.FindAllWithTag("PickUpDynamic");

    /// <summary>A fight past its opening, with the opening's notice off the screen.</summary>
    static FlowGame QuietFight()
    {
        var game = new FlowGame();
        game.Fight();
        // 200 frames are about 3.3 seconds, enough for input to unlock and the opening notice to
        // appear. Whatever is still there is then destroyed, so a test starts from zero notices.
        game.Game.Frames(200);
        foreach (var old in Notices(game)) old.DestroyNow();
        return game;
    }

    static string Text(Node aNotice, string aChild) => aNotice.Find(aChild)!.GetComponent<UiLabel>()!.Text;

    [Fact]
    public void The_opening_unlocks_input_after_a_second_and_announces_the_fight()
    {
        using var game = new FlowGame();
        game.Fight();
        // The counts bracket the one-second lock: 50 frames are 0.83 seconds and still locked, 70
        // are 1.17 and unlocked. At 165 frames, or 2.75 seconds, the notice is up.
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
        // The maximum decides how many of the ten units are active, and the health how many of
        // those are full. With health 3 of 5, units 0 to 2 are full, 3 and 4 empty, and 5 to 9
        // inactive.
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(i < aMax, units[i].Node.ActiveSelf);
            if (i < aMax) Assert.Equal(i < aFull ? "HealthUnit" : "HealthUnitEmpty", units[i].SpriteName);
        }
    }

    /// <summary>
    /// The rows sit on the edges of the tiers: 1 is the last length that pays nothing, 6 and 10 pay
    /// the same, and 11 reaches the top reward.
    /// </summary>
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
        // The second argument of Range is a count, so the lengths run from 2 to 13. They reach
        // past the top tier's start at 11 and collapse to five distinct names.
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
        // The bonus for a streak of two is the whole difference: the two tens given to AddScore
        // are not part of this total. The 160 frames, about 2.7 seconds, let the streak run out.
        Assert.Equal(score + 200, GameData.player.score);
        Assert.Equal("+200", Text(Assert.Single(Notices(game)), "Description"));
        Assert.Equal(0, Display.killStreakAmount);
        Assert.Empty(game.Game.Engine.Scene.FindAllWithTag("PanelDynamic"));
    }

    [Fact]
    public void A_faded_score_marker_shows_the_next_kill_afresh_where_it_fell()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.Frames(200);
        Display.AddScore(10, new Vector3(640f, 360f, 0f));
        var marker = Assert.Single(game.Game.Engine.Scene.FindAllWithTag("PanelDynamic"));
        game.Game.Frames(150); // faded and gone
        Assert.False(marker.ActiveInHierarchy);

        Display.AddScore(250, new Vector3(200f, 500f, 0f));
        // The faded marker's node is kept inactive and used again, so its text, opacity and place
        // must be reset. A value left over from the first kill would show up in the checks that
        // follow.
        Assert.Same(marker, Assert.Single(game.Game.Engine.Scene.FindAllWithTag("PanelDynamic")));
        Assert.Equal("250", Text(marker, "Label"));
        Assert.Equal(1f, marker.GetComponent<UiWidget>()!.Alpha);
        float risen = marker.LocalPosition.Y;
        game.Game.Frames(60);
        Assert.True(marker.ActiveInHierarchy); // its time starts anew
        Assert.True(marker.LocalPosition.Y > risen);
        game.Game.Frames(60);
        Assert.False(marker.ActiveInHierarchy);
    }

    /// <summary>
    /// MeleeSwordBasicLong begins with the name of a basic sword but still gets a notice, so basic
    /// equipment cannot be recognised by the start of its name.
    /// </summary>
    [Theory]
    [InlineData("MeleeSwordBasic", false)]
    [InlineData("MeleeSwordBasicLong", true)]
    [InlineData("ShieldBasic", false)]
    [InlineData("NoSuchThing", true)]
    public void Basic_equipment_has_no_notice_and_unknown_names_show_the_empty_texts(string aName, bool aShown)
    {
        using var game = QuietFight();
        Display.PickUp(aName, 0);
        Assert.Equal(aShown, Notices(game).Count == 1);
        if (aName == "NoSuchThing")
        {
            Assert.Equal("EMPTYHEADER", Text(Notices(game)[0], "Header"));
            Assert.Equal("EMPTYDESCRIPTION", Text(Notices(game)[0], "Description"));
        }
    }

    [Fact]
    public void A_new_notice_waits_for_the_one_on_screen_but_gold_adds_its_score_at_once()
    {
        using var game = QuietFight();
        int score = GameData.player.score;
        Display.PickUp("Rage", 0);
        Display.PickUp("Gold", 0);
        Assert.Equal(score + 1000, GameData.player.score);
        Assert.Equal("RAGE", Text(Assert.Single(Notices(game)), "Header"));
        // 62 frames are just over a second, the time Rage keeps the screen while another notice
        // waits. The score was already checked before this, so it does not depend on Gold being
        // shown.
        game.Game.Frames(62);
        Assert.Equal("+1000", Text(Assert.Single(Notices(game)), "Description"));
    }

    /// <summary>The notice on screen's header, frame by frame, for the given seconds: each change once.</summary>
    static List<string> Headers(FlowGame aGame, float aSeconds, List<(string Header, float At)>? aTimes = null)
    {
        var shown = new List<string>();
        // The screen is read before each frame is run, so a notice already up is recorded at time
        // 0. Frames without a notice are skipped and do not reset the comparison, so a header that
        // returns after a gap is not listed twice. SingleOrDefault throws if two notices are ever
        // up together.
        for (int frame = 0; frame < aSeconds * 60f; frame++)
        {
            var notice = Notices(aGame).SingleOrDefault();
            string header = notice == null || !notice.ActiveInHierarchy ? "" : Text(notice, "Header");
            if (header.Length > 0 && (shown.Count == 0 || shown[^1] != header))
            {
                shown.Add(header);
                aTimes?.Add((header, frame / 60f));
            }
            aGame.Game.Frames(1);
        }
        return shown;
    }

    [Fact]
    public void A_streak_reward_stays_a_second_and_a_half_before_the_new_wave_takes_its_place()
    {
        using var game = QuietFight();
        Vartane.Enemies.WaveManager.wave = 3;
        Display.PickUp("DoubleKill", 200);
        game.Game.Frames(30);
        game.Interface.UpdateNewWave();
        var times = new List<(string Header, float At)>();
        Assert.Equal(new[] { "DOUBLE KILL", "WAVE 3" }, Headers(game, 3f, times));
        // The times count from the call to Headers, when the streak notice had already been up for
        // 30 frames. Of its 1.5 seconds 1.0 is left, and the range allows a few frames around
        // that.
        Assert.InRange(times[1].At, 0.98f, 1.1f);
    }

    [Fact]
    public void Notices_sent_while_the_display_is_hidden_wait_and_then_show_in_order()
    {
        using var game = QuietFight();
        game.Interface.DeactivateInterfacePanel();
        Display.PickUp("Rage", 0);
        Display.PickUp("TripleKill", 300);
        game.Interface.UpdateMedalComplete(3);
        // Ten seconds pass while hidden, far longer than these notices would need on screen, so
        // the test fails if the queue moves on unseen.
        game.Game.Frames(600);
        game.Interface.ActivateInterfacePanel();
        Assert.Equal(new[] { "RAGE", "TRIPLE KILL", "Dino Smasher" }, Headers(game, 6f));
    }

    [Fact]
    public void A_trophy_won_shows_its_cup_and_name_on_a_banner_with_a_fanfare()
    {
        using var game = QuietFight();
        int goal = Data.Shared["Medals"].d["Medal2"].d["Data"].i;
        // Progress is put one short of the goal, so the single step given to UpdateMedal wins the
        // trophy. The key Medal2 and the enum value VARTANE must name the same medal.
        GameData.medalProgression["Medal2"].i = goal - 1;
        Scripts.medalsManager!.UpdateMedal((int)Vartane.Pickups.MedalsManager.Medal.VARTANE, 1);
        var banner = Assert.Single(Notices(game));
        Assert.Equal("TrophyPrefab", banner.Name);
        Assert.Equal("Vartane", Text(banner, "Header"));
        Assert.Equal("Trophy won: Kill 100 enemies", Text(banner, "Description"));
        Assert.Equal("IconTrophy", banner.Find("Icon")!.GetComponent<UiSprite>()!.SpriteName);
        Assert.NotNull(Scripts.audioManager!.GetSound("Trophy"));
    }

    [Fact]
    public void The_display_shows_the_level_and_the_kills_toward_the_next()
    {
        using var game = new FlowGame();
        game.Fight();
        GameData.playerLevel = 3;
        int needed = Data.Shared["PlayerLevel"].d["Level3"].d["KillsRequired"].i;
        GameData.killsProgress = needed / 2;
        game.Game.Frames(2);
        Assert.Equal("LV 3", Display.levelLabel.Text);
        // The integer division happens before the cast, so the expected share uses the same whole
        // number of kills as was stored. With 15 needed, 7 are stored and the bar should show
        // 7/15, about 0.467.
        Assert.Equal((float)(needed / 2) / needed, Display.levelBar.FillAmount, 3);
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
        // ActiveSelf reads the hint's own switch, so the hint itself must be off and not merely
        // inside a hidden parent.
        Assert.False(game.Interface.Node.Find("OverlayPanel/BlackBars/IntroSkipHint")!.ActiveSelf);
    }
}
