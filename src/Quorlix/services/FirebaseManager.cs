using System.Collections;
using System.Globalization;
using Quorlix.Engine;

namespace Quorlix;

/// <summary>
/// The gateway to analytics: one operation per event, user properties and the remote-configuration flags.
/// For now every event is written to the debug log, to analytics.jsonl in the data folder and to
/// <see cref="EventSent"/>; a development run (--dev) sends nothing, while the events' effects on the game still happen.
/// </summary>
public sealed class FirebaseManager : Behaviour
{
    public static FirebaseManager Ins = null!;

    public bool fireBaseReady = true;
    public bool firebaseIniting;
    public bool is_remote_config_done;
    public bool is_remote_config_success;

    /// <summary>The user properties last reported, by name.</summary>
    public readonly Dictionary<string, int> userProperties = new();
    /// <summary>How many user-property refreshes have completed.</summary>
    public int userPropertyRefreshes;

    /// <summary>Every event sent, with its parameters in order (observers: tests, the run summary).</summary>
    public static event Action<string, IReadOnlyList<KeyValuePair<string, object>>>? EventSent;

    protected override void Awake()
    {
        if (Live.Exists(Ins) && Ins != this) { Destroy(gameObject); return; }
        Ins = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // No remote configuration service is attached: the fetch is over before it began.
        is_remote_config_done = true;
        Check_startLoading();
    }

    public void OnSetUserProperty() => StartCoroutine(ie_OnSetUserProperty());

    public IEnumerator ie_OnSetUserProperty()
    {
        yield return new WaitUntil(() => fireBaseReady);
        var dm = DataManager.ins;
        if (!dm || !dm.isLoaded) yield break;
        var d = dm.playerData;
        SetUserProperty("days_played", AdsManager.Ins ? AdsManager.Ins.daysPlayed : 0);
        SetUserProperty("rw_watched", d.rw_watched);
        SetUserProperty("inter_watched", d.inter_watched);
        SetUserProperty("level_played_1stday", d.level_played_1stday);
        SetUserProperty("highest_level_played", d.season + 1);
        userPropertyRefreshes++;
    }

    void SetUserProperty(string key, int value)
    {
        userProperties[key] = value;
        if (!Harness.RunOptions.Current.Dev) AnalyticsService.SetUserProperty(key, value.ToString(CultureInfo.InvariantCulture));
        Log.Info($"analytics user property {key}={value.ToString(CultureInfo.InvariantCulture)}");
    }

    public static void earn_virtual_currency(int amount, string change_reason) =>
        Send("earn_virtual_currency", P("virtual_currency_name", "money"), P("value", amount), P("change_reason", change_reason));

    public static void spend_virtual_currency(int amount, string change_reason, string change_scene) =>
        Send("spend_virtual_currency", P("virtual_currency_name", "money"), P("value", amount),
            P("change_reason", change_reason), P("change_scene", change_scene));

    /// <summary>A match began: stamps its start time and counts install-day matches, then reports it.</summary>
    public static void g_game_start()
    {
        var gm = GameManager.ins;
        if (gm) gm.timeStartMinigame = Time.time;
        var dm = DataManager.ins;
        bool installDay = !AdsManager.Ins || AdsManager.Ins.daysPlayed == 0;
        if (dm && dm.isLoaded && installDay) dm.playerData.level_played_1stday++;
        Send("g_game_start", P("minigames", gm ? gm.currentMinigame.ToString() : ""), P("seasson", Season() + 1), P("skin_ID", SkinId()));
    }

    public static void g_game_end(string status)
    {
        var gm = GameManager.ins;
        double duration = gm ? Time.time - gm.timeStartMinigame : 0;
        Send("g_game_end", P("minigames", gm ? gm.currentMinigame.ToString() : ""), P("seasson", Season() + 1),
            P("status", status), P("duration", duration), P("skin_ID", SkinId()));
    }

    /// <summary>Once per installation: the first time loading starts.</summary>
    public static void Check_startLoading() => Once("checkpoint_start_loading");

    /// <summary>Once per installation: the first time the lobby starts, with the seconds since launch.</summary>
    public static void Check_EndLoading()
    {
        if (PlayerPrefs.GetInt("checkpoint_end_loading") == 1) return;
        PlayerPrefs.SetInt("checkpoint_end_loading", 1);
        Send("checkpoint_end_loading", P("duration", (double)Time.realtimeSinceStartup));
    }

    /// <summary>Once per installation and minigame and season: the first start.</summary>
    public static void Check_startGame(Minigame minigame, int season) => Once(CheckpointName("checkpoint_start_", minigame, season));

    /// <summary>Once per installation and minigame and season: the first end.</summary>
    public static void Check_EndGame(Minigame minigame, int season) => Once(CheckpointName("checkpoint_end_", minigame, season));

    /// <summary>"checkpoint_end_CauKinh_02" for the glass bridge of the second season.</summary>
    public static string CheckpointName(string head, Minigame minigame, int season)
    {
        string prefix = minigame switch
        {
            Minigame.Game1 => "Green_",
            Minigame.GameMove => "Move_",
            Minigame.CraftRunner => "Runner_",
            Minigame.KeoCo => "KeoCo_",
            Minigame.TachKeo => "TachKeo_",
            Minigame.Glass => "CauKinh_",
            _ => "",
        };
        return head + prefix + (season + 1).ToString("00", CultureInfo.InvariantCulture);
    }

    static void Once(string name)
    {
        if (PlayerPrefs.GetInt(name) == 1) return;
        PlayerPrefs.SetInt(name, 1);
        Send(name);
    }

    public static void ads_reward_offer(string button, string scene) => Send("ads_reward_offer", P("button", button), P("scene", scene));

    static int Season() => DataManager.ins && DataManager.ins.isLoaded ? DataManager.ins.playerData.season : 0;
    static int SkinId() => DataManager.ins && DataManager.ins.isLoaded ? DataManager.ins.playerData.idSkin : 0;

    static KeyValuePair<string, object> P(string key, object value) => new(key, value);

    static void Send(string name, params KeyValuePair<string, object>[] parameters)
    {
        if (Harness.RunOptions.Current.Dev) return;
        AnalyticsService.LogEvent(name, parameters);
        Log.Info("analytics " + name + " " + string.Join(" ", parameters.Select(p => $"{p.Key}={Convert.ToString(p.Value, CultureInfo.InvariantCulture)}")));
        EventSent?.Invoke(name, parameters);
    }
}
