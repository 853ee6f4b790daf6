using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// A shockwave's ring of diameter 1, standing below its origin from <c>aFoot</c> up to <c>aTop</c>: a wall bright at
/// its foot and fading upwards, and a skirt on the sand fading inwards from the wall to <c>aSkirtInner</c> of the
/// radius. The shockwave scales it to (diameter, 3, diameter); its vertex alphas carry the fades.
/// </summary>
static class ShockwaveRingMesh
{
    const float RADIUS = 0.5f;

    public static Mesh Build(string aName, float aFoot, float aTop, float aLip, float aWallInset, float aSkirtInner,
        float aSkirtLift, float aFootBand, int aSegments)
    {
        var b = new MeshBuilder();
        b.AddLathe(Part.At(Vector3.Zero, Color.White), [new(RADIUS, aFoot), new(RADIUS, aFoot + aLip), new(RADIUS * aWallInset, aTop)], aSegments, false);
        b.AddLathe(Part.At(Vector3.Zero, Color.White), [new(RADIUS * aSkirtInner, aFoot + aSkirtLift), new(RADIUS, aFoot + aSkirtLift)], aSegments, false);
        var mesh = b.Build(aName);
        var colours = new Color[mesh.VertexCount];
        for (int i = 0; i < colours.Length; i++)
        {
            var p = mesh.Positions[i];
            float up = (p.Y - aFoot) / (aTop - aFoot);
            float radial = new Vector2(p.X, p.Z).Length() / RADIUS;
            float alpha = up > aFootBand ? 1f - up : Math.Clamp((radial - aSkirtInner) / (1f - aSkirtInner), 0f, 1f);
            colours[i] = Color.White.WithAlpha(alpha);
        }
        mesh.Colors = colours;
        return mesh;
    }
}
