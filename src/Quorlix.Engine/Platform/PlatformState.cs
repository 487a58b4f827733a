namespace Quorlix.Engine;

/// <summary>Start of a run: whether it has a window, and a clean slate for the platform services' records.</summary>
public static class PlatformState
{
    /// <summary>Called by the program before it builds the host.</summary>
    public static void BeginRun(bool headless, bool developmentBuild = false)
    {
        Application.isHeadless = headless;
        Application.isDevelopmentBuild = developmentBuild;
        Reset();
    }

    /// <summary>Clears queued main-thread actions and recorded requests (a new host does this).</summary>
    public static void Reset()
    {
        MainThreadDispatcher.Clear();
        Device.Reset();
        Browser.Reset();
        InAppReview.Reset();
        AdsNetwork.Reset();
        AdsInSceneService.Reset();
        ConsentService.Reset();
        AnalyticsService.Reset();
        RemoteConfigService.Reset();
        AttributionService.Reset();
        NotificationsService.Reset();
    }
}
