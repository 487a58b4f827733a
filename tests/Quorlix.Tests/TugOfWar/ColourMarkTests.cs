/*
 * Checks the marks that show the gauge's safe zone and the handle's place without relying on
 * colour. The fixture sets the override, the test reads which side of the zone's edge the handle
 * starts on, moves it across, and expects the two badges to swap, or both to stay hidden when the
 * marks are off.
 */
using Quorlix.Minigames.TugOfWar;

namespace Quorlix.Tests.TugOfWar;

public class ColourMarkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gauge_zone_is_hatched_and_bracketed_and_the_handle_says_in_or_out_only_with_the_marks_on(bool marks)
    {
        using var f = new TugFixture(before: () => TugShell.Match.ColourMarksOverride = marks);
        f.Start();
        f.host.RunFrames(2);
        var zone = f.Gauge.zoneMarks!;
        Assert.Equal(marks, zone.activeSelf);
        Assert.NotNull(zone.transform.FindDeep("hatch"));
        Assert.NotNull(zone.transform.FindDeep("bracket"));

        bool inside = f.Gauge.InSafeZone;
        Assert.Equal(marks && inside, f.Gauge.handleInside!.activeSelf);
        Assert.Equal(marks && !inside, f.Gauge.handleOutside!.activeSelf);

        // The handle's badge follows it across the edge of the zone.
        f.Gauge.statusSlider!.value = inside ? 0f : (f.Gauge.normalizedBot + f.Gauge.normalizedTop) * 0.5f;
        // The badges are read only after a frame has run with the new slider value, which is 0 or
        // the middle of the zone.
        f.host.RunFrames(1);
        Assert.NotEqual(inside, f.Gauge.InSafeZone);
        Assert.Equal(marks && !inside, f.Gauge.handleInside.activeSelf);
        Assert.Equal(marks && inside, f.Gauge.handleOutside.activeSelf);
    }
}
