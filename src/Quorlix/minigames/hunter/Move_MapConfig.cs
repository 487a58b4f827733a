using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// The arena's three sets of points (enemy starts, wander points, player starts) as children of three parents, put
/// in a random order once when the map is made.
/// </summary>
public sealed class Move_MapConfig : SingletonScenelet<Move_MapConfig>
{
    public Transform Node_Start = null!, Node_AI = null!, Node_Player = null!;
    public readonly List<Transform> List_Start = new(), List_AI = new(), List_PlayerStart = new();

    /// <summary>Shuffles each parent's children and lists them in their new order.</summary>
    public void RandomNode()
    {
        Shuffle(Node_Start, List_Start);
        Shuffle(Node_AI, List_AI);
        Shuffle(Node_Player, List_PlayerStart);
    }

    static void Shuffle(Transform parent, List<Transform> into)
    {
        int n = parent.childCount;
        for (int i = 0; i < n; i++) parent.GetChild(i).SetSiblingIndex(Rand.Range(0, n));
        into.Clear();
        for (int i = 0; i < n; i++) into.Add(parent.GetChild(i));
    }

    /// <summary>Makes the points: enemy starts on two rings away from the player's start, wander points on a grid clear of obstacles.</summary>
    public static Move_MapConfig Build(HunterLayout l, Func<Vector3, bool> clear)
    {
        var go = new GameObject("Move_MapConfig");
        var map = go.AddComponent<Move_MapConfig>();
        map.Node_Start = new GameObject("Node_Start", go.transform).transform;
        map.Node_AI = new GameObject("Node_AI", go.transform).transform;
        map.Node_Player = new GameObject("Node_Player", go.transform).transform;
        float h = l.half;
        // 24 starts: 14 on an outer ring, 10 on an inner one, none within 6 units of the player's start.
        int made = 0;
        foreach (var (count, radius) in new[] { (14, h - 2.5f), (10, h * 0.45f) })
            for (int i = 0; i < count; i++)
            {
                float a = MathF.Tau * (i + 0.5f * (radius < h * 0.5f ? 1 : 0)) / count;
                var p = Clear(new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius), clear);
                if (Vector3.Distance(p, l.posStart) < 6f) continue;
                Point(map.Node_Start, "start_" + made++, p);
            }
        int w = 0;
        for (float x = -h + 3f; x <= h - 3f; x += 5f)
            for (float z = -h + 3f; z <= h - 3f; z += 5f)
                if (clear(new Vector3(x, 0f, z))) Point(map.Node_AI, "ai_" + w++, new Vector3(x, 0f, z));
        Point(map.Node_Player, "player_0", Clear(new Vector3(0f, 0f, -h * 0.2f), clear));
        Point(map.Node_Player, "player_1", Clear(new Vector3(-h * 0.2f, 0f, 0f), clear));
        Point(map.Node_Player, "player_2", Clear(new Vector3(h * 0.2f, 0f, h * 0.1f), clear));
        map.RandomNode();
        return map;
    }

    static Vector3 Clear(Vector3 p, Func<Vector3, bool> clear)
    {
        for (int k = 0; k < 12 && !clear(p); k++) p += new Vector3(0.7f, 0f, 0.4f);
        return p;
    }

    static void Point(Transform parent, string name, Vector3 at) =>
        new GameObject(name, parent).transform.position = at;
}
