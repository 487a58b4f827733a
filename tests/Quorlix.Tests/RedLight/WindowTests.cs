/*
 * Checks on rendered frames that the red light visibly reddens the field. The autopilot plays the
 * match while one frame is captured in the green phase and one after the doll starts checking, and
 * the two average redness values are compared, so the test depends on the difference and not on
 * absolute colours.
 */
using Quorlix.Engine;
using Quorlix.Engine.Raylib;
using Quorlix.Engine.Tests.Window;
using Quorlix.Minigames.RedLight;
using Quorlix.Scenes;

namespace Quorlix.Tests.RedLight;

public class WindowTests
{
    /// <summary>How much redder than green the field looks on average, over the lower three quarters of the frame.</summary>
    static float Redness(FrameImage frame)
    {
        double sum = 0;
        int n = 0;
        // Starting at a quarter of the height leaves out the top of the frame, and steps of four
        // sample one pixel in sixteen.
        for (int y = frame.Height / 4; y < frame.Height; y += 4)
            for (int x = 0; x < frame.Width; x += 4)
            {
                var c = frame[x, y];
                sum += c.r - c.g;
                n++;
            }
        return (float)(sum / n);
    }

    [WindowFact]
    public void The_red_light_draws_the_cone_over_the_field()
    {
        Assert.True(DisplayProbe.HasDisplay, "QUORLIX_REQUIRE_DISPLAY=1 but there is no display");
        var host = new GameHost(seed: 3);
        using var output = RaylibOutput.Attach(host, new RaylibOptions { Audio = false, Hidden = true });
        Game1Scene.Register();
        SceneManager.LoadScene(Game1Scene.Name);
        host.RunFrame();
        RedLightAutopilot.Attach(host, win: true);
        host.RunUntil(() => Doll.ins!.state == Doll_State.TurnOff, 2f);
        host.RunSeconds(1f);
        float green = Redness(output.CaptureFrame());
        host.RunUntil(() => Doll.ins!.isCheckAndKill, 8f);
        // A few more frames run so that the captured image is drawn after the check began.
        host.RunFrames(3);
        float red = Redness(output.CaptureFrame());
        Assert.True(red > green + 0.03f, $"green {green:0.000}, red {red:0.000}");
    }
}
