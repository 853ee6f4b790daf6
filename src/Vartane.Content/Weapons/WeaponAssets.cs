/*
 * Registers the swords and the shield under prefab keys as delayed recipes, so registering builds
 * no geometry. When a model's node is asked for, its recipe reads a lazily built mesh and passes
 * it to Rigid, which wraps it in a node with the one shared material. The other weapon classes
 * pass their meshes through Rigid too, so the material has to be registered before any of their
 * nodes is built.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Weapons;

/// <summary>
/// The basic sword and shield. Both are built in the holding hand's space: the fist closes around the origin's
/// grip, a sword's blade points along -Z and a shield faces -Z.
/// </summary>
public static class WeaponAssets
{
    public const string MATERIAL = "Weapons/WeaponsBasic_Material";
    static readonly Color STEEL = new(0.78f, 0.8f, 0.85f);
    static readonly Color BRONZE = new(0.76f, 0.52f, 0.26f);
    static readonly Color GRIP = new(0.3f, 0.17f, 0.08f);
    static readonly Color WOOD = new(0.6f, 0.14f, 0.09f);

    public static void Register(AssetStore aStore)
    {
        // White, since the colours come from the parts of each mesh.
        aStore.Register(SharedBundle.Material(MATERIAL), () => new Material("WeaponsBasic_Material", Color.White));
        foreach (var blade in BLADES) Sword(aStore, blade);
        var shield = new Lazy<Mesh>(BuildShield);
        aStore.Register(SharedBundle.Prefab("Weapons/ShieldBasic"), () => new ModelAsset("ShieldBasic", () => Rigid("ShieldBasic", shield.Value, aStore)));
        CrateWeaponAssets.Register(aStore);
    }

    /// <summary>
    /// Makes a new node on each call around the caller's mesh; the material is looked up by key at
    /// that moment.
    /// </summary>
    internal static Node Rigid(string aName, Mesh aMesh, AssetStore aStore)
    {
        var node = new Node(aName);
        node.AddComponent(new MeshRenderer { Mesh = aMesh, Material = aStore.Load<Material>(SharedBundle.Material(MATERIAL)) });
        return node;
    }

    /// <summary>The swords the levels hand out: each longer and richer in metal than the last, so a glance tells them apart.</summary>
    sealed record Blade(string Name, float Length, float Width, Color Steel, Color Fittings);

    /// <summary>
    /// Must stay below STEEL and BRONZE: static fields are set in textual order, and above them the
    /// first sword would get default colours.
    /// </summary>
    static readonly Blade[] BLADES =
    {
        new("MeleeSwordBasic", 0.7f, 0.06f, STEEL, BRONZE),
        new("MeleeSwordGladius", 0.78f, 0.075f, new Color(0.86f, 0.88f, 0.93f), new Color(0.55f, 0.56f, 0.6f)),
        new("MeleeSwordChampion", 0.88f, 0.085f, new Color(0.95f, 0.95f, 0.98f), new Color(0.95f, 0.74f, 0.28f)),
    };

    static void Sword(AssetStore aStore, Blade aBlade)
    {
        var mesh = new Lazy<Mesh>(() => BuildSword(aBlade));
        aStore.Register(SharedBundle.Prefab("Weapons/" + aBlade.Name), () => new ModelAsset(aBlade.Name, () =>
        {
            var node = Rigid(aBlade.Name, mesh.Value, aStore);
            // Both trail nodes lie on the grip's line, one near the guard, the other just past the
            // blade's straight part: at -0.86 for length 0.7.
            node.AddChild(new Node("TrailInner") { LocalPosition = new Vector3(0, -0.055f, -0.14f) });
            node.AddChild(new Node("TrailOuter") { LocalPosition = new Vector3(0, -0.055f, -0.16f - aBlade.Length) });
            return node;
        }));
    }

    static Mesh BuildSword(Blade aBlade)
    {
        var b = new MeshBuilder();
        var grip = new Vector3(0, -0.055f, 0);
        // Cylinders stand on +Y; turned by -90 degrees about X they run along -Z.
        var alongBlade = new Vector3(-90, 0, 0);
        // The straight blade starts 0.1 ahead of the grip: length 0.7 puts its middle at -0.45 and
        // its end at -0.8, where the point begins.
        float middle = -0.1f - aBlade.Length / 2f, tip = -0.1f - aBlade.Length;
        var fuller = new Color(aBlade.Steel.r * 0.76f, aBlade.Steel.g * 0.76f, aBlade.Steel.b * 0.76f);
        b.AddSphere(Part.At(grip + new Vector3(0, 0, 0.085f), aBlade.Fittings), 0.026f, 6, 4, false);
        b.AddCylinder(Part.At(grip + new Vector3(0, 0, 0.07f), alongBlade, GRIP), 0.018f, 0.02f, 0.14f, 6);
        b.AddBox(Part.At(grip + new Vector3(0, 0, -0.08f), aBlade.Fittings), new Vector3(0.035f, 0.14f + aBlade.Width, 0.04f));
        // The edges face along the fist's knuckles, the flats to its sides.
        b.AddBox(Part.At(grip + new Vector3(0, 0, middle), aBlade.Steel), new Vector3(0.014f, aBlade.Width, aBlade.Length));
        // Thicker than the blade (0.02 against 0.014), so it shows 0.003 proud on both flats.
        b.AddBox(Part.At(grip + new Vector3(0, 0, middle), fuller), new Vector3(0.02f, 0.012f, aBlade.Length - 0.02f));
        // The scale comes first, flattening the cone across X before it is turned and moved; a
        // 0.06 wide blade gives radius 0.042, squashed to 0.0105.
        b.AddCylinder(new Part(Matrix4x4.CreateScale(0.25f, 1f, 1f) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(alongBlade)) * Matrix4x4.CreateTranslation(grip + new Vector3(0, 0, tip)), aBlade.Steel), aBlade.Width * 0.7f, 0f, 0.1f, 4);
        return b.Build(aBlade.Name);
    }

    static Mesh BuildShield()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(0, 0.07f, -0.08f);
        var facing = new Vector3(-90, 0, 0);
        b.AddCylinder(Part.At(centre, facing, WOOD), 0.31f, 0.31f, 0.035f, 12);
        b.AddArch(Part.At(centre + new Vector3(0, 0, -0.02f), BRONZE), 0.29f, 0.33f, 0.06f, 0f, 360f, 12);
        b.AddSphere(new Part(Matrix4x4.CreateScale(1f, 1f, 0.6f) * Matrix4x4.CreateTranslation(centre + new Vector3(0, 0, -0.04f)), BRONZE), 0.075f, 8, 4, false);
        // A painted bronze cross-band across the face.
        b.AddBox(Part.At(centre + new Vector3(0, 0, -0.037f), new Color(0.85f, 0.7f, 0.35f)), new Vector3(0.58f, 0.05f, 0.008f));
        // Crosses the other band in the same plane; the boss, 0.075 in radius, covers the overlap.
        b.AddBox(Part.At(centre + new Vector3(0, 0, -0.037f), new Color(0.85f, 0.7f, 0.35f)), new Vector3(0.05f, 0.58f, 0.008f));
        return b.Build("ShieldBasic");
    }
}
