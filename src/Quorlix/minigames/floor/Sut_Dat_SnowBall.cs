using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// A falling ball: it rises a little, then drops onto its landing point over the controller's fall time while its
/// shadow grows there; at the landing it hands over to the controller, which breaks the floor and the characters.
/// </summary>
public sealed class Sut_Dat_SnowBall : Sut_Dat_Pooled
{
    /// <summary>The ball met an obstacle on its way down and burst there.</summary>
    public bool isTouchVatCan;
    /// <summary>The ball was aimed at the player (the landing shakes the phone).</summary>
    public bool aimed;
    /// <summary>The ball's visible parts (hidden when it bursts on an obstacle).</summary>
    public MeshRenderer[] parts = Array.Empty<MeshRenderer>();

    Sut_Dat_Shadow? shadow;
    Vector3 from, to;
    float duration, elapsed;

    /// <summary>Where it lands.</summary>
    public Vector3 Target => to;
    /// <summary>Seconds until it lands.</summary>
    public float TimeLeft => MathF.Max(0f, duration - elapsed);

    /// <summary>Starts the drop from where the pool put the ball onto <paramref name="posInit"/>, taking <paramref name="fallTime"/> seconds.</summary>
    public void OnActive(Vector3 posInit, float fallTime, bool aimedAtPlayer)
    {
        isOnProcess = true;
        isTouchVatCan = false;
        aimed = aimedAtPlayer;
        from = transform.position;
        to = posInit;
        duration = MathF.Max(0.05f, fallTime);
        elapsed = 0f;
        shadow = Sut_Dat_ObjectPooler.ins?.SpawnFromPool(Sut_Dat_ObjectPooler.Shadow, posInit + new Vector3(0f, 0.05f, 0f), Quaternion.Identity)
            ?.GetComponent<Sut_Dat_Shadow>();
        shadow?.Show(0f);
        Show(true);
    }

    protected override void Update()
    {
        if (!isOnProcess) return;
        elapsed += Engine.Time.deltaTime;
        float t = Math.Clamp(elapsed / duration, 0f, 1f);
        float drop = EaseCurves.Evaluate(Ease.InBack, t);
        transform.position = new Vector3(to.X, from.Y + (to.Y - from.Y) * drop, to.Z);
        shadow?.Show(t);
        if (!isTouchVatCan) Sut_Dat_GameController.ins?.CheckObstacle(this);
        if (t >= 1f) Land();
    }

    /// <summary>An obstacle stopped it on the way: it bursts there and the ground is spared.</summary>
    public void BurstOnObstacle()
    {
        if (isTouchVatCan) return;
        isTouchVatCan = true;
        Show(false);
    }

    void Show(bool on)
    {
        foreach (var r in parts) r.enabled = on;
    }

    void Land()
    {
        shadow?.Done();
        shadow = null;
        Retire();
        Sut_Dat_GameController.ins?.BallLanded(this);
    }
}
