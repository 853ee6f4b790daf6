using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Characters.TrexBone;

namespace Vartane.Content.Characters;

/// <summary>
/// The boss's low-poly body as one skinned mesh, every shape following one bone. The silhouette carries it: a big
/// boxy head on a thick neck, a deep belly, drumstick thighs and a long tapering tail, with tiny arms. Dark olive hide,
/// a sand belly, and a ridge of orange spikes down the back and a red mouth, so the beast reads as danger.
/// </summary>
public sealed class TrexBody
{
    public static readonly Color HIDE = new(0.36f, 0.45f, 0.24f);
    static readonly Color HIDEDARK = new(0.25f, 0.31f, 0.17f);
    static readonly Color BELLY = new(0.74f, 0.64f, 0.45f);
    static readonly Color SPIKE = new(0.9f, 0.38f, 0.1f);
    static readonly Color MOUTH = new(0.62f, 0.07f, 0.06f);
    static readonly Color TOOTH = new(0.96f, 0.93f, 0.8f);
    static readonly Color EYE = new(1f, 0.62f, 0.05f);
    static readonly Color CLAW = new(0.18f, 0.15f, 0.12f);

    readonly MeshBuilder pBuilder = new();

    public Mesh Build()
    {
        // Trunk: hips, belly and chest, deeper than wide.
        pSegment(Pelvis, new(0, 2.45f, 1.15f), new(0, 2.5f, -0.1f), 0.55f, 0.72f, 0.95f, 1.15f, HIDE);
        pSegment(Spine, new(0, 2.5f, -0.1f), new(0, 2.62f, -0.95f), 0.72f, 0.74f, 0.95f, 1.2f, HIDE);
        pSegment(Spine1, new(0, 2.62f, -0.85f), new(0, 2.9f, -1.65f), 0.74f, 0.48f, 0.92f, 1.15f, HIDE);
        pSegment(Spine, new(0, 1.92f, 0.2f), new(0, 1.98f, -0.95f), 0.3f, 0.36f, 1.4f, 0.5f, BELLY);
        pSegment(Spine1, new(0, 2.0f, -0.85f), new(0, 2.45f, -1.6f), 0.36f, 0.28f, 1.4f, 0.5f, BELLY);

        // Neck, and the head: a long skull over a heavy lower jaw, the mouth red inside.
        pSegment(Neck, new(0, 2.75f, -1.4f), new(0, 3.4f, -2.0f), 0.46f, 0.38f, 1f, 1.1f, HIDE);
        var head = TrexSkeleton.BindPosition(Head);
        pSegment(Head, head + new Vector3(0, 0.05f, 0.15f), head + new Vector3(0, -0.08f, -1.35f), 0.42f, 0.25f, 0.95f, 0.8f, HIDE, 4);
        pBox(Head, head + new Vector3(0, 0.24f, -0.35f), new(0.7f, 0.14f, 0.5f), HIDEDARK);
        foreach (float side in new[] { -1f, 1f })
        {
            pBox(Head, head + new Vector3(side * 0.34f, 0.14f, -0.32f), new(0.1f, 0.1f, 0.14f), EYE);
            pBox(Head, head + new Vector3(side * 0.3f, 0.26f, -0.3f), new(0.18f, 0.09f, 0.3f), SPIKE);
            for (int t = 0; t < 5; t++)
                pSpike(Head, head + new Vector3(side * (0.27f - t * 0.025f), -0.3f, -0.55f - t * 0.17f), -Vector3.UnitY, 0.05f, 0.16f, TOOTH);
        }
        pBox(Head, head + new Vector3(0, -0.3f, -0.75f), new(0.5f, 0.06f, 1.1f), MOUTH);
        var jaw = TrexSkeleton.BindPosition(Jaw);
        pSegment(Jaw, jaw + new Vector3(0, -0.02f, 0.2f), jaw + new Vector3(0, -0.08f, -1.1f), 0.3f, 0.18f, 1.1f, 0.7f, HIDEDARK, 4);
        pBox(Jaw, jaw + new Vector3(0, 0.1f, -0.5f), new(0.42f, 0.05f, 0.95f), MOUTH);
        foreach (float side in new[] { -1f, 1f })
            for (int t = 0; t < 4; t++)
                pSpike(Jaw, jaw + new Vector3(side * (0.2f - t * 0.02f), 0.1f, -0.45f - t * 0.17f), Vector3.UnitY, 0.045f, 0.13f, TOOTH);

        // Tail: four tapering pieces, each a little past its bone so the joints stay closed as it swings.
        var tail = TrexSkeleton.TAIL;
        float[] radii = [0.58f, 0.44f, 0.31f, 0.19f, 0.03f];
        for (int i = 0; i < tail.Length; i++)
        {
            var from = TrexSkeleton.BindPosition(tail[i]) - (i == 0 ? new Vector3(0, 0, 0.15f) : new Vector3(0, -0.02f, 0.1f));
            var to = i + 1 < tail.Length ? TrexSkeleton.BindPosition(tail[i + 1]) : from + new Vector3(0, -0.18f, 1.0f);
            pSegment(tail[i], from, to, radii[i], radii[i + 1], 0.9f, 1.1f, HIDE);
        }

        // The back's ridge, from the neck to the tail's end: the row of orange that reads from above.
        pRidge(Neck, new(0, 3.2f, -1.75f), new(0, 3.02f, -1.45f), 2, 0.1f);
        pRidge(Spine1, new(0, 3.28f, -1.3f), new(0, 3.25f, -0.75f), 2, 0.14f);
        pRidge(Spine, new(0, 3.2f, -0.55f), new(0, 3.1f, 0.05f), 2, 0.16f);
        pRidge(Pelvis, new(0, 3.0f, 0.35f), new(0, 2.95f, 0.95f), 2, 0.15f);
        pRidge(Tail, new(0, 2.9f, 1.35f), new(0, 2.72f, 1.95f), 2, 0.13f);
        pRidge(Tail1, new(0, 2.6f, 2.4f), new(0, 2.42f, 2.95f), 2, 0.1f);
        pRidge(Tail2, new(0, 2.28f, 3.3f), new(0, 2.12f, 3.8f), 2, 0.07f);

        foreach (bool left in new[] { true, false })
        {
            float side = left ? 1f : -1f;
            TrexBone L(TrexBone aLeft) => left ? aLeft : aLeft + (RThigh - LThigh);
            TrexBone A(TrexBone aLeft) => left ? aLeft : aLeft + (RClavicle - LClavicle);
            var hip = TrexSkeleton.BindPosition(L(LThigh));
            var knee = TrexSkeleton.BindPosition(L(LCalf));
            var ankle = TrexSkeleton.BindPosition(L(LFoot));
            var ball = TrexSkeleton.BindPosition(L(LToe));
            pSegment(L(LThigh), hip + new Vector3(side * 0.05f, 0.3f, 0.1f), knee, 0.55f, 0.28f, 0.75f, 1.25f, HIDE);
            pSegment(L(LCalf), knee + new Vector3(0, 0.1f, -0.05f), ankle, 0.28f, 0.15f, 0.8f, 1.1f, HIDE);
            pSegment(L(LFoot), ankle + new Vector3(0, 0.08f, 0.05f), ball, 0.15f, 0.13f, 1f, 1f, HIDEDARK);
            foreach (float toe in new[] { -1f, 0f, 1f })
            {
                var tip = ball + new Vector3(toe * 0.17f, -0.02f, -0.5f + MathF.Abs(toe) * 0.12f);
                pSegment(L(LToe), ball + new Vector3(toe * 0.07f, 0.02f, 0.05f), tip, 0.12f, 0.08f, 1f, 0.8f, HIDEDARK, 4);
                pSpike(L(LToe), tip, new Vector3(0, -0.3f, -1f), 0.06f, 0.16f, CLAW);
            }

            // Little arms, held up under the chest.
            var shoulder = TrexSkeleton.BindPosition(A(LUpperArm));
            var elbow = TrexSkeleton.BindPosition(A(LForearm));
            var wrist = TrexSkeleton.BindPosition(A(LHand));
            pSegment(A(LUpperArm), shoulder + new Vector3(-side * 0.05f, 0.08f, 0.04f), elbow, 0.12f, 0.08f, 1f, 1f, HIDE, 5);
            pSegment(A(LForearm), elbow, wrist, 0.08f, 0.06f, 1f, 1f, HIDE, 5);
            foreach (float finger in new[] { -1f, 1f })
                pSpike(A(LHand), wrist + new Vector3(finger * 0.035f, 0, -0.02f), new Vector3(0, -0.6f, -1f), 0.035f, 0.14f, CLAW);
        }

        return pLit(pBuilder.Build(TrexSkeleton.MODEL + "_Body", true));
    }

    /// <summary>Where the painted light comes from: high, a little from the front and the beast's left.</summary>
    static readonly Vector3 SUN = Vector3.Normalize(new Vector3(0.5f, 1f, -0.4f));

    /// <summary>
    /// The enemies' gore shaders draw unlit, so each facet's light is painted into its vertex colours: the back and
    /// the head's top bright, flanks in half light, the underside in shade, and the flat facets keep the form.
    /// </summary>
    static Mesh pLit(Mesh aMesh)
    {
        for (int i = 0; i < aMesh.VertexCount; i++)
        {
            float facing = Vector3.Dot(aMesh.Normals[i], SUN);
            float light = facing > 0f ? 0.68f + 0.45f * facing : 0.68f + 0.3f * facing;
            var c = aMesh.Colors[i];
            aMesh.Colors[i] = new Color(MathF.Min(c.r * light, 1f), MathF.Min(c.g * light, 1f), MathF.Min(c.b * light, 1f), c.a);
        }
        return aMesh;
    }

    /// <summary>
    /// A tapered prism from one point to another: radii at each end, the cross-section stretched across by
    /// <paramref name="aWide"/> and upright by <paramref name="aTall"/>.
    /// </summary>
    void pSegment(TrexBone aBone, Vector3 aFrom, Vector3 aTo, float aFromRadius, float aToRadius, float aWide, float aTall, Color aColor, int aSides = 6)
    {
        var along = aTo - aFrom;
        var basis = pBasis(Vector3.Normalize(along));
        // A square section turned to lie flat on top, its half-width kept at the radius.
        float square = aSides == 4 ? MathF.Sqrt(2f) : 1f;
        var flat = aSides == 4 ? Matrix4x4.CreateRotationY(MathF.PI / 4f) : Matrix4x4.Identity;
        var transform = flat * Matrix4x4.CreateScale(aWide, 1f, aTall) * basis * Matrix4x4.CreateTranslation(aFrom);
        pBuilder.AddCylinder(new Part(transform, aColor, (byte)aBone), aFromRadius * square, aToRadius * square, along.Length(), aSides);
    }

    /// <summary>A cone from its base at <paramref name="aBase"/> pointing along <paramref name="aDirection"/>: teeth, claws, spikes.</summary>
    void pSpike(TrexBone aBone, Vector3 aBase, Vector3 aDirection, float aRadius, float aLength, Color aColor) =>
        pBuilder.AddCylinder(new Part(pBasis(Vector3.Normalize(aDirection)) * Matrix4x4.CreateTranslation(aBase), aColor, (byte)aBone), aRadius, 0f, aLength, 4);

    void pRidge(TrexBone aBone, Vector3 aFrom, Vector3 aTo, int aCount, float aHeight)
    {
        for (int i = 0; i < aCount; i++)
        {
            var at = Vector3.Lerp(aFrom, aTo, aCount == 1 ? 0.5f : i / (aCount - 1f));
            pSpike(aBone, at - new Vector3(0, 0.08f, 0), new Vector3(0, 1f, 0.45f), aHeight * 1.1f, aHeight * 2.8f, SPIKE);
        }
    }

    void pBox(TrexBone aBone, Vector3 aCentre, Vector3 aSize, Color aColor) => pBuilder.AddBox(Part.At(aCentre, aColor, (byte)aBone), aSize);

    /// <summary>A rotation taking +Y onto the direction, with +Z kept as near to up as it can be (or forward for upright parts).</summary>
    static Matrix4x4 pBasis(Vector3 aDirection)
    {
        var reference = MathF.Abs(aDirection.Y) > 0.9f ? -Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(aDirection, reference));
        var z = Vector3.Cross(x, aDirection);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, aDirection.X, aDirection.Y, aDirection.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
    }
}
