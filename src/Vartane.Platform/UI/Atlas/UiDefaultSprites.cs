/*
 * Registers the interface sprites with an atlas builder, each as a drawing callback that the
 * builder runs only when it builds. The pictures are signed distance functions: a point in sprite
 * pixels, y growing downward, gives a negative number inside the shape. Shapes are composed from
 * the Sdf primitives, so a cut has to be made before the parts that must survive it are joined on.
 * Multicoloured sprites fill several shapes from back to front, while an icon reduces to one
 * distance function handed to AddIcon.
 */
using System.Numerics;
using static Vartane.Platform.Sdf;

namespace Vartane.Platform;

/// <summary>
/// The game's own interface images, drawn by code: plain white, glow, button, frame, bar, health units and icons.
/// Frames, buttons and glyphs are light so that the widget colour tints them; the health units carry their colours.
/// </summary>
public static class UiDefaultSprites
{
    /// <summary>
    /// The icon shapes use literal coordinates in a 64-pixel square centred on (32, 32), so
    /// changing this number alone would resize the canvas without scaling the drawing.
    /// </summary>
    public const int ICON_SIZE = 64;

    /// <summary>A new atlas holding only these sprites.</summary>
    public static UiAtlas CreateAtlas() => AddTo(new UiAtlasBuilder()).Build("InterfaceAtlas");

    /// <summary>
    /// The builder replaces a sprite already added under the same name, so a caller's own version
    /// of one of these must be added after this call.
    /// </summary>
    public static UiAtlasBuilder AddTo(UiAtlasBuilder aBuilder)
    {
        aBuilder.Add("White", 4, 4, 0f, c => c.Fill(_ => -1f, Color.White));
        // Opacity is the square of 1 - distance / 32: 1 at the centre, 0.25 at 16 pixels out and 0
        // at the rim, so the glow ends without a visible edge.
        aBuilder.Add("Glow", 64, 64, 0f, c => c.Fill(p => Circle(p, c.Centre, 32f),
            p => Color.White.WithAlpha(MathF.Pow(Math.Clamp(1f - Vector2.Distance(p, c.Centre) / 32f, 0f, 1f), 2f))));
        // The 16-pixel border contains the rounded corners (radius 12 here, 10 for the frame), so
        // stretching the slices between them leaves the corners round.
        aBuilder.Add("Button", 48, 48, 16f, DrawButton);
        aBuilder.Add("Frame", 48, 48, 16f, DrawFrame);
        aBuilder.Add("BarBackground", 32, 16, 7f, c =>
        {
            c.Fill(p => Box(p, 0.5f, 0.5f, 31.5f, 15.5f, 7.5f), new Color(0.85f, 0.85f, 0.85f, 0.9f));
            c.Fill(p => Box(p, 1.5f, 1.5f, 30.5f, 14.5f, 6.5f), new Color(0.08f, 0.08f, 0.1f, 0.85f));
        });
        // Same box as the dark inner part of BarBackground, so a fill drawn at the same size lies
        // within its rim.
        aBuilder.Add("BarFill", 32, 16, 7f, c => c.Fill(p => Box(p, 1.5f, 1.5f, 30.5f, 14.5f, 6.5f),
            p => Color.Lerp(Color.White, new Color(0.7f, 0.7f, 0.7f), p.Y / 16f)));
        aBuilder.Add("HealthUnit", 48, 48, 0f, c => DrawHeart(c, new Color(0.86f, 0.12f, 0.16f), new Color(0.3f, 0.02f, 0.04f), true));
        aBuilder.Add("HealthUnitEmpty", 48, 48, 0f, c => DrawHeart(c, new Color(0.16f, 0.16f, 0.18f, 0.75f), new Color(0.55f, 0.55f, 0.58f), false));
        aBuilder.Add("ShieldUnit", 48, 48, 0f, c =>
        {
            // Taking 2 from the distance grows the shield by 2 pixels; the blue fill that follows
            // leaves that margin showing as an outline.
            c.Fill(p => ShieldShape(p, 48f) - 2f, new Color(0.12f, 0.16f, 0.28f));
            c.Fill(p => ShieldShape(p, 48f), p => Color.Lerp(new Color(0.55f, 0.75f, 1f), new Color(0.2f, 0.4f, 0.8f), p.Y / 48f));
        });

        AddIcon(aBuilder, "IconSword", Sword);
        AddIcon(aBuilder, "IconShield", p =>
        {
            // Cutting the shield by itself shrunk 5 pixels leaves a rim: a distance of -3 gives
            // max(-3, -2) = -2, inside, while -8 gives max(-8, 3) = 3, outside.
            float shield = ShieldShape(p, 64f);
            return Union(Subtract(shield, shield + 5f), Circle(p, new Vector2(32f, 28f), 6f));
        });
        AddIcon(aBuilder, "IconSkull", Skull);
        AddIcon(aBuilder, "IconStar", p => Polygon(p, StarPoints(new Vector2(32f, 34f), 27f, 11f), 1.5f));
        // The term 36 - p.X is negative only right of x = 36, so it keeps the right-hand arcs of
        // the rings, clear of the speaker that ends at 33.
        AddIcon(aBuilder, "IconSoundOn", p => Union(Speaker(p), Union(
            Intersect(Ring(p, new Vector2(30f, 32f), 12f, 2.5f), 36f - p.X),
            Intersect(Ring(p, new Vector2(30f, 32f), 21f, 2.5f), 36f - p.X))));
        AddIcon(aBuilder, "IconSoundOff", p => Union(Speaker(p),
            Union(Segment(p, new(42f, 24f), new(56f, 40f), 2.5f), Segment(p, new(42f, 40f), new(56f, 24f), 2.5f))));
        AddIcon(aBuilder, "IconMusic", MusicNote);
        AddIcon(aBuilder, "IconPause", p => Union(Box(p, 17f, 13f, 27f, 51f, 3f), Box(p, 37f, 13f, 47f, 51f, 3f)));
        AddIcon(aBuilder, "IconTrophy", Trophy);
        AddIcon(aBuilder, "IconGear", Gear);
        // Three level sliders, their knobs at different heights of the scale.
        AddIcon(aBuilder, "IconSliders", p => Union(Union(
            Union(Segment(p, new(10f, 16f), new(54f, 16f), 2.5f), Circle(p, new Vector2(22f, 16f), 6.5f)),
            Union(Segment(p, new(10f, 32f), new(54f, 32f), 2.5f), Circle(p, new Vector2(42f, 32f), 6.5f))),
            Union(Segment(p, new(10f, 48f), new(54f, 48f), 2.5f), Circle(p, new Vector2(30f, 48f), 6.5f))));
        AddIcon(aBuilder, "IconHelp", QuestionMark);
        AddIcon(aBuilder, "IconArrow", p => Polygon(p, new Vector2[] { new(10, 26), new(34, 26), new(34, 13), new(54, 32), new(34, 51), new(34, 38), new(10, 38) }, 1.5f));
        AddIcon(aBuilder, "IconClose", p => Union(Segment(p, new(17f, 17f), new(47f, 47f), 5f), Segment(p, new(47f, 17f), new(17f, 47f), 5f)));
        AddIcon(aBuilder, "IconGoreOn", Drop);
        // The wide stroke is cut out first and the thin one joined afterwards, leaving a 3-pixel
        // gap on both sides of the slash.
        AddIcon(aBuilder, "IconGoreOff", p => Union(Subtract(Drop(p), Segment(p, new(12f, 52f), new(52f, 12f), 5.5f)),
            Segment(p, new(12f, 52f), new(52f, 12f), 2.5f)));
        AddIcon(aBuilder, "IconFullScreen", p => Corners(p, false));
        AddIcon(aBuilder, "IconWindowed", p => Corners(p, true));
        AddIcon(aBuilder, "IconHome", p => Union(Polygon(p, new Vector2[] { new(32, 9), new(57, 31), new(7, 31) }, 1f),
            Subtract(Box(p, 15f, 28f, 49f, 54f, 1.5f), Box(p, 27f, 38f, 37f, 56f, 1.5f))));
        AddIcon(aBuilder, "IconExit", Exit);
        return aBuilder;
    }

    /// <summary>A door frame with an arrow leaving through its open side.</summary>
    static float Exit(Vector2 p)
    {
        // The first cut leaves walls 6 pixels thick; the second opens the right wall from y = 22
        // to 42, giving the 7-pixel arrow shaft 6.5 pixels of room above and below.
        float frame = Subtract(Subtract(Box(p, 8f, 8f, 38f, 56f, 2f), Box(p, 14f, 14f, 32f, 50f, 1f)), Box(p, 30f, 22f, 42f, 42f));
        float arrow = Union(Segment(p, new Vector2(22f, 32f), new Vector2(46f, 32f), 3.5f),
            Polygon(p, new Vector2[] { new(42, 20), new(58, 32), new(42, 44) }, 1f));
        return Union(frame, arrow);
    }

    static void AddIcon(UiAtlasBuilder aBuilder, string aName, Func<Vector2, float> aShape) =>
        aBuilder.Add(aName, ICON_SIZE, ICON_SIZE, 0f, c => c.Glyph(aShape));

    static void DrawButton(UiSpriteCanvas c)
    {
        c.Fill(p => Box(p, 0.5f, 0.5f, 47.5f, 47.5f, 12f), new Color(0.32f, 0.32f, 0.35f));
        c.Fill(p => Box(p, 2.5f, 2.5f, 45.5f, 45.5f, 10f), p => Color.Lerp(Color.White, new Color(0.78f, 0.78f, 0.8f), p.Y / 48f));
        // The highlight lies wholly within the top 16-pixel border, so a larger button widens it
        // but does not make it taller.
        c.Fill(p => Box(p, 6f, 4f, 42f, 12f, 4f), new Color(1f, 1f, 1f, 0.35f));
    }

    static void DrawFrame(UiSpriteCanvas c)
    {
        c.Fill(p => Box(p, 0.5f, 0.5f, 47.5f, 47.5f, 10f), new Color(0.85f, 0.85f, 0.88f));
        c.Fill(p => Box(p, 3.5f, 3.5f, 44.5f, 44.5f, 7.5f), new Color(0.13f, 0.14f, 0.17f, 0.9f));
    }

    static float Heart(Vector2 p, float aInset)
    {
        var centre = new Vector2(24f, 25.5f);
        const float A = 11f;
        float lobe = A / MathF.Sqrt(2f);
        // A square of side 22 standing on its corner at (24, 27) forms the point. Each lobe is a
        // circle centred on the middle of an upper side with that side as diameter, so its outline
        // runs smoothly into the straight edges.
        float square = Box(Turn(p, centre + new Vector2(0f, 1.5f), 45f), 24f - A, 27f - A, 24f + A, 27f + A);
        float left = Circle(p, centre + new Vector2(-lobe, 1.5f - lobe), A);
        float right = Circle(p, centre + new Vector2(lobe, 1.5f - lobe), A);
        return Union(square, Union(left, right)) + aInset;
    }

    static void DrawHeart(UiSpriteCanvas c, Color aFill, Color anOutline, bool aShine)
    {
        c.Fill(p => Heart(p, 0f), anOutline);
        c.Fill(p => Heart(p, 2.5f), aFill);
        // Stretching y by 1.6 about 16 before measuring flattens the circle into an ellipse 8
        // pixels wide and 5 high.
        if (aShine) c.Fill(p => Circle(new Vector2(p.X, 16f + (p.Y - 16f) * 1.6f), new Vector2(16f, 16f), 4f), new Color(1f, 1f, 1f, 0.55f));
    }

    /// <summary>A heater shield filling a square of the size: a flat top and two arcs meeting in a point.</summary>
    public static float ShieldShape(Vector2 p, float aSize)
    {
        // The shape is laid out on a 64-pixel square, so the point is scaled up to it and the
        // distance scaled back. Callers rely on that second step when they offset the result by
        // whole sprite pixels.
        var q = p * (64f / aSize);
        // The circles touch x = 12 and x = 52 at y = 30, in line with the box sides, and cross at
        // (32, 58), which is the tip.
        float arcs = Intersect(Circle(q, new Vector2(41.6f, 30f), 29.6f), Circle(q, new Vector2(22.4f, 30f), 29.6f));
        // Above y = 30 the half-plane lets everything through and the box alone decides; below it
        // the arcs do.
        return Intersect(Box(q, 12f, 8f, 52f, 64f, 3f), Union(arcs, q.Y - 30f)) * (aSize / 64f);
    }

    public static float Sword(Vector2 p)
    {
        // The sword is laid out upright with its tip at the top; this turn points the tip to the
        // upper left.
        var q = Turn(p, new Vector2(32f, 32f), -45f);
        float blade = Polygon(q, new Vector2[] { new(32, 4), new(36.5f, 11), new(36.5f, 40), new(27.5f, 40), new(27.5f, 11) });
        float guard = Box(q, 19f, 40f, 45f, 45f, 2f);
        float grip = Box(q, 29.5f, 45f, 34.5f, 54f, 1f);
        float pommel = Circle(q, new Vector2(32f, 56.5f), 4f);
        return Union(Union(blade, guard), Union(grip, pommel));
    }

    public static float Skull(Vector2 p)
    {
        float head = Union(Circle(p, new Vector2(32f, 27f), 19f), Box(p, 21f, 36f, 43f, 54f, 4f));
        float eyes = Union(Circle(p, new Vector2(24.5f, 30f), 5.5f), Circle(p, new Vector2(39.5f, 30f), 5.5f));
        float nose = Polygon(p, new Vector2[] { new(32, 36), new(35, 42), new(29, 42) });
        // The slits run to y = 55, one pixel past the jaw, so they open at its lower edge.
        float teeth = Union(Box(p, 26.5f, 47f, 28f, 55f), Union(Box(p, 31.25f, 47f, 32.75f, 55f), Box(p, 36f, 47f, 37.5f, 55f)));
        return Subtract(Subtract(Subtract(head, eyes), nose), teeth);
    }

    static Vector2[] StarPoints(Vector2 aCentre, float anOuter, float anInner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Corners step 36 degrees clockwise from the top, alternating outer and inner radius,
            // which gives Polygon its corners in order: for the star icon, corner 0 is (32, 7) and
            // corner 5 is (32, 45).
            float angle = MathF.PI * i / 5f;
            float radius = i % 2 == 0 ? anOuter : anInner;
            points[i] = aCentre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
        }
        return points;
    }

    static float Speaker(Vector2 p) => Union(Box(p, 8f, 24f, 19f, 40f, 2f),
        Polygon(p, new Vector2[] { new(17, 24), new(32, 11), new(32, 53), new(17, 40) }, 1f));

    static float MusicNote(Vector2 p)
    {
        float heads = Union(Circle(p, new Vector2(19f, 47f), 7.5f), Circle(p, new Vector2(45f, 41f), 7.5f));
        float stems = Union(Box(p, 23.5f, 14f, 27.5f, 47f), Box(p, 49.5f, 8f, 53.5f, 41f));
        // The beam rises 6 pixels from left to right, as do the stems and heads, and covers the
        // tops of both stems.
        float beam = Polygon(p, new Vector2[] { new(23.5f, 13), new(53.5f, 7), new(53.5f, 16), new(23.5f, 22) });
        return Union(heads, Union(stems, beam));
    }

    static float Trophy(Vector2 p)
    {
        float bowl = Union(Box(p, 17f, 9f, 47f, 22f, 1.5f), Circle(p, new Vector2(32f, 20f), 15f));
        bowl = Intersect(bowl, p.Y - 36f);
        // Only the outer halves of the two rings, as handles.
        float handles = Union(Intersect(Ring(p, new Vector2(17f, 21f), 8f, 2.5f), p.X - 17f),
            Intersect(Ring(p, new Vector2(47f, 21f), 8f, 2.5f), 47f - p.X));
        float stem = Box(p, 29f, 34f, 35f, 46f);
        float foot = Box(p, 19f, 46f, 45f, 55f, 2f);
        return Union(Union(bowl, handles), Union(stem, foot));
    }

    static float Gear(Vector2 p)
    {
        var centre = new Vector2(32f, 32f);
        float gear = Circle(p, centre, 18f);
        // Each pass turns the point rather than the tooth, by 45 degrees more. The tooth reaches 4
        // pixels into the disc, so no gap shows at its root.
        for (int i = 0; i < 8; i++)
            gear = Union(gear, Box(Turn(p, centre, i * 45f), 27.5f, 6f, 36.5f, 18f, 2f));
        return Subtract(gear, Circle(p, centre, 7.5f));
    }

    static float QuestionMark(Vector2 p)
    {
        var centre = new Vector2(32f, 22f);
        float hook = Ring(p, centre, 11f, 4f);
        // Removing the lower left quarter ends the ring at (32, 33), exactly where the stem starts
        // with the same half thickness of 4.
        hook = Subtract(hook, Box(p, 10f, 22f, 32f, 40f));
        float stem = Segment(p, new Vector2(32f, 33f), new Vector2(32f, 40f), 4f);
        float dot = Circle(p, new Vector2(32f, 51f), 4.5f);
        return Union(Union(hook, stem), dot);
    }

    /// <summary>
    /// At y = 36 the circle is about 26.8 pixels wide and the triangle's base 27, so the sides meet
    /// almost without a step.
    /// </summary>
    static float Drop(Vector2 p) => Union(Circle(p, new Vector2(32f, 40f), 14f),
        Polygon(p, new Vector2[] { new(32, 7), new(45.5f, 36), new(18.5f, 36) }, 0.5f));

    /// <summary>Four corner brackets, pointing out (full screen) or in (windowed).</summary>
    static float Corners(Vector2 p, bool anInward)
    {
        float d = float.MaxValue;
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            // Outward corners sit at 11 and 53 with arms running 10 pixels towards the middle;
            // inward ones sit at 23 and 41 with arms running away from it, to 13 and 51.
            var corner = new Vector2(32f + sx * (anInward ? 9f : 21f), 32f + sy * (anInward ? 9f : 21f));
            float direction = anInward ? -1f : 1f;
            var along = new Vector2(corner.X - sx * direction * 10f, corner.Y);
            var down = new Vector2(corner.X, corner.Y - sy * direction * 10f);
            d = Union(d, Union(Segment(p, corner, along, 3f), Segment(p, corner, down, 3f)));
        }
        return d;
    }
}
