/*
 * Tests the sizing rule in GlassGameHandle and the UserData file it draws on. UserData.Instance
 * reads the file on first use and keeps the result, so a test must write its file before touching
 * Instance, or call Forget to force another read. Bad input is met at two levels: a file that
 * cannot be read is set aside, while readable numbers out of range are clamped.
 */
using System.Text;
using Quorlix.Engine;
using Quorlix.Minigames.Glass;

namespace Quorlix.Tests.Glass;

/// <summary>The match size per season, the saved record's round trip, and damaged or hostile files.</summary>
public class LevelAndRecordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each one works in a folder
    /// of its own.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "quorlix-glass-rec-" + Guid.NewGuid().ToString("N"));

    public LevelAndRecordTests()
    {
        // Clears static state from earlier tests first; the data path is set after it so that the
        // reset cannot undo it.
        StaticState.ResetAll();
        Directory.CreateDirectory(dir);
        Application.persistentDataPath = dir;
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        // The folder is only scratch space, so a failure to delete it must not fail the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string FilePath => Path.Combine(dir, GlassGameSetting.keyFile);

    /// <summary>
    /// By default a match has 3 rows plus one per season and 2 bots plus two per season, both
    /// capped at 7. Season 3 gives 6 rows, and 2 + 6 = 8 bots cut to 7. Negative seasons count as
    /// 0, and the largest integer must not overflow into a small or negative size.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 2)]
    [InlineData(0, 3, 2)]
    [InlineData(1, 4, 4)]
    [InlineData(2, 5, 6)]
    [InlineData(3, 6, 7)]
    [InlineData(4, 7, 7)]
    [InlineData(1000, 7, 7)]
    [InlineData(int.MaxValue, 7, 7)]
    public void Rows_and_bots_follow_the_season_up_to_the_caps(int season, int rows, int bots)
    {
        var size = GlassGameHandle.SetupLevelData(new UserData(), season);
        Assert.Equal(rows, size.numOfGround);
        Assert.Equal(bots, size.numOfBot);
    }

    [Fact]
    public void Season_zero_keeps_the_level_counter_and_a_later_season_sets_it()
    {
        var data = new UserData { currentLevel = 9 };
        GlassGameHandle.SetupLevelData(data, 0);
        Assert.Equal(9, data.currentLevel);
        // A season above zero replaces the counter with the season plus one, here 5 + 1 = 6,
        // whatever it held before.
        GlassGameHandle.SetupLevelData(data, 5);
        Assert.Equal(6, data.currentLevel);
    }

    /// <summary>
    /// First case: 3 + 2 × 5 = 13 rows are cut to 10, and 2 + 2 × 5 = 12 bots to 7. Zero or
    /// negative settings still leave one row, since a bridge needs one, but no bots. Huge settings
    /// end at MaxRows and MaxBots.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 2, 7, 5, 10, 7)]
    [InlineData(0, 0, 0, 0, 5, 1, 0)]
    [InlineData(-3, -10, -3, -1, 5, 1, 0)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, 9, UserData.MaxRows, UserData.MaxBots)]
    public void Record_values_change_the_size_but_hostile_ones_are_clamped(int perRow, int maxRows, int perBot, int maxBots, int season, int rows, int bots)
    {
        var data = new UserData { countGroundPerLevel = perRow, countMaxGround = maxRows, countBotPerLevel = perBot, countMaxBot = maxBots };
        var size = GlassGameHandle.SetupLevelData(data, season);
        Assert.Equal(rows, size.numOfGround);
        Assert.Equal(bots, size.numOfBot);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_and_writes_them_as_self_describing_json()
    {
        // The first use of Instance both returns the defaults and writes them to disk, which is
        // why the file can be read straight after.
        var data = UserData.Instance;
        Assert.Equal(7, data.countMaxGround);
        Assert.True(data.isControl1);
        string text = File.ReadAllText(FilePath);
        Assert.Contains("\"type\"", text);
        Assert.Contains("Quorlix.Minigames.Glass.UserData", text);
        Assert.Contains("\"countMaxGround\"", text);
    }

    [Fact]
    public void The_record_survives_a_round_trip()
    {
        var data = UserData.Instance;
        data.isControl1 = false;
        data.currentLevel = 42;
        data.countMaxBot = 3;
        data.Save();
        // Without Forget the next line would return the object in memory and prove nothing about
        // the file; NotSame confirms the second read.
        UserData.Forget();
        var back = UserData.Instance;
        Assert.NotSame(data, back);
        Assert.False(back.isControl1);
        Assert.Equal(42, back.currentLevel);
        Assert.Equal(3, back.countMaxBot);
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, plain text, a type name other than the record's
    /// own, a word where a number belongs, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"Quorlix.Minigames.Glass.UserData\",\"data\":{\"countMax")]
    [InlineData("not json at all")]
    [InlineData("{\"type\":\"System.Diagnostics.Process\",\"data\":{}}")]
    [InlineData("{\"type\":\"Quorlix.Minigames.Glass.UserData\",\"data\":{\"countMaxGround\":\"many\"}}")]
    [InlineData("{\"type\":\"Quorlix.Minigames.Glass.UserData\",\"data\":{\"countMaxGround\":99999999999999}}")]
    public void A_damaged_or_foreign_file_is_kept_aside_and_the_defaults_are_used(string contents)
    {
        File.WriteAllText(FilePath, contents, Encoding.UTF8);
        var data = UserData.Instance;
        Assert.Equal(7, data.countMaxGround);
        // Exactly one copy of the bad file is kept under a new name, while the normal path already
        // holds fresh defaults again.
        Assert.Single(Directory.GetFiles(dir, GlassGameSetting.keyFile + ".damaged-*"));
        Assert.Contains("countMaxGround", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_damaged_file_falls_back_to_the_previous_good_copy()
    {
        var data = UserData.Instance;
        data.currentLevel = 12;
        data.Save();
        // The second save makes 13 the current file and leaves 12 as the previous copy. Once the
        // current file is torn, 12 is the newest value that can still be read.
        data.currentLevel = 13;
        data.Save();
        File.WriteAllText(FilePath, "{ torn");
        UserData.Forget();
        Assert.Equal(12, UserData.Instance.currentLevel);
    }

    [Fact]
    public void Hostile_numbers_in_the_file_are_clamped_on_reading()
    {
        // Two billion still fits in an int, whose limit is 2,147,483,647. The file is therefore
        // read as valid and its values reach the clamp, where a larger number would have it set
        // aside as damaged.
        File.WriteAllText(FilePath, "{\"type\":\"Quorlix.Minigames.Glass.UserData\",\"data\":{\"countGroundPerLevel\":2000000000,\"countMaxGround\":2000000000,"
            + "\"countBotPerLevel\":-7,\"countMaxBot\":100000,\"currentLevel\":-4}}");
        var data = UserData.Instance;
        Assert.Equal(UserData.MaxRows, data.countMaxGround);
        Assert.Equal(UserData.MaxPerSeason, data.countGroundPerLevel);
        Assert.Equal(0, data.countBotPerLevel);
        Assert.Equal(UserData.MaxBots, data.countMaxBot);
        Assert.Equal(0, data.currentLevel);
        Assert.Equal(UserData.MaxRows, GlassGameHandle.SetupLevelData(data, 8).numOfGround);
    }

    [Fact]
    public void A_hostile_record_still_builds_a_playable_bridge()
    {
        File.WriteAllText(FilePath, "{\"type\":\"Quorlix.Minigames.Glass.UserData\",\"data\":{\"countGroundPerLevel\":0,\"countMaxGround\":0,\"countMaxBot\":-1}}");
        // keepData makes the fixture skip its opening reset and leave the folder alone, and
        // dataDir points it at the record just written. Deleting the folder stays with this class.
        using var f = new GlassFixture(season: 6, keepData: true, dataDir: dir);
        // A maximum of 0 rows becomes one and a maximum of -1 bots becomes none, so there is still
        // a bridge to cross and a goal behind it.
        Assert.Single(f.m.bridge.rows);
        Assert.Empty(f.m.bots);
        Assert.NotNull(f.m.bridge.goal);
    }
}
