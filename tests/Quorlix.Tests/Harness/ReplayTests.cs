/*
 * Records headless runs to a temporary file, replays them in a second HarnessFixture and compares
 * the two summaries as single strings built by Same. The replay is given only the file, so start,
 * seed and input must all come from it. A readable file whose recorded checks no longer match
 * starts playing and fails with exit code 1, while one that cannot be read as a replay is refused
 * with exit code 2. The files lie in the system's temporary folder, outside the fixtures, and are
 * deleted in a finally.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorlix.Harness;

namespace Quorlix.Tests.Harness;

/// <summary>A run recorded with --record plays again with --replay to the same end; a changed or damaged file is caught.</summary>
public class ReplayTests
{
    /// <summary>
    /// Takes the cases from the registered minigames, so a newly added one is covered without an
    /// edit here. Names are passed as text because they go straight to --start.
    /// </summary>
    public static TheoryData<string> Minigames()
    {
        var data = new TheoryData<string>();
        foreach (var m in GameModules.Minigames) data.Add(m.Minigame.ToString());
        return data;
    }

    /// <summary>
    /// Joins the parts of a summary that a replay must reproduce. Outcomes are printed as raw JSON,
    /// so their order counts too; fields not listed here may differ unnoticed.
    /// </summary>
    static string Same(JsonElement s) =>
        $"{s.GetProperty("outcomes")} level={s.GetProperty("level")} season={s.GetProperty("season")} gold={s.GetProperty("gold")} frames={s.GetProperty("frames")} stop={s.GetProperty("stop")}";

    [Theory]
    [MemberData(nameof(Minigames))]
    public void A_recorded_autopilot_day_replays_to_the_same_summary(string minigame)
    {
        string file = Path.Combine(Path.GetTempPath(), $"quorlix-replay-{Guid.NewGuid():N}.json");
        try
        {
            string recorded;
            // The block disposes the recording fixture before the replaying one is made, so the
            // two runs do not overlap.
            using (var run = new HarnessFixture())
            {
                Assert.Equal(0, run.Run("--headless", "--start", minigame, "--autoplay", "--until", "day-end", "--seed", "3", "--record", file));
                recorded = Same(run.Summary());
            }
            using (var again = new HarnessFixture())
            {
                Assert.Equal(0, again.Run("--headless", "--replay", file));
                Assert.Equal(recorded, Same(again.Summary()));
            }
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Taps_by_hand_replay_and_an_edited_file_is_caught_at_the_second_it_differs()
    {
        string file = Path.Combine(Path.GetTempPath(), $"quorlix-replay-{Guid.NewGuid():N}.json");
        try
        {
            string recorded;
            using (var run = new HarnessFixture())
            {
                // The lobby, then taps where a player's finger would go: play, and a few touches in the red light.
                Assert.Equal(0, run.Run("--headless", "--seconds", "30", "--seed", "2", "--record", file,
                    "--tap", "13:540,1500", "--tap", "20:540,1200", "--tap", "22:540,1200"));
                recorded = Same(run.Summary());
            }
            using (var again = new HarnessFixture())
            {
                Assert.Equal(0, again.Run("--headless", "--replay", file));
                Assert.Equal(recorded, Same(again.Summary()));
            }

            var json = JsonNode.Parse(File.ReadAllText(file))!;
            // The message expected below ties entry 4, the fifth, to 5 s, which is frame 300 at 60
            // frames a second, and its element 1 to gold.
            var check = json["checks"]!.AsArray()[4]!.AsArray();
            check[1] = check[1]!.GetValue<int>() + 500;
            File.WriteAllText(file, json.ToJsonString());
            using var tampered = new HarnessFixture();
            // Exit code 1 and not 2: the edited file is still a valid replay, so the run begins
            // and fails only when it reaches the changed check.
            Assert.Equal(1, tampered.Run("--headless", "--replay", file));
            Assert.Contains("the replay diverged at 5 s (frame 300): gold", tampered.Err);
            Assert.Equal("diverged", tampered.Summary().GetProperty("stop").GetString());
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Each row is a label, the file's content and a fragment of the refusal. Empty content means
    /// that no file is made, and "&lt;dir&gt;" makes a folder instead. The rows with wrong types
    /// and bounds carry the right type and format, so they get past those checks. The nested arrays
    /// are balanced, so what makes them unreadable is their depth of 5000; System.Text.Json stops
    /// at 64 by default.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "missing", "", "no such file" },
        { "not JSON", "{ this is not json", "not readable JSON" },
        { "cut off", "{\"type\":\"quorlix-replay\",\"format\":1,\"seed\":1,\"frames\":", "not readable JSON" },
        { "another kind", "{\"type\":\"Quorlix.Other\",\"data\":{}}", "not a replay" },
        { "a list", "[1,2,3]", "not a replay" },
        { "a future format", "{\"type\":\"quorlix-replay\",\"format\":9,\"seed\":1}", "replay format 9" },
        { "wrong types", "{\"type\":\"quorlix-replay\",\"format\":1,\"seed\":\"one\",\"frames\":10,\"clock\":[],\"input\":[],\"checks\":[]}", "wrong kind" },
        { "out of bounds", "{\"type\":\"quorlix-replay\",\"format\":1,\"seed\":1,\"frames\":-5,\"clock\":[],\"input\":[],\"checks\":[]}", "out of bounds" },
        { "deeply nested", "{\"type\":\"quorlix-replay\",\"format\":1,\"seed\":1,\"frames\":1,\"clock\":" + new string('[', 5000) + new string(']', 5000) + "}", "not readable JSON" },
        { "a directory", "<dir>", "directory" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_replay_that_cannot_be_played_is_refused_in_one_line(string what, string content, string said)
    {
        string file = Path.Combine(Path.GetTempPath(), $"quorlix-bad-replay-{Guid.NewGuid():N}");
        try
        {
            if (content == "<dir>") Directory.CreateDirectory(file);
            else if (content.Length > 0) File.WriteAllText(file, content);
            using var run = new HarnessFixture();
            Assert.Equal(2, run.Run("--headless", "--replay", file));
            // Only lines starting with "quorlix:" are counted, so other text on standard error
            // does not fail the case.
            var line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("quorlix:"));
            Assert.Contains(said, line);
            Assert.True(what.Length > 0);
        }
        finally
        {
            // The folder has to go first, since File.Delete throws on a folder but does nothing
            // when the path no longer exists.
            if (Directory.Exists(file)) Directory.Delete(file);
            File.Delete(file);
        }
    }
}
