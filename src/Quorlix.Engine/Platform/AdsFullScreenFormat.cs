namespace Quorlix.Engine;

/// <summary>
/// One full-screen format of the local ad network (interstitial or rewarded): loading per ad unit, the ready ads,
/// and the events the network raises, always on the main thread.
/// </summary>
public sealed class AdsFullScreenFormat
{
    readonly Dictionary<string, AdsInfo> ready = new();
    readonly HashSet<string> loading = new();

    public AdsFormat Format { get; }

    public event Action<string, AdsInfo>? OnAdLoadedEvent;
    public event Action<string, AdsError>? OnAdLoadFailedEvent;
    public event Action<string, AdsError, AdsInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdsInfo>? OnAdDisplayedEvent;
    public event Action<string, AdsInfo>? OnAdHiddenEvent;
    public event Action<string, AdsInfo>? OnAdClickedEvent;
    public event Action<string, AdsInfo>? OnAdRevenuePaidEvent;
    /// <summary>Rewarded ads only: the player watched to the end.</summary>
    public event Action<string, AdsInfo>? OnAdReceivedRewardEvent;

    /// <summary>Loads started, and how many of them failed (observers: tests, the run summary).</summary>
    public int LoadsStarted { get; private set; }
    public int LoadsFailed { get; private set; }

    internal AdsFullScreenFormat(AdsFormat format) { Format = format; }

    public bool IsReady(string adUnitId) => ready.ContainsKey(adUnitId);

    /// <summary>Starts loading an ad for the unit; a unit already loading or ready is left as it is.</summary>
    public void Load(string adUnitId)
    {
        if (ready.ContainsKey(adUnitId) || !loading.Add(adUnitId)) return;
        LoadsStarted++;
        AdsNetwork.After(AdsNetwork.Settings.LoadDelaySeconds, () => FinishLoad(adUnitId));
    }

    void FinishLoad(string adUnitId)
    {
        loading.Remove(adUnitId);
        if (!Device.IsNetworkReachable) { FailLoad(adUnitId, new AdsError(AdsError.NoNetwork, "No network connection")); return; }
        if (!AdsNetwork.Draw(AdsNetwork.Settings.FillRate)) { FailLoad(adUnitId, new AdsError(AdsError.NoFill, "No fill")); return; }
        var info = AdsNetwork.NewAd(adUnitId, "", Format);
        ready[adUnitId] = info;
        OnAdLoadedEvent?.Invoke(adUnitId, info);
    }

    void FailLoad(string adUnitId, AdsError error)
    {
        LoadsFailed++;
        OnAdLoadFailedEvent?.Invoke(adUnitId, error);
    }

    /// <summary>Shows the ready ad of the unit as a house ad. Every outcome is reported through the events.</summary>
    public void Show(string adUnitId, string placement)
    {
        ready.Remove(adUnitId, out var loaded);
        var info = (loaded ?? AdsNetwork.NewAd(adUnitId, "", Format)) with { Placement = placement ?? "" };
        string? problem = loaded == null ? "Ad not ready" : AdsNetwork.IsFullScreenShowing ? "Another ad is on screen"
            : AdsNetwork.Draw(AdsNetwork.Settings.DisplayFailRate) ? "Simulated display failure" : null;
        if (problem != null)
        {
            var error = new AdsError(loaded == null ? AdsError.NotReady : AdsError.DisplayFailed, problem);
            AdsNetwork.After(0f, () => OnAdDisplayFailedEvent?.Invoke(adUnitId, error, info));
            return;
        }
        float countdown = Format == AdsFormat.Rewarded ? AdsNetwork.Settings.RewardedCountdownSeconds : AdsNetwork.Settings.InterstitialCountdownSeconds;
        var ad = new AdsHouseAd(info, countdown, Format == AdsFormat.Rewarded)
        {
            Rewarded = () => OnAdReceivedRewardEvent?.Invoke(adUnitId, info),
            Clicked = () => OnAdClickedEvent?.Invoke(adUnitId, info),
            Closed = () => OnAdHiddenEvent?.Invoke(adUnitId, info),
        };
        AdsNetwork.Present(ad);
        OnAdDisplayedEvent?.Invoke(adUnitId, info);
        AdsNetwork.RecordImpression(info);
        OnAdRevenuePaidEvent?.Invoke(adUnitId, info);
    }

    /// <summary>Forgets every ready ad (a test taking away the fill).</summary>
    public void DiscardReady() => ready.Clear();

    internal void Reset()
    {
        ready.Clear();
        loading.Clear();
        LoadsStarted = LoadsFailed = 0;
        OnAdLoadedEvent = null; OnAdLoadFailedEvent = null; OnAdDisplayFailedEvent = null; OnAdDisplayedEvent = null;
        OnAdHiddenEvent = null; OnAdClickedEvent = null; OnAdRevenuePaidEvent = null; OnAdReceivedRewardEvent = null;
    }
}
