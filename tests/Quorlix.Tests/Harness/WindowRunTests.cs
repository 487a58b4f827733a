/*
 * Runs the harness with a real window for one second and checks the screenshots it leaves on disk.
 * The timed shot and the final one are both read back, and PngSize takes their dimensions from the
 * header bytes. WindowFact decides whether the test is skipped.
 */
using System.Buffers.Binary;
using Quorlix.Engine.Raylib;
using Quorlix.Engine.Tests.Window;

namespace Quorlix.Tests.Harness;

public class WindowRunTests
{
    [WindowFact]
    public void A_window_run_draws_frames_and_saves_screenshots_of_the_window_size()
    {
        Assert.True(DisplayProbe.HasDisplay, "QUORLIX_REQUIRE_DISPLAY=1 but there is no display");
        using var run = new HarnessFixture();
        string early = Path.Combine(run.DataDir, "shots", "early.png");
        string last = Path.Combine(run.DataDir, "shots", "last.png");

        int code = run.Run("--seconds", "1", "--size", "360x640", "--screenshot-at", "0.3:" + early, "--screenshot", last);

        Assert.True(code == 0, run.Err);
        var s = run.Summary();
        Assert.Equal("seconds", s.GetProperty("stop").GetString());
        Assert.True(s.GetProperty("frames").GetInt32() > 5);
        foreach (var png in new[] { early, last })
            Assert.Equal((360, 640), PngSize(File.ReadAllBytes(png)));
    }

    static (int width, int height) PngSize(byte[] png)
    {
        Assert.True(png.Length > 24 && png[1] == 'P' && png[2] == 'N' && png[3] == 'G', "not a PNG");
        // After the 8-byte signature and 8 bytes of chunk length and type, IHDR holds the width at
        // offset 16 and the height at 20, both big-endian.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
