/*
 * Runs ad requests from set-up to close as a chain of network callbacks. Setup configures and
 * starts the network; its answer subscribes the event handlers, starts the first two loads and
 * creates the banner and the rectangle. Until then a load does nothing, and a show request finds
 * no ad ready and ends at once through its callback. ShowInterstitial and ShowRewardedAd park the
 * caller's callbacks in fields and open the ad; the later display, failure or close event takes
 * them out, runs them and starts the next load. A failed load only arms a retry timer and leaves
 * those callbacks alone.
 */
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>
/// Adapter over the ad-mediation network: keeps one interstitial and one rewarded ad loaded (failed loads retried
/// after 2, 4, 8, 16, 16 ... s), shows them for the facade, turns the network's callbacks into the requester's finish
/// and failure callbacks, keeps the facade's gaps and input panel in step, and reports each stage and every paid impression.
/// </summary>
public sealed class MaxManager : SingletonScenelet<MaxManager>
{
    public static MaxManager Ins => instance!;

    /// <summary>
    /// Set as a pair by ShowRewardedAd and cleared as a pair before either runs, so one request
    /// cannot both finish and fail.
    /// </summary>
    public Action? OnRewardAds_Finish;
    public Action? OnRewardAds_Fail;
    /// <summary>
    /// Non-null from the moment an interstitial request passes its checks until RunInterFinish
    /// takes it; ShowInterstitial also reads it to decide whether a new request waits for the
    /// running ad.
    /// </summary>
    public Action? OnInter_Finish;
    /// <summary>
    /// What the game asked for, not what is on screen: a request made before the banner exists is
    /// remembered here and served by InitializeBannerAds. isMRecShowing works the same way.
    /// </summary>
    public bool isBannerShowing;
    public bool isMRecShowing;
    /// <summary>
    /// Follows the load events only; whether an ad can be shown is decided by asking the network in
    /// isRewardedVideoAvailable.
    /// </summary>
    public bool isVideoLoaded;
    public bool recieveReward;
    public bool showingVideoAds;
    public bool showingInterAds;
    /// <summary>
    /// Selects the ad unit ids for interstitial, rewarded and banner on each use; the medium
    /// rectangle has a single id.
    /// </summary>
    public bool isIOS;
    /// <summary>
    /// Consecutive attempts that led to a retry, offline ones included; a successful load sets it
    /// back to 0.
    /// </summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public string adsInterPlacement = "";
    public string _rewardPlacement = "";
    bool isSetup;
    /// <summary>
    /// True while a retry timer runs, which keeps it to one timer per ad kind.
    /// </summary>
    bool interRetryPending, rewardRetryPending;
    /// <summary>Finish callbacks of interstitial requests made while one was on screen: they run when it ends.</summary>
    readonly List<Action> interWaiting = new();

    static DeploymentSettings Ids => DeploymentSettings.Current;
    string InterstitialAdUnitId => isIOS ? Ids.InterstitialAdUnitId_IOS : Ids.InterstitialAdUnitId;
    string RewardedAdUnitId => isIOS ? Ids.RewardedAdUnitId_IOS : Ids.RewardedAdUnitId;
    string BannerAdUnitId => isIOS ? Ids.BannerAdUnitId_IOS : Ids.BannerAdUnitId;
    static string MRecAdUnitId => Ids.mrecAdUnitId;

    /// <summary>Seconds before the n-th consecutive failed load is tried again: 2, 4, 8, 16, 16 ...</summary>
    public static float RetryDelay(int attempt) => (float)Math.Pow(2, Math.Min(4, attempt));

    protected override void Awake()
    {
        if (!Claim(keepAcrossScenes: true, firstWins: true)) return;
    }

    public void Setup()
    {
        if (isSetup) return;
        // Must be set before ApplyConsent below, which returns at once while it is false. It also
        // keeps the event handlers from being subscribed twice, which would run each of them twice
        // per event.
        isSetup = true;
        string tuning = Path.Combine(Application.persistentDataPath, AdsNetworkSettings.FileName);
        // The tuning file replaces the settings before the network starts; without the file the
        // settings in place stand.
        if (File.Exists(tuning)) AdsNetwork.Settings = AdsNetworkSettings.Load(tuning);
        ApplyConsent();
        AdsNetwork.SetSdkKey(Ids.MaxSdkKey);
        AdsNetwork.Initialize(OnSdkInitialized);
    }

    /// <summary>
    /// Ties the network's ads to this installation's attribution id only while the privacy answer allows personalised
    /// ads; a refusal (or an answer still awaited where one is needed first) leaves the user id empty from that moment.
    /// </summary>
    public void ApplyConsent()
    {
        // Before Setup there is nothing to change, because Setup applies the privacy answer
        // itself.
        if (!isSetup) return;
        AdsNetwork.SetUserId(PrivacyConsent.PersonalisedAds ? AttributionService.GetAttributionId() : "");
    }

    void OnSdkInitialized()
    {
        // The network answers later, when this object may already be gone; then nothing is
        // subscribed or loaded.
        if (!this) return;
        Log.Info("ad network initialised");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeMRecAds();
    }

    void InitializeInterstitialAds()
    {
        // Handlers are attached before the first load, so its result cannot arrive unheard.
        var f = AdsNetwork.Interstitial;
        f.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        f.OnAdLoadFailedEvent += OnInterstitialFailedEvent;
        f.OnAdDisplayFailedEvent += InterstitialFailedToDisplayEvent;
        f.OnAdHiddenEvent += OnInterstitialDismissedEvent;
        f.OnAdClickedEvent += OnInterstitialClickedEvent;
        f.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
        f.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        LoadInterstitial();
    }

    void InitializeRewardedAds()
    {
        var f = AdsNetwork.Rewarded;
        f.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        f.OnAdLoadFailedEvent += OnRewardedAdFailedEvent;
        f.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        f.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        f.OnAdClickedEvent += OnRewardedAdClickedEvent;
        f.OnAdHiddenEvent += OnRewardedAdDismissedEvent;
        f.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        f.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    void InitializeBannerAds()
    {
        AdsNetwork.Banner.Create(BannerAdUnitId);
        AdsNetwork.Banner.SetExtraParameter("adaptive_banner", "true");
        AdsNetwork.Banner.SetBackgroundColor(Color.Black);
        // Serves a ShowBanner call that came before the banner was created.
        if (isBannerShowing && !AdsManager.isNoAds) AdsNetwork.Banner.Show();
    }

    void InitializeMRecAds()
    {
        // The box's own events (loaded, load failed, clicked, revenue, expanded, collapsed) need nothing from the game.
        AdsNetwork.MRec.Create(MRecAdUnitId);
        if (isMRecShowing && !AdsManager.isNoAds) AdsNetwork.MRec.Show();
    }

    // ---- interstitial ----

    /// <summary>Loads an interstitial; offline, the load is tried again later (with the back-off of a failed load) until the network is back.</summary>
    public void LoadInterstitial()
    {
        // With ads switched off this also ends a running retry chain, since the timer's call
        // returns here without arming another.
        if (!AdsNetwork.IsInitialized || AdsManager.isNoAds || IsLoadInterstitial()) return;
        if (!Device.IsNetworkReachable) { RetryInterstitialLater(); return; }
        AdsNetwork.Interstitial.Load(InterstitialAdUnitId);
    }

    void RetryInterstitialLater()
    {
        // A failure reported while a timer is already running neither lengthens the delay nor adds
        // a second timer.
        if (interRetryPending) return;
        interRetryPending = true;
        interstitialRetryAttempt++;
        // The flag is cleared before the load: if the device is still offline, LoadInterstitial
        // comes straight back to RetryInterstitialLater, which would return at once on a set flag
        // and end the retries.
        InvokeRealtime(() => { interRetryPending = false; LoadInterstitial(); }, RetryDelay(interstitialRetryAttempt));
    }

    public bool IsLoadInterstitial() => AdsNetwork.IsInitialized && AdsNetwork.Interstitial.IsReady(InterstitialAdUnitId);

    public void ShowInterstitial(string placement, Action? OnFinish)
    {
        var ads = AdsManager.Ins;
        // A gap is still running while the facade's counter is below its limit: with a limit of 30
        // and a counter of 12 the request gets no ad and its finish callback runs at once. Without
        // a facade neither gap applies.
        bool rewardGap = Live.Exists(ads) && ads._timeWatchAds < ads.timeWatchAds;
        bool interGap = Live.Exists(ads) && ads._timeWatchAdsInter < ads.timeWatchAdsInter;
        Log.Warning($"call inter: {(rewardGap ? "True" : "False")} {(interGap ? "True" : "False")}");
        // Waiting needs a running ad that still holds a finish callback. Otherwise the request
        // goes on to the checks below, where a full-screen ad on screen ends it at once.
        if (showingInterAds && OnInter_Finish != null)
        {
            // One is on screen: no second ad, and this request's flow goes on when that one ends.
            if (OnFinish != null) interWaiting.Add(OnFinish);
            return;
        }
        // Another full-screen ad (a rewarded or an app-open one) on screen: no interstitial over it.
        if (AdsManager.isNoAds || rewardGap || interGap || AdsNetwork.IsFullScreenShowing) { OnFinish?.Invoke(); return; }
        // Stored before the try block, so the not-loaded path and the catch both end the request
        // through RunInterFinish.
        OnInter_Finish = OnFinish;
        try
        {
            if (!IsLoadInterstitial())
            {
                Log.Warning("Lỗi chưa load đc Inter");
                // The caller does not wait for this load: its flow goes on now, and the ad serves
                // a later request.
                LoadInterstitial();
                RunInterFinish();
                return;
            }
            Log.Info("show inter");
            // Input stays blocked until a network event calls Unlock, normally the display event.
            if (Live.Exists(ads)) ads.BlockControl();
            FirebaseManager.ads_inter_click();
            AppsflyerEventRegister.af_inters_ad_eligible();
            // Set before Show, so an event raised during the call can clear it without being
            // overwritten afterwards.
            showingInterAds = true;
            // The gap starts at the show and starts again at the close, so the time spent in the
            // ad does not count towards it.
            if (Live.Exists(ads)) ads.RestartInterGap();
            // Kept in a field because the display event reports it later.
            adsInterPlacement = placement ?? "";
            AdsNetwork.Interstitial.Show(InterstitialAdUnitId, adsInterPlacement);
        }
        catch (Exception e)
        {
            Log.Error("Lỗi Inter: " + e);
            RunInterFinish();
        }
    }

    /// <summary>Runs and forgets the interstitial's finish callback (and those that waited on it), so no close or failure can run one twice.</summary>
    void RunInterFinish()
    {
        // The callback and the waiting list are copied and emptied before anything runs. A
        // callback may call ShowInterstitial again, which can store a new finish or add to the
        // list; clearing afterwards would lose those, and adding during a loop over the list
        // itself would throw.
        var finish = OnInter_Finish;
        OnInter_Finish = null;
        var waiting = interWaiting.ToArray();
        interWaiting.Clear();
        finish?.Invoke();
        foreach (var next in waiting) next();
    }

    void OnInterstitialLoadedEvent(string adUnitId, AdsInfo info)
    {
        // The next failure starts the back-off at 2 s again.
        interstitialRetryAttempt = 0;
        Log.Info("Interstitial loaded");
        FirebaseManager.ads_inter_load();
        AppsflyerEventRegister.af_inters_api_called();
    }

    void OnInterstitialFailedEvent(string adUnitId, AdsError error)
    {
        RetryInterstitialLater();
        Log.Info("Interstitial failed to load with error code: " + error);
        Unlock();
        FirebaseManager.ads_inter_fail("Load Fail: " + error);
    }

    void OnInterstitialDisplayedEvent(string adUnitId, AdsInfo info)
    {
        interstitialRetryAttempt = 0;
        Log.Info("Interstitial Displayed");
        Unlock();
        FirebaseManager.ads_inter_show(adsInterPlacement);
        FirebaseManager.ads_inter_video_mode();
        AppsflyerEventRegister.af_inters_displayed();
        // Compared before the next line clears the placement. An empty placement is reported as
        // "placement" by ads_inter_show.
        if (adsInterPlacement == "VideoMove") FirebaseManager.ads_inter_video_mode_show();
        adsInterPlacement = "";
    }

    void InterstitialFailedToDisplayEvent(string adUnitId, AdsError error, AdsInfo info)
    {
        // Cleared before the callbacks run: one of them may open another interstitial, which sets
        // the flag again.
        showingInterAds = false;
        LoadInterstitial();
        RunInterFinish();
        Log.Info("Interstitial failed to display with error code: " + error);
        Unlock();
        FirebaseManager.ads_inter_fail("Display Fail: " + error);
    }

    void OnInterstitialDismissedEvent(string adUnitId, AdsInfo info)
    {
        showingInterAds = false;
        var dm = DataManager.ins;
        // Counts closed interstitials only, not display failures; the figure is sent as the
        // inter_watched user property.
        if (Live.Exists(dm) && dm.isLoaded) dm.playerData.inter_watched++;
        Unlock();
        // Restarted before the finish callbacks, so a request made inside one of them meets the
        // new gap.
        if (Live.Exists(AdsManager.Ins)) AdsManager.Ins.RestartInterGap();
        LoadInterstitial();
        RunInterFinish();
        Log.Info("Interstitial dismissed");
    }

    void OnInterstitialClickedEvent(string adUnitId, AdsInfo info) => interstitialRetryAttempt = 0;

    void OnInterstitialRevenuePaidEvent(string adUnitId, AdsInfo info)
    {
        Log.Info("Interstitial revenue paid");
        FirebaseManager.ADS_RevenuePain(Impression(info, "interstitial"));
    }

    // ---- rewarded ----

    /// <summary>Loads a rewarded ad; offline, the load is tried again later (with the back-off of a failed load) until the network is back.</summary>
    public void LoadRewardedAd()
    {
        // Unlike interstitials, rewarded ads are loaded even when AdsManager.isNoAds is set.
        if (!AdsNetwork.IsInitialized || isRewardedVideoAvailable()) return;
        if (!Device.IsNetworkReachable) { RetryRewardedLater(); return; }
        isVideoLoaded = false;
        AdsNetwork.Rewarded.Load(RewardedAdUnitId);
    }

    void RetryRewardedLater()
    {
        if (rewardRetryPending) return;
        rewardRetryPending = true;
        rewardedRetryAttempt++;
        // As with the interstitial, the flag is cleared first so that a load that is still offline
        // can arm the next timer.
        InvokeRealtime(() => { rewardRetryPending = false; LoadRewardedAd(); }, RetryDelay(rewardedRetryAttempt));
    }

    public bool isRewardedVideoAvailable() => AdsNetwork.IsInitialized && AdsNetwork.Rewarded.IsReady(RewardedAdUnitId);

    /// <summary>
    /// Shows a rewarded ad: true when one was shown. Exactly one of the two callbacks runs, once. <paramref name="button"/>
    /// and <paramref name="scene"/> name the offer in its analytics events (empty for a request made here directly).
    /// </summary>
    public bool ShowRewardedAd(string placement, Action? OnFinish, Action? OnFail, string button = "", string scene = "")
    {
        Log.Info("Call reward");
        if (Live.Exists(AdsManager.Ins))
        {
            // The click, show, complete and fail events read these two names from the facade, so
            // they are set before the first event and stay in place after this method returns.
            AdsManager.Ins.button_firebase = button ?? "";
            AdsManager.Ins.scene_firebase = scene ?? "";
        }
        _rewardPlacement = placement ?? "";
        OnRewardAds_Finish = OnFinish;
        OnRewardAds_Fail = OnFail;
        // Drops a reward flag left by an earlier ad, which would otherwise turn an early close
        // into a finish.
        recieveReward = false;
        try
        {
            if (!isRewardedVideoAvailable())
            {
                Unlock();
                Log.Warning("Lỗi chưa load đc Video Ads");
                LoadRewardedAd();
                // With no ad ready the fail callback runs before this method returns false.
                RunRewardFail();
                return false;
            }
            Log.Info("Reward show done");
            if (Live.Exists(AdsManager.Ins)) AdsManager.Ins.BlockControl();
            FirebaseManager.ads_reward_click();
            AppsflyerEventRegister.af_rewarded_ad_eligible();
            showingVideoAds = true;
            AdsNetwork.Rewarded.Show(RewardedAdUnitId, _rewardPlacement);
            // True says only that the ad was handed to the network; the outcome follows through
            // the close or display-failure event.
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Lỗi VideoAds: " + e);
            RunRewardFail();
            return false;
        }
    }

    void RunRewardFinish()
    {
        // Both fields are cleared before the call, so a callback that requests another rewarded ad
        // keeps the callbacks it has just stored.
        var finish = OnRewardAds_Finish;
        OnRewardAds_Finish = null;
        OnRewardAds_Fail = null;
        finish?.Invoke();
    }

    void RunRewardFail()
    {
        var fail = OnRewardAds_Fail;
        OnRewardAds_Finish = null;
        OnRewardAds_Fail = null;
        fail?.Invoke();
    }

    void OnRewardedAdLoadedEvent(string adUnitId, AdsInfo info)
    {
        Log.Info("Rewarded ad loaded");
        isVideoLoaded = true;
        rewardedRetryAttempt = 0;
        AppsflyerEventRegister.af_rewarded_api_called();
    }

    void OnRewardedAdFailedEvent(string adUnitId, AdsError error)
    {
        isVideoLoaded = false;
        RetryRewardedLater();
        Log.Info("Rewarded ad failed to load with error code: " + error);
        Unlock();
        FirebaseManager.ads_reward_fail();
    }

    void OnRewardedAdDisplayedEvent(string adUnitId, AdsInfo info)
    {
        // Each ad starts unrewarded, so only a reward event that follows the display counts.
        recieveReward = false;
        Log.Info("Rewarded ad displayed");
        Unlock();
        FirebaseManager.ads_reward_show();
        AppsflyerEventRegister.af_rewarded_displayed();
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdsError error, AdsInfo info)
    {
        LoadRewardedAd();
        RunRewardFail();
        showingVideoAds = false;
        Log.Info("Rewarded ad failed to display with error code: " + error);
        Unlock();
        FirebaseManager.ads_reward_fail();
    }

    void OnRewardedAdClickedEvent(string adUnitId, AdsInfo info) => Log.Info("Rewarded ad clicked");

    void OnRewardedAdReceivedRewardEvent(string adUnitId, AdsInfo info)
    {
        // Only notes the reward; the finish callback waits for the close event, when the player is
        // back in the game.
        recieveReward = true;
        Log.Info("Rewarded ad received reward");
        Unlock();
        FirebaseManager.ads_reward_complete();
        AppsflyerEventRegister.af_rewarded_ad_completed();
    }

    void OnRewardedAdDismissedEvent(string adUnitId, AdsInfo info)
    {
        Unlock();
        LoadRewardedAd();
        if (Live.Exists(AdsManager.Ins)) AdsManager.Ins.RestartRewardedGap();
        showingVideoAds = false;
        // Reward then close runs the finish callback; a close without a reward runs the fail
        // callback. The flag is cleared so the next ad has to earn it again.
        if (recieveReward)
        {
            recieveReward = false;
            RunRewardFinish();
        }
        else RunRewardFail();
        Log.Info("Rewarded ad dismissed");
    }

    void OnRewardedAdRevenuePaidEvent(string adUnitId, AdsInfo info)
    {
        Log.Info("Rewarded ad revenue paid");
        // Sends two analytics events and, outside development runs, the attribution record; the
        // format label tells rewarded revenue from interstitial revenue.
        FirebaseManager.ADS_RevenuePain(Impression(info, "video_reward"));
    }

    // ---- banner and medium rectangle ----

    public void ShowBanner()
    {
        // With ads switched off the wish is not even recorded, so the banner does not appear later
        // by itself.
        if (AdsManager.isNoAds) return;
        isBannerShowing = true;
        if (AdsNetwork.Banner.IsCreated) AdsNetwork.Banner.Show();
    }

    public void HideBanner()
    {
        // Also withdraws a wish made before the banner was created.
        isBannerShowing = false;
        AdsNetwork.Banner.Hide();
    }

    public void ShowMREC()
    {
        if (AdsManager.isNoAds) return;
        isMRecShowing = true;
        if (AdsNetwork.MRec.IsCreated) AdsNetwork.MRec.Show();
    }

    public void HideMREC()
    {
        isMRecShowing = false;
        AdsNetwork.MRec.Hide();
    }

    /// <summary>
    /// Copies what the network reports for one impression; the country comes from the network as a
    /// whole, and the format from the calling handler.
    /// </summary>
    static ImpressionData Impression(AdsInfo info, string format) => new()
    {
        AdFormat = format,
        CountryCode = AdsNetwork.CountryCode,
        NetworkName = info.NetworkName,
        AdUnitIdentifier = info.AdUnitIdentifier,
        Placement = info.Placement,
        Revenue = info.Revenue,
    };

    /// <summary>
    /// Called from load failures, displays, rewards and closes alike, so one ad can unlock the
    /// input more than once; without a facade it does nothing.
    /// </summary>
    static void Unlock()
    {
        if (Live.Exists(AdsManager.Ins)) AdsManager.Ins.UnlockControl();
    }
}
