using System.Numerics;
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Bench;

/// <summary>
/// Forty living enemies of every ordinary kind around the fighter: the close ones strike at him, archers and
/// throwers shoot, and every few frames one of them takes a blow or a pellet, so blood, sparks and splatters run.
/// Their health is raised so the count stays at forty; the fighter is in god mode.
/// </summary>
sealed class FightScene
{
    public const int ENEMIES = 40;
    const int BLOW_EVERY = 6;
    const int PELLET_EVERY = 20;

    static readonly (string Entry, int Count)[] ROSTER =
    {
        ("Soldier", 10), ("SoldierVeteran", 4), ("SoldierElite", 3), ("Brute", 3), ("ShieldBearer", 4),
        ("Scared", 4), ("Kamikaze", 4), ("Archer", 4), ("Thrower", 4),
    };

    readonly List<EnemyBaseScript> pEnemies = new();
    int pNext;

    public bool UsesStandIns { get; }

    public FightScene(Engine anEngine)
    {
        UsesStandIns = StandIns.RegisterWhereMissing(anEngine.Assets);
        Scripts.playerScript!.godMode = true;
        int index = 0;
        foreach (var (entry, count) in ROSTER)
            for (int i = 0; i < count; i++, index++)
            {
                // Rings: the close-combat kinds near, the ranged ones farther out.
                float radius = entry is "Archer" or "Thrower" ? 7f : 2f + index % 4;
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
        EnemyBaseScript enemy = props["Type"].s switch
        {
            "Shield" => node.AddComponent<EnemyShieldScript>(),
            "Scared" => node.AddComponent<EnemyScaredScript>(),
            "Kamikaze" => node.AddComponent<EnemyKamikazeScript>(),
            "Archer" => node.AddComponent<EnemyArcherScript>(),
            "Thrower" => node.AddComponent<EnemyThrowerScript>(),
            _ => node.AddComponent<EnemyStandardScript>(),
        };
        enemy.Initialize(anEntry);
        enemy.health = enemy.maxHealth = 1e6f;
        return enemy;
    }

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

    /// <summary>Stand-ins for the enemy content until it lands: fighter bodies and clips, the fighter's effects and arms.</summary>
    static class StandIns
    {
        static readonly (string Enemy, string Fighter)[] CLIPS =
        {
            ("Attack1", "Attack1"), ("Attack1Hold", "AttackCharge"), ("AttackFail", "AttackFail"), ("HitBackwards", "Hit"),
            ("HitBackwardsCombo1", "Hit"), ("IdleGreet", "IdleGreet"), ("Taunt1", "StartMenuGreet"), ("Taunt2", "StartMenuGreet"),
            ("Idle1", "Idle1"), ("Idle2", "Idle2"), ("Run", "Run"), ("RunScared", "Walk"), ("Attack2", "Attack1Combo1"),
            ("AttackBowPull", "AttackCharge"), ("AttackBowRelease", "AttackSpecial"), ("AttackJavelin", "AttackShotgun"),
            ("Burning", "RageCharge"), ("Die1", "Die1"), ("Die2", "Die2"), ("Die3", "Die3"), ("Die4", "Die1"),
        };

        public static bool RegisterWhereMissing(AssetStore aStore)
        {
            if (aStore.Contains(SharedBundle.Prefab("Characters/Flavius"))) return false;
            foreach (var model in new[] { "Flavius", "Brutus", "Porcius" })
            {
                var skeleton = new BipedSkeleton(model, BipedProportions.Fighter);
                var fighter = new FighterModel(skeleton, FighterClips.Build(skeleton));
                var byName = fighter.Clips.ToDictionary(c => c.Name);
                aStore.Register(SharedBundle.Prefab("Characters/" + model), new ModelAsset(model, () =>
                {
                    var node = fighter.Instantiate(new Material(model, Color.White));
                    var animator = node.GetComponent<Animator>()!;
                    foreach (var (enemy, source) in CLIPS) animator.AddClip(byName.GetValueOrDefault(source) ?? byName["Idle1"], enemy);
                    return node;
                }));
            }
            foreach (var entry in ROSTER)
                aStore.Register(SharedBundle.Material("Enemies/" + entry.Entry), new Material(entry.Entry, Color.White));
            void Alias(string aPath, string anExisting) => aStore.Register(SharedBundle.Prefab(aPath), aStore.Load(SharedBundle.Prefab(anExisting))!);
            foreach (var weapon in new[] { "EnemySword", "EnemyBuckler", "EnemyAxe", "EnemyClub", "EnemyBomb", "EnemyJavelin", "RangedArrowFly", "RangedJavelinHeavyFly" })
                Alias("Weapons/" + weapon, "Weapons/MeleeSwordBasic");
            foreach (var shield in new[] { "EnemyTowerShield", "EnemyBow" }) Alias("Weapons/" + shield, "Weapons/ShieldBasic");
            for (int n = 1; n <= 4; n++)
            {
                Alias("Effects/BloodHit" + n, "Effects/WalkBlood");
                Alias("Effects/GutHit" + n, "Effects/WalkBlood");
            }
            Alias("Effects/SparksHit", "Effects/WalkDustSmall");
            Alias("Effects/DirtDust", "Effects/WalkDustSmall");
            return true;
        }
    }
}
