using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// Triangles on the CPU side. A skinned mesh gives every vertex one bone (an index into its renderer's bones).
/// The backend uploads it once and keeps its GPU copy in <see cref="BackendHandle"/>; bump <see cref="Version"/> after edits.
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
    /// <summary>Counter-clockwise triangles seen from the front, in the game's left-handed world.</summary>
    public ushort[] Indices = Array.Empty<ushort>();
    /// <summary>Changing it tells the backend to upload the mesh again.</summary>
    public int Version;
    public bool Dynamic;
    public object? BackendHandle;

    public int VertexCount => Positions.Length;
    public bool IsSkinned => BoneIndices.Length == Positions.Length && Positions.Length > 0;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        return (min, max);
    }
}
