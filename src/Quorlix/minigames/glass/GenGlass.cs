using System.Collections;
using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// Builds the bridge: the rows from the start platform to the goal, each half of its row's panes breakable; reveals
/// the safe path in the left/right way of playing; shatters the whole bridge after a win; says what stands under a point.
/// </summary>
public sealed class GenGlass : SingletonScenelet<GenGlass>
{
    public const string RowPath = "Glass/GlassObjectNew", GoalPath = "Glass/GoalObjectWood";

    public Template? GlassObj, GoalObj;
    public int numOfG;
    public float distancePerG = 4.8f;
    public float delayPerBroke = 0.12f;
    /// <summary>The start platform; it carries a row of its own with no panes.</summary>
    public ManageGlassObj? groundStart;
    /// <summary>The start platform's walkable top: its centre from the platform's position, and its half size on the ground.</summary>
    public Vector3 startCentre;
    public Vector2 startHalf = new(4f, 3f);
    public Vector3 groundGenPos, nextGenVector;
    public GameObject? beforeNextGround;
    /// <summary>The rows from first to last.</summary>
    public readonly List<ManageGlassObj> rows = new();
    public GoalGlassObj? goal;
    /// <summary>Height of the ground far below the bridge.</summary>
    public float floorY = -14f;
    /// <summary>Make shards when a pane breaks (off on bare fixtures).</summary>
    public bool effects = true;
    public SoundObject? sound;

    protected override void Start()
    {
        GlassGameHandle.OnGoal += OnPlayerGoal;
        if (GlassGameHandle.ins is { isNewGamePlay: true }) GlassGameHandle.OnGlassGameStart += StartHintAllGlass;
    }

    /// <summary>Lays <paramref name="count"/> rows (at least one) and the goal half a step beyond the last.</summary>
    public void GenGround(int count)
    {
        numOfG = Math.Max(1, count);
        nextGenVector = new Vector3(0f, 0f, distancePerG);
        groundGenPos = (groundStart != null ? groundStart.transform.position : Vector3.Zero) + nextGenVector;
        if (groundStart != null) groundStart.transform.SetParent(transform, true);
        ManageGlassObj? before = groundStart;
        for (int i = 0; i < numOfG; i++)
        {
            var go = GlassObj!.Instantiate(transform);
            go.transform.position = groundGenPos;
            groundGenPos += nextGenVector;
            var row = go.GetComponent<ManageGlassObj>()!;
            row.DrawBreakable();
            if (before != null) before.nextGround = go;
            before = row;
            beforeNextGround = go;
            rows.Add(row);
        }
        groundGenPos = groundGenPos - nextGenVector + nextGenVector * 0.5f;
        var g = GoalObj!.Instantiate(null);
        g.transform.position = groundGenPos;
        goal = g.GetComponent<GoalGlassObj>();
        if (before != null) before.nextGround = g;
    }

    /// <summary>Where the first jump from the start platform goes: the first row.</summary>
    public GameObject? FirstStep => groundStart?.nextGround;

    /// <summary>The row after the start platform at index <paramref name="i"/> (0 = first row).</summary>
    public ManageGlassObj Row(int i) => rows[i];

    /// <summary>What stands under the ground point <paramref name="p"/>: a pane, a platform, the goal, or nothing.</summary>
    public GlassSurface SurfaceAt(Vector3 p)
    {
        if (goal != null && goal.OnFloor(p)) return new GlassSurface(GlassSurfaceKind.Goal, null, 0, goal.Top);
        if (groundStart != null)
        {
            var c = groundStart.transform.position + startCentre;
            if (MathF.Abs(p.X - c.X) <= startHalf.X && MathF.Abs(p.Z - c.Z) <= startHalf.Y)
                return new GlassSurface(GlassSurfaceKind.Platform, groundStart, 0, c.Y);
        }
        int i = RowIndexNear(p.Z);
        if (i < 0) return GlassSurface.None;
        var row = rows[i];
        int pane = row.PaneAt(p);
        if (pane == 0) return GlassSurface.None;
        return new GlassSurface(row.IsBreakable(pane) ? GlassSurfaceKind.BreakablePane : GlassSurfaceKind.SafePane, row, pane, row.Top);
    }

    /// <summary>The row whose centre is nearest along the bridge to <paramref name="z"/>, or −1 off the rows.</summary>
    public int RowIndexNear(float z)
    {
        if (rows.Count == 0) return -1;
        float first = rows[0].transform.position.Z;
        int i = (int)MathF.Round((z - first) / distancePerG);
        return i < 0 || i >= rows.Count ? -1 : i;
    }

    /// <summary>A burst of glass shards at <paramref name="at"/>, gone after 1.5 s.</summary>
    public void Shatter(Vector3 at)
    {
        if (!effects) return;
        var fx = new GameObject("FX_BrokenGlass");
        fx.transform.position = at;
        var e = ParticlePresets.Shards(fx);
        e.radius = 1f;
        e.startSize = 0.22f;
        e.Emit(40);
        Destroy(fx, 1.5f);
    }

    void StartHintAllGlass() => StartCoroutine(ActiveHintBrige());

    /// <summary>The left/right reveal: the safe panes light up row by row, blink together, then the clock starts.</summary>
    IEnumerator ActiveHintBrige()
    {
        yield return null;
        foreach (var row in rows)
        {
            yield return Cache.GetWFS(0.3f);
            row.Hint1();
        }
        GlassGameHandle.RaiseHintAllGlass();
        yield return Cache.GetWFS(1.5f);
        ManageCamGlass.ins?.ActiveCamNewPlaymode();
        yield return Cache.GetWFS(1f);
        ManageUIGlass.ins?.StartClock();
    }

    void OnPlayerGoal() => StartCoroutine(AtiveBlowBridge());

    /// <summary>After a win every row shatters in turn, from the start to the goal.</summary>
    IEnumerator AtiveBlowBridge()
    {
        yield return Cache.GetWFS(1.3f);
        if (sound != null && GlassShell.Match.IsSoundOn) sound.PlaySound(0, -1f);
        foreach (var row in rows)
        {
            yield return Cache.GetWFS(delayPerBroke);
            for (int pane = 1; pane <= 2; pane++)
                if (row.Pane(pane) is { activeSelf: true } go)
                {
                    Shatter(go.transform.position);
                    go.SetActive(false);
                }
        }
    }
}
