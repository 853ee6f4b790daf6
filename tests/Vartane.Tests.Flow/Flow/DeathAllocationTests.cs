using System.Numerics;
using Vartane.Enemies;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Tests.Flow;

/// <summary>
/// What dying costs once a fight has seen every kind die: the bodies on the sand and the limbs cut off lie there
/// without making garbage, step after step, and a cut limb comes back from the pool rather than being built again.
/// </summary>
[Collection("GameState")]
public sealed class DeathAllocationTests
{
    const int BLOW_EVERY = 15;
    /// <summary>Long enough for every body to sink and every limb to be cleared away.</summary>
    const int AFTERMATH_FRAMES = 14 * 60;

    [Fact]
    public void The_dead_lie_without_making_garbage()
    {
        using var flow = new FlowGame();
        flow.Fight();
        var player = Scripts.playerScript!;
        player.godMode = true;
        player.swordGibEnabled = true;
        // Two rounds warm: the third round's deaths find what the first ones gave back.
        for (int round = 0; round < 2; round++)
        {
            KillAll(flow, StandRound(flow));
            flow.Game.Frames(AFTERMATH_FRAMES);
        }

        var enemies = StandRound(flow);
        // No level-up in the count: that is the fighter's event (a new weapon, a notice), not the deaths'.
        GameData.killsProgress = -1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        KillAll(flow, enemies);
        // The falls are over; the bodies lie until they sink, the limbs and weapons on the sand.
        flow.Game.Frames(60);
        long lying = GC.GetAllocatedBytesForCurrentThread();
        flow.Game.Frames(180);
        long lyingBytes = GC.GetAllocatedBytesForCurrentThread() - lying;
        flow.Game.Frames(AFTERMATH_FRAMES);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{enemies.Count} warm deaths: {bytes} bytes from the first blow until all is cleared, {bytes / enemies.Count} a death; 180 frames of lying: {lyingBytes} bytes");
        // A body that starts to sink leaves the physics once, a few hundred bytes; every step of lying costing as much
        // would come to hundreds of kilobytes.
        Assert.True(lyingBytes < 1024 * enemies.Count, $"three seconds of {enemies.Count} dead bodies and their limbs allocated {lyingBytes} bytes");
    }

    /// <summary>One enemy of every ordinary kind on a ring around the fighter, a half second to settle.</summary>
    static List<EnemyBaseScript> StandRound(FlowGame aFlow)
    {
        var roster = StagedFight.Roster();
        var enemies = roster.Select((entry, i) => StagedFight.Spawn(entry,
            new Vector3(MathF.Cos(i * MathF.Tau / roster.Length) * 3f, 0f, MathF.Sin(i * MathF.Tau / roster.Length) * 3f), false)).ToList();
        aFlow.Game.Frames(30);
        return enemies;
    }

    /// <summary>A killing blow to each still standing every quarter second, until none is.</summary>
    static void KillAll(FlowGame aFlow, List<EnemyBaseScript> anEnemies)
    {
        while (anEnemies.Any(e => e.health > 0f))
        {
            aFlow.Game.Frames(BLOW_EVERY);
            for (int i = 0; i < anEnemies.Count; i++)
                if (anEnemies[i].health > 0f) anEnemies[i].AttemptHit(false, i % 4, 1e6f);
        }
    }
}
