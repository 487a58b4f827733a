namespace Quorlix.Engine;

/// <summary>The one seeded random source: every random draw in the game goes through it, so a seed replays a run.</summary>
public static class Rand
{
    static Random rng = new(1);
    public static int Seed { get; private set; } = 1;

    public static void SetSeed(int seed) { Seed = seed; rng = new Random(seed); }

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)rng.NextDouble();
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)rng.NextDouble();
    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);
    public static bool Chance(float probability) => rng.NextDouble() < probability;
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
            int j = rng.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
