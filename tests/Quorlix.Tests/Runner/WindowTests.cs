/*
 * Renders the runner course in a hidden window and checks by colour that the deck and the traps
 * can be seen. The test resets the shared state itself, before the host is created and again at
 * the end, since it loads the registered scene without the fixture. The autopilot runs for a while
 * before the frame is captured and measured by Shares.
 */
using Quorlix.Core.Game;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine.Raylib;
using Quorlix.Engine.Tests.Window;
using Quorlix.Engine;
using Quorlix.Minigames.Runner;

namespace Quorlix.Tests.Runner;

public class WindowTests
{
    /// <summary>Shares of the frame that are deck blue and danger red.</summary>
    static (float deck, float danger) Shares(FrameImage frame)
    {
        int deck = 0, danger = 0, n = 0;
        for (int y = 0; y < frame.Height; y += 3)
            for (int x = 0; x < frame.Width; x += 3)
            {
                var c = frame[x, y];
                // Blue must lead red by more than 0.15 and exceed 0.6, while danger needs blue
                // under 0.35, so no pixel counts as both.
                if (c.b > c.r + 0.15f && c.b > 0.6f) deck++;
                if (c.r > 0.7f && c.g < 0.35f && c.b < 0.35f) danger++;
                n++;
            }
        return ((float)deck / n, (float)danger / n);
    }

    [WindowFact]
    public void The_course_reads_as_a_blue_deck_with_red_traps_ahead()
    {
        Assert.True(DisplayProbe.HasDisplay, "QUORLIX_REQUIRE_DISPLAY=1 but there is no display");
        StaticState.ResetAll();
        var host = new GameHost(seed: 3);
        using var output = RaylibOutput.Attach(host, new RaylibOptions { Audio = false, Hidden = true });
        CraftRunnerScene.Register();
        SceneManager.LoadScene(CraftRunnerScene.Name);
        host.RunFrames(3);
        RunnerAutopilot.Attach(host, win: true);
        host.RunSeconds(1.5f);
        // The limits are shares of sampled pixels: over a fifth for the deck, but only 0.2 percent
        // for the traps.
        var (deck, danger) = Shares(output.CaptureFrame());
        Assert.True(deck > 0.2f, $"deck {deck:0.000}");
        Assert.True(danger > 0.002f, $"danger {danger:0.000}");
        StaticState.ResetAll();
    }
}
