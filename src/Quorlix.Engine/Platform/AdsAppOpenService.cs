namespace Quorlix.Engine;

/// <summary>The local app-open ad service: initialise, then load ads one at a time; they fill like the ad network's.</summary>
public static class AdsAppOpenService
{
    public static bool IsInitialized { get; private set; }
    public static int LoadsStarted { get; private set; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> runs on the main thread at the next frame.</summary>
    public static void Initialize(Action onInitialized) => AdsNetwork.After(0f, () =>
    {
        IsInitialized = true;
        onInitialized();
    });

    /// <summary>Loads an ad; <paramref name="onLoaded"/> gets the ad or the error, on the main thread.</summary>
    public static void Load(string adUnitId, Action<AdsAppOpenAd?, AdsError?> onLoaded)
    {
        LoadsStarted++;
        AdsNetwork.After(AdsNetwork.Settings.LoadDelaySeconds, () =>
        {
            if (!IsInitialized) onLoaded(null, new AdsError(AdsError.NotReady, "Service not initialised"));
            else if (!Device.IsNetworkReachable) onLoaded(null, new AdsError(AdsError.NoNetwork, "No network connection"));
            else if (!AdsNetwork.Draw(AdsNetwork.Settings.FillRate)) onLoaded(null, new AdsError(AdsError.NoFill, "No fill"));
            else onLoaded(new AdsAppOpenAd(AdsNetwork.NewAd(adUnitId, "", AdsFormat.AppOpen)), null);
        });
    }

    internal static void Reset()
    {
        IsInitialized = false;
        LoadsStarted = 0;
    }
}
