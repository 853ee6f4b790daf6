/*
 * Decides how a report changes a trophy: four keep the highest value reported, capped at the goal,
 * and for the rest null lets the base add the amount up.
 */
namespace Vartane.Pickups;

/// <summary>The game's ten trophies; four of them keep a best value where the others count up.</summary>
public sealed class MedalsManager : MedalsBaseManager
{
    public enum Medal
    {
        /// <summary>
        /// The numbers form the keys of progress and goals (8 is "Medal8"), so renumbering would
        /// mix up trophies.
        /// </summary>
        WAVEMASTER = 1, VARTANE = 2, DINOSMASHER = 3, KINGOFTHEHILL = 4, COLLECTOR = 5, BOMBINGEXPERT = 6, BLACKSMITH = 7,
        TOPSECRET = 8, SCOREMANIAC = 9, CRATEHUNTER = 10,
    }

    protected override bool? IsMedalObtainedSpecific(int aMedal) => null;
    protected override string? GetMedalProgressionSpecific(int aMedal) => null;
    protected override float? GetMedalProgressionFloatSpecific(int aMedal) => null;
    protected override void CheatNearlyGetAllMedalsSpecific() { }

    protected override bool? UpdateMedalSpecific(int aMedal, int aValue, string? aString)
    {
        if ((Medal)aMedal is not (Medal.WAVEMASTER or Medal.KINGOFTHEHILL or Medal.BLACKSMITH or Medal.SCOREMANIAC)) return null;
        // With a goal of 10, reports of 4, 7 and 5 leave 7.
        SetProgress(aMedal, Math.Min(Math.Max(Progress(aMedal), aValue), Goal(aMedal)));
        return true;
    }
}
