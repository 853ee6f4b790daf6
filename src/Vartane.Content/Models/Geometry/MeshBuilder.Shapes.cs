using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Models.Geometry;

/// <summary>
/// The shapes. Sizes are in the shape's own space before the part's transform; texture coordinates are in
/// those units too (flat faces are projected along their main axis), so a material's texture scale sets the tiling.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>A box centred on the origin.</summary>
    public MeshBuilder AddBox(Part aPart, Vector3 aSize)
    {
        pBegin(aPart);
        var h = aSize / 2f;
        Span<Vector3> face = stackalloc Vector3[4];
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                for (int k = 0; k < 4; k++) face[k] = pBoxPoint(h, axis, sign, k);
                pOutwardPolygon(face, Vector3.Zero);
            }
        return this;
    }

    /// <summary>An axis-aligned box between two corners, in the builder's own space.</summary>
    public MeshBuilder AddBlock(Color aColor, Vector3 aMin, Vector3 aMax) =>
        AddBox(Part.At((aMin + aMax) / 2f, aColor), Vector3.Abs(aMax - aMin));

    /// <summary>A box centred on the origin with its edges and corners cut off by a bevel.</summary>
    public MeshBuilder AddBevelBox(Part aPart, Vector3 aSize, float aBevel)
    {
        pBegin(aPart);
        var h = aSize / 2f;
        float r = MathF.Min(aBevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.99f);
        // A corner point of the face on the given axis: full extent along that axis, inset by the bevel on the others.
        Vector3 Point(Vector3 aSigns, int anAxis)
        {
            var p = aSigns * (h - new Vector3(r));
            p[anAxis] = aSigns[anAxis] * h[anAxis];
            return p;
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> triangle = stackalloc Vector3[3];
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                for (int k = 0; k < 4; k++) quad[k] = Point(pCornerSigns(axis, sign, k), axis);
                pOutwardPolygon(quad, Vector3.Zero);
            }
        for (int m = 0; m < 3; m++)
        {
            int k = (m + 1) % 3, l = (m + 2) % 3;
            for (int sk = -1; sk <= 1; sk += 2)
                for (int sl = -1; sl <= 1; sl += 2)
                {
                    var low = Vector3.Zero; low[k] = sk; low[l] = sl; low[m] = -1;
                    var high = low; high[m] = 1;
                    quad[0] = Point(low, k); quad[1] = Point(high, k); quad[2] = Point(high, l); quad[3] = Point(low, l);
                    pOutwardPolygon(quad, Vector3.Zero);
                }
        }
        for (int corner = 0; corner < 8; corner++)
        {
            var signs = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            for (int axis = 0; axis < 3; axis++) triangle[axis] = Point(signs, axis);
            pOutwardPolygon(triangle, Vector3.Zero);
        }
        return this;
    }

    /// <summary>A rectangle in the XY plane centred on the origin, facing -Z (towards the camera), with chosen texture corners.</summary>
    public MeshBuilder AddQuad(Part aPart, Vector2 aSize, Vector2 anUVMin, Vector2 anUVMax)
    {
        pBegin(aPart);
        var h = aSize / 2f;
        pFlatPolygon(
            [new(-h.X, -h.Y, 0), new(h.X, -h.Y, 0), new(h.X, h.Y, 0), new(-h.X, h.Y, 0)],
            [anUVMin, new(anUVMax.X, anUVMin.Y), anUVMax, new(anUVMin.X, anUVMax.Y)]);
        return this;
    }

    /// <summary>
    /// A plane in the XZ plane centred on the origin, facing +Y, cut into a grid; an optional height field lifts its points.
    /// </summary>
    public MeshBuilder AddPlane(Part aPart, Vector2 aSize, int aCellsX, int aCellsZ, Func<float, float, float>? aHeight = null, bool aSmooth = true)
    {
        pBegin(aPart);
        var points = new Vector3[aCellsX + 1, aCellsZ + 1];
        for (int i = 0; i <= aCellsX; i++)
            for (int j = 0; j <= aCellsZ; j++)
            {
                float x = (i / (float)aCellsX - 0.5f) * aSize.X, z = (j / (float)aCellsZ - 0.5f) * aSize.Y;
                points[i, j] = new Vector3(x, aHeight?.Invoke(x, z) ?? 0f, z);
            }
        pGrid(points, aSmooth, false, aSize);
        return this;
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, listed from bottom to top, about the Y axis (a full turn by default).
    /// </summary>
    public MeshBuilder AddLathe(Part aPart, IReadOnlyList<Vector2> aProfile, int aSegments, bool aSmooth, float aStartDegrees = 0f, float aSweepDegrees = 360f)
    {
        pBegin(aPart);
        var points = new Vector3[aSegments + 1, aProfile.Count];
        float maxRadius = 0f, length = 0f;
        for (int j = 0; j < aProfile.Count; j++)
        {
            maxRadius = MathF.Max(maxRadius, aProfile[j].X);
            if (j > 0) length += Vector2.Distance(aProfile[j], aProfile[j - 1]);
        }
        for (int i = 0; i <= aSegments; i++)
        {
            float angle = (aStartDegrees + aSweepDegrees * i / aSegments) * MathF.PI / 180f;
            for (int j = 0; j < aProfile.Count; j++)
                points[i, j] = new Vector3(aProfile[j].X * MathF.Cos(angle), aProfile[j].Y, aProfile[j].X * MathF.Sin(angle));
        }
        bool fullTurn = MathF.Abs(aSweepDegrees) >= 359.999f;
        pGrid(points, aSmooth, fullTurn, new Vector2(maxRadius * aSweepDegrees * MathF.PI / 180f, length));
        return this;
    }

    /// <summary>A cylinder or cone standing on the origin, from height 0 to <paramref name="aHeight"/>; caps close its ends.</summary>
    public MeshBuilder AddCylinder(Part aPart, float aBottomRadius, float aTopRadius, float aHeight, int aSegments, bool aCapped = true, bool aSmooth = false)
    {
        AddLathe(aPart, [new(aBottomRadius, 0f), new(aTopRadius, aHeight)], aSegments, aSmooth);
        if (!aCapped) return this;
        var inside = new Vector3(0f, aHeight / 2f, 0f);
        foreach (var (radius, y) in new[] { (aBottomRadius, 0f), (aTopRadius, aHeight) })
        {
            if (radius <= 0f) continue;
            var cap = new Vector3[aSegments];
            for (int i = 0; i < aSegments; i++)
            {
                float angle = i * 2f * MathF.PI / aSegments;
                cap[i] = new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
            }
            pOutwardPolygon(cap, inside);
        }
        return this;
    }

    /// <summary>A low-poly sphere centred on the origin.</summary>
    public MeshBuilder AddSphere(Part aPart, float aRadius, int aSegments, int aRings, bool aSmooth = true)
    {
        var profile = new Vector2[aRings + 1];
        for (int j = 0; j <= aRings; j++)
        {
            float angle = j * MathF.PI / aRings;
            profile[j] = new Vector2(aRadius * MathF.Sin(angle), -aRadius * MathF.Cos(angle));
        }
        profile[0].X = profile[aRings].X = 0f;
        return AddLathe(aPart, profile, aSegments, aSmooth);
    }

    /// <summary>A convex outline in the XY plane pushed along +Z from 0 to <paramref name="aDepth"/>, with both ends closed.</summary>
    public MeshBuilder AddExtrusion(Part aPart, IReadOnlyList<Vector2> anOutline, float aDepth, bool aSmooth = false)
    {
        pBegin(aPart);
        var outline = anOutline.ToList();
        float twiceArea = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        // The sides face outwards when the outline runs clockwise in the XY plane.
        if (twiceArea > 0f) outline.Reverse();
        var points = new Vector3[outline.Count + 1, 2];
        for (int i = 0; i <= outline.Count; i++)
        {
            var p = outline[i % outline.Count];
            points[i, 0] = new Vector3(p, 0f);
            points[i, 1] = new Vector3(p, aDepth);
        }
        pGrid(points, aSmooth, true, new Vector2(1f, aDepth));
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        var inside = new Vector3(centre / outline.Count, aDepth / 2f);
        foreach (float z in new[] { 0f, aDepth })
            pOutwardPolygon(outline.Select(p => new Vector3(p, z)).ToArray(), inside);
        return this;
    }

    /// <summary>
    /// A curved band in the XY plane about the origin, between two radii and two angles (0° along +X, 90° along +Y),
    /// <paramref name="aDepth"/> thick along Z and centred on Z = 0: an arch, or a ring over a full turn.
    /// </summary>
    public MeshBuilder AddArch(Part aPart, float anInnerRadius, float anOuterRadius, float aDepth, float aStartDegrees, float anEndDegrees, int aSegments)
    {
        pBegin(aPart);
        float z = aDepth / 2f;
        Vector3 At(float aRadius, float anAngle, float aZ) => new(aRadius * MathF.Cos(anAngle), aRadius * MathF.Sin(anAngle), aZ);
        bool closed = MathF.Abs(anEndDegrees - aStartDegrees) >= 359.999f;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < aSegments; i++)
        {
            float a0 = (aStartDegrees + (anEndDegrees - aStartDegrees) * i / aSegments) * MathF.PI / 180f;
            float a1 = (aStartDegrees + (anEndDegrees - aStartDegrees) * (i + 1) / aSegments) * MathF.PI / 180f;
            // Each segment is a convex block, so every face of it can be turned away from its middle.
            var inside = (At(anInnerRadius, a0, 0) + At(anOuterRadius, a0, 0) + At(anInnerRadius, a1, 0) + At(anOuterRadius, a1, 0)) / 4f;
            foreach (float radius in new[] { anInnerRadius, anOuterRadius })
            {
                quad[0] = At(radius, a0, -z); quad[1] = At(radius, a1, -z); quad[2] = At(radius, a1, z); quad[3] = At(radius, a0, z);
                pOutwardPolygon(quad, inside);
            }
            foreach (float side in new[] { -z, z })
            {
                quad[0] = At(anInnerRadius, a0, side); quad[1] = At(anOuterRadius, a0, side); quad[2] = At(anOuterRadius, a1, side); quad[3] = At(anInnerRadius, a1, side);
                pOutwardPolygon(quad, inside);
            }
            if (closed) continue;
            foreach (var (angle, isEnd) in new[] { (a0, i == 0), (a1, i == aSegments - 1) })
            {
                if (!isEnd) continue;
                quad[0] = At(anInnerRadius, angle, -z); quad[1] = At(anOuterRadius, angle, -z); quad[2] = At(anOuterRadius, angle, z); quad[3] = At(anInnerRadius, angle, z);
                pOutwardPolygon(quad, inside);
            }
        }
        return this;
    }

    static Vector3 pCornerSigns(int anAxis, int aSign, int aCorner)
    {
        // The four corners of a face in turn around it.
        var signs = Vector3.Zero;
        signs[anAxis] = aSign;
        signs[(anAxis + 1) % 3] = aCorner is 1 or 2 ? 1 : -1;
        signs[(anAxis + 2) % 3] = aCorner is 2 or 3 ? 1 : -1;
        return signs;
    }

    static Vector3 pBoxPoint(Vector3 aHalf, int anAxis, int aSign, int aCorner) => pCornerSigns(anAxis, aSign, aCorner) * aHalf;
}
