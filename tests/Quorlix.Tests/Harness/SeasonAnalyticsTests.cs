using System.Text.Json;
using Quorlix.Engine;

namespace Quorlix.Tests.Harness;

/// <summary>What a first season leaves in analytics.jsonl, in the order the screens and matches report it.</summary>
public class SeasonAnalyticsTests
{
    /// <summary>Interstitial display and revenue callbacks: they come from the ad network, checked apart from the game's own reports.</summary>
    static readonly HashSet<string> AdNetworkEvents = new() { "ads_inter_load", "ads_inter_show", "ads_inter_video_mode", "ad_impression", "ad_impression_kuv" };

    const string HomeReward = "earn_virtual_currency virtual_currency_name=\"money\" value=200 change_reason=\"reward_win\"";
    const string Interstitial = "ads_inter_click placement=\"placement\"";

    /// <summary>
    /// The game's own reports of the first days, in order (the later days may follow); an entry starting with '?' may be
    /// missing (an interstitial the pacing may hold back).
    /// </summary>
    public static TheoryData<string, string[]> Seasons => new()
    {
        {
            "--autoplay", new[]
            {
                "checkpoint_start_loading",
                "checkpoint_end_loading duration>0",
                "g_game_start minigames=\"Game1\" seasson=\"1\" skin_ID=\"0\"",
                "checkpoint_start_Green_01",
                // The victory screen opens (after the first victory's rating popup): its offer, then the end of the match.
                "ads_reward_offer button=\"rw_bonus_win\" scene=\"scene_victory\"",
                "checkpoint_end_Green_01",
                "g_game_end minigames=\"Game1\" seasson=\"1\" status=\"win\" duration>0 skin_ID=\"0\"",
                // Home: the interstitial is asked for before the reward is paid; the gaps are open this early.
                Interstitial,
                HomeReward,
                // Candy cutting reports no start checkpoint of its own.
                "g_game_start minigames=\"TachKeo\" seasson=\"1\" skin_ID=\"0\"",
                "ads_reward_offer button=\"rw_bonus_win\" scene=\"scene_victory\"",
                "checkpoint_end_TachKeo_01",
                "g_game_end minigames=\"TachKeo\" seasson=\"1\" status=\"win\" duration>0 skin_ID=\"0\"",
                // The second home press may come within the gap after the first interstitial closed.
                "?" + Interstitial,
                HomeReward,
                // The glass bridge reports its start checkpoint when its match really begins.
                "g_game_start minigames=\"Glass\" seasson=\"1\" skin_ID=\"0\"",
                "checkpoint_start_CauKinh_01",
                // The offer shows only with a rewarded video loaded, which the stand-in network does in wall time.
                "?ads_reward_offer button=\"rw_bonus_win\" scene=\"scene_victory\"",
                "checkpoint_end_CauKinh_01",
                "g_game_end minigames=\"Glass\" seasson=\"1\" status=\"win\" duration>0 skin_ID=\"0\"",
                "?" + Interstitial,
                HomeReward,
            }
        },
        {
            "--autoplay=lose", new[]
            {
                "checkpoint_start_loading",
                "checkpoint_end_loading duration>0",
                "g_game_start minigames=\"Game1\" seasson=\"1\" skin_ID=\"0\"",
                "checkpoint_start_Green_01",
                "ads_reward_offer button=\"rw_revive\" scene=\"scene_revive\"",
                // Turned down: the failure screen pays at once, offers the skip (day 1 is not the last), then reports the end.
                "earn_virtual_currency virtual_currency_name=\"money\" value=15 change_reason=\"reward_fail\"",
                "ads_reward_offer button=\"rw_skip_day\" scene=\"scene_fail\"",
                "checkpoint_end_Green_01",
                "g_game_end minigames=\"Game1\" seasson=\"1\" status=\"lose\" duration>0 skin_ID=\"0\"",
                // The home press comes within 15 s of the start's gap unless the remote configuration (which sets no gap)
                // has landed by then; it is fetched on a service thread in wall time, which this short run can outrun.
                "?" + Interstitial,
            }
        },
    };

    [Theory]
    [MemberData(nameof(Seasons))]
    public void A_first_season_reports_boot_matches_result_screens_money_and_interstitials_in_order(string autoplay, string[] expected)
    {
        using var run = new HarnessFixture();
        Assert.Equal(0, run.Run("--headless", autoplay, "--until", "season-end", "--seed", "1"));
        var events = File.ReadAllLines(Path.Combine(run.DataDir, AnalyticsService.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

        // The game's own reports, with the parameters that say what happened (text values quoted, numbers bare).
        var reports = events.Where(e => !AdNetworkEvents.Contains(Name(e))).Select(Render).ToArray();
        if (!MatchesWithOptional(reports, expected)) Assert.Equal(expected.Where(e => !e.StartsWith('?')).ToArray(), reports.Take(expected.Length).ToArray());

        // Every interstitial asked for was loaded first, then displayed once and paid once, in the network's order.
        var names = events.Select(Name).ToList();
        var clicks = Enumerable.Range(0, names.Count).Where(i => names[i] == "ads_inter_click").ToList();
        foreach (int click in clicks)
        {
            Assert.Contains("ads_inter_load", names.Take(click));
            int next = clicks.FirstOrDefault(c => c > click, names.Count);
            var shown = Enumerable.Range(click, next - click).Where(i => AdNetworkEvents.Contains(names[i]) && names[i] != "ads_inter_load").ToList();
            Assert.Equal(new[] { "ads_inter_show", "ads_inter_video_mode", "ad_impression", "ad_impression_kuv" }, shown.Select(i => names[i]));
            Assert.All(shown.Skip(2), i => Assert.Equal("interstitial", events[i].GetProperty("params").GetProperty("ad_format").GetString()));
        }
        Assert.Equal(clicks.Count, names.Count(n => n == "ads_inter_show"));
    }

    static string Name(JsonElement e) => e.GetProperty("event").GetString()!;

    static string Render(JsonElement e)
    {
        var parts = new List<string> { Name(e) };
        foreach (var p in e.GetProperty("params").EnumerateObject())
            parts.Add(p.Name == "duration" ? (p.Value.ValueKind == JsonValueKind.Number && p.Value.GetDouble() > 0 ? "duration>0" : $"duration={p.Value.GetRawText()}")
                : $"{p.Name}={p.Value.GetRawText()}");
        return string.Join(" ", parts);
    }

    /// <summary>Whether <paramref name="reports"/> is <paramref name="expected"/> with each '?' entry present or left out.</summary>
    static bool MatchesWithOptional(IReadOnlyList<string> reports, IReadOnlyList<string> expected, int r = 0, int e = 0)
    {
        if (e == expected.Count) return true;
        bool optional = expected[e].StartsWith('?');
        string want = expected[e].TrimStart('?');
        if (r < reports.Count && reports[r] == want && MatchesWithOptional(reports, expected, r + 1, e + 1)) return true;
        return optional && MatchesWithOptional(reports, expected, r, e + 1);
    }
}
