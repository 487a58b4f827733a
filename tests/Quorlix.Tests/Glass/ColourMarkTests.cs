/*
 * Checks the tick and cross that repeat the hint's light as shapes, once with the marks on and
 * once with them off. The light itself must behave the same in both cases; only the marks may
 * differ.
 */
using Quorlix.Engine;
using Quorlix.Minigames.Glass;

namespace Quorlix.Tests.Glass;

public class ColourMarkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hint_puts_a_tick_on_each_lit_pane_and_a_cross_on_its_neighbour_only_with_the_marks_on(bool marks)
    {
        // The override is set through the before callback, which runs after the fixture's reset
        // and before the scene is built. Set earlier, the reset could wipe it.
        using var f = new GlassFixture(season: 2, before: () => GlassShell.Match.ColourMarksOverride = marks);
        f.Start();
        var rows = f.m.bridge.rows.Where(r => r.HasPanes).ToList();
        Assert.All(rows, r => Assert.False(r.ShowsMark(1, true) || r.ShowsMark(2, true) || r.ShowsMark(1, false) || r.ShowsMark(2, false)));

        // Sets the outcome of the hint video to "watched", so no video is needed.
        ManageUIGlass.HintOverride = true;
        f.m.ui.PlayerUseHint();
        f.host.RunFrames(3);
        Assert.All(rows, r =>
        {
            Assert.True(r.IsLit(r.SafePane));
            Assert.Equal(marks, r.ShowsMark(r.SafePane, safe: true));
            Assert.Equal(marks, r.ShowsMark(3 - r.SafePane, safe: false));
            // Guards against swapped marks: no cross on the safe pane and no tick on the breaking
            // one.
            Assert.False(r.ShowsMark(r.SafePane, safe: false) || r.ShowsMark(3 - r.SafePane, safe: true));
        });

        // The marks blink with the light and are gone with it.
        f.host.RunSeconds(2.2f);
        Assert.All(rows, r => Assert.False(r.ShowsMark(1, true) || r.ShowsMark(2, true) || r.ShowsMark(1, false) || r.ShowsMark(2, false)));
    }
}
