using Quorlix.Engine;

namespace Quorlix;

/// <summary>A scene object type with one registered instance (the last created wins).</summary>
public abstract class SingletonScenelet<T> : Behaviour where T : SingletonScenelet<T>
{
    protected static T? instance;

    static SingletonScenelet() => StaticState.OnReset(static () => instance = null);
    /// <summary>Keep the object across scene changes.</summary>
    public bool isDontDestroy;

    /// <summary>The registered instance, or null when it no longer exists.</summary>
    public static T? ins => Live.Exists(instance) ? instance : null;
    public static bool Exists() => ins != null;

    protected override void Awake()
    {
        instance = (T)this;
        if (isDontDestroy) DontDestroyOnLoad(gameObject);
    }
}
