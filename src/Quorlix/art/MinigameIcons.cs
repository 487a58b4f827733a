using System.Numerics;
using Quorlix.Engine;
using static Quorlix.Art.Sdf;

namespace Quorlix.Art;

/// <summary>
/// A small picture of each minigame for the free-play panel, painted in code with its own colours and cached, by the
/// minigame's name: a traffic light, a candy with its star, a cracked glass pair, a saw blade, a rope over the pit,
/// a crosshair and a breaking hexagon floor. They are among the interface's pictures (<see cref="IconFactory"/>), as
/// "minigame_" followed by the minigame's name.
/// </summary>
public static class MinigameIcons
{
    const float Outline = 0.03f;
    public const string Prefix = "minigame_";

    static readonly Dictionary<string, Func<IconCanvas, IconCanvas>> recipes = new()
    {
        ["Game1"] = TrafficLight, ["TachKeo"] = CandyStar, ["Glass"] = GlassPair, ["CraftRunner"] = SawBlade,
        ["KeoCo"] = Rope, ["GameMove"] = Crosshair, ["SutDat_Reskin"] = HexFloor,
    };

    /// <summary>Each picture's name among the interface's pictures, and how to paint it.</summary>
    internal static IEnumerable<KeyValuePair<string, Func<Sprite>>> Recipes =>
        recipes.Select(r => new KeyValuePair<string, Func<Sprite>>(Prefix + r.Key, () => r.Value(new IconCanvas(IconFactory.IconSize)).ToSprite(Prefix + r.Key)));

    /// <summary>The picture of the minigame <paramref name="minigame"/>, painted on first use; null for a name without one.</summary>
    public static Sprite? Get(string minigame) => IconFactory.Get(Prefix + minigame);

    /// <summary>Red light: a dark housing with the red lamp lit and the green one dim.</summary>
    static IconCanvas TrafficLight(IconCanvas c)
    {
        var housing = RoundedBox(0.5f, 0.5f, 0.2f, 0.38f, 0.1f);
        c.Fill(housing, Palette.Black, Outline);
        c.Fill(housing, Palette.MaskBlack);
        c.Fill(Circle(0.5f, 0.32f, 0.13f), Palette.EyeGlow);
        c.Fill(Circle(0.46f, 0.28f, 0.04f), Palette.White.WithAlpha(0.7f));
        c.Fill(Circle(0.5f, 0.68f, 0.13f), Palette.GrassDark.WithAlpha(0.55f));
        return c;
    }

    /// <summary>Candy: a honey disc with a star pressed into it and a needle about to cut.</summary>
    static IconCanvas CandyStar(IconCanvas c)
    {
        c.Fill(Circle(0.47f, 0.53f, 0.38f), Palette.SandDark, Outline);
        c.Fill(Circle(0.47f, 0.53f, 0.38f), Palette.Candy);
        c.Fill(Ring(0.47f, 0.53f, 0.33f, 0.015f), Palette.SandDark.WithAlpha(0.6f));
        var star = Round(Star(0.47f, 0.55f, 0.22f, 0.1f, 5), 0.01f);
        c.Fill(Subtract(star, Round(Star(0.47f, 0.55f, 0.16f, 0.065f, 5), 0.005f)), Palette.Brown);
        c.Fill(Segment(0.66f, 0.3f, 0.9f, 0.08f, 0.022f), Palette.MetalDark);
        c.Fill(Segment(0.66f, 0.3f, 0.88f, 0.1f, 0.012f), Palette.Silver);
        return c;
    }

    /// <summary>Glass bridge: two panes side by side, the right one cracked.</summary>
    static IconCanvas GlassPair(IconCanvas c)
    {
        var left = RoundedBox(0.28f, 0.52f, 0.17f, 0.3f, 0.04f);
        var right = RoundedBox(0.72f, 0.52f, 0.17f, 0.3f, 0.04f);
        c.Fill(Union(left, right), Palette.Navy, Outline);
        c.Fill(left, Palette.Glass);
        c.Fill(right, Palette.Glass);
        c.Fill(Segment(0.18f, 0.32f, 0.26f, 0.24f, 0.018f), Palette.White.WithAlpha(0.8f));
        c.Fill(Segment(0.18f, 0.44f, 0.34f, 0.28f, 0.014f), Palette.White.WithAlpha(0.6f));
        var crack = Union(
            Segment(0.72f, 0.5f, 0.62f, 0.3f, 0.011f), Segment(0.72f, 0.5f, 0.85f, 0.36f, 0.011f),
            Segment(0.72f, 0.5f, 0.6f, 0.7f, 0.011f), Segment(0.72f, 0.5f, 0.82f, 0.76f, 0.011f),
            Segment(0.72f, 0.5f, 0.88f, 0.55f, 0.011f));
        c.Fill(crack, Palette.Navy);
        return c;
    }

    /// <summary>Obstacle runner: a spinning saw blade with motion arcs.</summary>
    static IconCanvas SawBlade(IconCanvas c)
    {
        var teeth = new List<Func<Vector2, float>> { Circle(0.5f, 0.5f, 0.3f) };
        for (int i = 0; i < 12; i++)
            teeth.Add(Rotate(Polygon(new(0.47f, 0.22f), new(0.5f, 0.1f), new(0.6f, 0.22f)), 0.5f, 0.5f, i * 30f));
        var blade = Union(teeth.ToArray());
        c.Fill(blade, Palette.MetalDark, Outline);
        c.Fill(blade, Palette.Silver);
        c.Fill(Ring(0.5f, 0.5f, 0.2f, 0.012f), Palette.Metal);
        c.Fill(Circle(0.5f, 0.5f, 0.09f), Palette.Red);
        c.Fill(Circle(0.5f, 0.5f, 0.035f), Palette.MetalDark);
        c.Fill(Arc(0.5f, 0.5f, 0.44f, 0.02f, 200f, 250f), Palette.White.WithAlpha(0.85f));
        c.Fill(Arc(0.5f, 0.5f, 0.44f, 0.02f, 20f, 70f), Palette.White.WithAlpha(0.85f));
        return c;
    }

    /// <summary>Tug of war: a rope with its red middle mark, gripped at both ends and held taut over the pit.</summary>
    static IconCanvas Rope(IconCanvas c)
    {
        c.Fill(RoundedBox(0.5f, 0.8f, 0.14f, 0.09f, 0.03f), Palette.Black);
        c.Fill(Union(RoundedBox(0.18f, 0.8f, 0.16f, 0.09f, 0.03f), RoundedBox(0.82f, 0.8f, 0.16f, 0.09f, 0.03f)), Palette.Grass);
        var rope = Segment(0.04f, 0.45f, 0.96f, 0.45f, 0.065f);
        c.Fill(rope, Palette.Brown, Outline);
        c.Fill(rope, Palette.SandDark);
        for (int i = 0; i < 9; i++)
        {
            float x = 0.12f + i * 0.095f;
            c.Fill(Segment(x, 0.5f, x + 0.05f, 0.4f, 0.009f), Palette.Wood);
        }
        var flag = Round(Polygon(new(0.46f, 0.45f), new(0.54f, 0.45f), new(0.5f, 0.66f)), 0.01f);
        c.Fill(flag, Palette.ButtonDangerShade, Outline * 0.6f);
        c.Fill(flag, Palette.Red);
        // Two fists gripping the ends.
        foreach (float x in new[] { 0.16f, 0.84f })
        {
            c.Fill(RoundedBox(x, 0.45f, 0.07f, 0.09f, 0.05f), Palette.SkinTan, Outline * 0.7f);
            c.Fill(RoundedBox(x, 0.45f, 0.07f, 0.09f, 0.05f), Palette.SkinFair);
        }
        return c;
    }

    /// <summary>Hunter: a red crosshair over a target.</summary>
    static IconCanvas Crosshair(IconCanvas c)
    {
        c.Fill(Circle(0.5f, 0.5f, 0.34f), Palette.White.WithAlpha(0.9f));
        var sight = Union(
            Ring(0.5f, 0.5f, 0.3f, 0.04f), Ring(0.5f, 0.5f, 0.14f, 0.025f),
            Segment(0.5f, 0.08f, 0.5f, 0.3f, 0.03f), Segment(0.5f, 0.7f, 0.5f, 0.92f, 0.03f),
            Segment(0.08f, 0.5f, 0.3f, 0.5f, 0.03f), Segment(0.7f, 0.5f, 0.92f, 0.5f, 0.03f));
        c.Fill(sight, Palette.ButtonDangerShade, Outline * 0.5f);
        c.Fill(sight, Palette.Red);
        c.Fill(Circle(0.5f, 0.5f, 0.045f), Palette.Black);
        return c;
    }

    /// <summary>Collapsing floor: hexagon bricks, one cracked and one already falling away.</summary>
    static IconCanvas HexFloor(IconCanvas c)
    {
        const float r = 0.15f;
        float w = r * MathF.Sqrt(3f);
        var cells = new (float x, float y, int state)[]
        {
            (0.5f - w * 0.5f, 0.3f, 0), (0.5f + w * 0.5f, 0.3f, 1),
            (0.5f - w, 0.53f, 0), (0.5f, 0.53f, 0), (0.5f + w, 0.53f, 2),
            (0.5f - w * 0.5f, 0.76f, 0), (0.5f + w * 0.5f, 0.76f, 0),
        };
        foreach (var (x, y, state) in cells)
        {
            float drop = state == 2 ? 0.05f : 0f;
            var hex = Hexagon(x, y + drop, state == 2 ? r * 0.8f : r * 0.92f);
            var colour = state == 2 ? Palette.Cyan.WithAlpha(0.45f) : Palette.Cyan;
            c.Fill(hex, Palette.Navy, Outline * 0.8f);
            c.Fill(hex, colour);
            c.Fill(Hexagon(x, y + drop - 0.02f, r * 0.55f), Palette.White.WithAlpha(state == 2 ? 0.15f : 0.35f));
            if (state == 1)
                c.Fill(Union(Segment(x - 0.06f, y - 0.07f, x, y, 0.01f), Segment(x, y, x + 0.07f, y + 0.03f, 0.01f), Segment(x, y, x - 0.02f, y + 0.09f, 0.01f)), Palette.Navy);
        }
        return c;
    }

    /// <summary>A hexagon with a point up, of circumradius <paramref name="radius"/>.</summary>
    static Func<Vector2, float> Hexagon(float cx, float cy, float radius)
    {
        var corners = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float a = (i * 60f - 90f) * MathF.PI / 180f;
            corners[i] = new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
        return Round(Polygon(corners), 0.008f);
    }
}
