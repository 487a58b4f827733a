/*
 * Checks the command-line parser from both sides: lines it must accept, with the value each one
 * sets, and lines it must refuse, with the message each one gives. Rows are written as one string
 * and split on spaces, so no value in them can contain a space. Accepted lines go through Good,
 * which fails with the parser's own message; refused lines are parsed directly, because there the
 * message is what is tested.
 */
using Quorlix.Harness;

namespace Quorlix.Tests.Harness;

public class OptionParserTests
{
    /// <summary>
    /// Empty pieces are dropped, so "" becomes no arguments at all and its rows read the defaults,
    /// such as 540 by 960 with SizeGiven false.
    /// </summary>
    static RunOptions Good(string line)
    {
        var parsed = OptionParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(parsed.Error == null, parsed.Error);
        return parsed.Options!;
    }

    /// <summary>
    /// Each row holds a line, a reader that picks what to compare, and the expected value. Readers
    /// return a tuple or joined text where several values, or the order of repeated options, must
    /// be checked at once.
    /// </summary>
    public static TheoryData<string, Func<RunOptions, object?>, object?> GoodLines => new()
    {
        { "", o => o.Headless, false },
        { "--headless", o => o.Headless, true },
        { "--autoplay", o => o.Autoplay, AutoplayGoal.Win },
        { "--autoplay=win", o => o.Autoplay, AutoplayGoal.Win },
        { "--autoplay=lose", o => o.Autoplay, AutoplayGoal.Lose },
        { "--start Game1", o => o.Start, "Game1" },
        { "--start=SutDat_Reskin", o => o.Start, "SutDat_Reskin" },
        { "--season 12", o => o.Season, 12 },
        { "--level 4", o => o.Level, 4 },
        { "--level=0", o => o.Level, 0 },
        { "--seconds 2.5", o => o.Seconds, 2.5f },
        { "--seconds 259200", o => o.Seconds, 259_200f },
        { "--until day-end", o => o.Until, StopEvent.DayEnd },
        { "--until season-end", o => o.Until, StopEvent.SeasonEnd },
        { "--seed -7", o => o.Seed, -7 },
        { "--data-dir /tmp/q", o => o.DataDir, "/tmp/q" },
        { "--screenshot out.png", o => o.Screenshot, "out.png" },
        { "--screenshot-at 1:a.png --screenshot-at 2.5:b/c.png", o => string.Join(",", o.ScreenshotsAt), "ScheduledScreenshot { Seconds = 1, File = a.png },ScheduledScreenshot { Seconds = 2.5, File = b/c.png }" },
        { "--tap 12.5:540,1500 --tap=0:0,1920 --tap 3:1080,0.5", o => string.Join(" ", o.Taps.Select(t => $"{t.Seconds}:{t.X},{t.Y}")), "12.5:540,1500 0:0,1920 3:1080,0.5" },
        { "", o => o.Taps.Count, 0 },
        { "--size 1080x1920", o => (o.Width, o.Height, o.SizeGiven), (1080, 1920, true) },
        { "", o => (o.Width, o.Height, o.SizeGiven), (540, 960, false) },
        { "--fullscreen --uncapped --dev", o => (o.Fullscreen, o.Uncapped, o.Dev), (true, true, true) },
        { "--audio-out run.wav", o => o.AudioOut, "run.wav" },
        { "--gallery skins", o => o.GalleryScene, "GallerySkins" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_options_set_their_value(string line, Func<RunOptions, object?> read, object? expected)
    {
        Assert.Equal(expected, read(Good(line)));
    }

    /// <summary>
    /// Some rows sit just outside a limit accepted above: 259201 seconds against 259200, a tap at
    /// 1081 against 1080 or 1921 against 1920. A following option is not taken as a value, so
    /// "--start --headless" still needs one, yet "-3" after --seconds is read as a value and judged
    /// bad. The value of --autoplay counts only after "=", which leaves "lose" after a space as a
    /// stray argument. A second --seed is refused, while --tap and --screenshot-at may repeat.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("headless", "unexpected argument")]
    [InlineData("--headless=yes", "takes no value")]
    [InlineData("--autoplay=draw", "bad value for --autoplay")]
    [InlineData("--autoplay lose", "unexpected argument \"lose\"")]
    [InlineData("--start", "--start needs a value")]
    [InlineData("--start --headless", "--start needs a value")]
    [InlineData("--start ../x", "bad value for --start")]
    [InlineData("--season -1", "bad value for --season")]
    [InlineData("--season many", "bad value for --season")]
    [InlineData("--level 5", "bad value for --level")]
    [InlineData("--seconds 0", "bad value for --seconds")]
    [InlineData("--seconds -3", "bad value for --seconds")]
    [InlineData("--seconds NaN", "bad value for --seconds")]
    [InlineData("--seconds 1e40", "bad value for --seconds")]
    [InlineData("--seconds 259201", "at most 259200, the longest run")]
    [InlineData("--seconds 524289", "bad value for --seconds")]
    [InlineData("--until lunch", "bad value for --until")]
    [InlineData("--seed 1.5", "bad value for --seed")]
    [InlineData("--seed 99999999999", "bad value for --seed")]
    [InlineData("--screenshot-at shot.png", "bad value for --screenshot-at")]
    [InlineData("--screenshot-at 2:", "bad value for --screenshot-at")]
    [InlineData("--screenshot-at x:a.png", "bad value for --screenshot-at")]
    [InlineData("--tap 540,1500", "bad value for --tap")]
    [InlineData("--tap 2:540", "bad value for --tap")]
    [InlineData("--tap 2:540,1500,3", "bad value for --tap")]
    [InlineData("--tap -1:540,1500", "bad value for --tap")]
    [InlineData("--tap 2:-5,1500", "bad value for --tap")]
    [InlineData("--tap 2:1081,1500", "bad value for --tap")]
    [InlineData("--tap 2:540,1921", "bad value for --tap")]
    [InlineData("--tap 2:NaN,1500", "bad value for --tap")]
    [InlineData("--tap x:540,1500", "bad value for --tap")]
    [InlineData("--tap", "--tap needs a value")]
    [InlineData("--size 540", "bad value for --size")]
    [InlineData("--size 10x10", "bad value for --size")]
    [InlineData("--size 540x960x2", "bad value for --size")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    public void Bad_options_give_one_clear_line(string line, string expected)
    {
        var parsed = OptionParser.Parse(line.Split(' '));
        // A refused line yields no options at all, even if part of it was valid, like the first of
        // two --seed options.
        Assert.Null(parsed.Options);
        Assert.NotNull(parsed.Error);
        Assert.StartsWith("quorlix: ", parsed.Error);
        Assert.Contains(expected, parsed.Error);
        Assert.DoesNotContain('\n', parsed.Error);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.True(OptionParser.Parse(new[] { "--level", "2", "--help" }).Help);
        // Walks the parser's own list of names, so an option added there but not to the usage text
        // fails here.
        foreach (var name in OptionParser.OptionNames) Assert.Contains(name, Usage.Text);
    }
}
