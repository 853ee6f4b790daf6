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
            () => new ModelAsset(PLAYERMODEL, () => model.Value.Instantiate(aStore.Load<Material>(naked)!)));
    }
}
