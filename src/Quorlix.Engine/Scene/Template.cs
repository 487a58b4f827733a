namespace Quorlix.Engine;

/// <summary>
/// A reusable object layout: a builder that creates the object with its children, components and
/// designer values. Awake and OnEnable run after the builder returns.
/// </summary>
public sealed class Template
{
    public string Path { get; }
    readonly Func<Transform?, GameObject> build;

    public Template(string path, Func<Transform?, GameObject> build)
    {
        Path = path;
        this.build = build;
    }

    public GameObject Instantiate(Transform? parent = null)
    {
        var lifecycle = World.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var go = build(parent);
            if (parent != null && go.transform.parent != parent) go.transform.SetParent(parent, false);
            return go;
        }
        finally { lifecycle.EndBuild(); }
    }

    public GameObject Instantiate(Transform? parent, Vector3 position, Quaternion rotation)
    {
        var lifecycle = World.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var go = build(parent);
            if (parent != null && go.transform.parent != parent) go.transform.SetParent(parent, false);
            go.transform.SetPositionAndRotation(position, rotation);
            return go;
        }
        finally { lifecycle.EndBuild(); }
    }
}
