/*
 * Plays 2000 frames of a scripted finger through DelayedInput and counts the edges that come out,
 * which must match the 20 presses and 20 releases that went in.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Engine.Tests.InputSources;

public class DelayedInputTests
{
    [Fact]
    public void A_late_finger_presses_and_releases_as_often_as_the_early_one_only_later()
    {
        var finger = new ScriptedInput();
        var late = new DelayedInput(finger, delayFrames: 15, hesitationChance: 0.02, hesitationFrames: 30, seed: 4);
        var raw = new RawInput();
        int presses = 0, releases = 0, firstPress = -1;
        for (int frame = 0; frame < 2000; frame++)
        {
            if (frame % 100 == 10) finger.Press(new Vector2(frame, 5f));
            // The last release goes in at frame 1940, leaving 59 frames for the delay and a
            // hesitation.
            if (frame % 100 == 40) finger.Release();
            // Clearing before each poll keeps an edge from being counted in two frames.
            raw.Clear();
            late.Poll(raw);
            if (raw.PressedEdge) { presses++; if (firstPress < 0) firstPress = frame; }
            if (raw.ReleasedEdge) releases++;
        }
        Assert.Equal((20, 20), (presses, releases));
        Assert.True(firstPress >= 10 + 15, $"the first press came through at frame {firstPress}");
    }
}
