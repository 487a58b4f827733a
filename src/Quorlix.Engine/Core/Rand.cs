namespace Quorlix.Engine;

/// <summary>The one seeded random source: every random draw in the game goes through it, so a seed replays a run.</summary>
public static class Rand
{
    static Random rng = new(1);
    public static int Seed { get; private set; } = 1;
    /// <summary>Draws taken since the seed was set: a cheap sign that two runs of one seed went the same way.</summary>
    public static long Draws { get; private set; }

    public static void SetSeed(int seed) { Seed = seed; rng = new Random(seed); Draws = 0; }

    static double Next() { Draws++; return rng.NextDouble(); }
    static int Next(int min, int maxExclusive) { Draws++; return rng.Next(min, maxExclusive); }

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)Next();
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)Next();
    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Next(min, maxExclusive);
    public static bool Chance(float probability) => Next() < probability;
    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.Tau), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f), a = Range(0f, MathF.Tau), r = MathF.Sqrt(1f - z * z);
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
    }
    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
    public static void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Next(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
