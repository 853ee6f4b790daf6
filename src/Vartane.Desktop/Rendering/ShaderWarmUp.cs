using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// The scene's shader variants, each drawn once in the blending and depth state play draws it in, in a frame of the
/// loading bar (with the first trees the game asks to warm): the software renderer generates a shader's code on its
/// first draw in each state (some 45 ms in all), which would otherwise fall on the first frame of play. The bar runs a
/// fixed time, so its frames can take it. The triangle lies outside the view and shades nothing.
/// </summary>
static class ShaderWarmUp
{
    enum State { Opaque, SeenThrough, Alpha, Additive }

    // The variants a session builds, in the order play first asks for them.
    static readonly (SceneShaderVariant Variant, State State)[] sSteps =
    [
        (SceneShaderVariant.Instanced, State.Opaque),
        (SceneShaderVariant.Plain, State.Opaque),
        (SceneShaderVariant.Backdrop, State.Opaque),
        (SceneShaderVariant.Skinned, State.Opaque),
        (SceneShaderVariant.Silhouette, State.SeenThrough),
        (SceneShaderVariant.Skinned | SceneShaderVariant.Silhouette, State.SeenThrough),
        (SceneShaderVariant.Plain, State.Alpha),
        (SceneShaderVariant.Instanced, State.Alpha),
        (SceneShaderVariant.Plain, State.Additive),
        (SceneShaderVariant.Skinned | SceneShaderVariant.Blood, State.Opaque),
        (SceneShaderVariant.Blood, State.Opaque),
    ];

    // Far outside any view the 2D projection of the frame start gives.
    static readonly Matrix4x4 sAway = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(-1e5f, -1e5f, 0f));

    /// <summary>Warms every variant through <paramref name="aShaderFor"/>, which builds it as play would.</summary>
    public static void Run(Func<SceneShaderVariant, SceneShader> aShaderFor)
    {
        var mesh = GenMeshPlane(0.01f, 0.01f, 1, 1);
        Rlgl.DrawRenderBatchActive();
        foreach (var (variant, state) in sSteps)
        {
            var shader = aShaderFor(variant);
            if (shader.IsCustom) DrawAway(mesh, shader, variant.HasFlag(SceneShaderVariant.Instanced), state);
        }
        UnloadMesh(mesh);
    }

    /// <summary>One surface drawn away from the view in its blending and culling, through the shader play gives it.</summary>
    public static void Draw(Mesh aMesh, SceneShader aShader, bool anInstanced, Platform.BlendMode aBlend, bool aDoubleSided)
    {
        if (!aShader.IsCustom) return;
        var state = aBlend switch { Platform.BlendMode.Opaque => State.Opaque, Platform.BlendMode.Additive => State.Additive, _ => State.Alpha };
        if (aDoubleSided) Rlgl.DisableBackfaceCulling();
        DrawAway(aMesh, aShader, anInstanced, state);
        if (aDoubleSided) Rlgl.EnableBackfaceCulling();
    }

    static void DrawAway(Mesh aMesh, SceneShader aShader, bool anInstanced, State aState)
    {
        Begin(aState);
        if (anInstanced) DrawMeshInstanced(aMesh, aShader.Material, [sAway], 1);
        else DrawMesh(aMesh, aShader.Material, sAway);
        End(aState);
    }

    static void Begin(State aState)
    {
        if (aState == State.Opaque) return;
        Rlgl.DisableDepthMask();
        if (aState == State.SeenThrough && DepthTest.CanInvert) DepthTest.Behind();
        BeginBlendMode(aState == State.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
    }

    static void End(State aState)
    {
        if (aState == State.Opaque) return;
        EndBlendMode();
        if (aState == State.SeenThrough && DepthTest.CanInvert) DepthTest.Normal();
        Rlgl.EnableDepthMask();
    }
}
