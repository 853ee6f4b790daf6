using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using BlendMode = Vartane.Platform.BlendMode;

namespace Vartane.Desktop;

/// <summary>One variant of the scene shader with its raylib material, or raylib's default shader when it failed to build.</summary>
sealed unsafe class SceneShader : IDisposable
{
    /// <summary>
    /// A location is -1 when the variant does not declare that uniform, as with bloodLine outside
    /// Blood builds; OpenGL ignores writes to -1, so the setters need no check per variant.
    /// </summary>
    readonly int pTint, pEmission, pUnlit, pFlash, pBloodLine, pTexTransform, pLightDirection, pLightColor, pAmbient, pFogColor, pFogDensity, pViewPosition, pBones;

    public SceneShader(SceneShaderVariant aVariant)
    {
        // Both stages take the same variant because their defines must agree: under BLOOD the
        // vertex stage outputs the fragPosition that the fragment stage reads.
        var shader = LoadShaderFromMemory(SceneShaderSource.Vertex(aVariant), SceneShaderSource.Fragment(aVariant));
        Material = LoadMaterialDefault();
        IsCustom = IsShaderValid(shader);
        if (!IsCustom)
        {
            EngineConsole.Write(LogLevel.Error, $"The {aVariant} scene shader did not build; drawing with raylib's default shader.");
            pTint = pEmission = pUnlit = pFlash = pBloodLine = pTexTransform = pLightDirection = pLightColor = pAmbient = pFogColor = pFogDensity = pViewPosition = pBones = -1;
            return;
        }
        // raylib feeds instance matrices to the attribute it finds in the model-matrix slot.
        if (aVariant.HasFlag(SceneShaderVariant.Instanced))
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        // The early return above skips this, leaving the default material's own shader in place so
        // Material can still be drawn.
        Material.Shader = shader;
        pTint = GetShaderLocation(shader, "tintColor");
        pEmission = GetShaderLocation(shader, "emissionColor");
        pUnlit = GetShaderLocation(shader, "unlit");
        pFlash = GetShaderLocation(shader, "flashColor");
        pBloodLine = GetShaderLocation(shader, "bloodLine");
        pTexTransform = GetShaderLocation(shader, "texTransform");
        pLightDirection = GetShaderLocation(shader, "lightDirection");
        pLightColor = GetShaderLocation(shader, "lightColor");
        pAmbient = GetShaderLocation(shader, "ambientColor");
        pFogColor = GetShaderLocation(shader, "fogColor");
        pFogDensity = GetShaderLocation(shader, "fogDensity");
        pViewPosition = GetShaderLocation(shader, "viewPosition");
        pBones = GetShaderLocation(shader, "bonePalette");
    }

    /// <summary>False when drawing falls back to raylib's default shader (no light, fog, instancing or skinning).</summary>
    public bool IsCustom { get; }
    /// <summary>
    /// A field, not a property, so that members of this struct can be assigned in place.
    /// </summary>
    public RlMaterial Material;

    public void SetFrame(in SceneLighting aLighting, Vector3 aViewPosition)
    {
        if (!IsCustom) return;
        var shader = Material.Shader;
        SetShaderValue(shader, pLightDirection, aLighting.Direction, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, pLightColor, aLighting.LightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, pAmbient, aLighting.Ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, pFogDensity, aLighting.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(shader, pViewPosition, aViewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Per-surface values (see <see cref="SurfaceLook"/>); <paramref name="aBloodLine"/> is the world height blood reaches.
    /// Additive surfaces fade to black in fog so they vanish instead of glowing fog-coloured.
    /// </summary>
    public void SetSurface(Vartane.Platform.Material aMaterial, Texture2D aTexture, in SceneLighting aLighting, float aBloodLine)
    {
        var tint = SurfaceLook.Tint(aMaterial);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = aTexture;
        // Set before the IsCustom check because raylib's default shader takes its tint from here,
        // while the custom one reads tintColor.
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(tint);
        if (!IsCustom) return;
        var shader = Material.Shader;
        var fog = aMaterial.Blend == BlendMode.Additive ? Vector3.Zero : aLighting.FogColor;
        var offset = aMaterial.TextureOffset;
        var scale = aMaterial.TextureScale;
        // Floats keep channels above 1, such as a particle tint's alpha of 0.8 doubled to 1.6,
        // which an 8-bit colour cannot hold.
        SetShaderValue(shader, pTint, new Vector4(tint.r, tint.g, tint.b, tint.a), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, pEmission, SurfaceLook.Emission(aMaterial), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, pUnlit, SurfaceLook.IsUnlit(aMaterial) ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(shader, pFlash, SurfaceLook.Flash(aMaterial), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, pBloodLine, aBloodLine, ShaderUniformDataType.Float);
        // The vertex stage computes uv * zw + xy, so scale 2 and offset 0.5 take a coordinate of 1
        // to 2.5.
        SetShaderValue(shader, pTexTransform, new Vector4(offset.X, offset.Y, scale.X, scale.Y), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, pFogColor, fog, ShaderUniformDataType.Vec3);
        // Backdrops (the sky) stand far off on purpose and keep their own colours.
        SetShaderValue(shader, pFogDensity, aMaterial.IsKeywordEnabled("NO_FOG") ? 0f : aLighting.FogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>The silhouette variant's one colour; its alpha is the strength at the outline.</summary>
    public void SetSilhouette(Vartane.Platform.Color aColor)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(aColor);
        if (IsCustom) SetShaderValue(Material.Shader, pTint, new Vector4(aColor.r, aColor.g, aColor.b, aColor.a), ShaderUniformDataType.Vec4);
    }

    /// <summary>Uploads bone matrices (System.Numerics row-vector form; transposed here for GL).</summary>
    public void SetBones(ReadOnlySpan<Matrix4x4> aBones)
    {
        if (!IsCustom || pBones < 0) return;
        // ScenePass passes at most MAX_BONES matrices, which bounds this to 64 x 64 bytes, or 4 KB
        // of stack.
        Span<Matrix4x4> transposed = stackalloc Matrix4x4[aBones.Length];
        for (int i = 0; i < aBones.Length; i++) transposed[i] = Matrix4x4.Transpose(aBones[i]);
        // The matrix upload goes to whichever program is bound, so this one must be bound first.
        Rlgl.EnableShader(Material.Shader.Id);
        fixed (Matrix4x4* bones = transposed) Rlgl.SetUniformMatrices(pBones, bones, aBones.Length);
    }

    public void Dispose()
    {
        // The fallback shader belongs to raylib and is shared, so it is not unloaded here.
        if (IsCustom) UnloadShader(Material.Shader);
    }
}
