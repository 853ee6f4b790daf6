/*
 * Puts a component that throws on every update into the running game scene and checks how the
 * engine copes. The fault must be logged, the step switched off after five failures in a row, the
 * recording kept and the progress saved, while the scene goes on.
 */
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Flow;

[Collection("GameState")]
public class PlayFaultTests
{
    sealed class Broken : Component, IFrameStep
    {
        public void Update() => throw new NullReferenceException("no target");
    }

    [Fact]
    public void A_fault_in_play_is_logged_with_its_component_and_object_the_progress_saved_and_the_game_goes_on_without_a_step_that_keeps_failing()
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        game.Frames(1);
        game.Engine.Scene.Create("Crate_Wood").AddComponent<Broken>();
        // The test asks for no save itself, so finding this score in the storage at the end shows
        // that the fault led to one.
        Data.highscore = 4321;

        // Twelve frames are more than the five failures allowed, so a count that stays at 5 shows
        // the step no longer runs.
        game.Frames(12);

        Assert.Equal(GameScene.SCENE_NAME, game.Engine.Scene.Name);
        // Five frames running, then switched off: a fault can never flood play.
        Assert.Equal(5, game.Engine.FaultCount);
        var faultLines = game.Log.Where(l => l.Contains("Fault in play")).ToList();
        Assert.StartsWith("Error: Fault in play: Broken on \"Crate_Wood\" threw in Update; that step is skipped for this frame. NullReferenceException: no target", faultLines[0]);
        // Single allows just one more line after the first, so the failures in between must not be
        // logged each time.
        Assert.Equal("Error: Fault in play: Broken on \"Crate_Wood\" threw in Update 5 times running; that step is switched off.", Assert.Single(faultLines.Skip(1)));
        var kept = Path.Combine(Replay.ReplayKeeper.DefaultFolder(), Replay.ReplayKeeper.FAULT);
        Assert.Contains($"Error: The recording of this run up to the fault is kept at {kept}; a report of the fault can carry it.", game.Log);
        Assert.True(Replay.ReplayFile.Read(kept).Header.Frames > 0);
        // Written within the second, with the other saves of that second.
        game.Frames(60);
        Assert.Contains("Highscore 4321\r\n", game.Backend.Storage.GetString(UserData.SAVE_KEY));
    }
}
