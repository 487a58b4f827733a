using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;
using Quorlix.Screens.Common;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// One hunter match: the enemies spawned with their looks, weapons and profiles, the weapon choice, the tap to
/// start, the clock, the silence at the start and after a revive, the hunters of the player, and the one ending:
/// the last one standing (or alive at the time-out) wins, a death offers one revive, then the failure.
/// </summary>
public sealed class Move_GameManager : SingletonScenelet<Move_GameManager>
{
    public static Move_GameManager? Ins => ins;

    public HunterLayout layout = new();
    public Template[] list_skin = Array.Empty<Template>();
    public readonly List<Move_Character> listEnemy = new();
    public readonly List<PosRegister> listPosUsed = new();
    public readonly List<Move_DamageEntity> projectiles = new();
    public readonly List<Vector3> List_Start = new(), List_AI = new(), List_PlayerStart = new();
    public Move_player player = null!;
    public Move_CameraFollow? camera;
    public NavGrid grid = null!;
    public GameObject? obj_time, Canvas, TutObj;
    public Text? txtTime;
    public Template? EfxBlood;

    public bool isStartGame, isGamePlaying, canReady, isSlient, isDoneRevive;
    public int maxTime;
    /// <summary>This press started on a control (the finger is not steering).</summary>
    public bool pressOnControl;

    internal readonly List<Move_Character> VictimBuffer = new(24);
    public HunterSounds Sounds { get; } = new();

    TimedLoop countdown = null!, hunters = null!;
    float silenceLeft = -1f, endIn = -1f;
    bool won;

    /// <summary>Spawns the crowd and sets the weapon choice up.</summary>
    public void Prepare(Move_MapConfig map, IReadOnlyList<Move_AI_Config> profiles)
    {
        maxTime = layout.maxTime;
        countdown = new TimedLoop(Countdown);
        hunters = new TimedLoop(RefreshHunters);
        if (obj_time) obj_time!.SetActive(false);
        if (camera != null) camera.state = 2;
        List_Start.AddRange(map.List_Start.Select(t => t.position));
        List_AI.AddRange(map.List_AI.Select(t => t.position));
        List_PlayerStart.AddRange(map.List_PlayerStart.Select(t => t.position));
        player.transform.position = layout.posStart;
        SetTime(maxTime);
        listEnemy.Clear();
        listEnemy.Add(player);
        if (List_Start.Count < layout.Enemies) Log.Warning($"hunter: {List_Start.Count} start points for {layout.Enemies} enemies; some share a point");
        for (int i = 0; i < layout.Enemies; i++) SpawnEnemy(i, profiles);
    }

    void SpawnEnemy(int i, IReadOnlyList<Move_AI_Config> profiles)
    {
        var go = new GameObject("Enemy_" + i);
        var at = List_Start[i % Math.Max(1, List_Start.Count)];
        go.transform.position = at;
        var enemy = go.AddComponent<Move_EnemyController>();
        int a = Rand.Range(0, HunterLayout.Weapons.Length), b = Rand.Range(0, profiles.Count);
        enemy.Init(profiles[b], list_skin.Length > 0 ? list_skin[Rand.Range(0, list_skin.Length)] : null);
        enemy.SetWeapon(HunterLayout.Weapons[a], layout);
        listPosUsed.Add(new PosRegister(at, go));
        enemy.tran_Rotate.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rand.Range(0, 360) * Mathf.Deg2Rad);
        listEnemy.Add(enemy);
    }

    /// <summary>The weapon is chosen: the player goes to a start point and the tap to start is armed.</summary>
    public void GetReadyGo()
    {
        if (canReady) return;
        canReady = true;
        // The weapon choice had the medium rectangle up; the match plays over the banner.
        ScreenServices.ShowBanner();
        if (camera != null) camera.state = 0;
        if (List_PlayerStart.Count > 0) player.transform.position = List_PlayerStart[Rand.Range(0, List_PlayerStart.Count)];
        if (TutObj) TutObj!.SetActive(true);
    }

    /// <summary>The tap to start (nothing before the weapon is chosen, nothing a second time).</summary>
    public void StartGame()
    {
        if (isStartGame || !canReady) return;
        if (!layout.isFinalGame) countdown.Restart();
        SetSlient();
        isStartGame = true;
        isGamePlaying = true;
        if (camera != null) camera.state = 1;
        player.ani = Move_Ani_State.Idle;
        if (TutObj) TutObj!.SetActive(false);
        hunters.Restart();
        if (obj_time) obj_time!.SetActive(true);
    }

    /// <summary>The silence: for 4 s nobody looks for a victim or attacks.</summary>
    public void SetSlient()
    {
        isSlient = true;
        silenceLeft = 4f;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) pressOnControl = EventSystem.IsPointerOverUI();
        float dt = Engine.Time.deltaTime;
        countdown?.Tick(dt);
        hunters?.Tick(dt);
        if (silenceLeft >= 0f && (silenceLeft -= dt) < 0f) isSlient = false;
        if (endIn >= 0f && (endIn -= dt) < 0f) ShowVictory();
    }

    /// <summary>One second of the clock; it counts only while the match runs, and at 0 the player alive wins.</summary>
    float Countdown(int _)
    {
        if (maxTime <= 0)
        {
            countdown.Stop();
            if (!player._isDead) SetWin();
            return 1f;
        }
        if (isGamePlaying)
        {
            maxTime--;
            SetTime(maxTime);
            if (maxTime <= 10 && maxTime > 0) Sounds.Tick();
        }
        return 1f;
    }

    void SetTime(int t)
    {
        if (txtTime == null) return;
        txtTime.text = GetTime(t);
        if (t <= 10) txtTime.color = new Color(1f, 0f, 0f);
    }

    /// <summary>Minutes and seconds, two digits each: 75 s shows 01:15.</summary>
    public static string GetTime(int t) => MatchClock.Format(t);

    /// <summary>Every 5 s up to three enemies are picked to hunt the player, until the player is dead or alone.</summary>
    float RefreshHunters(int _)
    {
        if (listEnemy.Count <= 1 || player._isDead) { hunters.Stop(); return 5f; }
        for (int i = 1; i < listEnemy.Count; i++) ((Move_EnemyController)listEnemy[i]).playerHunter = false;
        int count = Math.Min(3, listEnemy.Count);
        for (int k = 0; k < count; k++) ((Move_EnemyController)listEnemy[Rand.Range(1, listEnemy.Count)]).playerHunter = true;
        return 5f;
    }

    public int GetCountAlive() => listEnemy.Count;

    public Vector3 GetRandomPos() => List_AI.Count == 0 ? Vector3.Zero : List_AI[Rand.Range(0, List_AI.Count)];

    /// <summary>The win when only the player stands, or the clock ran out (not in the final match).</summary>
    public void CheckWin()
    {
        if ((listEnemy.Count == 1 && !player._isDead) || (maxTime <= 0 && !layout.isFinalGame && !player._isDead)) SetWin();
    }

    /// <summary>The match is won: everyone stops, projectiles fall away, the victory follows 1.5 s later. Once only.</summary>
    public void SetWin()
    {
        if (won || player._isDead || HunterShell.Match.IsOver) return;
        won = true;
        if (camera != null) camera.state = 0;
        countdown.Stop();
        hunters.Stop();
        silenceLeft = -1f;
        isGamePlaying = false;
        player.Celebrate();
        endIn = 1.5f;
    }

    void ShowVictory()
    {
        if (Canvas) Canvas!.SetActive(false);
        HunterShell.Match.OpenVictory();
    }

    /// <summary>Two seconds after the player's death: the revive offer, once a match; then the failure.</summary>
    public void PlayerDown()
    {
        if (Canvas) Canvas!.SetActive(false);
        if (isDoneRevive) HunterShell.Match.OpenFail();
        else HunterShell.Match.OpenRevive(player.Revive, HunterShell.Match.OpenFail);
    }

    /// <summary>The player is back: the clock runs on from where it stood, a new silence, and perhaps the win at once.</summary>
    public void PlayerRevived()
    {
        isDoneRevive = true;
        if (Canvas) Canvas!.SetActive(true);
        if (!layout.isFinalGame) countdown.Restart();
        isGamePlaying = true;
        SetSlient();
        CheckWin();
    }

    /// <summary>The first contestant in roster order within <paramref name="range"/> of <paramref name="of"/> (strictly), alive.</summary>
    public Move_Character? FirstInRange(Move_Character of, float range)
    {
        for (int i = 1; i < listEnemy.Count; i++)
        {
            var c = listEnemy[i];
            if (c != of && !c._isDead && Vector2.Distance(c.Ground, of.Ground) < range) return c;
        }
        return null;
    }

    /// <summary>A living contestant within <paramref name="reach"/> of a point, other than <paramref name="not"/> (and the player when asked to pass it).</summary>
    public Move_Character? ContestantAt(Vector2 p, float reach, Move_Character? not, bool passPlayer)
    {
        foreach (var c in listEnemy)
        {
            if (c == not || c._isDead || (passPlayer && c is Move_player)) continue;
            if (Vector2.DistanceSquared(c.Ground, p) < reach * reach) return c;
        }
        return null;
    }

    public bool Walkable(Vector3 p) => grid.IsWalkable(p);

    /// <summary>Moves by <paramref name="step"/> where the ground is walkable, sliding along walls and obstacles.</summary>
    public Vector3 Slide(Vector3 from, Vector3 step)
    {
        var to = from + step;
        if (grid.IsWalkable(to)) return to;
        var alongX = from + new Vector3(step.X, 0f, 0f);
        if (grid.IsWalkable(alongX)) return alongX;
        var alongZ = from + new Vector3(0f, 0f, step.Z);
        return grid.IsWalkable(alongZ) ? alongZ : from;
    }

    public void FreePos(GameObject target)
    {
        int i = listPosUsed.FindIndex(p => p.target == target);
        if (i >= 0) listPosUsed.RemoveAt(i);
    }

    public void SpawnBlood(Vector3 at) => SpawnSplashBood(at);

    public void SpawnSplashBood(Vector3 at)
    {
        if (EfxBlood == null) return;
        var splash = Instantiate(EfxBlood);
        splash.transform.position = new Vector3(at.X, 0.02f, at.Z);
        Destroy(splash, 2f);
    }
}
