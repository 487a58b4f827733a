using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// A trap that spins its moving part and slides sideways between <see cref="OffsetMin"/> and <see cref="OffsetMax"/>
/// on its local x axis, starting in a random direction. Its collider kills what it touches.
/// </summary>
public abstract class Craft_SweepTrap : Behaviour
{
    public bool Idle;
    public bool Move;
    public Transform? Trans_Rotate;
    public float OffsetMin = 0.7f, OffsetMax = 0.7f;
    public float speed;
    public int _dir = 1;
    /// <summary>Turns per second of the moving part.</summary>
    public float spinRate = 1f;
    /// <summary>
    /// The deadly collider, beside the trap rather than on it: it follows the trap only while a runner is near enough
    /// to touch it or see it, so the physics is not kept busy with traps no one is close to.
    /// </summary>
    public Transform? hitbox;
    public const float HitboxReach = 12f;

    protected override void OnEnable() => _dir = Rand.Range(0, 2) == 1 ? 1 : -1;

    protected override void Update()
    {
        float dt = Engine.Time.deltaTime;
        Spin(spinRate * 360f * dt);
        if (Move) Slide(dt);
        FollowHitbox();
    }

    void FollowHitbox()
    {
        if (hitbox == null) return;
        var at = transform.localPosition;
        if (hitbox.localPosition == at) return;
        var m = Craft_GameManager.Ins;
        if (m == null || m.AnyRunnerNear(transform.position.Z, HitboxReach)) hitbox.localPosition = at;
    }

    /// <summary>Turns the moving part by <paramref name="degrees"/> about this kind's own axis.</summary>
    protected abstract void Spin(float degrees);

    /// <summary>One frame of the sweep: move toward the bound ahead, or turn round (without moving) once past it.</summary>
    public void Slide(float dt)
    {
        var p = transform.localPosition;
        if (_dir < 0)
        {
            if (p.X >= OffsetMin) p.X -= speed * dt;
            else _dir = 1;
        }
        else
        {
            if (p.X <= OffsetMax) p.X += speed * dt;
            else _dir = -1;
        }
        transform.localPosition = p;
    }

    /// <summary>Where the sweep will have taken the trap's local x after <paramref name="seconds"/>, turning at the bounds.</summary>
    public static float XAfter(float x, int dir, float min, float max, float speed, float seconds)
    {
        float span = max - min;
        if (span <= 0f || speed <= 0f) return x;
        // Unfold the back-and-forth onto a line of length 2 × span, walk along it, and fold back.
        float u = Math.Clamp(x, min, max) - min;
        float along = dir > 0 ? u : 2f * span - u;
        along = (along + speed * seconds) % (2f * span);
        return min + (along <= span ? along : 2f * span - along);
    }

    public float XAfter(float seconds) => XAfter(transform.localPosition.X, _dir, OffsetMin, OffsetMax, speed, seconds);
}
