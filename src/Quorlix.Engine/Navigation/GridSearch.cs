/*
 * Finds a route between two points by A* over the cells of a NavGrid. Run expands cells in the
 * order given by the heap in Push and Pop, follows parent links back from the goal, and has Pull
 * reduce the cells to corners. The arrays are reused: a seen or closed entry counts only if it
 * equals the current generation, so they need no clearing between runs. Both points must lie
 * inside the grid, because Run ignores the result of CellOf; NavGrid.FindPath checks them first.
 */
namespace Quorlix.Engine;

/// <summary>A* over a <see cref="NavGrid"/>'s cells (eight neighbours, no corner cutting) with reused buffers, then string-pulled to corners.</summary>
internal sealed class GridSearch
{
    const float Diagonal = 1.41421356f;
    readonly NavGrid grid;
    readonly int cols, rows;
    /// <summary>
    /// Cost from the start, in cell widths; meaningful only where seen holds the current
    /// generation.
    /// </summary>
    readonly float[] g;
    readonly int[] parent, seen, closed;
    readonly int[] heap;
    readonly float[] heapKey;
    readonly List<int> cells = new();
    /// <summary>
    /// Raised before each run, so the zeros in new arrays do not match the first search.
    /// </summary>
    int heapCount, generation;

    public GridSearch(NavGrid grid, int cols, int rows)
    {
        this.grid = grid; this.cols = cols; this.rows = rows;
        int n = cols * rows;
        g = new float[n]; parent = new int[n]; seen = new int[n]; closed = new int[n];
        // An improved cell is pushed again instead of being moved, so it can be queued more than
        // once. Each cell is expanded at most once and has eight neighbours, which bounds the
        // pushes at eight per cell, plus the start.
        heap = new int[n * 8 + 8]; heapKey = new float[n * 8 + 8];
    }

    /// <summary>Searches run now and then, too rarely for the runtime to optimise them on its own.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public bool Run(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        grid.CellOf(from, out int sx, out int sz);
        grid.CellOf(to, out int gx, out int gz);
        int start = sz * cols + sx, goal = gz * cols + gx;
        generation++;
        heapCount = 0;
        g[start] = 0f; parent[start] = -1; seen[start] = generation;
        Push(start, H(sx, sz, gx, gz));
        bool found = false;
        while (heapCount > 0)
        {
            int cur = Pop();
            // A leftover duplicate: the cell was already expanded through a cheaper entry.
            if (closed[cur] == generation) continue;
            closed[cur] = generation;
            if (cur == goal) { found = true; break; }
            int cx = cur % cols, cz = cur / cols;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int nx = cx + dx, nz = cz + dz;
                    if (!grid.Free(nx, nz)) continue;
                    // A diagonal step from (2,2) to (3,3) needs both (3,2) and (2,3) free, or the
                    // agent would clip a blocked corner.
                    if (dx != 0 && dz != 0 && (!grid.Free(cx + dx, cz) || !grid.Free(cx, cz + dz))) continue;
                    int next = nz * cols + nx;
                    // Closed cells are not reopened, even if the inflated estimate in H let a
                    // dearer route reach them first.
                    if (closed[next] == generation) continue;
                    float cost = g[cur] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (seen[next] == generation && cost >= g[next]) continue;
                    seen[next] = generation; g[next] = cost; parent[next] = cur;
                    Push(next, cost + H(nx, nz, gx, gz));
                }
        }
        if (!found) return false;
        cells.Clear();
        // The start has parent -1, which ends the walk; the list comes out goal first and is
        // reversed.
        for (int c = goal; c != -1; c = parent[c]) cells.Add(c);
        cells.Reverse();
        Pull(from, to, corners);
        return true;
    }

    /// <summary>Keeps only the cells where the straight line from the last corner stops being walkable.</summary>
    void Pull(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        Vector3 anchor = from;
        Vector3 previous = from;
        for (int i = 1; i < cells.Count; i++)
        {
            // The last cell is replaced by the exact goal, as from replaces the first.
            var p = i == cells.Count - 1 ? to : Center(cells[i], to.Y);
            if (!grid.LineWalkable(anchor, p))
            {
                // If cell 4 is visible from the anchor and cell 5 is not, cell 4 becomes a corner
                // and the next anchor.
                corners.Add(previous);
                anchor = previous;
            }
            previous = p;
        }
        corners.Add(to);
    }

    Vector3 Center(int cell, float y) => grid.CellCenter(cell % cols, cell / cols).WithY(y);

    /// <summary>Octile distance, weighted a little: far fewer cells searched for paths at most a few percent longer (and then pulled straight).</summary>
    static float H(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        // For dx = 3 and dz = 1 this is (3 + 0.414) * 1.2, about 4.1.
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * 1.2f;
    }

    void Push(int cell, float key)
    {
        if (heapCount == heap.Length) return;
        int i = heapCount++;
        // Larger parents slide down until the slot for the new key is found.
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (heapKey[p] <= key) break;
            heap[i] = heap[p]; heapKey[i] = heapKey[p];
            i = p;
        }
        heap[i] = cell; heapKey[i] = key;
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry is taken out and sinks from the root, with the
    /// smaller child moving up at each level.
    /// </summary>
    int Pop()
    {
        int top = heap[0];
        int cell = heap[--heapCount];
        float key = heapKey[heapCount];
        int i = 0;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= heapCount) break;
            int r = l + 1;
            int m = r < heapCount && heapKey[r] < heapKey[l] ? r : l;
            if (heapKey[m] >= key) break;
            heap[i] = heap[m]; heapKey[i] = heapKey[m];
            i = m;
        }
        heap[i] = cell; heapKey[i] = key;
        return top;
    }
}
