/*
 * Checks when FocusTracker reports a pause or resume: Update returns true only on a call that
 * flips Away, so a caller can act on the result without remembering the last state.
 */
using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Window;

public class FocusTrackerTests
{
    [Fact]
    public void Losing_focus_or_minimising_pauses_once_and_coming_back_resumes_once()
    {
        var f = new FocusTracker();
        Assert.False(f.Update(focused: true, minimised: false));
        Assert.True(f.Update(focused: false, minimised: false));
        Assert.True(f.Away);
        Assert.False(f.Update(focused: false, minimised: true)); // still away: no second pause
        Assert.True(f.Update(focused: true, minimised: false));
        Assert.False(f.Away);
    }

    [Fact]
    public void A_window_that_never_had_focus_is_not_away_unless_minimised()
    {
        var f = new FocusTracker();
        for (int i = 0; i < 3; i++) Assert.False(f.Update(focused: false, minimised: false));
        Assert.True(f.Update(focused: false, minimised: true));
        Assert.True(f.Away);
        // Restored but still unfocused counts as back here, because no earlier call reported focus
        // that could have been lost.
        Assert.True(f.Update(focused: false, minimised: false));
        Assert.False(f.Away);
    }
}
