/*
 * Draws the interface's weapon, shield, armour, pickup and kill streak icons from shape functions
 * and adds them to the shared atlas. InterfaceAtlas calls AddTo on a builder that already holds
 * the default sprites, then builds the atlas. AddTo walks the tables and hands each row to Add, or
 * to AddStreak for the kill streaks, which paint the shape in layers. A shape function takes a
 * point and returns its signed distance to the edge, negative inside, so adding to the result
 * shrinks the shape and subtracting grows it. Coordinates are centred on (32, 32) with y growing
 * downwards.
 */
using System.Numerics;
using Vartane.Platform;
using static Vartane.Platform.Sdf;

namespace Vartane.Content;

/// <summary>
/// Icons named after the things they show, so the display can name a sprite by the weapon, shield or armour the
/// fighter holds: a weapon in its metal, a shield in its paint, a breastplate in the armour's colours.
/// </summary>
static class InterfaceIcons
{
    /// <summary>
    /// The shapes below use fixed coordinates around (32, 32), so a different size would change the
    /// canvas and the shading but not scale the drawings.
    /// </summary>
    const int SIZE = UiDefaultSprites.ICON_SIZE;
    /// <summary>
    /// These stay above the tables that use them: static fields are initialised in textual order,
    /// and a table placed earlier would copy colours not yet set.
    /// </summary>
    static readonly Color STEEL = new(0.82f, 0.85f, 0.9f), BRONZE = new(0.8f, 0.56f, 0.28f), DARK = new(0.12f, 0.08f, 0.05f);

    /// <summary>
    /// The names are sprite keys. The status panel asks for "MeleeSwordBasic" by that string, so a
    /// rename here must be matched there.
    /// </summary>
    static readonly (string Name, Color Fill, Color Trim)[] WEAPONS =
    {
        ("MeleeSwordBasic", STEEL, BRONZE),
        ("MeleeSwordGladius", new Color(0.9f, 0.92f, 0.96f), new Color(0.55f, 0.56f, 0.6f)),
        ("MeleeSwordChampion", Color.White, new Color(1f, 0.78f, 0.3f)),
    };
    static readonly (string Name, Color Fill, Color Trim)[] SHIELDS =
    {
        ("ShieldBasic", new Color(0.6f, 0.14f, 0.09f), BRONZE),
        ("ShieldGolden", new Color(1f, 0.8f, 0.25f), new Color(0.7f, 0.45f, 0.12f)),
        ("ShieldSpiked", new Color(0.4f, 0.42f, 0.46f), new Color(0.85f, 0.87f, 0.9f)),
    };

    /// <summary>The pickups' own icons, for their notices: each in the colour of its model.</summary>
    static readonly (string Name, Func<Vector2, float> Shape, Color Fill, Color Trim)[] PICKUPS =
    {
        ("MeleeSwordFlame", UiDefaultSprites.Sword, new Color(1f, 0.5f, 0.12f), new Color(1f, 0.82f, 0.3f)),
        ("MeleeAxeBattle", Axe, new Color(0.8f, 0.15f, 0.12f), STEEL),
        ("MeleeSpearLong", Spear, new Color(0.6f, 0.85f, 1f), new Color(0.45f, 0.25f, 0.1f)),
        ("Shotgun", Gun, new Color(0.3f, 0.31f, 0.36f), new Color(0.55f, 0.32f, 0.14f)),
        ("Health", Heart, new Color(0.9f, 0.1f, 0.12f), new Color(1f, 0.6f, 0.6f)),
        ("Heal", Plus, new Color(0.25f, 0.9f, 0.35f), new Color(0.85f, 1f, 0.7f)),
        ("Rage", p => Polygon(p, Star(new Vector2(32f, 32f), 28f, 13f, 8), 1f), new Color(0.9f, 0.1f, 0.08f), new Color(1f, 0.6f, 0.1f)),
        ("Fury", Bolt, new Color(0.3f, 0.9f, 1f), Color.White),
        ("Gold", p => Circle(p, new Vector2(32f, 32f), 22f), new Color(1f, 0.78f, 0.2f), new Color(0.75f, 0.5f, 0.1f)),
        ("Ruby", Gem, new Color(0.85f, 0.05f, 0.2f), new Color(1f, 0.5f, 0.6f)),
        ("Diamond", Gem, new Color(0.75f, 0.95f, 1f), Color.White),
        ("HiddenPackage", Package, new Color(0.45f, 0.18f, 0.5f), new Color(1f, 0.8f, 0.25f)),
        ("Bomb", Bomb, new Color(0.32f, 0.32f, 0.4f), new Color(1f, 0.55f, 0.1f)),
    };

    /// <summary>
    /// The kill streaks, read by count before the text is: one more skull for each step on a disc in the streak's
    /// colour (its header's), and the last step a single crowned skull.
    /// </summary>
    static readonly (string Name, int Skulls, Color Disc)[] STREAKS =
    {
        ("DoubleKill", 2, new Color(1f, 0.82f, 0.33f)),
        ("TripleKill", 3, new Color(0.99f, 0.32f, 0.08f)),
        ("MultiKill", 4, new Color(0.74f, 0.11f, 0.11f)),
        ("UltraKill", 5, new Color(1f, 0.33f, 0.84f)),
        ("GodLikeKill", 1, new Color(0.69f, 0.14f, 0.67f)),
    };
    /// <summary>
    /// Read only when a streak is drawn, after all static fields are set, so it may stand below the
    /// tables.
    /// </summary>
    static readonly Color BONE = new(0.97f, 0.94f, 0.86f);

    internal static readonly (string Name, Color Fill, Color Trim)[] ARMOURS =
    {
        ("PlayerCharacterNaked", new Color(0.85f, 0.62f, 0.45f), new Color(0.55f, 0.36f, 0.24f)),
        ("PlayerCharacterTunicBeige", new Color(0.93f, 0.88f, 0.72f), new Color(0.6f, 0.5f, 0.35f)),
        ("PlayerCharacterLeather", new Color(0.55f, 0.38f, 0.22f), new Color(0.3f, 0.2f, 0.1f)),
        ("PlayerCharacterRomanGreen", new Color(0.24f, 0.45f, 0.22f), STEEL),
        ("PlayerCharacterImperial", new Color(0.7f, 0.1f, 0.08f), new Color(0.95f, 0.78f, 0.35f)),
        ("PlayerCharacterSpartan", BRONZE, new Color(0.6f, 0.1f, 0.08f)),
        ("PlayerCharacterCatalan", new Color(0.45f, 0.47f, 0.5f), new Color(0.3f, 0.22f, 0.14f)),
        ("PlayerCharacterOlympic", new Color(1f, 0.84f, 0.35f), new Color(0.95f, 0.94f, 0.9f)),
    };

    /// <summary>
    /// Returns the builder it was given so that the caller can chain Build onto it.
    /// </summary>
    public static UiAtlasBuilder AddTo(UiAtlasBuilder aBuilder)
    {
        foreach (var (name, fill, trim) in WEAPONS) Add(aBuilder, name, UiDefaultSprites.Sword, fill, trim);
        // ShieldShape also takes the icon size, so a lambda fits it to the one-argument form Add
        // expects.
        foreach (var (name, fill, trim) in SHIELDS) Add(aBuilder, name, p => UiDefaultSprites.ShieldShape(p, SIZE), fill, trim);
        foreach (var (name, fill, trim) in ARMOURS) Add(aBuilder, name, Breastplate, fill, trim);
        foreach (var (name, shape, fill, trim) in PICKUPS) Add(aBuilder, name, shape, fill, trim);
        foreach (var (name, skulls, disc) in STREAKS) AddStreak(aBuilder, name, skulls, disc);
        return aBuilder;
    }

    /// <summary>
    /// Layers are painted back to front, each over the last: dark disc, coloured disc, skull
    /// outline, skulls.
    /// </summary>
    static void AddStreak(UiAtlasBuilder aBuilder, string aName, int aSkulls, Color aDisc) =>
        aBuilder.Add(aName, SIZE, SIZE, 0f, c =>
        {
            var centre = new Vector2(32f, 32f);
            c.Fill(p => Circle(p, centre, 31f), DARK);
            // The radius is 2.5 less than the dark disc's, which leaves a dark ring. The colour
            // falls to 65% of its brightness towards the bottom, and alpha is set to 1 so the
            // shading stays opaque.
            c.Fill(p => Circle(p, centre, 28.5f), p => Color.Lerp(aDisc, aDisc * 0.65f, p.Y / SIZE) with { a = 1f });
            // The crowned skull is chosen by name, not by its count of 1. Under another name that
            // count would reach the last arm of Skulls and draw five.
            Func<Vector2, float> skulls = aName == "GodLikeKill" ? CrownedSkull : p => Skulls(p, aSkulls);
            c.Fill(p => skulls(p) - 1.5f, DARK);
            c.Fill(skulls, BONE);
        });

    /// <summary>Two side by side, three as a pyramid, four as a square, five as a pyramid of three under two.</summary>
    static float Skulls(Vector2 p, int aCount)
    {
        // The scale drops as the count rises so the skulls fit the disc. The last arm serves five
        // and any count not listed.
        var (scale, places) = aCount switch
        {
            2 => (0.5f, new Vector2[] { new(17, 32), new(47, 32) }),
            3 => (0.44f, new Vector2[] { new(32, 19), new(19, 43), new(45, 43) }),
            4 => (0.4f, new Vector2[] { new(20, 20), new(44, 20), new(20, 44), new(44, 44) }),
            _ => (0.34f, new Vector2[] { new(23, 21), new(41, 21), new(14, 43), new(32, 43), new(50, 43) }),
        };
        // Starts farther away than any skull, so the first union simply takes that skull's
        // distance.
        float d = float.MaxValue;
        // At place (17, 32) and scale 0.5, the point (27, 32) is looked up at (52, 32) in the
        // full-size skull. The distance found is halved again, so outlines keep their width at
        // every scale.
        foreach (var place in places) d = Union(d, Scaled(p, place, scale));
        return d;
    }

    static float CrownedSkull(Vector2 p)
    {
        // The crown's base lies at y 20 and its middle tip at y 4; the skull is centred at y 39
        // rather than 32 to make room for it.
        var crown = Polygon(p, new Vector2[] { new(18, 20), new(18, 6), new(25, 13), new(32, 4), new(39, 13), new(46, 6), new(46, 20) }, 1f);
        return Union(Scaled(p, new Vector2(32f, 39f), 0.62f), crown);
    }

    /// <summary>The icon-sized skull shrunk about its own middle and set down at the place.</summary>
    static float Scaled(Vector2 p, Vector2 aPlace, float aScale) =>
        UiDefaultSprites.Skull((p - aPlace) / aScale + new Vector2(32f, 32f)) * aScale;

    /// <summary>Dark outline, the trim colour as a rim, the fill inside: reads on sand, on the frame and when small.</summary>
    static void Add(UiAtlasBuilder aBuilder, string aName, Func<Vector2, float> aShape, Color aFill, Color aTrim) =>
        aBuilder.Add(aName, SIZE, SIZE, 0f, c =>
        {
            // Grown by 2 and painted first, so only a dark border of that width remains visible
            // around the trim.
            c.Fill(p => aShape(p) - 2f, DARK);
            c.Fill(aShape, aTrim);
            // Shrunk by 3, which leaves the trim showing as a rim. Parts too thin to survive the
            // shrinking stay wholly in the trim colour.
            c.Fill(p => aShape(p) + 3f, p => Color.Lerp(aFill, aFill * 0.7f, p.Y / SIZE) with { a = 1f });
        });

    static float Breastplate(Vector2 p)
    {
        float body = Polygon(p, new Vector2[] { new(14, 14), new(24, 10), new(40, 10), new(50, 14), new(47, 34), new(42, 54), new(22, 54), new(17, 34) }, 2f);
        // The circle reaches down to y 15, past the top edge at y 10, so subtracting it cuts a
        // neckline.
        float neck = Circle(p, new Vector2(32f, 8f), 7f);
        return Subtract(body, neck);
    }

    static float Axe(Vector2 p)
    {
        float haft = Segment(p, new Vector2(18f, 56f), new Vector2(40f, 10f), 3f);
        float blade = Polygon(p, new Vector2[] { new(34, 10), new(54, 8), new(56, 30), new(38, 26) }, 1.5f);
        return Union(haft, blade);
    }

    static float Spear(Vector2 p)
    {
        // At 2.5 thick its deepest distance of -2.5 becomes 0.5 once Add shrinks the fill, so the
        // shaft keeps the trim's brown and only the head takes the fill.
        float shaft = Segment(p, new Vector2(12f, 54f), new Vector2(42f, 22f), 2.5f);
        float head = Polygon(p, new Vector2[] { new(54, 8), new(47, 28), new(36, 18) }, 1f);
        return Union(shaft, head);
    }

    static float Gun(Vector2 p)
    {
        float barrel = Box(p, 8f, 22f, 56f, 30f, 2f);
        // Starts at y 26, inside the barrel's 22 to 30, so the two join without a gap.
        float stock = Polygon(p, new Vector2[] { new(8, 26), new(22, 26), new(18, 46), new(6, 48) }, 1.5f);
        return Union(barrel, stock);
    }

    static float Heart(Vector2 p)
    {
        // The centres are 20 apart with radii of 12, so the lobes overlap yet leave a notch
        // between their tops.
        float lobes = Union(Circle(p, new Vector2(22f, 24f), 12f), Circle(p, new Vector2(42f, 24f), 12f));
        return Union(lobes, Polygon(p, new Vector2[] { new(11, 28), new(53, 28), new(32, 54) }, 1f));
    }

    static float Plus(Vector2 p) => Union(Box(p, 24f, 10f, 40f, 54f, 2f), Box(p, 10f, 24f, 54f, 40f, 2f));

    /// <summary>
    /// The two pieces overlap around y 30, which joins them into one zigzag with no outline across
    /// the middle.
    /// </summary>
    static float Bolt(Vector2 p) => Union(
        Polygon(p, new Vector2[] { new(30, 6), new(46, 6), new(36, 28), new(20, 34) }, 1f),
        Polygon(p, new Vector2[] { new(22, 30), new(44, 26), new(22, 58) }, 1f));

    static float Gem(Vector2 p) => Polygon(p, new Vector2[] { new(20, 14), new(44, 14), new(56, 26), new(32, 56), new(8, 26) }, 1f);

    static float Package(Vector2 p)
    {
        float box = Box(p, 10f, 18f, 54f, 56f, 2f);
        float mark = Union(Ring(p, new Vector2(32f, 30f), 7f, 2.5f), Circle(p, new Vector2(32f, 48f), 3f));
        // Subtracting the question mark makes distances inside it positive, so trim and fill leave
        // it out while the dark outline spreads 2 units in from its edges.
        return Subtract(Union(box, Union(Circle(p, new Vector2(25f, 13f), 6f), Circle(p, new Vector2(39f, 13f), 6f))), mark);
    }

    static float Bomb(Vector2 p) =>
        Union(Union(Circle(p, new Vector2(30f, 38f), 19f), Segment(p, new Vector2(38f, 20f), new Vector2(48f, 11f), 3f)),
            Polygon(p, Star(new Vector2(52f, 8f), 8f, 3f, 5), 0.5f));

    /// <summary>
    /// Gives the corners of a star in order around its centre, for Polygon to join.
    /// </summary>
    static Vector2[] Star(Vector2 aCentre, float anOuter, float anInner, int aPoints)
    {
        var points = new Vector2[aPoints * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // Even corners lie on the outer radius and odd ones on the inner. The quarter turn
            // back points the first tip upwards: the bomb's five-pointed spark has ten corners 36
            // degrees apart, starting at (52, 0).
            float r = i % 2 == 0 ? anOuter : anInner, a = i * MathF.PI / aPoints - MathF.PI / 2f;
            points[i] = aCentre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }
}
