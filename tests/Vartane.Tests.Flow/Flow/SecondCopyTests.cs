using System.Text.Json;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.Flow;

/// <summary>Two copies of the game on one data folder: neither lowers what the other saved, and neither's progress is lost.</summary>
[Collection("GameState")]
public sealed class SecondCopyTests : IDisposable
{
    readonly string pFolder = Path.Combine(Path.GetTempPath(), "vartane-second-copy-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(pFolder, "settings.json");

    public void Dispose() => Directory.Delete(pFolder, true);

    readonly string pFreshSave;

    public SecondCopyTests()
    {
        var storage = new MemoryKeyValueStorage();
        using (new TestGame(storage)) { }
        pFreshSave = storage.GetString(UserData.SAVE_KEY);
    }

    /// <summary>The settings file as the first copy writes it, with its highscore and first two trophies.</summary>
    void FirstCopySaves(int aHighscore, int aMedal1, int aMedal2)
    {
        var text = pFreshSave
            .Replace("Highscore 0", "Highscore " + aHighscore)
            .Replace("#Medal1:0,#Medal2:0", $"#Medal1:{aMedal1},#Medal2:{aMedal2}");
        Directory.CreateDirectory(pFolder);
        File.WriteAllText(FilePath, JsonSerializer.Serialize(new Dictionary<string, string> { [UserData.SAVE_KEY] = text }));
    }

    static (int, int, int) Stored(string aPath)
    {
        using var game = new TestGame(new FileKeyValueStorage(aPath));
        return (Data.highscore, GameData.medalProgression["Medal1"].i, GameData.medalProgression["Medal2"].i);
    }

    /// <summary>The second copy plays to a highscore of 1100 and trophy 2 at 4.</summary>
    static void SecondCopyPlays(TestGame aGame)
    {
        Assert.Contains("another copy of the game", aGame.Engine.Storage.WriteFailure);
        Data.highscore = 1100;
        GameData.medalProgression["Medal2"].i = 4;
        UserData.SaveNow();
    }

    [Fact]
    public void A_second_copy_that_outlives_the_first_takes_over_and_merges_when_it_closes()
    {
        FirstCopySaves(900, 5, 0);
        var firstCopysLock = new FileStream(FilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        using (var second = new TestGame(new FileKeyValueStorage(FilePath)))
        {
            Assert.Equal(900, Data.highscore);
            SecondCopyPlays(second);
            FirstCopySaves(1300, 8, 0);
            firstCopysLock.Dispose();
            VartaneGame.Close(second.Engine);
            Assert.Null(second.Engine.Storage.WriteFailure);
        }
        Assert.Equal((1300, 8, 4), Stored(FilePath));
        Assert.Empty(Directory.GetFiles(pFolder, "*.waiting-*"));
    }

    [Fact]
    public void A_second_copy_that_closes_first_leaves_its_progress_waiting_for_the_owner_to_merge()
    {
        FirstCopySaves(900, 5, 0);
        using (var firstCopysLock = new FileStream(FilePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            using var second = new TestGame(new FileKeyValueStorage(FilePath));
            SecondCopyPlays(second);
            VartaneGame.Close(second.Engine);
            Assert.Single(Directory.GetFiles(pFolder, "*.waiting-*"));
        }
        // The next copy to own the file (here: the next start) merges what waited.
        Assert.Equal((1100, 5, 4), Stored(FilePath));
        Assert.Empty(Directory.GetFiles(pFolder, "*.waiting-*"));
    }
}
