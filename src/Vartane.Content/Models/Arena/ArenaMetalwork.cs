using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Models.Arena.ArenaLayout;

namespace Vartane.Content.Models.Arena;

/// <summary>Iron and bronze: the portcullis, torch brackets, fire bowls and the gate emblems.</summary>
public static class ArenaMetalwork
{
    /// <summary>One portcullis in its own space: bottom centre at the origin, the grid in the XY plane.</summary>
    public static Mesh Portcullis()
    {
        var b = new MeshBuilder();
        const int BARS = 7;
        for (int i = 0; i < BARS; i++)
        {
            float x = -GATEWIDTH / 2f + 0.12f + i * (GATEWIDTH - 0.24f) / (BARS - 1);
            b.AddBox(Part.At(new(x, GATEHEIGHT / 2f + 0.1f, 0), Palette.IRON), new(0.09f, GATEHEIGHT - 0.2f, 0.09f));
            b.AddCylinder(Part.At(new(x, 0.2f, 0), new Vector3(180, 0, 0), Palette.BRONZE), 0.06f, 0f, 0.2f, 4);
        }
        foreach (float y in new[] { 0.35f, 1.0f, 1.6f, GATEHEIGHT - 0.06f })
            b.AddBox(Part.At(new(0, y, 0.06f), Palette.Shade(Palette.IRON, 0.8f)), new(GATEWIDTH - 0.1f, 0.1f, 0.06f));
        return b.Build("Portcullis");
    }

    /// <summary>The glowing coals in torches and bowls, drawn with a material of their own that shines without light.</summary>
    public static void BuildEmbers(MeshBuilder b)
    {
        foreach (var torch in TORCHES) b.AddSphere(Part.At(torch + new Vector3(0, 0.14f, 0), Palette.EMBER), 0.12f, 6, 4, false);
        foreach (var bowl in BOWLS) b.AddSphere(Part.At(bowl + new Vector3(0, 1.45f, 0), Palette.EMBER), 0.5f, 8, 4, false);
    }

    /// <summary>Torch brackets, fire bowls and emblems, merged in arena space.</summary>
    public static void Build(MeshBuilder b)
    {
        foreach (var torch in TORCHES)
        {
            // Out of the wall towards the middle of the arena.
            var outward = MathF.Abs(torch.Z - (HALFZ - 0.4f)) < 0.01f ? -Vector3.UnitZ : new Vector3(-MathF.Sign(torch.X), 0, 0);
            var wall = torch - outward * 0.4f;
            b.AddBlock(Palette.IRON, wall + new Vector3(-0.06f, -0.5f, -0.06f) + outward * 0.05f, wall + new Vector3(0.06f, -0.25f, 0.06f) + outward * 0.4f);
            b.AddBox(Part.At(wall + new Vector3(0, -0.35f, 0), Palette.IRON), new Vector3(0.3f, 0.4f, 0.3f) - Vector3.Abs(outward) * 0.22f);
            b.AddCylinder(Part.At(torch + new Vector3(0, -0.35f, 0), Palette.WOOD), 0.05f, 0.07f, 0.3f, 6);
            b.AddCylinder(Part.At(torch + new Vector3(0, -0.05f, 0), Palette.IRON), 0.08f, 0.16f, 0.22f, 8);
        }
        foreach (var bowl in BOWLS)
        {
            b.AddBevelBox(Part.At(bowl + new Vector3(0, 0.35f, 0), Palette.STONELIGHT), new(0.9f, 0.7f, 0.9f), 0.08f);
            b.AddCylinder(Part.At(bowl + new Vector3(0, 0.7f, 0), Palette.BRONZE), 0.18f, 0.1f, 0.4f, 8);
            b.AddLathe(Part.At(bowl + new Vector3(0, 1.05f, 0), Palette.BRONZE),
                [new(0f, 0f), new(0.3f, 0.05f), new(0.62f, 0.35f), new(0.72f, 0.5f), new(0.66f, 0.52f), new(0f, 0.42f)], 12, false);
        }
        foreach (var (_, x) in GATES)
        {
            b.AddCylinder(Part.At(new(x, GATEOPENING + 0.75f, HALFZ - 0.02f), new Vector3(-90, 0, 0), Palette.BRONZE), 0.45f, 0.4f, 0.08f, 12);
            b.AddSphere(Part.At(new(x, GATEOPENING + 0.75f, HALFZ - 0.1f), Palette.Shade(Palette.BRONZE, 1.2f)), 0.14f, 8, 4, false);
        }
    }
}
