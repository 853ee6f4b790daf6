namespace Vartane.Desktop;

/// <summary>
/// GLSL 330 fragment shaders for the post effects, run on raylib's default vertex shader over a textured quad.
/// The glow is one pass into an image an eighth of the view's size, stretched by the final pass: on software GL every
/// extra pass costs more than its pixels, so there is no separate blur. The final pass reads the view once, or three
/// times with chromatic aberration.
/// </summary>
static class PostEffectSource
{
    public static string Final(PostEffectFlags aFlags)
    {
        var header = "#version 330\n";
        if (aFlags.HasFlag(PostEffectFlags.ColorLookup)) header += "#define COLOR_LOOKUP\n";
        if (aFlags.HasFlag(PostEffectFlags.Bloom)) header += "#define BLOOM\n";
        if (aFlags.HasFlag(PostEffectFlags.ChromaticAberration)) header += "#define CHROMATIC_ABERRATION\n";
        if (aFlags.HasFlag(PostEffectFlags.FilmGrain)) header += "#define FILM_GRAIN\n";
        return header + FINAL;
    }

    public const string GLOW = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        vec3 tap(float x, float y) { return texture(texture0, fragTexCoord + texelSize * vec2(x, y)).rgb; }

        void main()
        {
            // Nine bilinear taps, each the mean of four texels, spread past this texel's own block: downsample and blur at once.
            vec3 colour = tap(0.0, 0.0) * 0.25
                + (tap(-5.0, 0.0) + tap(5.0, 0.0) + tap(0.0, -5.0) + tap(0.0, 5.0)) * 0.125
                + (tap(-5.0, -5.0) + tap(5.0, -5.0) + tap(-5.0, 5.0) + tap(5.0, 5.0)) * 0.0625;
            // Sunlit sand is bright too: only what is close to white glows.
            float luma = dot(colour, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(colour * smoothstep(0.78, 1.0, luma), 1.0);
        }
        """;

    // Ambient occlusion and motion blur are not drawn: they need depth and velocity images this renderer does not keep.
    const string FINAL = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D glowTexture;
        uniform float time;
        out vec4 finalColor;

        void main()
        {
            vec2 fromCentre = fragTexCoord - 0.5;
        #ifdef CHROMATIC_ABERRATION
            // Grows with the square of the distance: nothing at the centre, a few pixels in the corners.
            vec2 shift = fromCentre * dot(fromCentre, fromCentre) * 0.016;
            vec3 colour = vec3(texture(texture0, fragTexCoord + shift).r, texture(texture0, fragTexCoord).g, texture(texture0, fragTexCoord - shift).b);
        #else
            vec3 colour = texture(texture0, fragTexCoord).rgb;
        #endif
        #ifdef BLOOM
            colour += texture(glowTexture, fragTexCoord).rgb * 0.7;
        #endif
        #ifdef COLOR_LOOKUP
            // Warm and a little punchier: red up, blue down, more saturation and contrast about mid grey.
            colour *= vec3(1.05, 0.99, 0.88);
            float luma = dot(colour, vec3(0.299, 0.587, 0.114));
            colour = mix(vec3(luma), colour, 1.08);
            colour = (colour - 0.45) * 1.1 + 0.45;
        #endif
            float edge = length(fromCentre) * 2.0 / 1.2;
            colour *= 1.0 - 0.59 * smoothstep(0.35, 1.0, edge);
        #ifdef FILM_GRAIN
            // Interleaved gradient noise, shifted every frame: no sin, which software GL pays dearly for.
            vec2 seed = gl_FragCoord.xy + floor(fract(time * 3.7) * 64.0) * vec2(5.588238, 17.0);
            float noise = fract(52.9829189 * fract(dot(seed, vec2(0.06711056, 0.00583715))));
            colour += (noise - 0.5) * 0.07;
        #endif
            finalColor = vec4(clamp(colour, 0.0, 1.0), 1.0);
        }
        """;
}

[Flags]
enum PostEffectFlags { None = 0, ColorLookup = 1, Bloom = 2, ChromaticAberration = 4, FilmGrain = 8 }
