/*
 * Starts whole games on an in-memory storage that holds a prepared save, then checks the loaded
 * fields, the log and what was stored back. StoredText gets a valid save by running a game once
 * and then alters single lines, Holding puts a text into a storage, and Start runs the game on it.
 * The loaded values are read from the static Data and GameData, so they belong to the game started
 * last. Each start also counts as a play, which is why the expected NumPlays is one above the
 * stored number.
 */
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.State;

[Collection("GameState")]
public class UserDataTests
{
    /// <summary>Starts the game on the given storage and lets it reach the loading scene.</summary>
    static TestGame Start(IKeyValueStorage aStorage) => new(aStorage);

    /// <summary>What the first start of this version stores, with some lines changed.</summary>
    static string StoredText(params (string Key, string? Value)[] aLines)
    {
        var storage = new MemoryKeyValueStorage();
        // This game runs only for the save it leaves in the storage; it is disposed before the
        // caller starts the one under test.
        using (Start(storage)) { }
        var lines = storage.GetString(UserData.SAVE_KEY).Split("\r\n", StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (var (key, value) in aLines)
        {
            // The space after the key keeps it from matching a longer key that begins the same. A
            // null value removes the line, an unknown key is added at the end, and any other
            // replaces its line; removing a key the save does not hold throws, as the index is -1.
            int at = lines.FindIndex(l => l.StartsWith(key + " "));
            if (value == null) lines.RemoveAt(at);
            else if (at < 0) lines.Add(key + " " + value);
            else lines[at] = key + " " + value;
        }
        return string.Concat(lines.Select(l => l + "\r\n"));
    }

    static MemoryKeyValueStorage Holding(string aText)
    {
        var storage = new MemoryKeyValueStorage();
        storage.SetString(UserData.SAVE_KEY, aText);
        return storage;
    }

    /// <summary>
    /// Fails when there is no copy under the prefix and also when there are two, so it proves that
    /// the text was kept exactly once.
    /// </summary>
    static string KeptAside(MemoryKeyValueStorage aStorage, string aPrefix) =>
        aStorage.GetString(Assert.Single(aStorage.Keys, k => k.StartsWith(aPrefix)));

    static int Trophy(int aMedal) => GameData.medalProgression["Medal" + aMedal].i;

    [Fact]
    public void The_first_start_stores_the_defaults_and_the_second_loads_them()
    {
        var storage = new MemoryKeyValueStorage();
        using (var first = Start(storage))
        {
            Assert.Contains(UserData.NO_SAVE_MESSAGE, first.Log);
            Assert.DoesNotContain("Loading: failed.", first.Log);
            Assert.Equal(1, GameData.numPlays);
            // Read while the first game is still running, so the count must be stored during the
            // start and not on leaving.
            Assert.Contains("NumPlays 1\r\n", storage.GetString("Save"));
        }
        using var second = Start(storage);
        Assert.DoesNotContain(UserData.NO_SAVE_MESSAGE, second.Log);
        Assert.DoesNotContain(second.Log, l => l.StartsWith("Warning: Save:"));
        Assert.Equal(2, GameData.numPlays);
        // A sound save must leave no copy beside it: the main key is the only one beginning with
        // Save.
        Assert.Single(storage.Keys, k => k.StartsWith("Save"));
    }

    /// <summary>
    /// One version below 1.0.0 and one above it; both must be treated alike.
    /// </summary>
    [Theory]
    [InlineData("0.9.0")]
    [InlineData("2.0.0")]
    public void A_save_of_another_version_is_carried_over_and_kept_aside_as_it_was(string aStoredVersion)
    {
        var text = StoredText(("VersionNumber", aStoredVersion), ("Highscore", "1250"), ("SFX", "false"), ("PlayerLevel", "4"),
            ("MedalProgression", "[#Medal1:3, #Medal2:0, #Medal3:1, #Medal4:0, #Medal5:0, #Medal6:0, #Medal7:0, #Medal8:0, #Medal9:0, #Medal10:7]"));
        var storage = Holding(text);
        using var game = Start(storage);

        Assert.Contains(game.Log, l => l.StartsWith("Loading: Version number did not match. Should be 1.0.0 but is " + aStoredVersion));
        Assert.Equal((1250, false, 4, 3, 7), (Data.highscore, Data.sfx, GameData.playerLevel, Trophy(1), Trophy(10)));
        // The copy must equal the old text exactly, and its key carries the stored version after
        // the prefix.
        Assert.Equal(text, KeptAside(storage, UserData.OTHER_VERSION_SAVE_PREFIX + aStoredVersion + "."));
        Assert.Contains("VersionNumber 1.0.0\r\n", storage.GetString(UserData.SAVE_KEY));
        // Nothing was lost in carrying the save over, so the player is told nothing; compare the
        // missing line below, which does set a notice.
        Assert.Equal("", UserData.Notice);
    }

    [Fact]
    public void A_missing_line_falls_back_alone_and_the_stored_text_is_kept_before_it_is_replaced()
    {
        var text = StoredText(("KillsProgress", null), ("Highscore", "900"), ("NumPlays", "6"));
        var storage = Holding(text);
        using var game = Start(storage);

        // Only the removed KillsProgress falls back, to 0. Highscore keeps its 900, and the 6
        // stored plays become 7 with this start.
        Assert.Equal((0, 900, 7), (GameData.killsProgress, Data.highscore, GameData.numPlays));
        Assert.Single(game.Log, l => l.StartsWith("Warning: Save: KillsProgress is missing; it falls back to 0"));
        Assert.Equal(text, KeptAside(storage, UserData.DAMAGED_SAVE_PREFIX));
        Assert.Contains("KillsProgress 0\r\n", storage.GetString(UserData.SAVE_KEY));
        Assert.Contains("level progress", UserData.Notice);
    }

    /// <summary>
    /// Rows built with StoredText that leave NumPlays alone hold the 1 from its own start, so 2 is
    /// expected; a stored 3 becomes 4. The unclosed bracket in the first row must not swallow the
    /// NumPlays line after it. The row nested 20,000 deep has to end as one unreadable field, not
    /// exhaust the stack. The lone carriage return in the last row spoils SFX alone.
    /// </summary>
    public static TheoryData<string, string, int, int> DamagedSaves => new()
    {
        // text, the field named in the log, highscore and plays after the start
        { "Highscore [1, 2\r\nNumPlays 3\r\n", "Highscore could not be read (line 1", 0, 4 },
        { "Highscore 10\r\nMusic true\r\nNumPlays 3\r\n", "but is unknown; the progress is carried over", 10, 4 },
        { StoredText(("Highscore", "lots"), ("NumPlays", "3")), "Highscore is a name where a whole number belongs", 0, 4 },
        { StoredText(("Highscore", "10"), ("MedalProgression", "0")), "MedalProgression is a whole number where a dictionary belongs", 10, 2 },
        { StoredText(("Highscore", string.Concat(Enumerable.Repeat("[#a:", 20_000)) + "1" + new string(']', 20_000))), "Highscore could not be read", 0, 2 },
        { StoredText(("Highscore", "10"), ("SFX", "tru\re")), "SFX is a name where a true or false belongs", 10, 2 },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_field_falls_back_alone_the_rest_is_kept_and_the_text_is_kept_aside(string aDamaged, string aLogged, int aHighscore, int aPlays)
    {
        var storage = Holding(aDamaged);
        using var game = Start(storage);
        Assert.NotEqual(ErrorScreen.SCENE_NAME, game.Engine.Scene.Name);
        Assert.Contains(game.Log, l => l.Contains(aLogged));
        Assert.Equal((aHighscore, aPlays), (Data.highscore, GameData.numPlays));
        Assert.Contains("VersionNumber 1.0.0", storage.GetString(UserData.SAVE_KEY));
        // Whichever prefix the start chose, there must be one copy besides the main save, equal to
        // the damaged text to the character.
        Assert.Equal(aDamaged, storage.GetString(Assert.Single(storage.Keys, k => k.StartsWith("Save.") && k != UserData.SAVE_KEY)));
    }

    /// <summary>
    /// These values can all be read but do not fit the content. Numbers go to the nearest end of
    /// their range, so level 14 becomes 13 and a medal at 300 becomes 10, while unknown equipment
    /// names go to a default. Where the third column stops short, as in "[#Medal1:10,", it is only
    /// the beginning of the stored value.
    /// </summary>
    public static TheoryData<string, string, string, string> UnsoundValues => new()
    {
        // key, stored value, what the game goes on with, the start of the log line
        { "PlayerLevel", "0", "1", "PlayerLevel 0 is outside 1 to 13; corrected to 1" },
        { "PlayerLevel", "14", "13", "PlayerLevel 14 is outside 1 to 13; corrected to 13" },
        { "KillsProgress", "-5", "0", "KillsProgress -5 is outside" },
        { "RightHandEquip", "Excalibur", "MeleeSwordBasic", "RightHandEquip \"Excalibur\" is not a weapon of this game" },
        { "LeftHandEquip", "MeleeSwordFlame", "ShieldBasic", "LeftHandEquip \"MeleeSwordFlame\" is not a shield" },
        { "HelmEquip", "Bucket", "None", "HelmEquip \"Bucket\" is not a helmet" },
        { "Highscore", "-40", "0", "Highscore -40 is outside" },
        { "MedalProgression", "[#Medal1:3, #Medal2:0, #Medal3:1]", "[#Medal1:3,#Medal2:0,#Medal3:1,#Medal4:0,", "MedalProgression had Medal4, Medal5, Medal6, Medal7, Medal8, Medal9, Medal10 missing, set to 0" },
        { "MedalProgression", "[#Medal1:3, #Medal2:lots, #Medal3:1, #Medal4:0, #Medal5:0, #Medal6:0, #Medal7:0, #Medal8:0, #Medal9:0, #Medal10:0, #Medal11:4]",
            "[#Medal1:3,#Medal2:0,#Medal3:1,#Medal4:0,#Medal5:0,#Medal6:0,#Medal7:0,#Medal8:0,#Medal9:0,#Medal10:0]", "MedalProgression had Medal2 a name, set to 0; Medal11 is no trophy" },
        { "MedalProgression", "[#Medal1:300, #Medal2:0, #Medal3:1, #Medal4:0, #Medal5:0, #Medal6:0, #Medal7:0, #Medal8:0, #Medal9:0, #Medal10:0]", "[#Medal1:10,", "MedalProgression had Medal1 300 outside 0 to 10" },
    };

    /// <summary>Each of these stopped the start-up, the trophy panel or every kill; now they are corrected and the game plays.</summary>
    [Theory]
    [MemberData(nameof(UnsoundValues))]
    public void A_value_the_content_cannot_use_is_corrected_with_one_log_line_and_the_game_plays(string aKey, string aStored, string aSound, string aLogged)
    {
        // The 777 shows that correcting one field leaves another alone. In the Highscore row both
        // pairs name the same key, and since the later pair replaces the earlier, it has to carry
        // the bad value too.
        var storage = Holding(StoredText((aKey, aStored), ("Highscore", aKey == "Highscore" ? aStored : "777")));
        using var game = new Vartane.Tests.Flow.FlowGame(storage);
        Assert.Single(game.Log, l => l.StartsWith("Warning: Save: " + aLogged));
        Assert.Contains(aKey + " " + aSound, storage.GetString(UserData.SAVE_KEY));
        if (aKey != "Highscore") Assert.Equal(777, Data.highscore);

        // A bad value may do harm only when it is used, so the test plays on through waves, 400
        // frames and a medal update before it counts faults.
        game.Fight(aWaves: true);
        game.Game.Frames(400);
        // What every kill reports.
        Scripts.medalsManager!.UpdateMedal((int)Vartane.Pickups.MedalsManager.Medal.VARTANE, 1);
        Assert.Equal(0, game.Game.Engine.FaultCount);
        Assert.Equal(LevelScript.pFlowState.GAME, game.Level.flow);
    }

    [Fact]
    public void The_play_count_stops_at_the_largest_number_instead_of_turning_negative()
    {
        // One more than int.MaxValue would wrap round to -2147483648, so the count has to stay
        // where it is.
        using var game = Start(Holding(StoredText(("NumPlays", int.MaxValue.ToString()))));
        Assert.Equal(int.MaxValue, GameData.numPlays);
    }
}
