/*
 * Pins down how config text becomes a tree of DicEntry values: the type a plain value takes, how
 * lines, comments and sections are delimited, and how a load merges into a dictionary that already
 * has entries. Most checks read text with Read and compare the Dump of the result, a one-line form
 * that shows type, value and key order together.
 */
using Vartane.Config;
using static Vartane.Tests.Config.ConfigTree;

namespace Vartane.Tests.Config;

public class TextLoaderReadTests
{
    /// <summary>
    /// Covers both ways to write a dictionary, the _Begin/_End block and the inline [#key: value]
    /// form, along with comments, tabs, lists and the plain types. TextLoaderWriteTests saves this
    /// same text, so a change here also changes what is expected there.
    /// </summary>
    public const string EXAMPLE =
        "// tuning of the example arena\n" +
        "Version 3\n" +
        "Speed 4.5\n" +
        "Name Arena One\n" +
        "Debug true\n" +
        "Waves [1, 2, 3]\n" +
        "Door_Begin\n" +
        "\tWidth 2.0   // metres\n" +
        "\tTags [a, b c]\n" +
        "\tInfo [#Open: true, #Sound: Effects/Door]\n" +
        "Door_End\n";

    public const string EXAMPLE_DOOR = "{Width=FLOAT:2 Tags=(STRING:a STRING:b c) Info={Open=BOOL:True Sound=STRING:Effects/Door}}";

    [Fact]
    public void The_example_reads_into_its_tree()
    {
        var tree = Read(EXAMPLE);

        Assert.Equal(
            "{Version=INT:3 Speed=FLOAT:4.5 Name=STRING:Arena One Debug=BOOL:True Waves=(INT:1 INT:2 INT:3) Door=" + EXAMPLE_DOOR + "}",
            Dump(tree));
    }

    /// <summary>
    /// Text that is a whole number within int range is an INT; a point, an exponent or a larger
    /// number makes it a FLOAT. So -2147483648, the smallest int, stays INT, while 2147483648 is
    /// one above the largest and becomes FLOAT. Only the listed spellings of booleans count, and
    /// what fits no type, such as "1e" or "0x10", is kept as a STRING.
    /// </summary>
    [Theory]
    [InlineData("5", DicEntry.EntryType.INT, 5)]
    [InlineData("+7", DicEntry.EntryType.INT, 7)]
    [InlineData("-2147483648", DicEntry.EntryType.INT, int.MinValue)]
    [InlineData("5.0", DicEntry.EntryType.FLOAT, 5f)]
    [InlineData("5.", DicEntry.EntryType.FLOAT, 5f)]
    [InlineData(".5", DicEntry.EntryType.FLOAT, 0.5f)]
    [InlineData("1e3", DicEntry.EntryType.FLOAT, 1000f)]
    [InlineData("-1.5E-3", DicEntry.EntryType.FLOAT, -0.0015f)]
    [InlineData("2147483648", DicEntry.EntryType.FLOAT, 2147483648f)]
    [InlineData("NaN", DicEntry.EntryType.FLOAT, float.NaN)]
    [InlineData("-Infinity", DicEntry.EntryType.FLOAT, float.NegativeInfinity)]
    [InlineData("true", DicEntry.EntryType.BOOL, true)]
    [InlineData("True", DicEntry.EntryType.BOOL, true)]
    [InlineData("False", DicEntry.EntryType.BOOL, false)]
    [InlineData("TRUE", DicEntry.EntryType.STRING, "TRUE")]
    [InlineData("yes", DicEntry.EntryType.STRING, "yes")]
    [InlineData("0x10", DicEntry.EntryType.STRING, "0x10")]
    [InlineData("1 000", DicEntry.EntryType.STRING, "1 000")]
    [InlineData("\u0663", DicEntry.EntryType.STRING, "\u0663")]
    [InlineData(".", DicEntry.EntryType.STRING, ".")]
    [InlineData("1e", DicEntry.EntryType.STRING, "1e")]
    [InlineData("+Infinity", DicEntry.EntryType.STRING, "+Infinity")]
    [InlineData("Arena One  // comment", DicEntry.EntryType.STRING, "Arena One")]
    [InlineData("Effects/Door", DicEntry.EntryType.STRING, "Effects/Door")]
    public void A_plain_value_takes_the_type_its_text_is_written_as(string aText, DicEntry.EntryType aType, object aValue)
    {
        var entry = Read("Key " + aText + "\r\n")["Key"];

        Assert.Equal(aType, entry.type);
        Assert.Equal(aValue, Value(entry));
    }

    // Each of these took minutes when the number test backtracked over the digits; now it is one pass.
    [Theory]
    [InlineData("", "x", DicEntry.EntryType.STRING)]
    [InlineData("1.", "e", DicEntry.EntryType.STRING)]
    [InlineData("-", "", DicEntry.EntryType.FLOAT)]
    public void A_long_run_of_digits_reads_in_one_pass(string aBefore, string anAfter, DicEntry.EntryType aType)
    {
        var text = aBefore + new string('7', 200_000) + anAfter;
        var entry = Read("Key " + text + "\r\n")["Key"];
        Assert.Equal(aType, entry.type);
        // A number of 200,000 digits lies far beyond the range of a float, so the negative row
        // reads as minus infinity and raises no error.
        if (aType == DicEntry.EntryType.STRING) Assert.Equal(text, entry.s);
        else Assert.Equal(float.NegativeInfinity, entry.f);
    }

    /// <summary>
    /// Text left over after a complete value is skipped up to the line end, so "Key 1, 2" gives 1.
    /// A repeated key takes the last value but keeps its first position, even when a section
    /// replaces a plain value. A section may end with the text, without its _End line.
    /// </summary>
    [Theory]
    [InlineData("Key 1, 2\n", "{Key=INT:1}")]
    [InlineData("L [1] x, y\nD [#a:1] z\n", "{L=(INT:1) D={a=INT:1}}")]
    [InlineData("L [ ]\n", "{L=()}")]
    [InlineData("A 1\nB 2\nA 3\n", "{A=INT:3 B=INT:2}")]
    [InlineData("S 1\nT 2\nS_Begin\nX 1\nS_End\n", "{S={X=INT:1} T=INT:2}")]
    [InlineData("S_Begin\nX 1\n  S_End trailing\nY 2\n", "{S={X=INT:1} Y=INT:2}")]
    [InlineData("S_Begin\nX 1\n", "{S={X=INT:1}}")]
    [InlineData("A 1 // a_Begin\n", "{A=INT:1}")]
    [InlineData("A 1\r\n\r\n  // note\r\nB 2\r\n", "{A=INT:1 B=INT:2}")]
    [InlineData("A 1\n   ", "{A=INT:1}")]
    [InlineData("A 1\nx", "{A=INT:1}")]
    public void Line_rules(string aText, string aTree) => Assert.Equal(aTree, Dump(Read(aText)));

    [Fact]
    public void Loading_adds_to_the_given_dictionary_and_replaces_in_place()
    {
        var tree = Read("Version 1\nKeep yes\n");

        TextLoader.LoadText("Version 2\nNew 3\n", tree);

        // Version keeps its place at the front with the new value, Keep is untouched, and New goes
        // to the end.
        Assert.Equal("{Version=INT:2 Keep=STRING:yes New=INT:3}", Dump(tree));
    }
}
