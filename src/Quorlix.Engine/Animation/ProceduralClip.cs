namespace Quorlix.Engine;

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
