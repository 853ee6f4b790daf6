using Vartane.Cameras;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using static Vartane.Player.ControlSettings;

namespace Vartane.Tests.Flow;

/// <summary>Getting back into the fight: the opening film once a run, entrances for new kinds, and what skips them.</summary>
[Collection("GameState")]
public class QuickRetryTests
{
    const int FPS = 60;
    const string PAUSE_BUTTON = "OptionsPanel/TopRightAnchor/OptionsButtons/PauseButton";

    /// <summary>Seconds from the start of the intro to the fight, letting the film run.</summary>
    static float IntroLength(FlowGame aGame)
    {
        aGame.Game.RunUntil(() => aGame.Level.flow == LevelScript.pFlowState.INTRO, 5f);
        float started = Time.Now;
        aGame.Game.RunUntil(() => aGame.Level.flow == LevelScript.pFlowState.GAME, 15f);
        return Time.Now - started;
    }

    static void Retry(FlowGame aGame, string aFrom)
    {
        if (aFrom == "results")
        {
            aGame.Level.GameOver();
            aGame.Game.RunUntil(() => aGame.Shown("ResultsPanel"), 5f);
            aGame.Interface.OnButton("ResultsRetryButton");
        }
        else
        {
            aGame.Level.PauseGame();
            aGame.Interface.OnButton("PauseRetryButton");
        }
        aGame.WaitForNewScene();
    }

    /// <summary>The shipped soldier out of the middle gate, in a fight without waves.</summary>
    static EnemyBaseScript Spawn(string anEntry)
    {
        Scripts.waveManager!.nameToSpawner["B"].SpawnEnemy(anEntry);
        return GameData.enemyList[^1];
    }

    /// <summary>Into a fight that takes input, and a soldier walking in under his own shot.</summary>
    static FlowGame FightUntilAnEntrance()
    {
        var game = new FlowGame();
        game.Fight();
        game.Game.RunUntil(() => game.Level.acceptUserInput, 3f);
        Spawn("Soldier");
        return game;
    }

    static bool Introducing => Scripts.cameraScript!.state == CameraScript.State.ENEMYINTRODUCTION;

    [Theory]
    [InlineData("results")]
    [InlineData("pause")]
    public void The_first_game_plays_the_whole_film_and_a_retry_begins_at_the_fighters_entrance(string aFrom)
    {
        using var game = new FlowGame();
        game.Interface.OnButton("MenuPlayButton");
        game.Game.RunUntil(() => game.Level.flow == LevelScript.pFlowState.INTRO, 5f);
        Assert.False(game.Shown(PAUSE_BUTTON));
        float full = IntroLength(game);
        Assert.Contains("Camera shot 1", game.Log);
        Assert.InRange(full, 10.5f, 11.5f);

        game.Log.Clear();
        Retry(game, aFrom);
        game.Game.RunUntil(() => game.Level.flow == LevelScript.pFlowState.INTRO, 5f);
        Assert.DoesNotContain("Camera shot 1", game.Log);
        Assert.Contains("Camera shot 2", game.Log);
        Assert.Equal(PlayerScript.State.INTRO, Scripts.playerScript!.state);
        Assert.True(Scripts.arenaGateManager!.IsOpening("B"));
        Assert.False(game.Shown(PAUSE_BUTTON));
        float shortened = IntroLength(game);
        Assert.InRange(shortened, 6.5f, 7.5f);
    }

    [Fact]
    public void A_retry_intro_is_skipped_on_its_first_frame()
    {
        using var game = new FlowGame();
        game.Fight();
        Retry(game, "pause");
        game.Game.RunUntil(() => game.Level.flow == LevelScript.pFlowState.INTRO, 5f);
        game.Tap(Key.Enter);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void The_pause_key_skips_the_intro_into_the_fight(Key aKey)
    {
        using var game = new FlowGame();
        game.Play();
        game.Game.Frames(5);
        game.Tap(aKey);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);
        // The key's release does nothing more: no pause, no step back to the menu.
        game.Game.RunUntil(() => game.Level.acceptUserInput, 5f);
        Assert.False(Data.pause);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);
    }

    public static TheoryData<string> SkipInputs => new() { "rebound attack key", "second attack key", "return", "space", "click", "pad A", "pad attack" };

    static void Press(FlowGame aGame, string anInput, bool aDown)
    {
        var backend = aGame.Game.Backend;
        void key(Key aKey) { if (aDown) backend.Press(aKey); else backend.Release(aKey); }
        void pad(GamepadButton aButton) { if (aDown) backend.Devices.GamepadButtons.Add(aButton); else backend.Devices.GamepadButtons.Remove(aButton); }
        switch (anInput)
        {
            case "rebound attack key": key(Key.X); break;
            case "second attack key": key(Key.J); break;
            case "return": key(Key.Enter); break;
            case "space": key(Key.Space); break;
            case "click": backend.SetMouseButton(0, aDown); break;
            case "pad A": pad(GamepadButton.FaceDown); break;
            case "pad attack": pad(GamepadButton.FaceLeft); break;
        }
    }

    static void Tap(FlowGame aGame, string anInput)
    {
        Press(aGame, anInput, true);
        aGame.Game.Frames(1);
        Press(aGame, anInput, false);
    }

    [Theory]
    [MemberData(nameof(SkipInputs))]
    public void Every_attack_binding_return_space_a_click_and_the_pads_A_skip_the_intro_and_an_entrance(string anInput)
    {
        using var game = new FlowGame();
        Bind("Attack", Device.Keyboard, "x");
        game.Play();
        game.Game.Frames(5);
        Tap(game, anInput);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);

        Scripts.waveManager!.state = WaveManager.State.MENU;
        game.Game.RunUntil(() => game.Level.acceptUserInput, 3f);
        Spawn("Soldier");
        Assert.True(Introducing);
        game.Game.Frames(FPS);
        Tap(game, anInput);
        Assert.False(Introducing);
    }

    [Fact]
    public void The_skip_hints_name_the_bound_attack_key_in_the_intro_and_in_an_entrance()
    {
        using var game = new FlowGame();
        Bind("Attack", Device.Keyboard, "x");
        game.Play();
        game.Game.Frames(2);
        var intro = game.Interface.overlayPanel.Find("BlackBars/IntroSkipHint")!.GetComponent<UiLabel>()!;
        Assert.True(intro.Node.ActiveInHierarchy);
        Assert.Equal("Click or press X to skip", intro.Text);

        game.Tap(Key.X);
        Scripts.waveManager!.state = WaveManager.State.MENU;
        game.Game.RunUntil(() => game.Level.acceptUserInput, 3f);
        Spawn("Soldier");
        game.Game.Frames(2);
        var entrance = game.Interface.cinematicPanel.Find("IntroductionSkipHint")!.GetComponent<UiLabel>()!;
        Assert.True(entrance.Node.ActiveInHierarchy);
        Assert.Equal("Click or press X to skip", entrance.Text);
    }

    [Theory]
    [InlineData("skipping press")]
    [InlineData("press before the entrance may be skipped")]
    public void An_attack_pressed_during_an_entrance_is_swung_once_the_arena_moves(string aWhen)
    {
        using var game = FightUntilAnEntrance();
        var player = Scripts.playerScript!;
        Assert.Equal(PlayerScript.State.OVERRIDE, player.state);
        if (aWhen == "skipping press") game.Game.Frames(FPS);
        game.Tap(Key.Space);
        game.Game.RunUntil(() => !Introducing, 3f);
        game.Game.Frames(1);
        Assert.Equal(PlayerScript.State.ATTACK, player.state);
    }

    [Theory]
    [InlineData("p")]
    [InlineData("escape")]
    [InlineData("pad start")]
    public void The_pause_works_during_an_entrance_and_ends_it(string aKey)
    {
        using var game = FightUntilAnEntrance();
        game.Game.Frames(3);
        switch (aKey)
        {
            case "p": game.Tap(Key.P); break;
            case "escape": game.Tap(Key.Escape); break;
            default:
                game.Game.Backend.Devices.GamepadButtons.Add(GamepadButton.Start);
                game.Game.Frames(1);
                game.Game.Backend.Devices.GamepadButtons.Remove(GamepadButton.Start);
                game.Game.Frames(1);
                break;
        }
        Assert.True(Data.pause);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(game.Shown("PausePanel"));
        Assert.False(Introducing);
        Assert.NotEqual(PlayerScript.State.OVERRIDE, Scripts.playerScript!.state);
        Assert.All(Scripts.waveManager!.nameToSpawner.Values, p => Assert.Equal(SpawnerScript.State.ACTIVE, p.state));

        game.Interface.OnButton("PauseResumeButton");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.Shown("InterfacePanel"));
    }

    [Fact]
    public void A_kind_met_is_kept_with_the_progress_and_introduced_again_only_when_the_options_say_always()
    {
        var storage = new MemoryKeyValueStorage();
        using (var first = new FlowGame(storage))
        {
            first.Fight();
            Spawn("Soldier");
            Assert.True(Introducing);
            Assert.Contains("EnemiesMet [Soldier]\r\n", storage.GetString(UserData.SAVE_KEY));
        }
        using var game = new FlowGame(storage);
        Assert.Equal(new[] { "Soldier" }, GameData.enemiesMet);
        game.Fight();
        Spawn("Soldier");
        Assert.False(Introducing);
        Spawn("Archer");
        Assert.True(Introducing);
        Assert.Equal(new[] { "Soldier", "Archer" }, GameData.enemiesMet);

        SetIntroductionsAlways(true);
        Retry(game, "pause");
        game.Game.RunUntil(() => game.Level.flow == LevelScript.pFlowState.INTRO, 5f);
        game.Tap(Key.Space);
        Scripts.waveManager!.state = WaveManager.State.MENU;
        Spawn("Soldier");
        Assert.True(Introducing);
        Assert.Equal(new[] { "Soldier", "Archer" }, GameData.enemiesMet);
    }
}
