/*
 * Feeds a fake pad through a real host frame and checks what the game reads from Controls and
 * Input. Host() installs the script as the first source and the pad as the second, then runs one
 * frame. Tests change the pad and run another frame before asserting, because the pad is polled
 * only during a frame.
 */
namespace Quorlix.Engine.Tests.InputSources;

public class GamepadTests
{
    static (GameHost host, FakeGamepad pad) Host()
    {
        var host = new GameHost();
        var pad = new FakeGamepad();
        host.SetInputSources(host.Script, pad);
        host.RunFrame();
        return (host, pad);
    }

    [Theory]
    [InlineData(0.2f, 0f, 0f, 0f)]     // inside the dead zone: centred
    [InlineData(1f, 0f, 1f, 0f)]       // full tilt right
    [InlineData(0f, -1f, 0f, -1f)]     // full tilt up (screen y grows downwards)
    [InlineData(0.65f, 0f, 0.5f, 0f)]  // halfway between the dead zone and the rim
    [InlineData(3f, 0f, 1f, 0f)]       // a reading past the rim is clamped
    public void The_stick_steers_with_its_dead_zone_taken_out(float x, float y, float steerX, float steerY)
    {
        var (host, pad) = Host();
        pad.LeftStick = new Vector2(x, y);
        host.RunFrame();
        Assert.Equal(steerX, Controls.Steer.X, 3);
        Assert.Equal(steerY, Controls.Steer.Y, 3);
    }

    [Fact]
    public void The_buttons_arrive_as_keys_and_mean_what_the_keyboard_means()
    {
        var (host, pad) = Host();
        pad.Hold(Key.PadSouth, true);
        host.RunFrame();
        Assert.True(Controls.ActionDown && Controls.ActionHeld && Controls.ConfirmDown);
        // A second frame with nothing changed: the press edge was cleared by the last poll, while
        // the button is still held.
        host.RunFrame();
        Assert.True(Controls.ActionHeld);
        Assert.False(Controls.ActionDown);
        pad.Hold(Key.PadSouth, false);
        pad.Hold(Key.PadEast, true);
        host.RunFrame();
        Assert.True(Controls.ActionUp && Controls.BackDown);
        pad.Hold(Key.PadEast, false);
        pad.Hold(Key.PadDown, true);
        host.RunFrame();
        // The pad's down button moves the focus only when arrows are allowed, but steers as well,
        // with positive y pointing down.
        Assert.Equal(FocusMove.Down, Controls.FocusMoveDown(withArrows: true));
        Assert.Equal(FocusMove.None, Controls.FocusMoveDown(withArrows: false));
        Assert.Equal(new Vector2(0f, 1f), Controls.Steer);
    }

    [Fact]
    public void Unplugging_mid_press_lets_go_and_changes_nothing_else()
    {
        var (host, pad) = Host();
        host.Script.Press(new Vector2(100f, 200f));
        host.Script.Stop();
        host.RunFrame();
        var pointer = Input.mousePosition;
        pad.Hold(Key.PadSouth, true);
        pad.LeftStick = new Vector2(0f, 1f);
        host.RunFrame();
        Assert.True(Controls.ActionHeld && Controls.Steering);
        // The fake still holds the button and the stick here, so the release must come from the
        // lost connection alone.
        pad.Connected = false;
        host.RunFrame();
        Assert.False(Controls.ActionHeld || Controls.Steering);
        Assert.True(Controls.ActionUp);
        Assert.Equal(pointer, Input.mousePosition);
        Assert.False(Input.GetMouseButton(0));
        // No new Hold call is needed: the button never left the fake's held set, so it counts
        // again once the pad is back.
        pad.Connected = true;
        host.RunFrame();
        Assert.True(Controls.ActionHeld);
    }
}
