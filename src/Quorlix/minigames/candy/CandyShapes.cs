using System.Numerics;
using Quorlix.Art;

namespace Quorlix.Minigames.Candy;

/// <summary>The four stamped shapes, as signed distances in candy units (negative inside), centred on the candy.</summary>
public static class CandyShapes
{
    public const int Count = 4;

    public static readonly string[] Names = { "circle", "triangle", "star", "cross" };

    /// <summary>The shape with index <paramref name="index"/> (0 to 3).</summary>
    public static Func<Vector2, float> Get(int index) => index switch
    {
        0 => Sdf.Circle(0f, 0f, 0.62f),
        1 => Sdf.Round(Sdf.Polygon(new Vector2(0f, -0.8f), new Vector2(0.74f, 0.5f), new Vector2(-0.74f, 0.5f)), 0.02f),
        2 => Sdf.Star(0f, 0.04f, 0.86f, 0.42f, 5),
        _ => Sdf.Union(Sdf.RoundedBox(0f, 0f, 0.74f, 0.24f, 0.06f), Sdf.RoundedBox(0f, 0f, 0.24f, 0.74f, 0.06f)),
    };
}
