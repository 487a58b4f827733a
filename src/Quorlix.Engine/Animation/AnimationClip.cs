namespace Quorlix.Engine;

/// <summary>A named event raised when a clip's playback passes <see cref="time"/> seconds.</summary>
public readonly record struct AnimationEvent(float time, string name);

/// <summary>
/// An animation as code: given a time in seconds, it writes a pose. Looping clips repeat; others hold
/// their last pose. Events fire when playback passes their time.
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
}

/// <summary>A clip from a function of (pose, normalised time 0..1).</summary>
public sealed class ProceduralClip : AnimationClip
{
    readonly Action<Pose, float> sample;
    public ProceduralClip(string name, float length, bool loop, Action<Pose, float> sample) : base(name, length, loop)
    {
        this.sample = sample;
    }
    public override void Sample(Pose pose, float time) => sample(pose, time / length);
}
