using Quorlix.Core.Boot;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Tests.Core;

/// <summary>A headless host with the boot managers, an isolated data folder and stand-in screens under "TestUI/".</summary>
sealed class ShellFixture : IDisposable
{
    public const string Folder = "TestUI/";
    public GameHost Host { get; private set; }
    readonly bool onDisk;
    public readonly string DataFolder;
    public readonly List<(string name, IReadOnlyList<KeyValuePair<string, object>> values)> Events = new();
    readonly Action<string, IReadOnlyList<KeyValuePair<string, object>>> onEvent;

    /// <summary>The privacy answer stored before the run (null: not answered yet).</summary>
    readonly bool? consent;

    /// <param name="consent">The player's stored privacy answer; agreed unless a test says otherwise.</param>
    public ShellFixture(bool onDisk = false, bool? consent = true)
    {
        this.consent = consent;
        DataFolder = Path.Combine(Path.GetTempPath(), "quorlix-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.persistentDataPath = DataFolder;
        this.onDisk = onDisk;
        if (onDisk) PlayerPrefs.Open(DataFolder); else PlayerPrefs.OpenInMemory();
        StoreConsent();
        Host = NewHost();
        onEvent = (name, values) => Events.Add((name, values));
        FirebaseManager.EventSent += onEvent;
    }

    static GameHost NewHost()
    {
        var host = new GameHost();
        InstantAds();
        StubScreen.Register();
        CoreScreenTemplates.Register(Folder);
        return host;
    }

    /// <summary>Ends this run and starts the game again on the same data folder: a fresh world, the store read back from disk.</summary>
    /// <remarks><paramref name="betweenRuns"/> runs after the first run has quit (a hand edit of the stored files).</remarks>
    public PlayerData Relaunch(Action? betweenRuns = null)
    {
        Host.Quit();
        betweenRuns?.Invoke();
        if (onDisk) PlayerPrefs.Open(DataFolder);
        StoreConsent();
        Host = NewHost();
        return BootLoaded();
    }

    void StoreConsent()
    {
        if (consent is bool agreed && !PlayerPrefs.HasKey(PrivacyConsent.AnswerKey)) PlayerPrefs.SetInt(PrivacyConsent.AnswerKey, agreed ? 1 : 0);
    }

    /// <summary>House ads that load at once, count down for no time and close themselves, so a rewarded offer ends within a frame or two.</summary>
    public static void InstantAds()
    {
        AdsNetwork.Settings = new AdsNetworkSettings
        {
            LoadDelaySeconds = 0f, InterstitialCountdownSeconds = 0f, RewardedCountdownSeconds = 0f, AppOpenCountdownSeconds = 0f,
        };
        AdsNetwork.AutoClose = true;
    }

    /// <summary>
    /// Runs frames until the analytics check and the remote-configuration fetch, which finish on worker threads,
    /// have been picked up (a few real milliseconds).
    /// </summary>
    public void WaitForServices()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            var fm = FirebaseManager.Ins;
            if (Live.Exists(fm) && !fm.firebaseIniting && (!fm.fireBaseReady || fm.is_remote_config_done)) return;
            Thread.Sleep(1);
            Host.RunFrame();
        }
        Assert.Fail("the analytics services did not start within 10 s");
    }

    /// <summary>Creates the long-lived managers the way the boot scene does.</summary>
    public GameObject Boot(bool withGameManager = true)
    {
        var go = new GameObject("Managers");
        go.AddComponent<DataManager>();
        go.AddComponent<FirebaseManager>();
        go.AddComponent<AdsManager>();
        go.AddComponent<MaxManager>();
        go.AddComponent<AppOpenAdsManager>();
        go.AddComponent<NotificationManager>();
        go.AddComponent<UIManager>().templateFolder = Folder;
        go.AddComponent<SoundManager>();
        var loading = LoadingScreenLayout.Build();
        if (withGameManager) go.AddComponent<GameManager>().firstOfferAnimator = loading.GetComponent<FirstOfferReveal>();
        return go;
    }

    /// <summary>Boots and runs frames until the record is loaded.</summary>
    public PlayerData BootLoaded()
    {
        Boot();
        Assert.True(Host.RunUntil(() => DataManager.ins.isLoaded, 1f));
        WaitForServices();
        return DataManager.ins.playerData;
    }

    /// <summary>Boots and runs the whole boot sequence (8 s of loading bar), ending in its save.</summary>
    public PlayerData BootFinished()
    {
        var d = BootLoaded();
        Host.RunSeconds(8.1f);
        return d;
    }

    /// <summary>Registers a bare scene under <paramref name="name"/> unless the game already has one.</summary>
    public static void EnsureScene(string name)
    {
        if (!SceneManager.IsRegistered(name)) SceneManager.Register(name, () => new GameObject(name + " scenery"));
    }

    public void Dispose()
    {
        FirebaseManager.EventSent -= onEvent;
        Device.NetworkOverride = null;
        PlayerPrefs.OpenInMemory();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
