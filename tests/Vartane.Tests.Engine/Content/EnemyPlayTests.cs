using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Replay;
using Vartane.State;

namespace Vartane.Tests.Content;

/// <summary>Every configured enemy entry brought into a fight with the shipped content: nothing the enemy code asks for is missing.</summary>
[Collection("GameState")]
public sealed class EnemyPlayTests
{
    static EnemyBaseScript Spawn(string anEntry, Vector3 aPosition)
    {
        var props = Data.Shared["Enemies"].d[anEntry].d;
        var node = Loader.LoadGameObject("Shared", "Characters/" + props["Model"].s)!;
        node.Position = aPosition;
        var enemy = node.AddComponent(SpawnerScript.CreateController(props["Type"].s));
        enemy.Initialize(anEntry);
        return enemy;
    }

    /// <summary>Every entry but the boss around the fighter, fighting for four seconds, then each struck dead.</summary>
    static List<EnemyBaseScript> StageEveryEntryDying(TestGame aGame, Action aFrame)
    {
        aGame.RunUntil(() => aGame.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);
        aGame.Frames(1);
        Data.scene = "Level";
        Scripts.levelScript!.startButtonPressed = true;
        aGame.Frames(1);
        Scripts.levelScript!.introCinematicDone = true;
        aGame.Frames(1);
        Scripts.playerScript!.Node.Position = Vector3.Zero;
        Scripts.playerScript!.swordGibEnabled = true;

        var entries = Data.Shared["Enemies"].d.Where(e => e.Value.d["Model"].s != "Trex").Select(e => e.Key).ToList();
        Assert.NotEmpty(entries);
        var enemies = entries.Select((entry, i) => Spawn(entry, new Vector3(MathF.Cos(i * 0.7f) * 5f, 0f, MathF.Sin(i * 0.7f) * 5f))).ToList();
        for (int i = 0; i < 240; i++) aFrame();
        foreach (var enemy in enemies) enemy.AttemptHit(false, 3, 2000f);
        for (int i = 0; i < 120; i++) aFrame();
        return enemies;
    }

    [Fact]
    public void Every_entry_walks_in_fights_and_dies_losing_a_limb_without_a_missing_asset()
    {
        using var game = new TestGame();
        var enemies = StageEveryEntryDying(game, () => game.Frames(1));

        Assert.Contains(game.Log, line => line.Contains("Building enemy", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Log, line => line.Contains("missing", StringComparison.OrdinalIgnoreCase) || line.Contains("Fault in play", StringComparison.Ordinal));
        Assert.All(enemies, e => Assert.True(e.health <= 0f));
        // Every death took a limb: its gib flies loose in the arena (the pool's others wait parked).
        Assert.Equal(enemies.Count, game.Engine.Scene.Roots.Count(n => n.Name.Contains("_BIP ", StringComparison.Ordinal) && n.Position != NodePool.PARKED));

        // Limbs and dropped weapons come to rest on the sand: neither sunk into it nor held up by an oversized box.
        game.Frames(300);
        // A piece thrown over the wall falls past the floor's edge, as it should.
        var loose = game.Engine.Scene.Roots
            .Where(n => n.Layer == GameData.gibLayer && n.GetComponent<Rigidbody>() != null && n.Position != NodePool.PARKED)
            .Where(n => MathF.Abs(n.Position.X) < ArenaLayout.HALFX && MathF.Abs(n.Position.Z) < ArenaLayout.HALFZ).ToList();
        Assert.Contains(loose, n => n.Name.Contains("_BIP ", StringComparison.Ordinal));
        Assert.Contains(loose, n => !n.Name.Contains("_BIP ", StringComparison.Ordinal));
        // A few centimetres of slack above: a limb may come to rest with one end on a dropped blade or another limb.
        Assert.All(loose, piece => Assert.InRange(LowestPoint(piece), -0.05f, 0.08f));
    }

    /// <summary>
    /// Limbs, blades and corpses tumbling on each other are where a solver that is not repeatable shows first: the
    /// same deaths played twice in one process, as the tests play games one after another, must agree at every frame.
    /// </summary>
    [Fact]
    public void The_same_deaths_played_again_in_this_process_move_every_body_the_same_at_every_frame()
    {
        StateHash[] Play()
        {
            using var game = new TestGame();
            var prints = new List<StateHash>();
            void Frame()
            {
                game.Frames(1);
                prints.Add(StateHash.Take());
            }
            StageEveryEntryDying(game, Frame);
            for (int i = 0; i < 300; i++) Frame();
            return prints.ToArray();
        }

        var first = Play();
        // On another thread, as the test runner hands each test to whichever of its threads is free.
        StateHash[] second = [];
        var other = new Thread(() => second = Play());
        other.Start();
        other.Join();
        Assert.Null(RepeatCheck.Parting(first, second));
    }

    static float LowestPoint(Node aPiece) => aPiece.GetComponentsInChildren<MeshRenderer>()
        .Where(r => r.Mesh != null)
        .SelectMany(r => r.Mesh!.Positions.Select(p => r.Node.TransformPoint(p).Y))
        .Min();
}
