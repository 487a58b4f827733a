using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// A contestant's body on the bridge: it stands on what is under its feet, falls with the scene's gravity when there
/// is nothing, lands on a pane or platform it comes down onto, goes through a breaking pane (breaking it) and stops on
/// the ground far below. The owner moves it and hears of every contact.
/// </summary>
public sealed class GlassBody : Component
{
    public Vector3 velocity;
    public bool grounded = true;
    public GlassSurface ground = GlassSurface.None;
    /// <summary>The body lies on the ground far below the bridge.</summary>
    public bool onFloor;
    /// <summary>An arc carries the body: gravity and landings wait until it ends.</summary>
    public bool carried;

    /// <summary>Came down onto a pane, a platform or the goal.</summary>
    public event Action<GlassSurface>? Landed;
    /// <summary>Went through a breaking pane (it is already broken when this runs).</summary>
    public event Action<GlassSurface>? WentThrough;
    /// <summary>Dropped below the bridge's level with nothing under it.</summary>
    public event Action? LeftBridge;
    /// <summary>Hit the ground far below.</summary>
    public event Action? HitFloor;

    /// <summary>Below this height under the bridge's top the body has left the bridge.</summary>
    public const float FallZone = 1f;

    bool leftBridge;

    static float Gravity => GlassGameHandle.ins?.gravity ?? Physics.gravity.Y;

    /// <summary>One physics step of a body an arc may carry: the arc moves it while it runs, and puts it down at its end.</summary>
    public void Step(float dt, JumpArc arc)
    {
        if (!arc.jumping) { Step(dt); return; }
        var (at, done) = arc.Advance(dt);
        transform.position = at;
        if (done) ArriveAbove(arc.Target);
    }

    /// <summary>One physics step.</summary>
    public void Step(float dt)
    {
        if (carried || onFloor) return;
        var bridge = GenGlass.ins;
        if (bridge == null) return;
        var p = transform.position;
        if (grounded)
        {
            var s = bridge.SurfaceAt(p);
            if (s.IsNone || s.top < p.Y - 0.05f) grounded = false;
            else
            {
                ground = s;
                if (s.kind == GlassSurfaceKind.BreakablePane) { GoThrough(s); return; }
                return;
            }
        }
        velocity.Y += Gravity * dt;
        var next = p + velocity * dt;
        if (velocity.Y <= 0f)
        {
            var s = bridge.SurfaceAt(next);
            if (!s.IsNone && p.Y >= s.top - 0.02f && next.Y <= s.top)
            {
                if (s.kind == GlassSurfaceKind.BreakablePane)
                {
                    transform.position = next;
                    GoThrough(s);
                    return;
                }
                next.Y = s.top;
                transform.position = next;
                velocity = Vector3.Zero;
                grounded = true;
                ground = s;
                Landed?.Invoke(s);
                return;
            }
        }
        if (next.Y <= bridge.floorY)
        {
            next.Y = bridge.floorY;
            transform.position = next;
            velocity = Vector3.Zero;
            onFloor = true;
            HitFloor?.Invoke();
            return;
        }
        transform.position = next;
        if (!leftBridge && next.Y < -FallZone)
        {
            leftBridge = true;
            LeftBridge?.Invoke();
        }
    }

    void GoThrough(GlassSurface s)
    {
        grounded = false;
        ground = GlassSurface.None;
        s.row!.Break(s.pane, GenGlass.ins?.effects ?? false);
        WentThrough?.Invoke(s);
    }

    /// <summary>Leaves the ground with <paramref name="v"/>.</summary>
    public void Launch(Vector3 v)
    {
        velocity = v;
        grounded = false;
        ground = GlassSurface.None;
    }

    /// <summary>Stands at <paramref name="at"/> at rest, back on the bridge.</summary>
    public void PlaceAt(Vector3 at)
    {
        transform.position = at;
        velocity = Vector3.Zero;
        grounded = true;
        onFloor = false;
        carried = false;
        leftBridge = false;
        ground = GenGlass.ins?.SurfaceAt(at) ?? GlassSurface.None;
    }

    /// <summary>An arc put the body down just above <paramref name="at"/>: the next step lands it or sends it through.</summary>
    public void ArriveAbove(Vector3 at)
    {
        carried = false;
        transform.position = at + new Vector3(0f, 0.01f, 0f);
        velocity = Vector3.Zero;
        grounded = false;
    }
}
