namespace Vartane.Config;

/// <summary>One value of a configuration tree. Its type is fixed at creation; the typed properties never convert.</summary>
public sealed class DicEntry
{
    public enum EntryType { BOOL = 1, INT = 2, FLOAT = 3, STRING = 4, DICT = 5, LIST = 6 }

    public readonly EntryType type;
    /// <summary>The line of the text it was read from, for messages that point there; 0 when made in code.</summary>
    public int line;
    bool _b;
    int _i;
    float _f;
    string? _s;
    OrderedDictionary<string, DicEntry>? _d;
    List<DicEntry>? _l;

    public DicEntry(bool aB) { type = EntryType.BOOL; _b = aB; }
    public DicEntry(int aI) { type = EntryType.INT; _i = aI; }
    public DicEntry(float aF) { type = EntryType.FLOAT; _f = aF; }
    public DicEntry(string aS) { type = EntryType.STRING; _s = aS; }
    public DicEntry(OrderedDictionary<string, DicEntry> aD) { type = EntryType.DICT; _d = aD; }
    public DicEntry(List<DicEntry> aL) { type = EntryType.LIST; _l = aL; }

    /// <summary>Copies the value; a dictionary or list is shared with the source, not copied.</summary>
    public DicEntry(DicEntry aDicEntry)
    {
        type = aDicEntry.type;
        switch (type)
        {
            case EntryType.BOOL: _b = aDicEntry._b; break;
            case EntryType.INT: _i = aDicEntry._i; break;
            case EntryType.FLOAT: _f = aDicEntry._f; break;
            case EntryType.STRING: _s = aDicEntry._s; break;
            case EntryType.DICT: _d = aDicEntry._d; break;
            case EntryType.LIST: _l = aDicEntry._l; break;
            default: throw new ArgumentException("Copy constructor: unknown type");
        }
    }

    // Writes go to the field whatever the type, so a mismatched write stays invisible to reads.
    public bool b
    {
        get => type == EntryType.BOOL ? _b : throw new InvalidOperationException("Got uninitialized boolean");
        set => _b = value;
    }

    public int i
    {
        get => type == EntryType.INT ? _i : throw new InvalidOperationException("Got uninitialized int");
        set => _i = value;
    }

    public float f
    {
        get => type == EntryType.FLOAT ? _f : throw new InvalidOperationException("Got uninitialized float");
        set => _f = value;
    }

    public string s
    {
        get => type == EntryType.STRING ? _s! : throw new InvalidOperationException("Got uninitialized string");
        set => _s = value;
    }

    public OrderedDictionary<string, DicEntry> d
    {
        get => type == EntryType.DICT ? _d! : throw new InvalidOperationException("Got uninitialized dictionary");
        set => _d = value;
    }

    public List<DicEntry> l
    {
        get => type == EntryType.LIST ? _l! : throw new InvalidOperationException("Got uninitialized list");
        set => _l = value;
    }

    public bool IsComplexProp() => type == EntryType.DICT || type == EntryType.LIST;
}
