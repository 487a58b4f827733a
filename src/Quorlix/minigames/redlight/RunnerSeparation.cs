using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// Keeps the runners from walking through each other: after every physics step, any two standing runners
/// closer than two radii are pushed apart along the line between them, each by half the overlap. Runners are
/// sorted into a grid of cells at least one diameter wide, so only neighbours are compared; pairs are settled
/// in the order of the runner list, so a seed replays the same crowd. Only positions move: a runner's speed,
/// which is what the doll judges, is left alone.
/// </summary>
public sealed class RunnerSeparation : Behaviour
{
    public float radius = 0.5f;
    public List<Character> runners = new();

    int[] head = Array.Empty<int>();
    int[] next = Array.Empty<int>();
    int[] cellOf = Array.Empty<int>();
    Vector2[] at = Array.Empty<Vector2>();
    Character?[] who = Array.Empty<Character?>();
    int count, columns, rows;
    float cell, minX, minZ;

    protected override void FixedUpdate() => Separate();

    /// <summary>One pass over the crowd.</summary>
    public void Separate()
    {
        Gather();
        if (count < 2) return;
        BuildGrid();
        for (int i = 0; i < count; i++) PushNeighbours(i);
        for (int i = 0; i < count; i++) Place(who[i]!, at[i]);
    }

    void Gather()
    {
        int n = runners.Count;
        if (at.Length < n)
        {
            at = new Vector2[n];
            who = new Character?[n];
            next = new int[n];
            cellOf = new int[n];
        }
        count = 0;
        foreach (var c in runners)
        {
            if (!c || c.isDie || !c.gameObject.activeInHierarchy) continue;
            var p = c._transform.position;
            who[count] = c;
            at[count++] = new Vector2(p.X, p.Z);
        }
    }

    void BuildGrid()
    {
        float maxX = float.MinValue, maxZ = float.MinValue;
        minX = minZ = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            minX = MathF.Min(minX, at[i].X); maxX = MathF.Max(maxX, at[i].X);
            minZ = MathF.Min(minZ, at[i].Y); maxZ = MathF.Max(maxZ, at[i].Y);
        }
        // Cells no narrower than a runner, and no more of them than a few per runner.
        cell = MathF.Max(2f * radius, 1e-3f);
        while (true)
        {
            columns = (int)((maxX - minX) / cell) + 1;
            rows = (int)((maxZ - minZ) / cell) + 1;
            if ((long)columns * rows <= 8L * count + 64) break;
            cell *= 2f;
        }
        int cells = columns * rows;
        if (head.Length < cells) head = new int[cells];
        Array.Fill(head, -1, 0, cells);
        // Chains in reverse so each cell lists its runners in list order.
        for (int i = count - 1; i >= 0; i--)
        {
            int c = Column(at[i].X) + Row(at[i].Y) * columns;
            cellOf[i] = c;
            next[i] = head[c];
            head[c] = i;
        }
    }

    int Column(float x) => Math.Clamp((int)((x - minX) / cell), 0, columns - 1);
    int Row(float z) => Math.Clamp((int)((z - minZ) / cell), 0, rows - 1);

    void PushNeighbours(int i)
    {
        int cx = cellOf[i] % columns, cz = cellOf[i] / columns;
        for (int z = Math.Max(0, cz - 1); z <= Math.Min(rows - 1, cz + 1); z++)
            for (int x = Math.Max(0, cx - 1); x <= Math.Min(columns - 1, cx + 1); x++)
                for (int j = head[x + z * columns]; j >= 0; j = next[j])
                    if (j > i) Push(i, j);
    }

    void Push(int i, int j)
    {
        var d = at[j] - at[i];
        float gap = 2f * radius;
        float d2 = d.LengthSquared();
        if (d2 >= gap * gap) return;
        float len = MathF.Sqrt(d2);
        // Two runners on the very same spot part sideways, the later one to the right.
        var normal = len > 1e-5f ? d / len : Vector2.UnitX;
        var shift = normal * ((gap - len) * 0.5f);
        at[i] -= shift;
        at[j] += shift;
    }

    static void Place(Character c, Vector2 p)
    {
        var body = c.rb;
        var q = c._transform.position;
        float x = Math.Clamp(p.X, body.minXZ.X, body.maxXZ.X);
        float z = Math.Clamp(p.Y, body.minXZ.Y, body.maxXZ.Y);
        if (x == q.X && z == q.Z) return;
        c._transform.position = new Vector3(x, q.Y, z);
    }
}
