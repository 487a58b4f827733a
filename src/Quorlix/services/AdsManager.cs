using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// The one entry point for ads. Owns the pacing (both gaps from "capping_inter"), the no-ads and marketing switches,
/// the panel that swallows touches while an ad opens, the start-up order of the ad services after the remote
/// configuration, and the install time and days-played counters.
/// </summary>
public sealed class AdsManager : SingletonScenelet<AdsManager>
{
    public static AdsManager Ins => instance!;
    public static bool isNoAds;

    public int timeInstall;
    public int timeLastOpen;
    public int daysPlayed;
    public int dayLastOpen;
    public bool isMkt;
    public bool canShowAds;
    public float timeWatchAds = 15f;
    public float timeWatchAdsInter = 15f;
    public float AOAWaitTime = 5f;
    public bool useUMP;
    public GameObject? panelBlockControl;
    public bool AOA_FirstOpen;
    public bool AOA_SessionStart;
    public bool AOA_SwitchApps = true;
    public long AOA_SwitchApps_Seconds = 30;
    public float _timeWatchAds;
    public float _timeWatchAdsInter;
    public bool _isAdsSetupDone;
    public string button_firebase = "";
    public string scene_firebase = "";

    /// <summary>True from a rewarded request until its outcome has been reported; a second request meanwhile waits and then fails.</summary>
    public bool isRewardedPending { get; private set; }
    /// <summary>The failure callbacks of rewarded requests made while another was pending, run once that one has ended.</summary>
    readonly List<Action?> overlappingRewardFails = new();
    /// <summary>Set once an ad has restarted a gap: from then on the counters measure real gaps and are never re-seeded.</summary>
    bool gapRestarted;
    /// <summary>Real time at which a pending app-open request is dropped and input released; negative when none is pending.</summary>
    float aoaDropAt = -1f;
    /// <summary>Whether game time is held at 0 for a full-screen ad, and the scale to give back when it closes.</summary>
    bool timeHeldForAd;
    float timeScaleBeforeAd = 1f;
    public bool isBannerShowing => Live.Exists(MaxManager.Ins) && MaxManager.Ins.isBannerShowing;
    public bool isMRECShowing => Live.Exists(MaxManager.Ins) && MaxManager.Ins.isMRecShowing;

    /// <summary>Whether the ad network has rewarded videos to give; turning it off drops the one loaded (tests, demos).</summary>
    public bool rewardedAvailable
    {
        get => AdsNetwork.Settings.FillRate > 0;
        set
        {
            AdsNetwork.Settings.FillRate = value ? 1 : 0;
            if (!value) AdsNetwork.Rewarded.DiscardReady();
        }
    }

    public static readonly DateTime DayZero = new(2010, 1, 1);

    protected override void Awake()
    {
        if (!Claim(keepAcrossScenes: true, firstWins: true)) return;
        timeWatchAds = 15f;
        timeWatchAdsInter = 15f;
        AOAWaitTime = 5f;
        if (!panelBlockControl) panelBlockControl = AdsBlockPanel.Build(transform);
    }

    protected override void Start() => StartCoroutine(ie_Setup());

    IEnumerator ie_Setup()
    {
        _isAdsSetupDone = false;
        canShowAds = true;
        _timeWatchAds = timeWatchAds;
        _timeWatchAdsInter = timeWatchAdsInter;
        LoadInstallRecord();
        AOA_FirstOpen = true;
        AOA_SessionStart = true;

        yield return new WaitUntil(() => Live.Exists(AppOpenAdsManager.Instance) && Live.Exists(MaxManager.Ins) && Live.Exists(FirebaseManager.Ins));
        float giveUp = Time.unscaledTime + 1f;
        yield return new WaitUntil(() => FirebaseManager.Ins.is_remote_config_done || Time.unscaledTime >= giveUp);
        SeedGaps();

        AppOpenAdsManager.Instance.Setup();
        MaxManager.Ins.Setup();
        // The first launch is remembered whatever the launch switch says, so a later launch is never taken for the first.
        bool firstLaunch = !PlayerPrefs.HasKey("FirstGame_aoa");
        PlayerPrefs.SetInt("FirstGame_aoa", 1);
        if (AOA_SessionStart && (!firstLaunch || AOA_FirstOpen)) ShowAOA();
        if (!isMkt && !isNoAds) ShowBanner();
        _isAdsSetupDone = true;
    }

    void LoadInstallRecord()
    {
        int now = ServiceClock.SecondsSince1970;
        int today = GetDayNow();
        isNoAds = PlayerPrefs.GetInt("NoAds", 0) == 1;
        timeInstall = PlayerPrefs.GetInt("timeInstall", now);
        timeLastOpen = PlayerPrefs.GetInt("timeLastOpen", now);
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

    /// <summary>Whole days from 2010-01-01 to now, local clock.</summary>
    public static int GetDayNow() => (int)(ServiceClock.Now() - DayZero).TotalDays;

    /// <summary>
    /// Starts both counters at their thresholds, so the first interstitial or app-open ad is not held back. Called when
    /// the gaps are known (after the remote configuration, or when it arrives late) until an ad has restarted a gap.
    /// </summary>
    public void SeedGaps()
    {
        if (gapRestarted) return;
        _timeWatchAds = Math.Max(_timeWatchAds, timeWatchAds);
        _timeWatchAdsInter = Math.Max(_timeWatchAdsInter, timeWatchAdsInter);
    }

    /// <summary>A rewarded ad closed: the rewarded gap starts again.</summary>
    public void RestartRewardedGap() { gapRestarted = true; _timeWatchAds = 0f; }

    /// <summary>An interstitial started or closed, or an app-open ad closed: the interstitial gap starts again.</summary>
    public void RestartInterGap() { gapRestarted = true; _timeWatchAdsInter = 0f; }

    protected override void Update()
    {
        HoldTimeUnderFullScreenAd();
        if (aoaDropAt >= 0f && Time.unscaledTime >= aoaDropAt) EndAOAWait();
        if (!_isAdsSetupDone) return;
        // Real time: the gaps keep running while a screen has frozen the game.
        _timeWatchAds += Time.unscaledDeltaTime;
        _timeWatchAdsInter += Time.unscaledDeltaTime;
    }

    /// <summary>
    /// Game time stands still while a full-screen ad covers the game (a match or a transition must not run on under
    /// it) and goes on when it closes. A screen that changed the scale meanwhile, or froze the game before, keeps its own.
    /// </summary>
    void HoldTimeUnderFullScreenAd()
    {
        if (AdsNetwork.IsFullScreenShowing)
        {
            if (!timeHeldForAd) { timeHeldForAd = true; timeScaleBeforeAd = Time.timeScale; }
            else if (Time.timeScale != 0f) timeScaleBeforeAd = Time.timeScale;
            Time.timeScale = 0f;
            return;
        }
        if (!timeHeldForAd) return;
        timeHeldForAd = false;
        if (Time.timeScale == 0f) Time.timeScale = timeScaleBeforeAd;
    }

    /// <summary>Shows an interstitial if the pacing allows; <paramref name="OnFinish"/> runs exactly once on every path.</summary>
    public void ShowInterstitial(string placement, Action? OnFinish)
    {
        bool finished = false;
        void Finish()
        {
            if (finished) return;
            finished = true;
            OnFinish?.Invoke();
            UnlockControl();
        }
        if (isNoAds || !canShowAds || isMkt || !Live.Exists(MaxManager.Ins)) { Finish(); return; }
        MaxManager.Ins.ShowInterstitial(placement, Finish);
    }

    /// <summary>
    /// Shows a rewarded ad at the next frame: <paramref name="OnFinish"/> once when the reward is earned, else
    /// <paramref name="OnFail"/> once. A request made while another is still pending shows no second ad: it fails once
    /// the pending one has ended, so a button pressed twice pays once and its first answer stands.
    /// </summary>
    public void ShowRewardedAd(string nameEvent, Action? OnFinish, Action? OnFail, string button, string scene)
    {
        if (isMkt) { OnFinish?.Invoke(); return; }
        if (isRewardedPending)
        {
            Log.Info($"ads: rewarded \"{nameEvent}\" waits for the one in progress and ends as not shown");
            overlappingRewardFails.Add(OnFail);
            return;
        }
        isRewardedPending = true;
        bool ended = false;
        void End(Action? outcome)
        {
            if (ended) return;
            ended = true;
            isRewardedPending = false;
            outcome?.Invoke();
            UnlockControl();
            var waiting = overlappingRewardFails.ToArray();
            overlappingRewardFails.Clear();
            foreach (var fail in waiting) fail?.Invoke();
        }
        MainThreadDispatcher.Enqueue(() =>
        {
            if (!this || !Live.Exists(MaxManager.Ins)) { End(OnFail); return; }
            MaxManager.Ins.ShowRewardedAd(nameEvent, () => End(OnFinish), () => End(OnFail), button, scene);
        });
    }

    public void ShowBanner()
    {
        if (isNoAds || isMkt || !Live.Exists(MaxManager.Ins)) return;
        MaxManager.Ins.ShowBanner();
    }

    public void HideBanner() { if (Live.Exists(MaxManager.Ins)) MaxManager.Ins.HideBanner(); }

    public void ShowMREC()
    {
        if (isNoAds || isMkt || !Live.Exists(MaxManager.Ins)) return;
        MaxManager.Ins.ShowMREC();
    }

    public void HideMREC() { if (Live.Exists(MaxManager.Ins)) MaxManager.Ins.HideMREC(); }

    /// <summary>Asks for an app-open ad and holds input for 3 s; then input is released and a request not yet shown is dropped.</summary>
    public void ShowAOA()
    {
        // No request is made in no-ads or marketing mode, so there is nothing to hold input for.
        if (isNoAds || isMkt || !Live.Exists(AppOpenAdsManager.Instance)) return;
        AppOpenAdsManager.Instance.ShowAOA();
        SetupBlockPanel(true);
        // Its own clock, which no other ad callback's release of input can cancel.
        aoaDropAt = Time.unscaledTime + 3f;
    }

    void EndAOAWait()
    {
        aoaDropAt = -1f;
        UnlockControl();
        if (Live.Exists(AppOpenAdsManager.Instance) && !AppOpenAdsManager.Instance.isShowingAd) DropAOA();
    }

    public void DropAOA()
    {
        if (Live.Exists(AppOpenAdsManager.Instance)) AppOpenAdsManager.Instance.DropShowAOA();
    }

    /// <summary>Shows the touch-swallowing panel; it is released by the next ad callback or after 2 s at the latest.</summary>
    public void BlockControl()
    {
        SetupBlockPanel(true);
        InvokeRealtime(UnlockControl, 2f);
    }

    /// <summary>Cancels every pending timed release and hides the panel.</summary>
    public void UnlockControl()
    {
        CancelInvoke();
        SetupBlockPanel(false);
    }

    public void SetupBlockPanel(bool isActive)
    {
        if (!panelBlockControl) return;
        panelBlockControl!.SetActive(isActive);
        if (!isActive || panelBlockControl.transform.childCount == 0) return;
        float aspect = (float)Screen.width / Screen.height;
        if (aspect > 0.5625f)
        {
            float s = aspect / 0.55125f;
            panelBlockControl.transform.GetChild(0).localScale = new Vector3(s, s, s);
        }
    }

    /// <summary>Whether the panel is up (tests, the autopilot).</summary>
    public bool isBlocking => panelBlockControl && panelBlockControl!.activeSelf;
}
