using System.Numerics;
using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>A box around a loose piece's meshes, so a cut-off limb or a dropped weapon rests on the sand where it looks to.</summary>
public static class GibCollider
{
    /// <summary>The thinnest side a box gets: a blade lying flat still has something to land on.</summary>
    public const float MIN_SIDE = 0.04f;

    /// <summary>Adds the box to the piece, in the piece's own frame, around every mesh it and its children draw.</summary>
    public static BoxCollider Fit(Node aPiece)
    {
        Matrix4x4.Invert(aPiece.WorldMatrix, out var toPiece);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in aPiece.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.Mesh is not { VertexCount: > 0 } mesh) continue;
            var (low, high) = mesh.Bounds();
            var toFrame = renderer.Node.WorldMatrix * toPiece;
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                var p = Vector3.Transform(point, toFrame);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) min = max = Vector3.Zero;
        return aPiece.AddComponent(new BoxCollider { Size = Vector3.Max(max - min, new Vector3(MIN_SIDE)), Center = (min + max) / 2f });
    }
}
