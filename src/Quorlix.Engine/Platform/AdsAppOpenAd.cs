/*
 * Show either puts the ad on screen through AdsNetwork and raises the opened, impression and paid
 * events in that order, or reports a failure. The closed event follows when the house ad closes.
 */
namespace Quorlix.Engine;

/// <summary>A loaded app-open ad of the local app-open service; shown once as a full-screen house ad.</summary>
public sealed class AdsAppOpenAd
{
    readonly AdsInfo info;
    bool used;

    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdsError>? OnAdFullScreenContentFailed;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdImpressionRecorded;
    public event Action<AdsInfo>? OnAdPaid;

    internal AdsAppOpenAd(AdsInfo info) { this.info = info; }

    public void Show()
    {
        // The random failure is drawn only after the first two checks pass.
        string? problem = used ? "This ad was already shown" : AdsNetwork.IsFullScreenShowing ? "Another ad is on screen"
            : AdsNetwork.Draw(AdsNetwork.Settings.DisplayFailRate) ? "Simulated display failure" : null;
        if (problem != null)
        {
            var error = new AdsError(AdsError.DisplayFailed, problem);
            // Deferred to the network's tick, so the handler does not run inside Show.
            AdsNetwork.After(0f, () => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        // Set only past the checks, so an ad that failed to display can be shown again.
        used = true;
        var ad = new AdsHouseAd(info, AdsNetwork.Settings.AppOpenCountdownSeconds, rewarded: false)
        {
            Closed = () => OnAdFullScreenContentClosed?.Invoke(),
        };
        AdsNetwork.Present(ad);
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        AdsNetwork.RecordImpression(info);
        OnAdPaid?.Invoke(info);
    }
}
