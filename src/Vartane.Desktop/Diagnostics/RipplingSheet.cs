/*
 * Makes a flat grid mesh once and bends it into moving waves on each Update. Build fixes the
 * triangles and normals, and Update then rewrites only the heights from engine time.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>A dynamic mesh rewritten every frame, so the renderer's buffer-update path gets used.</summary>
sealed class RipplingSheet : Component, IFrameStep
{
    const int CELLS = 16;

    public Mesh Mesh { get; } = Build();

    public void Update()
    {
        float t = (float)Engine.Time.Time;
        var positions = Mesh.Positions;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            // Height depends on x, z and time but not on the previous height, so no error builds
            // up; it stays within 0.15 of zero.
            positions[i] = p with { Y = 0.15f * MathF.Sin(p.X * 3f + t * 4f) * MathF.Cos(p.Z * 2f + t * 2f) };
        }
        Mesh.Version++;
    }

    static Mesh Build()
    {
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        for (int z = 0; z <= CELLS; z++)
            for (int x = 0; x <= CELLS; x++)
                positions.Add(new Vector3(x / (float)CELLS - 0.5f, 0f, z / (float)CELLS - 0.5f));
        for (int z = 0; z < CELLS; z++)
            for (int x = 0; x < CELLS; x++)
            {
                // A row holds CELLS + 1 = 17 vertices, so the first cell has a = 0 and b = 17 and
                // gives triangles 0, 1, 17 and 1, 18, 17.
                int a = z * (CELLS + 1) + x, b = a + CELLS + 1;
                // Counter-clockwise seen from above in the left-handed world.
                indices.AddRange(new[] { (ushort)a, (ushort)(a + 1), (ushort)b, (ushort)(a + 1), (ushort)(b + 1), (ushort)b });
            }
        return new Mesh("Sheet")
        {
            Positions = positions.ToArray(),
            Normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray(),
            Indices = indices.ToArray(),
            Dynamic = true,
        };
    }
}
