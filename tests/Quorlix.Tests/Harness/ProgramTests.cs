/*
 * Drives the harness as a command line through HarnessFixture and checks what a caller sees: the
 * exit code, the text on standard output and error, and the JSON summary. Exit code 0 goes with a
 * run that reached its stop or printed its help, 1 with a run that failed on the way, and 2 with a
 * request refused before play. Tests that need special content add a module or leave out a
 * minigame first, then call Run, then read Summary, Out or Err. The two behaviours at the end are
 * scene content for the runs that must throw or end days on a clock.
 */
using Quorlix.Core.Game;
using System.Text.Json;
using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Tests.Harness;

public class ProgramTests
{
    [Fact]
    public void A_headless_run_of_five_seconds_ends_with_the_summary_line()
    {
        using var run = new HarnessFixture();

        Assert.Equal(0, run.Run("--headless", "--seconds", "5", "--seed", "42"));

        var s = run.Summary();
        Assert.False(string.IsNullOrEmpty(s.GetProperty("scene").GetString()));
        // GetProperty throws when a field is missing, so this loop checks that each field is
        // present as well as that it is a number.
        foreach (var field in new[] { "level", "season", "gold", "frames", "seconds", "seed", "errors" })
            Assert.Equal(JsonValueKind.Number, s.GetProperty(field).ValueKind);
        Assert.Equal(JsonValueKind.Array, s.GetProperty("outcomes").ValueKind);
        // Five seconds of game time at 60 frames a second, plus the frames of the launch app-open ad, under which game time stands still.
        Assert.InRange(s.GetProperty("frames").GetInt32(), 300, 300 + 4 * 60);
        // Compared to three decimals, since game time is added up frame by frame. It stays at 5
        // even when ad frames push the frame count above 300.
        Assert.Equal(5.0, s.GetProperty("seconds").GetDouble(), 3);
        Assert.Equal(42, s.GetProperty("seed").GetInt32());
        Assert.Equal("seconds", s.GetProperty("stop").GetString());
        Assert.Equal(0, s.GetProperty("errors").GetInt32());
    }

    /// <summary>
    /// Each row pairs arguments with a fragment of the expected message. In the last row both
    /// options are valid alone, and only their combination is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--level", "9" }, "bad value for --level")]
    [InlineData(new[] { "--headless", "--start", "Hopscotch" }, "expected one of Game1")]
    [InlineData(new[] { "--headless", "--gallery", "nothing" }, "no gallery named \"nothing\"")]
    [InlineData(new[] { "--headless", "--autoplay", "--practice", "Hopscotch" }, "bad value for --practice: \"Hopscotch\" (expected one of Game1")]
    [InlineData(new[] { "--headless", "--practice", "Glass" }, "--practice needs --autoplay")]
    [InlineData(new[] { "--headless", "--autoplay", "--practice", "Glass", "--start", "Glass" }, "cannot be used together")]
    public void A_bad_request_prints_one_line_and_exits_2(string[] args, string expected)
    {
        using var run = new HarnessFixture();

        Assert.Equal(2, run.Run(args));

        // Assert.Single demands exactly one line and also returns it. Dropping empty entries keeps
        // the closing newline from counting as a second line.
        string line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        Assert.DoesNotContain("summary:", run.Out);
    }

    /// <summary>Paths the game cannot use; "{dir}" is the fixture's folder, "{file}" a regular file in it.</summary>
    [Theory]
    [InlineData("--headless --data-dir {file}", "is a file, not a folder")]
    [InlineData("--headless --data-dir {file}/data", "is a file, not a folder")]
    [InlineData("--headless --data-dir /dev/null", "is a file, not a folder")]
    [InlineData("--headless --data-dir /sys/quorlix-data", "cannot use --data-dir /sys/quorlix-data")]
    [InlineData("--headless --data-dir {dir}/{long}", "longer than the system allows")]
    [InlineData("--headless --audio-out {dir}", "it is a folder")]
    [InlineData("--headless --audio-out /proc/quorlix.wav", "cannot write the sound to --audio-out /proc/quorlix.wav")]
    [InlineData("--headless --audio-out /dev/full", "cannot write the sound to --audio-out /dev/full")]
    [InlineData("--headless --audio-out {file}/run.wav", "is a file, not a folder")]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--seconds soon", "bad value for --seconds")]
    [InlineData("--headless --start Hopscotch", "bad value for --start: \"Hopscotch\"")]
    [InlineData("--headless --autoplay --practice Hopscotch", "bad value for --practice: \"Hopscotch\"")]
    [InlineData("--headless --practice Glass", "--practice needs --autoplay")]
    public void A_path_or_option_the_game_cannot_use_is_one_line_and_exit_2_before_anything_else(string line, string expected)
    {
        using var run = new HarnessFixture();
        // A refused run can leave the fixture's folder absent, so the test makes it here: the
        // "{file}" rows need a real regular file inside a real folder.
        Directory.CreateDirectory(run.DataDir);
        string file = Path.Combine(run.DataDir, "a-file");
        File.WriteAllText(file, "");
        // Only named here, not created. If it exists at the end, the run got as far as making its
        // data folder before refusing.
        string untouched = Path.Combine(run.DataDir, "untouched");
        // Placeholders are filled before the split on spaces, so a path containing a space would
        // break into two arguments. "{long}" becomes one name of 300 letters, above the 255 bytes
        // that common Linux file systems allow for a single name.
        var args = line.Replace("{file}", file).Replace("{dir}", run.DataDir).Replace("{long}", new string('a', 300)).Split(' ');
        // Rows without a data folder of their own get the untouched one: "--bogus" runs as
        // "--bogus --data-dir <folder>/untouched". This gives the final assertion something to
        // watch.
        if (!line.Contains("--data-dir", StringComparison.Ordinal)) args = args.Concat(new[] { "--data-dir", untouched }).ToArray();
        var logged = new List<string>();
        // Log.Listener is static, so the previous listener is kept and put back in the finally;
        // otherwise a failed assertion would leave later tests logging into this list.
        var listener = Log.Listener;
        Log.Listener = (level, message) => logged.Add(message);
        // RunAsGiven is used because the arguments already name their data folder.
        try { Assert.Equal(2, run.RunAsGiven(args)); }
        finally { Log.Listener = listener; }

        string said = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, said);
        // Stack trace lines in .NET begin with "  at ", so this tells a worded refusal from a
        // dumped exception.
        Assert.DoesNotContain("  at ", run.Err);
        Assert.Empty(logged);
        Assert.False(Directory.Exists(untouched), "the data folder was created");
    }

    [Fact]
    public void A_window_run_with_no_display_says_how_to_run_headless_and_exits_2()
    {
        using var run = new HarnessFixture();
        // Environment variables belong to the whole process, so both values are read before they
        // are cleared and restored even when the assertion fails. Setting null removes a variable,
        // which also restores one that was absent to begin with.
        string? display = Environment.GetEnvironmentVariable("DISPLAY"), wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try { Assert.Equal(2, run.Run("--seconds", "1")); }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
        string said = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", said);
        Assert.Contains("--headless", said);
        // The display check has to come before the data folder is made, or a refused run would
        // leave an empty folder behind.
        Assert.False(Directory.Exists(run.DataDir), "the data folder was created");
    }

    [Fact]
    public void Starting_a_minigame_that_is_not_built_is_refused_in_one_line()
    {
        using var run = new HarnessFixture();
        // The name stays a known one, so the refusal must say "not built yet" and not "expected
        // one of", as it does for a name like Hopscotch.
        run.WithoutMinigame(Minigame.CraftRunner);

        Assert.Equal(2, run.Run("--headless", "--start", "CraftRunner"));
        Assert.Contains("not built yet", Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        // A second run on the same fixture. Assert.Single below passes only if Err holds this
        // run's output alone, without the first run's line.
        Assert.Equal(2, run.Run("--headless", "--autoplay", "--practice", "CraftRunner"));
        Assert.Contains("--practice CraftRunner: that minigame is not built yet", Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        using var run = new HarnessFixture();
        Assert.Equal(0, run.Run("--help"));
        Assert.StartsWith("usage:", run.Out);
        // Single throws unless exactly one line starts with the option text, so the note about
        // folders must sit on the same line as its option.
        foreach (string option in new[] { "--audio-out FILE", "--screenshot FILE" })
            Assert.Contains("missing folders are created", run.Out.Split('\n').Single(l => l.TrimStart().StartsWith(option, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_module_fails_the_run_with_a_message_and_still_summarises()
    {
        using var run = new HarnessFixture();
        // The callback runs inside Run, not when it is added; otherwise the exception would escape
        // into the test instead of becoming exit code 1.
        run.AddModule("broken", () => throw new InvalidOperationException("the module broke"));

        Assert.Equal(1, run.Run("--headless", "--seconds", "1"));

        Assert.Contains("quorlix: the run failed: InvalidOperationException: the module broke", run.Err);
        Assert.Contains("the module broke", run.Summary().GetProperty("failed").GetString());
    }

    [Fact]
    public void An_exception_inside_the_game_fails_the_run()
    {
        using var run = new HarnessFixture();
        run.AddModule("throws", () =>
        {
            // Making the test's scene the boot scene puts the throwing component in play from the
            // start, with no menu to pass through.
            GameRegistry.BootScene = "HarnessThrowingBoot";
            SceneManager.Register("HarnessThrowingBoot", () => new GameObject("bad").AddComponent<ThrowsInUpdate>());
        });

        Assert.Equal(1, run.Run("--headless", "--seconds", "1"));

        var s = run.Summary();
        Assert.Equal("HarnessThrowingBoot", s.GetProperty("scene").GetString());
        // Update throws on each call, so the count depends on how many frames ran; only a lower
        // bound is checked.
        Assert.True(s.GetProperty("exceptions").GetInt32() > 0);
        Assert.Contains("exception", s.GetProperty("failed").GetString());
    }

    [Fact]
    public void Until_day_end_stops_at_the_first_result_and_lists_it()
    {
        using var run = new HarnessFixture();
        run.AddModule("day", () =>
        {
            GameRegistry.BootScene = "HarnessDayBoot";
            GameRegistry.LobbyScene = "HarnessDayBoot";
            SceneManager.Register("HarnessDayBoot", () => new GameObject("day").AddComponent<EndsDaysEverySecond>());
        });

        // The 30 seconds are only an upper limit. The component reports a day every second, so a
        // single outcome shows that the run stopped at the first.
        Assert.Equal(0, run.Run("--headless", "--until", "day-end", "--seconds", "30"));

        var s = run.Summary();
        Assert.Equal("day-end", s.GetProperty("stop").GetString());
        var outcome = Assert.Single(s.GetProperty("outcomes").EnumerateArray());
        Assert.Equal("Game1", outcome.GetProperty("minigame").GetString());
        Assert.Equal("win", outcome.GetProperty("result").GetString());
        // The first report comes in the first frame at or after 1 s of game time; the range leaves
        // room for a few frames on either side.
        Assert.InRange(s.GetProperty("seconds").GetDouble(), 0.9, 1.2);
    }

    [Theory]
    [InlineData("0", true, "seconds")]     // day 1 is the red light, which exists: the run goes on
    [InlineData("1", true, "seconds")]     // day 2 is the candy cutting, which exists too
    [InlineData("2", true, "not-built")]   // day 3's minigame, left out of this run: the run stops at once
    [InlineData("0", false, "not-built")]  // without a lobby there are no days to follow
    public void A_season_run_stops_when_the_next_day_is_not_built(string level, bool lobby, string stop)
    {
        using var run = new HarnessFixture();
        // Glass is the minigame of day 3, so only the row with level 2 meets a missing day while a
        // lobby exists.
        run.WithoutMinigame(Minigame.Glass);
        run.AddModule("lobby", () =>
        {
            GameRegistry.BootScene = "HarnessBoot";
            // The scene is empty, so no day is ever played. A run that goes on therefore ends at
            // its 2 seconds, with level and season still as given.
            SceneManager.Register("HarnessBoot", () => { });
            // "HarnessNoLobby" is not registered by this module, which is how the last row gets a
            // run without a lobby.
            GameRegistry.LobbyScene = lobby ? "HarnessBoot" : "HarnessNoLobby";
        });

        Assert.Equal(0, run.Run("--headless", "--until", "season-end", "--level", level, "--season", "2", "--seconds", "2"));

        var s = run.Summary();
        Assert.Equal(stop, s.GetProperty("stop").GetString());
        Assert.Equal(int.Parse(level), s.GetProperty("level").GetInt32());
        Assert.Equal(2, s.GetProperty("season").GetInt32());
    }

    [Theory]
    [InlineData("--autoplay", "win")]
    [InlineData("--autoplay=lose", "lose")]
    public void The_autopilot_plays_the_red_light_to_the_asked_result(string autoplay, string result)
    {
        using var run = new HarnessFixture();

        // The day must end within 300 s of game time; a stuck autopilot would show up as a stop of
        // "seconds" instead of "day-end".
        Assert.Equal(0, run.Run("--headless", "--start", "Game1", autoplay, "--until", "day-end", "--seconds", "300"));

        var s = run.Summary();
        Assert.Equal("day-end", s.GetProperty("stop").GetString());
        Assert.Equal("Game1", s.GetProperty("scene").GetString());
        var outcome = Assert.Single(s.GetProperty("outcomes").EnumerateArray());
        Assert.Equal(("Game1", result), (outcome.GetProperty("minigame").GetString(), outcome.GetProperty("result").GetString()));
    }

    [Fact]
    public void Season_and_level_are_written_into_the_stored_record()
    {
        using var run = new HarnessFixture();
        Assert.Equal(0, run.Run("--headless", "--seconds", "0.5", "--season", "3", "--level", "4"));

        // Reads the record back from the run's folder, so this must happen before the fixture is
        // disposed. The level is stored as given, counted from 0 and not shifted to a day number.
        PlayerPrefs.Open(run.DataDir);
        var record = PlayerDataJson.TryParse(PlayerPrefs.GetString(DataManager.PLAYER_DATA));
        Assert.NotNull(record);
        Assert.Equal((3, 4), (record!.season, record.level));
    }

    [Fact]
    public void Audio_out_writes_a_wav_of_the_run()
    {
        using var run = new HarnessFixture();
        string wav = Path.Combine(run.DataDir, "run.wav");

        Assert.Equal(0, run.Run("--headless", "--seconds", "2", "--audio-out", wav));

        // The sound of every frame run, the launch app-open ad's (game time stands still under it) included.
        long bytes = new FileInfo(wav).Length;
        // Frames become seconds, then samples at 44100 a second, then bytes at 4 for each sample
        // step: 120 frames give 88200 samples and 352800 bytes. Dividing by 60.0 keeps part
        // seconds. The 44 taken off below is the usual WAV header, and 64 bytes of slack are 16
        // sample steps.
        long expected = (long)Math.Round(run.Summary().GetProperty("frames").GetInt32() / 60.0 * 44100) * 4;
        Assert.InRange(bytes - 44, expected - 64, expected + 64);
    }

    sealed class ThrowsInUpdate : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("update broke");
    }

    sealed class EndsDaysEverySecond : Behaviour
    {
        float next = 1f;
        protected override void Update()
        {
            if (Time.time < next) return;
            // Adding to the last mark, not to Time.time, keeps the marks at 1, 2, 3 s however late
            // a frame lands: a report at 1.01 s still sets the next for 2.
            next += 1f;
            RunEvents.DayEnded("Game1", "win");
        }
    }
}
