using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Services;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The match's HUD and its end: the start control, the clock with its 10-second warning, the paid hint, and the three
/// outcomes routed to the shared screens (a fall to the revive offer, the goal to the victory, the time-out to the
/// failure). The shell lets only the first outcome through, and every wait checks the match again when it wakes.
/// </summary>
public sealed class ManageUIGlass : SingletonScenelet<ManageUIGlass>
{
    public const string MessLeftRight = "Choose left or right to jump", MessFreeRun = "Cross the bridge before the time runs out";
    public const string GameOverText = "Game Over", HintPlacement = "GlassGameHint";

    public float globalCountDown = 60f;
    public float originGlobalCountDown;
    public bool canGlobalCD;
    public float delayEach = 0.5f, addForWin = 3.5f, delayCountdown;
    public bool canAlertCD = true;
    public Text? tmp_textCountdown, tmpMessStart;
    public GameObject? btStart, obj_buttonShop, tmpMessBeforeHint, panelTutNewPlayMode, canvasMain;
    public Button? btHint;
    public Image? fxHint;
    public CanvasGroup? hintGroup;
    /// <summary>The clock has been started once (it may be paused since).</summary>
    public bool clockStarted;
    /// <summary>A hint video is playing: the clock waits for it.</summary>
    public bool hintPending;
    Tween? hintTween;

    static GlassGameHandle? Hub => GlassGameHandle.ins;
    static bool LeftRight => Hub?.isNewGamePlay ?? true;

    protected override void Start()
    {
        if (LeftRight) globalCountDown = 30f;
        originGlobalCountDown = globalCountDown;
        GlassGameHandle.OnPlayerFall += OnPlayerFall;
        GlassGameHandle.OnGoal += OnGoal;
        GlassGameHandle.OnGameOver += OnLost;
        GlassGameHandle.OnOverLimitTimeStay += ActiveFocusButtonHint;
        GlassGameHandle.OnPlayerReviveComplete += UiReshowOnPlayerReviveComplete;
        SetHint(false);
        canAlertCD = true;
        if (tmpMessStart != null) tmpMessStart.text = LeftRight ? MessLeftRight : MessFreeRun;
        if (panelTutNewPlayMode != null) panelTutNewPlayMode.SetActive(LeftRight);
        if (tmpMessBeforeHint != null) tmpMessBeforeHint.SetActive(false);
        canGlobalCD = false;
        ShowFullTime();
    }

    /// <summary>The clock before it runs shows the full time (a hair under it, so 30 s reads 00:30).</summary>
    void ShowFullTime()
    {
        if (tmp_textCountdown != null) tmp_textCountdown.text = FormatTime(globalCountDown - 0.001f);
    }

    /// <summary>The start control: the first press starts the match; later presses do nothing.</summary>
    public void On1stTouch()
    {
        if (btStart == null || !btStart.activeSelf || !Kit.MatchShell.CanControl) return;
        btStart.SetActive(false);
        GlassGameHandle.Raise1stTouch();
        StartGame();
    }

    public void StartGame()
    {
        if (obj_buttonShop != null) obj_buttonShop.SetActive(false);
        if (panelTutNewPlayMode != null) panelTutNewPlayMode.SetActive(false);
        if (LeftRight && tmpMessBeforeHint != null) tmpMessBeforeHint.SetActive(true);
        if (!LeftRight) StartClock();
        ManageSoundGlassGame.ins?.PlaySoundStart();
        Hub?.StartGame();
        SetHint(true);
    }

    /// <summary>The clock runs from now (after the path reveal in the left/right mode).</summary>
    public void StartClock()
    {
        if (GlassShell.Match.IsOver || Hub is { isGoal: true } or { isGameOver: true }) return;
        clockStarted = true;
        canGlobalCD = true;
        if (tmpMessBeforeHint != null) tmpMessBeforeHint.SetActive(false);
    }

    /// <summary>The first free-run visit's tutorial holds the clock until the player is ready.</summary>
    static bool HeldByTutorial => Hub is { isTutorial: true, isNewGamePlay: false };

    protected override void Update()
    {
        if (!canGlobalCD || hintPending || HeldByTutorial) return;
        float dt = Engine.Time.deltaTime;
        if (delayCountdown > 0f)
        {
            delayCountdown -= dt;
            return;
        }
        if (globalCountDown <= 0f)
        {
            canGlobalCD = false;
            if (tmp_textCountdown != null)
            {
                tmp_textCountdown.text = GameOverText;
                var label = tmp_textCountdown.gameObject;
                Invoke(() => label.SetActive(false), 0.5f);
            }
            if (Hub is not { isGoal: true }) GlassGameHandle.RaiseGameOver();
            return;
        }
        globalCountDown -= dt;
        ShowTime();
        if (globalCountDown <= 10f && canAlertCD)
        {
            canAlertCD = false;
            GlassGameHandle.Raise10secLeft();
        }
    }

    /// <summary>The time left plus one second, as minutes and seconds: a fresh 30-second match shows 00:30, never 00:00.</summary>
    public static string FormatTime(float left) => MatchClock.Format((int)MathF.Floor(MathF.Max(0f, left) + 1f));

    void ShowTime()
    {
        if (tmp_textCountdown != null) tmp_textCountdown.text = FormatTime(globalCountDown);
    }

    void SetHint(bool shown)
    {
        if (hintGroup == null) return;
        hintGroup.alpha = shown ? 1f : 0f;
        hintGroup.interactable = shown;
        hintGroup.blocksRaycasts = shown;
    }

    void SetHud(bool shown) => GlassGameHandle.SetGroup(canvasMain, shown, shown);

    /// <summary>The hint button: a rewarded video, then every safe pane blinks. The clock waits while the video plays.</summary>
    public void PlayerUseHint()
    {
        if (hintPending || !canGlobalCD || ManagePlayerGlass.ins is not { Controllable: true }) return;
        hintPending = true;
        bool answered = false;
        void Finish()
        {
            if (answered) return;
            answered = true;
            hintPending = false;
            if (Hub is { InPlay: true }) GlassGameHandle.RaiseHintAllGlass();
        }
        void Fail()
        {
            if (answered) return;
            answered = true;
            hintPending = false;
        }
        if (Live.Exists(MaxManager.Ins)) MaxManager.Ins.ShowRewardedAd(HintPlacement, Finish, Fail);
        else if (HintOverride is { } give) { if (give) Finish(); else Fail(); }
        else Fail();
    }

    /// <summary>Tests on a bare scene: whether the hint video is watched (true) or fails (false); null = no video at all.</summary>
    public static bool? HintOverride { get; set; }

    static ManageUIGlass() => StaticState.OnReset(static () => HintOverride = null);

    /// <summary>The player lingers: the hint button pulses five times.</summary>
    public void ActiveFocusButtonHint()
    {
        if (btHint == null) return;
        if (fxHint != null) fxHint.enabled = true;
        Log.Info("replay tween");
        hintTween?.Kill();
        var t = btHint.transform;
        t.localScale = Vector3.One;
        hintTween = t.DOScale(1.3f, 0.5f).SetLoops(5, LoopType.Restart).OnComplete(() =>
        {
            if (fxHint != null) fxHint.enabled = false;
            t.localScale = Vector3.One;
        });
    }

    public enum PanelType { REVIVE = 0, WIN = 1, LOST = 2 }

    void OnPlayerFall()
    {
        SetHud(false);
        StartCoroutine(ActivePanel(PanelType.REVIVE));
    }

    void OnGoal()
    {
        canGlobalCD = false;
        SetHint(false);
        SetHud(false);
        StartCoroutine(ActivePanel(PanelType.WIN));
    }

    void OnLost()
    {
        SetHud(false);
        StartCoroutine(ActivePanel(PanelType.LOST));
    }

    IEnumerator ActivePanel(PanelType type)
    {
        yield return Cache.GetWFS(delayEach);
        switch (type)
        {
            case PanelType.REVIVE:
                yield return Cache.GetWFS(1.5f);
                // Checked again on waking: a time-out, the goal or the tutorial's own revive may have come first.
                if (Hub is null or { isGameOver: true } or { isGoal: true } || GlassShell.Match.IsOver) yield break;
                if (HeldByTutorial || ManagePlayerGlass.ins is { canFX: true }) yield break;
                GlassShell.Match.OpenRevive(Revive, () => GlassShell.Match.OpenFail());
                break;
            case PanelType.WIN:
                yield return Cache.GetWFS(addForWin);
                GlassShell.Match.OpenVictory();
                break;
            case PanelType.LOST:
                GlassShell.Match.OpenFail();
                break;
        }
    }

    /// <summary>The revive offer taken: back at the start with the full time.</summary>
    public void Revive()
    {
        if (GlassShell.Match.IsOver || Hub is null or { isGameOver: true } or { isGoal: true }) return;
        globalCountDown = originGlobalCountDown;
        canGlobalCD = clockStarted;
        ShowFullTime();
        ManagePlayerGlass.ins?.Revive();
    }

    void UiReshowOnPlayerReviveComplete()
    {
        SetHud(true);
        canAlertCD = true;
    }
}
