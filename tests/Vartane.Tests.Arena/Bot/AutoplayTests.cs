/*
 * Plays whole headless games with the bot at the controls, and checks the command line options
 * that start it. Autoplay builds a seeded game, Flow tells which phase it has reached, and the
 * tests step it frame by frame while asking the bot's input getter what it presses. That getter
 * exists only once a player does, so the tests that read it first wait for play to begin. The last
 * test replays one seed and compares the two games line by line.
 */
using System.Globalization;
using Vartane.Bot;
using Vartane.Config;
using Vartane.Flow;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Bot;

/// <summary>
/// Scripts, GameData and Data are static, so two games at once would overwrite each other; xUnit
/// runs the classes of one collection one after another.
/// </summary>
[Collection("GameState")]
public sealed class AutoplayTests
{
    /// <summary>
    /// The seed fixes the bot's choices for the run. The log is on because the menu test searches
    /// it for button lines.
    /// </summary>
    static TestGame Autoplay(int aSeed) => new(anOptions: new LaunchOptions(Log: true, Autoplay: true, Seed: aSeed));

    /// <summary>
    /// Reads as MENU while there is no level script, so a wait can poll it from the first frame
    /// without a null check.
    /// </summary>
    static LevelScript.pFlowState Flow => Scripts.levelScript?.flow ?? LevelScript.pFlowState.MENU;

    /// <summary>Every action of the player's configured sets, and the values their devices give.</summary>
    static HashSet<string> ConfiguredActions()
    {
        // The player's entry for this platform lists input set names, and each set's keys are its
        // actions. An action found in several sets counts once. "Type" is skipped as a setting of
        // the set, so a bot that pressed it would fail the check against this result.
        var actions = new HashSet<string>(StringComparer.Ordinal);
        foreach (var set in Data.Shared["Player"].d["Player1" + Data.platform].d["Input"].l)
            foreach (var action in Data.Shared["Input"].d[set.s].d.Keys)
                if (action != "Type") actions.Add(action);
        return actions;
    }

    /// <summary>
    /// A null seed means that none was given. Middling is the skill when --skill is absent, and the
    /// order of the flags makes no difference.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay", "--seed", "42", "--frames", "9" }, true, 42, BotSkill.Middling)]
    [InlineData(new[] { "--seed", "-7" }, false, -7, BotSkill.Middling)]
    [InlineData(new[] { "--autoplay" }, true, null, BotSkill.Middling)]
    [InlineData(new[] { "--autoplay", "--skill", "masher", "--seed", "3" }, true, 3, BotSkill.Masher)]
    [InlineData(new[] { "--skill", "expert", "--autoplay" }, true, null, BotSkill.Expert)]
    public void Autoplay_its_skill_and_the_seed_come_from_the_command_line_and_pass_the_developer_flags(string[] anArguments, bool anAutoplay, int? aSeed, BotSkill aSkill)
    {
        // The lookup passed beside the arguments answers null to everything, so these results come
        // from the arguments and the defaults alone.
        var options = LaunchOptions.Parse(anArguments, _ => null);
        Assert.Equal(anAutoplay, options.Autoplay);
        Assert.Equal(aSeed, options.Seed);
        Assert.Equal(aSkill, options.Skill);
        // Nothing is asserted here: the call passes by not throwing on flags that belong to the
        // other parser.
        Vartane.Desktop.DeveloperOptions.Parse(anArguments);
    }

    /// <summary>
    /// The first string of a row is the whole expected message and the rest become the command
    /// line. The comparison is exact, so rewording a message breaks its row. In the last row the
    /// skill itself is valid, but it is refused without --autoplay.
    /// </summary>
    [Theory]
    [InlineData("--seed needs a value.", "--seed")]
    [InlineData("--replay needs the recording's file.", "--autoplay", "--replay")]
    [InlineData("--seed needs a whole number, not \"x1\".", "--autoplay", "--seed", "x1")]
    [InlineData("--skill needs a value.", "--autoplay", "--skill")]
    [InlineData("--skill needs one of masher, newcomer, middling, expert, not \"pro\".", "--autoplay", "--skill", "pro")]
    [InlineData("--skill says how well the bot plays; it goes with --autoplay.", "--skill", "expert")]
    public void A_bad_seed_or_skill_or_a_replay_without_its_file_is_refused_with_what_is_wrong(string aMessage, params string[] anArguments) =>
        Assert.Equal(aMessage, Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(anArguments, _ => null)).Message);

    [Fact]
    public void The_masher_taps_attack_and_moves_about_but_never_raises_the_shield_or_holds_a_charge()
    {
        using var game = new TestGame(anOptions: new LaunchOptions(Log: true, Autoplay: true, Seed: 5, Skill: BotSkill.Masher));
        game.RunUntil(() => Flow == LevelScript.pFlowState.GAME && Scripts.levelScript!.acceptUserInput, 30f);
        var bot = Assert.IsType<BotInputGetter>(GameData.player.input.InputGetters[^1]);
        int taps = 0;
        float held = 0f, longest = 0f;
        var moved = new HashSet<string>(StringComparer.Ordinal);
        // At most 30 seconds at 60 frames each, ending early if play ends; the taps and directions
        // must have been reached by then.
        for (int frame = 0; frame < 60 * 30 && Flow == LevelScript.pFlowState.GAME; frame++)
        {
            game.Frames(1);
            Assert.Equal(0f, bot.GetAction("Alt"));
            if (bot.GetAction("Attack") == 1f)
            {
                // Held is zero only when the previous frame had no attack, so this counts presses
                // and not frames. Three frames of 1/60 s in a row make one tap held for 0.05 s.
                if (held == 0f) taps++;
                held += Vartane.Platform.Time.DeltaTime;
                longest = Math.Max(longest, held);
            }
            else held = 0f;
            foreach (var way in new[] { "Right", "Left", "Up", "Down" })
                if (bot.GetAction(way) == 1f) moved.Add(way);
        }
        Assert.True(taps > 40, $"{taps} taps");
        // Game seconds: a tap spans more frames in the slow motion after a kill. A charge needs 0.4 s.
        Assert.True(longest < 0.1f, $"attack held {longest} s");
        Assert.Equal(4, moved.Count);
    }

    [Fact]
    public void The_bot_plays_through_its_own_input_set_and_presses_only_what_a_keyboard_can()
    {
        using var game = Autoplay(3);
        game.RunUntil(() => Flow == LevelScript.pFlowState.GAME && Scripts.levelScript!.acceptUserInput, 30f);

        var getters = GameData.player.input.InputGetters;
        var bot = Assert.IsType<BotInputGetter>(getters[^1]); // after every configured set, which keep working
        // The bot is added to the four configured getters and replaces none of them.
        Assert.Equal(4, getters.Count(g => g is not BotInputGetter));
        var actions = ConfiguredActions();
        var pressed = new HashSet<string>(StringComparer.Ordinal);
        // Unlike the masher's loop this one doesn't stop when play ends, so the rules on presses
        // also hold in whatever phase follows.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            game.Frames(1);
            // The two appended names widen the check beyond the bot's own list: a press of a name
            // that no configured set has fails at the Contains below.
            foreach (var action in BotInputGetter.ACTIONS.Append("Type").Append("Jump"))
            {
                float value = bot.GetAction(action);
                Assert.True(value is 0f or 1f, $"{action} = {value}");
                if (value == 0f) continue;
                Assert.Contains(action, actions);
                pressed.Add(action);
            }
            Assert.False(bot.GetAction("Left") == 1f && bot.GetAction("Right") == 1f);
            Assert.False(bot.GetAction("Up") == 1f && bot.GetAction("Down") == 1f);
        }
        // It ran about the empty arena in every direction.
        Assert.Superset(new HashSet<string> { "Right", "Left", "Up", "Down" }, pressed);
    }

    [Fact]
    public void The_bot_gets_through_menu_and_intro_with_the_keys_and_retries_from_the_results()
    {
        using var game = Autoplay(4);
        Assert.NotNull(game.Engine.Backend.Input as BotKeyboard);
        game.RunUntil(() => Flow == LevelScript.pFlowState.INTRO, 30f);
        Assert.Contains("Interface Button received: MenuPlayButton", game.Log);
        game.RunUntil(() => Flow == LevelScript.pFlowState.GAME, 10f);
        Assert.Equal(PlayerScript.State.IDLE, Scripts.playerScript!.state); // the intro was cut short, not played out

        // Retrying makes a new level script. Comparing with the old one keeps the wait from ending
        // on the first game, and the flow check then makes sure that the new one is in play.
        var firstGame = Scripts.levelScript;
        Scripts.levelScript!.GameOver();
        game.RunUntil(() => Scripts.levelScript != firstGame && Flow == LevelScript.pFlowState.GAME, 30f);
        Assert.Contains("Interface Button received: ResultsRetryButton", game.Log);
        Assert.Equal("Level", Data.scene);
    }

    [Fact]
    public void A_seeded_headless_game_plays_the_same_twice()
    {
        // Each game is disposed before the next starts, so the second run begins afresh and not
        // from the first one's state.
        static List<string> Trace(int aSeed)
        {
            using var game = Autoplay(aSeed);
            var trace = new List<string>();
            for (int frame = 0; frame < 60 * 60; frame++)
            {
                game.Frames(1);
                // Samples every 20th frame, three a second, and skips those where no player exists
                // yet. Over 3600 frames that is at most 180 lines.
                if (frame % 20 != 0 || Scripts.playerScript == null) continue;
                var player = Scripts.playerScript;
                var p = player.Node.Position;
                trace.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{frame} {Flow} {player.state} {p.X:0.0000} {p.Z:0.0000} {GameData.player.score} {GameData.player.kills} {GameData.enemyList.Count}"));
            }
            // Two games stuck in the menu would also give equal traces, so at least one sample
            // must come from play.
            Assert.Contains(trace, line => line.Contains(" GAME ", StringComparison.Ordinal));
            return trace;
        }

        Assert.Equal(Trace(11), Trace(11));
    }
}
