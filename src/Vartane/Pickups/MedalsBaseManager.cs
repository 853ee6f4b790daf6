/*
 * Tracks trophies by number: progress sits in GameData.medalProgression and goals in Data.Shared,
 * both under the text Key makes of the number. UpdateMedal offers a report to the subclass first
 * and adds it up itself only if that leaves it unhandled. The call that reaches the goal announces
 * the win; later ones stop at the first check.
 */
using Vartane.State;

namespace Vartane.Pickups;

/// <summary>
/// Trophy bookkeeping: a progress number per trophy, kept with the saved progress, compared with its configured goal.
/// A trophy is won when its progress equals the goal; reports never push progress past it.
/// </summary>
public abstract class MedalsBaseManager
{
    /// <summary>
    /// From these hooks null means "use the base's own rule"; any other answer, false included,
    /// replaces that rule.
    /// </summary>
    protected abstract bool? IsMedalObtainedSpecific(int aMedal);
    protected abstract string? GetMedalProgressionSpecific(int aMedal);
    protected abstract float? GetMedalProgressionFloatSpecific(int aMedal);
    protected abstract void CheatNearlyGetAllMedalsSpecific();
    protected abstract bool? UpdateMedalSpecific(int aMedal, int aValue, string? aString);
    protected virtual void MedalObtained(int aMedal) { }

    public bool IsMedalObtained(int aMedal) => IsMedalObtainedSpecific(aMedal) ?? Progress(aMedal) == Goal(aMedal);

    public string GetMedalProgression(int aMedal) => GetMedalProgressionSpecific(aMedal) ?? Progress(aMedal) + "/" + Goal(aMedal);

    public float GetMedalProgressionFloat(int aMedal) => GetMedalProgressionFloatSpecific(aMedal) ?? Progress(aMedal) / (float)Goal(aMedal);

    public void UpdateMedal(int aMedal, int aValue) => UpdateMedal(aMedal, aValue, null);

    public void UpdateMedal(int aMedal, string aString) => UpdateMedal(aMedal, -999, aString);

    public void UpdateMedal(int aMedal, int aValue, string? aString)
    {
        if (IsMedalObtained(aMedal)) return;
        if (UpdateMedalSpecific(aMedal, aValue, aString) == null)
        {
            // A text has no default meaning; throwing here keeps the filler -999 from being added
            // to the progress.
            if (aString != null) throw new InvalidOperationException("UpdateMedal called with string value must be handled by child!");
            // At 8 of 10 a report of 5 gives 10, not 13, which the equality test would not count
            // as won.
            SetProgress(aMedal, Math.Min(Progress(aMedal) + aValue, Goal(aMedal)));
        }
        if (!IsMedalObtained(aMedal)) return;
        MedalObtained(aMedal);
        Scripts.interfaceScript?.UpdateMedalComplete(aMedal);
    }

    public void CheatNearlyGetAllMedals()
    {
        // A goal of 10 sets the entry to 9, even for a trophy already won.
        foreach (var (key, entry) in GameData.medalProgression)
            if (entry.type == Config.DicEntry.EntryType.INT) entry.i = Data.Shared["Medals"].d[key].d["Data"].i - 1;
        CheatNearlyGetAllMedalsSpecific();
    }

    protected static int Progress(int aMedal) => GameData.medalProgression[Key(aMedal)].i;

    protected static void SetProgress(int aMedal, int aValue) => GameData.medalProgression[Key(aMedal)].i = aValue;

    protected static int Goal(int aMedal) => Data.Shared["Medals"].d[Key(aMedal)].d["Data"].i;

    // The score medal is updated every physics step: its key is made once, not per look-up.
    static string[] sKeys = [];

    static string Key(int aMedal)
    {
        if (aMedal < 0) return "Medal" + aMedal;
        if (aMedal >= sKeys.Length)
        {
            var keys = new string[aMedal + 1];
            // Asking for 10 first makes keys 0 to 10 at once; a later 12 reuses those and adds
            // two.
            for (int i = 0; i < keys.Length; i++) keys[i] = i < sKeys.Length ? sKeys[i] : "Medal" + i;
            sKeys = keys;
        }
        return sKeys[aMedal];
    }
}
