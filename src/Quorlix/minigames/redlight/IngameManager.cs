using System.Collections;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The red light match: the runners, the first press, the runners seen moving and their shooting, and the time-out.
/// </summary>
public sealed class IngameManager : SingletonScenelet<IngameManager>
{

    /// <summary>The finish line; its world z is the finish coordinate.</summary>
    public Transform? lineFinish;
    public float zMax = 60f;
    /// <summary>Runners seen moving while still behind this z are left alone.</summary>
    public float zMin = -90f;
    /// <summary>Runners seen moving in this red light and not shot yet, in the order they were seen.</summary>
    public readonly List<Character> listWillKill = new();
    /// <summary>Runners seen standing still in this red light.</summary>
    public readonly List<Character> listCanLive = new();
    /// <summary>Bots still in play.</summary>
    public readonly List<Bot> listAllPlayer = new();
    public bool startGame;
    public bool endgame;
    /// <summary>The clock ran out: nobody moves or crosses any more, and only the final volley shoots.</summary>
    public bool timedOut;
    /// <summary>The player's colour-blind marks setting, read when the match starts.</summary>
    public bool colourMarks;
    public Doll? doll;
    /// <summary>Runner models, one per skin index.</summary>
    public Template[] list_skin = Array.Empty<Template>();
    /// <summary>The splash left under a shot runner, if the field has one.</summary>
    public Template? bloodTemplate;

    float countTimeKill;
    float timePerKill = 0.2f;

    /// <summary>Shots fired (for the scene's effects and the autopilot's logs).</summary>
    public int ShotsFired { get; private set; }

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
    }

    protected override void Start()
    {
        if (lineFinish) zMax = lineFinish!.position.Z;
        colourMarks = RedLightShell.Match.ColourMarks;
        UI_ingame.ins?.ShowColourMarks(colourMarks);
        foreach (var bot in listAllPlayer)
            if (Rand.Range(0, 10) == 0) bot.slower = true;
        if (UI_ingame.ins?.obj_tutorial is { } hint) hint.SetActive(true);
    }

    /// <summary>The player's first press: clock, doll and the start report.</summary>
    public void StartGame()
    {
        if (startGame) return;
        startGame = true;
        UI_ingame.ins?.CountTime();
        (doll ?? Doll.ins)?.StartGame();
        RedLightShell.ReportStart();
    }

    /// <summary>The cone saw <paramref name="character"/> moving.</summary>
    public void UpdateListWillKill(Character character)
    {
        listWillKill.Add(character);
        character.TurnOnOutline(true, true);
        var d = doll ?? Doll.ins;
        if (d != null && d.isCheckAndKill && character is Player p)
            Invoke(() => ShootPlayerLate(p), 0.31f);
    }

    void ShootPlayerLate(Player p)
    {
        if (timedOut) return;
        RedLightShell.PlayGun();
        p.Killed();
    }

    /// <summary>The cone saw <paramref name="character"/> standing still.</summary>
    public void UpdateListCanLive(Character character)
    {
        listCanLive.Add(character);
        character.TurnOnOutline(true, false);
    }

    /// <summary>A new green light: forget every sighting and switch the outlines off.</summary>
    public void ClearMarks()
    {
        listWillKill.Clear();
        listCanLive.Clear();
        if (Player.ins is { isDie: false } p) p.TurnOnOutline(false, false);
        foreach (var bot in listAllPlayer)
            if (!bot.isDie) bot.TurnOnOutline(false, false);
    }

    protected override void Update()
    {
        var d = doll ?? Doll.ins;
        if (timedOut || d == null || !d.isCheckAndKill || listWillKill.Count == 0) return;
        countTimeKill += Engine.Time.deltaTime;
        if (countTimeKill < timePerKill) return;
        countTimeKill = 0f;
        StartCoroutine(Shot());
    }

    IEnumerator Shot()
    {
        if (listWillKill.Count == 0) yield break;
        var target = listWillKill[0];
        if (!IsMarked(target))
        {
            listWillKill.RemoveAt(0);
            yield break;
        }
        RedLightShell.PlayGun();
        ShotsFired++;
        ShowLasers(target);
        yield return Cache.GetWFS(0.1f);
        HideLasers();
        if (!timedOut) Hit(target);
    }

    /// <summary>Still on the kill list, alive and short of the line: a shot aimed at it may kill it.</summary>
    bool IsMarked(Character runner) => !runner.isWin && !runner.isDie && listWillKill.Contains(runner);

    /// <summary>The shot aimed at <paramref name="target"/> lands: it dies (or burns its shield) if it is still marked; it leaves the list either way.</summary>
    void Hit(Character target)
    {
        if (IsMarked(target)) target.Killed();
        listWillKill.Remove(target);
    }

    /// <summary>The clock ran out: the doll faces the field and the lasers sweep the marked runners, then the player.</summary>
    public void KillAll()
    {
        if (timedOut) return;
        timedOut = true;
        endgame = true;
        HaltRunners();
        StartCoroutine(FinalVolley());
    }

    /// <summary>Every runner stops where it stands, without sliding on.</summary>
    void HaltRunners()
    {
        if (Player.ins != null) Player.ins.rb.velocity = System.Numerics.Vector3.Zero;
        foreach (var bot in listAllPlayer) bot.rb.velocity = System.Numerics.Vector3.Zero;
    }

    IEnumerator FinalVolley()
    {
        // No revive after the time-out, whatever state the player is in when the volley starts.
        if (Player.ins != null) Player.ins.revived = true;
        (doll ?? Doll.ins)?.DollKillAll();
        yield return Cache.GetWFS(0.2f);
        while (listWillKill.Count > 0)
        {
            var target = listWillKill[0];
            if (!IsMarked(target))
            {
                listWillKill.RemoveAt(0);
                continue;
            }
            RedLightShell.PlayGun();
            ShotsFired++;
            ShowLasers(target);
            yield return Cache.GetWFS(0.1f);
            RedLightShell.PlayGun();
            Hit(target);
            HideLasers();
            yield return Cache.GetWFS(0.1f);
        }
        var player = Player.ins;
        if (player == null || player.isWin || player.isDie) yield break;
        RedLightShell.PlayGun();
        ShotsFired++;
        ShowLasers(player);
        yield return Cache.GetWFS(0.1f);
        player.revived = true;
        player.KilledByTimeOut();
        HideLasers();
    }

    void ShowLasers(Character target)
    {
        var d = doll ?? Doll.ins;
        if (d == null) return;
        foreach (var laser in d.lazes)
        {
            if (!laser) continue;
            laser.Aim(target.transform.position);
            laser.Show(true);
        }
    }

    void HideLasers()
    {
        var d = doll ?? Doll.ins;
        if (d == null) return;
        foreach (var laser in d.lazes)
            if (laser) laser.Show(false);
    }
}
