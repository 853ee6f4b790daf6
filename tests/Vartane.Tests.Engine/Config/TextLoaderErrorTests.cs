/*
 * Feeds malformed text to the config loader and checks the exception that stops it: message,
 * reason, file name and line. Text read without a file name yields the bare reason as its message,
 * while a named file puts name and line in front. Nested builds deep input for the nesting limit,
 * here and for the save tests in TextLoaderWriteTests.
 */
using Vartane.Config;
using static Vartane.Tests.Config.ConfigTree;

namespace Vartane.Tests.Config;

public class TextLoaderErrorTests
{
    /// <summary>
    /// The quoted excerpt starts ten characters before the point of failure, or at the start of the
    /// text if that is nearer. In the Waves row reading stops at the line feed, index 11, so the
    /// excerpt starts at index 1 with "aves". Identifier errors give the zero-based index of the
    /// offending character instead.
    /// </summary>
    [Theory]
    [InlineData("\rA 1\n", "No Line Feed (/n) after a Carriage Return (/r)")]
    [InlineData("My_Set_Begin\n", "Did not read _Begin in the following My_Set_Begin\n")]
    [InlineData("Info [#a:1, b:2]\n", "Did not read # in the following fo [#a:1, b:2]\n")]
    [InlineData("Info [#a 1]\n", "Did not read : in the following Info [#a 1]\n")]
    [InlineData("Waves [1, 2\nNext 1\n", "Did not read ] in the following aves [1, 2\nNext 1\n")]
    [InlineData("  , 1\n", "Failed to read identifier at character 2, found ','")]
    [InlineData("D [#:1]\n", "Failed to read identifier at character 4, found ':'")]
    [InlineData("D [#\n:1]\n", "Failed to read identifier at character 4, found '/n'")]
    [InlineData("Key \nNext 1\n", "Empty value")]
    [InlineData("Key\nNext 1\n", "Empty value")]
    [InlineData("L [1,,2]\n", "Empty value")]
    [InlineData("L [1,]\n", "Empty value")]
    [InlineData("L [1, [2]]\n", "A list can only hold plain values")]
    [InlineData("L [[#a:1]]\n", "A list can only hold plain values")]
    [InlineData("Version 3", "Unexpected end of text")]
    [InlineData("// note", "Unexpected end of text")]
    [InlineData("A 1\n\t", "Unexpected end of text")]
    [InlineData("L [", "Unexpected end of text")]
    public void Malformed_text_stops_the_load_with_its_message(string aText, string aMessage)
    {
        var error = Assert.Throws<ConfigFormatException>(() => Read(aText));

        Assert.Equal(aMessage, error.Message);
        Assert.Equal(aMessage, error.Reason);
        Assert.Null(error.FileName);
    }

    [Fact]
    public void A_named_file_leads_the_message_with_file_and_line_and_keeps_what_was_read()
    {
        var tree = new OrderedDictionary<string, DicEntry>();

        var error = Assert.Throws<ConfigFormatException>(() =>
            TextLoader.LoadText("A 1\r\n// two\r\nC [1, 2\r\nD 4\r\n", tree, "SharedData.txt"));

        Assert.Equal("SharedData.txt:3: Did not read ] in the following o\r\nC [1, 2\r\nD 4\r\n", error.Message);
        Assert.Equal(("SharedData.txt", 3), (error.FileName, error.Line));
        Assert.StartsWith("Did not read ]", error.Reason);
        // Nothing is rolled back: C stays in the tree with the two items read before the failure,
        // and D is not reached.
        Assert.Equal("{A=INT:1 C=(INT:1 INT:2)}", Dump(tree));
    }

    /// <summary>A line "D " with the given number of dictionaries nested in one another, around a list.</summary>
    internal static string Nested(int aLevels) =>
        "D " + string.Concat(Enumerable.Repeat("[#a:", aLevels - 1)) + "[1]" + new string(']', aLevels - 1) + "\r\n";

    /// <summary>
    /// The innermost list counts as a level too, so Nested(1) is "D [1]" and Nested(1000) is 999
    /// dictionaries around a list.
    /// </summary>
    [Theory]
    [InlineData(TextLoader.MAX_NESTING, true)]
    [InlineData(TextLoader.MAX_NESTING + 1, false)]
    [InlineData(200_000, false)]
    public void Nesting_deeper_than_the_limit_is_a_format_error_on_its_line(int aLevels, bool aReads)
    {
        var text = "A 1\r\n" + Nested(aLevels);
        if (aReads)
        {
            var tree = new OrderedDictionary<string, DicEntry>();
            TextLoader.LoadText(text, tree, "Deep.txt");
            Assert.Equal(text, TextLoader.SaveText(tree, ["A", "D"]));
            return;
        }
        var error = Assert.Throws<ConfigFormatException>(() => TextLoader.LoadText(text, new OrderedDictionary<string, DicEntry>(), "Deep.txt"));
        Assert.Equal("Deep.txt:2: Lists and dictionaries nested deeper than 1000 levels", error.Message);
    }
}
