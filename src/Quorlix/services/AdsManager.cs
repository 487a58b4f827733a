using Quorlix.Engine;

namespace Quorlix;

/// <summary>
/// The one entry point for ads. For now no ad network is attached: an interstitial finishes at once,
/// a rewarded offer grants its reward at the next frame (or fails when <see cref="rewardedAvailable"/> is off),
/// and the banner and medium rectangle only record whether they would be shown.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager Ins = null!;
    public static bool isNoAds;

    public bool isMkt;
    public bool canShowAds = true;
    public int daysPlayed;
    public string button_firebase = "";
    public string scene_firebase = "";
    public bool isBannerShowing { get; private set; }
    public bool isMRECShowing { get; private set; }
    /// <summary>Whether a rewarded ad is ready to be watched.</summary>
    public bool rewardedAvailable = true;

    protected override void Awake()
    {
        if (Live.Exists(Ins) && Ins != this) { Destroy(gameObject); return; }
        Ins = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>The local clock; tests move it to other days.</summary>
    public static Func<DateTime> Now = () => DateTime.Now;
    static readonly DateTime dayZero = new(2010, 1, 1);
    static readonly DateTime epoch = new(1970, 1, 1);

    public int timeInstall;
    public int timeLastOpen;
    public int dayLastOpen;

    /// <summary>Whole days from 2010-01-01 to now, local clock.</summary>
    public static int GetDayNow() => (int)(Now() - dayZero).TotalDays;

    protected override void Start()
    {
        ReadInstallRecord();
        if (!isMkt && !isNoAds) ShowBanner();
    }

    /// <summary>Install time, first open and the count of later days the game was opened on, kept in the settings store.</summary>
    void ReadInstallRecord()
    {
        int nowSeconds = (int)Math.Clamp((Now() - epoch).TotalSeconds, 0, int.MaxValue);
        int today = GetDayNow();
        isNoAds = PlayerPrefs.GetInt("NoAds", 0) == 1;
        timeInstall = PlayerPrefs.GetInt("timeInstall", nowSeconds);
        timeLastOpen = PlayerPrefs.GetInt("timeLastOpen", nowSeconds);
        dayLastOpen = PlayerPrefs.GetInt("dayLastOpen", today);
        daysPlayed = PlayerPrefs.GetInt("daysPlayed", 0);
        if (today - dayLastOpen >= 1) daysPlayed++;
        dayLastOpen = today;
        PlayerPrefs.SetInt("NoAds", isNoAds ? 1 : 0);
        PlayerPrefs.SetInt("timeInstall", timeInstall);
        PlayerPrefs.SetInt("timeLastOpen", timeLastOpen);
        PlayerPrefs.SetInt("dayLastOpen", dayLastOpen);
        PlayerPrefs.SetInt("daysPlayed", daysPlayed);
    }

    /// <summary>Shows an interstitial if pacing allows; <paramref name="OnFinish"/> runs exactly once either way.</summary>
    public void ShowInterstitial(string placement, Action? OnFinish)
    {
        Log.Info($"ads: interstitial \"{placement}\" skipped (no ad network)");
        OnFinish?.Invoke();
    }

    /// <summary>True from a rewarded request until its outcome has been reported.</summary>
    public bool isRewardedPending { get; private set; }

    /// <summary>
    /// Shows a rewarded ad at the next frame: <paramref name="OnFinish"/> once when the reward is earned, else
    /// <paramref name="OnFail"/> once. A request made while another is still pending is dropped, so a button
    /// pressed twice pays once.
    /// </summary>
    public void ShowRewardedAd(string nameEvent, Action? OnFinish, Action? OnFail, string button, string scene)
    {
        if (isMkt) { OnFinish?.Invoke(); return; }
        if (isRewardedPending)
        {
            Log.Info($"ads: rewarded \"{nameEvent}\" ignored, another one is in progress");
            return;
        }
        button_firebase = button;
        scene_firebase = scene;
        isRewardedPending = true;
        MainThreadDispatcher.Enqueue(() => FinishRewarded(nameEvent, OnFinish, OnFail));
    }

    void FinishRewarded(string nameEvent, Action? OnFinish, Action? OnFail)
    {
        isRewardedPending = false;
        if (!this) return;
        bool granted = rewardedAvailable;
        Log.Info(granted ? $"ads: rewarded \"{nameEvent}\" granted" : $"ads: rewarded \"{nameEvent}\" not available");
        (granted ? OnFinish : OnFail)?.Invoke();
    }

    public void ShowBanner() { if (!isNoAds && !isMkt) isBannerShowing = true; }
    public void HideBanner() => isBannerShowing = false;
    public void ShowMREC() { if (!isNoAds && !isMkt) isMRECShowing = true; }
    public void HideMREC() => isMRECShowing = false;
}
