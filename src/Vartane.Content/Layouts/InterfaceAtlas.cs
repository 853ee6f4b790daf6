using Vartane.Platform;

namespace Vartane.Content;

/// <summary>The one sprite atlas of the interface, drawn by code once and shared by every canvas.</summary>
public static class InterfaceAtlas
{
    public const string PATH = "Interface/Atlas";

    public static void Register(AssetStore aStore) => aStore.Register(PATH, () => UiDefaultSprites.CreateAtlas());

    public static UiAtlas Get(AssetStore aStore) => aStore.Load<UiAtlas>(PATH)!;
}
