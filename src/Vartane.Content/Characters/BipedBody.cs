/*
 * Assembles a biped from simple solids placed at the skeleton's rest positions, each bound to one
 * bone. Build adds the shapes through pAdd, which notes the vertex range and region of each group,
 * then lets the caller add extras, makes the mesh and finally has pLayRegions move the texture
 * coordinates into the bands that ArmourPainter paints. The builder and the region list fill up
 * during Build and aren't cleared here, so each mesh needs its own BipedBody.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// The low-poly body of a biped as one skinned mesh: every shape follows exactly one bone, and every region's
/// texture coordinates are laid into its band of the body texture so one mesh can wear any armour.
/// </summary>
public sealed class BipedBody(BipedSkeleton aSkeleton)
{
    static readonly Color WHITE = Color.White;
    static readonly Color HAIR = new(0.16f, 0.1f, 0.06f);
    static readonly Color EYES = new(0.05f, 0.04f, 0.04f);
    const int SEGMENTS = 8;

    readonly MeshBuilder pBuilder = new();
    /// <summary>
    /// Vertex ranges, end exclusive, in the order added. A region may occur several times, as for
    /// the left and right arm.
    /// </summary>
    readonly List<(int Start, int End, BodyRegion Region)> pRegions = new();

    public Mesh Build() => Build(null);

    /// <summary>The body with further shapes added by <paramref name="anExtras"/> (helmets, armour, a belly), laid out the same way.</summary>
    public Mesh Build(Action<BipedBody>? anExtras)
    {
        var p = aSkeleton.Proportions;
        // Squashes the round torso shapes along Z: with a waist half-width of 0.16 and a torso
        // depth of 0.12 the ratio is 0.75, so a 0.16 radius becomes 0.12 deep. The waist width
        // must not be zero.
        float depth = p.TorsoDepth / p.WaistHalfWidth;

        // Hips: belt and the skirt below it.
        pAdd(BodyRegion.Skirt, () => pBuilder.AddLathe(pAt(BipedBone.Pelvis, new Vector3(0, -0.22f, 0), new Vector3(1, 1, depth)),
            [new(p.WaistHalfWidth * 1.3f, 0f), new(p.WaistHalfWidth * 1.12f, 0.16f), new(p.WaistHalfWidth * 1.05f, 0.24f)], SEGMENTS, false));
        // The radius of 1.1 exceeds the skirt's at this height, so the belt stands out and covers
        // the skirt's upper edge.
        pAdd(BodyRegion.Belt, () => pBuilder.AddCylinder(pAt(BipedBone.Pelvis, new Vector3(0, -0.01f, 0), new Vector3(1, 1, depth)),
            p.WaistHalfWidth * 1.1f, p.WaistHalfWidth * 1.1f, 0.08f, SEGMENTS));
        // The top radius of 1.08 equals the chest's first ring; change both together or the sides
        // show a step.
        pAdd(BodyRegion.Belly, () => pBuilder.AddLathe(pAt(BipedBone.Spine, new Vector3(0, -0.02f, 0), new Vector3(1, 1, depth)),
            [new(p.WaistHalfWidth, 0f), new(p.WaistHalfWidth * 1.08f, p.BellyLength + 0.02f)], SEGMENTS, false));
        pAdd(BodyRegion.Chest, () => pBuilder.AddLathe(pAt(BipedBone.Spine1, Vector3.Zero, new Vector3(1, 1, depth * 0.95f)),
            [new(p.WaistHalfWidth * 1.08f, 0f), new(p.ChestHalfWidth * 1.05f, p.ChestLength * 0.5f), new(p.ChestHalfWidth, p.ChestLength * 0.85f), new(p.ChestHalfWidth * 0.45f, p.ChestLength + 0.03f)], SEGMENTS, false));
        // Starts 0.03 below the bone and is 0.06 longer than the neck, so its ends sink into chest
        // and head.
        pAdd(BodyRegion.Neck, () => pBuilder.AddCylinder(pAt(BipedBone.Neck, new Vector3(0, -0.03f, 0)), 0.06f, 0.055f, p.NeckLength + 0.06f, 6));

        // Head: a faceted skull with hair, brow, nose, beard and eyes; the face looks along -Z.
        float h = p.HeadSize;
        // One group for the whole head, so skull, hair and beard share one height range when the
        // face band is laid out.
        pAdd(BodyRegion.Face, () =>
        {
            pBuilder.AddSphere(pAt(BipedBone.Head, new Vector3(0, h, 0), new Vector3(0.88f, 1.02f, 1f)), h, SEGMENTS, 6, false);
            // Set back and up so the face stays free: the hair's front reaches 0.14h - 0.98h =
            // -0.84h, behind the skull's -h, while its 0.92 width covers the sides.
            pBuilder.AddSphere(pAt(BipedBone.Head, new Vector3(0, h * 1.18f, h * 0.14f), new Vector3(0.92f, 0.86f, 0.98f), HAIR), h, SEGMENTS, 5, false);
            pBuilder.AddBox(pAt(BipedBone.Head, new Vector3(0, h * 0.8f, -h * 0.98f)), new Vector3(0.03f, 0.05f, 0.045f));
            pBuilder.AddBox(pAt(BipedBone.Head, new Vector3(0, h * 0.32f, -h * 0.62f), Vector3.One, HAIR), new Vector3(h * 1.3f, h * 0.5f, h * 0.8f));
            pBuilder.AddBox(pAt(BipedBone.Head, new Vector3(0, h * 1.12f, -h * 0.86f), Vector3.One, HAIR), new Vector3(h * 1.3f, 0.02f, 0.04f));
            foreach (float side in new[] { -1f, 1f })
            {
                pBuilder.AddBox(pAt(BipedBone.Head, new Vector3(side * h * 0.36f, h * 1.0f, -h * 0.86f), Vector3.One, EYES), new Vector3(0.028f, 0.018f, 0.02f));
                pBuilder.AddBox(pAt(BipedBone.Head, new Vector3(side * h * 0.9f, h * 0.9f, 0f)), new Vector3(0.03f, 0.05f, 0.035f));
            }
        });

        foreach (bool left in new[] { true, false })
        {
            // The left side lies along +X, since the body faces -Z.
            float side = left ? 1f : -1f;
            var upper = left ? BipedBone.LUpperArm : BipedBone.RUpperArm;
            float g = p.LimbGirth;
            pAdd(BodyRegion.Shoulder, () => pBuilder.AddLathe(pAt(upper, new Vector3(side * 0.012f, -0.09f, 0), new Vector3(1, 1, 0.92f)),
                [new(0.1f * g, 0f), new(0.105f * g, 0.09f), new(0.075f * g, 0.14f), new(0f, 0.16f)], SEGMENTS, false));
            pAdd(BodyRegion.UpperArm, () => pBuilder.AddCylinder(pAt(upper, new Vector3(0, -p.UpperArmLength - 0.02f, 0)), 0.05f * g, 0.066f * g, p.UpperArmLength + 0.03f, SEGMENTS));
            // Adding to the bone relies on the order of BipedBone: forearm and hand must directly
            // follow the upper arm, as calf and foot must follow the thigh.
            pAdd(BodyRegion.Forearm, () => pBuilder.AddLathe(pAt(upper + 1, new Vector3(0, -p.ForearmLength - 0.01f, 0)),
                [new(0.042f * g, 0f), new(0.056f * g, p.ForearmLength * 0.65f), new(0.05f * g, p.ForearmLength + 0.03f)], SEGMENTS, false));
            pAdd(BodyRegion.Hand, () =>
            {
                pBuilder.AddBevelBox(pAt(upper + 2, new Vector3(0, -0.055f, -0.005f)), new Vector3(0.07f, 0.1f, 0.075f), 0.015f);
                // The thumb: forward of the palm and, through -side, shifted towards the body.
                pBuilder.AddBox(pAt(upper + 2, new Vector3(-side * 0.01f, -0.04f, -0.045f)), new Vector3(0.025f, 0.05f, 0.03f));
            });

            var thigh = left ? BipedBone.LThigh : BipedBone.RThigh;
            pAdd(BodyRegion.Thigh, () => pBuilder.AddCylinder(pAt(thigh, new Vector3(0, -p.ThighLength - 0.02f, 0)), 0.062f * g, 0.09f * g, p.ThighLength + 0.06f, SEGMENTS));
            pAdd(BodyRegion.Calf, () => pBuilder.AddLathe(pAt(thigh + 1, new Vector3(0, -p.CalfLength - 0.01f, 0)),
                [new(0.045f * g, 0f), new(0.068f * g, p.CalfLength * 0.6f), new(0.062f * g, p.CalfLength + 0.03f)], SEGMENTS, false));
            pAdd(BodyRegion.Foot, () => pBuilder.AddBevelBox(pAt(thigh + 2, new Vector3(0, -0.025f, -0.06f)), new Vector3(0.095f, 0.075f, 0.25f), 0.02f));
        }

        // Must run before the mesh is built, or the added shapes would be missing from both the
        // mesh and the region layout.
        anExtras?.Invoke(this);
        var mesh = pBuilder.Build(aSkeleton.ModelName + "_Body", true);
        // Uses vertex numbers taken from the builder, so the mesh must keep the builder's vertex
        // order.
        pLayRegions(mesh);
        return mesh;
    }

    /// <summary>
    /// Lets extras size their shapes to this body.
    /// </summary>
    public BipedProportions Proportions => aSkeleton.Proportions;

    /// <summary>Adds shapes that the armour paints as <paramref name="aRegion"/>; place each with <see cref="On"/>.</summary>
    public void Shape(BodyRegion aRegion, Action<MeshBuilder> aShapes) => pAdd(aRegion, () => aShapes(pBuilder));

    /// <summary>A shape placed relative to a bone at rest and following it.</summary>
    public Part On(BipedBone aBone, Vector3 anOffset, Vector3? aScale = null, Color? aColor = null) => pAt(aBone, anOffset, aScale, aColor);

    /// <summary>
    /// Runs the action at once and records what it added. Calls must not be nested, or the inner
    /// vertices would be laid out twice.
    /// </summary>
    void pAdd(BodyRegion aRegion, Action aShapes)
    {
        int start = pBuilder.VertexCount;
        aShapes();
        pRegions.Add((start, pBuilder.VertexCount, aRegion));
    }

    /// <summary>A shape placed relative to a bone at rest, optionally scaled about its own origin first.</summary>
    Part pAt(BipedBone aBone, Vector3 anOffset, Vector3? aScale = null, Color? aColor = null) =>
        new(Matrix4x4.CreateScale(aScale ?? Vector3.One) * Matrix4x4.CreateTranslation(aSkeleton.BindPosition(aBone) + anOffset), aColor ?? WHITE, (byte)aBone);

    /// <summary>Rescales each region's texture coordinates into its band: u around the part, v down its height.</summary>
    void pLayRegions(Mesh aMesh)
    {
        // Each group is stretched by itself, not per region: both forearms fill the whole forearm
        // band, and so does an extra shape painted as one.
        foreach (var (start, end, region) in pRegions)
        {
            float uMin = float.MaxValue, uMax = float.MinValue, yMin = float.MaxValue, yMax = float.MinValue;
            for (int i = start; i < end; i++)
            {
                uMin = MathF.Min(uMin, aMesh.UVs[i].X); uMax = MathF.Max(uMax, aMesh.UVs[i].X);
                yMin = MathF.Min(yMin, aMesh.Positions[i].Y); yMax = MathF.Max(yMax, aMesh.Positions[i].Y);
            }
            // The lower limit prevents a division by zero for flat shapes. With heights 0.8 to
            // 1.2, a vertex at 1.1 lies 0.1 / 0.4 = 0.25 down its band; the builder's own v is
            // discarded.
            float uSpan = MathF.Max(uMax - uMin, 1e-6f), ySpan = MathF.Max(yMax - yMin, 1e-6f);
            for (int i = start; i < end; i++)
                aMesh.UVs[i] = new Vector2((aMesh.UVs[i].X - uMin) / uSpan, BodyRegions.V(region, (yMax - aMesh.Positions[i].Y) / ySpan));
        }
    }
}
