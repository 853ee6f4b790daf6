using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Tools;

namespace Vartane.Bench;

/// <summary>
/// Forty living enemies of every ordinary kind (the staged fight's roster, repeated) around the fighter: the close
/// ones strike at him, archers and throwers shoot, and twice a second one of them takes a blow and thrice a pellet
/// flies, so blood, sparks and splatters run.
/// Their health is raised so the count stays at forty; the fighter is in god mode. Another size takes the roster round
/// that many times, its rings widened so the crowd stands as close as forty do.
/// </summary>
sealed class FightScene
{
    public const int ENEMIES = 40;
    const int BLOW_EVERY = 30;
    const int PELLET_EVERY = 20;

    readonly List<EnemyBaseScript> pEnemies = new();
    int pNext;

    public FightScene(int aSize)
    {
        Scripts.playerScript!.godMode = true;
        var roster = StagedFight.Roster();
        float widen = MathF.Sqrt(aSize / (float)ENEMIES);
        for (int i = 0; i < aSize; i++)
        {
            string entry = roster[i % roster.Length];
            // Rings: the close-combat kinds near, the ranged ones farther out.
            float radius = widen * (StagedFight.IsRanged(entry) ? 7f : 2f + i % 4);
            float angle = i * 2.399963f; // the golden angle spreads them evenly
            pEnemies.Add(StagedFight.Spawn(entry, new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius * 0.6f), true));
        }
    }

    public int Size => pEnemies.Count;

    public int Living => pEnemies.Count(e => e.health > 0f);

    /// <summary>This frame's blows from the fighter's side.</summary>
    public void Strike(int aFrame)
    {
        if (aFrame % BLOW_EVERY == 0)
        {
            pEnemies[pNext].AttemptHit(false, 0, 1f);
            pNext = (pNext + 1) % pEnemies.Count;
        }
        if (aFrame % PELLET_EVERY == 0)
        {
            var player = Scripts.playerScript!.Node;
            var pellet = NodePool.Of(Engine.Current).Take("Weapons/RangedArrowFly", pLoadPellet)!;
            pellet.Position = player.Position + new Vector3(0f, 1f, 0f);
            pellet.Rotation = MathUtil.FromEuler(0f, aFrame * 7f % 360f, 0f);
            var bullet = pellet.GetComponent<BulletScript>() ?? pellet.AddComponent<BulletScript>();
            bullet.Enabled = true;
            bullet.Init(50f);
        }
    }

    static Node? pLoadPellet(string aPath) => Loader.LoadGameObject("Shared", aPath);
}
