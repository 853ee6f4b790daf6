/*
 * Collects vertices and triangles for simple shapes and turns them into a mesh. Box and Sphere
 * append to the same lists and return the builder, so calls can be chained before Build copies the
 * lists into arrays. Both pass their triangles through Triangle, which settles the winding from
 * the vertex normals, so vertices must be added before the triangles that use them.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>Boxes and spheres for the check scenes, wound counter-clockwise seen from outside as the game winds its meshes.</summary>
sealed class TestMeshBuilder
{
    readonly List<Vector3> pPositions = new();
    readonly List<Vector3> pNormals = new();
    readonly List<Vector2> pUVs = new();
    readonly List<byte> pBones = new();
    /// <summary>
    /// Indices are stored as 16 bits, so one builder can address at most 65,536 vertices across all
    /// its shapes.
    /// </summary>
    readonly List<ushort> pIndices = new();

    public TestMeshBuilder Box(Vector3 aCentre, Vector3 aHalfSize, byte aBone = 0)
    {
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The up vector must not be parallel to the normal, or the cross product would be
            // zero; the top and bottom faces therefore use Z.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            // Seen from outside (looking along -normal) in the left-handed world, "right" is normal x up.
            var right = Vector3.Cross(normal, up);
            // Scales per axis, so with signs of 1 and -1 the corner lands on the box surface even
            // when the half sizes differ.
            Vector3 Corner(float aU, float aV) => aCentre + (normal + right * aU + up * aV) * aHalfSize;
            int first = pPositions.Count;
            Add(Corner(-1, -1), normal, new Vector2(0, 1), aBone);
            Add(Corner(1, -1), normal, new Vector2(1, 1), aBone);
            Add(Corner(1, 1), normal, new Vector2(1, 0), aBone);
            Add(Corner(-1, 1), normal, new Vector2(0, 0), aBone);
            Quad(first, first + 1, first + 2, first + 3);
        }
        return this;
    }

    public TestMeshBuilder Sphere(Vector3 aCentre, float aRadius, int aRings = 12, int aSegments = 20)
    {
        int first = pPositions.Count;
        for (int ring = 0; ring <= aRings; ring++)
        {
            float polar = MathF.PI * ring / aRings;
            // The last segment repeats the first one's position with U = 1 instead of 0, so the
            // texture closes at the seam. The defaults give 13 x 21 = 273 vertices.
            for (int segment = 0; segment <= aSegments; segment++)
            {
                float azimuth = 2f * MathF.PI * segment / aSegments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                Add(aCentre + normal * aRadius, normal, new Vector2(segment / (float)aSegments, ring / (float)aRings), 0);
            }
        }
        for (int ring = 0; ring < aRings; ring++)
            for (int segment = 0; segment < aSegments; segment++)
            {
                int a = first + ring * (aSegments + 1) + segment, b = a + aSegments + 1;
                Triangle(a, b, a + 1);
                Triangle(a + 1, b, b + 1);
            }
        return this;
    }

    public Mesh Build(string aName, bool aSkinned = false) => new(aName)
    {
        Positions = pPositions.ToArray(),
        Normals = pNormals.ToArray(),
        UVs = pUVs.ToArray(),
        BoneIndices = aSkinned ? pBones.ToArray() : Array.Empty<byte>(),
        Indices = pIndices.ToArray(),
    };

    /// <summary>
    /// The four lists grow together, so one index means the same vertex in each of them.
    /// </summary>
    void Add(Vector3 aPosition, Vector3 aNormal, Vector2 anUV, byte aBone)
    {
        pPositions.Add(aPosition);
        pNormals.Add(aNormal);
        pUVs.Add(anUV);
        pBones.Add(aBone);
    }

    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Counter-clockwise seen from the front in a left-handed world means the plain cross product (b-a)x(c-a)
    /// points away from the viewer, into the surface; the order is fixed up to make it so.
    /// </summary>
    void Triangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(pPositions[b] - pPositions[a], pPositions[c] - pPositions[a]);
        var outward = pNormals[a] + pNormals[b] + pNormals[c];
        // For a +X face of half size 1 the cross product is (-4, 0, 0) and the summed normals (3,
        // 0, 0); the dot product of -12 keeps the order.
        if (Vector3.Dot(cross, outward) > 0) (b, c) = (c, b);
        pIndices.Add((ushort)a);
        pIndices.Add((ushort)b);
        pIndices.Add((ushort)c);
    }
}
