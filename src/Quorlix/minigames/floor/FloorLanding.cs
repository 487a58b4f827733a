using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// What a ball does where it comes down: the bricks it touches break and every character under it dies, with a
/// burst of snow and a figure rising out of the hole; a ball that met an obstacle on the way spares the ground.
/// </summary>
public sealed class FloorLanding
{
    readonly List<int> touched = new();

    public FloorSounds Sounds { get; } = new();

    public void Land(Sut_Dat_GameController c, Sut_Dat_SnowBall ball)
    {
        var at = ball.Target;
        if (!ball.isTouchVatCan)
        {
            BreakFloor(c, at);
            HitCharacters(c, at);
            Spawn(Sut_Dat_ObjectPooler.Burst, at + new Vector3(0f, 0.2f, 0f));
            Sounds.Land();
            if (ball.aimed && MatchShell.Record?.isVibrate == true) Device.Vibrate(50);
        }
        var figure = Spawn(Sut_Dat_ObjectPooler.Figure, at)?.GetComponent<sut_dat_pomla>();
        figure?.OnActive();
    }

    void BreakFloor(Sut_Dat_GameController c, Vector3 at)
    {
        c.Field.Touched(new Vector2(at.X, at.Z), c.layout.ballRadius, touched);
        foreach (int i in touched)
            if (c.Field.Break(i) && i < c.bricks.Length) c.bricks[i].Break();
    }

    /// <summary>Everyone within the ball's reach dies: the player and every bot.</summary>
    void HitCharacters(Sut_Dat_GameController c, Vector3 at)
    {
        float reach = c.layout.ballRadius + Sut_Dat_PlayerBase.Radius;
        if (Under(c.myPlayer, at, reach) && !c.myPlayer.isDie)
        {
            c.myPlayer.HitBySnowBall();
            Sounds.Hit();
            if (MatchShell.Record?.isVibrate == true) Device.Vibrate(100);
        }
        var crowd = Sut_Dat_BotManager.ins;
        if (crowd == null) return;
        foreach (var bot in crowd.bots)
            if (!bot.isDie && Under(bot, at, reach)) bot.HitBySnowBall();
    }

    static bool Under(Sut_Dat_PlayerBase who, Vector3 at, float reach)
    {
        var p = who.transform.position;
        return p.Y > -1f && Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(at.X, at.Z)) <= reach * reach;
    }

    /// <summary>A ball low enough to meet an obstacle's top, over it, bursts there.</summary>
    public void CheckObstacle(Sut_Dat_GameController c, Sut_Dat_SnowBall ball)
    {
        var p = ball.transform.position;
        var at = new Vector2(p.X, p.Z);
        foreach (var o in c.obstacles)
        {
            if (p.Y > o.Height + 0.6f || Vector2.DistanceSquared(at, o.Centre) > (o.Radius + 0.5f) * (o.Radius + 0.5f)) continue;
            ball.BurstOnObstacle();
            Spawn(Sut_Dat_ObjectPooler.ObstacleBurst, new Vector3(p.X, o.Height + 0.2f, p.Z));
            return;
        }
    }

    static GameObject? Spawn(string tag, Vector3 at)
    {
        var go = Sut_Dat_ObjectPooler.ins?.SpawnFromPool(tag, at, Quaternion.Identity);
        go?.GetComponent<Sut_Dat_Burst>()?.Play();
        return go;
    }
}
