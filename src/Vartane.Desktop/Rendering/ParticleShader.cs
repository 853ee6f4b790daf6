using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using BlendMode = Vartane.Platform.BlendMode;

namespace Vartane.Desktop;

/// <summary>
/// The shader raylib's vertex batch uses for particles: texture x vertex colour, with the scene's fog worked out per
/// vertex (quads are small). Particle vertices are already in the world, so their positions give the fog distance.
/// When it fails to build, particles draw with raylib's default shader, unfogged.
/// </summary>
sealed class ParticleShader : IDisposable
{
    const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPosition;
        uniform float fogDensity;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragClear;

        void main()
        {
            float fog = fogDensity * length(vertexPosition - viewPosition);
            fragClear = clamp(exp(-fog * fog), 0.0, 1.0);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragClear;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;

        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(fogColor, colour.rgb, fragClear), colour.a);
        }
        """;

    readonly Shader pShader;
    readonly bool pValid;
    readonly int pViewPosition, pFogDensity, pFogColor;
    SceneLighting pLighting;

    public ParticleShader()
    {
        pShader = LoadShaderFromMemory(VERTEX, FRAGMENT);
        pValid = IsShaderValid(pShader);
        if (!pValid)
        {
            EngineConsole.Write(LogLevel.Error, "The particle shader did not build; particles draw without fog.");
            return;
        }
        pViewPosition = GetShaderLocation(pShader, "viewPosition");
        pFogDensity = GetShaderLocation(pShader, "fogDensity");
        pFogColor = GetShaderLocation(pShader, "fogColor");
    }

    /// <summary>Makes it the batch's shader for this pass's transparent phase; the batch must be flushed.</summary>
    public void Begin(in SceneLighting aLighting, Vector3 aViewPosition)
    {
        if (!pValid) return;
        pLighting = aLighting;
        BeginShaderMode(pShader);
        SetShaderValue(pShader, pViewPosition, aViewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(pShader, pFogDensity, aLighting.FogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Sets the fog for an emitter's material, after its blend mode: additive particles fade to black so they vanish
    /// instead of glowing fog-coloured. The fog colour changes only with the blend mode, whose change flushes the batch.
    /// </summary>
    public void SetMaterial(Vartane.Platform.Material aMaterial)
    {
        if (!pValid) return;
        var fog = aMaterial.Blend == BlendMode.Additive ? Vector3.Zero : pLighting.FogColor;
        SetShaderValue(pShader, pFogColor, fog, ShaderUniformDataType.Vec3);
    }

    public void End()
    {
        if (pValid) EndShaderMode();
    }

    public void Dispose()
    {
        if (pValid) UnloadShader(pShader);
    }
}
