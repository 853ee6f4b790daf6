/*
 * Checks that names used for enemies lead to content of the right shape. One asset store, filled
 * on first use, serves the tests; Load turns a short prefab path into an instantiated node or
 * fails with that path. The theories feed it bone paths, model names, weapons, effects and gibs,
 * and then look at the components found on the node. Sounds are checked against a separate sound
 * bank. The last test starts from the shipped text table instead and follows each enemy entry to
 * its material, weapons and clips.
 */
using Vartane.Config;
using Vartane.Content;
using Vartane.Content.Audio;
using Vartane.Content.Characters;
using Vartane.Platform;

namespace Vartane.Tests.Content;

/// <summary>Everything the enemy code loads by name: models with their bones and clips, materials, equipment, effects, gibs and sounds.</summary>
public class EnemyContentTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case; the
    /// registrations would otherwise run again for each name tested. Lazy delays them until a test
    /// first asks for the store.
    /// </summary>
    static readonly Lazy<AssetStore> STORE = new(() =>
    {
        var store = new AssetStore();
        ContentTexts.Register(store);
        EnemyModels.Register(store);
        Vartane.Content.Weapons.EnemyWeapons.Register(store);
        Vartane.Content.Effects.PlayerEffects.Register(store);
        Vartane.Content.Effects.EnemyEffects.Register(store);
        return store;
    });

    /// <summary>
    /// A null from the store or from the instantiation becomes an exception carrying the short
    /// path, so callers can use the result without a null check.
    /// </summary>
    static Node Load(string aPath) =>
        STORE.Value.Load<ModelAsset>(SharedBundle.Prefab(aPath))?.Instantiate() ?? throw new Xunit.Sdk.XunitException($"No asset \"{aPath}\".");

    static readonly string[] CLIPS =
    [
        "Attack1", "Attack1Hold", "AttackFail", "HitBackwards", "HitBackwardsCombo1", "IdleGreet", "Taunt1", "Taunt2", "Idle1", "Idle2",
        "Run", "RunScared", "Attack2", "AttackBowPull", "AttackBowRelease", "AttackJavelin", "Burning", "Die1", "Die2", "Die3", "Die4",
    ];

    /// <summary>Bone paths as the game writes them: each segment the model name and a suffix.</summary>
    static string Path(string m, params string[] aSuffixes) => string.Join("/", aSuffixes.Select(s => m + s));

    /// <summary>
    /// Trunk shared by the arm and head paths, which spread it and add their own segments. With m =
    /// "Flavius" it begins "FlaviusRoot/Flavius_BIP/Flavius_BIP Pelvis" and ends in "Flavius_BIP
    /// Neck".
    /// </summary>
    static readonly string[] NECK = ["Root", "_BIP", "_BIP Pelvis", "_BIP Spine", "_BIP Spine1", "_BIP Neck"];

    /// <summary>
    /// Seven paths for each of three models give 21 cases, so a missing bone is reported with its
    /// model and full path.
    /// </summary>
    public static TheoryData<string, string> BonePaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var m in new[] { "Flavius", "Brutus", "Porcius" })
        {
            data.Add(m, Path(m, NECK));
            data.Add(m, Path(m, [.. NECK, "_BIP R Clavicle", "_BIP R UpperArm", "_BIP R Forearm", "_BIP R Hand"]));
            data.Add(m, Path(m, [.. NECK, "_BIP L Clavicle", "_BIP L UpperArm", "_BIP L Forearm", "_BIP L Hand"]));
            data.Add(m, Path(m, [.. NECK, "_BIP L Clavicle", "_BIP L UpperArm", "_BIP L Forearm"]));
            data.Add(m, Path(m, [.. NECK, "_BIP R Clavicle", "_BIP R UpperArm"]));
            // The thigh branches off at the spine, before "_BIP Spine1" and the neck, so this path
            // is spelled out instead of extending NECK.
            data.Add(m, Path(m, "Root", "_BIP", "_BIP Pelvis", "_BIP Spine", "_BIP R Thigh"));
            data.Add(m, Path(m, [.. NECK, "_BIP Head"]));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BonePaths))]
    public void Every_bone_the_enemy_code_looks_up_exists(string aModel, string aPath)
    {
        Assert.NotNull(Load("Characters/" + aModel).Find(aPath));
    }

    [Theory]
    [InlineData("Flavius")]
    [InlineData("Brutus")]
    [InlineData("Porcius")]
    public void A_model_draws_with_one_skinned_mesh_on_its_named_child_and_carries_every_clip(string aModel)
    {
        var enemy = Load("Characters/" + aModel);
        Assert.Equal(aModel, enemy.Name);
        var renderer = Assert.Single(enemy.GetComponentsInChildren<MeshRenderer>());
        // The root and the child that draws share one name. Find has to return the node below the
        // root, and the only renderer in the tree must sit exactly there.
        Assert.Same(enemy.Find(aModel), renderer.Node);
        var skinned = Assert.IsType<SkinnedMeshRenderer>(renderer);
        Assert.True(skinned.Mesh!.IsSkinned);
        // A vertex picks its bone by this number, so the highest allowed value is one less than
        // the bone count.
        Assert.All(skinned.Mesh.BoneIndices, b => Assert.InRange(b, 0, skinned.Bones.Length - 1));
        var animator = enemy.GetComponent<Animator>()!;
        Assert.All(CLIPS, c => Assert.NotNull(animator[c]));
        // The null-forgiving lookup rests on the line before, which has already shown that the
        // clips in CLIPS are present. For the strike formula below, a clip of exactly 0.7 s gives
        // (0.7 - 0.55) / 1.6, about 0.09 s; at 0.55 s or less no time would be left before the
        // strike.
        float Length(string aClip) => animator[aClip]!.Length;
        // The strike lands at (L - 0.55) / 1.6 s of the clip; the taunts must outlast the shots they follow.
        Assert.True(Length("Attack1") > 0.7f);
        Assert.True(Length("HitBackwards") > 0.3f);
        Assert.True(Length("Taunt1") > Length("AttackBowRelease") + 1f);
        Assert.True(Length("Taunt2") > Length("AttackJavelin") + 1f);
        Assert.True(Length("IdleGreet") >= Length("Taunt1") + 0.3f);
    }

    [Theory]
    [InlineData("Weapons/EnemySword")]
    [InlineData("Weapons/EnemyBuckler")]
    [InlineData("Weapons/EnemyAxe")]
    [InlineData("Weapons/EnemyClub")]
    [InlineData("Weapons/EnemyTowerShield")]
    [InlineData("Weapons/EnemyBomb")]
    [InlineData("Weapons/EnemyBow")]
    [InlineData("Weapons/EnemyJavelin")]
    [InlineData("Weapons/RangedArrowFly")]
    [InlineData("Weapons/RangedJavelinHeavyFly")]
    [InlineData("Effects/BloodHit1")]
    [InlineData("Effects/BloodHit4")]
    [InlineData("Effects/GutHit1")]
    [InlineData("Effects/GutHit2")]
    [InlineData("Effects/GutHit3")]
    [InlineData("Effects/GutHit4")]
    [InlineData("Effects/SparksHit")]
    [InlineData("Effects/CharacterOnFire")]
    [InlineData("Effects/GibTrail")]
    [InlineData("Effects/DirtDust")]
    [InlineData("Effects/WalkBlood")]
    [InlineData("Misc/ShadowBlob_Prefab")]
    public void Every_equipment_projectile_and_effect_name_resolves(string aPath)
    {
        var node = Load(aPath);
        // The path prefix decides what counts as visible: effects need a particle emitter, and
        // weapons, projectiles and the shadow blob need a mesh. Either may sit on a child.
        if (aPath.StartsWith("Effects/", StringComparison.Ordinal)) Assert.NotNull(node.GetComponentInChildren<ParticleEmitter>());
        else Assert.NotNull(node.GetComponentInChildren<MeshRenderer>());
    }

    [Fact]
    public void A_projectile_points_its_head_along_its_flight()
    {
        foreach (var path in new[] { "Weapons/RangedArrowFly", "Weapons/RangedJavelinHeavyFly" })
        {
            var (min, max) = Load(path).GetComponent<MeshRenderer>()!.Mesh!.Bounds();
            // Flight runs along +z, so the mesh must reach further forward of its origin than
            // back. A span of -0.3 to 0.5 passes; -0.5 to 0.4 fails, because the tail would be the
            // longer side.
            Assert.True(max.Z > 0.3f && max.Z > -min.Z, path);
        }
    }

    [Fact]
    public void Every_roster_material_has_the_hit_flash_and_blood_line_and_its_own_paint()
    {
        var textures = new List<byte[]>();
        foreach (var (entry, _) in EnemyLooks.ALL)
        {
            var material = STORE.Value.Load<Material>(SharedBundle.Material("Enemies/" + entry))!;
            Assert.True(material.HasFloat("_Hit") && material.HasFloat("_Height") && material.HasColor("HitColor"), entry);
            Assert.Contains("Blood", material.ShaderName);
            // Compared by content, since two separate arrays with equal pixels would not be equal
            // as references. The entry's own pixels are added only afterwards; added first, they
            // would match themselves.
            Assert.DoesNotContain(textures, t => t.AsSpan().SequenceEqual(material.MainTexture!.Pixels));
            textures.Add(material.MainTexture!.Pixels);
        }
    }

    /// <summary>
    /// The bone name handed on already includes the model, as in "Flavius_BIP Head", because the
    /// gib assets are stored under that full name.
    /// </summary>
    public static TheoryData<string, string> Limbs()
    {
        var data = new TheoryData<string, string>();
        foreach (var m in new[] { "Flavius", "Brutus", "Porcius" })
            foreach (var limb in new[] { "_BIP L Forearm", "_BIP R UpperArm", "_BIP R Thigh", "_BIP Head" })
                data.Add(m, m + limb);
        return data;
    }

    [Theory]
    [MemberData(nameof(Limbs))]
    public void A_gib_is_a_body_with_a_chain_of_drawn_segments_and_a_first_child_for_its_trail(string aModel, string aBone)
    {
        var gib = Load("Effects/Gibs/" + aBone);
        Assert.NotNull(gib.GetComponent<Rigidbody>());
        Assert.NotEmpty(gib.Children);
        // Adds up the vertices along the chain for the range check at the end. The upper bound
        // uses integer division, so a body of 2001 vertices allows a limb of up to 1000.
        int drawn = 0;
        // Follows first children only, starting with the gib itself, and stops at a node without
        // children, where FirstOrDefault gives null. Each node on this line must draw something,
        // including the last; siblings are not visited.
        for (var node = gib; node != null; node = node.Children.FirstOrDefault())
        {
            var mesh = node.GetComponent<MeshRenderer>()?.Mesh;
            Assert.True(mesh is { VertexCount: > 0 }, node.Name);
            drawn += mesh!.VertexCount;
        }
        // The limb is the part of the body cut at its bone, not the whole body.
        Assert.InRange(drawn, 24, EnemyModels.BodyOf(aModel).VertexCount / 2);
    }

    [Fact]
    public void Every_sound_the_enemies_play_is_in_the_bank()
    {
        var bank = new SoundBank();
        var names = new List<string> { "Character/StepLeft", "Character/StepRight", "Character/Flavius/FlaviusTaunt1", "Character/Brutus/BrutusTaunt1",
            "Character/Porcius/PorciusTaunt1", "Effects/AttackBowPull", "Effects/AttackBowRelease", "Effects/AttackBowArrowHit" };
        for (int n = 1; n <= 3; n++)
            names.AddRange(["Character/Melee" + n, "Character/HitFlesh" + n, "Character/HitMetal" + n, "Character/Enemy/HitShield" + n,
                "Character/Scared" + n, "Character/Flavius/FlaviusKamikaze" + n]);
        names.AddRange(["Character/Splatter1", "Character/Splatter2"]);
        // The number of death sounds differs by model, while attacks and hits are the same for all
        // three. That makes 3 + 5 + 9 = 17 names for Flavius and 10 each for Brutus and Porcius.
        foreach (var (m, deaths) in new[] { ("Flavius", 9), ("Brutus", 2), ("Porcius", 2) })
        {
            for (int n = 1; n <= 3; n++) names.Add($"Character/{m}/{m}Attack{n}");
            for (int n = 1; n <= 5; n++) names.Add($"Character/{m}/{m}Hit{n}");
            for (int n = 1; n <= deaths; n++) names.Add($"Character/{m}/{m}Death{n}");
        }
        Assert.DoesNotContain(names, n => !bank.Contains(n));
    }

    [Fact]
    public void The_configured_enemy_entries_wear_what_the_content_builds()
    {
        var shared = new OrderedDictionary<string, DicEntry>();
        TextLoader.LoadText(STORE.Value.Load<TextAsset>(ContentTexts.SHARED_PATH)!.Text, shared, "SharedData.txt");
        // A table without an "Enemies" section has no entries to compare, so the test ends here.
        if (!shared.TryGetValue("Enemies", out var enemies)) return;
        foreach (var (entry, value) in enemies.d)
        {
            var props = value.d;
            string model = props["Model"].s;
            // Skipped before the lookups below, because this model is not among those the checks
            // here cover.
            if (model == "Trex") continue;
            Assert.True(EnemyLooks.ALL.Any(l => l.Material == props["Material"].s), $"{entry}: no material \"Enemies/{props["Material"].s}\"");
            // "None" stands for an empty hand and is accepted before any lookup; other names must
            // resolve to a weapon prefab.
            foreach (var hand in new[] { "RightHandEquip", "LeftHandEquip" })
                Assert.True(props[hand].s == "None" || STORE.Value.Load<ModelAsset>(SharedBundle.Prefab("Weapons/" + props[hand].s)) != null, $"{entry}: no weapon \"{props[hand].s}\"");
            var animator = Load("Characters/" + model).GetComponent<Animator>()!;
            // The table names the clips freely, so they are looked up on the animator of the
            // entry's own model and not in the fixed CLIPS list.
            foreach (var clip in new[] { "Idle", "Run", "Attack" }) Assert.True(animator[props[clip].s] != null, $"{entry}: no clip \"{props[clip].s}\" on {model}");
        }
    }
}
