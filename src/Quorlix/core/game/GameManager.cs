using System.Collections;
using Quorlix.Core.Boot;
using Quorlix.Core.Helpers;
using Quorlix.Core.Record;
using Quorlix.Core.Screens;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Services;

namespace Quorlix.Core.Game;

/// <summary>
/// The app-wide object that knows where the player stands in the run: starts the minigame of the
/// saved day, changes money, walks the player through the rating popup and the store review, and
/// shows the offline notice. Lives in the boot scene and survives every scene change.
/// </summary>
public sealed class GameManager : SingletonScenelet<GameManager>
{
    public const string KEY_DONE_REVIEW = "DoneReview";
    public const int DaysPerSeason = 5;

    public static new GameManager ins => instance!;
    static GameState gameState = GameState.MainMenu;

    /// <summary>The minigame being played or about to be loaded; written only by <see cref="LoadMinigame"/>.</summary>
    public Minigame currentMinigame = Minigame.Game1;
    /// <summary>The animation of the first-launch skin offer; switched on at the end of the first boot.</summary>
    public Behaviour? firstOfferAnimator;
    /// <summary>Seconds of play time when the current match began.</summary>
    public float timeStartMinigame;
    /// <summary>Difficulty tier handed to minigames.</summary>
    public int levelMinigame;
    /// <summary>Input gate: false while the transition screen covers the screen.</summary>
    public bool canControll;
    /// <summary>
    /// The match being played is a free-play practice: nothing is paid, no day or season moves and nothing of the
    /// player's progress is written. Set by <see cref="LoadPractice"/>; cleared by the next real day and by the lobby.
    /// </summary>
    public bool isPractice;

    /// <summary>A practice match is being played (false without a game manager: a bare scene plays a real match).</summary>
    public static bool IsPracticeMatch => Live.Exists(instance) && instance!.isPractice;
    public bool map_haloween;

    ReviewRequest? _playReviewInfo;

    /// <summary>Day of the season to minigame.</summary>
    static readonly Minigame[] levelTable = { Minigame.Game1, Minigame.TachKeo, Minigame.Glass, Minigame.CraftRunner, Minigame.KeoCo };

    protected override void Awake()
    {
        Claim(keepAcrossScenes: true);
        levelMinigame = 1;
        Input.multiTouchEnabled = false;
        Application.targetFrameRate = 60;
        Device.sleepTimeout = SleepTimeout.NeverSleep;
        gameState = GameState.MainMenu;
    }

    protected override void Start() => StartCoroutine(ie_LoadGame());

    public static void ChangeState(GameState state) => gameState = state;
    public static bool IsState(GameState state) => gameState == state;

    /// <summary>The minigame of a day of the season, or null for a day outside 0..4.</summary>
    public static Minigame? MinigameForLevel(int level) =>
        level >= 0 && level < levelTable.Length ? levelTable[level] : null;

    /// <summary>The scene of a minigame in a season: its own name, except the hunter's second map in even seasons.</summary>
    public static string SceneNameFor(Minigame minigame, int season) =>
        minigame == Minigame.GameMove && season % 2 == 0 ? "GameMove_1" : minigame.ToString();

    /// <summary>The scene the transition screen loads for <see cref="currentMinigame"/>.</summary>
    public string CurrentSceneName => SceneNameFor(currentMinigame, Record?.season ?? 0);

    /// <summary>Picks the minigame of the saved day (an out-of-range day keeps the last one) and opens the transition.</summary>
    public void LoadMinigame()
    {
        isPractice = false;
        var record = Record;
        if (record != null && MinigameForLevel(record.level) is Minigame next) currentMinigame = next;
        UIManager.ins.OpenUI(UIID.UICLoading2);
    }

    /// <summary>Opens the transition into <paramref name="minigame"/> as a practice match, whatever the saved day.</summary>
    public void LoadPractice(Minigame minigame)
    {
        isPractice = true;
        currentMinigame = minigame;
        UIManager.ins.OpenUI(UIID.UICLoading2);
    }

    /// <summary>Back in the lobby: whatever comes next is a real day again.</summary>
    public void EndPractice() => isPractice = false;

    /// <summary>
    /// Adds <paramref name="amount"/> (negative to spend) to the money, saves the record at once (so money just earned
    /// or spent survives the app being killed) and reports it.
    /// </summary>
    public void ChangeMoney(int amount, string change_reason, string change_scene)
    {
        var record = Record;
        if (record == null) { Log.Warning("money: no player record loaded, change ignored"); return; }
        // A balance near the largest integer plus a reward must not wrap to a large debt.
        record.gold = (int)Math.Clamp((long)record.gold + amount, 0, int.MaxValue);
        DataManager.ins.SaveData();
        if (amount > 0) FirebaseManager.earn_virtual_currency(amount, change_reason);
        else FirebaseManager.spend_virtual_currency(amount, change_reason, change_scene);
    }

    /// <summary>Shows the rating popup in front of the first victory, then the victory screen again.</summary>
    /// <remarks>A second call while the sequence runs is ignored, so the victory screen comes back once.</remarks>
    public void OpenUIReview()
    {
        if (reviewSequence is { IsDone: false }) return;
        reviewSequence = StartCoroutine(ie_OpenUIReview());
    }

    Coroutine? reviewSequence;

    IEnumerator ie_OpenUIReview()
    {
        var ui = UIManager.ins;
        ui.OpenUI(UIID.UICBlockRaycast);
        yield return Cache.GetWFS(1f);
        ui.CloseUI(UIID.UICBlockRaycast);
        ui.OpenUI(UIID.UICRate);
        yield return new WaitUntil(() => PlayerPrefs.HasKey(KEY_DONE_REVIEW));
        ui.OpenUI(UIID.UICVictory);
    }

    /// <summary>Starts the store's review flow; on success the rating popup closes.</summary>
    /// <remarks>A second call while a request is in progress is ignored.</remarks>
    public void RequestReviews()
    {
        if (_playReviewInfo != null) return;
        StartCoroutine(ie_RequestReviews());
    }

    IEnumerator ie_RequestReviews()
    {
        Log.Info("review: requesting the review flow");
        var request = InAppReview.RequestReview();
        _playReviewInfo = request;
        yield return new WaitUntil(() => request.isDone);
        _playReviewInfo = null;
        if (request.error != null)
        {
            Log.Error("review: " + request.error);
            yield break;
        }
        UIManager.ins.CloseUI(UIID.UICRate);
    }

    /// <summary>Opens the offline notice when no network can be reached.</summary>
    public void CheckInternet()
    {
        if (!Device.IsNetworkReachable) UIManager.ins.OpenUI(UIID.UICCheckInternet);
    }

    /// <summary>Progress-bar stages of the boot: fill to reach, seconds to fill, seconds to wait.</summary>
    static readonly (float to, float time, float wait)[] bootStages = { (0.35f, 1f, 1f), (0.45f, 1f, 1f), (0.7f, 1f, 1f), (1f, 4.5f, 5f) };

    /// <summary>
    /// The boot sequence: waits for the long-lived managers, loads the record, starts the lobby music, fills the
    /// loading bar in four stages (8 s), then reveals the first offer on the very first launch or opens the lobby,
    /// and saves.
    /// </summary>
    public IEnumerator ie_LoadGame()
    {
        yield return new WaitUntil(BootManagersExist);
        DataManager.ins.LoadData();
        var record = DataManager.ins.playerData;
        SoundManager.PlayMusicBg(SoundManager.ins.bgMusic);
        foreach (var (to, time, wait) in bootStages)
        {
            LoadingScreen.ins.SetPercent(to, time);
            yield return Cache.GetWFS(wait);
        }
        if (LaunchOptions.StartMinigame() is Minigame start) GoStraightTo(start, record);
        else if (record.isNew) RevealFirstOffer(record);
        else LoadLobby();
        DataManager.ins.SaveData();
    }

    void RevealFirstOffer(PlayerData record)
    {
        // The panel swaps the banner for the medium rectangle when it actually shows, after any launch ad has gone.
        if (firstOfferAnimator) firstOfferAnimator!.enabled = true;
        else ShowOfferAds();
        record.isNew = false;
    }

    /// <summary>The first-offer panel stands with the medium rectangle instead of the banner.</summary>
    public static void ShowOfferAds()
    {
        var ads = AdsManager.Ins;
        if (Live.Exists(ads)) { ads.HideBanner(); ads.ShowMREC(); }
    }

    static void LoadLobby()
    {
        if (SceneManager.IsRegistered(Constant.SCENE_HOME)) SceneManager.LoadSceneAsync(Constant.SCENE_HOME);
        else Log.Error($"boot: the lobby scene \"{Constant.SCENE_HOME}\" is not built into this game");
    }

    /// <summary>Skips the lobby (and the first offer) for a run that asked for one minigame.</summary>
    void GoStraightTo(Minigame minigame, PlayerData record)
    {
        record.isNew = false;
        currentMinigame = minigame;
        UIManager.ins.OpenUI(UIID.UICLoading2);
    }

    static bool BootManagersExist() =>
        Live.Exists(LoadingScreen.ins) && Live.Exists(DataManager.ins) && Live.Exists(FirebaseManager.Ins) && Live.Exists(SoundManager.ins);

    static PlayerData? Record
    {
        get
        {
            var dm = DataManager.ins;
            return dm && dm.isLoaded ? dm.playerData : null;
        }
    }
}
