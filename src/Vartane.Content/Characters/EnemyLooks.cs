using Vartane.Platform;
using static Vartane.Content.Characters.ArmourPainter;

namespace Vartane.Content.Characters;

/// <summary>
/// The body paint of every enemy entry. Each kind owns one dominant colour (soldiers rust red, shield bearers blue,
/// archers green, throwers purple, kamikazes orange and black, scared runners pale yellow, brutes brown); the
/// stronger variant of a kind is darker and carries more metal, so a player reads kind and strength at a glance.
/// </summary>
public static class EnemyLooks
{
    static readonly Color RUST = new(0.72f, 0.3f, 0.17f);
    static readonly Color BLOODRED = new(0.42f, 0.07f, 0.06f);
    static readonly Color BLACK = new(0.11f, 0.1f, 0.11f);
    static readonly Color BLUE = new(0.14f, 0.3f, 0.72f);
    static readonly Color RAGS = new(0.93f, 0.87f, 0.55f);
    static readonly Color ORANGE = new(1f, 0.48f, 0.08f);
    static readonly Color GREEN = new(0.2f, 0.48f, 0.16f);
    static readonly Color PURPLE = new(0.44f, 0.14f, 0.56f);
    static readonly Color HAIR = new(0.2f, 0.13f, 0.08f);
    static readonly Color IRON = new(0.36f, 0.37f, 0.41f);

    /// <summary>
    /// The paint of every biped enemy material ("Material" of an entry of the configuration's "Enemies"), drawn over
    /// the bare body in order. Model and hand equipment are the configuration's alone.
    /// </summary>
    public static readonly (string Material, Layer[] Layers)[] ALL =
    [
        ("Soldier", [Bare, Tunic(RUST), Cap(LEATHER, DARKLEATHER)]),
        ("SoldierVeteran", [Bare, Tunic(BLOODRED), Veteran, Cap(BRONZE, Shade(BRONZE, 0.6f), true)]),
        ("SoldierElite", [Bare, Tunic(BLACK), Elite, Cap(STEEL, Shade(BLOODRED, 0.8f), true, 0.22f)]),
        ("Brute", [Bare, Brute, Cap(LEATHER, DARKLEATHER)]),
        ("ShieldBearer", [Bare, Tunic(BLUE), Bearer, Cap(STEEL, BLUE, true)]),
        ("Scared", [Bare, Rags, Cap(HAIR, Shade(HAIR, 0.7f))]),
        ("Kamikaze", [Bare, Tunic(ORANGE), Kamikaze, Cap(BLACK, ORANGE)]),
        ("Archer", [Bare, Tunic(GREEN), Archer, Hood(GREEN)]),
        ("Thrower", [Bare, Tunic(PURPLE), Thrower, Cap(PURPLE, Shade(PURPLE, 0.5f))]),
    ];

    public static Texture Paint(string aMaterial) => ArmourPainter.Paint("Enemy" + aMaterial, ALL.First(a => a.Material == aMaterial).Layers);

    // ---- headgear ----------------------------------------------------------------------------

    /// <summary>The dome painted as a cap or helmet with a band at the rim; metal gets a top crest line of <paramref name="aCrest"/> share.</summary>
    static Layer Cap(Color aMain, Color aTrim, bool aMetal = false, float aCrest = 0f) => (r, u, d) => r switch
    {
        BodyRegion.Helmet when d < aCrest => Weave(aTrim, u, d),
        BodyRegion.Helmet when d > 0.82f => aMetal ? Polished(aTrim, u) : aTrim,
        BodyRegion.Helmet => aMetal ? Polished(aMain, u) : Weave(aMain, u, d),
        _ => null,
    };

    /// <summary>A cloth hood that also wraps the neck and shoulders.</summary>
    static Layer Hood(Color aCloth) => (r, u, d) => r switch
    {
        BodyRegion.Helmet => Weave(Shade(aCloth, 0.85f), u, d),
        BodyRegion.Neck => Weave(Shade(aCloth, 0.85f), u, d),
        BodyRegion.Shoulder => d < 0.6f ? Weave(Shade(aCloth, 0.85f), u, d) : null,
        _ => null,
    };

    // ---- bodies ------------------------------------------------------------------------------

    /// <summary>Bronze greaves and bracers, a studded belt and bronze bands on the shoulders.</summary>
    static Color? Veteran(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Calf => d < 0.8f ? Polished(BRONZE, u) : null,
        BodyRegion.Forearm => d > 0.35f ? Polished(BRONZE, u) : null,
        BodyRegion.Shoulder => Plates(BRONZE, d, 3),
        BodyRegion.Belt => Studs(DARKLEATHER, u, d, 16f),
        BodyRegion.Skirt => Stripe(u, 12f, 0.25f) ? null : Studs(DARKLEATHER, u, d, 12f),
        _ => null,
    };

    /// <summary>Steel bands over a black tunic, steel pauldrons, bracers and greaves, a red sash.</summary>
    static Color? Elite(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest or BodyRegion.Belly => Plates(STEEL, d, r == BodyRegion.Chest ? 4 : 3),
        BodyRegion.Shoulder or BodyRegion.Gear => Plates(STEEL, d, 3),
        BodyRegion.Belt => BLOODRED,
        BodyRegion.Skirt => Stripe(u, 10f, 0.2f) ? Shade(BLACK, 0.6f) : Studs(BLACK, u, d, 10f),
        BodyRegion.UpperArm => Mail(u, d),
        BodyRegion.Forearm => Polished(IRON, u),
        BodyRegion.Calf => d < 0.85f ? Polished(STEEL, u) : null,
        BodyRegion.Thigh => Weave(BLACK, u, d),
        BodyRegion.Foot => Polished(IRON, u),
        _ => null,
    };

    /// <summary>A stitched leather vest over a bare chest, the strap across it, leather wraps and a hide skirt.</summary>
    static Color? Brute(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest => Near(u, 0.5f, 0.1f) ? null : Stitched(LEATHER, u, d),
        BodyRegion.Belly => Near(u, 0.5f, 0.1f) ? null : Stitched(Shade(LEATHER, 0.85f), u, d),
        BodyRegion.Gear => Studs(DARKLEATHER, u, d, 6f),
        BodyRegion.Belt => Studs(DARKLEATHER, u, d, 10f),
        BodyRegion.Skirt => d > 0.88f ? DARKLEATHER : Stitched(Shade(LEATHER, 0.75f), u, d),
        BodyRegion.Forearm => d > 0.4f && Stripe(d, 8f, 0.6f) ? DARKLEATHER : null,
        BodyRegion.Calf => d > 0.3f && Stripe(d + u * 0.3f, 6f, 0.5f) ? DARKLEATHER : null,
        _ => null,
    };

    /// <summary>Steel shoulder bands and greaves, a blue sash.</summary>
    static Color? Bearer(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Shoulder => Plates(STEEL, d, 3),
        BodyRegion.Belly => Plates(Shade(BLUE, 0.8f), d, 3),
        BodyRegion.Belt => Studs(DARKLEATHER, u, d, 14f),
        BodyRegion.Calf => d < 0.75f ? Polished(STEEL, u) : null,
        _ => null,
    };

    /// <summary>A torn and patched shirt, rope belt, bare feet.</summary>
    static Color? Rags(BodyRegion r, float u, float d)
    {
        bool hole = Vartane.Content.Models.Textures.Noise.Fractal(u * 6f, d * 6f + (int)r * 3f, 6, 2, 23) > 0.68f;
        return r switch
        {
            BodyRegion.Chest or BodyRegion.Belly => hole ? null : Weave(Shade(RAGS, 0.9f + 0.2f * (Stripe(u, 3f, 0.5f) ? 1f : 0f)), u, d),
            BodyRegion.Shoulder => hole ? null : Weave(RAGS, u, d),
            BodyRegion.Skirt => d > 0.75f && Stripe(u, 14f, 0.5f) ? null : Weave(Shade(RAGS, 0.85f), u, d),
            BodyRegion.Belt => Stripe(u + d * 0.3f, 10f, 0.5f) ? new Color(0.6f, 0.5f, 0.3f) : new Color(0.45f, 0.36f, 0.2f),
            BodyRegion.Foot => SKIN,
            _ => null,
        };
    }

    /// <summary>Black straps crossing the orange chest, black bands on the arms and a black belt: marked as danger.</summary>
    static Color? Kamikaze(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest => Near(u, d * 0.5f + 0.1f, 0.06f) || Near(u, 0.9f - d * 0.5f, 0.06f) ? BLACK : null,
        BodyRegion.Belly => Stripe(d, 3f, 0.35f) ? BLACK : null,
        BodyRegion.Belt => BLACK,
        BodyRegion.Skirt => Stripe(u, 8f, 0.5f) ? BLACK : null,
        BodyRegion.Forearm or BodyRegion.UpperArm => d > 0.4f && d < 0.6f ? BLACK : null,
        _ => null,
    };

    /// <summary>Leather bracer on the bow arm, a quiver strap across the back, soft boots.</summary>
    static Color? Archer(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Chest => Near(u, 0.35f + d * 0.3f, 0.05f) ? DARKLEATHER : null,
        BodyRegion.Forearm => d > 0.25f ? Stitched(LEATHER, u, d) : null,
        BodyRegion.Calf => d > 0.45f ? Shade(GREEN, 0.55f) : null,
        BodyRegion.Foot => Shade(GREEN, 0.45f),
        BodyRegion.Belt => DARKLEATHER,
        _ => null,
    };

    /// <summary>Gold trims on the purple, leather bracers for the throwing arm.</summary>
    static Color? Thrower(BodyRegion r, float u, float d) => r switch
    {
        BodyRegion.Gear => Studs(Shade(PURPLE, 0.55f), u, d, 6f),
        BodyRegion.Belt => Polished(new Color(0.9f, 0.7f, 0.3f), u),
        BodyRegion.Skirt => d > 0.85f ? new Color(0.9f, 0.7f, 0.3f) : null,
        BodyRegion.Forearm => d > 0.35f ? Stitched(LEATHER, u, d) : null,
        _ => null,
    };
}
