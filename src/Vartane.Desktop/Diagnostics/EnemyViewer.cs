using System.Numerics;
using Vartane.Config;
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// The model viewer's enemies: "--armour ENTRY" on an enemy model dresses it as that entry of the configuration's
/// "Enemies" (its material and the equipment in its hands), and "--view-model Enemies" lines every biped entry up side
/// by side, each on its idle.
/// </summary>
static class EnemyViewer
{
    public const string LINEUP = "Enemies";

    public static bool IsEnemy(Node anInstance) => EnemyModels.ALL.Any(m => m.Skeleton.ModelName == anInstance.Name);

    public static void Dress(Node anInstance, AssetStore anAssets, string? anEntry)
    {
        if (!IsEnemy(anInstance) || anEntry == null) return;
        if (!ENTRIES.Value.TryGetValue(anEntry, out var entry))
            throw new ArgumentException($"--armour: no enemy entry \"{anEntry}\"; entries: {string.Join(", ", ENTRIES.Value.Keys)}.");
        var props = entry.d;
        if (props["Model"].s != anInstance.Name) throw new ArgumentException($"--armour: the entry \"{anEntry}\" is a {props["Model"].s}, not a {anInstance.Name}.");
        anInstance.Find(anInstance.Name)!.GetComponent<SkinnedMeshRenderer>()!.Material =
            anAssets.Load<Material>(SharedBundle.Material(EnemyMaterials.PathOf(props["Material"].s)))!.Clone();
        var skeleton = EnemyModels.SkeletonOf(anInstance.Name);
        foreach (var (equipment, hand) in new[] { (props["RightHandEquip"].s, BipedBone.RHand), (props["LeftHandEquip"].s, BipedBone.LHand) })
            if (equipment != "None")
                anInstance.Find(skeleton.PathOf(hand))!.AddChild(anAssets.Load<ModelAsset>(SharedBundle.Prefab("Weapons/" + equipment))!.Instantiate());
    }

    /// <summary>The biped entries of the shipped "Enemies" (the viewer runs without the game, so it reads the text itself).</summary>
    static readonly Lazy<OrderedDictionary<string, DicEntry>> ENTRIES = new(() =>
    {
        var texts = new AssetStore();
        ContentTexts.Register(texts);
        var shared = new OrderedDictionary<string, DicEntry>();
        TextLoader.LoadText(texts.Load<TextAsset>(ContentTexts.SHARED_PATH)!.Text, shared, "SharedData.txt");
        var bipeds = new OrderedDictionary<string, DicEntry>();
        foreach (var (name, entry) in shared["Enemies"].d)
            if (EnemyModels.ALL.Any(m => m.Skeleton.ModelName == entry.d["Model"].s)) bipeds.Add(name, entry);
        return bipeds;
    });

    /// <summary>A cut-off limb is held up in the air, scaled as the game throws it, rather than dropped through the floor.</summary>
    public static void HoldGib(Node anInstance)
    {
        if (anInstance.GetComponent<Rigidbody>() is not { } body || !EnemyModels.ALL.Any(m => anInstance.Name.StartsWith(m.Skeleton.ModelName, StringComparison.Ordinal))) return;
        body.IsKinematic = true;
        anInstance.Position = new Vector3(0, 1f, 0);
        anInstance.LocalScale = new Vector3(1.5f);
    }

    /// <summary>Every entry in a row facing the camera, in the configuration's order, with its idle playing.</summary>
    public static void Lineup(Scene aScene, string? aClip, string? aTime)
    {
        var assets = aScene.Engine.Assets;
        TestProps.Camera(aScene, new Vector3(0.5f, 1.9f, -7.6f), new Vector3(0, 0.95f, 0));
        TestProps.Sun(aScene, new Vector3(45, -30, 0));
        TestProps.Prop(aScene, "Floor", TestProps.Cube(), new Material("Floor", new Color(0.75f, 0.65f, 0.48f)), new Vector3(0, -0.05f, 0), new Vector3(16, 0.1f, 8));
        int count = ENTRIES.Value.Count;
        for (int i = 0; i < count; i++)
        {
            var (name, entry) = ENTRIES.Value.GetAt(i);
            var enemy = assets.Load<ModelAsset>(SharedBundle.Prefab("Characters/" + entry.d["Model"].s))!.Instantiate();
            aScene.Add(enemy);
            enemy.Position = new Vector3(i * 1.3f - (count - 1) / 2f * 1.3f, 0, 0);
            Dress(enemy, assets, name);
            enemy.LocalScale = new Vector3(entry.d["Size"].f);
            var animator = enemy.GetComponent<Animator>()!;
            animator.Play(aClip ?? "Idle1");
            var state = animator[aClip ?? "Idle1"] ?? throw new ArgumentException($"--clip: no clip \"{aClip}\".");
            state.WrapMode = WrapMode.Loop;
            state.Time = i * 0.23f;
            ModelViewer.Hold(state, aTime);
        }
    }
}
