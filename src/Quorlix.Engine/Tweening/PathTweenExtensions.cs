namespace Quorlix.Engine;

/// <summary>Path tweens on a transform and their options.</summary>
public static class PathTweenExtensions
{
    /// <summary>Moves through <paramref name="path"/> (world points) in <paramref name="duration"/> seconds; a curve is sampled <paramref name="resolution"/> times per segment.</summary>
    public static PathTween DOPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        DOTween.Register(new PathTween(t, path, duration, pathType, resolution, local: false));

    public static PathTween DOLocalPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        DOTween.Register(new PathTween(t, path, duration, pathType, resolution, local: true));

    /// <summary>True joins the last point back to the start, so loops run round without a jump.</summary>
    public static PathTween SetOptions(this PathTween t, bool closePath)
    {
        if (!t.started) t.closed = closePath;
        return t;
    }

    /// <summary>Keeps the transform facing the point <paramref name="lookAhead"/> (fraction of the path) ahead of it.</summary>
    public static PathTween SetLookAt(this PathTween t, float lookAhead)
    {
        t.lookAhead = MathF.Max(0f, lookAhead);
        return t;
    }
}
