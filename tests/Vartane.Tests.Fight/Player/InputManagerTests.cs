/*
 * Follows key presses through a running game to show that the player's input changes only when the
 * input manager updates it, that a lock keeps the last values, and that a reset clears them.
 */
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Player;

[Collection("GameState")]
public sealed class InputManagerTests
{
    [Fact]
    public void Input_is_polled_only_by_the_manager_and_a_locked_player_keeps_its_last_values()
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Engine.Scene.Name == Vartane.Flow.GameScene.SCENE_NAME, 10f);
        var input = GameData.player.input;
        var manager = Scripts.inputManager!;

        game.Backend.Press(Key.RightArrow);
        game.Frames(1);
        Assert.Equal(0f, input["Right"]);
        manager.UpdateInput();
        Assert.Equal(1f, input["Right"]);

        manager.LockAllInput();
        game.Backend.Release(Key.RightArrow);
        game.Frames(1);
        manager.UpdateInput();
        // The key is already up, but the locked player still reads 1; the update after unlocking
        // brings it to 0.
        Assert.Equal(1f, input["Right"]);

        manager.UnlockAllInput();
        manager.UpdateInput();
        Assert.Equal(0f, input["Right"]);

        game.Backend.Press(Key.Space);
        game.Frames(1);
        manager.UpdateInput();
        manager.ResetInput();
        Assert.Equal(0f, input["Attack"]);
    }
}
