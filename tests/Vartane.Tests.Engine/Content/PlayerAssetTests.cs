/*
 * Checks that the player's helmet and effect models can be loaded by path and show something once
 * instantiated. Each test takes a newly filled store from NewStore, loads a ModelAsset under its
 * SharedBundle path and inspects the node tree that Instantiate returns. The theory reads the
 * trees without running them, the emission test plays all registered effects together in one
 * headless engine, and the last test checks on which node certain emitters sit. The shared xUnit
 * collection keeps these tests from running in parallel with others in it.
 */
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Content.Effects;
using Vartane.Content.Helmets;
using Vartane.Platform;

namespace Vartane.Tests.Content;

/// <summary>Every helmet and effect the player's code asks for, by its asset path.</summary>
[Collection("GameState")]
public class PlayerAssetTests
{
    /// <summary>
    /// The three registrations fill one store because the paths tested here cover both helmets and
    /// effects. The emission test goes through store.Paths, so it covers whatever these calls
    /// register, not just the paths listed in the theory.
    /// </summary>
    static AssetStore NewStore()
    {
        var store = new AssetStore();
        CharacterAssets.Register(store);
        HelmetAssets.Register(store);
        PlayerEffects.Register(store);
        return store;
    }

    [Theory]
    [InlineData("Helmets/HelmetLeather")]
    [InlineData("Helmets/HelmetLegion")]
    [InlineData("Helmets/HelmetImperial")]
    [InlineData("Helmets/HelmetSpartan")]
    [InlineData("Helmets/HelmetCatalan")]
    [InlineData("Helmets/HelmetOlympic")]
    [InlineData("Effects/WalkBlood")]
    [InlineData("Effects/WalkDustSmall")]
    [InlineData("Effects/CharacterOnFire")]
    [InlineData("Effects/PlayerDash")]
    [InlineData("Effects/WeaponOnFire")]
    [InlineData("Effects/RagePickup")]
    [InlineData("Effects/FuryPickup")]
    [InlineData("Effects/HealthPickup")]
    [InlineData("Effects/HealthMode")]
    [InlineData("Effects/PickupWeapon")]
    [InlineData("Effects/PickupShield")]
    [InlineData("Effects/WeaponShieldDownGrade")]
    [InlineData("Effects/SwordCharge")]
    [InlineData("Effects/SwordChargeStrike")]
    [InlineData("Effects/ShieldCharge")]
    [InlineData("Effects/ShieldChargeHold")]
    [InlineData("Effects/ShieldChargeRelease")]
    [InlineData("Effects/ShockwaveEdge")]
    [InlineData("Effects/BloodHit1")]
    [InlineData("Effects/BloodHit2")]
    [InlineData("Effects/BloodHit3")]
    [InlineData("Effects/BloodHit4")]
    [InlineData("Effects/ShieldHit1")]
    [InlineData("Effects/Intro/MenuIntroSkulls")]
    [InlineData("Misc/ShadowBlob_Prefab")]
    public void Loads_as_a_model_that_shows_something_within_a_modest_particle_budget(string aPath)
    {
        var model = NewStore().Load<ModelAsset>(SharedBundle.Prefab(aPath));
        Assert.NotNull(model);
        var node = model.Instantiate();
        var emitters = node.GetComponentsInChildren<ParticleEmitter>(true);
        var meshes = node.GetComponentsInChildren<MeshRenderer>(true);
        // Either kind is enough: a model with one mesh and no emitter passes. The All checks below
        // pass on an empty list, so this line is what catches an empty model.
        Assert.True(emitters.Count + meshes.Count > 0, aPath + " draws nothing");
        Assert.All(meshes, m => Assert.True(m.Mesh != null && m.Mesh.VertexCount > 0 && m.Material != null));
        Assert.All(emitters, e => Assert.NotNull(e.Material));
        // The budget is for the whole tree: two emitters of 60 particles each fail, though each
        // alone would pass.
        Assert.InRange(emitters.Sum(e => e.MaxParticles), 0, 100);

        // A one-shot is removed after its duration: every emitter in it agrees on that time and lets its particles live out.
        if (emitters.Any(e => !e.Loop))
            Assert.All(emitters, e =>
            {
                // One emitter that does not loop makes the whole effect a one-shot, so a looping
                // emitter beside it fails here.
                Assert.False(e.Loop, aPath);
                Assert.Equal(emitters[0].Duration, e.Duration);
                // With a duration of 1 s, a longest lifetime of 0.8 s passes and one of 1.2 s
                // fails.
                Assert.True(e.MaxLifetime <= e.Duration, $"{aPath}: {e.Name} outlives the effect");
            });
    }

    [Fact]
    public void Every_effect_emits_once_it_plays_and_moves()
    {
        var store = NewStore();
        using var engine = new Engine(new HeadlessBackend(), new LayerTable("Default"));
        // ToList is needed: the query instantiates as it is enumerated, so without it each loop
        // below would get new nodes, and the ones checked would not be the ones played.
        var effects = store.Paths.Where(p => p.StartsWith(SharedBundle.Prefab("Effects/"), StringComparison.Ordinal))
            .Select(p => (Path: p, Node: store.Load<ModelAsset>(p)!.Instantiate())).ToList();
        foreach (var (_, node) in effects) engine.Scene.Add(node);
        // Moved as they play, for the ones that emit by distance.
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 0.05 carry each effect 0.5 units over 0.2 s of play. The particles are
            // counted only after the last frame, so an effect must have some by then, or a mesh on
            // its own node.
            foreach (var (_, node) in effects) node.Position += new System.Numerics.Vector3(0.05f, 0, 0);
            engine.RunFrame(0.02f);
        }
        foreach (var (path, node) in effects)
            Assert.True(node.GetComponentsInChildren<ParticleEmitter>().Sum(e => e.Particles.Count) > 0 || node.GetComponent<MeshRenderer>() != null, path);
    }

    [Fact]
    public void The_game_finds_the_parts_it_reaches_into()
    {
        var store = NewStore();
        Node Load(string aPath) => store.Load<ModelAsset>(SharedBundle.Prefab(aPath))!.Instantiate();
        // Blood sprays are removed after the duration of the emitter on their first child.
        for (int n = 1; n <= 4; n++) Assert.NotNull(Load("Effects/BloodHit" + n).Children[0].GetComponent<ParticleEmitter>());
        // All the blood of the menu landing goes with "BigSplat" when gore is off.
        var skulls = Load("Effects/Intro/MenuIntroSkulls");
        var splat = skulls.Find("BigSplat")!;
        // Red must clearly outweigh green to count as blood: (0.5, 0.1) does, as 0.5 > 0.4, while
        // an orange of (1, 0.5) does not, as 1 < 1.2. Each such emitter must sit on BigSplat or
        // below it.
        Assert.All(skulls.GetComponentsInChildren<ParticleEmitter>().Where(e => e.StartColor.r > 2f * e.StartColor.g + 0.2f),
            e => Assert.Contains(e.Node, splat.SelfAndDescendants()));
        // The fire and the dash are switched on and off through the emitter on the effect's own node.
        Assert.NotNull(Load("Effects/CharacterOnFire").GetComponent<ParticleEmitter>());
        // GetComponent looks at the root alone, so an emitter moved to a child node would fail
        // here even if the effect looked the same.
        Assert.NotNull(Load("Effects/PlayerDash").GetComponent<ParticleEmitter>());
    }
}
