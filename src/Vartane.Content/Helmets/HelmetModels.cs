using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Helmets;

/// <summary>The helmets of the player's levels, each a low-poly mesh in the head bone's space (see <see cref="HelmetShaper"/>).</summary>
public static class HelmetModels
{
    static readonly Color LEATHER = new(0.5f, 0.31f, 0.16f);
    static readonly Color DARKLEATHER = new(0.3f, 0.17f, 0.08f);
    static readonly Color STEEL = new(0.72f, 0.74f, 0.78f);
    static readonly Color IRON = new(0.42f, 0.43f, 0.47f);
    static readonly Color MAIL = new(0.32f, 0.33f, 0.37f);
    static readonly Color BRONZE = new(0.8f, 0.54f, 0.24f);
    static readonly Color GOLD = new(0.98f, 0.78f, 0.3f);
    static readonly Color CRIMSON = new(0.7f, 0.07f, 0.06f);
    static readonly Color BLACKHAIR = new(0.12f, 0.08f, 0.07f);
    static readonly Color WHITE = new(0.97f, 0.96f, 0.92f);
    static readonly Color LAUREL = new(0.3f, 0.55f, 0.2f);

    const float R = HelmetShaper.BOWLRADIUS;

    /// <summary>Every helmet by the name the level table gives it.</summary>
    public static readonly (string Name, Func<Mesh> Build)[] ALL =
    [
        ("HelmetLeather", Leather),
        ("HelmetLegion", Legion),
        ("HelmetImperial", Imperial),
        ("HelmetSpartan", Spartan),
        ("HelmetCatalan", Catalan),
        ("HelmetOlympic", Olympic),
    ];

    /// <summary>A stitched leather cap with ear flaps.</summary>
    static Mesh Leather()
    {
        var s = new HelmetShaper(14f);
        s.Dome(R, 0f, 0.012f, LEATHER);
        s.Band(R + 0.005f, -0.012f, 0.016f, DARKLEATHER);
        // Seams over the top, side to side and front to back.
        s.Builder.AddArch(s.OnBowl(Vector3.Zero, DARKLEATHER), R - 0.002f, R + 0.006f, 0.016f, 15f, 165f, 8);
        s.Crest(R - 0.002f, R + 0.006f, 0.016f, 15f, 165f, DARKLEATHER, 8);
        s.Builder.AddSphere(s.At(new Vector3(0, R + 0.004f, 0), DARKLEATHER), 0.016f, 6, 3, false);
        foreach (float side in new[] { -1f, 1f })
            s.Builder.AddBevelBox(s.At(new Vector3(side * 0.128f, -0.05f, 0.015f), LEATHER, new Vector3(0, 0, side * 6f)), new Vector3(0.014f, 0.075f, 0.07f), 0.005f);
        return s.Build("HelmetLeather");
    }

    /// <summary>A legionary's steel helmet: brow ridge, neck guard, bronze cheek guards and a red crest front to back.</summary>
    static Mesh Legion()
    {
        var s = new HelmetShaper(10f);
        s.Dome(R, -6f, 0.01f, STEEL);
        s.Band(R + 0.006f, -0.018f, 0.01f, BRONZE, 195f, 150f, 8);
        s.Skirt(R, 0.045f, 0.05f, STEEL, 25f, 130f);
        foreach (float side in new[] { -1f, 1f })
            s.Builder.AddBevelBox(s.At(new Vector3(side * 0.125f, -0.07f, -0.045f), BRONZE, new Vector3(0, side * 10f, side * 4f)), new Vector3(0.012f, 0.095f, 0.075f), 0.006f);
        s.Builder.AddBox(s.At(new Vector3(0, R + 0.012f, 0), BRONZE), new Vector3(0.02f, 0.025f, 0.05f));
        s.Crest(R + 0.02f, R + 0.075f, 0.03f, 40f, 140f, CRIMSON);
        return s.Build("HelmetLegion");
    }

    /// <summary>A gilded imperial helmet: a peak over the brow, a wide neck guard, cheek guards and a tall plume.</summary>
    static Mesh Imperial()
    {
        var s = new HelmetShaper(10f);
        s.Dome(R + 0.002f, -6f, 0.01f, GOLD);
        s.Band(R + 0.008f, -0.02f, 0.012f, CRIMSON, 200f, 140f, 8);
        s.Builder.AddLathe(s.OnBowl(Vector3.Zero, GOLD), [new(R + 0.045f, 0.0f), new(R + 0.003f, 0.018f)], 8, false, 215f, 110f);
        s.Skirt(R, 0.05f, 0.075f, GOLD, 15f, 150f);
        foreach (float side in new[] { -1f, 1f })
        {
            s.Builder.AddBevelBox(s.At(new Vector3(side * 0.126f, -0.075f, -0.04f), GOLD, new Vector3(0, side * 10f, side * 4f)), new Vector3(0.013f, 0.105f, 0.08f), 0.007f);
            s.Builder.AddSphere(s.At(new Vector3(side * 0.134f, -0.075f, -0.045f), CRIMSON), 0.014f, 6, 3, false);
        }
        s.Crest(R + 0.005f, R + 0.02f, 0.016f, 30f, 150f, GOLD);
        s.Crest(R + 0.02f, R + 0.12f, 0.045f, 35f, 160f, CRIMSON, 8);
        return s.Build("HelmetImperial");
    }

    /// <summary>A bronze helmet closed over the face but for the eyes and mouth, with cheek guards and a tall black and red crest.</summary>
    static Mesh Spartan()
    {
        var s = new HelmetShaper(4f);
        s.Dome(R + 0.004f, -12f, 0.01f, BRONZE);
        s.Skirt(R + 0.004f, 0.09f, 0.02f, BRONZE, 20f, 140f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The cheek guards wrap the jaw and leave a slit down the middle of the face.
            s.Builder.AddBevelBox(s.At(new Vector3(side * 0.072f, -0.085f, -0.125f), BRONZE, new Vector3(0, side * -28f, 0)), new Vector3(0.07f, 0.12f, 0.014f), 0.006f);
            s.Builder.AddBevelBox(s.At(new Vector3(side * 0.13f, -0.085f, 0.0f), BRONZE), new Vector3(0.014f, 0.11f, 0.1f), 0.006f);
        }
        s.Builder.AddBox(s.At(new Vector3(0, -0.045f, -R - 0.008f), BRONZE), new Vector3(0.022f, 0.06f, 0.014f));
        s.Band(R + 0.01f, -0.03f, -0.016f, BRONZE, 200f, 140f, 8);
        s.Builder.AddBox(s.At(new Vector3(0, R + 0.03f, 0.0f), BRONZE), new Vector3(0.018f, 0.05f, 0.03f));
        s.Crest(R + 0.045f, R + 0.13f, 0.04f, 25f, 165f, BLACKHAIR, 9);
        s.Crest(R + 0.13f, R + 0.15f, 0.042f, 25f, 165f, CRIMSON, 9);
        return s.Build("HelmetSpartan");
    }

    /// <summary>A pointed iron helmet with a nose guard, a bronze brow band and a mail curtain round the neck.</summary>
    static Mesh Catalan()
    {
        var s = new HelmetShaper(8f);
        s.Builder.AddLathe(s.OnBowl(Vector3.Zero, IRON), [new(R + 0.003f, -0.01f), new(R, 0.05f), new(R * 0.72f, 0.12f), new(0.012f, 0.2f), new(0f, 0.205f)], 8, false);
        s.Band(R + 0.009f, -0.016f, 0.014f, BRONZE, 0f, 360f, 8);
        s.Skirt(R + 0.002f, 0.12f, 0.035f, MAIL, 10f, 160f, 9);
        s.Builder.AddBox(s.At(new Vector3(0, -0.045f, -R - 0.012f), IRON, new Vector3(-6f, 0, 0)), new Vector3(0.022f, 0.075f, 0.012f));
        return s.Build("HelmetCatalan");
    }

    /// <summary>A champion's gilded helmet crowned with laurel, winged at the temples and topped with a white plume.</summary>
    static Mesh Olympic()
    {
        var s = new HelmetShaper(10f);
        s.Dome(R + 0.002f, -4f, 0.01f, GOLD);
        s.Band(R + 0.008f, -0.012f, 0.012f, WHITE);
        for (int i = 0; i < 14; i++)
        {
            float angle = i * 360f / 14f;
            var along = new Vector3(MathF.Cos(angle * MathUtil.DEG2RAD), 0f, MathF.Sin(angle * MathUtil.DEG2RAD));
            s.Builder.AddBox(s.OnBowl(along * (R + 0.014f) + new Vector3(0, 0.018f, 0), LAUREL, new Vector3(0, -angle, 35f)), new Vector3(0.008f, 0.018f, 0.04f));
        }
        foreach (float side in new[] { -1f, 1f })
        {
            // The wing's outline sweeps up and back from the temple, splayed outwards so it shows from the front.
            Vector2[] wing = [new(0f, 0f), new(0.02f, 0.11f), new(0.05f, 0.09f), new(0.07f, 0.04f), new(0.08f, 0.0f)];
            var placed = Matrix4x4.CreateRotationY(-MathF.PI / 2f + side * 0.6f) * Matrix4x4.CreateTranslation(side * (R * HelmetShaper.BOWLWIDTH + 0.01f), 0.01f, -0.02f);
            s.Builder.AddExtrusion(s.At(Vector3.Zero, WHITE) with { Transform = placed * s.At(Vector3.Zero, WHITE).Transform }, wing, 0.012f);
        }
        s.Crest(R + 0.005f, R + 0.06f, 0.02f, 50f, 150f, WHITE);
        return s.Build("HelmetOlympic");
    }
}
