using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>The candy's materials: the sugar plate, the groove and, per shape, the shape intact, cracked once and twice (barely darker: the crack lines tell).</summary>
public static class CandyLooks
{
    static readonly Color Plate = Palette.Candy;
    static readonly Color Groove = Color.Hex("#B8732A");
    // The stamped shape is the same sugar as the plate, a touch lighter where it was pressed smooth.
    static readonly Color[] ShapeColors = { Color.Hex("#F9CE68"), Color.Hex("#F9CC64"), Color.Hex("#FAD06C"), Color.Hex("#F9CD66") };

    public static readonly Material Body = new(Plate, name: "candy-plate") { glossiness = 0.45f };
    public static readonly Material Outline = new(Groove, name: "candy-outline") { glossiness = 0.2f };
    public static readonly Material CrackLine = new(Color.Hex("#5A3214"), name: "candy-crack-line");

    public static readonly Material[] Full = Make("full", 1f);
    public static readonly Material[] Crack1 = Make("crack1", 0.97f);
    public static readonly Material[] Crack2 = Make("crack2", 0.94f);

    static Material[] Make(string stage, float shade)
    {
        var m = new Material[CandyShapes.Count];
        for (int i = 0; i < m.Length; i++)
            m[i] = new Material(ShapeColors[i].Scaled(shade), name: $"candy-{CandyShapes.Names[i]}-{stage}") { glossiness = 0.5f };
        return m;
    }

    /// <summary>How many cracks <paramref name="material"/> shows: 0, 1 or 2.</summary>
    public static int CracksOf(Material? material)
    {
        if (material == null) return 0;
        if (Array.IndexOf(Crack2, material) >= 0) return 2;
        return Array.IndexOf(Crack1, material) >= 0 ? 1 : 0;
    }
}
