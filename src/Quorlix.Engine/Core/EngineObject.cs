namespace Quorlix.Engine;

/// <summary>
/// Base of everything that lives in the scene. A destroyed object converts to false, so
/// game code can write <c>if (target)</c> to ask "does it still exist".
/// </summary>
public abstract class EngineObject
{
    public string name = "";
    public bool IsDestroyed { get; internal set; }

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Destroys a game object (with its children) or a component, now.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!obj) return;
        switch (obj)
        {
            case GameObject go: go.DestroyNow(); break;
            case Transform t: t.gameObject.DestroyNow(); break;
            case Component c: c.gameObject.RemoveComponent(c); break;
        }
    }

    /// <summary>Destroys after <paramref name="delay"/> seconds of game time; 0 or less destroys now.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (!obj) return;
        if (delay <= 0f) { Destroy(obj); return; }
        World.Current.Delays.Schedule(null, delay, false, () => Destroy(obj));
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject go = obj is Component c ? c.gameObject : (GameObject)obj;
        go.transform.root.gameObject.KeepAcrossScenes = true;
    }

    /// <summary>Creates an object from the template registered at <paramref name="path"/>.</summary>
    public static GameObject Instantiate(string path, Transform? parent = null) => Templates.Instantiate(path, parent);
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => template.Instantiate(parent, position, rotation);

    public override string ToString() => $"{GetType().Name}({name})";
}
