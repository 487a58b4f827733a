/*
 * Runs the harness in a real window and checks its screenshots, its recordings and that the scenes
 * play without errors. The window attributes decide whether a test runs at all, and each test then
 * asserts DisplayProbe.HasDisplay before it makes a fixture. A run is judged by its exit code, its
 * JSON summary and the files it wrote, with run.Err as the message when the code is not 0. Same
 * and PngSize turn a summary and a PNG into values that can be compared.
 */
using System.Buffers.Binary;
using Quorlix.Engine.Raylib;
using Quorlix.Engine.Tests.Window;
using Quorlix.Harness;

namespace Quorlix.Tests.Harness;

public class WindowRunTests
{
    [WindowFact]
    public void A_window_run_draws_frames_and_saves_screenshots_of_the_window_size()
    {
        // Without a display this is reached when QUORLIX_REQUIRE_DISPLAY=1 has kept the test from
        // being skipped; it then fails here with a clear message, before a window is asked for.
        Assert.True(DisplayProbe.HasDisplay, "QUORLIX_REQUIRE_DISPLAY=1 but there is no display");
        using var run = new HarnessFixture();
        string early = Path.Combine(run.DataDir, "shots", "early.png");
        string last = Path.Combine(run.DataDir, "shots", "last.png");

        // The value of --screenshot-at is a time and a path joined by a colon; 0.3 lies well
        // inside the one-second run.
        int code = run.Run("--seconds", "1", "--size", "360x640", "--screenshot-at", "0.3:" + early, "--screenshot", last);

        Assert.True(code == 0, run.Err);
        var s = run.Summary();
        Assert.Equal("seconds", s.GetProperty("stop").GetString());
        // A low floor, about a tenth of a second at 60 frames per second, so a slow machine still
        // passes.
        Assert.True(s.GetProperty("frames").GetInt32() > 5);
        foreach (var png in new[] { early, last })
            Assert.Equal((360, 640), PngSize(File.ReadAllBytes(png)));
    }

    [WindowFact]
    public void A_run_recorded_in_the_window_with_scripted_taps_replays_headless_to_the_same_summary()
    {
        Assert.True(DisplayProbe.HasDisplay, "QUORLIX_REQUIRE_DISPLAY=1 but there is no display");
        // The recording lies outside the fixtures' data directories because it has to outlive the
        // first fixture, and the Guid keeps runs side by side from sharing a name.
        string file = Path.Combine(Path.GetTempPath(), $"quorlix-window-replay-{Guid.NewGuid():N}.json");
        try
        {
            string recorded;
            // This block ends the window run before the replay begins; just the file and the
            // summary text are carried over.
            using (var run = new HarnessFixture())
            {
                // The candy, played at real speed by the autopilot's scripted finger: the box, then the outline piece by piece.
                int code = run.Run("--start", "TachKeo", "--autoplay", "--until", "day-end", "--seed", "6", "--record", file);
                Assert.True(code == 0, run.Err);
                recorded = Same(run.Summary());
            }
            using var again = new HarnessFixture();
            // No scene, seed or autoplay option is given, so whatever the result depends on has to
            // come from the recording.
            Assert.Equal(0, again.Run("--headless", "--replay", file));
            Assert.Equal(recorded, Same(again.Summary()));
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Frames and seconds are part of the text, so a replay that reaches the same outcome at
    /// another pace still counts as different.
    /// </summary>
    static string Same(System.Text.Json.JsonElement s) =>
        $"{s.GetProperty("outcomes")} level={s.GetProperty("level")} gold={s.GetProperty("gold")} frames={s.GetProperty("frames")} seconds={s.GetProperty("seconds")}";

    /// <summary>The lobby (null) and every minigame in the game.</summary>
    public static TheoryData<string?, bool> Scenes()
    {
        var data = new TheoryData<string?, bool> { { null, false } };
        // Even indexes run uncapped and odd ones capped, which covers both kinds of pacing without
        // playing each scene twice.
        for (int i = 0; i < GameModules.Minigames.Length; i++) data.Add(GameModules.Minigames[i].Minigame.ToString(), i % 2 == 0);
        return data;
    }

    /// <summary>
    /// A short stretch of the bench's window-stress run: 20 s of each scene played by the autopilot (seed 11 took the
    /// red light's window down at 17 s when merged meshes could be updated before they existed), shots included.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_plays_in_the_window_without_a_fault(string? minigame, bool uncapped)
    {
        Assert.True(DisplayProbe.HasDisplay, "QUORLIX_REQUIRE_DISPLAY=1 but there is no display");
        using var run = new HarnessFixture();
        var pass = new WindowStressPass(minigame, Seed: 11, uncapped, Seconds: 20f);
        string shots = Path.Combine(run.DataDir, "shots");

        int code = run.Run(pass.Arguments(shots));

        Assert.True(code == 0, run.Err);
        var s = run.Summary();
        // A minigame may be decided before the 20 seconds are up, so either stop is right.
        Assert.Contains(s.GetProperty("stop").GetString(), new[] { "seconds", "day-end" });
        Assert.Equal(0, s.GetProperty("errors").GetInt32());
        Assert.True(File.Exists(Path.Combine(shots, "last.png")), "the last frame should have been saved");
        Assert.NotEmpty(Directory.GetFiles(shots, "at-*.png"));
    }

    /// <summary>
    /// A PNG starts with 8 signature bytes, then 4 bytes of length and 4 of type for the IHDR
    /// chunk. Width and height follow at offsets 16 and 20 as big-endian 32-bit integers, so the
    /// reads need 24 bytes.
    /// </summary>
    static (int width, int height) PngSize(byte[] png)
    {
        Assert.True(png.Length > 24 && png[1] == 'P' && png[2] == 'N' && png[3] == 'G', "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
