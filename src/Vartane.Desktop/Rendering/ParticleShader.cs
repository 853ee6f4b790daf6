using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop;

/// <summary>
/// The shader raylib's vertex batch uses for particles: texture x vertex colour, both premultiplied by alpha
/// (<see cref="ParticleQuads"/>), with the scene's fog worked out per vertex (quads are small). Particle vertices are
/// already in the world, so their positions give the fog distance. When it fails to build, particles draw with
/// raylib's default shader, unfogged.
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
            // Premultiplied: fog covers in proportion to the alpha, so additive quads (alpha 0) fade to black.
            vec4 colour = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(fogColor * colour.a, colour.rgb, fragClear), colour.a);
        }
        """;

    readonly Shader pShader;
    readonly bool pValid;
    readonly int pViewPosition, pFogDensity, pFogColor;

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
        BeginShaderMode(pShader);
        SetShaderValue(pShader, pViewPosition, aViewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(pShader, pFogDensity, aLighting.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(pShader, pFogColor, aLighting.FogColor, ShaderUniformDataType.Vec3);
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
