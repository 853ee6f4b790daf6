/*
 * Builds three node trees for the results screen out of procedural meshes. Every call to a public
 * builder returns a new root with new materials, while the meshes and the dusk texture come from
 * lazy fields filled on first use and shared from then on. The tower and its top are both covered
 * with the skull that AddSkull appends, so a change to that shape alters both. The column hangs
 * down from its origin and the heap stands up from its own.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Content.Models.Sky;
using Vartane.Platform;

namespace Vartane.Content.Models.GameOver;

/// <summary>
/// The results scenery, placed by the game far from the arena: a dusk plinth ringed by broken columns, with the crane
/// dummies of the results shot; the skull tower that rises from under it, 11 units at most; and the tower's top with its splat.
/// </summary>
public static class GameOverModels
{
    public const string ENVIRONMENT = "GameOverEnvironment";
    public const string TOWER = "SkullTowerBig";
    public const string TOP = "SkullTowerTop";
    /// <summary>The tower's column reaches this far below its origin, enough to stay underground until fully risen.</summary>
    public const float TOWERDEPTH = 11.6f;

    /// <summary>
    /// Lazy's default mode runs each factory once even when worker threads race for the value, so
    /// later instances cost only nodes and materials.
    /// </summary>
    static readonly Lazy<Mesh> sPlinth = new(pPlinth);
    static readonly Lazy<Mesh> sBackdrop = new(() => SkyModel.Dome("DuskDome", 45f));
    static readonly Lazy<Texture> sBackdropTexture = new(() => SkyModel.Texture("DuskTexture", new Vector3(0.3f, 0.08f, 1f), pDusk));
    static readonly Lazy<Mesh> sTower = new(pTower);
    static readonly Lazy<Mesh> sTop = new(pTop);
    static readonly Lazy<Mesh> sSplat = new(pSplat);

    public static Node Environment()
    {
        var root = new Node(ENVIRONMENT);
        ModelNodes.MeshChild(root, "GameOverPlinth", sPlinth.Value, ArenaMaterials.Stone());
        ModelNodes.MeshChild(root, "GameOverSky", sBackdrop.Value, ArenaMaterials.Backdrop("Dusk", sBackdropTexture.Value));
        // The camera pair starts inside the column ring, about 8.3 from the axis against 9, and
        // ends outside it at about 15.4, above the tallest column, while the aim climbs from 1.6
        // to 10.5.
        ModelNodes.Child(root, "ResultsCamStartDummy", new Vector3(3.5f, 1.4f, -7.5f));
        ModelNodes.Child(root, "ResultsCamEndDummy", new Vector3(6.5f, 15f, -14f));
        ModelNodes.Child(root, "ResultsCamTargetStartDummy", new Vector3(0f, 1.6f, 0f));
        ModelNodes.Child(root, "ResultsCamTargetEndDummy", new Vector3(0f, 10.5f, 0f));
        return root;
    }

    public static Node Tower()
    {
        var root = new Node(TOWER);
        ModelNodes.MeshChild(root, "SkullTowerColumn", sTower.Value, ArenaMaterials.Plain("Bone"));
        return root;
    }

    public static Node Top()
    {
        var root = new Node(TOP);
        ModelNodes.MeshChild(root, "SkullTowerPile", sTop.Value, ArenaMaterials.Plain("Bone"));
        ModelNodes.MeshChild(root, "BigSplat", sSplat.Value, ArenaMaterials.Blood());
        return root;
    }

    /// <summary>A low-poly skull facing along +z from its centre.</summary>
    public static void AddSkull(MeshBuilder b, Matrix4x4 aPlace, float aScale)
    {
        var scale = Matrix4x4.CreateScale(aScale);
        // Row-vector order: the offset is applied first and then scaled, so the parts keep their
        // proportions at any scale before aPlace moves the whole skull.
        Part At(Vector3 aPosition, Color aColor) => new(Matrix4x4.CreateTranslation(aPosition) * scale * aPlace, aColor);
        b.AddSphere(At(Vector3.Zero, Palette.BONE), 0.22f, 7, 4, false);
        b.AddBox(At(new(0, -0.15f, 0.08f), Palette.Shade(Palette.BONE, 0.92f)), new(0.26f, 0.14f, 0.2f));
        // The front of these dark boxes is at z = 0.21, just past the sphere's surface there
        // (about 0.205), so they show instead of being buried in the bone.
        foreach (float side in new[] { -1f, 1f })
            b.AddBox(At(new(side * 0.08f, -0.01f, 0.19f), Palette.SHADOW), new(0.09f, 0.08f, 0.04f));
        b.AddBox(At(new(0, -0.1f, 0.21f), Palette.SHADOW), new(0.04f, 0.05f, 0.03f));
    }

    static Mesh pTower()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Part.At(new(0, -TOWERDEPTH, 0), Palette.SHADOW), 1.05f, 0.95f, TOWERDEPTH, 10);
        const float RING = 0.46f;
        // 11.6 / 0.46 truncates to 25 rings, with centres from y = -0.23 to -11.27. At 9 skulls of
        // 194 vertices each, the mesh has about 43,700; Build throws above 65,535, which 14 per
        // ring would exceed.
        int rings = (int)(TOWERDEPTH / RING);
        for (int r = 0; r < rings; r++)
        {
            float y = -RING * (r + 0.5f);
            const int COUNT = 9;
            for (int i = 0; i < COUNT; i++)
            {
                // Odd rings turn by half a step, 20 of 40 degrees, so skulls sit over the gaps of
                // the ring above.
                float yaw = (i + (r % 2) * 0.5f) * 360f / COUNT;
                // Pushing out before rotating swings each skull around the axis, facing outwards;
                // the tilt cycles through -8, 0 and 8 degrees.
                var place = Matrix4x4.CreateTranslation(0, 0, 1.05f) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(8f * ((r + i) % 3 - 1), yaw, 0)) * Matrix4x4.CreateTranslation(0, y, 0);
                AddSkull(b, place, 1.05f);
            }
        }
        return b.Build("SkullTower");
    }

    /// <summary>A heap of skulls on the top of the column, crowned by one large skull.</summary>
    static Mesh pTop()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Part.At(Vector3.Zero, Palette.SHADOW), 1.05f, 0.6f, 0.45f, 10);
        for (int i = 0; i < 7; i++)
        {
            float yaw = i * 360f / 7f;
            var place = Matrix4x4.CreateTranslation(0, 0.25f, 0.62f) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(-20f, yaw, 0));
            AddSkull(b, place, 1.0f);
        }
        // Rotated before it is moved, so it turns about its own centre; the half turn makes it
        // face -z, the side where the camera dummies stand.
        AddSkull(b, Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(-10f, 180f, 0)) * Matrix4x4.CreateTranslation(0, 0.85f, 0), 1.9f);
        return b.Build("SkullTowerTop");
    }

    static Mesh pSplat()
    {
        var b = new MeshBuilder();
        var outline = new Vector2[14];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = i * 2f * MathF.PI / outline.Length;
            // Even points reach 0.35 further out than odd ones, and the sine makes the spikes
            // uneven: point 0 gets 1.45, point 1 about 1.19.
            float radius = 1.1f + (i % 2 == 0 ? 0.35f : 0f) + 0.2f * MathF.Sin(i * 2.7f);
            outline[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        // A flat splash draped over the heap, lying in the XZ plane.
        b.AddExtrusion(Part.At(new(0, 0.5f, 0), new Vector3(90, 0, 0), Palette.BLOOD), outline, 0.04f);
        b.AddSphere(Part.At(new(0, 1.25f, 0), Palette.BLOOD), 0.42f, 8, 4, false);
        return b.Build("BigSplat");
    }

    static Mesh pPlinth()
    {
        var b = new MeshBuilder();
        // Lowered by 0.01 so that it does not coincide with the plinth's bottom cap at y = 0.
        b.AddPlane(Part.At(new(0, -0.01f, 0), Palette.Shade(Palette.SANDDARK, 0.7f)), new(80f, 80f), 4, 4);
        b.AddCylinder(Part.At(Vector3.Zero, Palette.STONEDARK), 6.5f, 6.2f, 0.3f, 16);
        b.AddCylinder(Part.At(new(0, 0.3f, 0), Palette.STONE), 4.2f, 4f, 0.2f, 16);
        for (int i = 0; i < 10; i++)
        {
            float angle = i * 36f * MathUtil.DEG2RAD;
            var at = new Vector3(MathF.Cos(angle) * 9f, 0, MathF.Sin(angle) * 9f);
            // i * 37 % 10 visits each digit once in scrambled order (0, 7, 4, 1...), giving ten
            // different heights from 2.5 to 5.2.
            float height = 2.5f + 3f * (i * 37 % 10) / 10f;
            b.AddCylinder(Part.At(at, new Vector3(0, i * 20f, (i % 3 - 1) * 4f), Palette.STONE), 0.55f, 0.5f, height, 8);
            b.AddBevelBox(Part.At(at + new Vector3(0, 0.2f, 0), Palette.STONELIGHT), new(1.4f, 0.4f, 1.4f), 0.06f);
        }
        return b.Build("GameOverPlinth");
    }

    /// <summary>
    /// Both blends share the colour at 15, so there is no seam there; the last colour is reached at
    /// 75, and 45 lies halfway at (0.25, 0.095, 0.16). Below 0 the colour is constant.
    /// </summary>
    static Color pDusk(float anElevation)
    {
        if (anElevation < 0f) return new Color(0.12f, 0.05f, 0.06f);
        if (anElevation < 15f) return Color.Lerp(new Color(0.78f, 0.30f, 0.16f), new Color(0.42f, 0.14f, 0.18f), anElevation / 15f);
        return Color.Lerp(new Color(0.42f, 0.14f, 0.18f), new Color(0.08f, 0.05f, 0.14f), (anElevation - 15f) / 60f);
    }
}
