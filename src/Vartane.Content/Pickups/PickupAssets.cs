using Vartane.Platform;

namespace Vartane.Content.Pickups;

/// <summary>Crates, pickups and the effects of striking, breaking, collecting and bombing.</summary>
public static class PickupAssets
{
    public static void Register(AssetStore aStore)
    {
        CrateModels.Register(aStore);
        PickupModels.Register(aStore);
        PickupEffects.Register(aStore);
    }
}
