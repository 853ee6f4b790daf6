using Vartane.Platform;

namespace Vartane.Content;

/// <summary>Registers every asset the game ships in the engine's store, under its asset path.</summary>
public static class ContentRegistry
{
    public static void RegisterAll(AssetStore aStore)
    {
        ContentTexts.Register(aStore);
        InterfaceAtlas.Register(aStore);
    }
}
