using System.Numerics;

namespace Vartane.Platform;

/// <summary>One sequence of random draws; seed it for repeatable runs.</summary>
public sealed class RandomStream(int aSeed)
{
    System.Random pRandom = new(aSeed);

    public void Seed(int aSeed)
    {
        pRandom = new System.Random(aSeed);
        Draws = 0;
    }

    /// <summary>Draws since the last seeding: with the seed, where the stream stands (a replay's check compares it).</summary>
    public long Draws { get; private set; }

    /// <summary>An int in [min, max); max itself when the range is empty.</summary>
    public int Range(int aMinInclusive, int aMaxExclusive) =>
        aMaxExclusive <= aMinInclusive ? aMinInclusive : pNext(aMinInclusive, aMaxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float aMin, float aMax) => aMin + (aMax - aMin) * Value;

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)(pNext(0, 16777217) / 16777216.0);

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                if (v.LengthSquared() > 1e-4f) return Vector3.Normalize(v);
            }
        }
    }

    public void Shuffle<T>(IList<T> aList)
    {
        for (int i = aList.Count - 1; i > 0; i--)
        {
            int j = pNext(0, i + 1);
            (aList[i], aList[j]) = (aList[j], aList[i]);
        }
    }

    int pNext(int aMinInclusive, int aMaxExclusive)
    {
        Draws++;
        return pRandom.Next(aMinInclusive, aMaxExclusive);
    }
}
