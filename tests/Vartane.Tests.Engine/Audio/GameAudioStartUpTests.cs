/*
 * Plays the real game from start-up through the menu into a fight, and checks that the sound
 * manager sits on a persistent node with a listener and that no clip lookup failed on the way.
 */
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Audio;

[Collection("GameState")]
public sealed class GameAudioStartUpTests
{
    [Fact]
    public void StartUpCreatesThePersistentSoundManagerAndTheGameFindsEveryClipItAsksFor()
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        var manager = Scripts.audioManager!;
        Assert.Same(manager.Node, game.Engine.Scene.Find("GameAudio"));
        Assert.True(manager.Node.Persistent);
        Assert.NotNull(manager.Node.GetComponent<AudioListener>());

        Assert.NotNull(manager.PlayMusic("Ostrevo/Menu", 0.5f, -1));
        game.Frames(120);
        // Into a fight: its start, the crowd, the music.
        Scripts.interfaceScript?.OnButton("MenuPlayButton");
        game.Frames(10 * 60);
        Assert.NotNull(manager.GetSound("AudienceIdle"));
        // A failed lookup only logs an error and returns null, so the log is where a missing clip
        // shows up.
        Assert.DoesNotContain(game.Log, line => line.Contains("not found"));
    }
}
