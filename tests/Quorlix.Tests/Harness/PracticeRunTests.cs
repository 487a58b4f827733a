using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Screens.Menu;
using Quorlix.Screens.Results;
using Quorlix.Services;

namespace Quorlix.Tests.Harness;

/// <summary>
/// Free play from the lobby, played by the autopilot through the panel (<c>--practice</c>): a practice match pays
/// nothing, moves no day or season, writes nothing of the player's progress, ends on one result screen with only
/// "Back to lobby", marks its analytics; and the real day after it is an ordinary one.
/// </summary>
public class PracticeRunTests
{
    /// <summary>
    /// Every minigame to win and to lose, where the autopilot gets there with seed 1 and no revive (practice offers
    /// none): the floor's careful pilot needs a revive now and then, so it is played to lose only.
    /// </summary>
    public static TheoryData<Minigame, bool> Cases()
    {
        var cases = new TheoryData<Minigame, bool>();
        foreach (var module in GameModules.Minigames)
        {
            if (module.Minigame != Minigame.SutDat_Reskin) cases.Add(module.Minigame, true);
            cases.Add(module.Minigame, false);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_practice_match_leaves_the_saved_files_as_they_were_and_the_next_real_day_pays(Minigame minigame, bool win)
    {
        using var run = new HarnessFixture();
        PreparedFolder.CopyTo(run.DataDir);
        var probe = new PracticeProbe();
        run.AddWatcher("practice probe", probe);
        FirebaseManager.EventSent += probe.OnEvent;
        try
        {
            Assert.Equal(0, run.Run("--headless", "--practice", minigame.ToString(), win ? "--autoplay" : "--autoplay=lose", "--seconds", "900", "--seed", "1"));
        }
        finally { FirebaseManager.EventSent -= probe.OnEvent; }

        var s = run.Summary();
        Assert.True(s.GetProperty("stop").GetString() == "quit", run.Out + run.Err);
        Assert.Equal(0, s.GetProperty("errors").GetInt32());
        var outcomes = s.GetProperty("outcomes").EnumerateArray().ToArray();
        Assert.Equal((minigame.ToString(), win ? "win" : "lose", true),
            (outcomes[0].GetProperty("minigame").GetString(), outcomes[0].GetProperty("result").GetString(), outcomes[0].GetProperty("practice").GetBoolean()));

        // The panel listed every minigame of the game, in the order of the modules.
        Assert.Equal(GameModules.Minigames.Select(m => m.Minigame), probe.Listed);
        // One result screen, the one of the outcome, with one button: back to the lobby. No revive, rating or season screen.
        var screen = Assert.Single(probe.PracticeScreens);
        Assert.Equal(win ? UIID.UICVictory : UIID.UICFail, screen.id);
        Assert.Equal(new[] { "Btn_backToLobby" }, screen.buttons);
        // Nothing of the record or of any other saved file changed, byte for byte.
        Assert.NotNull(probe.Before);
        Assert.NotNull(probe.After);
        Assert.Equal(probe.Before!.Keys.Order(), probe.After!.Keys.Order());
        foreach (var (file, bytes) in probe.Before) Assert.True(bytes.SequenceEqual(probe.After[file]), $"{file} changed in practice");
        Assert.Equal(probe.RecordBefore, probe.RecordAfter);
        // The match's analytics are marked, the next real day's are not.
        Assert.Equal(new[] { ("g_game_start", true), ("g_game_end", true), ("g_game_start", false), ("g_game_end", false) }, probe.MatchEvents);

        // The real day after it is an ordinary one: it is played, moves the day on a win and pays as usual.
        var real = outcomes[1];
        Assert.False(real.TryGetProperty("practice", out _));
        string result = real.GetProperty("result").GetString()!;
        var before = probe.RecordBefore!.Value;
        var expected = result == "win" ? (before.Level + 1, before.Gold + CanvasVictory.Reward) : (before.Level, before.Gold + CanvasFail.Reward);
        Assert.Equal((expected.Item1, before.Season, expected.Item2), (probe.RecordAfterRealDay!.Value.Level, probe.RecordAfterRealDay.Value.Season, probe.RecordAfterRealDay.Value.Gold));
    }

    [Fact]
    public void A_season_run_to_lose_goes_on_after_a_lost_practice_and_stops_after_the_lost_day()
    {
        using var run = new HarnessFixture();
        PreparedFolder.CopyTo(run.DataDir);

        Assert.Equal(0, run.Run("--headless", "--practice", "KeoCo", "--autoplay=lose", "--until", "season-end", "--seed", "1"));

        var s = run.Summary();
        Assert.Equal("lost", s.GetProperty("stop").GetString());
        var played = s.GetProperty("outcomes").EnumerateArray()
            .Select(o => (o.GetProperty("minigame").GetString()!, o.GetProperty("result").GetString()!, o.TryGetProperty("practice", out _))).ToArray();
        Assert.Equal(new[] { ("KeoCo", "lose", true), ("Game1", "lose", false) }, played);
        Assert.Equal(CanvasFail.Reward, s.GetProperty("gold").GetInt32());
    }

    /// <summary>A data folder in which one real day was played: past the first launch, the privacy answer and the first lobby's marks.</summary>
    static class PreparedFolder
    {
        static readonly Lazy<string> folder = new(Prepare);

        static string Prepare()
        {
            using var run = new HarnessFixture();
            Assert.Equal(0, run.Run("--headless", "--autoplay", "--until", "day-end", "--seed", "1"));
            string kept = Path.Combine(Path.GetTempPath(), "quorlix-practice-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(kept);
            foreach (var file in Directory.GetFiles(run.DataDir)) File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));
            return kept;
        }

        public static void CopyTo(string dataDir)
        {
            Directory.CreateDirectory(dataDir);
            foreach (var file in Directory.GetFiles(folder.Value)) File.Copy(file, Path.Combine(dataDir, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Watches a run every frame, after the autopilots: saves and reads the data folder in the lobby before the
    /// practice and again back in the lobby after it, notes the result screens the practice opened, the panel's
    /// tiles and the match events, and quits once the real day after the practice is back in the lobby.
    /// </summary>
    sealed class PracticeProbe : IAutopilot
    {
        /// <summary>What the service stand-ins write (logs of what was sent and scheduled), not the player's files.</summary>
        static readonly string[] ServiceOutputs = { "analytics.jsonl", "attribution.jsonl", "notifications.json", "user-properties.json" };
        static readonly UIID[] EndScreens = { UIID.UICVictory, UIID.UICFail, UIID.UICRevive, UIID.UICRate, UIID.UICWinAll };

        public Dictionary<string, byte[]>? Before, After;
        public RunRecord? RecordBefore, RecordAfter, RecordAfterRealDay;
        public readonly List<(UIID id, string[] buttons)> PracticeScreens = new();
        public List<Minigame> Listed = new();
        public readonly List<(string name, bool practice)> MatchEvents = new();
        readonly HashSet<UIID> open = new();

        public void OnEvent(string name, IReadOnlyList<KeyValuePair<string, object>> values)
        {
            if (name is "g_game_start" or "g_game_end") MatchEvents.Add((name, values.Any(v => v.Key == "practice" && Equals(v.Value, 1))));
        }

        public void Step(GameHost host)
        {
            var ui = UIManager.ins;
            if (!Live.Exists(ui) || !Live.Exists(GameManager.ins)) return;
            bool practice = GameManager.ins.isPractice;
            if (ui.IsOpenedUI(UIID.UICFreePlay)) Listed = ui.GetUI<CanvasFreePlay>(UIID.UICFreePlay)!.Shown.ToList();
            foreach (var id in EndScreens)
            {
                bool shown = ui.IsOpenedUI(id);
                if (shown && open.Add(id) && practice) PracticeScreens.Add((id, ActiveButtons(ui.GetUI(id))));
                if (!shown) open.Remove(id);
            }
            if (!InLobbyAtRest(ui) || practice) return;
            if (Before == null) (Before, RecordBefore) = (SavedFiles(twice: true), GameRegistry.ReadRecord());
            else if (After == null && RunEvents.Outcomes.Count == 1) (After, RecordAfter) = (SavedFiles(twice: false), GameRegistry.ReadRecord());
            else if (After != null && RunEvents.Outcomes.Count == 2)
            {
                RecordAfterRealDay = GameRegistry.ReadRecord();
                Application.Quit();
            }
        }

        static bool InLobbyAtRest(UIManager ui) =>
            SceneManager.ActiveSceneName == Constant.SCENE_HOME && ui.IsOpenedUI(UIID.UICMainMenu) && !ResultScreensAutopilot.DayPending();

        static string[] ActiveButtons(UICanvas screen) =>
            screen.gameObject.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).Select(b => b.gameObject.name).ToArray();

        /// <summary>
        /// Writes the record as the game does at a save moment (twice before the practice, so the backup copy holds
        /// the same text as the store) and reads every file of the data folder but the services' outputs.
        /// </summary>
        static Dictionary<string, byte[]> SavedFiles(bool twice)
        {
            DataManager.ins.SaveData();
            if (twice) DataManager.ins.SaveData();
            return Directory.GetFiles(Application.persistentDataPath)
                .Where(f => !ServiceOutputs.Contains(Path.GetFileName(f)))
                .ToDictionary(f => Path.GetFileName(f), f => File.ReadAllBytes(f));
        }
    }
}
