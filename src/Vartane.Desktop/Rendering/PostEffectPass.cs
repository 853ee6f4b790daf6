using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// A camera's post effects: its view, drawn off-screen, goes over the window in one full-screen pass with the stack's
/// grade, glow, grain and colour fringes and the vignette. Each combination of effects is its own shader, built when
/// first needed; one that fails to build leaves the view plainly stretched. Every copy runs with blending off, as the
/// view's alpha was lowered by its transparent surfaces.
/// </summary>
sealed class PostEffectPass : IDisposable
{
    const int GLOW_DIVISOR = 8;

    readonly Shader?[] pFinals = new Shader?[16];
    readonly int[] pGlowLocations = new int[16];
    readonly int[] pTimeLocations = new int[16];
    readonly HashSet<PostEffectFlags> pFailed = new();
    Shader? pGlowShader;
    int pGlowTexel;
    RenderTexture2D pGlow;
    bool pGlowLoaded;

    /// <summary>Draws the finished view <paramref name="aView"/> over the window.</summary>
    /// <param name="anInto">The off-screen target being drawn to, if not the window: the glow pass leaves it, so it is bound again.</param>
    public void Draw(ScaledTarget aView, PostProcessStack aStack, int aWindowWidth, int aWindowHeight, RenderTexture2D? anInto = null)
    {
        var flags = FlagsOf(aStack);
        var final = Final(flags);
        if (final is not { } shader)
        {
            aView.Stretch(aWindowWidth, aWindowHeight);
            return;
        }
        int index = (int)flags;
        // A mask, not HasFlag: unoptimised code boxes both sides of HasFlag, every frame.
        bool glow = (flags & PostEffectFlags.Bloom) != 0 && BuildGlow(aView);
        if (glow && anInto is { } into) BeginTextureMode(into);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        BeginShaderMode(shader);
        SetShaderValue(shader, pTimeLocations[index], (float)GetTime(), ShaderUniformDataType.Float);
        if (glow) SetShaderValueTexture(shader, pGlowLocations[index], pGlow.Texture);
        Copy(aView.Texture, aWindowWidth, aWindowHeight);
        EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    static PostEffectFlags FlagsOf(PostProcessStack aStack) =>
        (aStack.ColorLookup ? PostEffectFlags.ColorLookup : 0) | (aStack.Bloom ? PostEffectFlags.Bloom : 0)
        | (aStack.ChromaticAberration ? PostEffectFlags.ChromaticAberration : 0) | (aStack.FilmGrain ? PostEffectFlags.FilmGrain : 0);

    Shader? Final(PostEffectFlags aFlags)
    {
        int index = (int)aFlags;
        if (pFinals[index] != null || pFailed.Contains(aFlags)) return pFinals[index];
        var shader = Load(PostEffectSource.Final(aFlags), $"post effect ({aFlags})");
        if (shader is not { } built)
        {
            pFailed.Add(aFlags);
            return null;
        }
        pGlowLocations[index] = GetShaderLocation(built, "glowTexture");
        pTimeLocations[index] = GetShaderLocation(built, "time");
        return pFinals[index] = built;
    }

    /// <summary>The view's bright parts, blurred, into <see cref="pGlow"/>; false when the glow shader did not build.</summary>
    bool BuildGlow(ScaledTarget aView)
    {
        if (pFailed.Contains(PostEffectFlags.Bloom)) return false;
        if (pGlowShader is not { } shader)
        {
            if (Load(PostEffectSource.GLOW, "glow") is not { } built)
            {
                pFailed.Add(PostEffectFlags.Bloom);
                return false;
            }
            pGlowShader = shader = built;
            pGlowTexel = GetShaderLocation(shader, "texelSize");
        }
        SizeGlow(Math.Max(1, aView.Width / GLOW_DIVISOR), Math.Max(1, aView.Height / GLOW_DIVISOR));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        BeginTextureMode(pGlow);
        BeginShaderMode(shader);
        SetShaderValue(shader, pGlowTexel, new Vector2(1f / aView.Width, 1f / aView.Height), ShaderUniformDataType.Vec2);
        Copy(aView.Texture, pGlow.Texture.Width, pGlow.Texture.Height);
        EndShaderMode();
        EndTextureMode();
        Rlgl.EnableColorBlend();
        return true;
    }

    /// <summary>A render texture's image over the target; negative source height because render textures are stored upside down.</summary>
    static void Copy(Texture2D aSource, int aWidth, int aHeight) =>
        DrawTexturePro(aSource, new Rectangle(0, 0, aSource.Width, -aSource.Height), new Rectangle(0, 0, aWidth, aHeight),
            Vector2.Zero, 0f, Raylib_cs.Color.White);

    void SizeGlow(int aWidth, int aHeight)
    {
        if (pGlowLoaded && pGlow.Texture.Width == aWidth && pGlow.Texture.Height == aHeight) return;
        UnloadGlow();
        pGlow = LoadRenderTexture(aWidth, aHeight);
        SetTextureFilter(pGlow.Texture, TextureFilter.Bilinear);
        SetTextureWrap(pGlow.Texture, TextureWrap.Clamp);
        pGlowLoaded = true;
    }

    static Shader? Load(string aFragment, string aName)
    {
        var shader = LoadShaderFromMemory(null, aFragment);
        if (IsShaderValid(shader)) return shader;
        EngineConsole.Write(LogLevel.Error, $"The {aName} shader did not build; drawing without it.");
        return null;
    }

    void UnloadGlow()
    {
        if (!pGlowLoaded) return;
        UnloadRenderTexture(pGlow);
        pGlowLoaded = false;
    }

    public void Dispose()
    {
        foreach (var shader in pFinals)
            if (shader is { } built) UnloadShader(built);
        Array.Clear(pFinals);
        if (pGlowShader is { } glow) UnloadShader(glow);
        pGlowShader = null;
        UnloadGlow();
    }
}
