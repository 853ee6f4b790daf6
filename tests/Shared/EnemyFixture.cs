using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Enemies;

/// <summary>The game in play with the fighter standing at the centre of the arena, and enemies placed by hand (no waves).</summary>
sealed class EnemyFixture : IDisposable
{
    public const float FRAME = 1f / 60f;
    public readonly TestGame Game;
    public readonly PlayerScript Player;

    /// <param name="aMoreContent">Further stand-ins, registered after the enemy models.</param>
    public EnemyFixture(Action<AssetStore>? aMoreContent = null)
    {
        Game = new TestGame(aPatchContent: store =>
        {
            EnemyTestModels.Register(store);
            aMoreContent?.Invoke(store);
        });
        Game.RunUntil(() => Game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        Player = Scripts.playerScript!;
        Game.Frames(1);
        var level = Scripts.levelScript!;
        Data.scene = "Level";
        level.startButtonPressed = true;
        Game.Frames(1);
        level.introCinematicDone = true;
        Game.Frames(1);
        // No waves: the enemies are the test's own.
        Scripts.waveManager!.state = WaveManager.State.MENU;
        PlacePlayer(Vector3.Zero, 0f);
    }

    /// <summary>Puts the fighter at the point, facing the yaw in degrees.</summary>
    public void PlacePlayer(Vector3 aPosition, float aYaw)
    {
        Player.Node.Position = aPosition;
        Player.Node.Rotation = MathUtil.FromEuler(0f, aYaw, 0f);
    }

    /// <summary>Loads the entry's model, attaches the controller and sets it up, as a spawn point does.</summary>
    public T Spawn<T>(string anEntry, Vector3 aPosition) where T : EnemyBaseScript, new()
    {
        string model = Data.Shared["Enemies"].d[anEntry].d["Model"].s;
        var node = Loader.LoadGameObject("Shared", "Characters/" + model)!;
        node.Position = aPosition;
        var enemy = node.AddComponent<T>();
        enemy.Initialize(anEntry);
        return enemy;
    }

    public void Seconds(float aSeconds) => Game.Frames((int)MathF.Round(aSeconds / FRAME));

    public void Dispose() => Game.Dispose();
}
