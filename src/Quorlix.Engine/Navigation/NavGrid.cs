namespace Quorlix.Engine;

/// <summary>
/// The walkable ground of an arena for navigation agents: a grid of cells over a rectangle on the XZ plane
/// (at the height of this object), with box and circle obstacles grown by the agents' radius. A scene
/// declares one; agents find it themselves.
/// </summary>
public sealed class NavGrid : Component
{
    static NavGrid? current;

    /// <summary>Corners of the arena rectangle on the XZ plane (X in x, Z in y).</summary>
    public Vector2 areaMin = new(-10f, -10f), areaMax = new(10f, 10f);
    public float cellSize = 0.5f;
    /// <summary>Obstacles are grown by this much so agents keep their body clear of them.</summary>
    public float agentRadius = 0.4f;

    readonly List<(Vector3 center, Vector3 halfSize, float yaw)> boxes = new();
    readonly List<(Vector3 center, float radius)> circles = new();
    readonly List<(Vector3 center, Vector3 halfSize, float yaw)> baked = new();
    int? bakeMask;
    float bakeMinHeight;
    bool[] blocked = Array.Empty<bool>();
    int cols, rows;
    bool dirty = true;
    GridSearch? search;

    /// <summary>The grid of the running scene, or null.</summary>
    public static NavGrid? Current => current != null && !current.IsDestroyed && World.Exists && current.gameObject.world == World.Current ? current : null;

    public int Columns { get { Refresh(); return cols; } }
    public int Rows { get { Refresh(); return rows; } }

    internal override void OnAttached() => current = this;
    internal override void OnDetached() { if (current == this) current = null; }

    public void AddBox(Vector3 center, Vector3 size, float yawDegrees = 0f) { boxes.Add((center, Vector3.Abs(size) * 0.5f, yawDegrees)); dirty = true; }
    public void AddCircle(Vector3 center, float radius) { circles.Add((center, MathF.Abs(radius))); dirty = true; }
    public void ClearObstacles() { boxes.Clear(); circles.Clear(); bakeMask = null; dirty = true; }

    /// <summary>
    /// Treats every solid static collider standing on the ground (reaching higher than <paramref name="minHeight"/>
    /// above it) as a box obstacle. The colliders are read when the grid is next needed (so a scene builder may ask
    /// before its colliders exist) and again after <see cref="MarkChanged"/>.
    /// </summary>
    public void AddObstaclesFromColliders(int layerMask = Physics.AllLayers, float minHeight = 0.1f)
    {
        bakeMask = layerMask;
        bakeMinHeight = minHeight;
        dirty = true;
    }

    /// <summary>Rebuilds the cells (and re-reads the colliders) before the next query.</summary>
    public void MarkChanged() => dirty = true;

    void BakeColliders()
    {
        baked.Clear();
        if (bakeMask is not int mask) return;
        float ground = transform.position.Y;
        foreach (var c in GameObject.FindObjectsOfType<Collider>())
        {
            if (!c.IsSimulated || c.isTrigger || c.attachedRigidbody != null || c is CharacterController) continue;
            if (!LayerMask.Contains(mask, c.gameObject.layer)) continue;
            var b = c.bounds;
            if (b.max.Y <= ground + bakeMinHeight) continue;
            baked.Add((b.center, b.extents, 0f));
        }
    }

    void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        BakeColliders();
        float cs = MathF.Max(cellSize, 0.05f);
        cols = Math.Max(1, (int)MathF.Ceiling((areaMax.X - areaMin.X) / cs));
        rows = Math.Max(1, (int)MathF.Ceiling((areaMax.Y - areaMin.Y) / cs));
        if (blocked.Length != cols * rows) blocked = new bool[cols * rows];
        else Array.Clear(blocked);
        for (int z = 0; z < rows; z++)
            for (int x = 0; x < cols; x++)
                blocked[z * cols + x] = Blocks(CellCenter(x, z));
        search = new GridSearch(this, cols, rows);
    }

    bool Blocks(Vector3 p)
    {
        float grow = agentRadius;
        if (InBox(boxes, p, grow) || InBox(baked, p, grow)) return true;
        foreach (var (c, r) in circles)
        {
            float dx = p.X - c.X, dz = p.Z - c.Z, rr = r + grow;
            if (dx * dx + dz * dz <= rr * rr) return true;
        }
        return false;
    }

    static bool InBox(List<(Vector3 center, Vector3 halfSize, float yaw)> list, Vector3 p, float grow)
    {
        foreach (var (c, h, yaw) in list)
        {
            var local = yaw == 0f ? p - c : Vector3.Transform(p - c, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw * Mathf.Deg2Rad));
            if (MathF.Abs(local.X) <= h.X + grow && MathF.Abs(local.Z) <= h.Z + grow) return true;
        }
        return false;
    }

    internal Vector3 CellCenter(int x, int z) => new(areaMin.X + (x + 0.5f) * cellSize, transform.position.Y, areaMin.Y + (z + 0.5f) * cellSize);

    internal bool CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - areaMin.X) / cellSize);
        z = (int)MathF.Floor((p.Z - areaMin.Y) / cellSize);
        return x >= 0 && z >= 0 && x < cols && z < rows;
    }

    internal bool Free(int x, int z) => x >= 0 && z >= 0 && x < cols && z < rows && !blocked[z * cols + x];

    public bool IsWalkable(Vector3 p)
    {
        Refresh();
        return CellOf(p, out int x, out int z) && !blocked[z * cols + x];
    }

    /// <summary>The centre of the free cell nearest to <paramref name="p"/> (p itself when it is walkable), at p's height.</summary>
    public Vector3 ClosestWalkable(Vector3 p)
    {
        Refresh();
        if (IsWalkable(p)) return p;
        int cx = Math.Clamp((int)MathF.Floor((p.X - areaMin.X) / cellSize), 0, cols - 1);
        int cz = Math.Clamp((int)MathF.Floor((p.Z - areaMin.Y) / cellSize), 0, rows - 1);
        int maxRing = Math.Max(cols, rows);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            float best = float.MaxValue;
            Vector3 found = p;
            for (int z = cz - ring; z <= cz + ring; z++)
                for (int x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !Free(x, z)) continue;
                    var c = CellCenter(x, z);
                    float d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
                    if (d < best) { best = d; found = c; }
                }
            if (best < float.MaxValue) return new Vector3(found.X, p.Y, found.Z);
        }
        return p;
    }

    /// <summary>True when the straight walk from a to b stays on free cells (every cell the segment crosses).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public bool LineWalkable(Vector3 a, Vector3 b)
    {
        Refresh();
        if (!CellOf(a, out int x, out int z) || !CellOf(b, out int bx, out int bz)) return false;
        float ox = (a.X - areaMin.X) / cellSize, oz = (a.Z - areaMin.Y) / cellSize;
        float dx = (b.X - a.X) / cellSize, dz = (b.Z - a.Z) / cellSize;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float tdx = sx != 0 ? MathF.Abs(1f / dx) : float.MaxValue;
        float tdz = sz != 0 ? MathF.Abs(1f / dz) : float.MaxValue;
        float tx = sx > 0 ? (x + 1 - ox) * tdx : sx < 0 ? (ox - x) * tdx : float.MaxValue;
        float tz = sz > 0 ? (z + 1 - oz) * tdz : sz < 0 ? (oz - z) * tdz : float.MaxValue;
        int guard = Math.Abs(bx - x) + Math.Abs(bz - z) + 2;
        while (true)
        {
            if (blocked[z * cols + x]) return false;
            if ((x == bx && z == bz) || guard-- <= 0) return true;
            if (tx < tz) { x += sx; tx += tdx; }
            else { z += sz; tz += tdz; }
            if (x < 0 || z < 0 || x >= cols || z >= rows) return false;
        }
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the turning points of a shortest walk from <paramref name="from"/>
    /// to <paramref name="to"/> (ending at <paramref name="to"/>, or the nearest walkable point to it). False when no walk exists.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        Refresh();
        corners.Clear();
        var start = IsWalkable(from) ? from : ClosestWalkable(from);
        var goal = IsWalkable(to) ? to : ClosestWalkable(to);
        if (!IsWalkable(goal) || !IsWalkable(start)) return false;
        if (LineWalkable(start, goal)) { corners.Add(goal.WithY(to.Y)); return true; }
        return search!.Run(start, goal, corners);
    }
}
