/*
 * Binds a named scene object to its components, its place in the transform hierarchy and the
 * registries of the world it was made in. Construction registers the object as a root before any
 * parenting, and attaching, detaching and activity changes are passed to the world's Lifecycle.
 * Activity has two layers: the object's own flag and a cached hierarchy result that is pushed down
 * to the children. Component searches walk the transform tree, while the static lookups go through
 * the current world's object registry.
 */
namespace Quorlix.Engine;

/// <summary>An object in the scene: a name, a tag, a layer, an active flag and its components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new(4);
    bool selfActive = true;
    /// <summary>
    /// Cached result of this object's own flag combined with its parent's cached result, so reading
    /// it needs no walk up the tree. RefreshHierarchyActive recomputes it.
    /// </summary>
    bool hierarchyActive;
    internal bool KeepAcrossScenes;
    internal World world;

    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; }
    public bool activeSelf => selfActive;
    public bool activeInHierarchy => hierarchyActive;
    /// <summary>The name of the scene that built the object, or "DontDestroyOnLoad" once kept.</summary>
    public string SceneName => KeepAcrossScenes ? "DontDestroyOnLoad" : sceneName;
    internal string sceneName;
    public IReadOnlyList<Component> Components => components;
    /// <summary>Not destroyed, and made in the world that runs now (not left over from an earlier host).</summary>
    public bool IsLive => !IsDestroyed && World.Exists && world == World.Current;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        world = World.Current;
        this.name = name;
        sceneName = world.Scenes.ActiveSceneName;
        // The transform bypasses AddComponent, so Lifecycle.Attached is not called for it. It
        // takes index 0 of the component list.
        transform = new Transform { gameObject = this, name = name };
        components.Add(transform);
        world.Objects.AddRoot(this);
        hierarchyActive = true;
        if (parent != null) transform.SetParent(parent, false);
    }


    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed {name}");
        c.gameObject = this;
        c.name = name;
        // Owner, name and list entry are set before Lifecycle hears of the component, so code run
        // from Attached can already reach its object and siblings.
        components.Add(c);
        world.Lifecycle.Attached(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        // An object cannot outlive its transform: removing it destroys the whole object and its
        // children.
        if (c is Transform) { DestroyNow(); return; }
        if (!components.Remove(c)) return;
        world.Lifecycle.Detached(c, hierarchyActive);
    }

    /// <summary>
    /// Returns the first match in the order components were added, skipping destroyed ones. T may
    /// be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }
    /// <summary>
    /// Appends without clearing the list; CollectInChildren relies on this to gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> result) where T : class
    {
        for (int i = 0; i < components.Count; i++) if (components[i] is T t) result.Add(t);
    }
    public T[] GetComponents<T>() where T : class { var l = new List<T>(); GetComponents(l); return l.ToArray(); }

    /// <summary>
    /// Depth first, with this object ahead of its children. Unless includeInactive is set, an
    /// inactive object ends the search of its entire branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !hierarchyActive) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }
    public void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !hierarchyActive) return;
        GetComponents(result);
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectInChildren(result, includeInactive);
    }
    /// <summary>
    /// Starts at this object itself, then climbs to the root, ignoring active flags.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }


    /// <summary>
    /// Changes only the object's own flag. Under an inactive parent, SetActive(true) is remembered,
    /// but activeInHierarchy stays false until the parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || selfActive == value) return;
        selfActive = value;
        RefreshHierarchyActive();
    }

    internal void RefreshHierarchyActive()
    {
        var p = transform.parent;
        bool now = selfActive && (p == null || p.gameObject.activeInHierarchy);
        // Children depend on this object only through the cached value, so if it is unchanged the
        // subtree can be skipped.
        if (now == hierarchyActive) return;
        // Must be stored before the loop below, because each child reads it through its parent.
        hierarchyActive = now;
        world.Lifecycle.ActiveChanged(this, now);
        var kids = transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RefreshHierarchyActive();
    }

    internal void OnRootChanged(bool isRoot)
    {
        if (isRoot) world.Objects.AddRoot(this); else world.Objects.RemoveRoot(this);
    }
    internal int RootIndex() => world.Objects.IndexOfRoot(this);
    internal void SetRootIndex(int index) => world.Objects.MoveRoot(this, index);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var kids = transform.Children;
        // Children go first, and backwards, because each one takes itself out of its parent's list
        // as it is destroyed.
        for (int i = kids.Count - 1; i >= 0; i--) kids[i].gameObject.DestroyNow();
        // Saved before the flag is cleared, so Detached still learns whether the object had been
        // active.
        bool wasActive = hierarchyActive;
        hierarchyActive = false;
        for (int i = components.Count - 1; i >= 0; i--) world.Lifecycle.Detached(components[i], wasActive);
        IsDestroyed = true;
        // Parentage has to be checked before the transform leaves its parent's list; only an
        // object without a parent is removed from the roots.
        if (transform.parent == null) world.Objects.RemoveRoot(this);
        transform.RemoveFromParentList();
    }

    // Lookups over the whole scene.
    public static GameObject? Find(string name) => World.Current.Objects.Find(go => go.name == name && go.activeInHierarchy);
    public static GameObject? FindWithTag(string tag) => World.Current.Objects.Find(go => go.tag == tag && go.activeInHierarchy);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.Objects.FindAll(go => go.tag == tag && go.activeInHierarchy);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        // Find serves as a visitor here: the predicate stores the component in found, and
        // returning true stops at the first object that has one.
        World.Current.Objects.Find(go =>
        {
            if (!includeInactive && !go.activeInHierarchy) return false;
            found = go.GetComponent<T>();
            return found != null;
        });
        return found;
    }
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        World.Current.Objects.Find(go =>
        {
            if (includeInactive || go.activeInHierarchy) go.GetComponents(list);
            // Returning false keeps the walk going through all objects, so the list collects every
            // match.
            return false;
        });
        return list.ToArray();
    }
}
