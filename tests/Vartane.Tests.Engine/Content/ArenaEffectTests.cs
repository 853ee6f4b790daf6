using System.Numerics;
using Vartane.Content;
using Vartane.Content.Models;
using Vartane.Platform;

namespace Vartane.Tests.Content;

/// <summary>The effects the level flow and the arena dressing load by path, as the game registers them.</summary>
[Collection("GameState")]
public class ArenaEffectTests
{
    static AssetStore NewStore()
    {
        var store = new AssetStore();
        ContentRegistry.RegisterAll(store);
        return store;
    }

    /// <summary>Instances of each effect after a second of play in a headless engine.</summary>
    static Node Played(Engine anEngine, AssetStore aStore, string aPath)
    {
        var model = aStore.Load<ModelAsset>(SharedBundle.Prefab(aPath));
        Assert.True(model != null, aPath + " is not registered");
        var node = model.Instantiate();
        anEngine.Scene.Add(node);
        for (int i = 0; i < 60; i++) anEngine.RunFrame(1f / 60f);
        return node;
    }

    // The level flow loads the confetti and the blood streams; the dressing hangs the fires on the arena's torch and bowl nodes.
    [Theory]
    [InlineData("Effects/AmbientConfetti", "AmbientConfetti", 110)]
    [InlineData("Effects/Arena/ArenaBloodStreamsFX", "ArenaBloodStreamsFX", 120)]
    [InlineData("Effects/TorchFire", "TorchFire", 15)]
    [InlineData("Effects/BowlFire", "BowlFire", 30)]
    public void Ambient_effect_keeps_going_with_every_part_showing_within_its_budget(string aPath, string aName, int aBudget)
    {
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var node = Played(engine, NewStore(), aPath);
        // The dressing finds the blood streams by the instance's name, the asset's name with "(Clone)".
        Assert.Equal(aName, node.Name);
        var emitters = node.GetComponentsInChildren<ParticleEmitter>(true);
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e =>
        {
            Assert.NotNull(e.Material);
            Assert.True(e.Loop && e.IsPlaying, $"{aPath}: {e.Node.Name} stops");
            Assert.True(e.Particles.Count > 0, $"{aPath}: {e.Node.Name} shows nothing after a second");
        });
        Assert.InRange(emitters.Sum(e => e.MaxParticles), 1, aBudget);
    }

    [Fact]
    public void Blood_pours_down_the_arena_falls_and_fires_rise_from_their_node()
    {
        var store = NewStore();
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        var arena = store.Load<ModelAsset>(ArenaContent.PrefabPath(ArenaContent.LEVELBUNDLE, "Arena_Prefab"))!.Instantiate();
        var fall = arena.FindDeep("ArenaBloodStream")!;
        var mesh = fall.GetComponent<MeshRenderer>()!.Mesh!;
        float top = mesh.Positions.Max(p => p.Y);
        var tops = mesh.Positions.Where(p => p.Y > top - 0.01f).Select(fall.TransformPoint).ToList();

        var streams = Played(engine, store, "Effects/Arena/ArenaBloodStreamsFX");
        var pours = streams.Children;
        Assert.Equal(tops.Count / 2, pours.Count);
        foreach (var pour in pours)
        {
            // Under the top edge of one fall, just below it, and every gob falling down it.
            Assert.Contains(tops, t => MathF.Abs(t.X - pour.Position.X) < 0.05f && MathF.Abs(t.Z - pour.Position.Z) < 0.2f);
            Assert.InRange(top - pour.Position.Y, 0f, 0.3f);
            Assert.All(pour.GetComponent<ParticleEmitter>()!.Particles, p =>
            {
                Assert.True(p.Velocity.Y < 0f && p.Position.Y > 0f && p.Position.Y < pour.Position.Y + 0.05f, "a gob leaves its fall");
                Assert.InRange(new Vector2(p.Position.X - pour.Position.X, p.Position.Z - pour.Position.Z).Length(), 0f, 0.3f);
            });
        }

        var torch = Played(engine, store, "Effects/TorchFire");
        var flames = torch.GetComponentsInChildren<ParticleEmitter>().Where(e => e.Node.Name == "Flames").Single();
        Assert.All(flames.Particles, p => Assert.True(p.Position.Y > -0.06f && p.Velocity.Y > 0f));
    }
}
