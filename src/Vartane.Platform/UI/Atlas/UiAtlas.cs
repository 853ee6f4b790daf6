namespace Vartane.Platform;

/// <summary>Sprites by name on one texture. An unknown name draws nothing and is logged once.</summary>
public sealed class UiAtlas
{
    readonly Dictionary<string, UiSpriteInfo> pSprites;
    readonly HashSet<string> pReportedMissing = new();

    public UiAtlas(Texture aTexture, IEnumerable<UiSpriteInfo> aSprites)
    {
        Texture = aTexture;
        pSprites = aSprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public Texture Texture { get; }
    public IEnumerable<string> SpriteNames => pSprites.Keys;

    /// <summary>The sprite, or null (logged the first time) when the atlas has none of that name.</summary>
    public UiSpriteInfo? Find(string aName)
    {
        if (pSprites.TryGetValue(aName, out var sprite)) return sprite;
        if (aName.Length > 0 && pReportedMissing.Add(aName))
            EngineConsole.Write(LogLevel.Warning, $"Atlas \"{Texture.Name}\" has no sprite \"{aName}\".");
        return null;
    }
}
