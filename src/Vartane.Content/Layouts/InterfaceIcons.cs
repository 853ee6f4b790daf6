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
    const int SIZE = UiDefaultSprites.ICON_SIZE;
    static readonly Color STEEL = new(0.82f, 0.85f, 0.9f), BRONZE = new(0.8f, 0.56f, 0.28f), DARK = new(0.12f, 0.08f, 0.05f);

    static readonly (string Name, Color Fill, Color Trim)[] WEAPONS = { ("MeleeSwordBasic", STEEL, BRONZE) };
    static readonly (string Name, Color Fill, Color Trim)[] SHIELDS = { ("ShieldBasic", new Color(0.6f, 0.14f, 0.09f), BRONZE) };

    static readonly (string Name, Color Fill, Color Trim)[] ARMOURS =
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

    public static UiAtlasBuilder AddTo(UiAtlasBuilder aBuilder)
    {
        foreach (var (name, fill, trim) in WEAPONS) Add(aBuilder, name, UiDefaultSprites.Sword, fill, trim);
        foreach (var (name, fill, trim) in SHIELDS) Add(aBuilder, name, p => UiDefaultSprites.ShieldShape(p, SIZE), fill, trim);
        foreach (var (name, fill, trim) in ARMOURS) Add(aBuilder, name, Breastplate, fill, trim);
        return aBuilder;
    }

    /// <summary>Dark outline, the trim colour as a rim, the fill inside: reads on sand, on the frame and when small.</summary>
    static void Add(UiAtlasBuilder aBuilder, string aName, Func<Vector2, float> aShape, Color aFill, Color aTrim) =>
        aBuilder.Add(aName, SIZE, SIZE, 0f, c =>
        {
            c.Fill(p => aShape(p) - 2f, DARK);
            c.Fill(aShape, aTrim);
            c.Fill(p => aShape(p) + 3f, p => Color.Lerp(aFill, aFill * 0.7f, p.Y / SIZE) with { a = 1f });
        });

    static float Breastplate(Vector2 p)
    {
        float body = Polygon(p, new Vector2[] { new(14, 14), new(24, 10), new(40, 10), new(50, 14), new(47, 34), new(42, 54), new(22, 54), new(17, 34) }, 2f);
        float neck = Circle(p, new Vector2(32f, 8f), 7f);
        return Subtract(body, neck);
    }
}
