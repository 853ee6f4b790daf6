using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Content.Models.Geometry;
using Vartane.Content.Models.Textures;
using Vartane.Platform;

namespace Vartane.Content.Models.Sky;

/// <summary>
/// "Skybox_Prefab": an inward-facing dome of radius 90 around its origin (inside a sky camera's far plane of 100),
/// painted with a warm afternoon gradient, the sun's glow and clouds.
/// </summary>
public static class SkyModel
{
    public const string NAME = "Skybox_Prefab";
    public const float RADIUS = 90f;
    const float LOWEST = -25f;

    static readonly Lazy<Mesh> sDome = new(() => Dome("SkyDome", RADIUS));
    static readonly Lazy<Texture> sTexture = new(() => Texture("SkyTexture", -ArenaModel.SUNDIRECTION, pDaySky));

    public static Node Build()
    {
        var root = new Node(NAME);
        ModelNodes.MeshChild(root, "SkyDome", sDome.Value, ArenaMaterials.Backdrop("Sky", sTexture.Value)).GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }

    /// <summary>
    /// A dome seen from inside: its profile runs from the zenith down to below the horizon, so the faces turn inwards;
    /// u goes once around, v from the zenith (0) to the lowest ring (1), evenly in elevation.
    /// </summary>
    public static Mesh Dome(string aName, float aRadius)
    {
        const int RINGS = 12, SEGMENTS = 32;
        var profile = new Vector2[RINGS + 1];
        for (int j = 0; j <= RINGS; j++)
        {
            float elevation = (90f + (LOWEST - 90f) * j / RINGS) * MathUtil.DEG2RAD;
            profile[j] = new Vector2(aRadius * MathF.Cos(elevation), aRadius * MathF.Sin(elevation));
        }
        profile[0].X = 0f;
        var mesh = new MeshBuilder().AddLathe(new Part(Matrix4x4.Identity, Color.White), profile, SEGMENTS, true).Build(aName);
        var max = mesh.UVs.Aggregate(Vector2.Zero, Vector2.Max);
        for (int i = 0; i < mesh.UVs.Length; i++) mesh.UVs[i] /= max;
        return mesh;
    }

    /// <summary>The sky's picture for the dome's mapping: a gradient by elevation, a glow around the sun, noise clouds.</summary>
    public static Texture Texture(string aName, Vector3 aSunDirection, Func<float, Color> aGradient) =>
        ProceduralTexture.Paint(aName, 512, 256, (u, v) =>
        {
            float elevation = 90f + (LOWEST - 90f) * v;
            float azimuth = u * 2f * MathF.PI;
            float e = elevation * MathUtil.DEG2RAD;
            var direction = new Vector3(MathF.Cos(e) * MathF.Cos(azimuth), MathF.Sin(e), MathF.Cos(e) * MathF.Sin(azimuth));
            var color = aGradient(elevation);
            float sun = MathF.Max(Vector3.Dot(direction, Vector3.Normalize(aSunDirection)), 0f);
            float glow = MathF.Pow(sun, 6f) * 0.35f + MathF.Pow(sun, 300f) * 2f;
            color = new Color(color.r + glow, color.g + glow * 0.9f, color.b + glow * 0.7f);
            float band = Math.Clamp(1f - MathF.Abs(elevation - 20f) / 28f, 0f, 1f);
            float n = Noise.Fractal(u * 16f, v * 8f, 16, 5, 77);
            float cloud = Math.Clamp((n - 0.5f) * 7f, 0f, 1f) * band;
            if (cloud <= 0f) return color;
            float lit = Noise.Fractal(u * 16f, v * 8f - 0.12f, 16, 4, 77);
            var cloudColor = Color.Lerp(new Color(0.90f, 0.84f, 0.80f), new Color(1f, 0.98f, 0.94f), (lit - n) * 6f + 0.7f);
            return Color.Lerp(color, cloudColor, cloud * 0.95f);
        });

    static Color pDaySky(float anElevation)
    {
        var horizon = new Color(1f, 0.85f, 0.66f);
        var low = new Color(0.56f, 0.72f, 0.93f);
        if (anElevation < 0f) return Color.Lerp(horizon, new Color(0.86f, 0.70f, 0.52f), -anElevation / 15f);
        if (anElevation < 10f) return Color.Lerp(horizon, low, anElevation / 10f);
        return Color.Lerp(low, new Color(0.28f, 0.48f, 0.86f), (anElevation - 10f) / 60f);
    }
}
