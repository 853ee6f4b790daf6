using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>Registers the player character and its materials.</summary>
public static class CharacterAssets
{
    public const string PLAYERMODEL = "Zaduzu";

    /// <summary>The player's skeleton; its clips and bone paths come from it.</summary>
    public static readonly BipedSkeleton ZADUZU = new(PLAYERMODEL, BipedProportions.Fighter);

    public static void Register(AssetStore aStore)
    {
        PlayerMaterials.Register(aStore);
        var model = new Lazy<FighterModel>(() => new FighterModel(ZADUZU, FighterClips.Build(ZADUZU)));
        var naked = SharedBundle.Material(PlayerMaterials.PathOf("PlayerCharacterNaked"));
        aStore.Register(SharedBundle.Prefab("Characters/" + PLAYERMODEL),
            () => new ModelAsset(PLAYERMODEL, () => pSeenThrough(model.Value.Instantiate(aStore.Load<Material>(naked)!))));
    }

    /// <summary>The fighter's warm colour, strong: he shows through whatever stands between him and the camera.</summary>
    public static readonly Color SILHOUETTE = new(1f, 0.82f, 0.2f, 0.95f);

    static Node pSeenThrough(Node aFighter)
    {
        aFighter.AddComponent(new SeeThrough { Color = SILHOUETTE });
        return aFighter;
    }
}
