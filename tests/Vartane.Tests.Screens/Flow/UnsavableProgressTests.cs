/*
 * Starts a whole game on storage whose settings path is taken by a directory, so that no file can
 * be written there, and checks that play is still reached. The failure has to appear as one log
 * line and as a notice naming the path, which later clears by itself.
 */
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Tests.UI;
using Vartane.Tools;

namespace Vartane.Tests.Flow;

[Collection("GameState")]
public sealed class UnsavableProgressTests : IDisposable
{
    readonly string pFolder = Path.Combine(Path.GetTempPath(), "vartane-unsavable-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(pFolder, true);

    [Fact]
    public void A_settings_file_that_cannot_be_written_does_not_stop_start_up_and_is_told_once_on_screen_and_in_the_log()
    {
        var path = Path.Combine(pFolder, "settings.json");
        // The directory sits at the file's own path, and creating it also creates pFolder, which
        // Dispose then deletes.
        Directory.CreateDirectory(path);
        using var game = new TestGame(new FileKeyValueStorage(path));
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        game.Frames(2);

        Assert.Single(game.Log, l => l.StartsWith("Error: Progress cannot be saved: " + path));
        var notice = game.Engine.Scene.FindComponent<StorageNotice>()!;
        var painter = new RecordingPainter(1280, 720);
        notice.Draw(painter);
        Assert.Contains(path, Assert.Single(painter.Texts).Text);

        game.RunUntil(() => notice.Message == "", 20f);
        Assert.Equal(GameScene.SCENE_NAME, game.Engine.Scene.Name);
    }
}
