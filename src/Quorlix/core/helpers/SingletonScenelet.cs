using Quorlix.Engine;

namespace Quorlix.Core.Helpers;

/// <summary>
/// A scene object type with one registered instance: the long-lived managers and each scene's controllers.
/// The instance is registered with the game's static state, so a new host (or a test) starts with none.
/// </summary>
public abstract class SingletonScenelet<T> : Behaviour where T : SingletonScenelet<T>
{
    protected static T? instance;

    static SingletonScenelet() => StaticState.OnReset(static () => instance = null);

    /// <summary>Keep the object across scene changes.</summary>
    public bool isDontDestroy;

    /// <summary>The registered instance, or null when it no longer exists.</summary>
    public static T? ins => Live.Exists(instance) ? instance : null;
    public static bool Exists() => ins != null;

    protected override void Awake() => Claim(isDontDestroy);

    /// <summary>
    /// Registers this object as the instance (the last created wins, or with <paramref name="firstWins"/> a live one
    /// stays and this duplicate is destroyed: false then).
    /// </summary>
    protected bool Claim(bool keepAcrossScenes = false, bool firstWins = false)
    {
        if (firstWins && Live.Exists(instance) && instance != this)
        {
            Destroy(gameObject);
            return false;
        }
        instance = (T)this;
        if (keepAcrossScenes) DontDestroyOnLoad(gameObject);
        return true;
    }

    /// <summary>Forgets this object as the instance (when it is the one registered).</summary>
    protected void Release()
    {
        if (instance == this) instance = null;
    }
}
