using System.Numerics;
using Vartane.Platform;
using Raylib_cs;
using BlendMode = Vartane.Platform.BlendMode;
using Color = Vartane.Platform.Color;

namespace Vartane.Desktop;

/// <summary>
/// An emitter's particles as quads facing the camera, through raylib's vertex batch, their sprites on the shared
/// <see cref="TextureAtlas"/> (premultiplied). Colours are premultiplied by their alpha, and an additive emitter's alpha is zero, so
/// one blend mode (<see cref="Raylib_cs.BlendMode.AlphaPremultiply"/>, which the caller sets) gives alpha blending
/// and adding alike: emitters of any sprite and either mode in a row are one GL draw. The caller also turns depth
/// writes off. Corners run counter-clockwise on screen, so back-face culling keeps them.
/// </summary>
sealed class ParticleQuads(TextureAtlas anAtlas)
{
    public void Draw(ParticleEmitter anEmitter, Vector3 aCameraRight, Vector3 aCameraUp)
    {
        var material = anEmitter.Material!;
        var tint = SurfaceLook.Tint(material);
        bool additive = material.Blend == BlendMode.Additive;
        var sprite = anAtlas.Get(material.MainTexture);
        var toWorld = anEmitter.Node.WorldMatrix;
        bool local = !anEmitter.WorldSpace;
        Rlgl.SetTexture(sprite.Page.Id);
        Rlgl.Begin(DrawMode.Quads);
        // By index: foreach over the read-only list would box an enumerator per emitter, every frame.
        var particles = anEmitter.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            // Keeps the batch's texture when a full batch is flushed mid-emitter.
            Rlgl.CheckRenderBatchLimit(4);
            var centre = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
            var right = aCameraRight * (particle.Size * 0.5f);
            var up = aCameraUp * (particle.Size * 0.5f);
            var premultiplied = RaylibConvert.ToRaylib(Premultiplied(particle.Color * tint, additive));
            Rlgl.Color4ub(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
            Corner(centre - right + up, sprite.U0, sprite.V0);
            Corner(centre - right - up, sprite.U0, sprite.V1);
            Corner(centre + right - up, sprite.U1, sprite.V1);
            Corner(centre + right + up, sprite.U1, sprite.V0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Clamped first, as the blend would clamp the colour it was given.</summary>
    internal static Color Premultiplied(Color aColour, bool anAdditive)
    {
        float alpha = Math.Clamp(aColour.a, 0f, 1f);
        return new Color(Math.Clamp(aColour.r, 0f, 1f) * alpha, Math.Clamp(aColour.g, 0f, 1f) * alpha, Math.Clamp(aColour.b, 0f, 1f) * alpha,
            anAdditive ? 0f : alpha);
    }

    static void Corner(Vector3 aPosition, float aU, float aV)
    {
        Rlgl.TexCoord2f(aU, aV);
        Rlgl.Vertex3f(aPosition.X, aPosition.Y, aPosition.Z);
    }
}
