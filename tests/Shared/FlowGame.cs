using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Flow;

/// <summary>A whole game run up to the game scene's menu, with shortcuts into the fight.</summary>
sealed class FlowGame : IDisposable
{
    public readonly TestGame Game;

    public FlowGame(IKeyValueStorage? aStorage = null, LaunchOptions? anOptions = null)
    {
        Game = new TestGame(aStorage, anOptions);
        WaitForNewScene();
    }

    public InterfaceScript Interface => Scripts.interfaceScript!;
    public LevelScript Level => Scripts.levelScript!;
    public List<string> Log => Game.Log;

    /// <summary>Runs until a game scene other than the current one has started.</summary>
    public void WaitForNewScene()
    {
        var old = Scripts.interfaceScript;
        Game.RunUntil(() => Game.Engine.Scene.Name == GameScene.SCENE_NAME && Scripts.interfaceScript != null
            && Scripts.interfaceScript != old && Game.Engine.Time.FrameCount > 0, 15f);
        Game.Frames(2);
    }

    public bool Shown(string aPath) => Interface.Node.Find(aPath)!.ActiveInHierarchy;

    public void Tap(Key aKey)
    {
        Game.Backend.Press(aKey);
        Game.Frames(1);
        Game.Backend.Release(aKey);
        Game.Frames(1);
    }

    /// <summary>From the menu through the start fade into the intro.</summary>
    public void Play()
    {
        Interface.OnButton("MenuPlayButton");
        Game.RunUntil(() => Level.flow == LevelScript.pFlowState.INTRO, 5f);
    }

    /// <summary>From the menu into the fight, skipping the intro shots; without waves the arena stays the test's own.</summary>
    public void Fight(bool aWaves = false)
    {
        Play();
        Tap(Key.Space);
        Assert.Equal(LevelScript.pFlowState.GAME, Level.flow);
        if (!aWaves) Scripts.waveManager!.state = Vartane.Enemies.WaveManager.State.MENU;
    }

    public void Dispose() => Game.Dispose();
}
