using Vartane.Tools;

namespace Vartane.Enemies;

/// <summary>
/// The table of enemy kinds: the configuration's "Type" picks the controller a spawned enemy carries, and whether it
/// falters when the fighter swings at middle distance (the ranged kinds, the kamikaze and the boss hold their course).
/// </summary>
public sealed partial class SpawnerScript
{
    public const string TREX = "Trex";
    public const string UNKNOWN_TYPE_WARNING = "Unknown enemy type, applying EnemyStandardScript on it";

    static readonly Dictionary<string, (Func<EnemyBaseScript> Create, bool Hesitates)> KINDS = new()
    {
        ["Soldier"] = (() => new EnemyStandardScript(), true),
        ["Shield"] = (() => new EnemyShieldScript(), true),
        ["Scared"] = (() => new EnemyScaredScript(), true),
        ["Kamikaze"] = (() => new EnemyKamikazeScript(), false),
        ["Archer"] = (() => new EnemyArcherScript(), false),
        ["Thrower"] = (() => new EnemyThrowerScript(), false),
        [TREX] = (() => new EnemyTrexScript(), false),
    };

    /// <summary>A new controller for the kind; an unknown kind fights as a sword fighter, with a warning.</summary>
    public static EnemyBaseScript CreateController(string aType)
    {
        if (KINDS.TryGetValue(aType, out var kind)) return kind.Create();
        Debug.LogWarning(UNKNOWN_TYPE_WARNING);
        return new EnemyStandardScript();
    }

    /// <summary>Whether an enemy of the kind hesitates at the fighter's swing; an unknown kind fights, and so hesitates, as a sword fighter.</summary>
    public static bool HesitatesAtSwing(string aType) => !KINDS.TryGetValue(aType, out var kind) || kind.Hesitates;
}
