namespace Vartane.Platform;

/// <summary>Draws a mesh at its node's placement. Renderers sharing mesh and material are drawn in one instanced call.</summary>
public class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool CastShadows { get; set; } = true;
    /// <summary>A fake shadow (a blob on the floor): left out when the quality level has shadows off.</summary>
    public bool IsShadow { get; set; }
}

/// <summary>Draws a skinned mesh in one call: vertex i follows <see cref="Bones"/>[mesh.BoneIndices[i]].</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The nodes the mesh's bones follow.</summary>
    public Node[] Bones { get; set; } = Array.Empty<Node>();
    /// <summary>Inverse of each bone's world matrix at the pose the mesh was built in, relative to the renderer's root.</summary>
    public System.Numerics.Matrix4x4[] BindPoses { get; set; } = Array.Empty<System.Numerics.Matrix4x4>();
}
