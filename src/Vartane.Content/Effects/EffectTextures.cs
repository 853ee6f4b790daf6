using System.Numerics;
using Vartane.Content.Models.Textures;
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>The particle sprites: white shapes with alpha, tinted by each particle's colour.</summary>
public static class EffectTextures
{
    /// <summary>A soft round puff: dust, smoke, blood drops.</summary>
    public static readonly Lazy<Texture> PUFF = new(() => SoftDisc("Puff", 1f));
    /// <summary>A bright core fading far out: glows and flashes.</summary>
    public static readonly Lazy<Texture> GLOW = new(() => Radial("Glow", r => MathF.Pow(MathF.Max(1f - r, 0f), 2.2f)));
    /// <summary>A small hard dot with a thin halo: sparks and embers.</summary>
    public static readonly Lazy<Texture> SPARK = new(() => Radial("Spark", r => r < 0.22f ? 1f : MathF.Max(0f, 0.35f * (1f - r))));
    /// <summary>A tongue of flame, round below and pointed above.</summary>
    public static readonly Lazy<Texture> FLAME = new(() => ProceduralTexture.Paint("Flame", 32, 32, (u, v) =>
    {
        float up = 1f - v;
        float half = 0.42f * MathF.Sqrt(MathF.Max(0f, 1f - up)) * MathF.Min(1f, up * 3.2f + 0.25f);
        float across = MathF.Abs(u - 0.5f) / MathF.Max(half, 1e-3f);
        float alpha = Math.Clamp(1f - across, 0f, 1f) * Math.Clamp((1f - up) * 1.6f, 0f, 1f);
        return new Color(1f, 1f, 1f, alpha * alpha * (3f - 2f * alpha));
    }));
    /// <summary>A scrap of paper caught at a slant, with a fold across it: confetti.</summary>
    public static readonly Lazy<Texture> CONFETTI = new(() => ProceduralTexture.Paint("Confetti", 16, 16, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f);
        float along = p.X * 0.87f + p.Y * 0.5f, across = -p.X * 0.5f + p.Y * 0.87f;
        if (MathF.Abs(along) > 0.42f || MathF.Abs(across) > 0.2f) return Color.Clear;
        float shade = along < 0f ? 1f : 0.78f;
        return new Color(shade, shade, shade);
    }));
    /// <summary>A four-pointed twinkle: pickups, healing and the level-up.</summary>
    public static readonly Lazy<Texture> STAR = new(() => ProceduralTexture.Paint("Star", 32, 32, (u, v) =>
    {
        float x = MathF.Abs(u - 0.5f) * 2f, y = MathF.Abs(v - 0.5f) * 2f;
        float rays = MathF.Max(MathF.Max(0f, 1f - x * 6f) * (1f - y), MathF.Max(0f, 1f - y * 6f) * (1f - x));
        float core = MathF.Max(0f, 1f - MathF.Sqrt(x * x + y * y) * 2.2f);
        return new Color(1f, 1f, 1f, Math.Clamp(rays + core, 0f, 1f));
    }));
    /// <summary>A bone-white skull seen from the front, shaded so it reads at a glance.</summary>
    public static readonly Lazy<Texture> SKULL = new(() => ProceduralTexture.Paint("Skull", 32, 32, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.45f) * 2f;
        bool cranium = p.LengthSquared() < 0.72f * 0.72f;
        bool jaw = MathF.Abs(p.X) < 0.38f && p.Y > 0.2f && p.Y < 0.9f;
        if (!cranium && !jaw) return Color.Clear;
        bool eye = Vector2.Distance(new Vector2(MathF.Abs(p.X), p.Y), new Vector2(0.3f, 0.1f)) < 0.19f;
        bool nose = MathF.Abs(p.X) < 0.08f && p.Y > 0.3f && p.Y < 0.48f;
        bool teeth = p.Y > 0.66f && p.Y < 0.8f && (int)((p.X + 1f) * 10f) % 2 == 0;
        if (eye || nose || teeth) return new Color(0.18f, 0.13f, 0.1f);
        float shade = 1f - MathF.Max(0f, p.X + p.Y * 0.5f) * 0.3f;
        return new Color(shade, shade * 0.97f, shade * 0.9f);
    }));
    /// <summary>A big ragged blood splash to lie on the sand.</summary>
    public static readonly Lazy<Texture> SPLAT = new(() => ProceduralTexture.Paint("Splat", 64, 64, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        float angle = MathF.Atan2(p.Y, p.X);
        float edge = 0.55f + 0.18f * MathF.Sin(angle * 5f) + 0.12f * MathF.Sin(angle * 11f + 1f) + (Noise.Fractal(u * 8f, v * 8f, 8, 3, 41) - 0.5f) * 0.4f;
        float alpha = Math.Clamp((edge - p.Length()) * 8f, 0f, 1f);
        return new Color(1f, 1f, 1f, alpha);
    }));

    /// <summary>White with alpha falling from the centre to 0 at the rim; <paramref name="aCore"/> is how much of the radius stays solid.</summary>
    public static Texture SoftDisc(string aName, float aCore) =>
        Radial(aName, r =>
        {
            float alpha = Math.Clamp((1f - r) / MathF.Max(1f - aCore * 0.6f, 0.05f), 0f, 1f);
            return alpha * alpha;
        });

    static Texture Radial(string aName, Func<float, float> anAlpha) =>
        ProceduralTexture.Paint(aName, 32, 32, (u, v) => new Color(1f, 1f, 1f, anAlpha(Vector2.Distance(new Vector2(u, v), new Vector2(0.5f)) * 2f)));
}
