/*
 * Moves a walker along waypoints with linear tweens at spdMove units per second. Start plays the
 * lead-in in local space, or skips it when empty; its completion calls WalkRoute, which jumps to
 * the start point chosen by id and loops that route in world space. LateUpdate keeps correcting
 * the tilt meanwhile.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Screens.Crowd;

/// <summary>
/// A lobby walker: walks its lead-in path once, then loops its route forever at a steady pace, upright
/// (or, on the box route, with a fixed sideways tilt).
/// </summary>
public sealed class MovePath : Behaviour
{
    public const float BoxRoll = -10f;

    public e_path id;
    /// <summary>The lead-in, in the walker's parent space.</summary>
    public Vector3[] path = Array.Empty<Vector3>();
    public float spdMove;
    public float lookat;
    public Vector3 start_pos1, start_pos2, start_pos3, start_pos4, start_pos_box;
    public Vector3[] fullPath1 = Array.Empty<Vector3>(), fullPath2 = Array.Empty<Vector3>(), fullPath3 = Array.Empty<Vector3>(),
        fullPath4 = Array.Empty<Vector3>(), fullPathBox = Array.Empty<Vector3>();

    protected override void Awake()
    {
        spdMove = 1.5f;
        lookat = 0.035f;
    }

    protected override void Start()
    {
        if (path.Length == 0) { WalkRoute(); return; }
        // Counts the stretch from the current position to the first waypoint too, so the pace
        // stays even: 3 units at 1.5 take 2 seconds.
        float length = Vector3.Distance(transform.localPosition, path[0]) + PathMath.Length(path);
        transform.DOLocalPath(path, length / spdMove).SetEase(Ease.Linear).SetLookAt(lookat).OnComplete(WalkRoute);
    }

    public Vector3 StartPoint => id switch
    {
        e_path.path1 => start_pos1, e_path.path2 => start_pos2, e_path.path3 => start_pos3, e_path.path4 => start_pos4, _ => start_pos_box,
    };

    public Vector3[] Route => id switch
    {
        e_path.path1 => fullPath1, e_path.path2 => fullPath2, e_path.path3 => fullPath3, e_path.path4 => fullPath4, _ => fullPathBox,
    };

    void WalkRoute()
    {
        // The lead-in's completion may arrive after the walker is destroyed.
        if (!this) return;
        var route = Route;
        transform.position = StartPoint;
        if (route.Length == 0) return;
        float length = Vector3.Distance(StartPoint, route[0]) + PathMath.Length(route);
        // Each lap restarts from StartPoint, so a route ending elsewhere makes the walker jump.
        transform.DOPath(route, length / spdMove).SetEase(Ease.Linear).SetLookAt(lookat).SetLoops(-1, LoopType.Restart);
    }

    protected override void LateUpdate()
    {
        var e = transform.localEulerAngles;
        // Numbered paths keep only the yaw, dropping any pitch from the look-at.
        transform.localEulerAngles = id == e_path.pathBox ? new Vector3(e.X, e.Y, BoxRoll) : new Vector3(0f, e.Y, 0f);
    }
}
