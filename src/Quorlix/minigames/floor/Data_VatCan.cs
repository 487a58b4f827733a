using System.Numerics;

namespace Quorlix.Minigames.Floor;

/// <summary>One layout of obstacles, by kind: ice pillars, crates and snowmen.</summary>
public sealed class Data_VatCan
{
    public readonly List<VatCan> vat_can_s1 = new(), vat_can_s2 = new(), vat_can_s3 = new();

    /// <summary>The five layouts, one per difficulty tier: more shelter early, a more open floor later.</summary>
    public static IReadOnlyList<Data_VatCan> Layouts { get; } = new[]
    {
        Make(pillars: new[] { (-7f, 5f), (7f, 5f), (0f, 9f) }, crates: new[] { (-8f, -6f), (8f, -6f) }, snowmen: new[] { (0f, 2f) }),
        Make(pillars: new[] { (-6f, 7f), (6f, -2f) }, crates: new[] { (-9f, -8f), (9f, 8f), (0f, -10f) }, snowmen: new[] { (3f, 4f) }),
        Make(pillars: new[] { (0f, 6f), (-9f, -2f) }, crates: new[] { (8f, 1f) }, snowmen: new[] { (-4f, -8f), (6f, 9f) }),
        Make(pillars: new[] { (5f, 6f) }, crates: new[] { (-7f, 3f), (4f, -9f) }, snowmen: new[] { (-2f, 10f) }),
        Make(pillars: new[] { (-5f, 5f) }, crates: new[] { (7f, -4f) }, snowmen: new[] { (1f, 9f) }),
    };

    static Data_VatCan Make((float x, float z)[] pillars, (float x, float z)[] crates, (float x, float z)[] snowmen)
    {
        var d = new Data_VatCan();
        foreach (var (x, z) in pillars) d.vat_can_s1.Add(new VatCan(new Vector3(x, 0f, z), Vector3.Zero, Vector3.One));
        foreach (var (x, z) in crates) d.vat_can_s2.Add(new VatCan(new Vector3(x, 0f, z), new Vector3(0f, 20f * x, 0f), Vector3.One));
        foreach (var (x, z) in snowmen) d.vat_can_s3.Add(new VatCan(new Vector3(x, 0f, z), new Vector3(0f, 180f, 0f), Vector3.One));
        return d;
    }

    /// <summary>The layout for a tier: tiers 0-4 their own; beyond, one of the harder three at random.</summary>
    public static Data_VatCan? ForLevel(int level, IReadOnlyList<Data_VatCan> list, Func<int, int, int> draw)
    {
        if (level >= 0 && level <= 4) return level < list.Count ? list[level] : null;
        return list.Count >= 5 ? list[draw(2, 5)] : null;
    }
}
