using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Models.Geometry;

/// <summary>
/// Collects shapes, each placed and coloured by a <see cref="Part"/>, into meshes.
/// Winding: the game's world is left-handed, so a triangle (a, b, c) faces the side of Cross(c - a, b - a);
/// seen from that side its corners run counter-clockwise on screen.
/// </summary>
public sealed partial class MeshBuilder
{
    public const int MAXVERTICES = 65535;

    readonly List<Vector3> pPositions = new();
    readonly List<Vector3> pNormals = new();
    readonly List<Vector2> pUVs = new();
    readonly List<Color> pColors = new();
    readonly List<byte> pBones = new();
    readonly List<int> pIndices = new();
    // Start vertex and start index of every shape; a mesh is only ever split between shapes.
    readonly List<(int Vertex, int Index)> pShapeStarts = new();

    Part pPart = new(Matrix4x4.Identity, Color.White);
    Matrix4x4 pNormalMatrix = Matrix4x4.Identity;
    bool pMirrored;

    public int VertexCount => pPositions.Count;
    public int TriangleCount => pIndices.Count / 3;

    /// <summary>The front normal of a triangle in the game's left-handed winding.</summary>
    public static Vector3 FrontNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(c - a, b - a);

    /// <summary>Everything built so far as one mesh; raises when it needs more than 16-bit indices.</summary>
    public Mesh Build(string aName, bool aSkinned = false)
    {
        var meshes = BuildSplit(aName, aSkinned);
        if (meshes.Count > 1) throw new InvalidOperationException($"Mesh '{aName}' has {VertexCount} vertices, more than one mesh holds.");
        return meshes[0];
    }

    /// <summary>Everything built so far, split between shapes into meshes of at most 65,535 vertices.</summary>
    public List<Mesh> BuildSplit(string aName, bool aSkinned = false)
    {
        var meshes = new List<Mesh>();
        int shape = 0;
        while (shape < pShapeStarts.Count || meshes.Count == 0)
        {
            int first = shape;
            int vertexStart = shape < pShapeStarts.Count ? pShapeStarts[shape].Vertex : VertexCount;
            while (shape < pShapeStarts.Count && pShapeEnd(shape).Vertex - vertexStart <= MAXVERTICES) shape++;
            if (shape == first && shape < pShapeStarts.Count)
                throw new InvalidOperationException($"A shape of mesh '{aName}' alone has more than {MAXVERTICES} vertices.");
            var end = shape == first ? (VertexCount, pIndices.Count) : pShapeEnd(shape - 1);
            int indexStart = first < pShapeStarts.Count ? pShapeStarts[first].Index : pIndices.Count;
            meshes.Add(pMesh(meshes.Count == 0 ? aName : aName + "_" + meshes.Count, vertexStart, end.Item1, indexStart, end.Item2, aSkinned));
        }
        return meshes;
    }

    (int Vertex, int Index) pShapeEnd(int aShape) =>
        aShape + 1 < pShapeStarts.Count ? pShapeStarts[aShape + 1] : (VertexCount, pIndices.Count);

    Mesh pMesh(string aName, int aVertexStart, int aVertexEnd, int anIndexStart, int anIndexEnd, bool aSkinned)
    {
        int count = aVertexEnd - aVertexStart;
        var mesh = new Mesh(aName)
        {
            Positions = pPositions.GetRange(aVertexStart, count).ToArray(),
            Normals = pNormals.GetRange(aVertexStart, count).ToArray(),
            UVs = pUVs.GetRange(aVertexStart, count).ToArray(),
            Colors = pColors.GetRange(aVertexStart, count).ToArray(),
            BoneIndices = aSkinned ? pBones.GetRange(aVertexStart, count).ToArray() : Array.Empty<byte>(),
            Indices = new ushort[anIndexEnd - anIndexStart],
        };
        for (int i = anIndexStart; i < anIndexEnd; i++) mesh.Indices[i - anIndexStart] = (ushort)(pIndices[i] - aVertexStart);
        return mesh;
    }

    // ---- the primitive steps every shape is made of -----------------------------------------

    void pBegin(Part aPart)
    {
        pShapeStarts.Add((VertexCount, pIndices.Count));
        pPart = aPart;
        pMirrored = aPart.Transform.GetDeterminant() < 0f;
        Matrix4x4.Invert(aPart.Transform, out var inverse);
        pNormalMatrix = Matrix4x4.Transpose(inverse);
    }

    /// <summary>Adds a vertex given in the shape's own space; returns its index.</summary>
    int pVertex(Vector3 aPosition, Vector3 aNormal, Vector2 anUV)
    {
        pPositions.Add(Vector3.Transform(aPosition, pPart.Transform));
        var normal = Vector3.TransformNormal(aNormal, pNormalMatrix);
        pNormals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
        pUVs.Add(anUV);
        pColors.Add(pPart.Color);
        pBones.Add(pPart.Bone);
        return pPositions.Count - 1;
    }

    /// <summary>A triangle wound for the shape's own space; a mirroring transform keeps it facing out.</summary>
    void pTriangle(int a, int b, int c)
    {
        pIndices.Add(a);
        pIndices.Add(pMirrored ? c : b);
        pIndices.Add(pMirrored ? b : c);
    }

    /// <summary>A flat polygon, corners counter-clockwise seen from its front, fanned from the first corner.</summary>
    void pFlatPolygon(ReadOnlySpan<Vector3> aCorners, ReadOnlySpan<Vector2> anUVs)
    {
        var normal = Vector3.Zero;
        for (int i = 1; i + 1 < aCorners.Length; i++) normal += FrontNormal(aCorners[0], aCorners[i], aCorners[i + 1]);
        if (normal.LengthSquared() < 1e-20f) return;
        normal = Vector3.Normalize(normal);
        int first = VertexCount;
        for (int i = 0; i < aCorners.Length; i++) pVertex(aCorners[i], normal, anUVs[i]);
        for (int i = 1; i + 1 < aCorners.Length; i++) pTriangle(first, first + i, first + i + 1);
    }

    /// <summary>A flat polygon turned so that it faces away from a point inside a convex solid; texture coordinates projected along its main axis.</summary>
    void pOutwardPolygon(Span<Vector3> aCorners, Vector3 anInside)
    {
        var normal = FrontNormal(aCorners[0], aCorners[1], aCorners[2]);
        var centre = Vector3.Zero;
        foreach (var corner in aCorners) centre += corner;
        centre /= aCorners.Length;
        if (Vector3.Dot(normal, centre - anInside) < 0f) aCorners.Reverse();
        var n = Vector3.Abs(normal);
        Span<Vector2> uvs = stackalloc Vector2[aCorners.Length];
        for (int i = 0; i < aCorners.Length; i++)
        {
            var p = aCorners[i];
            uvs[i] = n.X >= n.Y && n.X >= n.Z ? new Vector2(p.Z, p.Y) : n.Y >= n.Z ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
        }
        pFlatPolygon(aCorners, uvs);
    }

    /// <summary>
    /// A surface through a grid of points [u, v]; its front is the side of Cross(dv, du).
    /// Smooth grids share vertices and average normals (closing the seam when u wraps); flat ones get a normal per quad.
    /// </summary>
    void pGrid(Vector3[,] aPoints, bool aSmooth, bool aWrapsU, Vector2 anUVScale)
    {
        int nu = aPoints.GetLength(0), nv = aPoints.GetLength(1);
        Vector2 Uv(int i, int j) => new(i / (float)(nu - 1) * anUVScale.X, j / (float)(nv - 1) * anUVScale.Y);

        if (!aSmooth)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            Span<Vector2> uvs = stackalloc Vector2[4];
            for (int i = 0; i + 1 < nu; i++)
                for (int j = 0; j + 1 < nv; j++)
                {
                    corners[0] = aPoints[i, j]; corners[1] = aPoints[i + 1, j]; corners[2] = aPoints[i + 1, j + 1]; corners[3] = aPoints[i, j + 1];
                    uvs[0] = Uv(i, j); uvs[1] = Uv(i + 1, j); uvs[2] = Uv(i + 1, j + 1); uvs[3] = Uv(i, j + 1);
                    pFlatQuadSkippingPoles(corners, uvs);
                }
            return;
        }

        var normals = new Vector3[nu, nv];
        for (int i = 0; i + 1 < nu; i++)
            for (int j = 0; j + 1 < nv; j++)
            {
                var n = FrontNormal(aPoints[i, j], aPoints[i + 1, j], aPoints[i + 1, j + 1]) + FrontNormal(aPoints[i, j], aPoints[i + 1, j + 1], aPoints[i, j + 1]);
                normals[i, j] += n; normals[i + 1, j] += n; normals[i + 1, j + 1] += n; normals[i, j + 1] += n;
            }
        if (aWrapsU)
            for (int j = 0; j < nv; j++) normals[0, j] = normals[nu - 1, j] = normals[0, j] + normals[nu - 1, j];
        int first = VertexCount;
        for (int i = 0; i < nu; i++)
            for (int j = 0; j < nv; j++) pVertex(aPoints[i, j], normals[i, j], Uv(i, j));
        for (int i = 0; i + 1 < nu; i++)
            for (int j = 0; j + 1 < nv; j++)
            {
                int a = first + i * nv + j, b = first + (i + 1) * nv + j;
                if (pArea(aPoints[i, j], aPoints[i + 1, j], aPoints[i + 1, j + 1]) > 1e-12f) pTriangle(a, b, b + 1);
                if (pArea(aPoints[i, j], aPoints[i + 1, j + 1], aPoints[i, j + 1]) > 1e-12f) pTriangle(a, b + 1, a + 1);
            }
    }

    /// <summary>A quad that may have collapsed to a triangle at a pole.</summary>
    void pFlatQuadSkippingPoles(Span<Vector3> aCorners, Span<Vector2> anUVs)
    {
        if (Vector3.DistanceSquared(aCorners[0], aCorners[1]) < 1e-12f) { pFlatPolygon([aCorners[0], aCorners[2], aCorners[3]], [anUVs[0], anUVs[2], anUVs[3]]); return; }
        if (Vector3.DistanceSquared(aCorners[2], aCorners[3]) < 1e-12f) { pFlatPolygon(aCorners[..3], anUVs[..3]); return; }
        pFlatPolygon(aCorners, anUVs);
    }

    static float pArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).LengthSquared();
}
