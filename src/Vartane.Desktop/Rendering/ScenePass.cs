using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = Vartane.Platform.Material;
using Mesh = Vartane.Platform.Mesh;
using RlMesh = Raylib_cs.Mesh;
using BlendMode = Vartane.Platform.BlendMode;

namespace Vartane.Desktop;

/// <summary>
/// Draws the scene through one camera: opaque surfaces first, renderers sharing mesh and material in one instanced call,
/// skinned meshes in one call each, then transparent ones back to front with depth writes off.
/// </summary>
sealed class ScenePass : IDisposable
{
    readonly SceneShader pPlain = new(SceneShaderVariant.Plain);
    readonly SceneShader pInstanced = new(SceneShaderVariant.Instanced);
    readonly SceneShader pSkinned = new(SceneShaderVariant.Skinned);
    readonly GpuMeshCache pMeshes;
    readonly GpuTextureCache pTextures;
    readonly Dictionary<(Mesh, Material), List<Matrix4x4>> pBatches = new();
    readonly Stack<List<Matrix4x4>> pFreeLists = new();
    readonly List<(MeshRenderer Renderer, float Distance)> pTransparent = new();
    readonly Matrix4x4[] pBones = new Matrix4x4[SceneShaderSource.MAX_BONES];
    readonly HashSet<SkinnedMeshRenderer> pWarnedBones = new();
    Matrix4x4[] pInstances = new Matrix4x4[256];
    SceneLighting pLighting;

    public ScenePass(GpuMeshCache aMeshes, GpuTextureCache aTextures)
    {
        pMeshes = aMeshes;
        pTextures = aTextures;
    }

    public void Draw(Camera aCamera, SceneGather aScene, in SceneLighting aLighting, int aWidth, int aHeight)
    {
        pLighting = aLighting;
        var eye = aCamera.Node.Position;
        WorldView.Begin(aCamera, aWidth, aHeight);
        pPlain.SetFrame(aLighting, eye);
        pInstanced.SetFrame(aLighting, eye);
        pSkinned.SetFrame(aLighting, eye);

        foreach (var renderer in aScene.Renderers)
        {
            if ((aCamera.CullingMask & (1 << renderer.Node.Layer)) == 0) continue;
            if (renderer.Material!.Blend != BlendMode.Opaque)
                pTransparent.Add((renderer, Vector3.DistanceSquared(renderer.Node.Position, eye)));
            else if (IsSkinned(renderer, out var skinned)) DrawSkinned(skinned);
            else Batch(renderer);
        }
        DrawBatches();
        DrawTransparent();
        EndMode3D();
    }

    static bool IsSkinned(MeshRenderer aRenderer, out SkinnedMeshRenderer aSkinned)
    {
        aSkinned = (aRenderer as SkinnedMeshRenderer)!;
        return aSkinned != null && aRenderer.Mesh!.IsSkinned;
    }

    void Batch(MeshRenderer aRenderer)
    {
        var key = (aRenderer.Mesh!, aRenderer.Material!);
        if (!pBatches.TryGetValue(key, out var list))
        {
            list = pFreeLists.Count > 0 ? pFreeLists.Pop() : new List<Matrix4x4>();
            pBatches[key] = list;
        }
        list.Add(aRenderer.Node.WorldMatrix);
    }

    void DrawBatches()
    {
        foreach (var ((mesh, material), transforms) in pBatches)
        {
            if (pMeshes.TryGet(mesh, out var gpuMesh))
            {
                BeginSurface(material);
                if (transforms.Count == 1 || !pInstanced.IsCustom)
                {
                    pPlain.SetSurface(material, pTextures.Get(material.MainTexture), pLighting);
                    foreach (var world in transforms) DrawMesh(gpuMesh, pPlain.Material, Matrix4x4.Transpose(world));
                }
                else DrawInstanced(gpuMesh, material, transforms);
                EndSurface(material);
            }
            transforms.Clear();
            pFreeLists.Push(transforms);
        }
        pBatches.Clear();
    }

    void DrawInstanced(RlMesh aMesh, Material aMaterial, List<Matrix4x4> aTransforms)
    {
        if (pInstances.Length < aTransforms.Count) pInstances = new Matrix4x4[Math.Max(aTransforms.Count, pInstances.Length * 2)];
        for (int i = 0; i < aTransforms.Count; i++) pInstances[i] = Matrix4x4.Transpose(aTransforms[i]);
        pInstanced.SetSurface(aMaterial, pTextures.Get(aMaterial.MainTexture), pLighting);
        DrawMeshInstanced(aMesh, pInstanced.Material, pInstances, aTransforms.Count);
    }

    void DrawSkinned(SkinnedMeshRenderer aRenderer)
    {
        if (!pMeshes.TryGet(aRenderer.Mesh!, out var gpuMesh)) return;
        var material = aRenderer.Material!;
        BeginSurface(material);
        if (pSkinned.IsCustom)
        {
            int count = Math.Min(Math.Min(aRenderer.Bones.Length, aRenderer.BindPoses.Length), pBones.Length);
            if (count < aRenderer.Bones.Length && pWarnedBones.Add(aRenderer))
                EngineConsole.Write(LogLevel.Warning,
                    $"\"{aRenderer.Name}\": {aRenderer.Bones.Length} bones, {aRenderer.BindPoses.Length} bind poses; drawing {count} (at most {pBones.Length}).");
            for (int i = 0; i < count; i++) pBones[i] = aRenderer.BindPoses[i] * aRenderer.Bones[i].WorldMatrix;
            pSkinned.SetBones(pBones.AsSpan(0, count));
            pSkinned.SetSurface(material, pTextures.Get(material.MainTexture), pLighting);
            DrawMesh(gpuMesh, pSkinned.Material, Matrix4x4.Identity);
        }
        else
        {
            pPlain.SetSurface(material, pTextures.Get(material.MainTexture), pLighting);
            DrawMesh(gpuMesh, pPlain.Material, Matrix4x4.Transpose(aRenderer.Node.WorldMatrix));
        }
        EndSurface(material);
    }

    void DrawTransparent()
    {
        if (pTransparent.Count == 0) return;
        pTransparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        // Depth writes only switch off with the batch flushed on both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in pTransparent)
        {
            var material = renderer.Material!;
            BeginBlendMode(material.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            if (IsSkinned(renderer, out var skinned)) DrawSkinned(skinned);
            else if (pMeshes.TryGet(renderer.Mesh!, out var gpuMesh))
            {
                BeginSurface(material);
                pPlain.SetSurface(material, pTextures.Get(material.MainTexture), pLighting);
                DrawMesh(gpuMesh, pPlain.Material, Matrix4x4.Transpose(renderer.Node.WorldMatrix));
                EndSurface(material);
            }
            EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        pTransparent.Clear();
    }

    static void BeginSurface(Material aMaterial)
    {
        if (aMaterial.DoubleSided) Rlgl.DisableBackfaceCulling();
    }

    static void EndSurface(Material aMaterial)
    {
        if (aMaterial.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        pPlain.Dispose();
        pInstanced.Dispose();
        pSkinned.Dispose();
    }
}
