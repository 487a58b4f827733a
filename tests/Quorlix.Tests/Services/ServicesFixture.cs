using Quorlix.Core.Record;
using Quorlix.Engine;
using Quorlix.Services;
using Quorlix.Tests.Core;

namespace Quorlix.Tests.Services;

/// <summary>The boot managers with the ad services started, a remote configuration of the test's choosing, and the attribution events seen.</summary>
sealed class ServicesFixture : IDisposable
{
    public readonly ShellFixture Shell;
    public readonly List<string> Attribution = new();
    readonly Action<string, IReadOnlyDictionary<string, string>> onAttribution;

    /// <param name="remoteConfig">The text of remote-config.json, or null for none.</param>
    public ServicesFixture(string? remoteConfig = """{"AOA_SessionStart":false,"capping_inter":15,"AOA_SwitchApps":true,"AOA_SwitchApps_Seconds":30}""", bool onDisk = false, bool? consent = true)
    {
        Shell = new ShellFixture(onDisk, consent);
        if (remoteConfig != null) File.WriteAllText(Path.Combine(Shell.DataFolder, RemoteConfigService.FileName), remoteConfig);
        onAttribution = (name, _) => Attribution.Add(name);
        AppsflyerEventRegister.EventSent += onAttribution;
    }

    public GameHost Host => Shell.Host;
    public List<string> Events => Shell.Events.Select(e => e.name).ToList();
    public AdsManager Ads => AdsManager.Ins;

    /// <summary>Boots and runs until the ad services are up and both full-screen ads are loaded.</summary>
    public PlayerData Start()
    {
        var d = Shell.BootLoaded();
        bool interstitials = !AdsManager.isNoAds;
        Assert.True(Host.RunUntil(() => Ads._isAdsSetupDone && MaxManager.Ins.isRewardedVideoAvailable()
            && (!interstitials || MaxManager.Ins.IsLoadInterstitial()), 5f));
        return d;
    }

    /// <summary>Ads that stay on screen until the test closes them.</summary>
    public static void HeldAds(float countdown = 5f)
    {
        AdsNetwork.AutoClose = false;
        AdsNetwork.Settings.InterstitialCountdownSeconds = countdown;
        AdsNetwork.Settings.RewardedCountdownSeconds = countdown;
        AdsNetwork.Settings.AppOpenCountdownSeconds = countdown;
    }

    public void Dispose()
    {
        AppsflyerEventRegister.EventSent -= onAttribution;
        ServiceClock.Now = () => DateTime.Now;
        Shell.Dispose();
    }
}
