/*
 * Appends the walls, gate surrounds, stands, pillars and gate passages to a MeshBuilder that the
 * caller owns, as boxes, arches and quads placed directly in arena space. Build is the entry:
 * ArenaModel runs it once behind a Lazy and splits the result into the stone meshes that instances
 * share. The helpers hold no state and read nothing back from the builder, so they fit together
 * only through the ArenaLayout constants and a few matching literals. Moving one edge therefore
 * means checking the neighbour that meets it.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Models.Arena.ArenaLayout;

namespace Vartane.Content.Models.Arena;

/// <summary>All the arena's stone in arena space: the podium wall with its gates, the tiers of the stands, the colonnade on top.</summary>
public static class ArenaStonework
{
    const float T = WALLTHICKNESS;
    const float H = WALLHEIGHT;
    /// <summary>
    /// ArenaLight's sun shadow adds the same 0.25 to both wall heights as a literal, and the blood
    /// canal's surface lies 0.37 above the wall, so a change here must be carried to both.
    /// </summary>
    const float COPING = 0.25f;

    public static void Build(MeshBuilder b)
    {
        pFarWall(b);
        pSideWalls(b);
        pNearWall(b);
        pStands(b);
        foreach (var (_, x) in GATES) pTunnel(b, x);
    }

    static void pFarWall(MeshBuilder b)
    {
        // Wall pieces between the openings, the lintels above them and the raised section over every gate.
        float left = -HALFX - T;
        // Sweeps from left to right, with left holding where the last opening ended, so GATES must
        // stay sorted by ascending X. The first piece runs from -21.045 to -12.5, gate A's opening
        // to -9.5, the next piece to -1.5, and the block after the loop closes the wall to 21.045.
        foreach (var (_, x) in GATES)
        {
            b.AddBlock(Palette.STONE, new(left, 0, HALFZ), new(x - GATEWIDTH / 2f, H, HALFZ + T));
            b.AddBlock(Palette.STONE, new(x - GATEWIDTH / 2f, GATEOPENING, HALFZ), new(x + GATEWIDTH / 2f, H, HALFZ + T));
            b.AddBlock(Palette.STONE, new(x - 2.4f, H, HALFZ), new(x + 2.4f, H + 0.9f, HALFZ + T));
            b.AddBevelBox(Part.At(new(x, H + 1.0f, HALFZ + T / 2f - 0.08f), Palette.STONELIGHT), new(5.1f, 0.25f, T + 0.3f), 0.05f);
            left = x + GATEWIDTH / 2f;
            // Framing: jambs, the relieving arch and its darker field.
            foreach (float side in new[] { -1f, 1f })
            {
                float inner = x + side * GATEWIDTH / 2f, outer = x + side * (GATEWIDTH / 2f + 0.35f);
                b.AddBlock(Palette.STONELIGHT, new(MathF.Min(inner, outer), 0, HALFZ - 0.12f), new(MathF.Max(inner, outer), GATEOPENING, HALFZ));
                b.AddBlock(Palette.STONE, new(x + side * 2.1f - 0.25f, 0, HALFZ - 0.22f), new(x + side * 2.1f + 0.25f, H + 0.9f, HALFZ));
            }
            // The radii are literals tied to the gate: 1.5 is half of GATEWIDTH and 1.85 is the
            // jambs' outer edge. The crown reaches 2.1 + 1.85 = 3.95, above the wall's 3.5, so it
            // needs the raised section behind it.
            b.AddArch(Part.At(new(x, GATEOPENING, HALFZ - 0.08f), Palette.STONELIGHT), 1.5f, 1.85f, 0.16f, 0f, 180f, 10);
            b.AddArch(Part.At(new(x, GATEOPENING, HALFZ - 0.02f), new Color(0.55f, 0.33f, 0.24f)), 0.02f, 1.5f, 0.04f, 0f, 180f, 10);
            b.AddBlock(Palette.STONEDARK, new(x - GATEWIDTH / 2f, GATEOPENING - 0.18f, HALFZ - 0.1f), new(x + GATEWIDTH / 2f, GATEOPENING, HALFZ));
        }
        b.AddBlock(Palette.STONE, new(left, 0, HALFZ), new(HALFX + T, H, HALFZ + T));
        pCoping(b, new(-HALFX - T, H, HALFZ - 0.15f), new(HALFX + T, H + COPING, HALFZ + STANDSTART));
        // Three gates leave four stretches of plinth. Each stops at a jamb's outer edge, for
        // example -9.15 to -1.85 between A and B, because plinth and jambs are equally deep and
        // would otherwise overlap.
        for (int i = 0; i < GATES.Length + 1; i++)
        {
            float from = i == 0 ? -HALFX : GATES[i - 1].X + GATEWIDTH / 2f + 0.35f;
            float to = i == GATES.Length ? HALFX : GATES[i].X - GATEWIDTH / 2f - 0.35f;
            b.AddBlock(Palette.STONEDARK, new(from, 0, HALFZ - 0.12f), new(to, 0.45f, HALFZ));
        }
    }

    static void pSideWalls(MeshBuilder b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float inner = side * HALFX, outer = side * (HALFX + T);
            // Min and Max keep the corners in ascending order when side is -1. The side walls fill
            // the near corners but stop at HALFZ, since the far wall already fills the far ones.
            b.AddBlock(Palette.STONE, new(MathF.Min(inner, outer), 0, -HALFZ - T), new(MathF.Max(inner, outer), H, HALFZ));
            float face = side * (HALFX - 0.12f);
            b.AddBlock(Palette.STONEDARK, new(MathF.Min(face, inner), 0, -HALFZ), new(MathF.Max(face, inner), 0.45f, HALFZ));
            float walk = side * (HALFX + STANDSTART);
            pCoping(b, new(MathF.Min(side * (HALFX - 0.15f), walk), H, -HALFZ - T), new(MathF.Max(side * (HALFX - 0.15f), walk), H + COPING, HALFZ + T));
            // The blood canal's stone lips along the wall top.
            foreach (float lip in new[] { 0.05f, 0.95f })
            {
                float x0 = side * (HALFX + lip), x1 = side * (HALFX + lip + 0.15f);
                b.AddBlock(Palette.STONELIGHT, new(MathF.Min(x0, x1), H + COPING, -HALFZ), new(MathF.Max(x0, x1), H + COPING + 0.2f, HALFZ));
            }
            foreach (float z in new[] { -9f, -3f, 3f, 9f })
            {
                float x0 = side * HALFX, x1 = side * (HALFX - 0.22f);
                b.AddBlock(Palette.STONE, new(MathF.Min(x0, x1), 0, z - 0.25f), new(MathF.Max(x0, x1), H + COPING, z + 0.25f));
            }
            // The housing is shifted 0.2 into the arena, so it sticks out 0.45 from the wall; the
            // blood stream falls 0.42 out, just inside its front end.
            foreach (var spout in SPOUTS)
                if (MathF.Sign(spout.X) == side)
                    b.AddBevelBox(Part.At(spout - new Vector3(side * 0.2f, 0, 0), Palette.STONELIGHT), new(0.5f, 0.25f, 0.35f), 0.04f);
            // A tower closes each side stand towards the camera.
            float x2 = side * (HALFX + STANDSTART + TIERDEPTH * (TIERS + 1.4f));
            // The outer edge, 2 + 8.4 = 10.4 beyond the floor, equals the back of the top walkway
            // in pStands, so the tower covers the whole end of the stand.
            b.AddBlock(Palette.STONEDARK, new(MathF.Min(inner, x2), 0, -HALFZ - T - 1.6f), new(MathF.Max(inner, x2), TierTop(TIERS - 1) + 1.2f, -HALFZ - T));
            b.AddBevelBox(Part.At(new((inner + x2) / 2f, TierTop(TIERS - 1) + 1.35f, -HALFZ - T - 0.8f), Palette.STONELIGHT),
                new(MathF.Abs(x2 - inner) + 0.3f, 0.3f, 1.9f), 0.06f);
        }
    }

    static void pNearWall(MeshBuilder b)
    {
        // Only the visible kerb: what blocks fighters is the separate, 4 unit high box collider
        // ArenaModel adds, so changing the height here does not change what they can clear.
        b.AddBlock(Palette.STONE, new(-HALFX, 0, -HALFZ - T), new(HALFX, NEARWALLHEIGHT, -HALFZ));
        pCoping(b, new(-HALFX, NEARWALLHEIGHT, -HALFZ - T - 0.1f), new(HALFX, NEARWALLHEIGHT + COPING, -HALFZ + 0.15f));
        b.AddBlock(Palette.STONEDARK, new(-HALFX, 0, -HALFZ), new(HALFX, NEARWALLHEIGHT, -HALFZ + 0.12f));
    }

    /// <summary>Tiers on the far side and both long sides; the side tiers run under the far ones' ends, so corners close.</summary>
    static void pStands(MeshBuilder b)
    {
        float nearEnd = -HALFZ - T;
        // Runs one pass beyond the last tier; k == TIERS makes the walkway, which is 1.4 deep and
        // rises only 0.3.
        for (int k = 0; k <= TIERS; k++)
        {
            bool walkway = k == TIERS;
            float front = TierFront(k), depth = walkway ? TIERDEPTH + 0.4f : TIERDEPTH;
            float top = walkway ? TierTop(k - 1) + 0.3f : TierTop(k);
            // Each block starts 0.3 below the top of the tier in front, so no gap opens at the
            // riser: tier 1 spans 3.9 to 4.9 while tier 0 ends at 4.2. Tier 0 has none before it
            // and starts on the wall's top.
            float bottom = k == 0 ? H : TierTop(k - 1) - 0.3f;
            var color = walkway ? Palette.STONELIGHT : k % 2 == 0 ? Palette.STONE : Palette.Shade(Palette.STONE, 0.92f);
            b.AddBlock(color, new(-HALFX - front - depth, bottom, HALFZ + front), new(HALFX + front + depth, top, HALFZ + front + depth));
            foreach (float side in new[] { -1f, 1f })
            {
                float x0 = side * (HALFX + front), x1 = side * (HALFX + front + depth);
                b.AddBlock(color, new(MathF.Min(x0, x1), bottom, nearEnd), new(MathF.Max(x0, x1), top, HALFZ + front));
            }
        }
        pColonnade(b);
    }

    static void pColonnade(MeshBuilder b)
    {
        // baseY repeats the walkway's top from pStands, 8.4 + 0.3 = 8.7; change both together or
        // the pillars float or sink.
        float front = TierFront(TIERS), baseY = TierTop(TIERS - 1) + 0.3f;
        // SPACING is a target, rounded to a whole number of gaps: the far row's 58.89 units give
        // 23 gaps of about 2.56. The 0.01 in that loop's limit keeps rounding in the repeated
        // additions from dropping the last corner pillar.
        const float HEIGHT = 3f, SPACING = 2.6f;
        float line = front + 0.6f;
        float beamY = baseY + HEIGHT;
        var pillar = new Vector3(0.45f, HEIGHT, 0.45f);
        // Far side, then the two long sides.
        for (float x = -HALFX - line; x <= HALFX + line + 0.01f; x += (2f * (HALFX + line)) / MathF.Round(2f * (HALFX + line) / SPACING))
            b.AddBevelBox(Part.At(new(x, baseY + HEIGHT / 2f, HALFZ + line), Palette.MARBLE), pillar, 0.06f);
        foreach (float side in new[] { -1f, 1f })
        {
            float length = HALFZ + line - (-HALFZ - WALLTHICKNESS);
            int count = (int)MathF.Round(length / SPACING);
            // Stops before the far end, where the far row already has its corner pillar.
            for (int i = 0; i < count; i++)
                b.AddBevelBox(Part.At(new(side * (HALFX + line), baseY + HEIGHT / 2f, -HALFZ - WALLTHICKNESS + 0.4f + i * length / count), Palette.MARBLE), pillar, 0.06f);
            float x0 = side * (HALFX + front - 0.1f), x1 = side * (HALFX + front + TIERDEPTH + 0.4f);
            b.AddBlock(Palette.STONELIGHT, new(MathF.Min(x0, x1), beamY, -HALFZ - WALLTHICKNESS), new(MathF.Max(x0, x1), beamY + 0.6f, HALFZ + front - 0.1f));
        }
        b.AddBlock(Palette.STONELIGHT, new(-HALFX - front - TIERDEPTH - 0.4f, beamY, HALFZ + front - 0.1f), new(HALFX + front + TIERDEPTH + 0.4f, beamY + 0.6f, HALFZ + front + TIERDEPTH + 0.4f));
    }

    /// <summary>The dark passage behind a gate, made of inward faces so it reads as depth through the opening.</summary>
    static void pTunnel(MeshBuilder b, float aX)
    {
        const float LENGTH = 3.6f;
        float start = HALFZ + T, middle = start + LENGTH / 2f;
        var dark = Palette.SHADOW;
        var dim = Palette.Shade(Palette.STONEDARK, 0.45f);
        b.AddQuad(Part.At(new(aX, GATEOPENING / 2f, start + LENGTH), dark), new(GATEWIDTH, GATEOPENING), Vector2.Zero, new(GATEWIDTH, GATEOPENING));
        b.AddQuad(Part.At(new(aX - GATEWIDTH / 2f, GATEOPENING / 2f, middle), new(0, -90, 0), dim), new(LENGTH, GATEOPENING), Vector2.Zero, new(LENGTH, GATEOPENING));
        b.AddQuad(Part.At(new(aX + GATEWIDTH / 2f, GATEOPENING / 2f, middle), new(0, 90, 0), dim), new(LENGTH, GATEOPENING), Vector2.Zero, new(LENGTH, GATEOPENING));
        b.AddQuad(Part.At(new(aX, GATEOPENING, middle), new(-90, 0, 0), dark), new(GATEWIDTH, LENGTH), Vector2.Zero, new(GATEWIDTH, LENGTH));
        // Raised slightly because the outer ground plane runs through here at -0.02 and would
        // otherwise compete with it.
        b.AddQuad(Part.At(new(aX, 0.005f, middle), new(90, 0, 0), dim), new(GATEWIDTH, LENGTH), Vector2.Zero, new(GATEWIDTH, LENGTH));
    }

    /// <summary>
    /// Averaging the corners and taking the absolute size lets them come in either order.
    /// </summary>
    static void pCoping(MeshBuilder b, Vector3 aMin, Vector3 aMax) =>
        b.AddBevelBox(Part.At((aMin + aMax) / 2f, Palette.STONELIGHT), Vector3.Abs(aMax - aMin), 0.05f);
}
