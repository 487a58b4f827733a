namespace Quorlix.Engine;

/// <summary>
/// An animation as code: given a time in seconds, it writes a pose of the figure or moves the object
/// itself. Looping clips repeat; others hold their last frame. Events fire when playback passes their time.
/// </summary>
public abstract class AnimationClip
{
    public string name { get; }
    public float length { get; }
    public bool loop { get; }
    public readonly List<AnimationEvent> events = new();

    protected AnimationClip(string name, float length, bool loop)
    {
        this.name = name;
        this.length = MathF.Max(0.01f, length);
        this.loop = loop;
    }

    /// <summary>Writes the pose at <paramref name="time"/> (already wrapped for loops, clamped otherwise).</summary>
    public abstract void Sample(Pose pose, float time);

    /// <summary>Set by clips that move the animated object itself (a trap's swing, a door) through <see cref="Animate"/>.</summary>
    public bool animatesObject { get; protected init; }

    /// <summary>Moves the animator's object (or its children) to where the clip has it at <paramref name="time"/>.</summary>
    public virtual void Animate(Transform root, float time) { }
}
