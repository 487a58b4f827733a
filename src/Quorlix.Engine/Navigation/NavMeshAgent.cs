namespace Quorlix.Engine;

/// <summary>
/// Walks its object over the scene's <see cref="NavGrid"/> to a destination: plans a path around obstacles,
/// accelerates, turns and brakes, and keeps clear of other agents and of navigation obstacles. It moves the
/// transform on the XZ plane and leaves the height alone. Without a grid in the scene it walks straight.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    static readonly List<NavMeshAgent> agents = new();

    public float speed = 3.5f;
    /// <summary>Turning speed in degrees per second.</summary>
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public float radius = 0.5f;
    public float height = 2f;
    public bool autoBraking = true;
    public bool updatePosition = true;
    public bool updateRotation = true;
    /// <summary>Keep clear of other agents and obstacles.</summary>
    public bool avoidance = true;

    readonly List<Vector3> corners = new();
    int cornerIndex;
    Vector3 target;
    bool stopped;
    double plannedAt = double.NegativeInfinity;
    bool replanDue;
    /// <summary>A moving goal is planned for afresh at most this often (seconds); in between the path is patched.</summary>
    const float ReplanInterval = 0.5f;

    public Vector3 velocity { get; set; }
    public Vector3 desiredVelocity { get; private set; }
    public bool pathPending => false;
    public bool hasPath => cornerIndex < corners.Count;
    public bool isOnNavMesh => isActiveAndEnabled && NavGrid.Current != null;
    public Vector3 destination { get => target; set => SetDestination(value); }
    public Vector3 steeringTarget => hasPath ? corners[cornerIndex] : transform.position;
    public Vector3 nextPosition => transform.position;
    public IReadOnlyList<Vector3> PathCorners => corners;

    /// <summary>Stops moving while true; the path is kept and walking resumes when it is cleared.</summary>
    public bool isStopped
    {
        get => stopped;
        set { stopped = value; if (value) velocity = Vector3.Zero; }
    }

    /// <summary>Distance left along the path (0 without one).</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var p = transform.position;
            float d = Flat(corners[cornerIndex] - p).Length();
            for (int i = cornerIndex + 1; i < corners.Count; i++) d += Flat(corners[i] - corners[i - 1]).Length();
            return d;
        }
    }

    /// <summary>Plans a walk to <paramref name="point"/>; false (and no path) when the agent is off or no walk exists.</summary>
    public bool SetDestination(Vector3 point)
    {
        target = point;
        if (!isActiveAndEnabled) { ResetPath(); replanDue = false; return false; }
        var grid = NavGrid.Current;
        if (grid == null)
        {
            // A scene without a grid is open ground: walk straight there.
            corners.Clear(); cornerIndex = 0; corners.Add(point);
            return true;
        }
        if (TryPatchGoal(grid, point)) return true;
        if (Time.timeAsDouble - plannedAt < ReplanInterval)
        {
            // Planned a moment ago: make do with a straight leg or the old path, and plan again when the interval is up.
            if (hasPath && TryExtendGoal(grid, point)) return true;
            if (!hasPath && grid.IsWalkable(transform.position) && grid.IsWalkable(point) && grid.LineWalkable(transform.position, point))
            {
                corners.Clear(); cornerIndex = 0; corners.Add(point);
                return true;
            }
            replanDue = true;
            return true;
        }
        return Plan(grid, point);
    }

    bool Plan(NavGrid grid, Vector3 point)
    {
        replanDue = false;
        plannedAt = Time.timeAsDouble;
        cornerIndex = 0;
        if (grid.FindPath(transform.position, point, corners)) return true;
        corners.Clear();
        return false;
    }

    /// <summary>A goal that moved a little keeps the planned path when its last leg still runs straight.</summary>
    bool TryPatchGoal(NavGrid grid, Vector3 point)
    {
        if (!hasPath) return false;
        int last = corners.Count - 1;
        if (Flat(corners[last] - point).LengthSquared() > grid.cellSize * grid.cellSize * 4f) return false;
        var from = last > cornerIndex ? corners[last - 1] : transform.position;
        if (!grid.IsWalkable(point) || !grid.LineWalkable(from, point)) return false;
        corners[last] = point;
        return true;
    }

    /// <summary>Between full plans, a goal that walked off the last leg gets one more straight leg from the old goal.</summary>
    bool TryExtendGoal(NavGrid grid, Vector3 point)
    {
        var last = corners[^1];
        if (corners.Count - cornerIndex > 24 || !grid.IsWalkable(point) || !grid.LineWalkable(last, point)) return false;
        corners.Add(point);
        return true;
    }

    public void ResetPath() { corners.Clear(); cornerIndex = 0; }

    /// <summary>Moves the agent to <paramref name="position"/> at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        transform.position = position;
        ResetPath();
        velocity = Vector3.Zero;
        return NavGrid.Current?.IsWalkable(position) ?? false;
    }

    public void Move(Vector3 offset) => transform.position += Flat(offset);

    protected override void OnEnable()
    {
        var w = gameObject.world;
        agents.RemoveAll(a => a.gameObject.world != w);
        agents.Add(this);
    }
    protected override void OnDisable()
    {
        agents.Remove(this);
        ResetPath();
        velocity = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (replanDue && Time.timeAsDouble - plannedAt >= ReplanInterval && NavGrid.Current is { } grid) Plan(grid, target);
        if (stopped || !hasPath) { desiredVelocity = Vector3.Zero; velocity = Vector3.Zero; return; }

        var pos = transform.position;
        AdvanceCorners(pos);
        if (!hasPath) { velocity = Vector3.Zero; return; }
        bool finalLeg = cornerIndex == corners.Count - 1;
        var toCorner = Flat(corners[cornerIndex] - pos);
        float remaining = remainingDistance;

        if (finalLeg && remaining <= MathF.Max(stoppingDistance, 1e-3f))
        {
            velocity = Vector3.Zero;
            desiredVelocity = Vector3.Zero;
            if (stoppingDistance <= 0f) ResetPath();
            return;
        }

        float wanted = speed;
        if (autoBraking && finalLeg && acceleration > 0f)
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * acceleration * MathF.Max(0f, remaining - stoppingDistance)) + 0.1f);
        desiredVelocity = toCorner.Normalized() * wanted;
        var v = VectorMath.MoveTowards(velocity, desiredVelocity, MathF.Max(acceleration, 0.01f) * dt);
        if (avoidance) v += Separation(pos) * dt * speed;
        v = VectorMath.ClampMagnitude(Flat(v), speed);
        velocity = v;

        var step = v * dt;
        if (finalLeg && step.Length() >= toCorner.Length() && stoppingDistance <= 0f) step = toCorner;
        if (updatePosition) transform.position = pos + step;
        if (updateRotation && v.LengthSquared() > 1e-4f)
            transform.rotation = QuaternionMath.RotateTowards(transform.rotation, QuaternionMath.LookRotation(v), angularSpeed * dt);
    }

    void AdvanceCorners(Vector3 pos)
    {
        float reach = MathF.Max(0.05f, speed * Time.deltaTime);
        while (cornerIndex < corners.Count - 1 && Flat(corners[cornerIndex] - pos).Length() <= reach) cornerIndex++;
    }

    /// <summary>A push away from nearby agents and obstacles, stronger the deeper they overlap.</summary>
    Vector3 Separation(Vector3 pos)
    {
        Vector3 push = Vector3.Zero;
        for (int i = 0; i < agents.Count; i++)
        {
            var o = agents[i];
            if (o == this || o.gameObject.world != gameObject.world) continue;
            push += Away(pos, o.transform.position, radius + o.radius);
        }
        var obstacles = NavMeshObstacle.Active;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (o.gameObject == gameObject || o.gameObject.world != gameObject.world) continue;
            push += Away(pos, o.transform.position + o.center, radius + o.radius);
        }
        return push;
    }

    static Vector3 Away(Vector3 pos, Vector3 other, float reach)
    {
        var d = Flat(pos - other);
        float len = d.Length();
        if (len >= reach || len < 1e-5f) return Vector3.Zero;
        return d / len * ((reach - len) / reach) * 4f;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
