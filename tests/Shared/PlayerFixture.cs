using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Player;

/// <summary>The whole game up to its game scene, where the level has built and set up the fighter.</summary>
sealed class PlayerFixture : IDisposable
{
    public readonly TestGame Game = new();
    public readonly PlayerScript Player;
    public readonly Node Dummy;
    public readonly Node WalkFrom;
    public readonly Node WalkTo;

    public PlayerFixture()
    {
        Game.RunUntil(() => Game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        var scene = Game.Engine.Scene;
        Dummy = scene.Find("PlayerRootDummy")!;
        WalkFrom = scene.Find("CharacterAnimation1_1")!;
        WalkTo = scene.Find("CharacterAnimation1_2")!;
        Player = Scripts.playerScript!;
        Game.Frames(1);
    }

    public Rigidbody Body => Player.GetComponent<Rigidbody>()!;
    public Animator Animation => Player.GetComponent<Animator>()!;

    /// <summary>Start pressed and the intro over: the level flow is in play, without waves, and takes the player's input.</summary>
    public void StartPlay()
    {
        var level = Scripts.levelScript!;
        Data.scene = "Level";
        level.startButtonPressed = true;
        Game.Frames(1);
        level.introCinematicDone = true;
        Game.Frames(1);
        // No waves: the fighter has the arena to himself.
        Scripts.waveManager!.state = Vartane.Enemies.WaveManager.State.MENU;
        level.AcceptUserInput();
    }

    /// <summary>Frames of play with the keys held.</summary>
    public void Play(int aFrames, params Key[] aKeys)
    {
        foreach (var key in aKeys) Game.Backend.Press(key);
        Game.Frames(aFrames);
        foreach (var key in aKeys) Game.Backend.Release(key);
    }

    public void Dispose() => Game.Dispose();
}
