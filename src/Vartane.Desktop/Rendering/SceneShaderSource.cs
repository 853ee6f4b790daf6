namespace Vartane.Desktop;

/// <summary>
/// GLSL 330 for the scene: one directional light, ambient, exponential-squared fog, tint x vertex colour x texture,
/// emission, blood up to a world height and a hit flash.
/// Light, fog, tint, vertex colour and flash are worked out per vertex into a scale and an offset of the texel: under
/// software OpenGL every fragment instruction is paid per pixel, and the meshes are fine enough (the floor is a
/// 96 x 54 grid) that the shading reads the same. Only the blood's ragged
/// tide line needs the fragment's world height, so it lives in its own variant, used while a surface is bloodied.
/// Lighting and fog work in the game's own world space; only the view matrix deals with handedness.
/// </summary>
static class SceneShaderSource
{
    public const int MAX_BONES = 64;

    public static string Vertex(SceneShaderVariant aVariant) => Header(aVariant) + VERTEX;

    public static string Fragment(SceneShaderVariant aVariant) => Header(aVariant) + FRAGMENT;

    static string Header(SceneShaderVariant aVariant) =>
        "#version 330\n"
        + (aVariant.HasFlag(SceneShaderVariant.Instanced) ? "#define INSTANCED\n" : "")
        + (aVariant.HasFlag(SceneShaderVariant.Skinned) ? $"#define SKINNED\n#define MAX_BONES {MAX_BONES}\n" : "")
        + (aVariant.HasFlag(SceneShaderVariant.Blood) ? "#define BLOOD\n" : "")
        + (aVariant.HasFlag(SceneShaderVariant.Backdrop) ? "#define BACKDROP\n" : "")
        + (aVariant.HasFlag(SceneShaderVariant.Silhouette) ? "#define SILHOUETTE\n" : "");

    const string VERTEX = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        #ifdef SKINNED
        // Each vertex follows one bone; its index rides in texcoord2.x. The palette already places it in the world.
        in vec2 vertexTexCoord2;
        uniform mat4 bonePalette[MAX_BONES];
        #endif
        uniform mat4 matModel;
        // raylib's model-view-projection: with the model for a plain draw, without it for instanced and skinned ones.
        uniform mat4 mvp;
        uniform vec4 texTransform;
        uniform vec4 tintColor;
        uniform vec3 emissionColor;
        uniform vec4 flashColor;
        uniform vec3 fogColor;
        uniform float unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        out vec2 fragTexCoord;
        // The fragment's colour is its texel times a scale plus an offset: tint, vertex colour, light, flash and fog
        // folded together here, per vertex, on the front face and on the back (double-sided surfaces).
        out vec3 fragScaleFront;
        out vec3 fragScaleBack;
        out vec3 fragOffset;
        out float fragAlpha;
        #ifdef BLOOD
        out vec3 fragPosition;
        // The red of light, flash and fog alone, front and back: blood adds a little red of its own before the light.
        out vec2 fragShadeRed;
        #endif
        #ifdef SILHOUETTE
        // 0 where the surface faces the eye, 1 at its outline.
        out float fragRim;
        #endif

        void main()
        {
        #if defined(INSTANCED)
            mat4 model = instanceTransform;
        #elif defined(SKINNED)
            mat4 model = bonePalette[int(vertexTexCoord2.x + 0.5)];
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            // The cofactors are the inverse transpose up to its determinant; its sign keeps mirrored normals outward.
            vec3 c0 = model[0].xyz, c1 = model[1].xyz, c2 = model[2].xyz;
            mat3 cofactors = mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1));
            vec3 normal = normalize(cofactors * vertexNormal) * sign(dot(c0, cross(c1, c2)));
            float facing = dot(normal, -lightDirection);
            vec3 lightFront = mix(ambientColor + lightColor * max(facing, 0.0), vec3(1.0), unlit);
            vec3 lightBack = mix(ambientColor + lightColor * max(-facing, 0.0), vec3(1.0), unlit);
            float fog = fogDensity * length(world.xyz - viewPosition);
            float clear = clamp(exp(-fog * fog), 0.0, 1.0);
            // mix(fog, mix(texel * colour * light + emission, flash, flash.a), clear), taken apart.
            float shown = clear * (1.0 - flashColor.a);
            vec3 colour = tintColor.rgb * vertexColor.rgb;
            fragScaleFront = colour * lightFront * shown;
            fragScaleBack = colour * lightBack * shown;
            fragOffset = emissionColor * shown + flashColor.rgb * (flashColor.a * clear) + fogColor * (1.0 - clear);
            fragAlpha = tintColor.a * vertexColor.a;
        #ifdef BLOOD
            fragPosition = world.xyz;
            fragShadeRed = vec2(lightFront.r, lightBack.r) * shown;
        #endif
        #ifdef SILHOUETTE
            fragRim = 1.0 - abs(dot(normal, normalize(viewPosition - world.xyz)));
        #endif
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
        #if defined(INSTANCED) || defined(SKINNED)
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef BACKDROP
            // On the far plane: it passes the depth test only where nothing nearer was drawn.
            gl_Position.z = gl_Position.w;
        #endif
        }
        """;

    const string FRAGMENT = """
        in vec2 fragTexCoord;
        in vec3 fragScaleFront;
        in vec3 fragScaleBack;
        in vec3 fragOffset;
        in float fragAlpha;
        #ifdef BLOOD
        in vec3 fragPosition;
        in vec2 fragShadeRed;
        uniform float bloodLine;
        #endif
        uniform sampler2D texture0;
        uniform vec4 tintColor;
        #ifdef SILHOUETTE
        in float fragRim;
        #endif
        out vec4 finalColor;

        void main()
        {
        #ifdef SILHOUETTE
            // Flat and unlit, strongest at the outline, so the body in front still shows its own shape inside it.
            finalColor = vec4(tintColor.rgb, tintColor.a * mix(0.3, 1.0, smoothstep(0.2, 0.85, fragRim)));
            return;
        #endif
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 lit = texel.rgb * (gl_FrontFacing ? fragScaleFront : fragScaleBack);
        #ifdef BLOOD
            // A ragged, soft-edged tide line, so the blood reads as soaked in rather than cut flat: under it the surface
            // darkens towards red, mix(base, base * (0.5, 0.06, 0.05) + (0.07, 0, 0), blood) before the light.
            float line = bloodLine + 0.035 * sin(fragPosition.x * 37.0 + fragPosition.z * 11.0) * sin(fragPosition.z * 29.0 - fragPosition.x * 7.0);
            float blood = (1.0 - smoothstep(line - 0.04, line, fragPosition.y)) * 0.85;
            lit = lit * mix(vec3(1.0), vec3(0.5, 0.06, 0.05), blood) + vec3(0.07 * blood * (gl_FrontFacing ? fragShadeRed.x : fragShadeRed.y), 0.0, 0.0);
        #endif
            vec3 colour = lit + fragOffset;
            finalColor = vec4(colour, texel.a * fragAlpha);
        }
        """;
}

/// <summary>
/// A scene shader's build: how a vertex is placed, whether the surface shows a blood line, whether it is a backdrop's,
/// and whether it draws only a flat silhouette (of a body hidden behind others).
/// </summary>
[Flags]
enum SceneShaderVariant { Plain = 0, Instanced = 1, Skinned = 2, Blood = 4, Backdrop = 8, Silhouette = 16 }
