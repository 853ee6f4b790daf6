using System.Numerics;
using Vartane.Content.Models.Textures;
using Vartane.Platform;
using static Vartane.Content.Models.Arena.ArenaLayout;

namespace Vartane.Content.Models.Arena;

/// <summary>
/// The light baked into the arena floor, from its layout: the walls' shade (the sun's strips beside the left wall and
/// the near kerb, a darker seam along every wall's foot, the gateways' gloom), and warm pools under the torches and
/// fire bowls. The floor's vertex colours show it, and characters walking over it are tinted from the same texture.
/// White is open sunlit sand and leaves a character as he is.
/// </summary>
public static class ArenaLight
{
    /// <summary>The map reaches into the gateways, so an enemy comes out of their gloom rather than out of full light.</summary>
    public const float FARZ = SPAWNZ + GATEWAYBACK;
    /// <summary>About 0.3 units a texel: pools and strips are metres wide, so a small map keeps them smooth.</summary>
    const int WIDTH = 128, HEIGHT = 80;

    /// <summary>Cool and a good deal darker, as shade under a blue sky is; still light enough to read a face in.</summary>
    static readonly Color SHADE = new(0.52f, 0.54f, 0.68f);
    /// <summary>Firelight: a warm orange that takes the blue out, so a character by a fire glows against the sand.</summary>
    static readonly Color WARM = new(1f, 0.72f, 0.42f);
    /// <summary>How far a torch's pool reaches on the floor, and a bowl's, which burns bigger and higher.</summary>
    const float TORCHREACH = 3.2f, BOWLREACH = 4.6f;
    /// <summary>At most this share of firelight, so even a fire's foot keeps some of the sand's own colour.</summary>
    const float MAXFIRE = 0.75f;

    const float PENUMBRA = 1.2f;

    static readonly Lazy<Texture> sMap = new(pBake);

    /// <summary>"_LightTex" of the arena floor; clamped at its edges.</summary>
    public static Texture Map => sMap.Value;

    /// <summary>Where a floor point lies on the map: u runs left to right, v from the gateways (top) to the near wall.</summary>
    public static Vector2 Coord(Vector3 aFloorPoint) =>
        new((aFloorPoint.X + HALFX) / (2f * HALFX), (FARZ - aFloorPoint.Z) / (FARZ + HALFZ));

    /// <summary>The baked light at a floor point.</summary>
    public static Color At(Vector3 aFloorPoint)
    {
        var uv = Coord(aFloorPoint);
        return Map.SampleBilinear(uv.X, uv.Y);
    }

    /// <summary>
    /// The surface the characters' ground tint probes: one quad over the map's area, just under the floor's top, its
    /// texture coordinates the map's. It carries no look of its own.
    /// </summary>
    public static Mesh ProbeSurface()
    {
        const float BELOW = -0.05f;
        float depth = FARZ + HALFZ;
        var centre = new Vector3(0f, BELOW, (FARZ - HALFZ) / 2f);
        var mesh = new Geometry.MeshBuilder().AddPlane(Geometry.Part.At(centre, Color.White), new(2f * HALFX, depth), 1, 1).Build("ArenaFloorLight");
        for (int i = 0; i < mesh.VertexCount; i++) mesh.UVs[i] = Coord(mesh.Positions[i]);
        return mesh;
    }

    static Texture pBake()
    {
        var painted = ProceduralTexture.Paint("ArenaLight", WIDTH, HEIGHT, (u, v) =>
            pLight(new Vector3(-HALFX + u * 2f * HALFX, 0f, FARZ - v * (FARZ + HALFZ))));
        return new Texture(painted.Name, WIDTH, HEIGHT, painted.Pixels) { Repeat = false };
    }

    static Color pLight(Vector3 p)
    {
        float shade = MathF.Max(pSunShadow(p), MathF.Max(pWallFoot(p), pGateGloom(p)));
        var light = Color.Lerp(Color.White, SHADE, shade);
        float fire = 0f;
        foreach (var torch in TORCHES) fire += pPool(p, pInward(torch, 1f), TORCHREACH);
        foreach (var bowl in BOWLS) fire += pPool(p, pInward(bowl, 1.8f), BOWLREACH);
        return Color.Lerp(light, WARM, MathF.Min(fire, MAXFIRE));
    }

    /// <summary>
    /// How deep a floor point lies in the sun's shadow of the walls (0 lit, 1 shaded): the light runs towards +x and
    /// +z, so the left and the near walls shade a strip beside them, fully up to just short of the shadow's edge and
    /// fading over a wide penumbra, so that the fighter, kept a little off the side wall, can still step into it.
    /// </summary>
    static float pSunShadow(Vector3 aFloorPoint)
    {
        var toSun = -ArenaModel.SUNDIRECTION;
        float Strip(float aDistanceFromWall, float aRisePerUnit, float aWallHeight) =>
            Math.Clamp((aWallHeight / aRisePerUnit - aDistanceFromWall) / PENUMBRA + 0.8f, 0f, 1f);
        float left = Strip(aFloorPoint.X + HALFX, toSun.Y / -toSun.X, WALLHEIGHT + 0.25f);
        float near = Strip(aFloorPoint.Z + HALFZ, toSun.Y / -toSun.Z, NEARWALLHEIGHT + 0.25f);
        return MathF.Max(left, near);
    }

    /// <summary>Sky light is shut out at the foot of the tall walls: a dark seam a little over a metre wide.</summary>
    static float pWallFoot(Vector3 p)
    {
        float distance = MathF.Min(HALFX - MathF.Abs(p.X), HALFZ - p.Z);
        return 0.45f * Math.Clamp(1f - distance / 1.3f, 0f, 1f);
    }

    /// <summary>Deep gloom in a gateway, spilling a little way out onto the sand in front of the gate.</summary>
    static float pGateGloom(Vector3 p)
    {
        float gloom = 0f;
        foreach (var (_, x) in GATES)
        {
            float across = MathF.Abs(p.X - x);
            if (p.Z > HALFZ && across < GATEWIDTH / 2f + 0.1f) return 0.95f;
            float distance = Vector2.Distance(new(p.X, p.Z), new(x, HALFZ));
            gloom = MathF.Max(gloom, 0.6f * Math.Clamp(1f - distance / 2.6f, 0f, 1f));
        }
        return gloom;
    }

    /// <summary>A fire's place on the floor: below it, moved in from the wall it stands on.</summary>
    static Vector2 pInward(Vector3 aFire, float aDistance)
    {
        var centre = new Vector2(Math.Clamp(aFire.X, -HALFX, HALFX), Math.Clamp(aFire.Z, -HALFZ, HALFZ));
        var inward = -new Vector2(MathF.Abs(centre.X) > HALFX - 1f ? MathF.Sign(centre.X) : 0f, MathF.Abs(centre.Y) > HALFZ - 1f ? MathF.Sign(centre.Y) : 0f);
        return inward == Vector2.Zero ? centre : centre + Vector2.Normalize(inward) * aDistance;
    }

    /// <summary>A soft pool: full at its centre, falling smoothly to nothing at its reach.</summary>
    static float pPool(Vector3 p, Vector2 aCentre, float aReach)
    {
        float r = Vector2.Distance(new(p.X, p.Z), aCentre) / aReach;
        if (r >= 1f) return 0f;
        float k = 1f - r * r;
        return 0.75f * k * k;
    }
}
