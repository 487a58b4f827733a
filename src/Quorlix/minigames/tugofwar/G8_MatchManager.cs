using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The rope's balance on the match object: the player's and the enemy's steps along z, the three ends of the match
/// (the rope dragged to a line, enough members of a team fallen, the clock), and the staging once it is decided.
/// The match is decided exactly once: the first end reached holds, and when both teams reach an end in the same
/// frame the player has it, as the clock's tie does.
/// </summary>
public sealed class G8_MatchManager : SingletonScenelet<G8_MatchManager>
{
    /// <summary>The scene's instance, or null once it is gone.</summary>
    public static G8_MatchManager? Ins => ins;

    public int MyTeamFall { get; set; }
    public int EnemyTeamFall { get; set; }
    public int MaxFaller { get; set; } = 3;
    /// <summary>The gauge favours the enemy: its steps follow one another while this holds.</summary>
    public bool IsPulled { get; set; }
    /// <summary>The gauge favours the player: the team's steps follow one another while this holds.</summary>
    public bool Pulled { get; set; }
    /// <summary>No pull step is in flight: the next one may start.</summary>
    public bool CanPull => !pullStep.Running;
    /// <summary>No enemy step is in flight: the next one may start.</summary>
    public bool CanBePulled => !enemyStep.Running;

    public G8_PlayerController[] enemyAnims = Array.Empty<G8_PlayerController>();
    public G8_PlayerController[] teamAnims = Array.Empty<G8_PlayerController>();
    public GameObject? rope, flag, myTeam, enemyTeam;
    public GameObject? myHangingRope, enemyHangingRope, myPullRope, enemyPullRope;
    public G8_GameManager? gameManager;
    public G8_Guillotine? guillotine;

    public float startDistZ = 17.5f, winDistZ = 10f, loseDistZ = 25f;
    public float pulledDistance = -1.25f, isPulledDistance = 0.125f;
    public float pullDuration = 0.5f, isPulledDuration = 0.5f;
    public float pullPowerOne, isPulledPowerOne;
    public float isPulledNoTap = 1.25f, isPulledTmp = 0.5f;

    readonly G8_PullStep pullStep = new(), enemyStep = new();
    float restZ;
    bool staged;

    /// <summary>Where the rope stands now, with the steps in flight.</summary>
    public float Z => transform.position.Z;

    /// <summary>The match has its result (won or lost), though the staging may still run.</summary>
    public bool IsDecided => gameManager != null && (gameManager.isWin || gameManager.isLose);

    protected override void Awake()
    {
        base.Awake();
        restZ = transform.position.Z;
    }

    protected override void OnDestroy()
    {
        pullStep.Kill();
        enemyStep.Kill();
    }

    protected override void Start()
    {
        gameManager ??= G8_GameManager.Ins;
        guillotine ??= G8_Guillotine.Ins;
        MyTeamFall = EnemyTeamFall = 0;
    }

    /// <summary>The level's row: fall limit, step sizes and durations (the gauge takes its own columns).</summary>
    public void Apply(G8_LevelRow row)
    {
        MaxFaller = row.MaxFaller;
        pulledDistance = row.PulledDistance;
        isPulledTmp = row.IsPulledTmp;
        if (row.PullDuration is float p) pullDuration = p;
        if (row.IsPulledDuration is float e) isPulledDuration = e;
        isPulledDistance = isPulledNoTap;
        pullPowerOne = isPulledPowerOne = pulledDistance / 10f;
    }

    /// <summary>
    /// A counting member of one team fell: from its second fall on, a team's falls shorten the player's step (the
    /// player's team) or lengthen the enemy's (the enemy team) by a tenth of the level's pull step. Nothing once decided.
    /// </summary>
    public void CountFall(bool myTeam)
    {
        if (IsDecided) return;
        if (myTeam)
        {
            if (++MyTeamFall >= 2) pulledDistance -= pullPowerOne;
        }
        else if (++EnemyTeamFall >= 2) isPulledDistance -= isPulledPowerOne;
    }

    public void SetNumberPlayer(int num)
    {
        for (int i = Math.Max(0, num); i < teamAnims.Length; i++) teamAnims[i].gameObject.SetActive(false);
    }

    public void StartMatch()
    {
        foreach (var m in teamAnims) m.StartPulling();
        foreach (var m in enemyAnims) m.StartPulling();
    }

    public void StartPull()
    {
        foreach (var m in teamAnims) m.MoveBackward();
        foreach (var m in enemyAnims) m.MoveForward();
    }

    public void StartBeingPulled()
    {
        foreach (var m in enemyAnims) m.MoveBackward();
        foreach (var m in teamAnims) m.MoveForward();
    }

    public void DanceWin()
    {
        foreach (var m in teamAnims) m.DanceAnim();
    }

    public void Ultimate(bool canUlti)
    {
        if (canUlti) { foreach (var m in enemyAnims) m.Slip(); return; }
        foreach (var m in teamAnims) m.Slip();
        foreach (var m in enemyAnims) m.StandUpPull();
    }

    protected override void Update()
    {
        var gm = gameManager;
        if (gm == null || !gm.isStartGame || gm.isEndGame) return;
        if (!IsDecided) TestResult(gm);
        if (!IsDecided) Step();
        if (gm.isWin) StageWin(gm);
        else if (gm.isLose) StageLoss(gm);
    }

    protected override void LateUpdate()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, restZ + pullStep.Applied + enemyStep.Applied);
    }

    void TestResult(G8_GameManager gm)
    {
        bool lose = Z >= loseDistZ - 1e-4f || MyTeamFall >= MaxFaller;
        bool win = Z <= winDistZ + 1e-4f || EnemyTeamFall >= MaxFaller;
        if (win) gm.Decide(true);
        else if (lose) gm.Decide(false);
    }

    /// <summary>Starts the next step of whichever side the gauge favours, once that side's last step has landed.</summary>
    void Step()
    {
        if (IsPulled && CanBePulled)
        {
            StartBeingPulled();
            enemyStep.Start(isPulledDistance, isPulledDuration, Land);
        }
        if (Pulled && CanPull)
        {
            StartPull();
            pullStep.Start(pulledDistance, pullDuration, Land);
        }
    }

    void Land(float distance) => restZ += distance;

    void StageWin(G8_GameManager gm)
    {
        if (!staged)
        {
            staged = true;
            Show(gm.effectGreenLight, false);
            DetachFlag();
            Show(rope, false);
            Show(enemyTeam, false);
            ShowHanging(enemyHangingRope);
            Show(myPullRope, true);
        }
        if (guillotine == null || !guillotine.finishGuillotine) return;
        gm.isEndGame = true;
        foreach (var m in teamAnims)
            if (m.gameObject.activeInHierarchy && !m.isDie && !m.isFell) m.WinAnim();
        Invoke(DanceWin, 3f);
        Drop(enemyHangingRope);
        Show(flag, false);
        Show(myPullRope, false);
        Show(gm.gamePlayPanel, false);
        Show(gm.effectRedLightBlur, false);
    }

    void StageLoss(G8_GameManager gm)
    {
        if (!staged)
        {
            staged = true;
            Show(gm.effectGreenLight, false);
            DetachFlag();
            Show(rope, false);
            Show(myTeam, false);
            ShowHanging(myHangingRope);
            Show(enemyPullRope, true);
            Show(gm.effectRedLight, true);
        }
        if (guillotine == null || !guillotine.finishGuillotine) return;
        gm.isEndGame = true;
        foreach (var m in enemyAnims)
            if (m.gameObject.activeInHierarchy && !m.isDie && !m.isFell) m.WinAnim();
        Drop(myHangingRope);
        Show(flag, false);
        Show(enemyPullRope, false);
        Show(gm.gamePlayPanel, false);
        Show(gm.effectRedLight, false);
        Show(gm.effectRedLightBlur, false);
        Invoke(() => TugShell.Match.OpenFail(), 4f);
    }

    void DetachFlag()
    {
        if (flag != null) flag.transform.SetParent(null, true);
    }

    /// <summary>The losers' rope over the pit, its characters dressed as the team that was pulling, swaying.</summary>
    static void ShowHanging(GameObject? hanging)
    {
        if (hanging == null) return;
        hanging.SetActive(true);
        hanging.GetComponent<G8_HairManager>()?.Dress();
        hanging.transform.DOLocalRotate(new Vector3(0f, 0f, 6f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The cut rope lets go: its swing stops and it drops into the pit after its characters, out of sight.</summary>
    static void Drop(GameObject? hanging)
    {
        if (hanging == null) return;
        var rb = hanging.GetComponent<Rigidbody>();
        if (rb != null) { rb.isKinematic = false; rb.useGravity = true; }
        var anim = hanging.GetComponent<Animator>();
        if (anim != null) anim.enabled = false;
        var t = hanging.transform;
        t.DOKill();
        if (rb == null) t.DOMoveY(t.position.Y - DropDepth, 1.1f).SetEase(Ease.InQuad);
    }

    /// <summary>How far a cut rope falls (to below the pit's bottom).</summary>
    public const float DropDepth = 16f;

    static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
