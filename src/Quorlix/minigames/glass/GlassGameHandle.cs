using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The bridge's event hub and match state: which way of playing this visit uses, whether the tutorial holds the
/// player, the start, the goal, the time-out and the lights. Every object of the minigame talks through its events;
/// they are emptied when the scene goes, so a new visit starts clean.
/// </summary>
public sealed class GlassGameHandle : SingletonScenelet<GlassGameHandle>
{
    public static event Action? OnGlassGameStart, OnGoal, OnPlayerFall, OnOverLimitTimeStay, OnGameOver,
        OnPlayerReviveComplete, OnTriggerLight, On1stTouch, OnDragJoy, On10secLeft, OnSettingClose, OnHintAllGlass;
    public static event Action<Transform>? OnGlassBroke;

    static GlassGameHandle() => StaticState.OnReset(ClearEvents);

    public float gravity = -20f;
    public bool canStartGame, canTurnOffLight = true, isGoal, canCallRevive = true, isTutorial, isGameOver, isNewGamePlay;
    public bool isTouching;
    public GameObject? fakeJoy, canvasMain, canvasTutorial, bots, canvasControl, canvasSelect, buttonJump, cameraGlow;
    public Button? buttonSetting;

    Vector3 gravityBefore;
    bool started;

    /// <summary>Left/right in seasons 0, 1 and every odd season; free-run in seasons 2, 4, 6 …</summary>
    public static bool IsLeftRightSeason(int season) => season < 2 || season % 2 == 1;

    protected override void Awake()
    {
        base.Awake();
        Application.targetFrameRate = 60;
        isTutorial = !PlayerPrefs.HasKey(GlassGameSetting.keyTutorial);
        // Chosen afresh on every visit: a free-run season after a left/right one plays free-run.
        isNewGamePlay = IsLeftRightSeason(GlassShell.Match.Season);
    }

    protected override void Start()
    {
        canCallRevive = true;
        isGameOver = false;
        canStartGame = false;
        canTurnOffLight = true;
        gravityBefore = Physics.gravity;
        Physics.gravity = new Vector3(0f, gravity, 0f);
        OnTriggerLight += TurnOffLight;
        OnGoal += OnPlayerGotGoal;
        OnPlayerReviveComplete += OnPlayerRevive;
        OnSettingClose += OnCloseSelectControl;
        if (isNewGamePlay)
        {
            SetGroup(canvasMain, true, true);
            Show(canvasSelect, true);
            DeactiveCanvasControl();
            Show(bots, false);
            Show(canvasTutorial, false);
        }
        else if (isTutorial)
        {
            if (buttonSetting != null) buttonSetting.interactable = false;
            Show(canvasMain, false);
            Show(canvasTutorial, true);
            Show(canvasSelect, false);
            Show(bots, false);
            DeactiveCanvasControl();
        }
        else
        {
            Show(canvasSelect, false);
            ActiveCanvasControl();
            Show(buttonJump, UserData.Instance.isControl1);
            Show(canvasTutorial, false);
            SetGroup(canvasMain, true, true);
            Show(bots, true);
        }
    }

    protected override void Update()
    {
        if (!isNewGamePlay && fakeJoy != null && fakeJoy.activeSelf == isTouching) fakeJoy.SetActive(!isTouching);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            ClearEvents();
            Physics.gravity = gravityBefore;
        }
    }

    /// <summary>The match begins (once): the real start a second later, and the saved scheme once the tutorial is done.</summary>
    public void StartGame()
    {
        if (started) return;
        started = true;
        isGoal = false;
        OnGameOver += HandleOnGameOver;
        StartCoroutine(DelayStartGame());
        if (!isTutorial) OnCloseSelectControl();
    }

    IEnumerator DelayStartGame()
    {
        yield return Cache.GetWFS(1f);
        canStartGame = true;
        GlassShell.ReportStart();
        RaiseGlassGameStart();
    }

    /// <summary>The match is still being played: not won, not timed out, no result decided.</summary>
    public bool InPlay => canStartGame && !isGoal && !isGameOver && !GlassShell.Match.IsOver;

    public void ActiveCanvasControl() => SetGroup(canvasControl, true, true);
    public void DeactiveCanvasControl() => SetGroup(canvasControl, false, false);

    void TurnOffLight()
    {
        if (!canTurnOffLight) return;
        canTurnOffLight = false;
        foreach (var go in GameObject.FindGameObjectsWithTag("directLight"))
            if (go.GetComponent<Light>() is { } light) light.intensity = 0f;
        foreach (var go in GameObject.FindGameObjectsWithTag("light"))
            if (go.activeSelf) go.SetActive(false);
    }

    void OnPlayerGotGoal()
    {
        isGoal = true;
        var glow = cameraGlow ?? GameObject.FindWithTag("cameraGlow");
        if (glow != null && glow.activeSelf) glow.SetActive(false);
    }

    void OnPlayerRevive() => canCallRevive = true;

    void HandleOnGameOver() => isGameOver = true;

    /// <summary>Applies the saved control scheme to the player and the jump button.</summary>
    void OnCloseSelectControl()
    {
        bool scheme1 = UserData.Instance.isControl1;
        if (ManagePlayerGlass.ins is { } p) p.SetScheme(scheme1);
        Show(buttonJump, scheme1);
    }

    static void Show(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }

    /// <summary>Shows a canvas through its group: seen and live, or hidden and dead to touches.</summary>
    public static void SetGroup(GameObject? go, bool visible, bool live)
    {
        if (go == null) return;
        if (!go.activeSelf) go.SetActive(true);
        var g = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        g.alpha = visible ? 1f : 0f;
        g.interactable = live;
        g.blocksRaycasts = live;
    }

    /// <summary>Match size from the season: 3 rows and 2 bots before the first season, then growing to the record's caps.</summary>
    public static LevelData SetupLevelData(UserData data, int season)
    {
        data.Clamp();
        Log.Info("Current level: " + data.currentLevel);
        if (season <= 0) return new LevelData(2, 3);
        data.currentLevel = Math.Clamp(season + 1, 0, UserData.MaxLevel);
        long rows = season <= 3 ? season + 3L : (long)season * data.countGroundPerLevel + 1L;
        long bots = (season + 1L) * data.countBotPerLevel;
        return new LevelData((int)Math.Min(bots, data.countMaxBot), (int)Math.Clamp(rows, 1L, data.countMaxGround));
    }

    public static void RaiseGlassGameStart() => OnGlassGameStart?.Invoke();
    /// <summary>The goal, once per match: never after the time-out or once the match has its result.</summary>
    public static void RaiseGoal()
    {
        if (ins is { isGoal: true } or { isGameOver: true } || GlassShell.Match.IsOver) return;
        OnGoal?.Invoke();
    }
    public static void RaisePlayerFall() => OnPlayerFall?.Invoke();
    public static void RaiseOverLimitTimeStay() => OnOverLimitTimeStay?.Invoke();
    public static void RaiseGameOver() => OnGameOver?.Invoke();
    public static void RaisePlayerReviveComplete() => OnPlayerReviveComplete?.Invoke();
    public static void RaiseTriggerLight() => OnTriggerLight?.Invoke();
    public static void Raise1stTouch() => On1stTouch?.Invoke();
    public static void RaiseDragJoy() => OnDragJoy?.Invoke();
    public static void Raise10secLeft() => On10secLeft?.Invoke();
    public static void RaiseSettingClose() => OnSettingClose?.Invoke();
    public static void RaiseHintAllGlass() => OnHintAllGlass?.Invoke();
    public static void RaiseGlassBroke(Transform pane) => OnGlassBroke?.Invoke(pane);

    /// <summary>Every listener of every event removed.</summary>
    public static void ClearEvents()
    {
        OnGlassGameStart = OnGoal = OnPlayerFall = OnOverLimitTimeStay = OnGameOver = OnPlayerReviveComplete = null;
        OnTriggerLight = On1stTouch = OnDragJoy = On10secLeft = OnSettingClose = OnHintAllGlass = null;
        OnGlassBroke = null;
    }
}
