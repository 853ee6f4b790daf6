/*
 * Checks that the names the fight puts together at run time lead to content that is really
 * registered, so that a renamed or forgotten asset fails here and not in mid-fight. One asset
 * store and one parsed copy of the shared data are built once, statically, and read by the tests.
 * Sounds are looked up in the sound bank and effects in the store by prefab path. Weapons are
 * found by walking the PlayerWeapon table, so a new row is tested without a change to the test.
 */
using Vartane.Config;
using Vartane.Content;
using Vartane.Content.Audio;
using Vartane.Platform;

namespace Vartane.Tests.Player;

/// <summary>Everything the fighter's fight loads by a name it builds: each exists in the shipped content.</summary>
public sealed class FighterContentTests
{
    /// <summary>
    /// Must stay above SHARED: static initialisers run in the order they are written, and pShared
    /// reads the shared text out of this store.
    /// </summary>
    static readonly AssetStore STORE = pStore();
    static readonly OrderedDictionary<string, DicEntry> SHARED = pShared();

    static AssetStore pStore()
    {
        var store = new AssetStore();
        ContentRegistry.RegisterAll(store);
        return store;
    }

    static OrderedDictionary<string, DicEntry> pShared()
    {
        var shared = new OrderedDictionary<string, DicEntry>();
        TextLoader.LoadText(STORE.Load<TextAsset>(ContentTexts.SHARED_PATH)!.Text, shared, "SharedData.txt");
        return shared;
    }

    /// <summary>
    /// Counts from 1, as the asset names do: Numbered("BloodHit", 4) gives BloodHit1 to BloodHit4.
    /// </summary>
    static IEnumerable<string> Numbered(string aName, int aCount) => Enumerable.Range(1, aCount).Select(n => aName + n);

    [Fact]
    public void Every_sound_of_the_fight_is_in_the_bank()
    {
        var bank = new SoundBank();
        var names = Numbered("Character/Melee", 3).Concat(Numbered("Character/Zaduzu/ZaduzuAttack", 5))
            .Concat(Numbered("Character/Zaduzu/ZaduzuHit", 3)).Concat(Numbered("Character/HitFlesh", 3))
            .Concat(Numbered("Character/HitMetal", 3)).Concat(Numbered("Character/Death", 4)).Concat(Numbered("Character/Splatter", 2))
            .Concat(Numbered("Effects/SpecialWeaponWhoosh", 3));
        Assert.All(names, n => Assert.True(bank.Contains(n), n));
    }

    [Fact]
    public void Every_effect_of_the_fight_is_built()
    {
        var effects = new[]
        {
            "SwordCharge", "SwordChargeStrike", "ShieldCharge", "ShieldChargeHold", "ShieldChargeRelease", "ShockwaveEdge", "ShieldHit1",
            "WeaponOnFire", "CharacterOnFire", "PlayerDash", "RagePickup", "FuryPickup", "HealthPickup", "HealthMode",
            "PickupWeapon", "PickupShield", "WeaponShieldDownGrade",
        }.Concat(Numbered("BloodHit", 4));
        Assert.All(effects, e => Assert.True(STORE.Contains(SharedBundle.Prefab("Effects/" + e)), e));
    }

    /// <summary>Every weapon and shield of the table has its model, its effects, and, for weapons, both trail edges.</summary>
    [Fact]
    public void Every_entry_of_the_weapon_table_is_built_with_its_effects()
    {
        foreach (var (name, entry) in SHARED["PlayerWeapon"].d)
        {
            var model = STORE.Load<ModelAsset>(SharedBundle.Prefab("Weapons/" + name))?.Instantiate();
            Assert.True(model != null, name);
            // Entries are told apart by the prefix of their name alone, so a shield named
            // otherwise would be asked for trail edges.
            if (!name.StartsWith("Shield"))
            {
                Assert.NotNull(model!.Find("TrailInner"));
                Assert.NotNull(model.Find("TrailOuter"));
            }
            foreach (var key in new[] { "IntroEffect", "Effect", "DestroyEffect" })
            {
                // The three keys must be present in every row, since a missing one throws; a row
                // without an effect says None.
                var effect = entry.d[key].s;
                Assert.True(effect == "None" || STORE.Contains(SharedBundle.Prefab("Effects/Weapons/" + effect)), $"{name} {key} {effect}");
            }
        }
        Assert.NotNull(STORE.Load<Material>(SharedBundle.Material("Weapons/WeaponsDeluxe_Material")));
        Assert.NotNull(STORE.Load<Material>(SharedBundle.Material("Weapons/Shotgun_Material")));
        Assert.NotNull(STORE.Load<ModelAsset>(SharedBundle.Prefab("Weapons/RangedArrowFly")));
    }
}
