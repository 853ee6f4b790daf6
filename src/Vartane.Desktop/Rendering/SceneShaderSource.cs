namespace Vartane.Desktop;

/// <summary>
/// GLSL 330 for the scene: one directional light, ambient, exponential-squared fog, tint x vertex colour x texture,
/// emission, blood up to a world height and a hit flash.
/// Lighting and fog work in the game's own world space; only the view matrix deals with handedness.
/// </summary>
static class SceneShaderSource
{
    public const int MAX_BONES = 64;

    public static string Vertex(SceneShaderVariant aVariant) => Header(aVariant) + VERTEX;

    public static string Fragment(SceneShaderVariant aVariant) => Header(aVariant) + FRAGMENT;

    static string Header(SceneShaderVariant aVariant) => aVariant switch
    {
        SceneShaderVariant.Instanced => "#version 330\n#define INSTANCED\n",
        SceneShaderVariant.Skinned => $"#version 330\n#define SKINNED\n#define MAX_BONES {MAX_BONES}\n",
        _ => "#version 330\n",
    };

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
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec4 texTransform;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;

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
            fragPosition = world.xyz;
            fragNormal = transpose(inverse(mat3(model))) * vertexNormal;
            fragTexCoord = vertexTexCoord * texTransform.zw + texTransform.xy;
            fragColor = vertexColor;
            gl_Position = matProjection * matView * world;
        }
        """;

    const string FRAGMENT = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 tintColor;
        uniform vec3 emissionColor;
        uniform float unlit;
        uniform vec4 flashColor;
        uniform float bloodLine;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 viewPosition;
        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * tintColor * fragColor;
            // A ragged, soft-edged tide line, so the blood reads as soaked in rather than cut flat.
            float line = bloodLine + 0.035 * sin(fragPosition.x * 37.0 + fragPosition.z * 11.0) * sin(fragPosition.z * 29.0 - fragPosition.x * 7.0);
            float blood = 1.0 - smoothstep(line - 0.04, line, fragPosition.y);
            base.rgb = mix(base.rgb, base.rgb * vec3(0.5, 0.06, 0.05) + vec3(0.07, 0.0, 0.0), blood * 0.85);
            vec3 light = vec3(1.0);
            if (unlit < 0.5)
            {
                vec3 normal = normalize(fragNormal);
                if (!gl_FrontFacing) normal = -normal;
                light = ambientColor + lightColor * max(dot(normal, -lightDirection), 0.0);
            }
            vec3 colour = base.rgb * light + emissionColor;
            colour = mix(colour, flashColor.rgb, flashColor.a);
            float fog = fogDensity * length(fragPosition - viewPosition);
            colour = mix(fogColor, colour, clamp(exp(-fog * fog), 0.0, 1.0));
            finalColor = vec4(colour, base.a);
        }
        """;
}

enum SceneShaderVariant { Plain, Instanced, Skinned }
