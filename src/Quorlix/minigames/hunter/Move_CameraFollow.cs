/*
 * Places the camera each LateUpdate at a smoothed follow point plus an eased pose offset. Writing
 * state is enough to change pose: the next LateUpdate sees it differ from oldState and restarts
 * the blend. The follow point and blend progress persist between frames and advance independently.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// The match camera: it follows the player, and moves to one of three poses (0 wide, 1 play, 2 the close-up of the
/// weapon choice) over a second when asked.
/// </summary>
public sealed class Move_CameraFollow : Behaviour
{
    public static Move_CameraFollow? Ins;

    static Move_CameraFollow() => Quorlix.Engine.StaticState.OnReset(static () => Ins = null);

    public int state, oldState = -1;
    public Vector3 Pos1 = new(0f, 16f, -13f), Rot1 = new(50f, 0f, 0f);
    public Vector3 Pos2 = new(0f, 13f, -9.5f), Rot2 = new(55f, 0f, 0f);
    public Vector3 Pos3 = new(0f, 3.2f, -5.5f), Rot3 = new(18f, 0f, 0f);
    public float time = 1f;
    public Transform? player;

    Vector3 fromPos, fromRot, toPos, toRot;
    float moved = 1f;
    Vector3 follow = new(float.NaN);

    protected override void Awake() => Ins = this;

    protected override void LateUpdate()
    {
        // A state without a pose leaves oldState alone, so the present blend carries on.
        if (state != oldState && Pose(state) is var (p, r))
        {
            // The first pose snaps into place, as there is no earlier one to blend from.
            bool first = oldState == -1;
            fromPos = first ? p : CurrentOffset();
            fromRot = first ? r : toRot;
            toPos = p;
            toRot = r;
            oldState = state;
            moved = first ? 1f : 0f;
        }
        float dt = Engine.Time.unscaledDeltaTime;
        moved = MathF.Min(1f, moved + dt / MathF.Max(time, 0.01f));
        float k = EaseCurves.Evaluate(Ease.OutQuad, moved);
        var offset = Vector3.Lerp(fromPos, toPos, k);
        var euler = Vector3.Lerp(fromRot, toRot, k);
        var target = player?.position ?? Vector3.Zero;
        // NaN means not yet placed, so the first frame lands on the target. Later frames close 6 *
        // dt of the gap, 12% at 0.02 s; the clamp prevents overshoot on long frames.
        follow = float.IsNaN(follow.X) ? target : Vector3.Lerp(follow, target, Math.Clamp(6f * dt, 0f, 1f));
        transform.position = follow + offset;
        transform.rotation = QuaternionMath.Euler(euler);
    }

    Vector3 CurrentOffset() => float.IsNaN(follow.X) ? toPos : transform.position - follow;

    (Vector3, Vector3)? Pose(int s) => s switch { 0 => (Pos1, Rot1), 1 => (Pos2, Rot2), 2 => (Pos3, Rot3), _ => null };
}
