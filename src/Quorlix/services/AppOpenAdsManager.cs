/*
 * Loads an app-open ad ahead of need and shows it on request or on return to the game. Setup
 * starts the ad service, after the consent steps if the ads manager asks for them, and
 * OnInitialized makes the first load. OnLoaded stores the ad or schedules another LoadAd. ShowAOA
 * runs a coroutine that waits for the ad and hands over to ShowAdIfAvailable, which makes the
 * final checks. Closing or failing clears the ad without loading a new one; the next ShowAOA does
 * that.
 */
using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Screens.Popups;

namespace Quorlix.Services;

/// <summary>
/// App-open ads: one at launch and, when the remote configuration allows, one when the player comes back after a
/// while in another app. At most one ad is kept loaded; a request waits a bounded time for it and respects the
/// interstitial gaps. Optionally asks for privacy consent before starting.
/// </summary>
public sealed class AppOpenAdsManager : SingletonScenelet<AppOpenAdsManager>
{
    public static AppOpenAdsManager Instance => instance!;

    public static string AD_UNIT_ID => DeploymentSettings.Current.AppOpenAdUnitId;

    public AdsAppOpenAd? ad;
    public bool isShowingAd;
    public DateTime switchAppsTime;
    public bool dropAOA;
    /// <summary>
    /// While true, returning from another app brings no ad; a direct ShowAOA call ignores it.
    /// </summary>
    public bool showingRate;
    public Coroutine? i_ShowAOA;
    public bool _isLoading;
    /// <summary>
    /// Failed loads in a row. It sets the delay before the next try and returns to 0 on success.
    /// </summary>
    public int _timeLoad;

    public bool IsAdAvailable => ad != null;

    protected override void Awake()
    {
        if (!Claim(keepAcrossScenes: true, firstWins: true)) return;
    }

    public void Setup()
    {
        var ads = AdsManager.Ins;
        if (Live.Exists(ads) && ads.useUMP) { RequestConsent(); return; }
        AdsAppOpenService.Initialize(OnInitialized);
    }

    void RequestConsent()
    {
        ConsentService.RequestConsentInfoUpdate(false, updateError =>
        {
            // An error at either consent step, or a final answer that forbids ad requests, ends
            // the set-up without initializing the ad service.
            if (updateError != null) { Log.Error("consent: " + updateError); return; }
            ConsentService.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError != null) { Log.Error("consent: " + formError); return; }
                if (ConsentService.CanRequestAds) AdsAppOpenService.Initialize(OnInitialized);
            });
        });
    }

    void OnInitialized()
    {
        if (!this) return;
        Log.Warning("AOA_Initialize()");
        LoadAd();
    }

    public void LoadAd()
    {
        Log.Warning($"Check AoA loaded: {IsAdAvailable} {_isLoading}");
        // A retry timer and a show request can both arrive here, so a call does nothing while an
        // ad is held or a load is running.
        if (IsAdAvailable || _isLoading) return;
        _isLoading = true;
        Log.Info("AOA_LoadAd()");
        AdsAppOpenService.Load(AD_UNIT_ID, OnLoaded);
    }

    void OnLoaded(AdsAppOpenAd? loaded, AdsError? error)
    {
        _isLoading = false;
        if (!this) return;
        if (error != null || loaded == null)
        {
            Log.Info($"Failed to load the ad. (reason: {error})");
            _timeLoad++;
            // The counter is raised first, so the first failure asks for the delay of try 1, the
            // second for try 2.
            InvokeRealtime(LoadAd, MaxManager.RetryDelay(_timeLoad));
            return;
        }
        ad = loaded;
        _timeLoad = 0;
        Log.Info("AOA_ Load AOA thanh cong");
    }

    public void ShowAOA()
    {
        var ads = AdsManager.Ins;
        if (AdsManager.isNoAds || (Live.Exists(ads) && ads.isMkt)) return;
        // A new request replaces one still waiting, so only one coroutine waits and the full wait
        // starts again.
        if (i_ShowAOA != null) StopCoroutine(i_ShowAOA);
        i_ShowAOA = StartCoroutine(ie_ShowAOA());
    }

    IEnumerator ie_ShowAOA()
    {
        Log.Info("Waiting aoa loaded");
        LoadAd();
        dropAOA = false;
        float wait = Live.Exists(AdsManager.Ins) ? AdsManager.Ins.AOAWaitTime : 5f;
        // Unscaled time keeps the limit running while the game's time scale is 0. Started at 12 s
        // with the default wait of 5 s, it gives up at 17 s.
        float giveUp = Time.unscaledTime + wait;
        // A timeout also passes this line; ShowAdIfAvailable then refuses because no ad is held.
        yield return new WaitUntil(() => IsAdAvailable || Time.unscaledTime >= giveUp);
        i_ShowAOA = null;
        Log.Info("check drop aoa: " + dropAOA);
        if (!dropAOA) ShowAdIfAvailable();
    }

    public void DropShowAOA()
    {
        // Cancels only the waiting request. A load in progress goes on and its ad is kept, and the
        // next ShowAOA clears the flag.
        dropAOA = true;
        if (i_ShowAOA != null) { StopCoroutine(i_ShowAOA); i_ShowAOA = null; }
    }

    public void ShowAdIfAvailable()
    {
        Log.Info("AOA_ ShowAdIfAvailable()");
        var ads = AdsManager.Ins;
        var max = MaxManager.Ins;
        bool videoShowing = Live.Exists(max) && max.showingVideoAds;
        bool interShowing = Live.Exists(max) && max.showingInterAds;
        float sinceReward = Live.Exists(ads) ? ads._timeWatchAds : float.MaxValue;
        float sinceInter = Live.Exists(ads) ? ads._timeWatchAdsInter : float.MaxValue;
        Log.Info($"AOA_Thoi gian_{!IsAdAvailable}_{isShowingAd}_{sinceReward}_{sinceInter}_{videoShowing}");
        // Both gaps must have passed. If each is 30 s, 45 s since a rewarded ad and 20 s since an
        // interstitial still refuse. Without a live ads manager the gaps count as met.
        bool gapsMet = !Live.Exists(ads) || (sinceReward >= ads.timeWatchAds && sinceInter >= ads.timeWatchAdsInter);
        if (!IsAdAvailable || isShowingAd || !gapsMet || videoShowing || interShowing || AdsNetwork.IsFullScreenShowing)
        {
            Log.Info("AOA_Loi thoi gian capping");
            return;
        }
        var shown = ad!;
        shown.OnAdFullScreenContentClosed += HandleAdDidDismissFullScreenContent;
        shown.OnAdFullScreenContentFailed += HandleAdFailedToPresentFullScreenContent;
        shown.OnAdFullScreenContentOpened += HandleAdDidPresentFullScreenContent;
        shown.OnAdImpressionRecorded += HandleAdDidRecordImpression;
        shown.OnAdPaid += _ => { };
        AppsflyerEventRegister.Send("af_aoa_openapp");
        Log.Info("AOA_ ShowAdIfAvailable() thanh cong");
        if (Live.Exists(ads)) ads.UnlockControl();
        // Set before Show, so that a failure reported during the call can clear it; set
        // afterwards, the flag would stay true and block later ads.
        isShowingAd = true;
        shown.Show();
    }

    void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        ad = null;
        // The ad is dropped at once but the flag holds for 3 more real seconds, so a request right
        // after closing is refused.
        InvokeRealtime(() => isShowingAd = false, 3f);
        var ads = AdsManager.Ins;
        if (Live.Exists(ads)) { ads.UnlockControl(); ads.RestartInterGap(); }
    }

    void HandleAdFailedToPresentFullScreenContent(AdsError error)
    {
        Log.Info($"Failed to present the ad (reason: {error})");
        ad = null;
        isShowingAd = false;
        if (Live.Exists(AdsManager.Ins)) AdsManager.Ins.UnlockControl();
    }

    void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
        if (Live.Exists(AdsManager.Ins)) AdsManager.Ins.UnlockControl();
    }

    void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Log.Info("AOA_Back ra ngoài");
            switchAppsTime = ServiceClock.Now();
            return;
        }
        var ads = AdsManager.Ins;
        var max = MaxManager.Ins;
        // Must be read before the flags are cleared at the end of this method; otherwise returning
        // from a video or interstitial would look like returning from another app.
        bool fullScreenShowing = AdsNetwork.IsFullScreenShowing || (Live.Exists(max) && (max.showingVideoAds || max.showingInterAds));
        // The cast drops fractions: with a limit of 30, 29.9 s away counts as 29 and shows
        // nothing.
        if (!fullScreenShowing && Live.Exists(ads) && ads.AOA_SwitchApps
            && (long)(ServiceClock.Now() - switchAppsTime).TotalSeconds >= ads.AOA_SwitchApps_Seconds)
        {
            Log.Info("Show AOA Switch App");
            if (!showingRate && !Popup_Rate.showingRate) ShowAOA();
        }
        // An ad that sent the game away has ended by now, unless it is still on screen: then it stays marked until it closes.
        if (Live.Exists(max) && !AdsNetwork.IsFullScreenShowing) { max.showingVideoAds = false; max.showingInterAds = false; }
    }
}
