using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.State;

namespace Vartane.Tools;

/// <summary>
/// Enemies stood around the fighter by hand rather than brought by the waves: the desktop's staged fight and the
/// bench's fight. The roster is the tuning text's, so a new kind joins both without an edit here.
/// </summary>
public static class StagedFight
{
    /// <summary>Health no run of blows wears down, for a count that holds through a measurement.</summary>
    const float HELD_HEALTH = 1e6f;

    /// <summary>Every ordinary entry of "Enemies" (all but the boss), in the text's order.</summary>
    public static string[] Roster() =>
        Data.Shared["Enemies"].d.Where(e => e.Value.d["Type"].s != SpawnerScript.TREX).Select(e => e.Key).ToArray();

    /// <summary>Whether the entry shoots from afar, so a staging puts it on an outer ring.</summary>
    public static bool IsRanged(string anEntry) => Data.Shared["Enemies"].d[anEntry].d["Type"].s is "Archer" or "Thrower";

    /// <summary>An enemy of the entry standing at the place; a held one never falls.</summary>
    public static EnemyBaseScript Spawn(string anEntry, Vector3 aPosition, bool aHeld)
    {
        var props = Data.Shared["Enemies"].d[anEntry].d;
        var node = Loader.LoadGameObject("Shared", "Characters/" + props["Model"].s)
            ?? throw new InvalidOperationException("No model for the enemy entry " + anEntry);
        node.Position = aPosition;
        var enemy = node.AddComponent(SpawnerScript.CreateController(props["Type"].s));
        enemy.Initialize(anEntry);
        if (aHeld) enemy.health = enemy.maxHealth = HELD_HEALTH;
        return enemy;
    }
}
