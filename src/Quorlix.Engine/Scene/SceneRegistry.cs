namespace Quorlix.Engine;

/// <summary>Scenes by name. Loading replaces every object not kept across scene changes; loads happen at frame boundaries.</summary>
internal sealed class SceneRegistry
{
    readonly World world;
    readonly Queue<AsyncOperation> queue = new();
    public string ActiveSceneName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public event Action<string>? SceneLoaded;
    /// <summary>The scene before <c>name</c> is gone and <c>name</c> is about to be built.</summary>
    public event Action<string>? SceneCleared;

    public SceneRegistry(World world) { this.world = world; }

    public AsyncOperation Request(string name)
    {
        var op = new AsyncOperation { sceneName = name };
        queue.Enqueue(op);
        return op;
    }

    public bool HasPending => queue.Count > 0;

    /// <summary>Performs queued loads whose activation is allowed. Called by the host between frames.</summary>
    public void ProcessPending()
    {
        while (queue.Count > 0)
        {
            var op = queue.Peek();
            op.progress = 0.9f;
            if (!op.allowSceneActivation) return;
            queue.Dequeue();
            LoadNow(op.sceneName);
            op.Complete();
        }
    }

    public void LoadNow(string name)
    {
        var builder = SceneManager.Builder(name);
        if (builder == null) { Log.Error($"scene \"{name}\" is not registered"); return; }
        world.Objects.DestroySceneObjects();
        SceneCleared?.Invoke(name);
        ActiveSceneName = name;
        LoadCount++;
        world.Lifecycle.BeginBuild();
        try { builder(); }
        catch (Exception e) { Log.Exception(e, $"scene {name}"); }
        finally { world.Lifecycle.EndBuild(); }
        SceneLoaded?.Invoke(name);
    }
}
