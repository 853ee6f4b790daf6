/*
 * Fills an asset store with bare enemy content, so that code under test can load characters, gibs,
 * materials, weapons and effects by their shared-bundle paths. Register is the way in: it walks
 * the name tables and stores, for each prefab path, a ModelAsset whose builder (Biped, Gib, Mesh
 * or Effect) makes a new node tree when called, while each material is stored ready made. CLIPS
 * feeds both the animator in Biped and Length, so a test's timings and the animator's clips come
 * from the same numbers.
 */
using System.Numerics;
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Platform;

namespace Vartane.Tests.Enemies;

/// <summary>
/// Small stand-ins for the enemy content: a biped with the bone chain and every clip the controller asks for (no
/// keys, only lengths), a flat material per entry, and plain nodes for weapons, projectiles, gibs and effects.
/// </summary>
static class EnemyTestModels
{
    public static readonly string[] MODELS = { "Flavius", "Brutus", "Porcius" };
    public static readonly string[] ENTRIES =
        { "Soldier", "SoldierVeteran", "SoldierElite", "Brute", "ShieldBearer", "Scared", "Kamikaze", "Archer", "Thrower" };

    /// <summary>Clip lengths in seconds, chosen apart so timings can be told from each other.</summary>
    public static readonly (string Name, float Length)[] CLIPS =
    {
        ("Attack1", 1.0f), ("Attack1Hold", 0.5f), ("AttackFail", 0.6f), ("HitBackwards", 0.8f), ("HitBackwardsCombo1", 0.7f),
        ("IdleGreet", 2.0f), ("Taunt1", 1.5f), ("Taunt2", 1.2f), ("Idle1", 2.0f), ("Idle2", 2.2f), ("Run", 0.8f),
        ("RunScared", 0.8f), ("Attack2", 0.9f), ("AttackBowPull", 1.0f), ("AttackBowRelease", 0.6f), ("AttackJavelin", 1.2f),
        ("Burning", 2.0f), ("Die1", 1.5f), ("Die2", 1.5f), ("Die3", 1.5f), ("Die4", 1.5f),
    };

    /// <summary>
    /// Throws when no clip has the name, so a misspelt one fails the test at once instead of timing
    /// it with zero.
    /// </summary>
    public static float Length(string aClip) => CLIPS.First(c => c.Name == aClip).Length;

    public static void Register(AssetStore aStore)
    {
        foreach (var model in MODELS)
        {
            aStore.Register(SharedBundle.Prefab("Characters/" + model), new ModelAsset(model, () => Biped(model)));
            foreach (var bone in new[] { BipedBone.LForearm, BipedBone.RUpperArm, BipedBone.RThigh, BipedBone.Head })
            {
                // The same name as the bone's node in Biped: model name plus bone suffix. Three
                // models with these four bones make twelve gib prefabs.
                string name = model + BipedSkeleton.Suffix(bone);
                aStore.Register(SharedBundle.Prefab("Effects/Gibs/" + name), new ModelAsset(name, () => Gib(name)));
            }
        }
        foreach (var entry in ENTRIES)
            aStore.Register(SharedBundle.Material("Enemies/" + entry), new Material(entry, Color.White));
        // The node takes the part after the slash, so "Weapons/EnemySword" builds a node called
        // "EnemySword", while the asset itself keeps the whole path as its name.
        foreach (var prop in new[] { "Weapons/EnemySword", "Weapons/EnemyBuckler", "Weapons/EnemyAxe", "Weapons/EnemyClub",
                     "Weapons/EnemyTowerShield", "Weapons/EnemyBomb", "Weapons/EnemyBow", "Weapons/EnemyJavelin",
                     "Weapons/RangedArrowFly", "Weapons/RangedJavelinHeavyFly" })
            aStore.Register(SharedBundle.Prefab(prop), new ModelAsset(prop, () => Mesh(prop[(prop.IndexOf('/') + 1)..])));
        foreach (var effect in new[] { "Effects/DirtDust", "Effects/SparksHit", "Effects/CharacterOnFire", "Effects/GibTrail",
                     "Effects/BloodHit1", "Effects/BloodHit2", "Effects/BloodHit3", "Effects/BloodHit4",
                     "Effects/GutHit1", "Effects/GutHit2", "Effects/GutHit3", "Effects/GutHit4" })
            aStore.Register(SharedBundle.Prefab(effect), new ModelAsset(effect, () => Effect(effect[(effect.LastIndexOf('/') + 1)..])));
    }

    static Node Biped(string aModel)
    {
        var root = new Node(aModel);
        var nodes = new Dictionary<BipedBone, Node>();
        // BONES must list a parent before its children, since the lookup of a parent not yet made
        // would throw. A bone without a parent hangs from the root.
        foreach (var bone in BipedSkeleton.BONES)
        {
            var node = new Node(aModel + BipedSkeleton.Suffix(bone));
            nodes[bone] = node;
            var parent = BipedSkeleton.Parent(bone);
            (parent == null ? root : nodes[parent.Value]).AddChild(node);
            // Keeps the joints apart: each lies 0.1 along y from its parent, so the third bone of
            // a chain is 0.3 from the root.
            node.LocalPosition = new Vector3(0f, 0.1f, 0f);
        }
        root.AddChild(Mesh(aModel));
        var animator = root.AddComponent<Animator>();
        foreach (var (name, length) in CLIPS) animator.AddClip(new AnimationClip(name, length, Array.Empty<NodeTrack>()));
        return root;
    }

    static Node Mesh(string aName)
    {
        var node = new Node(aName);
        node.AddComponent(new MeshRenderer { Material = new Material(aName, Color.White) });
        return node;
    }

    static Node Gib(string aName)
    {
        var root = new Node(aName);
        var piece = Mesh(aName + "Piece");
        root.AddChild(piece);
        // The body is on the child piece, not on the root, so a lookup on the root node alone does
        // not meet it.
        piece.AddComponent<Rigidbody>();
        return root;
    }

    static Node Effect(string aName)
    {
        var root = new Node(aName);
        var child = new Node(aName + "Particles");
        root.AddChild(child);
        child.AddComponent(new ParticleEmitter { Duration = 0.5f, Loop = false });
        return root;
    }
}
