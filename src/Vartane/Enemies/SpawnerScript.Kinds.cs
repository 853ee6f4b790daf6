using Vartane.Tools;

namespace Vartane.Enemies;

/// <summary>The table of enemy kinds: the configuration's "Type" picks the controller a spawned enemy carries.</summary>
public sealed partial class SpawnerScript
{
    public const string TREX = "Trex";
    public const string UNKNOWN_TYPE_WARNING = "Unknown enemy type, applying EnemyStandardScript on it";

    static readonly Dictionary<string, Func<EnemyBaseScript>> KINDS = new()
    {
        ["Soldier"] = () => new EnemyStandardScript(),
        ["Shield"] = () => new EnemyShieldScript(),
        ["Scared"] = () => new EnemyScaredScript(),
        ["Kamikaze"] = () => new EnemyKamikazeScript(),
        ["Archer"] = () => new EnemyArcherScript(),
        ["Thrower"] = () => new EnemyThrowerScript(),
        [TREX] = () => new EnemyTrexScript(),
    };

    /// <summary>A new controller for the kind; an unknown kind fights as a sword fighter, with a warning.</summary>
    public static EnemyBaseScript CreateController(string aType)
    {
        if (KINDS.TryGetValue(aType, out var create)) return create();
        Debug.LogWarning(UNKNOWN_TYPE_WARNING);
        return new EnemyStandardScript();
    }
}
