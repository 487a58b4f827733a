using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Screens.Crowd;

/// <summary>Lays copies of a template out at even spacing along a polyline when the scene starts.</summary>
public sealed class InitManager : Behaviour
{
    public List<Vector3> points = new();
    public List<Vector3> directions = new();
    public List<float> distances = new();
    public Template? prefab;
    public int soLuong_prefab;
    /// <summary>The copies made, in order along the line.</summary>
    public readonly List<GameObject> copies = new();

    float allDistance;

    protected override void Awake()
    {
        directions.Clear();
        distances.Clear();
        for (int k = 1; k < points.Count; k++)
        {
            var d = points[k] - points[k - 1];
            float len = d.Length();
            distances.Add(len);
            directions.Add(len > 0f ? d / len : Vector3.Zero);
        }
        allDistance = distances.Sum();
        if (soLuong_prefab < 1 || prefab == null || distances.Count == 0) return;
        foreach (var p in Layout(points, directions, distances, allDistance / soLuong_prefab, soLuong_prefab))
        {
            var copy = Instantiate(prefab, null);
            copy.transform.position = p;
            copies.Add(copy);
        }
    }

    /// <summary>
    /// The positions of <paramref name="count"/> copies, each one <paramref name="spacing"/> further along the
    /// line than the previous, the first one step from the first point. A step may cross any number of corners,
    /// so segments shorter than the spacing keep every copy on the line.
    /// </summary>
    public static List<Vector3> Layout(IReadOnlyList<Vector3> points, IReadOnlyList<Vector3> directions, IReadOnlyList<float> distances, float spacing, int count)
    {
        var result = new List<Vector3>(count);
        var pos = points[0];
        int seg = 0;
        for (int i = 0; i < count; i++)
        {
            float step = spacing;
            float left = Vector3.Distance(pos, points[seg + 1]);
            while (step > left + 1e-4f && seg + 1 < directions.Count)
            {
                step -= left;
                seg++;
                pos = points[seg];
                left = distances[seg];
            }
            pos += step * directions[seg];
            result.Add(pos);
        }
        return result;
    }
}
