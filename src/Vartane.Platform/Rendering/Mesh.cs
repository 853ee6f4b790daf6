using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// Triangles on the CPU side. A skinned mesh gives every vertex one bone (an index into its renderer's bones).
/// The backend uploads it once and keeps its GPU copy in <see cref="BackendHandle"/>; bump <see cref="Version"/> after edits.
/// A <see cref="Dynamic"/> mesh keeps its arrays at a fixed capacity and draws only the leading part set by
/// <see cref="SetDrawnRange"/>, so the backend updates its buffers in place instead of making new ones.
/// </summary>
public sealed class Mesh(string aName)
{
    public string Name { get; } = aName;
    public Vector3[] Positions = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Vector2[] UVs = Array.Empty<Vector2>();
    /// <summary>Per-vertex tint; empty means white.</summary>
    public Color[] Colors = Array.Empty<Color>();
    /// <summary>Per-vertex bone for skinned meshes; empty for rigid ones.</summary>
    public byte[] BoneIndices = Array.Empty<byte>();
    /// <summary>Per-vertex tangent (x, y, z) with w = 1; kept for effects that want the direction across a ribbon.</summary>
    public Vector4[] Tangents = Array.Empty<Vector4>();
    /// <summary>Counter-clockwise triangles seen from the front, in the game's left-handed world.</summary>
    public ushort[] Indices = Array.Empty<ushort>();
    /// <summary>Changing it tells the backend to upload the mesh again.</summary>
    public int Version;
    public bool Dynamic;
    public object? BackendHandle;
    int pDrawnVertices = -1;
    int pDrawnIndices = -1;

    /// <summary>The capacity: every vertex the arrays hold.</summary>
    public int VertexCount => Positions.Length;
    /// <summary>The leading vertices that are drawn; all of them unless <see cref="SetDrawnRange"/> said fewer.</summary>
    public int DrawnVertexCount => pDrawnVertices < 0 ? Positions.Length : pDrawnVertices;
    /// <summary>The leading indices that are drawn; all of them unless <see cref="SetDrawnRange"/> said fewer.</summary>
    public int DrawnIndexCount => pDrawnIndices < 0 ? Indices.Length : pDrawnIndices;

    /// <summary>Draws only the first vertices and indices; the rest of the capacity stays allocated and unused.</summary>
    public void SetDrawnRange(int aVertexCount, int anIndexCount)
    {
        if ((uint)aVertexCount > (uint)Positions.Length || (uint)anIndexCount > (uint)Indices.Length || anIndexCount % 3 != 0)
            throw new ArgumentOutOfRangeException(nameof(aVertexCount),
                $"Mesh \"{Name}\": {aVertexCount} vertices and {anIndexCount} indices do not fit its {Positions.Length} and {Indices.Length} in whole triangles.");
        pDrawnVertices = aVertexCount;
        pDrawnIndices = anIndexCount;
    }
    public bool IsSkinned => BoneIndices.Length == Positions.Length && Positions.Length > 0;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        int count = DrawnVertexCount;
        if (count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Positions[0];
        var max = Positions[0];
        for (int i = 1; i < count; i++) { min = Vector3.Min(min, Positions[i]); max = Vector3.Max(max, Positions[i]); }
        return (min, max);
    }
}
