namespace Quorlix.Engine;

/// <summary>A moving obstacle that navigation agents keep clear of while it is enabled (a circle of <see cref="radius"/>).</summary>
public sealed class NavMeshObstacle : Behaviour
{
    static readonly List<NavMeshObstacle> active = new();
    internal static IReadOnlyList<NavMeshObstacle> Active => active;

    public float radius = 0.5f;
    public Vector3 center;
    /// <summary>Kept for the designer: agents always steer around enabled obstacles.</summary>
    public bool carving;

    protected override void OnEnable()
    {
        var w = gameObject.world;
        active.RemoveAll(o => o.gameObject.world != w);
        active.Add(this);
    }
    protected override void OnDisable() => active.Remove(this);
}
