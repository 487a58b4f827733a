using System.Text.Json.Nodes;
using Quorlix.Engine;
using Quorlix.Harness;

namespace Quorlix.Tests.Core;

public class AnalyticsStandInTests
{
    [Theory]
    [InlineData("checkpoint_end_", Minigame.Glass, 1, "checkpoint_end_CauKinh_02")]
    [InlineData("checkpoint_start_", Minigame.Game1, 9, "checkpoint_start_Green_10")]
    [InlineData("checkpoint_end_", Minigame.SutDat_Reskin, 0, "checkpoint_end_01")]
    public void Checkpoint_names_carry_the_minigame_and_a_two_digit_season(string head, Minigame m, int season, string name)
    {
        Assert.Equal(name, FirebaseManager.CheckpointName(head, m, season));
    }

    [Fact]
    public void Checkpoints_are_sent_once_per_installation_and_every_event_lands_in_the_analytics_file()
    {
        using var shell = new ShellFixture(onDisk: true);
        shell.BootLoaded();
        FirebaseManager.Check_EndGame(Minigame.KeoCo, 0);
        FirebaseManager.Check_EndGame(Minigame.KeoCo, 0);
        shell.Relaunch();
        FirebaseManager.Check_EndGame(Minigame.KeoCo, 0);

        Assert.Single(shell.Events, e => e.name == "checkpoint_start_loading");
        Assert.Single(shell.Events, e => e.name == "checkpoint_end_KeoCo_01");
        var lines = File.ReadAllLines(Path.Combine(shell.DataFolder, "analytics.jsonl"))
            .Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Equal(shell.Events.Count, lines.Count);
        Assert.Contains(lines, l => (string)l["event"]! == "checkpoint_end_KeoCo_01");
    }

    [Fact]
    public void A_development_run_sends_nothing_but_a_match_start_still_counts()
    {
        using var shell = new ShellFixture();
        var saved = RunOptions.Current;
        RunOptions.Current = new RunOptions { Dev = true };
        try
        {
            var d = shell.BootLoaded();
            FirebaseManager.g_game_start();
            GameManager.ins.ChangeMoney(15, "reward_fail", "scene_fail");
            Assert.Empty(shell.Events);
            Assert.Equal(1, d.level_played_1stday);
            Assert.Equal(15, d.gold);
            Assert.False(File.Exists(Path.Combine(shell.DataFolder, "analytics.jsonl")));
        }
        finally { RunOptions.Current = saved; }
    }
}
