namespace Quorlix.Engine;

/// <summary>The root objects of the world, in order. Children are reached through their transforms.</summary>
internal sealed class ObjectRegistry
{
    readonly List<GameObject> roots = new();

    public IReadOnlyList<GameObject> Roots => roots;
    public void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    public void RemoveRoot(GameObject go) => roots.Remove(go);
    public int IndexOfRoot(GameObject go) => roots.IndexOf(go);
    public void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Depth-first search over every object; the first for which <paramref name="match"/> is true.</summary>
    public GameObject? Find(Func<GameObject, bool> match)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var hit = FindIn(roots[i].transform, match);
            if (hit != null) return hit;
        }
        return null;
    }

    public GameObject[] FindAll(Func<GameObject, bool> match)
    {
        var result = new List<GameObject>();
        Find(go => { if (match(go)) result.Add(go); return false; });
        return result.ToArray();
    }

    static GameObject? FindIn(Transform t, Func<GameObject, bool> match)
    {
        if (match(t.gameObject)) return t.gameObject;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var hit = FindIn(kids[i], match);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Destroys every root object that is not kept across scene changes.</summary>
    public void DestroySceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var go = roots[i];
            if (!go.KeepAcrossScenes) go.DestroyNow();
        }
    }
}
