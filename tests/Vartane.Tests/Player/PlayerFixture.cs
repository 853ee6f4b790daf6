using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Player;

/// <summary>The whole game up to its game scene, with the fighter built and set up as the level does.</summary>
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
        var character = Loader.LoadGameObject("Shared", "Characters/Zaduzu")!;
        Player = character.AddComponent<PlayerScript>();
        Player.Initialize(GameData.player);
        Game.Frames(1);
    }

    public Rigidbody Body => Player.GetComponent<Rigidbody>()!;
    public Animator Animation => Player.GetComponent<Animator>()!;

    /// <summary>Play: the level runs and the input manager refreshes the keys every frame, as the level flow does.</summary>
    public void Play(int aFrames, params Key[] aKeys)
    {
        Data.scene = "Level";
        foreach (var key in aKeys) Game.Backend.Press(key);
        for (int i = 0; i < aFrames; i++)
        {
            Scripts.inputManager!.UpdateInput();
            Game.Frames(1);
        }
        foreach (var key in aKeys) Game.Backend.Release(key);
    }

    public void Dispose() => Game.Dispose();
}
