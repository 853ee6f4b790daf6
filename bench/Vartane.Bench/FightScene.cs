using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Bench;

/// <summary>
/// Forty living enemies of every ordinary kind around the fighter: the close ones strike at him, archers and
/// throwers shoot, and twice a second one of them takes a blow and thrice a pellet flies, so blood, sparks and
/// splatters run.
/// Their health is raised so the count stays at forty; the fighter is in god mode. Another size takes the roster that
/// many times over (in proportion), its rings widened so the crowd stands as close as forty do.
/// </summary>
sealed class FightScene
{
    public const int ENEMIES = 40;
    const int BLOW_EVERY = 30;
    const int PELLET_EVERY = 20;

    static readonly (string Entry, int Count)[] ROSTER =
    {
        ("Soldier", 10), ("SoldierVeteran", 4), ("SoldierElite", 3), ("Brute", 3), ("ShieldBearer", 4),
        ("Scared", 4), ("Kamikaze", 4), ("Archer", 4), ("Thrower", 4),
    };

    readonly List<EnemyBaseScript> pEnemies = new();
    int pNext;

    public FightScene(int aSize)
    {
        Scripts.playerScript!.godMode = true;
        int index = 0;
        float widen = MathF.Sqrt(aSize / (float)ENEMIES);
        foreach (var (entry, share) in ROSTER)
            for (int i = 0, count = share * aSize / ENEMIES; i < count; i++, index++)
            {
                // Rings: the close-combat kinds near, the ranged ones farther out.
                float radius = widen * (entry is "Archer" or "Thrower" ? 7f : 2f + index % 4);
                float angle = index * 2.399963f; // the golden angle spreads them evenly
                pEnemies.Add(pSpawn(entry, new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius * 0.6f)));
            }
    }

    static EnemyBaseScript pSpawn(string anEntry, Vector3 aPosition)
    {
        var props = Data.Shared["Enemies"].d[anEntry].d;
        var node = Loader.LoadGameObject("Shared", "Characters/" + props["Model"].s)
            ?? throw new InvalidOperationException("No model for " + anEntry);
        node.Position = aPosition;
        var enemy = node.AddComponent(SpawnerScript.CreateController(props["Type"].s));
        enemy.Initialize(anEntry);
        enemy.health = enemy.maxHealth = 1e6f;
        return enemy;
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
