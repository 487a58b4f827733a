using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Tests.RedLight;

public class PadTests
{
    [Fact]
    public void The_stick_runs_and_steers_the_player_and_Space_runs_straight_on_as_a_held_finger_does()
    {
        var f = new RedLightFixture();
        f.host.RunSeconds(1f);
        var start = f.Player.transform.position;

        // Stick up and to the right: the match starts, the player runs ahead and turns right.
        f.host.Script.SetStick(new Vector2(0.7f, -0.7f));
        f.host.RunSeconds(1f);
        Assert.True(f.Manager.startGame);
        var tilted = f.Player.transform.position;
        Assert.True(tilted.Z > start.Z + 1f && tilted.X > start.X + 0.5f, $"from {start} to {tilted}");

        // Let go: the player freezes, as when the finger lifts.
        f.host.Script.SetStick(Vector2.Zero);
        f.host.RunSeconds(0.5f);
        var stopped = f.Player.transform.position;
        f.host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(stopped, f.Player.transform.position) < 0.05f);

        // The south button (Space on the keyboard) runs on in the last heading.
        f.host.Script.HoldKey(Key.PadSouth, true);
        f.host.RunSeconds(0.5f);
        f.host.Script.HoldKey(Key.PadSouth, false);
        var ran = f.Player.transform.position;
        Assert.True(ran.Z > stopped.Z + 0.5f && ran.X > stopped.X, $"from {stopped} to {ran}");
    }
}
