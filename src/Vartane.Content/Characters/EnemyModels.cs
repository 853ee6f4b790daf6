using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// The three enemy bodies: Flavius, the common soldier a little slighter than the fighter, and the two heavies,
/// Brutus (tall, broad-shouldered, armoured) and Porcius (short, thick-limbed, pot-bellied). Each is the fighter's biped
/// under its own name with its own proportions, headgear and armour pieces, and its own clips.
/// </summary>
public static class EnemyModels
{
    public const string FLAVIUS = "Flavius";
    public const string BRUTUS = "Brutus";
    public const string PORCIUS = "Porcius";

#pragma warning disable format // the body tables read as tables, several measures a line
    // Hip height is thigh + calf + 0.11 (hip joint below the pelvis and ankle above the sole), as for the fighter.
    static readonly BipedProportions FLAVIUSBODY = BipedProportions.Fighter with
    {
        HipHeight = 0.94f, ThighLength = 0.43f, CalfLength = 0.40f, BellyLength = 0.23f, ChestLength = 0.28f,
        ShoulderHalfWidth = 0.21f, ChestHalfWidth = 0.18f, WaistHalfWidth = 0.145f, TorsoDepth = 0.115f,
        UpperArmLength = 0.28f, ForearmLength = 0.25f, LimbGirth = 0.92f,
    };

    static readonly BipedProportions BRUTUSBODY = BipedProportions.Fighter with
    {
        HipHeight = 1.04f, ThighLength = 0.48f, CalfLength = 0.45f, BellyLength = 0.27f, ChestLength = 0.34f, NeckLength = 0.07f,
        HeadSize = 0.13f, ShoulderHalfWidth = 0.31f, ClavicleDrop = 0.04f, ChestHalfWidth = 0.23f, WaistHalfWidth = 0.19f,
        TorsoDepth = 0.16f, UpperArmLength = 0.32f, ForearmLength = 0.29f, HipHalfWidth = 0.13f, LimbGirth = 1.4f,
    };

    static readonly BipedProportions PORCIUSBODY = BipedProportions.Fighter with
    {
        HipHeight = 0.89f, ThighLength = 0.40f, CalfLength = 0.38f, BellyLength = 0.30f, ChestLength = 0.30f, NeckLength = 0.05f,
        HeadSize = 0.12f, ShoulderHalfWidth = 0.30f, ChestHalfWidth = 0.24f, WaistHalfWidth = 0.24f, TorsoDepth = 0.2f,
        UpperArmLength = 0.30f, ForearmLength = 0.28f, HipHalfWidth = 0.14f, LimbGirth = 1.5f,
    };
#pragma warning restore format

    /// <summary>Every enemy model: its skeleton, whether it moves as a heavy, and the material it wears until the game dresses it.</summary>
    public static readonly (BipedSkeleton Skeleton, bool Heavy, string DefaultMaterial)[] ALL =
    [
        (new BipedSkeleton(FLAVIUS, FLAVIUSBODY), false, "Soldier"),
        (new BipedSkeleton(BRUTUS, BRUTUSBODY), true, "SoldierElite"),
        (new BipedSkeleton(PORCIUS, PORCIUSBODY), true, "Brute"),
    ];

    public static BipedSkeleton SkeletonOf(string aModel) => ALL.First(m => m.Skeleton.ModelName == aModel).Skeleton;

    /// <summary>The enemy's skinned body, built once per model and shared by its gibs.</summary>
    static readonly Dictionary<string, Lazy<Mesh>> BODIES = ALL.ToDictionary(m => m.Skeleton.ModelName,
        m => new Lazy<Mesh>(() => Shaded(new BipedBody(m.Skeleton).Build(b => EnemyBodyShapes.Add(m.Skeleton.ModelName, b)))));

    /// <summary>Light from above and in front of the body.</summary>
    static readonly System.Numerics.Vector3 SKY = System.Numerics.Vector3.Normalize(new(-0.35f, 0.8f, -0.5f));

    /// <summary>
    /// The enemies' gore shaders draw unlit, so the facets get their light painted into the vertex colours: brighter
    /// facing up and forward, darker underneath, enough for a flat-shaded body to keep its form.
    /// </summary>
    static Mesh Shaded(Mesh aBody)
    {
        for (int i = 0; i < aBody.VertexCount; i++)
        {
            float light = 0.66f + 0.34f * (0.5f + 0.5f * System.Numerics.Vector3.Dot(aBody.Normals[i], SKY));
            var c = aBody.Colors[i];
            aBody.Colors[i] = new Color(c.r * light, c.g * light, c.b * light, c.a);
        }
        return aBody;
    }

    public static Mesh BodyOf(string aModel) => BODIES[aModel].Value;

    public static void Register(AssetStore aStore)
    {
        EnemyMaterials.Register(aStore);
        foreach (var (skeleton, heavy, material) in ALL)
        {
            var model = new Lazy<FighterModel>(() => new FighterModel(skeleton, EnemyClips.Build(skeleton, heavy), BodyOf(skeleton.ModelName)));
            string path = SharedBundle.Material(EnemyMaterials.PathOf(material));
            aStore.Register(SharedBundle.Prefab("Characters/" + skeleton.ModelName),
                () => new ModelAsset(skeleton.ModelName, () => model.Value.Instantiate(aStore.Load<Material>(path)!)));
        }
        GibModels.Register(aStore);
    }
}
