/*
 * Adds up the distances between neighbouring points, giving 0 for an empty list or single point.
 */
using System.Numerics;

namespace Quorlix.Screens.Crowd;

/// <summary>Lengths of polylines.</summary>
internal static class PathMath
{
    public static float Length(IReadOnlyList<Vector3> points)
    {
        float sum = 0f;
        for (int i = 1; i < points.Count; i++) sum += Vector3.Distance(points[i - 1], points[i]);
        return sum;
    }
}
