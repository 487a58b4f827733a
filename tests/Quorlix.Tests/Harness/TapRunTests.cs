namespace Quorlix.Tests.Harness;

/// <summary><c>--tap</c> presses what is drawn at that point of the reference canvas, through the ordinary input path.</summary>
public class TapRunTests
{
    [Theory]
    // The first launch waits on the starter-skin panel; its Continue button sits at 540,1130 once the card has grown in.
    // Taps count on the run clock: the launch app-open ad holds game time for its first 3 s.
    [InlineData("12:540,1130", "Home")]
    [InlineData("12:540,300", "Boot")]
    public void A_scheduled_tap_presses_the_button_under_it_and_nothing_elsewhere(string tap, string scene)
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--seconds", "15", "--tap", tap));

        Assert.Equal(scene, run.Summary().GetProperty("scene").GetString());
    }
}
