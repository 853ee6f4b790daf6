using System.Numerics;
using Vartane.Platform;
using static Raylib_cs.Raylib;
using Mesh = Vartane.Platform.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Vartane.Desktop;

/// <summary>
/// GPU copies of our meshes, kept in <see cref="Mesh.BackendHandle"/> and re-uploaded when the version changes.
/// A dynamic mesh of unchanged capacity has only its drawn part written into its buffers in place, and is handed out
/// with its counts lowered to that part. Copies of meshes the game has dropped are freed by a periodic sweep.
/// </summary>
sealed unsafe class GpuMeshCache : IDisposable
{
    const int SWEEP_FRAMES = 600;

    sealed class Entry(WeakReference<Mesh> anOwner, RlMesh aMesh, int aVersion)
    {
        public readonly WeakReference<Mesh> Owner = anOwner;
        public RlMesh Mesh = aMesh;
        public int Version = aVersion;
        public Vector3 Centre;
        public float Radius;

        public void MeasureBounds(Mesh aSource)
        {
            var (min, max) = aSource.Bounds();
            Centre = (min + max) / 2f;
            Radius = Vector3.Distance(min, max) / 2f;
        }
    }

    /// <summary>Marks a mesh too large for 16-bit indices at a version, so it is reported once, not every frame.</summary>
    sealed record Oversized(int Version);

    readonly List<Entry> pEntries = new();
    int pFramesToSweep = SWEEP_FRAMES;

    /// <summary>The mesh ready to draw, or false for a mesh with nothing to draw.</summary>
    public bool TryGet(Mesh aMesh, out RlMesh aGpuMesh) => TryGet(aMesh, out aGpuMesh, out _, out _);

    /// <summary>Also gives the mesh's bounding sphere in its own space, measured once a version.</summary>
    public bool TryGet(Mesh aMesh, out RlMesh aGpuMesh, out Vector3 aCentre, out float aRadius)
    {
        aGpuMesh = default;
        aCentre = default;
        aRadius = 0f;
        if (aMesh.VertexCount == 0 || aMesh.DrawnVertexCount == 0) return false;
        if (aMesh.BackendHandle is Oversized skipped && skipped.Version == aMesh.Version) return false;
        if (aMesh.VertexCount > ushort.MaxValue + 1)
        {
            EngineConsole.Write(LogLevel.Error, $"Mesh \"{aMesh.Name}\": {aMesh.VertexCount} vertices are more than 16-bit indices reach; not drawn.");
            aMesh.BackendHandle = new Oversized(aMesh.Version);
            return false;
        }
        if (aMesh.BackendHandle is Entry entry)
        {
            if (entry.Version != aMesh.Version) Refresh(entry, aMesh);
        }
        else
        {
            entry = new Entry(new WeakReference<Mesh>(aMesh), Upload(aMesh), aMesh.Version);
            entry.MeasureBounds(aMesh);
            aMesh.BackendHandle = entry;
            pEntries.Add(entry);
        }
        aGpuMesh = entry.Mesh;
        if (aMesh.Dynamic)
        {
            // raylib draws a mesh's whole count; a copy with lower counts draws the leading part.
            aGpuMesh.VertexCount = aMesh.DrawnVertexCount;
            if (aMesh.Indices.Length > 0) aGpuMesh.TriangleCount = aMesh.DrawnIndexCount / 3;
        }
        aCentre = entry.Centre;
        aRadius = entry.Radius;
        return true;
    }

    public void EndFrame()
    {
        if (--pFramesToSweep > 0) return;
        pFramesToSweep = SWEEP_FRAMES;
        pEntries.RemoveAll(entry =>
        {
            if (entry.Owner.TryGetTarget(out _)) return false;
            UnloadMesh(entry.Mesh);
            return true;
        });
    }

    static void Refresh(Entry anEntry, Mesh aMesh)
    {
        anEntry.Version = aMesh.Version;
        anEntry.MeasureBounds(aMesh);
        var old = anEntry.Mesh;
        bool sameShape = old.VertexCount == aMesh.VertexCount && old.TriangleCount == TriangleCount(aMesh)
            && (old.TexCoords2 != null) == aMesh.IsSkinned;
        if (aMesh.Dynamic && sameShape)
        {
            int vertices = aMesh.DrawnVertexCount, indices = aMesh.Indices.Length > 0 ? aMesh.DrawnIndexCount : 0;
            Fill(ref anEntry.Mesh, aMesh, vertices, indices);
            for (int buffer = 0; buffer < 4; buffer++) UpdateBuffer(anEntry.Mesh, buffer, vertices, indices);
            if (aMesh.IsSkinned) UpdateBuffer(anEntry.Mesh, 5, vertices, indices);
            if (indices > 0) UpdateBuffer(anEntry.Mesh, 6, vertices, indices);
            return;
        }
        UnloadMesh(old);
        anEntry.Mesh = Upload(aMesh);
    }

    /// <summary>Writes the leading vertices or indices of one buffer, from byte offset 0.</summary>
    static void UpdateBuffer(RlMesh aMesh, int aBuffer, int aVertices, int anIndices)
    {
        switch (aBuffer)
        {
            case 0: UpdateMeshBuffer(aMesh, 0, aMesh.Vertices, aVertices * 12, 0); break;
            case 1: UpdateMeshBuffer(aMesh, 1, aMesh.TexCoords, aVertices * 8, 0); break;
            case 2: UpdateMeshBuffer(aMesh, 2, aMesh.Normals, aVertices * 12, 0); break;
            case 3: UpdateMeshBuffer(aMesh, 3, aMesh.Colors, aVertices * 4, 0); break;
            case 5: UpdateMeshBuffer(aMesh, 5, aMesh.TexCoords2, aVertices * 8, 0); break;
            default: UpdateMeshBuffer(aMesh, 6, aMesh.Indices, anIndices * sizeof(ushort), 0); break;
        }
    }

    static int TriangleCount(Mesh aMesh) => (aMesh.Indices.Length > 0 ? aMesh.Indices.Length : aMesh.VertexCount) / 3;

    static RlMesh Upload(Mesh aMesh)
    {
        var mesh = new RlMesh(aMesh.VertexCount, TriangleCount(aMesh));
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        if (aMesh.IsSkinned) mesh.AllocTexCoords2();
        if (aMesh.Indices.Length > 0) mesh.AllocIndices();
        Fill(ref mesh, aMesh, aMesh.VertexCount, aMesh.Indices.Length);
        UploadMesh(ref mesh, aMesh.Dynamic);
        return mesh;
    }

    /// <summary>
    /// Copies every attribute of the leading vertices and indices, with defaults for the missing ones so no vertex
    /// attribute is ever left unbound.
    /// </summary>
    static void Fill(ref RlMesh aTarget, Mesh aSource, int aVertices, int anIndices)
    {
        int capacity = aSource.VertexCount;
        aSource.Positions.AsSpan(0, aVertices).CopyTo(aTarget.VerticesAs<Vector3>());
        var normals = aTarget.NormalsAs<Vector3>()[..aVertices];
        if (aSource.Normals.Length == capacity) aSource.Normals.AsSpan(0, aVertices).CopyTo(normals);
        else normals.Fill(Vector3.UnitY);
        var uvs = aTarget.TexCoordsAs<Vector2>()[..aVertices];
        if (aSource.UVs.Length == capacity) aSource.UVs.AsSpan(0, aVertices).CopyTo(uvs);
        else uvs.Clear();
        var colors = aTarget.ColorsAs<Raylib_cs.Color>()[..aVertices];
        if (aSource.Colors.Length == capacity)
            for (int i = 0; i < aVertices; i++) colors[i] = RaylibConvert.ToRaylib(aSource.Colors[i]);
        else colors.Fill(Raylib_cs.Color.White);
        if (aSource.IsSkinned)
        {
            var bones = aTarget.TexCoords2As<Vector2>();
            for (int i = 0; i < aVertices; i++) bones[i] = new Vector2(aSource.BoneIndices[i], 0f);
        }
        if (anIndices > 0) aSource.Indices.AsSpan(0, anIndices).CopyTo(aTarget.IndicesAs<ushort>());
    }

    public void Dispose()
    {
        foreach (var entry in pEntries)
        {
            UnloadMesh(entry.Mesh);
            if (entry.Owner.TryGetTarget(out var mesh)) mesh.BackendHandle = null;
        }
        pEntries.Clear();
    }
}
