/*
 * Checks the course of a game as LevelScript runs it, from MENU through INTRO, GAME and GAMEOVER
 * to RESULTS, along with pausing, slow motion, retrying and the countdown between waves. Most
 * tests start with Fight, which leaves the flow in GAME, then act through keys, buttons or direct
 * calls and step frames until the effect is due. RaiseTower and CountDownNewWave are called with a
 * time step of the test's choosing, so their timing can be checked exactly. Time, Data, GameData
 * and Scripts are static, so the class shares the GameState collection and its tests run one at a
 * time.
 */
using System.Numerics;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Flow;

[Collection("GameState")]
public class LevelScriptTests
{
    [Fact]
    public void Play_runs_through_the_start_fade_into_the_intro_and_space_starts_the_fight()
    {
        using var game = new FlowGame();
        game.Interface.OnButton("MenuPlayButton");
        float started = Time.Now;
        game.Game.RunUntil(() => Data.scene == "Level", 5f);
        // The scene changes only when the start fade is over, about a second and a half after the
        // press, and not at the press itself.
        Assert.InRange(Time.Now - started, 1.45f, 1.6f);
        Assert.True(game.Level.startButtonPressed);
        Assert.True(game.Interface.overlayPanel.Find("BlackBars")!.ActiveSelf);

        // The new scene needs one frame of its own before the flow moves on to INTRO.
        game.Game.Frames(1);
        Assert.Equal(LevelScript.pFlowState.INTRO, game.Level.flow);
        game.Tap(Key.Space);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);
        Assert.True(game.Shown("InterfacePanel"));
        Assert.Contains("Current Highscore: 0", game.Log);
    }

    [Fact]
    public void The_intro_ends_when_the_camera_reports_its_shots_done()
    {
        using var game = new FlowGame();
        game.Play();
        // Half a second passes first, to show that the intro waits for the flag and does not end
        // just because frames go by.
        game.Game.Frames(30);
        Assert.Equal(LevelScript.pFlowState.INTRO, game.Level.flow);
        game.Level.introCinematicDone = true;
        game.Game.Frames(1);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);
    }

    [Fact]
    public void Outside_a_game_the_flow_does_nothing_whatever_its_state()
    {
        using var game = new FlowGame();
        // The start button counts as pressed and Space is tapped, yet the flow must stay put,
        // because Data.scene is still the menu.
        game.Level.startButtonPressed = true;
        game.Level.flow = LevelScript.pFlowState.MENU;
        game.Tap(Key.Space);
        Assert.Equal(LevelScript.pFlowState.MENU, game.Level.flow);
        game.Level.flow = LevelScript.pFlowState.GAMEOVER;
        game.Game.Frames(60);
        Assert.Equal(LevelScript.pFlowState.GAMEOVER, game.Level.flow);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void Unpausing_restores_the_game_speed_of_the_moment_of_pausing(float aSpeed)
    {
        using var game = new FlowGame();
        game.Fight();
        // The speed 0.1 stands for a pause in the middle of slow motion. Resuming must bring back
        // the value held at the pause; setting it to 1 would end the slow motion early. No frame
        // is stepped, so the slow-motion countdown cannot change the speed in between.
        Time.TimeScale = aSpeed;
        game.Level.PauseGame();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Data.pause);
        Assert.True(game.Shown("PausePanel"));
        Assert.False(game.Shown("InterfacePanel"));

        game.Interface.OnButton("PauseResumeButton");
        Assert.Equal(aSpeed, Time.TimeScale);
        Assert.False(Data.pause);
        Assert.False(game.Shown("PausePanel"));
        Assert.True(game.Shown("InterfacePanel"));
    }

    /// <summary>Every pause ducks the fight's music and every resume brings back its full volume, not the menu's.</summary>
    [Fact]
    public void The_fight_music_comes_back_at_its_own_volume_after_each_pause()
    {
        using var game = new FlowGame();
        game.Fight();
        // P is ignored until the level accepts input, so the test waits for that before tapping
        // it.
        game.Game.RunUntil(() => game.Level.acceptUserInput, 3f);
        var music = Scripts.audioManager!.GetSound("Ostrevo/Race")!;
        Assert.Equal(1f, music.Volume);
        // Two rounds are needed: if a pause remembered the lowered volume as the full one, the
        // error could first show at the second resume.
        for (int pause = 0; pause < 2; pause++)
        {
            game.Tap(Key.P);
            // The lowered volume is read from the shared data, so tuning it there does not break
            // the test.
            Assert.Equal(Data.Shared["Misc"].d["MusicPauseVolume"].f, music.Volume);
            game.Tap(Key.P);
            Assert.Equal(1f, music.Volume);
        }
    }

    /// <summary>A pause in the close-up of a level-up hands the screen back without the display, until the close-up ends.</summary>
    [Fact]
    public void Pausing_during_a_level_up_close_up_keeps_the_display_away()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Game.RunUntil(() => game.Level.acceptUserInput, 3f);
        Assert.True(game.Shown("InterfacePanel"));
        // Level 2 brings new armour, so its level-up has the close-up.
        Vartane.State.GameData.playerLevel = 2;
        Scripts.playerScript!.InToLevelUpMode();
        // The display goes away once the player reaches EQUIPWEAPON, so the pause must come after
        // that to fall within the close-up.
        game.Game.RunUntil(() => Scripts.playerScript.state == Vartane.Player.PlayerScript.State.EQUIPWEAPON, 2f);
        Assert.False(game.Shown("InterfacePanel"));
        game.Tap(Key.P);
        Assert.True(Data.pause);
        // Resuming outside a close-up shows InterfacePanel. Here it must put back the screen as it
        // was before the pause, with neither the display nor the options, until the player is IDLE
        // again.
        game.Tap(Key.P);
        Assert.False(Data.pause);
        Assert.False(game.Shown("InterfacePanel"));
        Assert.False(game.Shown("OptionsPanel"));
        game.Game.RunUntil(() => Scripts.playerScript.state == Vartane.Player.PlayerScript.State.IDLE, 10f);
        Assert.True(game.Shown("InterfacePanel"));
    }

    /// <summary>Under the results the crowd's murmur is gone and the skull pile sounds only while it rises.</summary>
    [Fact]
    public void The_results_stop_the_crowds_loop_and_the_skull_piles_once_the_tower_stands()
    {
        using var game = new FlowGame();
        game.Fight();
        Assert.NotNull(Scripts.audioManager!.GetSound("Effects/AudienceIdle"));
        // The tower's height comes from the kills, so a few are needed for it to have a way to
        // rise and its loop a time to sound.
        Vartane.State.GameData.player.kills = 6;
        game.Level.GameOver();
        var panel = game.Interface.resultsPanel.GetComponent<Vartane.UI.ResultsPanel>()!;
        game.Game.RunUntil(() => panel.killsParent.ActiveInHierarchy, 10f);
        // GetSound gives null for a sound that is no longer there, which is how the test tells a
        // stopped loop from a playing one.
        Assert.Null(Scripts.audioManager.GetSound("Effects/AudienceIdle"));
        game.Game.Frames(20);
        Assert.NotNull(Scripts.audioManager.GetSound("Effects/SkullPileRiseLoop"));
        // The retry button appears after the tower has finished rising, so by then its loop must
        // have ended.
        game.Game.RunUntil(() => panel.resultsRetryButton.ActiveSelf, 15f);
        Assert.Null(Scripts.audioManager.GetSound("Effects/SkullPileRiseLoop"));
    }

    [Fact]
    public void The_fight_takes_input_a_second_in_and_P_pauses_and_unpauses()
    {
        using var game = new FlowGame();
        game.Fight();
        // Straight after the start of the fight the key must do nothing, as acceptUserInput is
        // still false.
        game.Tap(Key.P);
        Assert.False(Data.pause);
        game.Game.RunUntil(() => game.Level.acceptUserInput, 2f);
        game.Tap(Key.P);
        Assert.True(Data.pause);
        Assert.True(game.Shown("PausePanel"));
        Assert.Equal(0f, Time.TimeScale);
        // Game time stands still during a pause, so the key must be read without waiting on scaled
        // time, or the pause could never be left.
        game.Tap(Key.P);
        Assert.False(Data.pause);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Slow_motion_returns_to_full_speed_after_a_short_while_of_game_time()
    {
        using var game = new FlowGame();
        game.Fight();
        Time.TimeScale = 0.5f;
        // At half speed, 15 frames are 0.125 seconds of game time and 20 frames about 0.167, so
        // full speed must return between the two. Counted in real time, these would be 0.25 and
        // 0.33 seconds.
        game.Game.Frames(15);
        Assert.Equal(0.5f, Time.TimeScale);
        game.Game.Frames(5);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_slow_motion_key_works_only_with_the_developer_switch()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Tap(Key.Y);
        Assert.Equal(1f, Time.TimeScale);
        // The same key now toggles: the first tap takes the speed from 1 to 0.1 and the next takes
        // it back.
        Data.cheats = true;
        game.Tap(Key.Y);
        Assert.Equal(0.1f, Time.TimeScale);
        game.Tap(Key.Y);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Retry_from_pause_starts_a_new_fight_without_the_menu()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Level.PauseGame();
        game.Interface.OnButton("PauseRetryButton");
        // The restart does not happen within the button press, so the checks must wait for the new
        // scene. The pause left the speed at 0, and the new fight has to begin at 1 and unpaused.
        game.WaitForNewScene();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Data.pause);
        Assert.Equal("Level", Data.scene);
        Assert.False(game.Shown("MenuPanel"));
        Assert.Equal(LevelScript.pFlowState.INTRO, game.Level.flow);
        Assert.Contains("InterfaceScript RetryGame called!", game.Log);
        Assert.Contains("Restarting Game", game.Log);
    }

    [Fact]
    public void Quit_from_pause_returns_to_the_menu()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Level.PauseGame();
        game.Interface.OnButton("PauseQuitButton");
        game.WaitForNewScene();

        Assert.Equal("Menu", Data.scene);
        Assert.True(game.Shown("MenuPanel"));
        Assert.Equal(LevelScript.pFlowState.MENU, game.Level.flow);
        // The pause had set the speed to 0, and a menu entered like that would stand still.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Each row gives the score, the best so far and whether it is a new highscore. A score equal
    /// to the best is not new, 0 against 0 is not either, and 5 against 0 is.
    /// </summary>
    [Theory]
    [InlineData(120, 120, false)]
    [InlineData(0, 0, false)]
    [InlineData(121, 120, true)]
    [InlineData(119, 120, false)]
    [InlineData(5, 0, true)]
    public void Game_over_shows_the_results_and_only_a_score_above_the_best_and_above_zero_is_a_new_highscore(int aScore, int aHighscore, bool aNew)
    {
        var storage = new MemoryKeyValueStorage();
        using var game = new FlowGame(storage);
        game.Fight();
        Data.highscore = aHighscore;
        GameData.player.score = aScore;
        game.Level.GameOver();
        Assert.False(game.Level.acceptUserInput);
        Assert.False(game.Shown("InterfacePanel"));

        // The results come three seconds after the end: 175 frames are about 2.92 seconds and
        // still GAME, and ten more make 3.08 and GAMEOVER.
        game.Game.Frames(175);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);
        game.Game.Frames(10);
        Assert.Equal(LevelScript.pFlowState.GAMEOVER, game.Level.flow);
        Assert.True(game.Shown("ResultsPanel"));

        game.Game.RunUntil(() => game.Level.flow == LevelScript.pFlowState.RESULTS, 2f);
        Assert.Equal(aNew, game.Level.newHighscore);
        // The old best is kept here because Data.highscore is overwritten by a better score: with
        // 121 against 120 this stays 120 while Data.highscore becomes 121.
        Assert.Equal(aHighscore, game.Level.standingHighscore);
        Assert.Equal(Math.Max(aScore, aHighscore), Data.highscore);
        // The save holds the higher of the two numbers, so the score is found in it when it beats
        // or equals the best. With 119 against 120 the text has 120 and the search fails, as it
        // should.
        Assert.Equal(aScore >= aHighscore, storage.GetString(UserData.SAVE_KEY).Contains("Highscore " + aScore));
    }

    [Fact]
    public void Retry_from_the_results_goes_straight_into_a_new_fight()
    {
        using var game = new FlowGame();
        game.Fight();
        game.Level.GameOver();
        game.Game.RunUntil(() => game.Shown("ResultsPanel"), 5f);
        game.Interface.OnButton("ResultsRetryButton");
        game.WaitForNewScene();
        Assert.Equal("Level", Data.scene);
        Assert.False(game.Shown("MenuPanel"));
    }

    /// <summary>
    /// The height is the kills divided by 50, so 25 give 0.5 and 80 give 1.6. The position is 11
    /// times the height but stops at 11, which is why 50 and 80 kills end at the same Y.
    /// </summary>
    [Theory]
    [InlineData(25, 0.5f, 5.5f)]
    [InlineData(50, 1f, 11f)]
    [InlineData(80, 1.6f, 11f)]
    public void The_skull_tower_rises_in_two_seconds_to_a_height_set_by_the_kills(int aKills, float aHeight, float aY)
    {
        using var game = new FlowGame();
        var tower = new Node("Tower");
        game.Game.Engine.Scene.Add(tower);
        game.Level.gameOverSkullTower = tower;
        GameData.player.kills = aKills;

        for (int i = 0; i < 100; i++) game.Level.RaiseTower(0.02f);
        Assert.InRange(game.Level.towerHeight, aHeight - 0.02f, aHeight + 0.02f);
        // Two more seconds must add nothing, so the tower stops at its height and does not go on
        // rising.
        for (int i = 0; i < 100; i++) game.Level.RaiseTower(0.02f);
        Assert.InRange(game.Level.towerHeight, aHeight, aHeight + 0.02f);
        Assert.InRange(tower.LocalPosition.Y, aY, aY + 0.12f);
        var turned = Vector3.Transform(Vector3.UnitX, tower.LocalRotation);
        // The tower turns 600 degrees for each unit of height, so 0.5 gives 300 degrees and a
        // cosine of 0.5. The angle is taken from the height actually reached, so a small overshoot
        // does not fail the check.
        float expected = game.Level.towerHeight * 600f * MathF.PI / 180f;
        Assert.Equal(MathF.Cos(expected), turned.X, 3);
    }

    [Fact]
    public void The_first_wave_starts_two_seconds_into_play_and_each_later_one_three_seconds_after_its_notice()
    {
        using var game = new FlowGame();
        var level = game.Level;
        var steps = new List<(int Frame, LevelScript.WaveStep Step)>();
        for (int frame = 1; frame <= 100; frame++)
        {
            // The step is a sixteenth of a second, which a float holds exactly, so the sums have
            // no rounding error and the frame numbers are certain.
            var step = level.CountDownNewWave(false, 0.0625f);
            if (step != LevelScript.WaveStep.Wait) steps.Add((frame, step));
        }
        // Frame 32 is 32 × 0.0625 = 2 seconds. The notice comes one frame later, at 33, and the
        // next wave 48 frames or 3 seconds after it, at 81. The wave after the notice at 82 would
        // start at 130, beyond the loop.
        Assert.Equal(new[]
        {
            (32, LevelScript.WaveStep.StartNextWave), (33, LevelScript.WaveStep.WaveCleared), (81, LevelScript.WaveStep.StartNextWave),
            (82, LevelScript.WaveStep.WaveCleared),
        }, steps);
    }

    [Fact]
    public void No_countdown_runs_while_enemies_of_the_finished_wave_still_stand()
    {
        using var game = new FlowGame();
        // Five seconds with enemies standing must not count towards the wait. The next two calls
        // prove it: 1.875 seconds alone is too short, and 0.125 more makes exactly 2.
        for (int i = 0; i < 100; i++) Assert.Equal(LevelScript.WaveStep.Wait, game.Level.CountDownNewWave(true, 0.05f));
        Assert.Equal(LevelScript.WaveStep.Wait, game.Level.CountDownNewWave(false, 1.875f));
        Assert.Equal(LevelScript.WaveStep.StartNextWave, game.Level.CountDownNewWave(false, 0.125f));
    }
}
