/*
 * Checks the text that TextLoader.SaveText writes, mainly by reading it back and comparing trees.
 * It covers which keys are saved and in what order, the spelling of floats, and the cases that
 * must raise because the format cannot express them. The first test swaps the static console sink
 * and logging switch to catch a log line, and has to put both back.
 */
using Vartane.Config;
using Vartane.Platform;
using Vartane.State;
using static Vartane.Tests.Config.ConfigTree;

namespace Vartane.Tests.Config;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the static
/// sink and logging switch are replaced during a test.
/// </summary>
[Collection("GameState")]
public class TextLoaderWriteTests
{
    [Fact]
    public void The_example_writes_its_save_list_logs_the_missing_key_and_reads_back()
    {
        var tree = Read(TextLoaderReadTests.EXAMPLE);
        var logged = new List<(LogLevel, string)>();
        var sink = EngineConsole.Sink;
        var logging = GameData.enableLogging;
        string text;
        // The finally block restores both statics even if SaveText throws; otherwise later tests
        // would log into this test's list.
        try
        {
            EngineConsole.Sink = (aLevel, aText) => logged.Add((aLevel, aText));
            GameData.enableLogging = true;
            text = TextLoader.SaveText(tree, ["Version", "Door", "Missing"]);
        }
        finally
        {
            EngineConsole.Sink = sink;
            GameData.enableLogging = logging;
        }

        // Only the listed keys are written, so Speed, Name, Debug and Waves are left out. Door was
        // read from a _Begin/_End block but is saved in the inline form, on one line.
        Assert.Equal(
            "Version 3\r\nDoor [#Width:2.0,#Tags:[a,b c],#Info:[#Open:true,#Sound:Effects/Door]]\r\n", text);
        Assert.Equal(
            (LogLevel.Error, "TextLoader::saveText, property Missing was not found in given dictionary! Saving of this property is skipped."),
            Assert.Single(logged, aLine => aLine.Item2.StartsWith("TextLoader::")));
        Assert.Equal("{Version=INT:3 Door=" + TextLoaderReadTests.EXAMPLE_DOOR + "}", Dump(Read(text)));
    }

    /// <summary>
    /// A whole float gets ".0", also ahead of an exponent: a bare "3" would read back as an INT and
    /// change the entry's type.
    /// </summary>
    [Theory]
    [InlineData(3f, "3.0")]
    [InlineData(0.25f, "0.25")]
    [InlineData(-1.5f, "-1.5")]
    [InlineData(1234567f, "1234567.0")]
    [InlineData(0.00001f, "1.0E-05")]
    [InlineData(1e7f, "1.0E+07")]
    [InlineData(1.5e8f, "1.5E+08")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    public void A_float_is_written_so_that_it_reads_back_as_the_same_float(float aValue, string aText)
    {
        var text = TextLoader.SaveText(new() { ["F"] = new DicEntry(aValue) }, ["F"]);

        Assert.Equal("F " + aText + "\r\n", text);
        var entry = Read(text)["F"];
        Assert.Equal(DicEntry.EntryType.FLOAT, entry.type);
        Assert.Equal(aValue, entry.f);
    }

    [Fact]
    public void A_tree_within_the_format_limits_reads_back_unchanged()
    {
        var tree = new OrderedDictionary<string, DicEntry>
        {
            ["Flag"] = new DicEntry(false),
            ["Count"] = new DicEntry(-12),
            ["Ratio"] = new DicEntry(0.1f),
            ["Path"] = new DicEntry("Shared/Prefabs/Crate box"),
            ["Empty"] = new DicEntry(new List<DicEntry>()),
            ["Mixed"] = new DicEntry([new DicEntry(1), new DicEntry(2.5f), new DicEntry("x"), new DicEntry(true)]),
            ["Nested"] = new DicEntry(new OrderedDictionary<string, DicEntry>
            {
                ["Inner"] = new DicEntry(new OrderedDictionary<string, DicEntry> { ["Deep"] = new DicEntry(7) }),
                ["Items"] = new DicEntry([new DicEntry("a")]),
            }),
        };

        var text = TextLoader.SaveText(tree, [.. tree.Keys]);

        Assert.Contains("Empty []\r\n", text);
        // The dumps are compared because the reloaded tree consists of new objects; equal dumps
        // mean equal types, values and key order.
        Assert.Equal(Dump(tree), Dump(Read(text)));
    }

    [Fact]
    public void Without_a_save_list_the_SaveList_key_names_the_keys()
    {
        var tree = Read("B 2\nA 1\nSaveList [A, B]\n");

        // The output follows the order of SaveList, A before B, and not that of the tree. SaveList
        // does not name itself, so it is not written.
        Assert.Equal("A 1\r\nB 2\r\n", TextLoader.SaveText(tree));
        // An empty list is not the same as none: it saves nothing, whereas null falls back to the
        // SaveList key.
        Assert.Equal("", TextLoader.SaveText(tree, []));
    }

    [Theory]
    [InlineData("A 1\n", null, "TextLoader::saveText, no save list was given or found")]
    [InlineData("D [#a:[#b:1]]\n", "D", "Attempted to write an empty dictionary, this is currently not possible.")]
    public void Writing_what_cannot_be_written_raises(string aText, string? aKey, string aMessage)
    {
        var tree = Read(aText);
        // The dictionary is emptied in memory because no text gives an empty one: "[ ]" reads as
        // an empty list.
        if (aKey != null)
            tree[aKey].d["a"].d.Clear();

        var error = Assert.Throws<InvalidOperationException>(() =>
            TextLoader.SaveText(tree, aKey == null ? null : [aKey]));

        Assert.Equal(aMessage, error.Message);
    }

    [Fact]
    public void Writing_nesting_deeper_than_the_limit_or_a_dictionary_that_holds_itself_raises()
    {
        var tree = Read(TextLoaderErrorTests.Nested(TextLoader.MAX_NESTING));
        var deepest = tree["D"];
        while (deepest.type == DicEntry.EntryType.DICT) deepest = deepest.d["a"];
        // The loaded tree sits exactly at the limit of 1000, so one more list inside its innermost
        // list makes 1001 levels.
        deepest.l.Add(new DicEntry(new List<DicEntry> { new(1) }));
        var loop = new OrderedDictionary<string, DicEntry>();
        // A dictionary that contains itself has no bottom, so it is the depth limit that ends the
        // walk and gives the same message.
        loop["self"] = new DicEntry(loop);
        tree["Loop"] = new DicEntry(loop);

        // The keys are saved one at a time, since the first to raise would hide the other.
        foreach (var key in new[] { "D", "Loop" })
        {
            var error = Assert.Throws<InvalidOperationException>(() => TextLoader.SaveText(tree, [key]));
            Assert.Equal("Attempted to write lists and dictionaries nested deeper than 1000 levels, which could not be read back.", error.Message);
        }
    }
}
