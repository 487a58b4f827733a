/*
 * Checks the preset curves against values worked out by hand, and the Bezier helpers against
 * points that are easy to derive. Curves are looked up by name in PresetCurves.All, and both
 * curves and paths must hold their end values when the parameter runs outside its range.
 */
using System.Numerics;
using Quorlix.Uitoolkit;

namespace Quorlix.Tests.Uitoolkit;

public class CurveTests
{
    public static TheoryData<string, float, float> Values => new()
    {
        // Hand-computed from the Hermite basis h00 = 2s³-3s²+1, h10 = s³-2s²+s, h01 = -2s³+3s², h11 = s³-s².
        { "Linear", 0.5f, 0.5f },
        { "Linear", -1f, 0f },          // before the first key: its value
        { "Linear", 2f, 1f },           // after the last key: its value
        { "InOutEase", 0.25f, 0.15625f },
        { "InOutEase", 0.5f, 0.5f },
        { "InEase", 0.5f, 0.25f },      // 0.5 + h11(0.5) × 2 = 0.5 - 0.25
        { "InClimb", 0.5f, 0.75f },     // h10(0.5) × 2 + 0.5
        { "InOutClimb", 0.5f, 0.5f },
        { "InOutBounce", 0.1f, -0.075f },
        { "InOutBounce", 0.2f, -0.15f },
        { "OutBounce", 0.85f, 1.15f },
        { "OutBounce", 1f, 1f },
        { "InOutElastic", 0.5f, 1f },
        { "InOutElastic", 1f, 0f },
        { "Bobble", 0f, 1f },
        { "Bobble", 0.1f, 1.1f },
        { "Bobble", 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Presets_follow_their_hermite_segments_and_hold_their_ends(string name, float t, float expected)
    {
        // Single also fails when a preset name is missing or appears twice.
        var curve = PresetCurves.All.Single(p => p.Name == name).Curve;
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void Bezier_paths_run_from_the_first_point_to_the_last()
    {
        var line = new[] { new Vector2(0f, 0f), new Vector2(4f, 2f) };
        // Two points give a straight line: a quarter of (4, 2) is (1, 0.5). These fractions are
        // exact in binary, so no tolerance is needed.
        Assert.Equal(new Vector2(1f, 0.5f), PresetCurves.GetBrizerRecusive(line, 0.25f));
        var bend = new[] { new Vector2(0f, 0f), new Vector2(2f, 4f), new Vector2(4f, 0f) };
        // A quadratic: 0.25 p0 + 0.5 p1 + 0.25 p2 at the middle.
        Assert.Equal(new Vector2(2f, 2f), PresetCurves.GetBrizerRecusive(bend, 0.5f));
        // The parameter is held to 0..1, so -3 gives the first point and 7 the last, rather than a
        // point beyond the path. A lone point is returned for any parameter tried.
        Assert.Equal(bend[0], PresetCurves.GetBrizerRecusive(bend, -3f));
        Assert.Equal(bend[2], PresetCurves.GetBrizerRecusive(bend, 7f));
        Assert.Equal(new Vector2(5f, 5f), PresetCurves.GetBrizerRecusive(new[] { new Vector2(5f, 5f) }, 0.5f));
        Assert.Equal(new Vector2(3f, 0f), PresetCurves.GetBrizerPos(2f, Vector2.Zero, new Vector2(3f, 0f)));
    }
}
