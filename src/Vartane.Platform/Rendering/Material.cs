/*
 * Holds the look of a surface as plain data, set and read by name; nothing here draws or checks
 * that a name is known. Colours, floats, textures and keywords sit in separate collections, so the
 * same name can be used in several without a clash. Getters return a fallback for a name that was
 * not set, and the Has methods tell that case from a stored value.
 */
using System.Numerics;

namespace Vartane.Platform;

public enum BlendMode { Opaque, Alpha, Additive }

/// <summary>
/// How a surface is drawn: a shader by name, colour and float properties by name ("_Color", "_Emission", ...),
/// a texture with offset and scale, and keywords. Renderers share a material unless they take their own copy.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, Color> pColors = new();
    readonly Dictionary<string, float> pFloats = new();
    readonly HashSet<string> pKeywords = new();
    readonly Dictionary<string, Texture> pTextures = new();

    public Material(string aName, Color aColor)
    {
        Name = aName;
        // Uses the key the Color property reads, so HasColor("_Color") holds from construction on.
        pColors["_Color"] = aColor;
    }

    public string Name { get; set; }
    public string ShaderName { get; set; } = "Lit";
    public BlendMode Blend { get; set; } = BlendMode.Opaque;
    public bool DoubleSided { get; set; }
    /// <summary>
    /// Kept apart from the named textures: GetTexture and HasTexture do not see it.
    /// </summary>
    public Texture? MainTexture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Color Color { get => GetColor("_Color"); set => SetColor("_Color", value); }

    public Color GetColor(string aName) => pColors.TryGetValue(aName, out var c) ? c : Color.Black;
    public void SetColor(string aName, Color aColor) => pColors[aName] = aColor;
    public bool HasColor(string aName) => pColors.ContainsKey(aName);
    public float GetFloat(string aName) => pFloats.TryGetValue(aName, out var f) ? f : 0f;
    public void SetFloat(string aName, float aValue) => pFloats[aName] = aValue;
    public bool HasFloat(string aName) => pFloats.ContainsKey(aName);
    /// <summary>Further named textures besides the main one (a light map, a shadow image).</summary>
    public Texture? GetTexture(string aName) => pTextures.TryGetValue(aName, out var t) ? t : null;
    /// <summary>
    /// Null removes the entry instead of storing it, so HasTexture is true only where GetTexture
    /// returns a texture.
    /// </summary>
    public void SetTexture(string aName, Texture? aTexture)
    {
        if (aTexture == null) pTextures.Remove(aName);
        else pTextures[aName] = aTexture;
    }
    public bool HasTexture(string aName) => pTextures.ContainsKey(aName);
    public void EnableKeyword(string aKeyword) => pKeywords.Add(aKeyword);
    public void DisableKeyword(string aKeyword) => pKeywords.Remove(aKeyword);
    public bool IsKeywordEnabled(string aKeyword) => pKeywords.Contains(aKeyword);

    /// <summary>
    /// A property added to this class must be copied here too, or clones silently get its default.
    /// </summary>
    public Material Clone()
    {
        var copy = new Material(Name, Color)
        {
            ShaderName = ShaderName, Blend = Blend, DoubleSided = DoubleSided, MainTexture = MainTexture,
            TextureOffset = TextureOffset, TextureScale = TextureScale,
        };
        foreach (var (k, v) in pColors) copy.pColors[k] = v;
        foreach (var (k, v) in pFloats) copy.pFloats[k] = v;
        // Copies references: both materials then share the same Texture objects, though replacing
        // an entry in one leaves the other alone.
        foreach (var (k, v) in pTextures) copy.pTextures[k] = v;
        copy.pKeywords.UnionWith(pKeywords);
        return copy;
    }
}
