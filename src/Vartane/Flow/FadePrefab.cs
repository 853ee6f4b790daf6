using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>The fade asset: a full-screen sprite with a colour tween and a <see cref="Destroy"/> component.</summary>
public static class FadePrefab
{
    public const string PATH = "Prefabs/Fade";
    /// <summary>The name every fade instance carries; the unpause fade removes the fade of that name.</summary>
    public const string INSTANCE_NAME = "Fade(Clone)";

    public static void Register(AssetStore aStore) => aStore.Register(PATH, new ModelAsset("Fade", Build));

    static Node Build()
    {
        var node = new Node("Fade");
        var sprite = node.AddComponent<UiSprite>();
        sprite.SpriteName = "White";
        sprite.Anchor = UiAnchor.Stretch;
        node.AddComponent<TweenColor>();
        node.AddComponent<Destroy>();
        return node;
    }
}
