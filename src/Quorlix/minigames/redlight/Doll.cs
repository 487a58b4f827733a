using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The giant doll: an endless cycle of green light (head away, song, progress bar) and red light
/// (head watching, vision cone shown, sightings count). Each cycle also hands the bots their run and pause times.
/// </summary>
public sealed class Doll : SingletonScenelet<Doll>
{
    public const string LabelGreen = "Green Light";
    public const string LabelRed = "Red Light";
    /// <summary>Length of the song at pitch 1, in seconds; the pitch stretches it over the green phase.</summary>
    public const float SongSeconds = 4.52f;


    public Doll_State state = Doll_State.None;
    public float timeTurnOff = 4f;
    public float timeTurnOn = 4f;
    /// <summary>The head: (0, 0, 0) looks away from the field, (0, 180, 0) looks at it.</summary>
    public Transform? twn_Head;
    public bool isFirstTime = true;
    public bool isCheckAndKill;
    public GameObject? obj_coneDetector;
    public GameObject? obj_coneDetector_mesh;
    public DollLaser[] lazes = Array.Empty<DollLaser>();
    /// <summary>Progress of the green phase, 0 to 1 (the bar's fill).</summary>
    public float img_greenLight;
    public string txt_greenLight = LabelGreen;
    /// <summary>The song's audio source (supplied by the scene).</summary>
    public DollSong musicAudio = new();

    int randomTimeRun_AI, randomTimeIdle_AI;
    Coroutine? coroutine_RotateHead;
    float fillStart, fillSeconds;
    bool filling;


    public int LastRunDraw => randomTimeRun_AI;
    public int LastIdleDraw => randomTimeIdle_AI;

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
        musicAudio.Stop();
    }

    /// <summary>The cone is set up hidden, whether or not its object has run yet; the red light shows it.</summary>
    protected override void Start()
    {
        obj_coneDetector?.GetComponent<AIConeDetection>()?.InitAIConeDetection();
        if (state == Doll_State.None) ShowCone(false);
    }

    public void StartGame()
    {
        img_greenLight = 0f;
        coroutine_RotateHead = StartCoroutine(Cycle());
    }

    public void StopDoll()
    {
        StopCoroutine(coroutine_RotateHead);
        coroutine_RotateHead = null;
    }

    /// <summary>The time-out: the cycle stops and the regular watch with it (window shut, cone hidden); the head faces the field.</summary>
    public void DollKillAll()
    {
        StopDoll();
        isCheckAndKill = false;
        ShowCone(false);
        TurnHead(180f);
        RedLightShell.PlayHeadTurn();
    }

    public void PlayDollMusic(float pitch)
    {
        if (!RedLightShell.Match.IsSoundOn) return;
        musicAudio.Play(pitch);
    }

    protected override void Update()
    {
        if (!filling) return;
        img_greenLight = Mathf.Clamp01((Engine.Time.time - fillStart) / fillSeconds);
        if (img_greenLight >= 1f) filling = false;
    }

    IEnumerator Cycle()
    {
        var match = IngameManager.ins;
        while (true)
        {
            if (match == null || match.endgame) yield break;
            BeginGreen(match);
            yield return Cache.GetWFS(0.2f);
            ShowCone(false);
            PlayDollMusic(SongSeconds / (timeTurnOff + 0.2f));
            StartFill(timeTurnOff);
            yield return new WaitForSeconds(timeTurnOff);
            BeginRed();
            yield return Cache.GetWFS(0.3f);
            isCheckAndKill = true;
            yield return Cache.GetWFS(0.1f);
            yield return new WaitForSeconds(timeTurnOn);
            isCheckAndKill = false;
        }
    }

    void BeginGreen(IngameManager match)
    {
        state = Doll_State.TurnOff;
        match.ClearMarks();
        if (isFirstTime)
        {
            isFirstTime = false;
            timeTurnOff = 4f;
        }
        else
        {
            img_greenLight = 0f;
            txt_greenLight = LabelGreen;
            timeTurnOff = Mathf.Clamp(timeTurnOff - 0.2f, 2f, 4f);
        }
        RedLightShell.PlayGreenLight();
        RedLightShell.PlayHeadTurn();
        UI_ingame.ins?.TurnOnOffLight(false);
        TurnHead(0f);
        SetTimeRun_AIPlayers();
    }

    void BeginRed()
    {
        txt_greenLight = LabelRed;
        RedLightShell.PlayRedLight();
        state = Doll_State.TurnOn;
        timeTurnOn = Rand.Range(2.6f, 3.3f);
        SetTimeIdle_AIPlayers();
        TurnHead(180f);
        ShowCone(true);
        RedLightShell.PlayHeadTurn();
        UI_ingame.ins?.TurnOnOffLight(true);
    }

    void StartFill(float seconds)
    {
        img_greenLight = 0f;
        fillStart = Engine.Time.time;
        fillSeconds = Math.Max(seconds, 1e-3f);
        filling = true;
    }

    void ShowCone(bool on)
    {
        obj_coneDetector?.SetActive(on);
        obj_coneDetector_mesh?.SetActive(on);
    }

    void TurnHead(float y)
    {
        if (twn_Head == null) return;
        DOTween.Kill(twn_Head);
        twn_Head.DOLocalRotate(new Vector3(0f, y, 0f), 0.3f, RotateMode.FastBeyond360);
    }

    /// <summary>Every live bot gets its run time for this green phase.</summary>
    public void SetTimeRun_AIPlayers()
    {
        var match = IngameManager.ins;
        if (match == null) return;
        foreach (var bot in match.listAllPlayer)
        {
            if (bot.isDie) continue;
            int r = Rand.Range(-15, 2);
            if (r >= 0) r += 15;
            randomTimeRun_AI = r;
            bot.timeRun_AI = timeTurnOff * (1f + r / 100f) + 0.2f;
        }
    }

    /// <summary>Every live bot gets its pause time for this red phase.</summary>
    public void SetTimeIdle_AIPlayers()
    {
        var match = IngameManager.ins;
        if (match == null) return;
        foreach (var bot in match.listAllPlayer)
        {
            if (bot.isDie) continue;
            int r = Rand.Range(2, 36);
            randomTimeIdle_AI = r;
            bot.timeIdle_AI = timeTurnOn * (1f + r / 100f) + 0.5f;
        }
    }
}
