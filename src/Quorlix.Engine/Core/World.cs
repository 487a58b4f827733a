namespace Quorlix.Engine;

/// <summary>
/// Everything that lives in one run of the game: objects, scenes, time, sequences, physics, tweens,
/// interface, audio and input. There is one current world; a new host makes a fresh one.
/// </summary>
public sealed class World
{
    static World? current;
    public static World Current => current ?? throw new InvalidOperationException("no world: create a GameHost first");
    public static bool Exists => current != null;

    internal readonly Lifecycle Lifecycle;
    internal readonly ObjectRegistry Objects = new();
    internal readonly SceneRegistry Scenes;
    internal readonly RoutineScheduler Routines = new();
    internal readonly DelayScheduler Delays = new();
    internal readonly InputState Input = new();
    public readonly RenderRegistry Rendering = new();
    public readonly PhysicsWorld Physics = new();
    public readonly TweenManager Tweens = new();
    public readonly UiSystem Ui = new();
    public readonly AudioMixer Audio = new();
    public readonly AnimatorSystem Animators = new();

    internal World()
    {
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneRegistry(this);
    }

    internal static World CreateFresh()
    {
        current = new World();
        Time.Reset();
        return current;
    }

    public IReadOnlyList<GameObject> RootObjects => Objects.Roots;
    public int RunningSequences => Routines.Count;
    public int PendingDelays => Delays.Count;
    public int UpdatingBehaviours => Lifecycle.Updates.Count;
}
