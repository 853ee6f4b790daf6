using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>Registers the effects of the arena itself: its fires, the confetti, the blood streams and the blob-shadow projector.</summary>
public static class ArenaEffects
{
    public static void Register(AssetStore aStore)
    {
        ArenaFireEffects.Register(aStore);
        AmbientConfettiEffect.Register(aStore);
        ArenaBloodStreamsEffect.Register(aStore);
        BlobShadowProjector.Register(aStore);
    }
}
