using System.Numerics;
using Vartane.Platform;
using Raylib_cs;

namespace Vartane.Desktop;

/// <summary>
/// An emitter's particles as quads facing the camera, through raylib's vertex batch: one texture and one draw for the
/// whole emitter. The caller sets blending and depth writes. Corners run counter-clockwise on screen, so back-face
/// culling keeps them.
/// </summary>
sealed class ParticleQuads(GpuTextureCache aTextures)
{
    public void Draw(ParticleEmitter anEmitter, Vector3 aCameraRight, Vector3 aCameraUp)
    {
        var material = anEmitter.Material!;
        var tint = SurfaceLook.Tint(material);
        var toWorld = anEmitter.Node.WorldMatrix;
        bool local = !anEmitter.WorldSpace;
        Rlgl.SetTexture(aTextures.Get(material.MainTexture).Id);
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
            var colour = RaylibConvert.ToRaylib(particle.Color * tint);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            Corner(centre - right + up, 0f, 0f);
            Corner(centre - right - up, 0f, 1f);
            Corner(centre + right - up, 1f, 1f);
            Corner(centre + right + up, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector3 aPosition, float aU, float aV)
    {
        Rlgl.TexCoord2f(aU, aV);
        Rlgl.Vertex3f(aPosition.X, aPosition.Y, aPosition.Z);
    }
}
