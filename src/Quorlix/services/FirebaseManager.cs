using System.Collections;
using System.Globalization;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// The gateway to analytics and remote configuration: starts both at launch, copies the fetched values into the ad
/// facade and the game manager, sets the user properties, and offers one operation per event. The dependency check
/// and the fetch run on worker threads, whose handlers only hand over their answer; this object takes each answer in
/// on the main thread at a frame the game's clock sets (<see cref="WorkerWait"/>), so a busy machine moves nothing
/// and a recorded run replays the same. Development runs (--dev) send nothing, while the events' effects on the game
/// still happen.
/// </summary>
public sealed class FirebaseManager : SingletonScenelet<FirebaseManager>
{
    public static FirebaseManager Ins => instance!;

    /// <summary>
    /// Written by the dependency check's callback before firebaseIniting is cleared; user-property
    /// refreshes wait for it.
    /// </summary>
    public bool fireBaseReady;
    /// <summary>
    /// Starts true so that ServiceFailed stays false until the check has an outcome; events raised
    /// before then are still passed to the analytics service.
    /// </summary>
    public bool firebaseIniting = true;
    /// <summary>
    /// Set once a fetch has ended, whether it succeeded or failed; is_remote_config_success tells
    /// whether the values were also copied.
    /// </summary>
    public bool is_remote_config_done;
    public bool is_remote_config_success;

    /// <summary>The user properties last reported, by name.</summary>
    public readonly Dictionary<string, int> userProperties = new();
    /// <summary>How many user-property refreshes have completed.</summary>
    public int userPropertyRefreshes;

    /// <summary>Every event sent, with its parameters in order (observers: tests, the run summary).</summary>
    public static event Action<string, IReadOnlyList<KeyValuePair<string, object>>>? EventSent;

    FetchDone? pendingFetch;
    WorkerWait? dependencyCheck, remoteFetch;
    AnalyticsDependencyStatus checkedStatus;
    Coroutine? userPropertyRoutine;

    /// <summary>Events waiting for the dependency check to report and for the player's privacy answer.</summary>
    static readonly HeldSends held = new("analytics");
    /// <summary>Once-per-installation events of this run that wait to be sent (their key is set only when they go out).</summary>
    static readonly HashSet<string> onceWaiting = new();
    static FirebaseManager() => StaticState.OnReset(() => { held.Clear(); onceWaiting.Clear(); });
    sealed record FetchDone(RemoteConfigFetchResult Result, Action<bool> Handler);

    static bool Dev => Harness.RunOptions.Current.Dev;

    protected override void Awake()
    {
        if (!Claim(keepAcrossScenes: true, firstWins: true)) return;
    }

    protected override void Start()
    {
        try
        {
            // Worker thread: the answer only; it is taken in by ie_Start at its due frame.
            var check = AnalyticsService.CheckAndFixDependenciesAsync(status => checkedStatus = status);
            dependencyCheck = new WorkerWait(check, AnalyticsService.Settings.CheckDelayMilliseconds / 1000.0);
            AttributionService.StartAdRevenue();
        }
        catch (Exception e)
        {
            firebaseIniting = false;
            Log.Error("analytics: the dependency check could not start: " + e.Message);
        }
        StartCoroutine(ie_Start());
    }

    /// <summary>
    /// The status text of an unsuccessful check, null otherwise. Written by the callback and read
    /// only after firebaseIniting is seen as false.
    /// </summary>
    string? checkFailure;

    IEnumerator ie_Start()
    {
        if (dependencyCheck != null)
        {
            yield return new WaitUntil(() => dependencyCheck.Done);
            TakeInCheck();
        }
        if (checkFailure != null) Log.Error("analytics: dependencies not available: " + checkFailure);
        if (!fireBaseReady)
        {
            Log.Error("analytics: not ready; no remote configuration in this run");
            yield break;
        }
        AnalyticsService.SetLogLevel("debug");
        fetch(_ => { });
        Check_startLoading();
    }

    void TakeInCheck()
    {
        if (checkedStatus == AnalyticsDependencyStatus.Available) fireBaseReady = true;
        else checkFailure = checkedStatus.ToString();
        firebaseIniting = false;
    }

    protected override void Update()
    {
        if (remoteFetch is { Done: true })
        {
            remoteFetch = null;
            var done = Interlocked.Exchange(ref pendingFetch, null);
            if (done != null) FinishFetch(done);
        }
        ReleaseHeld();
    }

    /// <summary>Sends the events kept while the gate waited, or forgets them once it has closed.</summary>
    public void ReleaseHeld()
    {
        if (held.Count > 0) held.Release(Gate);
    }

    /// <summary>
    /// Open once the dependency check has reported the service ready and the privacy answer allows it; waiting while
    /// either may still come; closed for good when the service cannot run or the player declined.
    /// </summary>
    static SendGate Gate
    {
        get
        {
            var fm = Ins;
            if (Live.Exists(fm))
            {
                if (Volatile.Read(ref fm.firebaseIniting)) return SendGate.Waiting;
                if (!Volatile.Read(ref fm.fireBaseReady)) return SendGate.Closed;
            }
            return PrivacyConsent.Gate;
        }
    }

    /// <summary>Fetches the remote configuration; <paramref name="completionHandler"/> gets true when the values were applied.</summary>
    public void fetch(Action<bool> completionHandler)
    {
        try
        {
            remoteFetch = new WorkerWait(RemoteConfigService.FetchAsync(result => Interlocked.Exchange(ref pendingFetch, new FetchDone(result, completionHandler))));
        }
        catch (Exception e)
        {
            is_remote_config_done = true;
            Log.Error("remote config: the fetch could not start: " + e.Message);
        }
    }

    /// <summary>
    /// Runs on the main thread. A failed fetch changes no setting and reports false to the handler;
    /// a successful one is activated first, because RefrectProperties then reads the values back
    /// from the service.
    /// </summary>
    void FinishFetch(FetchDone done)
    {
        is_remote_config_done = true;
        if (!done.Result.Success)
        {
            Log.Warning("remote config: fetch failed, the values in place stand: " + done.Result.Error);
            is_remote_config_success = false;
            done.Handler(false);
            return;
        }
        Log.Info("remote config: fetched");
        RemoteConfigService.Activate();
        RefrectProperties();
        done.Handler(true);
    }

    /// <summary>Longest gap between ads the configuration may ask for, in seconds (one hour).</summary>
    public const long MaxCappingSeconds = 3600;
    /// <summary>Longest absence the configuration may require before a return ad, in seconds (one day).</summary>
    public const long MaxSwitchAppsSeconds = 86400;

    /// <summary>
    /// Copies the fetched values into the game. A key that is missing, of the wrong type or out of range keeps the
    /// value in place, with one log line naming the key (a missing gap must not read as "no gap at all").
    /// </summary>
    void RefrectProperties()
    {
        try
        {
            var ads = AdsManager.Ins ?? throw new InvalidOperationException("no ad facade");
            ads.AOA_FirstOpen = Bool("AOA_FirstOpen", ads.AOA_FirstOpen);
            ads.AOA_SessionStart = Bool("AOA_SessionStart", ads.AOA_SessionStart);
            ads.AOA_SwitchApps = Bool("AOA_SwitchApps", ads.AOA_SwitchApps);
            var gm = GameManager.ins ?? throw new InvalidOperationException("no game manager");
            gm.map_haloween = Bool("map_haloween", gm.map_haloween);
            ads.AOA_SwitchApps_Seconds = Long("AOA_SwitchApps_Seconds", 0, MaxSwitchAppsSeconds, ads.AOA_SwitchApps_Seconds);
            ads.timeWatchAds = Long("capping_inter", 1, MaxCappingSeconds, (long)ads.timeWatchAds);
            ads.timeWatchAdsInter = ads.timeWatchAds;
            ads.useUMP = Bool("useUMP", ads.useUMP);
            ads.SeedGaps();
            is_remote_config_success = true;
        }
        catch (Exception e)
        {
            Log.Error("Error RefrectProperties: " + e.Message);
        }
    }

    static bool Bool(string key, bool current)
    {
        var value = RemoteConfigService.GetBool(key, out string? problem);
        if (value == null) Log.Warning($"remote config: \"{key}\" is {problem}; keeping {(current ? "true" : "false")}");
        return value ?? current;
    }

    static long Long(string key, long min, long max, long current)
    {
        var value = RemoteConfigService.GetLong(key, min, max, out string? problem);
        if (value == null) Log.Warning($"remote config: \"{key}\" is {problem}; keeping {current}");
        return value ?? current;
    }

    // ---- user properties ----

    /// <summary>Refreshes the user properties; a refresh still waiting is replaced by this one, so pauses never pile up sequences.</summary>
    public void OnSetUserProperty()
    {
        StopCoroutine(userPropertyRoutine);
        userPropertyRoutine = StartCoroutine(ie_OnSetUserProperty());
    }

    /// <summary>Whether a refresh is waiting for the service or the privacy answer (tests).</summary>
    public bool isUserPropertyRefreshPending => userPropertyRoutine is { IsDone: false };

    /// <summary>Waits until the service has reported and the privacy answer is known, then sets the five properties; ends at once when either says no.</summary>
    public IEnumerator ie_OnSetUserProperty()
    {
        yield return new WaitUntil(() => Dev ? !Volatile.Read(ref firebaseIniting) : Gate != SendGate.Waiting);
        if (!fireBaseReady || (!Dev && Gate == SendGate.Closed)) yield break;
        var dm = DataManager.ins;
        if (!Live.Exists(dm) || !dm.isLoaded) yield break;
        var d = dm.playerData;
        SetUserProperty("days_played", Live.Exists(AdsManager.Ins) ? AdsManager.Ins.daysPlayed : 0);
        SetUserProperty("rw_watched", d.rw_watched);
        SetUserProperty("inter_watched", d.inter_watched);
        SetUserProperty("level_played_1stday", d.level_played_1stday);
        SetUserProperty("highest_level_played", d.season + 1);
        userPropertyRefreshes++;
    }

    /// <summary>
    /// Records the value before anything is sent, so userProperties is filled in development runs
    /// and also when the service throws; a failure is logged and the remaining properties still
    /// follow.
    /// </summary>
    void SetUserProperty(string key, int value)
    {
        userProperties[key] = value;
        if (Dev) return;
        try { AnalyticsService.SetUserProperty(key, value.ToString(CultureInfo.InvariantCulture)); }
        catch (Exception e) { Log.Error($"analytics: user property {key} not set: {e.Message}"); }
    }

    // ---- money, matches, checkpoints ----

    public static void earn_virtual_currency(int amount, string change_reason) =>
        Send("earn_virtual_currency", P("virtual_currency_name", "money"), P("value", amount), P("change_reason", change_reason));

    public static void spend_virtual_currency(int amount, string change_reason, string change_scene) =>
        Send("spend_virtual_currency", P("virtual_currency_name", "money"), P("value", amount),
            P("change_reason", change_reason), P("change_scene", change_scene));

    /// <summary>A match began: stamps its start time and counts install-day matches, then reports it.</summary>
    public static void g_game_start()
    {
        var gm = GameManager.ins;
        if (Live.Exists(gm)) gm.timeStartMinigame = Time.time;
        var dm = DataManager.ins;
        bool installDay = !Live.Exists(AdsManager.Ins) || AdsManager.Ins.daysPlayed == 0;
        // A practice match is not one of the day's matches: the record keeps its count.
        if (Live.Exists(dm) && dm.isLoaded && installDay && !IsPractice) dm.playerData.level_played_1stday++;
        Send("g_game_start", MatchParameters(P("minigames", Live.Exists(gm) ? gm.currentMinigame.ToString() : ""), P("seasson", SeasonText()), P("skin_ID", SkinText())));
    }

    public static void g_game_end(string status)
    {
        var gm = GameManager.ins;
        double duration = Live.Exists(gm) ? Time.time - gm.timeStartMinigame : 0;
        Send("g_game_end", MatchParameters(P("minigames", Live.Exists(gm) ? gm.currentMinigame.ToString() : ""), P("seasson", SeasonText()),
            P("status", status), P("duration", duration), P("skin_ID", SkinText())));
    }

    static bool IsPractice => GameManager.IsPracticeMatch;

    /// <summary>A match event's parameters, with <c>practice=1</c> added when the match is a practice.</summary>
    static KeyValuePair<string, object>[] MatchParameters(params KeyValuePair<string, object>[] parameters) =>
        IsPractice ? parameters.Append(P("practice", 1)).ToArray() : parameters;

    /// <summary>Once per installation: the first time loading starts.</summary>
    public static void Check_startLoading() => Once("checkpoint_start_loading");

    /// <summary>Once per installation: the first time the lobby starts, with the seconds since launch.</summary>
    public static void Check_EndLoading() => Once("checkpoint_end_loading", P("duration", (double)Time.realtimeSinceStartup));

    /// <summary>Once per installation and minigame and season: the first start of a real day (a practice match is not one).</summary>
    public static void Check_startGame(Minigame minigame, int season)
    {
        if (!IsPractice) Once(CheckpointName("checkpoint_start_", minigame, season));
    }

    /// <summary>Once per installation and minigame and season: the first end of a real day (a practice match is not one).</summary>
    public static void Check_EndGame(Minigame minigame, int season)
    {
        if (!IsPractice) Once(CheckpointName("checkpoint_end_", minigame, season));
    }

    /// <summary>"checkpoint_end_CauKinh_02" for the glass bridge of the second season.</summary>
    public static string CheckpointName(string head, Minigame minigame, int season)
    {
        // The finished name is both the event name and the PlayerPrefs key, so changing a prefix
        // would make installations report that checkpoint again. A minigame not listed adds
        // nothing: its first season gives "checkpoint_start_01".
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
        return head + prefix + TwoDigits(season + 1);
    }

    /// <summary>
    /// Pads to at least two digits and cuts nothing off: 3 gives "03", 12 gives "12" and 100 gives
    /// "100".
    /// </summary>
    static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends the event unless this installation has sent it before. Its key is set when it actually goes out, so an
    /// event still waiting for the privacy answer when the game closes is sent on a later launch instead of never.
    /// </summary>
    static void Once(string name, params KeyValuePair<string, object>[] parameters)
    {
        if (PlayerPrefs.GetInt(name) == 1) return;
        if (Dev) { PlayerPrefs.SetInt(name, 1); return; }
        if (!onceWaiting.Add(name)) return;
        held.Submit(Gate, () =>
        {
            onceWaiting.Remove(name);
            PlayerPrefs.SetInt(name, 1);
            SendNow(name, parameters);
        });
    }

    public static void level_start(string nameGame) => Send("level_start", P("level", nameGame));

    /// <summary>
    /// The time travels as text with a point as decimal separator on each device language: 12.5 is
    /// sent as "12.5".
    /// </summary>
    public static void level_complete(string nameGame, float timeplayed) =>
        Send("level_complete", P("level", nameGame), P("timeplayed", timeplayed.ToString(CultureInfo.InvariantCulture)));

    public static void level_fail(string nameGame, int failcount) =>
        Send("level_fail", P("level", nameGame), P("failcount", failcount.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The number becomes part of the event name exactly as passed, without the +1 that
    /// CheckpointName adds: 3 gives "check_point_start_03".
    /// </summary>
    public static void check_point_start(int check_point, string name_game_cur) =>
        Send("check_point_start_" + TwoDigits(check_point), P("name_game_cur", name_game_cur));

    public static void check_point_end(int check_point, string name_game_cur, bool isWin) =>
        Send("check_point_end_" + TwoDigits(check_point), P("name_game_cur", name_game_cur), P("is_win", isWin ? "win" : "lose"));

    public static void check_point_time(int check_point, string name_game_cur, string name_game_max) =>
        Send("check_point_time_" + TwoDigits(check_point), P("name_game_cur", name_game_cur), P("name_game_max", name_game_max));

    // ---- ads ----

    public static void ads_reward_offer(string button, string scene) => Send("ads_reward_offer", P("button", button), P("scene", scene));
    /// <summary>
    /// The four ads_reward events from here to ads_reward_fail take no arguments; SendRewarded
    /// reads the button and scene from the ad facade.
    /// </summary>
    public static void ads_reward_click() => SendRewarded("ads_reward_click");
    public static void ads_reward_show() => SendRewarded("ads_reward_show");
    public static void ads_reward_complete() => SendRewarded("ads_reward_complete");
    public static void ads_reward_fail() => SendRewarded("ads_reward_fail");

    public static void ads_inter_load() => Send("ads_inter_load", P("placement", "placement"));
    public static void ads_inter_click() => Send("ads_inter_click", P("placement", "placement"));
    /// <summary>
    /// A null or empty placement is reported as the word "placement", the same value that the other
    /// interstitial events send.
    /// </summary>
    public static void ads_inter_show(string placement) => Send("ads_inter_show", P("placement", string.IsNullOrEmpty(placement) ? "placement" : placement));
    public static void ads_inter_video_mode() => Send("ads_inter_video_mode", P("placement", "placement"));
    public static void ads_inter_video_mode_show() => Send("ads_inter_video_mode_show", P("placement", "placement"));
    public static void ads_inter_fail(string errormsg) => Send("ads_inter_fail", P("errormsg", errormsg));

    /// <summary>One paid impression: "ad_impression" and "ad_impression_kuv", then the attribution service's revenue record.</summary>
    public static void ADS_RevenuePain(ImpressionData data)
    {
        var ids = DeploymentSettings.Current;
        var parameters = new[]
        {
            P("ad_platform", ids.AdPlatform), P("ad_source", data.NetworkName), P("ad_unit_name", data.AdUnitIdentifier),
            P("currency", "USD"), P("value", data.Revenue), P("placement", data.Placement),
            P("country_code", data.CountryCode), P("ad_format", data.AdFormat),
        };
        Send("ad_impression", parameters);
        Send("ad_impression_kuv", parameters);
        if (Dev) return;
        AppsflyerEventRegister.Hold(() => LogAdRevenue(data, ids));
    }

    static void LogAdRevenue(ImpressionData data, DeploymentSettings ids)
    {
        try
        {
            AttributionService.LogAdRevenue(data.NetworkName, ids.MediationNetwork, data.Revenue, "USD", new Dictionary<string, string>
            {
                ["ad_platform"] = ids.AdPlatformForAttribution,
                ["ad_source"] = data.NetworkName,
                ["ad_unit_name"] = data.AdUnitIdentifier,
                ["ad_format"] = data.AdFormat,
                ["placement"] = data.Placement,
                ["value"] = data.Revenue.ToString(CultureInfo.InvariantCulture),
                ["currency"] = "USD",
            });
        }
        catch (Exception e) { Log.Error("attribution: ad revenue not logged: " + e.Message); }
    }

    /// <summary>
    /// Reads button_firebase and scene_firebase at the moment of sending, so they must already
    /// describe the current offer. With no live ad facade both go out as empty text.
    /// </summary>
    static void SendRewarded(string name)
    {
        var ads = AdsManager.Ins;
        Send(name, P("button", Live.Exists(ads) ? ads.button_firebase : ""), P("scene", Live.Exists(ads) ? ads.scene_firebase : ""));
    }

    /// <summary>
    /// Falls back to 0 until player data is loaded, so SeasonText then gives "1".
    /// </summary>
    static int Season() => Live.Exists(DataManager.ins) && DataManager.ins.isLoaded ? DataManager.ins.playerData.season : 0;
    static int SkinId() => Live.Exists(DataManager.ins) && DataManager.ins.isLoaded ? DataManager.ins.playerData.idSkin : 0;
    // The match events carry the season (counted from 1) and the skin as text, like every parameter not marked as a number.
    static string SeasonText() => (Season() + 1).ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// The skin id is sent unshifted, unlike the season: id 0 stays "0".
    /// </summary>
    static string SkinText() => SkinId().ToString(CultureInfo.InvariantCulture);

    static KeyValuePair<string, object> P(string key, object value) => new(key, value);

    /// <summary>Sends an event once the gate allows it: at once, after the dependency check and the privacy answer, or never.</summary>
    static void Send(string name, params KeyValuePair<string, object>[] parameters)
    {
        if (Dev) return;
        held.Submit(Gate, () => SendNow(name, parameters));
    }

    static void SendNow(string name, KeyValuePair<string, object>[] parameters)
    {
        try { AnalyticsService.LogEvent(name, parameters); }
        catch (Exception e) { Log.Error($"analytics: {name} not sent: {e.Message}"); return; }
        Log.Info("analytics " + name + " " + string.Join(" ", parameters.Select(LogText)));
        EventSent?.Invoke(name, parameters);
    }

    /// <summary>"key=value" for the debug log; ad unit ids are deployment settings and stay out of it.</summary>
    static string LogText(KeyValuePair<string, object> p) =>
        p.Key == "ad_unit_name" ? p.Key + "=(hidden)" : $"{p.Key}={Convert.ToString(p.Value, CultureInfo.InvariantCulture)}";
}
