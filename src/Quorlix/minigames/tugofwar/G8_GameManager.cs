using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The tug of war's match state: the start panel and its tutorial pages, the level's tuning, the 30-second clock
/// with its tie rule, the "push" labels, and the one place the result is decided (<see cref="Decide"/>).
/// </summary>
public sealed class G8_GameManager : SingletonScenelet<G8_GameManager>
{
    /// <summary>The scene's instance, or null once it is gone.</summary>
    public static G8_GameManager? Ins => ins;

    public const int MatchSeconds = 30;

    public SoundObject? countDownSound;
    public List<Keoco_Grumbo_manager> listGrumbo = new();
    public GameObject? effectRedLightBlur, effectRedLight, effectGreenLight;
    public GameObject? startPanel, nextBtn, backBtn, tut1, tut2, tut3;
    public int currentPage = 1;
    public GameObject? gamePlayPanel, winPanel, losePanel;
    public Text? timerTxt;
    public GameObject[] pushTxts = Array.Empty<GameObject>();
    public bool isWin, isLose, isStartGame, isEndGame;
    public int timeCountdown;
    public G8_MatchManager? matchManager;
    public G8_InputController? inputController;
    public Template[] charSkinsLeft = Array.Empty<Template>(), charSkinsRight = Array.Empty<Template>(), charSkinsFall = Array.Empty<Template>();

    /// <summary>The clock turned red and warned once at ten seconds left.</summary>
    public bool warned;
    /// <summary>The row of the level table in play.</summary>
    public G8_LevelRow Row { get; private set; }

    public static readonly Color TimerWhite = new(1f, 1f, 1f), TimerRed = new(1f, 0.2f, 0.15f);


    protected override void Start()
    {
        matchManager ??= G8_MatchManager.Ins;
        matchManager?.SetNumberPlayer(G8_LevelRow.TeamSize(TugShell.Match.LevelMinigame));
        foreach (var go in new[] { startPanel, backBtn, nextBtn, tut2, tut3, effectRedLightBlur, effectRedLight, gamePlayPanel, winPanel, losePanel })
            Show(go, false);
        currentPage = 1;
    }

    /// <summary>The start button: the match begins with the level's tuning and the clock.</summary>
    public void StarGame()
    {
        if (isStartGame) return;
        isStartGame = true;
        Show(startPanel, false);
        inputController ??= G8_InputController.Ins;
        Row = G8_LevelRow.For(TugShell.Match.LevelMinigame);
        matchManager?.Apply(Row);
        inputController?.Apply(Row);
        matchManager?.StartMatch();
        timeCountdown = MatchSeconds;
        StartCoroutine(Countdown());
    }

    /// <summary>Decides the match, once: later calls (another end reached, the clock) change nothing.</summary>
    public bool Decide(bool win)
    {
        if (isWin || isLose || !isStartGame) return false;
        if (win) isWin = true;
        else isLose = true;
        Log.Info($"tug: decided {(win ? "win" : "lose")} at z {matchManager?.Z:0.00}, falls {matchManager?.MyTeamFall}-{matchManager?.EnemyTeamFall}, {timeCountdown} s left");
        if (win) G8_CameraMovement.Ins?.PreWinMoving();
        return true;
    }

    /// <summary>The intro is over: the start panel comes up on the tutorial's first page, with its way forward.</summary>
    public void ShowStartPanel()
    {
        if (isStartGame) return;
        Show(startPanel, true);
        if (currentPage == 1) Show(nextBtn, true);
    }

    public void NextBtn()
    {
        currentPage++;
        if (currentPage == 2) { Show(tut1, false); Show(tut2, true); Show(backBtn, true); }
        else if (currentPage == 3) { Show(tut2, false); Show(tut3, true); Show(nextBtn, false); }
    }

    public void BackBtn()
    {
        currentPage--;
        if (currentPage == 2) { Show(tut2, true); Show(tut3, false); Show(nextBtn, true); }
        else if (currentPage == 1) { Show(tut1, true); Show(tut2, false); Show(backBtn, false); Show(nextBtn, true); }
    }

    public void RestarGame() => SceneManager.LoadScene(SceneManager.ActiveSceneName);

    /// <summary>A good tap: the first free "push" label shows for a moment.</summary>
    public void CheckPushText()
    {
        foreach (var label in pushTxts)
        {
            if (label.activeSelf) continue;
            label.SetActive(true);
            StartCoroutine(ResetPushText(label));
            return;
        }
    }

    public IEnumerator ResetPushText(GameObject pushTxt)
    {
        yield return Cache.GetWFS(0.8f);
        var rt = pushTxt.GetComponent<RectTransform>();
        if (rt != null) rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, 204f);
        pushTxt.SetActive(false);
    }

    /// <summary>The clock: 30 down to 0 once a second, red with a warning at ten, then the tie rule if nothing has decided.</summary>
    public IEnumerator Countdown()
    {
        while (isStartGame && !isEndGame)
        {
            if (timeCountdown >= 0 && timerTxt != null) timerTxt.text = ClockText(timeCountdown);
            yield return Cache.GetWFS(1f);
            if (isEndGame) break;
            if (timeCountdown-- == 11 && !warned)
            {
                warned = true;
                if (timerTxt != null) timerTxt.color = TimerRed;
                countDownSound?.PlaySound(0);
            }
            if (timeCountdown >= 0) continue;
            if (!isWin && !isLose) TimeUp();
            break;
        }
        countDownSound?.Pause();
    }

    /// <summary>Time is up: the rope past the start line loses, at or before it (a tie) wins.</summary>
    void TimeUp()
    {
        if (timerTxt != null) timerTxt.text = ClockText(0);
        float z = matchManager?.Z ?? 0f;
        float start = matchManager?.startDistZ ?? 17.5f;
        Decide(z <= start + 1e-4f);
    }

    static readonly string[] clockTexts = Enumerable.Range(0, MatchSeconds + 1).Select(s => "0" + s / 60 + (s % 60 < 10 ? ":0" : ":") + s % 60).ToArray();

    /// <summary>"00:30" … "00:09" … "00:00".</summary>
    public static string ClockText(int seconds) =>
        seconds >= 0 && seconds <= MatchSeconds ? clockTexts[seconds] : "0" + seconds / 60 + (seconds % 60 < 10 ? ":0" : ":") + seconds % 60;

    static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
