using System.Numerics;
using Vartane.Audio;
using Vartane.Cameras;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Flow;

/// <summary>
/// The controller of the game scene: builds the level, runs the flow of one game (menu, intro, play, game over,
/// results), owns pause and unpause, restarts the scene for retry and quit, and checks the highscore.
/// </summary>
public sealed class LevelScript : Component, IFrameStep
{
    public const string OBJECT_NAME = "LevelScript";
    public const float FIRST_WAVE_DELAY = 2.0f;
    public const float NEXT_WAVE_DELAY = 3.0f;
    const float SLOW_MOTION_RETURN = 0.15f;
    const float RESULTS_PRE_TIME = 1.0f;
    const float GAME_OVER_TO_RESULTS = 3f;
    static readonly Vector3 TOWER_TOP_POSITION = new(0f, 11f, 0f);

    public enum pFlowState { INTRO = 0, GAME = 1, MENU = 2, ENEMYINTRODUCTION = 3, GAMEOVER = 4, RESULTS = 5 }

    /// <summary>What the new-wave countdown asks for in one frame of a finished wave.</summary>
    public enum WaveStep { Wait, StartNextWave, WaveCleared }

    public bool acceptUserInput;
    public pFlowState flow = pFlowState.MENU;
    public bool startButtonPressed;
    public bool introCinematicDone;
    float pDelayNewWave = FIRST_WAVE_DELAY;
    float pTimeReturn = SLOW_MOTION_RETURN;
    public Node? menuIntro;
    public Node? startGameIntro;
    public Node? gameOverEnvironment;
    public Node? gameOverSkullTower;
    public Node? gameOverSkullTowerTop;
    public int towerMaxKills = 50;
    public float towerHeight;
    /// <summary>Seconds from entering game over to the results scenery.</summary>
    public float resultsDelay = 0.5f;
    float pResultsPreTime;
    public bool newHighscore;
    /// <summary>The highscore this game had to beat, shown beside its score on the results.</summary>
    public int standingHighscore;
    float pTimeScale = 1.0f;
    const string FIGHT_MUSIC = "Ostrevo/Race";
    /// <summary>The fight's music plays at full volume, above the menu's; a pause lowers it and resuming brings this back.</summary>
    const float FIGHT_MUSIC_VOLUME = 1f;
    bool pRunRecorded;

    static GlobalAudio Audio => Scripts.audioManager!;
    static PlayerScript Player => Scripts.playerScript!;
    static CameraScript Camera => Scripts.cameraScript!;

    protected override void OnCreate()
    {
        // Set before Build, so what Build creates can already reach the level through Scripts.
        Scripts.levelScript = this;
        Audio.Node.Position = Vector3.Zero;
        // Works on the cameras present at this moment; those that Build brings in later are not
        // visited.
        Options.SetVisuals();
        Enemies.EnemyLayers.SetCollisions();
        LevelBuilder.Build(this);
    }

    // ---- called by other parts of the game -------------------------------------

    public void StartGame()
    {
        Debug.Log("Flow - StartGame");
        Audio.StopAllSounds();
        Data.scene = "Level";
        // The wave and enemy data are static and outlive a scene reload, so a new game has to
        // clear them itself.
        WaveManager.ResetWaves();
        GameData.enemyList.Clear();
    }

    public void AcceptUserInput()
    {
        Audio.PlayMusic(FIGHT_MUSIC, FIGHT_MUSIC_VOLUME, -1);
        Scripts.inputManager!.UnlockAllInput();
        acceptUserInput = true;
    }

    public void GameOver()
    {
        Time.TimeScale = 1f;
        acceptUserInput = false;
        Player.DeactivateEasyJoystick();
        Audio.StopSound(FIGHT_MUSIC);
        Audio.PlayMusic("Ostrevo/GameOver");
        Scripts.inputManager!.ResetInput();
        Scripts.interfaceScript!.GameOver();
        Invoke(nameof(ResultsDelay), ResultsDelay, GAME_OVER_TO_RESULTS);
    }

    public void ResultsDelay()
    {
        flow = pFlowState.GAMEOVER;
        Scripts.interfaceScript!.Results();
    }

    public void PauseGame()
    {
        // The entrance ends so the pause freezes the fight itself; the entrance is skippable anyway.
        if (Camera.state == CameraScript.State.ENEMYINTRODUCTION) Camera.EndEnemyIntroduction();
        pTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Scripts.interfaceScript!.pauseGame();
        pSetFightMusicVolume(Data.Shared["Misc"].d["MusicPauseVolume"].f);
        if (Data.sfx && !Data.muteAllSound) Audio.MuteSFX(true);
        Data.pause = true;
    }

    /// <summary>Pauses a fight in progress, as the pause key would; does nothing elsewhere or when already paused.</summary>
    public void PauseForFocusLoss()
    {
        if (flow != pFlowState.GAME || !acceptUserInput || Data.pause || !Data.pausingAllowed) return;
        Debug.Log("Flow - the window lost focus: pausing");
        PauseGame();
    }

    public void UnPauseGame()
    {
        Time.TimeScale = pTimeScale;
        Scripts.interfaceScript!.unPauseGame();
        // After the interface has set every track to the menu's volume: the fight's own is louder.
        pSetFightMusicVolume(FIGHT_MUSIC_VOLUME);
        if (Data.sfx && !Data.muteAllSound) Audio.MuteSFX(false);
        Data.pause = false;
    }

    static void pSetFightMusicVolume(float aVolume)
    {
        var sound = Audio.GetSound(FIGHT_MUSIC);
        if (sound != null) sound.Volume = aVolume;
    }

    /// <summary>Reloads the game scene; <see cref="Data.scene"/>, set by the caller, decides between menu and a new game.</summary>
    public void RetryGame()
    {
        Time.TimeScale = 1f;
        if (Data.pause) UnPauseGame();
        Debug.Log("Restarting Game");
        RecordRun();
        flow = pFlowState.INTRO;
        Camera.state = CameraScript.State.INTRO;
        Player.state = PlayerScript.State.INTRO;
        Player.ResetPlayer();
        LoadApplicationLevel(GameScene.SCENE_NAME);
    }

    public static void LoadApplicationLevel(string aScene)
    {
        var audio = Scripts.audioManager!;
        audio.StopAllSounds();
        // Taken off its parent before the load, so the audio node does not share the fate of a
        // parent in the old scene.
        audio.Node.SetParent(null);
        Engine.Current.LoadScene(aScene);
    }

    protected override void OnDestroy()
    {
        Scripts.inputManager?.ResetInput();
        Time.TimeScale = 1f;
        if (Data.music) AudioListener.Volume = 1f;
        // Clears the reference only if it is still this instance, so a successor that has already
        // registered is not wiped out.
        if (Scripts.levelScript == this) Scripts.levelScript = null;
    }

    // ---- the flow, every frame -----------------------------------------------------

    public void Update()
    {
        if (Data.scene != "Level") return;
        switch (flow)
        {
            case pFlowState.MENU:
                Time.TimeScale = 1f;
                Camera.state = CameraScript.State.MENU;
                Player.state = PlayerScript.State.MENU;
                Player.DeactivateEasyJoystick();
                if (startButtonPressed || Input.GetKeyDown(Key.Space))
                {
                    flow = pFlowState.INTRO;
                    // Hidden first: a later game's intro begins with the fighter's entrance, which shows him.
                    Player.HidePlayer();
                    Camera.IntoIntroState();
                    menuIntro?.SetActive(false);
                }
                break;
            case pFlowState.INTRO:
                Time.TimeScale = 1f;
                // The pause key skips as well: a player who presses Escape in the film wants the fight, not nothing.
                if (introCinematicDone || ControlSettings.SkipWentDown() || ControlSettings.PauseWentDown()) pIntoGame();
                break;
            case pFlowState.GAME:
                pReturnFromSlowMotion();
                if (Data.cheats) pDeveloperKeys();
                if (Scripts.inputManager != null && acceptUserInput)
                {
                    Scripts.inputManager.UpdateInput();
                    pNextWave();
                }
                break;
            case pFlowState.GAMEOVER:
                resultsDelay -= Time.DeltaTime;
                if (resultsDelay < 0f) pIntoResults();
                break;
            case pFlowState.RESULTS:
                pResultsPreTime += Time.DeltaTime;
                if (pResultsPreTime > RESULTS_PRE_TIME) RaiseTower(Time.DeltaTime);
                break;
        }
    }

    /// <summary>
    /// Undoes what the menu and intro set up: camera and player go to their game states, the field
    /// of view returns to the default from the shared data, and the player hidden on leaving the
    /// menu is shown again. The joystick is for platforms other than PC.
    /// </summary>
    void pIntoGame()
    {
        flow = pFlowState.GAME;
        Camera.state = CameraScript.State.GAME;
        Player.IntoGameState();
        if (Data.platform != "PC") Player.ActivateEasyJoystick();
        Camera.camera.FieldOfView = Data.Shared["Camera"].d["Default"].d["FoV"].f;
        Debug.Log("Current Highscore: " + Data.highscore);
        Scripts.waveManager!.state = WaveManager.State.GAME;
        Scripts.interfaceScript!.StartWave();
        Player.ShowPlayer();
    }

    /// <summary>
    /// The timer runs only while the scale is below 1 and is refilled when it expires, so the next
    /// slow motion gets its full time. It ends the slow motion of the Y developer key too.
    /// </summary>
    void pReturnFromSlowMotion()
    {
        if (Time.TimeScale >= 1f) return;
        pTimeReturn -= Time.DeltaTime;
        if (pTimeReturn >= 0f) return;
        pTimeReturn = SLOW_MOTION_RETURN;
        Time.TimeScale = 1f;
    }

    void pDeveloperKeys()
    {
        if (Input.GetKeyDown(Key.G)) Player.godMode = !Player.godMode;
        if (Input.GetKeyDown(Key.H)) Player.InToHealthMode();
        if (Input.GetKeyDown(Key.R)) Player.InToRageMode();
        if (Input.GetKeyDown(Key.T)) Scripts.arenaBloodManager?.ToggleGore();
        if (Input.GetKeyDown(Key.Y)) Time.TimeScale = Time.TimeScale < 0.5f ? 1f : 0.1f;
        if (Input.GetKeyDown(Key.K))
            foreach (var enemy in GameData.enemyList) enemy.AttemptHit(false, 3, 2000f);
        // Keys 1 to 9 stand for themselves and 0 for medal 10, since 10 % 10 is 0; the amount is
        // then read at index 9, which is 30.
        for (int medal = 1; medal <= 10; medal++)
            if (Input.GetKeyDown(Key.Alpha0 + medal % 10)) Scripts.medalsManager?.UpdateMedal(medal, TROPHY_KEY_AMOUNTS[medal - 1]);
    }

    /// <summary>What each trophy key 1 to 0 reports: enough to win trophies 1 to 10 with their shipped goals.</summary>
    static readonly int[] TROPHY_KEY_AMOUNTS = { 10, 100, 1, 20, 25, 10, 10, 10, 100000, 30 };
    void pNextWave()
    {
        var waves = Scripts.waveManager!;
        if (!waves.IsWaveDone()) return;
        switch (CountDownNewWave(GameData.enemyList.Exists(e => e.health > 0f), Time.DeltaTime))
        {
            case WaveStep.StartNextWave:
                waves.StartNextWave();
                Scripts.interfaceScript!.UpdateNewWave();
                break;
            case WaveStep.WaveCleared:
                Scripts.interfaceScript!.UpdateWaveDone();
                // A cleared wave is a checkpoint: what the run has earned so far survives a crash or a kill.
                UserData.Save();
                break;
        }
    }

    /// <summary>
    /// One frame of a wave the wave manager reports done: nothing while enemies still stand, then a countdown that
    /// starts the next wave; once started, the next finished wave first shows its notice and waits anew.
    /// </summary>
    public WaveStep CountDownNewWave(bool anEnemyAlive, float aDeltaTime)
    {
        // A standing enemy halts the countdown without resetting it.
        if (anEnemyAlive) return WaveStep.Wait;
        // With frames of 0.5 s, the first delay of 2 gives Wait three times and StartNextWave on
        // the fourth, leaving 0. When that wave is done, 0 fails this test, so WaveCleared is
        // returned once and the delay becomes 3; six more frames start the following wave.
        if (pDelayNewWave > 0f)
        {
            pDelayNewWave -= aDeltaTime;
            return pDelayNewWave <= 0f ? WaveStep.StartNextWave : WaveStep.Wait;
        }
        pDelayNewWave = NEXT_WAVE_DELAY;
        return WaveStep.WaveCleared;
    }

    void pIntoResults()
    {
        RecordRun();
        gameOverEnvironment?.SetActive(true);
        Camera.IntoResultsState();
        pResultsPreTime = 0f;
        flow = pFlowState.RESULTS;
    }

    /// <summary>
    /// The end of a run, by death or from the pause, the results or the window closing: once a run, its score goes to
    /// the highscore and the score trophy when it beats them, and the progress is written at once.
    /// </summary>
    public void RecordRun()
    {
        if (!pRunRecorded && flow is not (pFlowState.MENU or pFlowState.INTRO))
        {
            pRunRecorded = true;
            var score = GameData.player.score;
            standingHighscore = Data.highscore;
            newHighscore = IsNewHighscore(score, standingHighscore);
            if (score >= Data.highscore) Data.highscore = score;
            Scripts.medalsManager?.UpdateMedal((int)Pickups.MedalsManager.Medal.SCOREMANIAC, score);
        }
        UserData.SaveNow();
    }

    /// <summary>Only beating the best counts, and a game without a point beats nothing, even the very first.</summary>
    public static bool IsNewHighscore(int aScore, int aStandingHighscore) => aScore > aStandingHighscore && aScore > 0;

    /// <summary>The skull tower rises to a height proportional to the kills, turning as it goes.</summary>
    public void RaiseTower(float aDeltaTime)
    {
        // The cast forces a fractional division; as integers, 25 / 50 would be 0.
        float target = (float)GameData.player.kills / towerMaxKills;
        if (towerHeight < target)
        {
            // The speed grows with the target, so a tower of any height takes about two seconds: a
            // target of 0.5 rises by 0.25 per second. With no kills the target is 0 and neither
            // rise nor shaking occurs.
            towerHeight += target * 0.5f * aDeltaTime;
            Camera.ShakeCamera(0.05f, false);
        }
        if (gameOverSkullTower == null) return;
        // Only the position is clamped. 100 kills take towerHeight to about 2, so the tower stops
        // at the top but turns on to about 1200 degrees.
        gameOverSkullTower.LocalPosition = Vector3.Lerp(Vector3.Zero, TOWER_TOP_POSITION, Math.Clamp(towerHeight, 0f, 1f));
        gameOverSkullTower.LocalEulerAngles = new Vector3(0f, towerHeight * 600f, 0f);
    }
}
