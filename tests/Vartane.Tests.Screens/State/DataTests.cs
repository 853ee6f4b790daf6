/*
 * Fills the static Data and GameData from the shipped texts and checks the fields, the copy back
 * into Data.Globals and the failure on an incomplete text. As this state outlives a test, each one
 * resets StaticState before calling Data.Init, either directly or through InitShipped.
 */
using Vartane.Config;
using Vartane.Content;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Tests.State;

[Collection("GameState")]
public class DataTests
{
    static void InitShipped()
    {
        StaticState.Reset();
        var store = new AssetStore();
        ContentTexts.Register(store);
        var globals = store.Load<TextAsset>(ContentTexts.GLOBALS_PATH)!;
        var shared = store.Load<TextAsset>(ContentTexts.SHARED_PATH)!;
        Data.Init(globals.Text, globals.Name, shared.Text, shared.Name);
    }

    [Fact]
    public void The_shipped_globals_fill_every_field_and_one_player_record_is_shared()
    {
        InitShipped();
        // The same object, not an equal copy: a change made through one name must be seen through
        // the other.
        Assert.Same(Data.playerBase, GameData.player);
        Assert.Equal(0, GameData.player.index);
        Assert.Equal("Player1", GameData.player.name);
        Assert.Equal("Menu", Data.scene);
        Assert.Contains("VersionNumber", Data.saveList);
        Assert.Contains("MedalProgression", Data.saveList);
        foreach (var key in Data.saveList) Assert.True(Data.Globals.ContainsKey(key), key);
        var medals = Data.Globals["MedalProgression"].d;
        // The comparison goes by position, so the medals must come in number order, with Medal10
        // last and not right after Medal1 as a text sort would put it.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => "Medal" + n), medals.Keys);
        Assert.All(medals.Values, m => Assert.Equal(0, m.i));
        Assert.Equal(GameData.LAYER_NAMES.Length, GameData.LAYER_NAMES.Distinct().Count());
        Assert.Equal(8, GameData.enemyDeadLayer);
    }

    [Fact]
    public void Copying_back_keeps_entry_types_and_rebuilds_the_save_list()
    {
        InitShipped();
        Data.highscore = 120;
        // A different list from the loaded one, so the SaveList entry can only match if the copy
        // rebuilds it.
        Data.saveList = new List<string> { "VersionNumber", "Highscore" };
        Data.CopyFromDataToGlobals();
        Assert.Equal(DicEntry.EntryType.INT, Data.Globals["Highscore"].type);
        Assert.Equal(120, Data.Globals["Highscore"].i);
        Assert.Equal(new[] { "VersionNumber", "Highscore" }, Data.Globals["SaveList"].l.Select(e => e.s));
        Assert.All(Data.Globals["SaveList"].l, e => Assert.Equal(DicEntry.EntryType.STRING, e.type));
    }

    [Fact]
    public void A_globals_text_missing_a_key_stops_the_init()
    {
        StaticState.Reset();
        // The text holds Scene alone, so Level is missing and the error has to name it.
        var error = Assert.ThrowsAny<Exception>(() => Data.Init("Scene Menu\r\n", "Globals.txt", "", "SharedData.txt"));
        Assert.Contains("Level", error.Message);
    }
}
