/*
 * Checks that a DicEntry holds to the type it was constructed with: its typed properties neither
 * convert on reading nor change the type on writing. One theory tries the six properties against a
 * sample of each type, and two facts cover a mismatched write and the copy constructor.
 */
using Vartane.Config;

namespace Vartane.Tests.Config;

public class DicEntryTests
{
    public static TheoryData<DicEntry> OneOfEachType() => new()
    {
        new DicEntry(true), new DicEntry(1), new DicEntry(1f), new DicEntry("x"),
        new DicEntry(new OrderedDictionary<string, DicEntry>()), new DicEntry(new List<DicEntry>()),
    };

    [Theory]
    [MemberData(nameof(OneOfEachType))]
    public void Each_typed_property_raises_on_every_other_type_and_never_converts(DicEntry anEntry)
    {
        // The reads are wrapped in delegates so that a property throws inside Assert.Throws and
        // not while this table is being built.
        var reads = new (DicEntry.EntryType Type, Func<object> Read, string Message)[]
        {
            (DicEntry.EntryType.BOOL, () => anEntry.b, "Got uninitialized boolean"),
            (DicEntry.EntryType.INT, () => anEntry.i, "Got uninitialized int"),
            (DicEntry.EntryType.FLOAT, () => anEntry.f, "Got uninitialized float"),
            (DicEntry.EntryType.STRING, () => anEntry.s, "Got uninitialized string"),
            (DicEntry.EntryType.DICT, () => anEntry.d, "Got uninitialized dictionary"),
            (DicEntry.EntryType.LIST, () => anEntry.l, "Got uninitialized list"),
        };
        foreach (var (type, read, message) in reads)
        {
            // For new DicEntry(1) only i may be read; the other five must raise, f included,
            // although 1 would convert to a float without loss.
            if (type == anEntry.type)
                read();
            else
                Assert.Equal(message, Assert.Throws<InvalidOperationException>(read).Message);
        }
    }

    [Fact]
    public void A_write_through_a_mismatched_property_keeps_type_and_value()
    {
        var entry = new DicEntry(3);
        entry.f = 2.5f;

        Assert.Equal(DicEntry.EntryType.INT, entry.type);
        Assert.Equal(3, entry.i);
        Assert.Throws<InvalidOperationException>(() => entry.f);
    }

    [Fact]
    public void The_copy_shares_containers_with_its_source()
    {
        var source = new DicEntry(new List<DicEntry>());
        var copy = new DicEntry(source);
        source.l.Add(new DicEntry(1));

        Assert.Same(source.l, copy.l);
        Assert.True(copy.IsComplexProp());
        // A copy takes over the type of its source, so a copied string still counts as a plain
        // value.
        Assert.False(new DicEntry(new DicEntry("a")).IsComplexProp());
    }
}
