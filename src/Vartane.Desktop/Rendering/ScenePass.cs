using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = Vartane.Platform.Material;
using Mesh = Vartane.Platform.Mesh;
using RlMesh = Raylib_cs.Mesh;
using BlendMode = Vartane.Platform.BlendMode;
using Color = Vartane.Platform.Color;

namespace Vartane.Desktop;

/// <summary>
/// Draws the scene through one camera: renderers outside the view are skipped; opaque surfaces first, renderers sharing
/// mesh and material in one instanced call, skinned meshes in one call each, nearest first so that what lies behind
/// fails the depth test before it is shaded (a software renderer's frame is mostly the pixels it shades); then, with depth
/// writes off, the blob shadows, and the other transparent surfaces and particle emitters back to front, particles fogged
/// like meshes. Shader variants are built when first needed.
/// </summary>
sealed class ScenePass : IDisposable
{
    // Animation moves a skinned mesh away from its bind pose; its sphere is widened by this much.
    const float SKINNED_BOUNDS_SLACK = 2f;
    // Every combination of the variant's flags.
    const int VARIANTS = 32;

    readonly SceneShader?[] pShaders = new SceneShader?[VARIANTS];
    readonly GpuMeshCache pMeshes;
    readonly GpuTextureCache pTextures;
    // Particle sprites are small (16-64 pixels): a page holds them all.
    readonly TextureAtlas pParticleAtlas = new(256, 256, aPremultiplied: true);
    readonly ParticleQuads pParticles;
    readonly ParticleShader pParticleShader = new();
    readonly Dictionary<(Mesh, Material), OpaqueBatch> pBatches = new();
    readonly List<OpaqueBatch> pNearFirst = new();
    // Blob shadows by mesh and material, drawn before the other transparent surfaces (see DrawShadows).
    readonly Dictionary<(Mesh, Material), OpaqueBatch> pShadowKinds = new();
    readonly List<OpaqueBatch> pShadows = new();
    readonly Stack<OpaqueBatch> pFreeBatches = new();
    List<(Component Item, float Distance)> pTransparent = new();
    List<(Component Item, float Distance)> pWaiting = new();
    readonly List<(MeshRenderer Renderer, Color Silhouette)> pSeeThrough = new();
    // Added to every variant while a backdrop is drawn.
    SceneShaderVariant pPhase;
    readonly Matrix4x4[] pBones = new Matrix4x4[SceneShaderSource.MAX_BONES];
    readonly HashSet<SkinnedMeshRenderer> pWarnedBones = new();
    Matrix4x4[] pInstances = new Matrix4x4[256];
    SceneLighting pLighting;
    Vector3 pEye;
    int pPassStamp;
    readonly int[] pShaderStamps = new int[VARIANTS];

    public ScenePass(GpuMeshCache aMeshes, GpuTextureCache aTextures)
    {
        pMeshes = aMeshes;
        pTextures = aTextures;
        pParticles = new ParticleQuads(pParticleAtlas);
    }

    /// <summary>
    /// Draws the camera's view; a <paramref name="aBackdrop"/> camera (see <see cref="RaylibRenderer"/>) is drawn after
    /// the opaque surfaces, pushed to the far plane, so it fills only the pixels they left empty.
    /// </summary>
    public void Draw(Camera aCamera, SceneGather aScene, in SceneLighting aLighting, int aWidth, int aHeight, Camera? aBackdrop = null)
    {
        pLighting = aLighting;
        Gather(aCamera, aScene, aWidth, aHeight);
        DrawBatches();
        DrawSeeThrough();
        if (aBackdrop != null && !Diagnostics.DrawWithout.Backdrop)
        {
            EndMode3D();
            // The view's own transparent surfaces wait aside, to be drawn over the backdrop.
            (pTransparent, pWaiting) = (pWaiting, pTransparent);
            pPhase = SceneShaderVariant.Backdrop;
            Gather(aBackdrop, aScene, aWidth, aHeight);
            DrawBatches();
            DrawSeeThrough();
            DrawTransparent(aBackdrop);
            pPhase = SceneShaderVariant.Plain;
            EndMode3D();
            (pTransparent, pWaiting) = (pWaiting, pTransparent);
            Begin(aCamera, aWidth, aHeight);
        }
        DrawShadows();
        DrawTransparent(aCamera);
        EndMode3D();
    }

    void Begin(Camera aCamera, int aWidth, int aHeight)
    {
        pEye = aCamera.Node.Position;
        pPassStamp++;
        WorldView.Begin(aCamera, aWidth, aHeight);
    }

    /// <summary>Draws the camera's skinned opaque surfaces, and lists its other opaque and its transparent ones.</summary>
    void Gather(Camera aCamera, SceneGather aScene, int aWidth, int aHeight)
    {
        Begin(aCamera, aWidth, aHeight);
        var frustum = new ViewFrustum(aCamera, aHeight > 0 ? aWidth / (float)aHeight : 1f);
        foreach (var renderer in aScene.Renderers) Place(aCamera, frustum, renderer, null);
        foreach (var (renderer, silhouette) in aScene.SeeThrough) Place(aCamera, frustum, renderer, silhouette);
        foreach (var emitter in aScene.Emitters)
            if (Shows(aCamera, emitter.Node)) pTransparent.Add((emitter, Vector3.DistanceSquared(emitter.Node.Position, pEye)));
    }

    /// <summary>
    /// Lists a transparent surface, draws a skinned opaque one or batches a still one; one with a silhouette waits until
    /// everything else opaque is drawn, the things that could hide it.
    /// </summary>
    void Place(Camera aCamera, in ViewFrustum aFrustum, MeshRenderer aRenderer, Color? aSilhouette)
    {
        if (!Shows(aCamera, aRenderer.Node)) return;
        bool skinned = IsSkinned(aRenderer, out var skin);
        if (!pMeshes.TryGet(aRenderer.Mesh!, out _, out var localCentre, out var localRadius)) return;
        // Walked up the node's parents once: the bounds, the sort key and the batch all take it.
        var world = aRenderer.Node.WorldMatrix;
        var centre = Vector3.Transform(localCentre, world);
        float radius = localRadius * ViewFrustum.LargestScale(world);
        if (!aFrustum.Intersects(centre, skinned ? radius * SKINNED_BOUNDS_SLACK : radius)) return;
        bool transparent = aRenderer.Material!.Blend != BlendMode.Opaque;
        if (Diagnostics.DrawWithout.Leaves(transparent, skinned)) return;
        // Sorted by the middle of what they draw: a ribbon's vertices are in the world, far from its node.
        if (transparent && aRenderer.IsShadow) TakeBatch(pShadowKinds, pShadows, aRenderer).Transforms.Add(world);
        else if (transparent) pTransparent.Add((aRenderer, Vector3.DistanceSquared(centre, pEye)));
        else if (aSilhouette is { } silhouette) pSeeThrough.Add((aRenderer, silhouette));
        else if (skinned) DrawSkinned(skin);
        else Batch(aRenderer, world, centre, radius);
    }

    /// <summary>
    /// The waiting silhouetted surfaces: first their silhouettes where what is drawn so far stands nearer (depth
    /// test inverted, nothing written), then the surfaces themselves, which cover the silhouette wherever they show.
    /// </summary>
    void DrawSeeThrough()
    {
        if (pSeeThrough.Count == 0) return;
        if (DepthTest.CanInvert && Shader(SceneShaderVariant.Silhouette).IsCustom)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            DepthTest.Behind();
            BeginBlendMode(Raylib_cs.BlendMode.Alpha);
            foreach (var (renderer, silhouette) in pSeeThrough) DrawOne(renderer, silhouette);
            EndBlendMode();
            DepthTest.Normal();
            Rlgl.EnableDepthMask();
        }
        foreach (var (renderer, _) in pSeeThrough) DrawOne(renderer, null);
        pSeeThrough.Clear();
    }

    /// <summary>Whether the camera sees any particles: particles draw through raylib's batch and cannot be pushed to the far plane.</summary>
    public static bool SeesParticles(Camera aCamera, SceneGather aScene)
    {
        foreach (var emitter in aScene.Emitters)
            if (Shows(aCamera, emitter.Node)) return true;
        return false;
    }

    static bool Shows(Camera aCamera, Node aNode) => (aCamera.CullingMask & (1 << aNode.Layer)) != 0;

    static bool IsSkinned(MeshRenderer aRenderer, out SkinnedMeshRenderer aSkinned)
    {
        aSkinned = (aRenderer as SkinnedMeshRenderer)!;
        return aSkinned != null && aRenderer.Mesh!.IsSkinned;
    }

    /// <summary>
    /// The variant that draws <paramref name="aMaterial"/> placed as <paramref name="aPlacement"/> says, set for it;
    /// <paramref name="anOriginY"/> is the renderer's world height, the foot of its blood.
    /// </summary>
    SceneShader Surface(SceneShaderVariant aPlacement, Material aMaterial, float anOriginY)
    {
        float bloodLine = SurfaceLook.BloodLine(aMaterial, anOriginY);
        var shader = Shader((bloodLine == SurfaceLook.NO_BLOOD ? aPlacement : aPlacement | SceneShaderVariant.Blood) | pPhase);
        shader.SetSurface(aMaterial, pTextures.Get(aMaterial.MainTexture), pLighting, bloodLine);
        return shader;
    }

    /// <summary>Builds and draws once every shader variant play uses (see <see cref="ShaderWarmUp"/>).</summary>
    public void WarmUp() => ShaderWarmUp.Run(Shader);

    /// <summary>
    /// Uploads the meshes and textures of a detached tree and draws each of its surfaces once, away from the view, in
    /// the variants and states play draws it in: the software renderer generates code for each texture's sampling and
    /// each vertex layout on its first draw, and that should not fall on the first frame of play.
    /// </summary>
    public void Warm(Node aTree)
    {
        foreach (var node in aTree.SelfAndDescendants())
            foreach (var component in node.Components)
            {
                if (component is not MeshRenderer { Mesh: { } mesh, Material: { } material } renderer || !pMeshes.TryGet(mesh, out var gpuMesh)) continue;
                bool skinned = IsSkinned(renderer, out _);
                var placement = skinned ? SceneShaderVariant.Skinned : SceneShaderVariant.Plain;
                ShaderWarmUp.Draw(gpuMesh, Surface(placement, material, 0f), false, material.Blend, material.DoubleSided);
                // Still opaque surfaces are drawn instanced where several share mesh and material.
                if (!skinned && material.Blend == BlendMode.Opaque)
                    ShaderWarmUp.Draw(gpuMesh, Surface(SceneShaderVariant.Instanced, material, 0f), true, material.Blend, material.DoubleSided);
            }
    }

    /// <summary>The variant, built on first use and given this pass's light and eye once per pass.</summary>
    SceneShader Shader(SceneShaderVariant aVariant)
    {
        int index = (int)aVariant;
        var shader = pShaders[index] ??= new SceneShader(aVariant);
        if (pShaderStamps[index] != pPassStamp)
        {
            pShaderStamps[index] = pPassStamp;
            shader.SetFrame(pLighting, pEye);
        }
        return shader;
    }

    /// <summary>Still renderers sharing mesh and material, and how near the nearest of them comes to the eye.</summary>
    sealed class OpaqueBatch
    {
        public Mesh Mesh = null!;
        public Material Material = null!;
        public readonly List<Matrix4x4> Transforms = new();
        public float Nearest;
    }

    static readonly Comparison<OpaqueBatch> sNearFirst = (a, b) => a.Nearest.CompareTo(b.Nearest);

    /// <param name="aCentre">The bounding sphere in the world.</param>
    void Batch(MeshRenderer aRenderer, in Matrix4x4 aWorld, Vector3 aCentre, float aRadius)
    {
        var batch = TakeBatch(pBatches, pNearFirst, aRenderer);
        batch.Transforms.Add(aWorld);
        batch.Nearest = MathF.Min(batch.Nearest, Nearness(pEye, aCentre, aRadius));
    }

    /// <summary>The frame's batch of the renderer's mesh and material, begun (in the draw order given) if it is the first.</summary>
    OpaqueBatch TakeBatch(Dictionary<(Mesh, Material), OpaqueBatch> aKinds, List<OpaqueBatch> anOrder, MeshRenderer aRenderer)
    {
        var key = (aRenderer.Mesh!, aRenderer.Material!);
        if (aKinds.TryGetValue(key, out var batch)) return batch;
        batch = pFreeBatches.Count > 0 ? pFreeBatches.Pop() : new OpaqueBatch();
        (batch.Mesh, batch.Material, batch.Nearest) = (key.Item1, key.Item2, float.MaxValue);
        aKinds[key] = batch;
        anOrder.Add(batch);
        return batch;
    }

    /// <summary>
    /// The sort key of a bounding sphere seen from <paramref name="anEye"/>: the distance to its near side. A sphere that
    /// holds the eye (the arena's merged meshes) counts as far off as its radius: the props and characters nearer than
    /// that go first, and the smaller sphere before the larger (the floor before the stands, the stands before the
    /// ground outside, which they hide).
    /// </summary>
    internal static float Nearness(Vector3 anEye, Vector3 aCentre, float aRadius)
    {
        float distance = Vector3.Distance(aCentre, anEye);
        return distance > aRadius ? distance - aRadius : aRadius;
    }

    void DrawBatches()
    {
        pNearFirst.Sort(sNearFirst);
        foreach (var batch in pNearFirst) DrawBatch(batch);
        pNearFirst.Clear();
        pBatches.Clear();
    }

    /// <summary>Draws a batch, in one instanced call where it can, and hands it back for reuse.</summary>
    void DrawBatch(OpaqueBatch aBatch)
    {
        var (mesh, material, transforms) = (aBatch.Mesh, aBatch.Material, aBatch.Transforms);
        if (pMeshes.TryGet(mesh, out var gpuMesh))
        {
            BeginSurface(material);
            // Blood is painted relative to each renderer's own height, which one instanced call cannot give.
            if (transforms.Count == 1 || SurfaceLook.PaintsBlood(material) || !Shader(SceneShaderVariant.Instanced).IsCustom)
            {
                foreach (var world in transforms)
                {
                    var plain = Surface(SceneShaderVariant.Plain, material, world.M42);
                    DrawMesh(gpuMesh, plain.Material, Matrix4x4.Transpose(world));
                    RenderStats.Count(gpuMesh);
                }
            }
            else DrawInstanced(gpuMesh, material, transforms);
            EndSurface(material);
        }
        transforms.Clear();
        (aBatch.Mesh, aBatch.Material) = (null!, null!);
        pFreeBatches.Push(aBatch);
    }

    /// <summary>
    /// The blob shadows, each kind in one call, before every other transparent surface: they lie on the ground, under
    /// the rest, and blobs of one material are one colour at one opacity, which gives the same picture in any order.
    /// </summary>
    void DrawShadows()
    {
        if (pShadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        foreach (var batch in pShadows) DrawBatch(batch);
        EndBlendMode();
        Rlgl.EnableDepthMask();
        pShadows.Clear();
        pShadowKinds.Clear();
    }

    void DrawInstanced(RlMesh aMesh, Material aMaterial, List<Matrix4x4> aTransforms)
    {
        if (pInstances.Length < aTransforms.Count) pInstances = new Matrix4x4[Math.Max(aTransforms.Count, pInstances.Length * 2)];
        for (int i = 0; i < aTransforms.Count; i++) pInstances[i] = Matrix4x4.Transpose(aTransforms[i]);
        var instanced = Surface(SceneShaderVariant.Instanced, aMaterial, 0f);
        DrawMeshInstanced(aMesh, instanced.Material, pInstances, aTransforms.Count);
        RenderStats.Count(aMesh, aTransforms.Count);
    }

    void DrawSkinned(SkinnedMeshRenderer aRenderer, Color? aSilhouette = null)
    {
        if (!pMeshes.TryGet(aRenderer.Mesh!, out var gpuMesh)) return;
        var material = aRenderer.Material!;
        var world = aRenderer.Node.WorldMatrix;
        BeginSurface(material);
        if (Shader(SceneShaderVariant.Skinned).IsCustom)
        {
            int count = Math.Min(Math.Min(aRenderer.Bones.Length, aRenderer.BindPoses.Length), pBones.Length);
            if (count < aRenderer.Bones.Length && pWarnedBones.Add(aRenderer))
                EngineConsole.Write(LogLevel.Warning,
                    $"\"{aRenderer.Name}\": {aRenderer.Bones.Length} bones, {aRenderer.BindPoses.Length} bind poses; drawing {count} (at most {pBones.Length}).");
            for (int i = 0; i < count; i++) pBones[i] = aRenderer.BindPoses[i] * aRenderer.Bones[i].WorldMatrix;
            var skinned = Shaded(SceneShaderVariant.Skinned, material, world.M42, aSilhouette);
            skinned.SetBones(pBones.AsSpan(0, count));
            DrawMesh(gpuMesh, skinned.Material, Matrix4x4.Identity);
            RenderStats.Count(gpuMesh);
        }
        else if (aSilhouette == null)
        {
            var plain = Surface(SceneShaderVariant.Plain, material, world.M42);
            DrawMesh(gpuMesh, plain.Material, Matrix4x4.Transpose(world));
            RenderStats.Count(gpuMesh);
        }
        EndSurface(material);
    }

    /// <summary>The surface's own look, or its flat silhouette.</summary>
    SceneShader Shaded(SceneShaderVariant aPlacement, Material aMaterial, float anOriginY, Color? aSilhouette)
    {
        if (aSilhouette is not { } silhouette) return Surface(aPlacement, aMaterial, anOriginY);
        var shader = Shader(aPlacement | SceneShaderVariant.Silhouette | pPhase);
        shader.SetSilhouette(silhouette);
        return shader;
    }

    /// <summary>One renderer in a call of its own (skinned or still), as itself or as its silhouette.</summary>
    void DrawOne(MeshRenderer aRenderer, Color? aSilhouette)
    {
        if (IsSkinned(aRenderer, out var skinned))
        {
            DrawSkinned(skinned, aSilhouette);
            return;
        }
        if (!pMeshes.TryGet(aRenderer.Mesh!, out var gpuMesh)) return;
        var material = aRenderer.Material!;
        var world = aRenderer.Node.WorldMatrix;
        BeginSurface(material);
        var shader = Shaded(SceneShaderVariant.Plain, material, world.M42, aSilhouette);
        DrawMesh(gpuMesh, shader.Material, Matrix4x4.Transpose(world));
        RenderStats.Count(gpuMesh);
        EndSurface(material);
    }

    void DrawTransparent(Camera aCamera)
    {
        if (pTransparent.Count == 0) return;
        pTransparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        var right = aCamera.Node.Right;
        var up = aCamera.Node.Up;
        // Depth writes only switch off with the batch flushed on both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        pParticleShader.Begin(pLighting, pEye);
        // Emitters in a row share the batch whatever their sprite and blend (see ParticleQuads): one GL draw.
        bool quadsPending = false;
        foreach (var (item, _) in pTransparent)
        {
            if (item is ParticleEmitter emitter)
            {
                if (Diagnostics.DrawWithout.Particles) continue;
                if (!quadsPending) BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
                pParticles.Draw(emitter, right, up);
                quadsPending = true;
                continue;
            }
            // Meshes draw at once, quads when the batch is flushed: ending the quads' blend mode flushes them first.
            if (quadsPending) EndBlendMode();
            quadsPending = false;
            var renderer = (MeshRenderer)item;
            var material = renderer.Material!;
            BeginBlendMode(BlendFor(material));
            DrawOne(renderer, null);
            EndBlendMode();
        }
        if (quadsPending) EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        pParticleShader.End();
        pTransparent.Clear();
    }

    static Raylib_cs.BlendMode BlendFor(Material aMaterial) =>
        aMaterial.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha;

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
        foreach (var shader in pShaders) shader?.Dispose();
        Array.Clear(pShaders);
        pParticleShader.Dispose();
        pParticleAtlas.Dispose();
    }
}
