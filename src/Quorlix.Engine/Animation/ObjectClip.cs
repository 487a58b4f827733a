namespace Quorlix.Engine;

/// <summary>A clip that moves an object rather than posing a figure: a function of (the animator's transform, normalised time 0..1).</summary>
public sealed class ObjectClip : AnimationClip
{
    readonly Action<Transform, float> animate;
    public ObjectClip(string name, float length, bool loop, Action<Transform, float> animate) : base(name, length, loop)
    {
        this.animate = animate;
        animatesObject = true;
    }
    public override void Sample(Pose pose, float time) { }
    public override void Animate(Transform root, float time) => animate(root, time / length);
}
