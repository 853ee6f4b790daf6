using System.Numerics;

namespace Vartane.Platform;

/// <summary>Signed distances in sprite pixels (negative inside) for the shapes the atlas sprites are made of.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 aCentre, float aRadius) => Vector2.Distance(p, aCentre) - aRadius;

    /// <summary>A box given by its corners, with rounded corners of the radius.</summary>
    public static float Box(Vector2 p, float aLeft, float aTop, float aRight, float aBottom, float aRadius = 0f)
    {
        var centre = new Vector2(aLeft + aRight, aTop + aBottom) / 2f;
        var half = new Vector2(aRight - aLeft, aBottom - aTop) / 2f - new Vector2(aRadius);
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - aRadius;
    }

    /// <summary>A capsule around the segment.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float aRadius)
    {
        var ab = b - a;
        float h = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + ab * h) - aRadius;
    }

    public static float Ring(Vector2 p, Vector2 aCentre, float aRadius, float aHalfThickness) =>
        Math.Abs(Vector2.Distance(p, aCentre) - aRadius) - aHalfThickness;

    /// <summary>Any simple polygon, corners in order; a radius rounds it outward.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> aPoints, float aRadius = 0f)
    {
        float d = Vector2.DistanceSquared(p, aPoints[0]);
        bool inside = false;
        for (int i = 0, j = aPoints.Length - 1; i < aPoints.Length; j = i, i++)
        {
            var e = aPoints[j] - aPoints[i];
            var w = p - aPoints[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = Math.Min(d, b.LengthSquared());
            if ((aPoints[i].Y > p.Y) != (aPoints[j].Y > p.Y) &&
                p.X < (aPoints[j].X - aPoints[i].X) * (p.Y - aPoints[i].Y) / (aPoints[j].Y - aPoints[i].Y) + aPoints[i].X)
                inside = !inside;
        }
        return (inside ? -MathF.Sqrt(d) : MathF.Sqrt(d)) - aRadius;
    }

    /// <summary>The point in the frame of a shape turned by the angle (degrees, clockwise on screen) about a centre.</summary>
    public static Vector2 Turn(Vector2 p, Vector2 aCentre, float aDegrees)
    {
        float a = -aDegrees * MathF.PI / 180f;
        var d = p - aCentre;
        return aCentre + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
    }

    public static float Union(float a, float b) => Math.Min(a, b);
    public static float Subtract(float a, float aCut) => Math.Max(a, -aCut);
    public static float Intersect(float a, float b) => Math.Max(a, b);
}
