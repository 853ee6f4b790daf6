/*
 * Runs one game after another on the same in-memory storage to check what a start loads, resets,
 * keeps aside and writes back. The storage outlives each game, while the loaded values are read
 * from the static Data and GameData, which is why the class belongs to the GameState collection.
 * Tests either let a game write its save or plant an altered text under "Save", then compare the
 * log, the static values and the stored text after the next start.
 */
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.State;

[Collection("GameState")]
public class UserDataTests
{
    /// <summary>Starts the game on the given storage and lets it reach the loading scene.</summary>
    static TestGame Start(IKeyValueStorage aStorage) => new(aStorage);

    [Fact]
    public void The_first_start_stores_the_defaults_and_the_second_loads_them()
    {
        var storage = new MemoryKeyValueStorage();
        // The block disposes the first game before the second one starts on the same storage.
        using (var first = Start(storage))
        {
            Assert.Contains(UserData.NO_SAVE_MESSAGE, first.Log);
            Assert.DoesNotContain("Loading: failed.", first.Log);
            Assert.Equal(1, GameData.numPlays);
            // The line end in the search text keeps a count such as 10 from matching.
            Assert.Contains("NumPlays 1\r\n", storage.GetString("Save"));
        }
        using var second = Start(storage);
        Assert.DoesNotContain(UserData.NO_SAVE_MESSAGE, second.Log);
        Assert.Equal(2, GameData.numPlays);
    }

    [Theory]
    [InlineData("0.9.0")]
    [InlineData("2.0.0")]
    public void A_stored_highscore_comes_back_and_another_version_keeps_it_aside_before_the_reset(string aStoredVersion)
    {
        var storage = new MemoryKeyValueStorage();
        using (Start(storage))
        {
            Data.highscore = 1250;
            Data.sfx = false;
            UserData.Save();
        }
        using (Start(storage))
        {
            Assert.Equal(1250, Data.highscore);
            Assert.False(Data.sfx);
        }
        // Only the version changes and the rest stays readable, so the mismatch alone causes the
        // reset; one case is older and one newer than 1.0.0.
        var other = storage.GetString("Save").Replace("VersionNumber 1.0.0", "VersionNumber " + aStoredVersion);
        storage.SetString("Save", other);
        using var game = Start(storage);
        Assert.Contains("Loading: Version number did not match. Should be 1.0.0 but is " + aStoredVersion, game.Log);
        Assert.Equal(0, Data.highscore);
        // The key is matched only up to the dot after the version, and Single also demands that
        // exactly one copy was kept, with its text unchanged.
        Assert.Equal(other, storage.GetString(Assert.Single(storage.Keys, k => k.StartsWith(UserData.OTHER_VERSION_SAVE_PREFIX + aStoredVersion + "."))));
    }

    [Fact]
    public void A_save_list_that_grew_resets_and_the_next_save_writes_every_key()
    {
        var storage = new MemoryKeyValueStorage();
        // Starting and disposing is enough to get a complete default save to cut a line from.
        using (Start(storage)) { }
        var save = storage.GetString("Save");
        storage.SetString("Save", string.Join("\r\n", save.Split("\r\n").Where(l => !l.StartsWith("NoGore"))));
        using var game = Start(storage);
        Assert.Contains("Loading: Property NoGore not found in loaded text", game.Log);
        // The test never calls Save itself, so the start must have written the missing key back.
        Assert.Contains("NoGore false\r\n", storage.GetString("Save"));
    }

    /// <summary>
    /// The third and fourth texts have the right version and one value of the wrong kind, so they
    /// get past the version check. The last nests 20,000 levels deep: unlimited recursion could
    /// overflow the stack, which .NET code cannot catch, and would end the whole test run.
    /// </summary>
    public static TheoryData<string> DamagedSaves => new()
    {
        "Highscore [1, 2\r\n", // not readable in the format
        "Highscore 10\r\nMusic true\r\n", // no VersionNumber
        "VersionNumber 1.0.0\r\nHighscore lots\r\nSFX true\r\nMusic true\r\nHighDetails true\r\nNoGore false\r\nPlayerLevel 1\r\nKillsProgress 0\r\nRightHandEquip A\r\nLeftHandEquip B\r\nHelmEquip None\r\nNumPlays 3\r\nEnemiesMet []\r\nMedalProgression [#Medal1:0]\r\n", // wrong type
        "VersionNumber 1.0.0\r\nHighscore 10\r\nSFX true\r\nMusic true\r\nHighDetails true\r\nNoGore false\r\nPlayerLevel 1\r\nKillsProgress 0\r\nRightHandEquip A\r\nLeftHandEquip B\r\nHelmEquip None\r\nNumPlays 3\r\nEnemiesMet []\r\nMedalProgression 0\r\n", // trophies not a dictionary
        "VersionNumber 1.0.0\r\nHighscore " + string.Concat(Enumerable.Repeat("[#a:", 20_000)) + "1" + new string(']', 20_000) + "\r\n", // nested too deep
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_kept_aside_and_start_up_goes_on_with_the_defaults(string aDamaged)
    {
        var storage = new MemoryKeyValueStorage();
        storage.SetString("Save", aDamaged);
        using var game = Start(storage);
        Assert.Contains(game.Log, l => l.Contains("stored progress could not be used"));
        Assert.Equal(0, Data.highscore);
        // Some damaged texts hold sound values such as NumPlays 3 or Highscore 10; a count of 1
        // and a score of 0 show that none of them leaked into the defaults.
        Assert.Equal(1, GameData.numPlays);
        Assert.NotEqual("Error", game.Engine.Scene.Name);
        Assert.Contains("VersionNumber 1.0.0", storage.GetString("Save"));
        Assert.Equal(aDamaged, FindDamaged(storage));
    }

    /// <summary>
    /// Single throws unless exactly one damaged copy exists, so the caller checks the number of
    /// copies as well as the text.
    /// </summary>
    static string FindDamaged(MemoryKeyValueStorage aStorage) =>
        aStorage.Keys.Where(k => k.StartsWith(UserData.DAMAGED_SAVE_PREFIX)).Select(k => aStorage.GetString(k)).Single();
}
