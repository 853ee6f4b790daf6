using Vartane.Platform;

namespace Vartane.Content;

/// <summary>The one sprite atlas of the interface, drawn by code once and shared by every canvas.</summary>
public static class InterfaceAtlas
{
    public const string PATH = "Interface/Atlas";

    public static void Register(AssetStore aStore) => aStore.Register(PATH, () => InterfaceIcons.AddTo(UiDefaultSprites.AddTo(new UiAtlasBuilder())).Build("InterfaceAtlas"));

    public static UiAtlas Get(AssetStore aStore) => aStore.Load<UiAtlas>(PATH)!;
}
