using Quorlix.Engine;

namespace Quorlix.Core.Helpers;

/// <summary>An object that exists once across scene changes: a copy made by loading its scene again removes itself.</summary>
public sealed class DontDestroy : Behaviour
{
    static DontDestroy? instance;
    public static DontDestroy? Instance => Live.Exists(instance) ? instance : null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
