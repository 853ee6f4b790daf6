/*
 * Adds the arena's cloth to a shared mesh builder, with positions taken from the arena layout's
 * measures so that it follows the wall and stands. Build hangs the banners first, then pAwnings
 * lays three runs of tilted quads, one along the far side and one along each long side.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Models.Arena.ArenaLayout;

namespace Vartane.Content.Models.Arena;

/// <summary>Cloth: banners on the gate wall and striped awnings over the stands.</summary>
public static class ArenaCloth
{
    public static void Build(MeshBuilder b)
    {
        foreach (float x in BANNERS)
        {
            // A gold-edged red banner with a pointed end, hung just in front of the wall.
            Vector2[] outline = [new(-0.7f, 0f), new(0.7f, 0f), new(0.7f, -2.0f), new(0f, -2.5f), new(-0.7f, -2.0f)];
            b.AddExtrusion(Part.At(new(x, H - 0.05f, HALFZ - 0.06f), Palette.CLOTHGOLD), outline, 0.02f);
            // The red or purple cloth is the gold outline made smaller: half the width goes from
            // 0.7 to 0.574, the top from 0 to -0.08 and the tip from -2.5 to -2.33. It hangs 0.02
            // nearer the arena, so the gold shows as a border.
            var inner = outline.Select(p => new Vector2(p.X * 0.82f, p.Y * 0.9f - 0.08f)).ToArray();
            b.AddExtrusion(Part.At(new(x, H - 0.05f, HALFZ - 0.08f), MathF.Abs(x) > 10f ? Palette.CLOTHPURPLE : Palette.CLOTHRED), inner, 0.02f);
            // Turned to lie along x, the pole starts 0.85 left of the banner's middle and, being
            // 1.7 long, ends 0.85 right of it.
            b.AddCylinder(Part.At(new(x - 0.85f, H - 0.02f, HALFZ - 0.1f), new Vector3(0, 0, -90), Palette.WOOD), 0.05f, 0.05f, 1.7f, 6);
        }
        pAwnings(b);
    }

    const float H = WALLHEIGHT;

    /// <summary>Sloping striped sheets from the colonnade's beam towards the arena, along the far side and both long sides.</summary>
    static void pAwnings(MeshBuilder b)
    {
        float front = TierFront(TIERS), beamY = TierTop(TIERS - 1) + 0.3f + 3.6f;
        const float WIDTH = 2.4f, REACH = 3.2f, DROP = 0.9f, TILT = 16f;
        // Runs on through all three sides, so the colours keep alternating from one run to the
        // next.
        int stripe = 0;
        float farLength = 2f * (HALFX + front);
        // The cast rounds down, and the strips are then widened to fill the run: a length of 50
        // gives 20 strips of 2.5 instead of 2.4.
        int farCount = (int)(farLength / WIDTH);
        for (int i = 0; i < farCount; i++, stripe++)
        {
            float x = -farLength / 2f + (i + 0.5f) * farLength / farCount;
            // A sheet 3.2 long tilted by 16 degrees falls about 0.88, which DROP rounds to 0.9.
            // Change REACH or TILT and DROP must follow.
            var part = Part.At(new(x, beamY - DROP / 2f + 0.2f, HALFZ + front - REACH / 2f + 0.3f), new Vector3(90 - TILT, 0, 0), pStripe(stripe));
            b.AddQuad(part, new(farLength / farCount, REACH), Vector2.Zero, new(1f, 1f));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // The side runs reach from the outer face of the wall at -z to the far stand's front,
            // so they are not centred on z 0.
            float length = HALFZ + front + HALFZ + WALLTHICKNESS;
            int count = (int)(length / WIDTH);
            for (int i = 0; i < count; i++, stripe++)
            {
                float z = -HALFZ - WALLTHICKNESS + (i + 0.5f) * length / count;
                var part = Part.At(new(side * (HALFX + front - REACH / 2f + 0.3f), beamY - DROP / 2f + 0.2f, z), new Vector3(90 - TILT, side * 90f, 0), pStripe(stripe));
                b.AddQuad(part, new(length / count, REACH), Vector2.Zero, new(1f, 1f));
            }
        }
    }

    static Color pStripe(int anIndex) => anIndex % 2 == 0 ? Palette.CLOTHRED : Palette.CLOTHWHITE;
}
