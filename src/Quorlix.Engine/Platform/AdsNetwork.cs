namespace Quorlix.Engine;

/// <summary>
/// The local ad network: the game's mediation service on this machine. Ads are our own house ads drawn by the
/// interface (a full-screen card with a countdown and a close button, a bottom banner strip, a 300x250 box).
/// Loading takes <see cref="AdsNetworkSettings.LoadDelaySeconds"/> and fills at <see cref="AdsNetworkSettings.FillRate"/>;
/// every callback runs on the main thread, driven by real (unscaled) frame time.
/// </summary>
public static class AdsNetwork
{
    static readonly List<(float due, Action action)> timers = new();
    static readonly List<AdsInfo> impressions = new();
    static AdsNetworkDriver? driver;
    static Random random = new(7);
    static float clock;
    static AdsHouseAd? showing;

    public static AdsNetworkSettings Settings { get; set; } = new();
    /// <summary>Autopilot hook: when set, a full-screen ad closes itself the moment its countdown ends.</summary>
    public static bool AutoClose { get; set; }
    public static bool IsInitialized { get; private set; }
    public static string UserId { get; private set; } = "";
    public static bool HasSdkKey { get; private set; }

    public static readonly AdsFullScreenFormat Interstitial = new(AdsFormat.Interstitial);
    public static readonly AdsFullScreenFormat Rewarded = new(AdsFormat.Rewarded);
    public static readonly AdsStrip Banner = new(AdsFormat.Banner);
    public static readonly AdsStrip MRec = new(AdsFormat.MRec);

    /// <summary>The full-screen ad on screen, if any.</summary>
    public static AdsHouseAd? Showing => showing;
    public static bool IsFullScreenShowing => showing != null;
    /// <summary>Every paid impression of this run, oldest first.</summary>
    public static IReadOnlyList<AdsInfo> Impressions => impressions;
    public static string CountryCode => Settings.CountryCode;

    public static void SetUserId(string id) => UserId = id ?? "";

    /// <summary>Takes the key (it is only checked for presence, never kept or logged).</summary>
    public static void SetSdkKey(string key) => HasSdkKey = !string.IsNullOrEmpty(key);

    /// <summary>Starts the network; <paramref name="onInitialized"/> runs on the main thread at the next frame.</summary>
    public static void Initialize(Action onInitialized)
    {
        random = new Random(Settings.Seed);
        if (!HasSdkKey) Log.Warning("ad network: started without an SDK key");
        After(0f, () =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    /// <summary>Closes the full-screen ad on screen once it may be closed (the autopilot's tap on its close button).</summary>
    public static bool CloseShowing() => showing != null && showing.Close();

    internal static void After(float seconds, Action action)
    {
        EnsureDriver();
        timers.Add((clock + seconds, action));
    }

    internal static bool Draw(double chance) => chance >= 1 || (chance > 0 && random.NextDouble() < chance);

    internal static AdsInfo NewAd(string adUnitId, string placement, AdsFormat format)
    {
        var s = Settings;
        string network = s.NetworkNames[random.Next(s.NetworkNames.Length)];
        double revenue = Math.Round(s.RevenueMin + random.NextDouble() * (s.RevenueMax - s.RevenueMin), 6);
        return new AdsInfo(adUnitId, network, placement, revenue, format);
    }

    internal static void RecordImpression(AdsInfo info) => impressions.Add(info);

    internal static void Present(AdsHouseAd ad)
    {
        showing = ad;
        EnsureDriver();
        driver!.ShowCard(ad);
    }

    internal static void Dismiss(AdsHouseAd ad)
    {
        if (showing != ad) return;
        showing = null;
        if (driver) driver!.HideCard();
    }

    internal static void ShowConsentForm(Action<bool> onAnswer)
    {
        EnsureDriver();
        driver!.ShowConsent(onAnswer);
    }

    /// <summary>Answers the consent form on screen, as a tap on one of its buttons would; false when none is up.</summary>
    public static bool AnswerConsentForm(bool consents) => driver && driver!.AnswerConsent(consents);

    internal static void StripChanged(AdsStrip strip)
    {
        EnsureDriver();
        driver!.ShowStrip(strip.Format, strip.IsVisible);
    }

    /// <summary>Advances the network's clock: due callbacks run, the house ad on screen counts down.</summary>
    internal static void Tick(float dt)
    {
        clock += dt;
        for (int i = 0; i < timers.Count;)
        {
            if (timers[i].due > clock + 1e-6f) { i++; continue; }
            var action = timers[i].action;
            timers.RemoveAt(i);
            try { action(); }
            catch (Exception e) { Log.Exception(e, "ad network"); }
        }
        showing?.Tick(dt);
    }

    static void EnsureDriver()
    {
        if (driver) return;
        var go = new GameObject("Ad network");
        EngineObject.DontDestroyOnLoad(go);
        driver = go.AddComponent<AdsNetworkDriver>();
    }

    internal static void Reset()
    {
        timers.Clear();
        impressions.Clear();
        driver = null;
        showing = null;
        clock = 0f;
        IsInitialized = false;
        HasSdkKey = false;
        UserId = "";
        AutoClose = false;
        Settings = new AdsNetworkSettings();
        random = new Random(Settings.Seed);
        Interstitial.Reset();
        Rewarded.Reset();
        Banner.Reset();
        MRec.Reset();
        AdsAppOpenService.Reset();
    }
}
