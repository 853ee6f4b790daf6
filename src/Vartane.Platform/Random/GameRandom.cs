using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// The game's random source. Gameplay draws from the main stream; particles draw from <see cref="Effects"/>, so
/// tuning an effect never shifts the draws that decide a fight. Seeding sets both.
/// </summary>
public static class GameRandom
{
    const int EFFECTS_SEED_OFFSET = 0x5EED;
    static readonly RandomStream sGameplay = new(0);

    /// <summary>The stream particle effects draw from.</summary>
    public static readonly RandomStream Effects = new(0);

    static GameRandom() => Seed(Environment.TickCount);

    /// <summary>The seed both streams were last seeded with.</summary>
    public static int CurrentSeed { get; private set; }

    /// <summary>Draws from the gameplay stream since it was seeded.</summary>
    public static long GameplayDraws => sGameplay.Draws;

    public static void Seed(int aSeed)
    {
        CurrentSeed = aSeed;
        sGameplay.Seed(aSeed);
        Effects.Seed(aSeed + EFFECTS_SEED_OFFSET);
    }

    /// <summary>An int in [min, max); max itself when the range is empty.</summary>
    public static int Range(int aMinInclusive, int aMaxExclusive) => sGameplay.Range(aMinInclusive, aMaxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float aMin, float aMax) => sGameplay.Range(aMin, aMax);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => sGameplay.Value;

    public static Vector3 InsideUnitSphere => sGameplay.InsideUnitSphere;
    public static Vector2 InsideUnitCircle => sGameplay.InsideUnitCircle;
    public static Vector3 OnUnitSphere => sGameplay.OnUnitSphere;
    public static void Shuffle<T>(IList<T> aList) => sGameplay.Shuffle(aList);
}
