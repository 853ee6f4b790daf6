/*
 * Checks the Globals and shared trees against tables of expected keys and types, and checks that
 * names used in one section exist in another. Problems makes one ConfigChecker for each tree, and
 * the private methods walk the sections and let the checker gather what is wrong, so one pass can
 * report many problems. Nothing is thrown here for a problem found: Data.Init turns a list that is
 * not empty into an exception. The tables repeat keys that the reading code spells out itself, so
 * a key added there needs its row here to be checked at start-up.
 */
using Vartane.Config;
using Vartane.Pickups;
using T = Vartane.Config.DicEntry.EntryType;

namespace Vartane.State;

/// <summary>
/// Every key the game reads from its two texts, checked at start-up: a key the game would only meet in play (an enemy
/// kind's tuning at its first spawn, a wave twenty minutes in) fails here, naming file, line and key, instead of
/// failing in the middle of a fight. Names that point at other entries (an enemy set's enemies, a wave's sets and
/// crates, a level's weapons) must name entries that exist.
/// </summary>
public static class DataCheck
{
    /// <summary>
    /// Data.CopyFromGlobalsToData and its GameData counterpart index these keys directly and would
    /// throw on a missing one; this table holds the strings, the next two the whole numbers and the
    /// switches.
    /// </summary>
    static readonly string[] GLOBAL_NAMES = ["VersionNumber", "Scene", "Branding", "Platform", "RightHandEquip", "LeftHandEquip", "HelmEquip"];
    static readonly string[] GLOBAL_WHOLES = ["Level", "FullScreenWidth", "FullScreenHeight", "TargetFrameRate", "Highscore", "PlayerLevel", "KillsProgress", "NumPlays"];
    static readonly string[] GLOBAL_SWITCHES = ["LoadUserData", "SFX", "Music", "HighDetails", "NoGore", "ClickLinks", "Splash", "UserLoggedIn", "Debug", "Cheats", "UseAssetBundles"];

    /// <summary>
    /// In this and the following tables a row pairs a key with the entry type it must have. The
    /// type belongs to the section, not to the key: Health is INT for characters, levels and
    /// crates, but FLOAT for enemies.
    /// </summary>
    static readonly (string Key, T Type)[] PLAYER_CHARACTER =
        [("CollisionRadius", T.FLOAT), ("Material", T.STRING), ("Model", T.STRING), ("Health", T.INT), ("MoveSpeed", T.FLOAT), ("FurySpeed", T.FLOAT)];
    static readonly (string Key, T Type)[] PLAYER_LEVEL =
        [("Health", T.INT), ("Material", T.STRING), ("Helmet", T.STRING), ("RightEquip", T.STRING), ("LeftEquip", T.STRING), ("ChargeSpeed", T.FLOAT), ("KillsRequired", T.INT)];
    static readonly (string Key, T Type)[] WEAPON =
        [("HitRadius", T.FLOAT), ("Damage", T.FLOAT), ("HitAmount", T.INT), ("Gib", T.BOOL), ("IntroEffect", T.STRING), ("Effect", T.STRING), ("DestroyEffect", T.STRING)];
    /// <summary>
    /// Asked for on top of the WEAPON fields, for weapons whose name starts with "Shield".
    /// </summary>
    static readonly (string Key, T Type)[] SHIELD = [("Speed", T.FLOAT), ("JumpVelocity", T.FLOAT)];
    static readonly (string Key, T Type)[] ENEMY =
    [
        ("Model", T.STRING), ("Type", T.STRING), ("Health", T.FLOAT), ("Score", T.INT), ("MoveSpeed", T.FLOAT), ("AttackSpeed", T.FLOAT),
        ("Material", T.STRING), ("Wait", T.FLOAT), ("CollisionRadius", T.FLOAT), ("Size", T.FLOAT), ("RightHandEquip", T.STRING),
        ("LeftHandEquip", T.STRING), ("GreetSound", T.STRING), ("SpawnSound", T.STRING), ("Idle", T.STRING), ("Run", T.STRING), ("Attack", T.STRING),
        ("WindUp", T.FLOAT),
    ];
    static readonly (string Key, T Type)[] CRATE = [("Health", T.INT), ("Lifetime", T.FLOAT)];
    static readonly (string Key, T Type)[] MISC =
    [
        ("MusicVolume", T.FLOAT), ("MusicPauseVolume", T.FLOAT), ("EnemyIntroTime", T.FLOAT), ("RageModeLength", T.FLOAT), ("FuryModeLength", T.FLOAT),
        ("GoldScore", T.INT), ("DiamondScore", T.INT), ("RubyScore", T.INT), ("BombRadius", T.FLOAT), ("BombSpeed", T.FLOAT), ("BombDamage", T.FLOAT),
    ];
    /// <summary>The camera's shots: each gate's introduction, plain and for the boss, and the fixed ones.</summary>
    static readonly string[] PLACED_SHOTS = ["Equip", "SpawnPointA", "SpawnPointB", "SpawnPointC", "SpawnPointATrex", "SpawnPointBTrex", "SpawnPointCTrex"];
    /// <summary>
    /// The gate letters a wave item may name after its colon; the comparison is exact, so "a" is
    /// refused.
    /// </summary>
    static readonly string[] GATES = ["A", "B", "C"];

    /// <summary>Every problem of both texts, each as "file:line: what is wrong"; empty when the game can read all it needs.</summary>
    public static List<string> Problems(OrderedDictionary<string, DicEntry> aGlobals, string aGlobalsName,
        OrderedDictionary<string, DicEntry> aShared, string aSharedName)
    {
        var globals = new ConfigChecker(aGlobalsName, aGlobals);
        pGlobals(globals);
        var shared = new ConfigChecker(aSharedName, aShared);
        pShared(shared);
        // Both trees are checked in full before the lists are joined, so problems in Globals do
        // not hide those in the shared text.
        return globals.problems.Concat(shared.problems).ToList();
    }

    static void pGlobals(ConfigChecker c)
    {
        // Top-level keys have no enclosing entry, hence the null owner and the empty description.
        foreach (var key in GLOBAL_NAMES) c.Value(c.tree, null, "", key, T.STRING);
        foreach (var key in GLOBAL_WHOLES) c.Value(c.tree, null, "", key, T.INT);
        foreach (var key in GLOBAL_SWITCHES) c.Value(c.tree, null, "", key, T.BOOL);
        // The item's type is tested before its string is read. Each name must itself be a
        // top-level key of this tree: "SFX" passes because Globals has an SFX entry.
        if (c.Value(c.tree, null, "", "SaveList", T.LIST))
            foreach (var name in c.tree["SaveList"].l)
                if (c.OfType(name, "a SaveList item", T.STRING) && !c.tree.ContainsKey(name.s)) c.Problem(name, "SaveList names " + name.s + ", which is not a setting");
        if (c.Value(c.tree, null, "", "MedalProgression", T.DICT))
            pNumbered(c, c.tree["MedalProgression"].d, c.tree["MedalProgression"], "MedalProgression", "Medal", pMedalCount,
                (name, entry) => c.OfType(entry, "MedalProgression's " + name, T.INT));
    }

    /// <summary>
    /// The order matters where sections refer to each other: weapons are fetched before player
    /// levels, inputs before players, enemies before sets, and sets, crates and pickups before
    /// waves. A section that could not be fetched stays null, and the checks of names pointing into
    /// it are then skipped, so one missing section does not bring a problem for every name that
    /// uses it.
    /// </summary>
    static void pShared(ConfigChecker c)
    {
        if (c.Section("Loading") is { } loading)
            foreach (var key in new[] { "BarDuration", "SplashDuration" }) c.Value(loading, c.tree["Loading"], "Loading", key, T.FLOAT);
        if (c.Section("Misc") is { } misc)
            foreach (var (key, type) in MISC) c.Value(misc, c.tree["Misc"], "Misc", key, type);

        var weapons = c.Section("PlayerWeapon");
        pEntries(c, weapons, "weapon", (name, entry, fields) =>
        {
            pFields(c, fields, entry, "weapon " + name, WEAPON);
            c.Numbers(fields, entry, "weapon " + name, "TrailColor", 4);
            if (name.StartsWith("Shield", StringComparison.Ordinal)) pFields(c, fields, entry, "shield " + name, SHIELD);
        });
        if (c.Section("PlayerCharacter") is { } characters)
        {
            // Player1 is required by name, whatever other characters the section holds; the next
            // line then checks the fields of all entries.
            c.Key(characters, c.tree["PlayerCharacter"], "PlayerCharacter", "Player1");
            pEntries(c, characters, "player character", (name, entry, fields) => pFields(c, fields, entry, "player character " + name, PLAYER_CHARACTER));
        }
        // The section's own size is the count, so the numbers must run without a gap. With Level1,
        // Level2 and Level4 the count is 3: Level3 is asked for and found missing, and Level4's
        // fields are not looked at.
        if (c.Section("PlayerLevel") is { } levels)
            pNumbered(c, levels, c.tree["PlayerLevel"], "PlayerLevel", "Level", levels.Count, (name, entry) =>
            {
                // Leaves only this level's check; pNumbered goes on with the next number.
                if (c.Fields(entry, "player level " + name) is not { } fields) return;
                pFields(c, fields, entry, "player level " + name, PLAYER_LEVEL);
                foreach (var hand in new[] { "RightEquip", "LeftEquip" })
                    pNamed(c, fields, hand, weapons, "player level " + name + "'s " + hand, "PlayerWeapon");
            });

        var inputs = c.Section("Input");
        pEntries(c, inputs, "input set", (name, entry, fields) => c.Value(fields, entry, "input set " + name, "Type", T.STRING));
        pEntries(c, c.Section("Player"), "player", (name, entry, fields) =>
        {
            // Without a usable list there is nothing to walk, so only this player's check ends
            // here.
            if (!c.Value(fields, entry, "player " + name, "Input", T.LIST)) return;
            // In play AddInputSet would merely log an unknown set and leave the player with fewer;
            // reported here, it stops the start-up.
            foreach (var set in fields["Input"].l)
                if (c.OfType(set, "player " + name + "'s input set", T.STRING) && inputs != null && !inputs.ContainsKey(set.s))
                    c.Problem(set, "player " + name + " reads input set " + set.s + ", which is not in Input");
        });

        pCamera(c);
        // Each step needs the one before it, so the chain stops at the first part that is absent
        // and the colours are checked only when the whole path exists.
        if (c.Section("AmbientStyle") is { } styles && c.Key(styles, c.tree["AmbientStyle"], "AmbientStyle", "Level1") is { } style
            && c.Fields(style, "AmbientStyle Level1") is { } fog)
        {
            c.Numbers(fog, style, "AmbientStyle Level1", "FC", 3);
            c.Numbers(fog, style, "AmbientStyle Level1", "BFC", 3);
        }
        if (c.Section("Medals") is { } medals)
            pNumbered(c, medals, c.tree["Medals"], "Medals", "Medal", pMedalCount, (name, entry) =>
            {
                if (c.Fields(entry, "trophy " + name) is { } fields) c.Value(fields, entry, "trophy " + name, "Data", T.INT);
            });

        var enemies = c.Section("Enemies");
        pEntries(c, enemies, "enemy kind", (name, entry, fields) => pFields(c, fields, entry, "enemy kind " + name, ENEMY));
        var sets = c.Section("EnemySet");
        if (sets != null)
            foreach (var (name, entry) in sets)
                if (c.OfType(entry, "enemy set " + name, T.LIST))
                    foreach (var item in entry.l) pSetItem(c, item, name, enemies);

        var crates = c.Section("CratesData");
        pEntries(c, crates, "crate kind", (name, entry, fields) => pFields(c, fields, entry, "crate kind " + name, CRATE));
        var pickups = c.Section("PickupByType");
        // An empty list has the right type, so its count needs a test of its own; the type test
        // comes first because only a list entry has items to count.
        if (pickups != null)
            foreach (var (name, entry) in pickups)
                if (c.OfType(entry, "PickupByType " + name, T.LIST) && entry.l.Count == 0) c.Problem(entry, "PickupByType " + name + " lists no pickup");
        if (c.Section("Waves") is { } waves)
        {
            // Only Wave1 is required by name. Unlike player levels, the other waves are not held
            // to an unbroken numbering.
            c.Key(waves, c.tree["Waves"], "Waves", "Wave1");
            foreach (var (name, entry) in waves)
                if (c.OfType(entry, "wave " + name, T.LIST))
                    foreach (var item in entry.l) pWaveItem(c, item, name, sets, crates, pickups);
        }
    }

    static void pCamera(ConfigChecker c)
    {
        if (c.Section("Camera") is not { } shots) return;
        var owner = c.tree["Camera"];
        // Default needs an offset and a look-at point, the placed shots a position and a rotation,
        // while Menu and Intro are checked for FoV alone.
        foreach (var name in new[] { "Default", "Menu", "Intro" }.Concat(PLACED_SHOTS))
        {
            // A shot that is missing or is no dictionary is skipped, and the remaining shots are
            // still checked.
            if (c.Key(shots, owner, "Camera", name) is not { } shot || c.Fields(shot, "camera shot " + name) is not { } fields) continue;
            c.Value(fields, shot, "camera shot " + name, "FoV", T.FLOAT);
            if (name == "Default")
            {
                c.Numbers(fields, shot, "camera shot Default", "Offset", 3);
                c.Numbers(fields, shot, "camera shot Default", "LookAt", 3);
            }
            else if (PLACED_SHOTS.Contains(name))
            {
                c.Numbers(fields, shot, "camera shot " + name, "Position", 3);
                c.Numbers(fields, shot, "camera shot " + name, "Rotation", 3);
            }
        }
    }

    static void pSetItem(ConfigChecker c, DicEntry anItem, string aSet, OrderedDictionary<string, DicEntry>? anEnemies)
    {
        // A whole number in a set names no enemy, so there is nothing to look up and its value is
        // not checked.
        if (anItem.type == T.INT) return;
        if (!c.OfType(anItem, "an item of enemy set " + aSet, T.STRING)) return;
        if (anEnemies != null && !anEnemies.ContainsKey(anItem.s)) c.Problem(anItem, "enemy set " + aSet + " names " + anItem.s + ", which is not in Enemies");
    }

    /// <summary>
    /// A wave item takes one of four forms: a whole number, the WAIT_CLEAR word, a crate or a set
    /// sent through a gate. They are tested in that order and each test returns, so the later steps
    /// can rely on a string of exactly two parts.
    /// </summary>
    static void pWaveItem(ConfigChecker c, DicEntry anItem, string aWave, OrderedDictionary<string, DicEntry>? aSets,
        OrderedDictionary<string, DicEntry>? aCrates, OrderedDictionary<string, DicEntry>? aPickups)
    {
        if (anItem.type == T.INT) return;
        if (!c.OfType(anItem, "an item of wave " + aWave, T.STRING)) return;
        // Tested before the split, so the word need not have the two-part form asked for below.
        if (anItem.s == Enemies.WaveManager.WAIT_CLEAR) return;
        var parts = anItem.s.Split(':');
        // A string without a colon gives one part and "a:b:c" gives three; both are refused. "a:"
        // does give two parts, and its empty gate is caught at the end.
        if (parts.Length != 2)
        {
            c.Problem(anItem, "wave " + aWave + ": " + anItem.s + " must be <set>:<gate>, Crate:<kind> or " + Enemies.WaveManager.WAIT_CLEAR);
            return;
        }
        if (parts[0] == "Crate")
        {
            // The prefix is put back without the colon: "Crate:X" is looked up as "CrateX", and
            // that same key must stand in both CratesData and PickupByType. The second lookup runs
            // only when the first finds no fault, so a crate item brings one problem at most.
            var kind = "Crate" + parts[1];
            if (aCrates != null && !aCrates.ContainsKey(kind)) c.Problem(anItem, "wave " + aWave + " throws " + anItem.s + ", but CratesData has no " + kind);
            else if (aPickups != null && !aPickups.ContainsKey(kind)) c.Problem(anItem, "wave " + aWave + " throws " + anItem.s + ", but PickupByType has no " + kind);
            // Keeps a crate from being read below as a set called "Crate" with its kind as the
            // gate.
            return;
        }
        // The set and the gate are judged separately, so an item with both wrong brings two
        // problems.
        if (aSets != null && !aSets.ContainsKey(parts[0])) c.Problem(anItem, "wave " + aWave + " sends " + parts[0] + ", which is not in EnemySet");
        if (!GATES.Contains(parts[1])) c.Problem(anItem, "wave " + aWave + " sends " + parts[0] + " through gate " + parts[1] + "; the gates are A, B and C");
    }

    /// <summary>Each entry of the section must be a dictionary; the check runs on its fields.</summary>
    static void pEntries(ConfigChecker c, OrderedDictionary<string, DicEntry>? aSection, string aWhat,
        Action<string, DicEntry, OrderedDictionary<string, DicEntry>> aCheck)
    {
        // Callers pass the result of Section straight in, so a null section is accepted and simply
        // has no entries to check.
        if (aSection == null) return;
        foreach (var (name, entry) in aSection)
            if (c.Fields(entry, aWhat + " " + name) is { } fields) aCheck(name, entry, fields);
    }

    static void pFields(ConfigChecker c, OrderedDictionary<string, DicEntry> aFields, DicEntry anEntry, string aWhat, (string Key, T Type)[] aKeys)
    {
        foreach (var (key, type) in aKeys) c.Value(aFields, anEntry, aWhat, key, type);
    }

    /// <summary>Entries Prefix1 to PrefixN, all there (the game reads them by number).</summary>
    static void pNumbered(ConfigChecker c, OrderedDictionary<string, DicEntry> anOwner, DicEntry anOwnerEntry, string aWhat, string aPrefix,
        int aCount, Action<string, DicEntry> aCheck)
    {
        // Counts from 1 up to and including aCount: a count of 3 asks for Prefix1, Prefix2 and
        // Prefix3. A missing one gets no field check, and the loop goes on.
        for (int n = 1; n <= aCount; n++)
            if (c.Key(anOwner, anOwnerEntry, aWhat, aPrefix + n) is { } entry) aCheck(aPrefix + n, entry);
    }

    static void pNamed(ConfigChecker c, OrderedDictionary<string, DicEntry> aFields, string aKey, OrderedDictionary<string, DicEntry>? aTargets,
        string aWhat, string aTargetSection)
    {
        // Stays silent when the field is absent or not a string, because pFields has already asked
        // for it with its type; this adds only the lookup in the target section.
        if (aTargets != null && aFields.TryGetValue(aKey, out var name) && name.type == T.STRING && !aTargets.ContainsKey(name.s))
            c.Problem(name, aWhat + " is " + name.s + ", which is not in " + aTargetSection);
    }

    /// <summary>
    /// Taken from the enum, so a new medal at once requires one more numbered entry in both
    /// MedalProgression and Medals: five members ask for Medal1 to Medal5.
    /// </summary>
    static int pMedalCount => Enum.GetValues<MedalsManager.Medal>().Length;
}
