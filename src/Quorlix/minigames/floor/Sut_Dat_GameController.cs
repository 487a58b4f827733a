using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// One match on the collapsing floor: the start on the first tap, the countdown, the random and aimed snowballs and
/// the ramp that quickens them, the win at the time-out, the loss, and the one revive onto the largest safe piece of
/// floor. The match ends once: a hit and a fall together, or a death at the time-out, give one result.
/// </summary>
public sealed class Sut_Dat_GameController : SingletonScenelet<Sut_Dat_GameController>
{
    /// <summary>Seconds between the death and the revive offer (or the failure).</summary>
    public const float DeathPause = 1f;

    public FloorLayout layout = new();
    public BrickField Field { get; private set; } = null!;
    public Sut_Dat_Brick[] bricks = Array.Empty<Sut_Dat_Brick>();
    public Template[] list_skin = Array.Empty<Template>();
    public FloorDifficulty difficulty = new();
    public Sut_Dat_MyPlayer myPlayer = null!;
    public Sut_Dat_Timer? timer;
    public readonly List<FloorObstacle> obstacles = new();
    /// <summary>The balls on their way down.</summary>
    public readonly List<Sut_Dat_SnowBall> inFlight = new();

    public bool isPlay, isDoneRevive;
    /// <summary>Seconds left on the clock.</summary>
    public int timeLeft;
    /// <summary>The player has died and the match waits out the pause before the offer or the failure.</summary>
    public bool isDying;

    TimedLoop randomDrops = null!, aimedDrops = null!, ramp = null!, countdown = null!;
    float dyingFor;
    readonly FloorLanding landing = new();

    public FloorLanding Landing => landing;

    /// <summary>The match's difficulty tier, handed down by the game manager (1 without it).</summary>
    public int Level => Live.Exists(GameManager.ins) ? Math.Max(0, GameManager.ins.levelMinigame) : 1;

    /// <summary>Set up for the match's difficulty tier, once the floor is laid.</summary>
    public void Prepare(BrickField field, Sut_Dat_Brick[] laid)
    {
        Field = field;
        bricks = laid;
        difficulty = FloorDifficulty.For(layout, Level, layout.seasonIncrease);
        randomDrops = new TimedLoop(RandomDrop);
        aimedDrops = new TimedLoop(AimedDrop, firstWait: 0.5f);
        ramp = new TimedLoop(_ => { difficulty.Tighten(); return layout.intervalIncrease; }, layout.intervalIncrease);
        countdown = new TimedLoop(Tick);
        timeLeft = layout.playTime;
        timer?.Set(timeLeft);
        timer?.Show(false);
    }

    /// <summary>The first tap: the match begins.</summary>
    public void START()
    {
        if (isPlay || FloorShell.Match.IsOver) return;
        isDoneRevive = false;
        isPlay = true;
        timeLeft = layout.playTime;
        timer?.Show(true);
        StartAllCoroutine();
        myPlayer.isCanControl = true;
        Sut_Dat_BotManager.ins?.BotMove();
    }

    void StartAllCoroutine()
    {
        countdown.Restart();
        randomDrops.Start();
        aimedDrops.Start();
        ramp.Start();
    }

    void StopAll()
    {
        countdown.Stop();
        StopCoroutineSpawn();
        ramp.Stop();
    }

    /// <summary>No more balls (the last second): the drop sequences stop.</summary>
    void StopCoroutineSpawn()
    {
        randomDrops.Stop();
        aimedDrops.Stop();
    }

    protected override void Update()
    {
        float dt = Engine.Time.deltaTime;
        if (isPlay && myPlayer.isDie && !isDying) Lose();
        if (isDying) WaitOutDeath(dt);
        countdown?.Tick(dt);
        randomDrops?.Tick(dt);
        aimedDrops?.Tick(dt);
        ramp?.Tick(dt);
    }

    /// <summary>One second of the clock: shown, then acted on (no more balls at 1 s, the time-out at 0).</summary>
    float Tick(int _)
    {
        timer?.Set(timeLeft);
        if (timeLeft <= 0)
        {
            countdown.Stop();
            if (myPlayer.isDie) Lose();
            else Win();
            return 1f;
        }
        if (timeLeft == 1)
        {
            StopCoroutineSpawn();
            myPlayer.canDrop = false;
        }
        if (timeLeft <= 10) landing.Sounds.Tick();
        timeLeft--;
        return 1f;
    }

    float RandomDrop(int phase)
    {
        var p = new Vector3(Rand.Range(layout.minX, layout.maxX), 0.1f, Rand.Range(layout.minZ, layout.maxZ));
        Drop(p, aimed: false);
        return phase % 2 == 0 ? 0.5f : difficulty.interval;
    }

    float AimedDrop(int phase)
    {
        var at = myPlayer.transform.position;
        if (phase % 2 == 0)
        {
            var f = myPlayer.Forward;
            Drop(new Vector3(at.X + 3f * f.X, 0.1f, at.Z + 3f * f.Z), aimed: true);
            return 0.5f;
        }
        Drop(new Vector3(at.X + 3f * Rand.Range(-1f, 1.1f), 0.1f, at.Z + 3f * Rand.Range(-1f, 1.1f)), aimed: true);
        return MathF.Max(difficulty.interval_SpawnPl - 0.5f, 0.1f);
    }

    void Drop(Vector3 target, bool aimed)
    {
        var go = Sut_Dat_ObjectPooler.ins?.SpawnFromPool(Sut_Dat_ObjectPooler.Ball, target + new Vector3(0f, layout.dropHeight, 0f), Quaternion.Identity);
        var ball = go?.GetComponent<Sut_Dat_SnowBall>();
        if (ball == null) return;
        ball.OnActive(target, difficulty.timeMove, aimed);
        inFlight.Add(ball);
    }

    /// <summary>A ball arrived: the floor breaks and the characters under it die (unless an obstacle caught it).</summary>
    public void BallLanded(Sut_Dat_SnowBall ball)
    {
        inFlight.Remove(ball);
        landing.Land(this, ball);
    }

    /// <summary>Bursts a falling ball on an obstacle it meets.</summary>
    public void CheckObstacle(Sut_Dat_SnowBall ball) => landing.CheckObstacle(this, ball);

    /// <summary>Whether a ball on its way will break brick <paramref name="i"/>.</summary>
    public bool AboutToBreak(int i)
    {
        var c = Field.Centre(i);
        float reach = layout.ballRadius + BrickField.BreakOverlap + 0.5f;
        foreach (var b in inFlight)
            if (Vector2.DistanceSquared(c, new Vector2(b.Target.X, b.Target.Z)) < reach * reach) return true;
        return false;
    }

    /// <summary>Moves <paramref name="p"/> out of every obstacle; false when one was in the way.</summary>
    public bool PushOutOfObstacles(ref Vector3 p, float radius)
    {
        bool free = true;
        foreach (var o in obstacles)
        {
            var d = new Vector2(p.X, p.Z) - o.Centre;
            float reach = o.Radius + radius;
            float len = d.Length();
            if (len >= reach) continue;
            free = false;
            var push = len > 1e-4f ? d / len : Vector2.UnitX;
            var q = o.Centre + push * reach;
            p = new Vector3(q.X, p.Y, q.Y);
        }
        return free;
    }

    void Win()
    {
        if (FloorShell.Match.IsOver || isDying) return;
        StopAll();
        isPlay = false;
        myPlayer.Celebrate();
        Sut_Dat_BotManager.ins?.Bot_Dance();
        landing.Sounds.Win();
        FloorShell.Match.OpenVictory();
    }

    void Lose()
    {
        if (FloorShell.Match.IsOver || isDying) return;
        StopAll();
        isPlay = false;
        isDying = true;
        dyingFor = 0f;
    }

    void WaitOutDeath(float dt)
    {
        dyingFor += dt;
        if (dyingFor < DeathPause) return;
        isDying = false;
        if (isDoneRevive) FloorShell.Match.OpenFail();
        else FloorShell.Match.OpenRevive(Revive, FloorShell.Match.OpenFail);
    }

    /// <summary>The player took the revive: back on the safest floor, the balls a little slower, the clock on from where it stood.</summary>
    void Revive()
    {
        myPlayer.Controls.BringPlayerToLive(Field, AboutToBreak);
        difficulty.Manipulate(-50f);
        isDoneRevive = true;
        isPlay = true;
        myPlayer.isCanControl = true;
        StartAllCoroutine();
    }
}
