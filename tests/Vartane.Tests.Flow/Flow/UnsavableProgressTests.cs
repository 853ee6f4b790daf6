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

    /// <summary>Runs with the data folder under the given XDG_DATA_HOME, as the desktop program finds it.</summary>
    static void WithDataHome(string aDataHome, Action anAction)
    {
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", aDataHome);
        try { anAction(); }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
    }

    [Fact]
    public void A_data_home_that_is_a_file_plays_on_without_saving_and_says_where_and_why()
    {
        Directory.CreateDirectory(pFolder);
        var file = Path.Combine(pFolder, "not-a-folder");
        File.WriteAllText(file, "");
        WithDataHome(file, () =>
        {
            var path = Path.Combine(FileKeyValueStorage.DefaultFolder(), "settings.json");
            using var game = new TestGame(new FileKeyValueStorage(path));
            game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
            game.Frames(2);
            Assert.Single(game.Log, l => l.StartsWith("Error: Progress cannot be saved: " + path + " cannot be written"));
            Assert.Contains(path, game.Engine.Scene.FindComponent<StorageNotice>()!.Message);
            Assert.Equal("", File.ReadAllText(file));
        });
    }

    [Fact]
    public void The_screenshot_folder_is_made_when_the_first_picture_is_taken_never_at_start_up()
    {
        WithDataHome(pFolder, () =>
        {
            var data = FileKeyValueStorage.DefaultFolder();
            using var game = new TestGame(new FileKeyValueStorage(Path.Combine(data, "settings.json")));
            game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
            game.Frames(2);
            Assert.Equal(new[] { "settings.json", "settings.json.lock" }, Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order());

            xScreenCapture.TakeScreenShot();
            game.Frames(2);
            Assert.Single(Directory.GetFiles(Path.Combine(data, "ScreenShots"), "*.png"));
        });
    }
}
