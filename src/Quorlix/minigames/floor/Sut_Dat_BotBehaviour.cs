using System.Numerics;
using Quorlix.Core.Game;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// A computer contestant: wanders between random points of the floor, turns to a new one when it sees a hole or an
/// obstacle ahead, and dies like the player. It decides nothing about the match.
/// </summary>
public sealed class Sut_Dat_BotBehaviour : Sut_Dat_PlayerBase
{
    /// <summary>How far ahead a bot looks for holes.</summary>
    public const float LookAhead = 3f;

    public bool isMove, isWin;
    public Vector3 randomPos;

    protected override void Start()
    {
        var c = Controller;
        if (c == null) return;
        NewDestination();
        var skins = c.list_skin;
        if (skins is { Length: > 0 }) Wear(skins[Rand.Range(0, skins.Length)], marker: false);
        ChangeAnim(Constant.ANIM_IDLE);
        // The crowd does not move in step.
        if (animator != null) animator.speed = Rand.Range(0.9f, 1.1f);
    }

    protected override void FixedUpdate()
    {
        float dt = Engine.Time.fixedDeltaTime;
        if (!isDie && !isWin && isMove && !isFall) Wander(dt);
        Settle(dt);
    }

    void Wander(float dt)
    {
        var to = randomPos - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 0.25f || HoleAhead()) { NewDestination(); return; }
        Face(to);
        ChangeAnim(Constant.ANIM_RUN);
        if (!Walk(Forward * speed * dt)) NewDestination();
    }

    /// <summary>A broken brick (or the floor's end) lies on the way within the look-ahead.</summary>
    bool HoleAhead()
    {
        var field = Controller?.Field;
        if (field == null) return false;
        var f = Forward;
        for (float d = 1f; d <= LookAhead; d += 1f)
            if (!field.Holds(Ground + new Vector2(f.X, f.Z) * d)) return true;
        return false;
    }

    /// <summary>A new destination drawn in the floor rectangle.</summary>
    public void NewDestination()
    {
        var l = Controller?.layout;
        if (l == null) return;
        randomPos = new Vector3(Rand.Range(l.minX, l.maxX), 0f, Rand.Range(l.minZ, l.maxZ));
    }

    protected override void Die()
    {
        isDie = true;
        isMove = false;
        if (!isHitBySnowBall) ChangeAnim(Constant.ANIM_FALL);
    }

    /// <summary>Dances at the player's win (the fallen ones too, out of sight).</summary>
    public void Dance()
    {
        isWin = true;
        isMove = false;
        ChangeAnim(Constant.ANIM_WIN);
    }
}
