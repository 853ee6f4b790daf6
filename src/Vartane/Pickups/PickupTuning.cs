using Vartane.Config;
using Vartane.State;

namespace Vartane.Pickups;

/// <summary>The crate and pickup tuning of the shared configuration; a kind or gem missing there is named in the error.</summary>
static class PickupTuning
{
    const string FILE = "SharedData.txt";

    public static DicEntry Entry(string aSection, string aKey)
    {
        if (!Data.Shared.TryGetValue(aSection, out var section) || section.type != DicEntry.EntryType.DICT)
            throw new InvalidOperationException(FILE + ": there is no section \"" + aSection + "\".");
        if (!section.d.TryGetValue(aKey, out var entry))
            throw new InvalidOperationException(FILE + ": the section \"" + aSection + "\" has no entry \"" + aKey + "\".");
        return entry;
    }

    /// <summary>One field of an entry, such as a crate kind's "Health".</summary>
    public static DicEntry Field(string aSection, string aKey, string aField)
    {
        var entry = Entry(aSection, aKey);
        if (entry.type != DicEntry.EntryType.DICT || !entry.d.TryGetValue(aField, out var field))
            throw new InvalidOperationException(FILE + ": the entry \"" + aKey + "\" of section \"" + aSection + "\" has no \"" + aField + "\".");
        return field;
    }
}
