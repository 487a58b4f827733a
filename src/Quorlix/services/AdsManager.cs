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

    /// <summary>True from a rewarded request until its outcome has been reported; a second request meanwhile is ignored.</summary>
    public bool isRewardedPending { get; private set; }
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

        AppOpenAdsManager.Instance.Setup();
        MaxManager.Ins.Setup();
        if (AOA_SessionStart)
        {
            if (PlayerPrefs.HasKey("FirstGame_aoa")) ShowAOA();
            else
            {
                if (AOA_FirstOpen) ShowAOA();
                PlayerPrefs.SetInt("FirstGame_aoa", 1);
            }
        }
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

    protected override void Update()
    {
        if (!_isAdsSetupDone) return;
        // Real time: the gaps keep running while a screen has frozen the game.
        _timeWatchAds += Time.unscaledDeltaTime;
        _timeWatchAdsInter += Time.unscaledDeltaTime;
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
    /// <paramref name="OnFail"/> once. A request made while another is still pending is ignored, so a button pressed twice pays once.
    /// </summary>
    public void ShowRewardedAd(string nameEvent, Action? OnFinish, Action? OnFail, string button, string scene)
    {
        if (isMkt) { OnFinish?.Invoke(); return; }
        if (isRewardedPending)
        {
            Log.Info($"ads: rewarded \"{nameEvent}\" ignored, another one is in progress");
            return;
        }
        button_firebase = button ?? "";
        scene_firebase = scene ?? "";
        isRewardedPending = true;
        bool ended = false;
        void End(Action? outcome)
        {
            if (ended) return;
            ended = true;
            isRewardedPending = false;
            outcome?.Invoke();
            UnlockControl();
        }
        MainThreadDispatcher.Enqueue(() =>
        {
            if (!this || !Live.Exists(MaxManager.Ins)) { End(OnFail); return; }
            MaxManager.Ins.ShowRewardedAd(nameEvent, () => End(OnFinish), () => End(OnFail));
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
        InvokeRealtime(() =>
        {
            UnlockControl();
            if (Live.Exists(AppOpenAdsManager.Instance) && !AppOpenAdsManager.Instance.isShowingAd) DropAOA();
        }, 3f);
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
