using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Minigames.Hunter;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// The runner match: lays the season's course, waits for the first touch, counts down, and ends in exactly one
/// outcome: the finish (victory), the time-up (everyone still running is shot: failure) or a death on the course
/// (a revive at the last checkpoint with 3 s more, while more than 10 s were left; else failure).
/// </summary>
public sealed class Craft_GameManager : Behaviour
{
    public static Craft_GameManager? Ins;

    /// <summary>A death with this many seconds left or fewer offers no revive.</summary>
    public const float ReviveCutoff = 10f;
    /// <summary>Seconds a revive adds to the clock.</summary>
    public const float ReviveBonus = 3f;

    public Template[] listSkin = Array.Empty<Template>();
    public AudioSource? bg_audio;
    public Vector3 fallCheck = new(0f, -2f, 0f);
    public Template? EfxBlood;
    public bool isStartGame;
    public bool isGamePlaying;
    public CanvasGroup? TutObj, TimeObj;
    public Text? txtTime;
    public float timeValue = 55f;
    public string strTime = "";
    public Transform? transMap;
    public List<Template> lstMaps = new();
    public Craft_PlayerController? player;
    public readonly List<Craft_Character> bots = new();
    /// <summary>Where along the run the sweeping traps of the laid course stand, in order.</summary>
    public float[] deadlyRows = Array.Empty<float>();
    public static readonly Color LabelWhite = new(1f, 1f, 1f), LabelRed = new(1f, 0.22f, 0.2f);

    /// <summary>The course laid for this match, and its index in <see cref="lstMaps"/>.</summary>
    public GameObject? map;
    public int mapIndex = -1;

    bool started, timeUp, warned, finished, ended;

    /// <summary>How often the time-up was acted on (once at most), for the match's record.</summary>
    public int TimeUps { get; private set; }
    public bool HasStarted => started;
    public bool IsWarned => warned;

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    protected override void Start()
    {
        strTime = Clock(timeValue);
        if (bg_audio != null && bg_audio.clip != null && SoundSwitches.Music) bg_audio.Play();
        if (TutObj != null) TutObj.alpha = 1f;
        if (TimeObj != null) TimeObj.alpha = 0f;
        SetMap();
    }

    /// <summary>The course of the season, in turn: season modulo the number of courses (a bad season plays the first).</summary>
    public static int MapIndexFor(int season, int count)
    {
        if (count <= 0) return -1;
        int i = season % count;
        return i < 0 ? i + count : i;
    }

    public void SetMap()
    {
        if (map != null) return;
        mapIndex = MapIndexFor(RunnerShell.Match.Season, lstMaps.Count);
        if (mapIndex < 0) return;
        map = Instantiate(lstMaps[mapIndex], transMap);
        map.transform.localPosition = Vector3.Zero;
        map.transform.localScale = Vector3.One;
        deadlyRows = map.GetComponentsInChildren<Craft_SweepTrap>().Select(t => t.transform.position.Z).OrderBy(z => z).ToArray();
    }

    /// <summary>Whether a runner still in the race is within <paramref name="range"/> of <paramref name="z"/> along the run.</summary>
    public bool AnyRunnerNear(float z, float range)
    {
        if (racersFrame != Engine.Time.frameCount) GatherRacers();
        for (int i = 0; i < racerCount; i++)
            if (MathF.Abs(racerZ[i] - z) < range) return true;
        return false;
    }

    /// <summary>Where the runners still in the race are along the run, gathered once a frame for every trap to read.</summary>
    void GatherRacers()
    {
        racersFrame = Engine.Time.frameCount;
        if (racerZ.Length < bots.Count + 1) racerZ = new float[bots.Count + 1];
        racerCount = 0;
        if (player != null && !player._isDead && !player.isWin) racerZ[racerCount++] = player.transform.position.Z;
        for (int i = 0; i < bots.Count; i++)
            if (!bots[i]._isDead && !bots[i].isWin) racerZ[racerCount++] = bots[i].transform.position.Z;
    }

    float[] racerZ = Array.Empty<float>();
    int racerCount, racersFrame = -1;

    /// <summary>Whether a sweeping trap stands between <paramref name="from"/> and <paramref name="to"/> along the run.</summary>
    public bool DeadlyAhead(float from, float to)
    {
        var rows = deadlyRows;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i] < from) continue;
            return rows[i] <= to;
        }
        return false;
    }

    /// <summary>The start control: starts the countdown and fades the tutorial out.</summary>
    public void StartGame()
    {
        if (started || RunnerShell.Match.IsOver) return;
        Game_Start();
        StartCoroutine(HideTut());
    }

    public void Game_Start()
    {
        if (started || RunnerShell.Match.IsOver) return;
        started = true;
        isStartGame = true;
        isGamePlaying = true;
        if (TimeObj != null) TimeObj.alpha = 1f;
    }

    IEnumerator HideTut()
    {
        if (TutObj == null) yield break;
        float t = 1f;
        while (t >= 0f)
        {
            t -= 2f * Engine.Time.deltaTime;
            TutObj.alpha = Math.Max(0f, t);
            yield return null;
        }
        TutObj.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!started && MatchShell.CanControl && !RunnerShell.Match.IsShopShown && WantsStart()) StartGame();
        if (isStartGame) Tick(Engine.Time.deltaTime);
        ShowTime();
    }

    static bool WantsStart() =>
        Controls.ActionDown || Controls.Steering || (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI());

    /// <summary>One frame of the countdown: the warning once at ten seconds, the time-up once at zero.</summary>
    public void Tick(float dt)
    {
        timeValue -= dt;
        if (timeValue <= ReviveCutoff && !warned)
        {
            warned = true;
            Move_SoundController.PlaySoundEffect(Move_SoundController.Instance?.timeDown);
        }
        ShowSeconds(timeValue);
        if (timeValue <= 0f)
        {
            ShowSeconds(0f);
            Game_TimeUp();
        }
    }

    /// <summary>Rebuilds the text only when the whole seconds change.</summary>
    void ShowSeconds(float seconds)
    {
        int s = Math.Max(0, (int)seconds);
        if (s == textSeconds && strTime.Length > 0) return;
        textSeconds = s;
        strTime = Clock(s);
    }

    int textSeconds = int.MinValue;

    /// <summary>The time left as minutes and seconds, whole seconds truncated: 45.7 s shows 00:45.</summary>
    public static string Clock(float seconds) => MatchClock.Format((int)MathF.Max(0f, seconds));

    void ShowTime()
    {
        if (txtTime == null || ReferenceEquals(txtTime.text, strTime)) return;
        txtTime.text = strTime;
        txtTime.color = warned ? LabelRed : LabelWhite;
    }

    /// <summary>The clock ran out: acted on once; everyone still on the course is shot.</summary>
    public void Game_TimeUp()
    {
        if (timeUp || finished) return;
        timeUp = true;
        TimeUps++;
        isStartGame = false;
        isGamePlaying = false;
        KillAll();
    }

    public void KillAll()
    {
        player?.SetDied(false);
        foreach (var bot in bots)
            if (!bot.isWin) bot.Shoot();
        // A player already dead when the time ran out (its offer refused or standing) ends here too.
        if (player == null || player._isDead) Endgame(false);
    }

    /// <summary>The player crossed the line: the clock stops and the victory follows.</summary>
    public void Game_Finish()
    {
        if (finished || timeUp || RunnerShell.Match.IsOver) return;
        finished = true;
        isStartGame = false;
        Craft_Camera.Instance?.Set_Play();
        Endgame(true);
    }

    /// <summary>The player died: a revive offer a second later when <paramref name="revive"/>, else the failure.</summary>
    public void Game_Dead(bool revive)
    {
        isStartGame = false;
        if (revive && !timeUp) StartCoroutine(ShowReviveLater());
        else Endgame(false);
    }

    IEnumerator ShowReviveLater()
    {
        yield return Cache.GetWFS(1f);
        ShowRevive();
    }

    public void ShowRevive()
    {
        if (ended || RunnerShell.Match.IsOver) return;
        if (TimeObj != null) TimeObj.alpha = 0f;
        if (!RunnerShell.Match.OpenRevive(Game_Revive, Refuse)) Endgame(false);
    }

    void Refuse() => Endgame(false);

    /// <summary>The revive taken: back at the checkpoint, 3 s more, the race goes on.</summary>
    public void Game_Revive()
    {
        if (ended || timeUp || RunnerShell.Match.IsOver || player == null || !player._isDead) return;
        player.Game_Revive();
        if (TimeObj != null) TimeObj.alpha = 1f;
        isStartGame = true;
        isGamePlaying = true;
        timeValue += ReviveBonus;
    }

    /// <summary>The match is decided: the sounds stop and the result screen opens half a second later (once).</summary>
    public void Endgame(bool isWin)
    {
        if (ended) return;
        ended = true;
        isStartGame = false;
        if (!isWin) isGamePlaying = false;
        Move_SoundController.StopAll();
        if (bg_audio != null) bg_audio.Stop();
        Invoke(isWin ? ShowVictory : ShowFail, 0.5f);
    }

    void ShowVictory() => ShowPopup_EndGame(true);
    void ShowFail() => ShowPopup_EndGame(false);

    public void ShowPopup_EndGame(bool isWin)
    {
        if (TimeObj != null) TimeObj.alpha = 0f;
        if (isWin) RunnerShell.Match.OpenVictory();
        else RunnerShell.Match.OpenFail();
    }

    public bool IsEnded => ended;
}
