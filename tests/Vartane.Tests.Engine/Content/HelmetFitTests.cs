/*
 * Checks the shipped player level table and the fit of the helmets. The first test parses the
 * table from the registered text asset and follows each level to its material and helmet, with the
 * armour compared to what the level's health calls for. The second hangs each helmet on the
 * fighter's head bone, measures the box around its vertices and compares that box with the size of
 * the skull. Both start from NewStore, which registers texts, characters and helmets together.
 */
using System.Numerics;
using Vartane.Config;
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Content.Helmets;
using Vartane.Platform;

namespace Vartane.Tests.Content;

/// <summary>The shipped level table against the assets it names, and every helmet on the fighter's head as the game hangs it.</summary>
public class HelmetFitTests
{
    const string HEAD = "ZaduzuRoot/Zaduzu_BIP/Zaduzu_BIP Pelvis/Zaduzu_BIP Spine/Zaduzu_BIP Spine1/Zaduzu_BIP Neck/Zaduzu_BIP Head";
    /// <summary>The armour of each maximum health, as the player's armour table lists it.</summary>
    static readonly string[] ARMOURINDEX = ["", "PlayerCharacterNaked", "PlayerCharacterNaked", "PlayerCharacterNaked", "PlayerCharacterTunicBeige",
        "PlayerCharacterLeather", "PlayerCharacterRomanGreen", "PlayerCharacterImperial", "PlayerCharacterSpartan", "PlayerCharacterCatalan", "PlayerCharacterOlympic"];

    static AssetStore NewStore()
    {
        var store = new AssetStore();
        ContentTexts.Register(store);
        CharacterAssets.Register(store);
        HelmetAssets.Register(store);
        return store;
    }

    static OrderedDictionary<string, DicEntry> ShippedLevels(AssetStore aStore)
    {
        var shared = new OrderedDictionary<string, DicEntry>();
        TextLoader.LoadText(aStore.Load<TextAsset>(ContentTexts.SHARED_PATH)!.Text, shared, "SharedData.txt");
        return shared["PlayerLevel"].d;
    }

    [Fact]
    public void Every_level_names_a_material_and_helmet_that_exist_and_an_armour_that_matches_its_health()
    {
        var store = NewStore();
        var levels = ShippedLevels(store);
        // Compares names in table order, so the levels must run from Level1 without a gap. A table
        // with Level1 and Level3 fails at the second name, where Level2 is expected.
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(n => "Level" + n), levels.Keys);
        foreach (var (name, entry) in levels)
        {
            var level = entry.d;
            int health = level["Health"].i;
            Assert.True(level["KillsRequired"].i > 0, name);
            string material = level["Material"].s;
            Assert.NotNull(store.Load<Material>(SharedBundle.Material("Player/" + material)));
            // Cuts the nine characters of "_Material" off the end.
            // "PlayerCharacterLeather_Material" becomes "PlayerCharacterLeather", which stands at
            // index 5, so that level must have a health of 5. A health outside 0 to 10 throws
            // here.
            Assert.Equal(ARMOURINDEX[health], material[..^9]);
            string helmet = level["Helmet"].s;
            // "None" means a bare head and needs no asset.
            Assert.True(helmet == "None" || store.Load<ModelAsset>(SharedBundle.Prefab("Helmets/" + helmet)) != null, name + " " + helmet);
            Assert.False(string.IsNullOrEmpty(level["RightEquip"].s));
            Assert.False(string.IsNullOrEmpty(level["LeftEquip"].s));
        }
    }

    /// <summary>
    /// Taken from the helmet list itself, so a helmet added there gets its own case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Helmets() => new(HelmetModels.ALL.Select(h => h.Name));

    [Theory]
    [MemberData(nameof(Helmets))]
    public void A_helmet_hung_on_the_head_covers_the_skull_level_and_stays_near_it(string aHelmet)
    {
        var store = NewStore();
        var zaduzu = store.Load<ModelAsset>(SharedBundle.Prefab("Characters/Zaduzu"))!.Instantiate();
        var head = zaduzu.Find(HEAD)!;
        var helmet = store.Load<ModelAsset>(SharedBundle.Prefab("Helmets/" + aHelmet))!.Instantiate();
        // Attached first, so that the local position and rotation set next count from the head
        // bone, whatever placement the helmet had before.
        head.AddChild(helmet);
        helmet.LocalPosition = Vector3.Zero;
        helmet.LocalRotation = MathUtil.FromEuler(0, 0, 5);

        // Starts at the opposite extremes so that the first vertex sets both corners. A helmet
        // without vertices keeps these values and fails the height check.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in helmet.GetComponentsInChildren<MeshRenderer>())
            foreach (var p in renderer.Mesh!.Positions)
            {
                // Only the head's position is taken off, not its rotation, so the extents run
                // along the world axes with the bone as origin.
                var local = Vector3.Transform(p, renderer.Node.WorldMatrix) - head.Position;
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }

        // The skull and hair reach 0.255 above the head bone, 0.115 to either side, 0.125 forward and 0.14 back.
        float top = 2f * BipedProportions.Fighter.HeadSize + 0.005f;
        // With top at 0.255 the helmet must rise above that and also reach below 0.155, so a cap
        // floating over the skull fails.
        Assert.True(max.Y > top && min.Y < top - 0.1f, $"{aHelmet} spans {min.Y:0.000}..{max.Y:0.000} in height");
        Assert.True(min.X < -0.115f && max.X > 0.115f, $"{aHelmet} spans {min.X:0.000}..{max.X:0.000} across");
        Assert.True(min.Z < -0.12f && max.Z > 0.14f, $"{aHelmet} spans {min.Z:0.000}..{max.Z:0.000} front to back");
        // The sum is twice the offset of the middle. A span of -0.150 to 0.156 gives 0.006 and
        // passes; -0.150 to 0.162 gives 0.012 and fails.
        Assert.True(MathF.Abs(min.X + max.X) < 0.01f, $"{aHelmet} leans to one side: {min.X:0.000}..{max.X:0.000}");
        // The checks above set the least a helmet must cover; this one sets the most. To either
        // side, for instance, it has to end between 0.115 and 0.2.
        Assert.True(min.X > -0.2f && max.X < 0.2f && min.Y > -0.16f && max.Y < 0.46f && min.Z > -0.3f && max.Z < 0.32f,
            $"{aHelmet} reaches {min} to {max} from the head bone");
    }
}
