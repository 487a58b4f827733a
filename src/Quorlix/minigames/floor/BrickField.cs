using System.Numerics;

namespace Quorlix.Minigames.Floor;

/// <summary>
/// The floor's bricks as a hexagonal lattice: where each lies, which touch, which brick a point stands on, and the
/// connected pieces of intact floor. Plain data, so the floor's rules can be checked without a scene.
/// </summary>
public sealed class BrickField
{
    /// <summary>Centres closer than this are neighbours (adjacent centres lie 1.72-1.73 apart).</summary>
    public const float NeighbourReach = 1.9f;
    /// <summary>A brick's half-width across its flat sides: a point is on the brick within this of its centre.</summary>
    public const float InnerRadius = 0.86f;
    /// <summary>A brick's corner distance: reach of its sides for a touching circle.</summary>
    public const float OuterRadius = 1.0f;

    readonly FloorLayout layout;
    // Arrays, laid once: the autopilot asks which brick a point stands on thousands of times a frame.
    Vector2[] centres = [];
    int[] rowStart = [];
    readonly List<int[]> neighbours = new();
    bool[] intact = Array.Empty<bool>();
    readonly Stack<int> walk = new();
    readonly List<int> piece = new();
    bool[] seen = Array.Empty<bool>();

    public BrickField(FloorLayout layout)
    {
        this.layout = layout;
        Lay();
        Link();
    }

    public int Count => centres.Length;
    public Vector2 Centre(int i) => centres[i];
    public IReadOnlyList<int> Neighbours(int i) => neighbours[i];
    public bool IsIntact(int i) => intact[i];
    public int IntactCount { get; private set; }

    /// <summary>Rows from the front edge: each row's anchor, then bricks along +x until one lies past the far edge.</summary>
    void Lay()
    {
        var laid = new List<Vector2>();
        var starts = new List<int>();
        for (int row = 0; row < 999; row++)
        {
            float z = layout.minZ + row * layout.rowPitch;
            float x0 = layout.minX + (row % 2 == 1 ? layout.oddRowShift : 0f);
            starts.Add(laid.Count);
            for (int j = 0; j < 9999; j++)
            {
                float x = x0 + j * layout.brickPitch;
                laid.Add(new Vector2(x, z));
                if (x > layout.maxX) break;
            }
            if (z > layout.maxZ) break;
        }
        centres = laid.ToArray();
        rowStart = starts.ToArray();
        intact = Enumerable.Repeat(true, centres.Length).ToArray();
        seen = new bool[centres.Length];
        IntactCount = centres.Length;
    }

    void Link()
    {
        for (int i = 0; i < centres.Length; i++)
        {
            var near = new List<int>(6);
            foreach (int j in Around(centres[i], NeighbourReach))
                if (j != i) near.Add(j);
            neighbours.Add(near.ToArray());
        }
    }

    /// <summary>The bricks whose centres lie within <paramref name="reach"/> of a point (rows near it only).</summary>
    public IEnumerable<int> Around(Vector2 p, float reach)
    {
        int first = Math.Max(0, (int)MathF.Floor((p.Y - reach - layout.minZ) / layout.rowPitch));
        int last = Math.Min(rowStart.Length - 1, (int)MathF.Ceiling((p.Y + reach - layout.minZ) / layout.rowPitch));
        float r2 = reach * reach;
        for (int row = first; row <= last; row++)
        {
            int end = row + 1 < rowStart.Length ? rowStart[row + 1] : centres.Length;
            for (int i = rowStart[row]; i < end; i++)
                if (Vector2.DistanceSquared(centres[i], p) <= r2) yield return i;
        }
    }

    /// <summary>The brick a point of the ground stands on, or -1 off the floor (the nearest centre, if within the brick).</summary>
    public int BrickAt(Vector2 p)
    {
        float z = (p.Y - layout.minZ) / layout.rowPitch;
        int best = -1;
        float bestD = float.MaxValue;
        for (int row = (int)MathF.Floor(z); row <= (int)MathF.Floor(z) + 1; row++)
        {
            if (row < 0 || row >= rowStart.Length) continue;
            float x0 = layout.minX + (row % 2 == 1 ? layout.oddRowShift : 0f);
            int end = row + 1 < rowStart.Length ? rowStart[row + 1] : centres.Length;
            int j = rowStart[row] + (int)MathF.Round((p.X - x0) / layout.brickPitch);
            for (int i = j - 1; i <= j + 1; i++)
            {
                if (i < rowStart[row] || i >= end) continue;
                float d = Vector2.DistanceSquared(centres[i], p);
                if (d < bestD) { bestD = d; best = i; }
            }
        }
        return best >= 0 && bestD <= OuterRadius * OuterRadius ? best : -1;
    }

    /// <summary>The ground under a point holds: an intact brick is there.</summary>
    public bool Holds(Vector2 p)
    {
        int i = BrickAt(p);
        return i >= 0 && intact[i];
    }

    /// <summary>How far into a brick a ball must reach to break it: a graze of its corner leaves it standing.</summary>
    public const float BreakOverlap = 0.35f;

    /// <summary>The intact bricks a ball of <paramref name="radius"/> breaks: those it covers by more than a graze.</summary>
    public void Touched(Vector2 p, float radius, List<int> into)
    {
        into.Clear();
        foreach (int i in Around(p, radius + BreakOverlap))
            if (intact[i]) into.Add(i);
    }

    /// <summary>Breaks one brick; false when it was broken already.</summary>
    public bool Break(int i)
    {
        if (!intact[i]) return false;
        intact[i] = false;
        IntactCount--;
        return true;
    }

    /// <summary>
    /// The largest connected piece of intact bricks, leaving out the bricks <paramref name="unsafeBrick"/> names
    /// (about to break); among pieces of one size the one whose first brick comes first. Empty when none is left.
    /// </summary>
    public List<int> LargestPiece(Func<int, bool>? unsafeBrick = null)
    {
        Array.Clear(seen);
        var best = new List<int>();
        for (int i = 0; i < centres.Length; i++)
        {
            if (seen[i] || !Usable(i, unsafeBrick)) continue;
            Flood(i, unsafeBrick);
            if (piece.Count > best.Count) best = new List<int>(piece);
        }
        return best;
    }

    bool Usable(int i, Func<int, bool>? unsafeBrick) => intact[i] && (unsafeBrick == null || !unsafeBrick(i));

    /// <summary>Every usable brick connected to <paramref name="from"/>, into <see cref="piece"/> (an explicit stack: no depth limit).</summary>
    void Flood(int from, Func<int, bool>? unsafeBrick)
    {
        piece.Clear();
        walk.Push(from);
        seen[from] = true;
        while (walk.Count > 0)
        {
            int i = walk.Pop();
            piece.Add(i);
            foreach (int n in neighbours[i])
            {
                if (seen[n] || !Usable(n, unsafeBrick)) continue;
                seen[n] = true;
                walk.Push(n);
            }
        }
    }
}
