using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>Another name for an existing clip: plays it unchanged.</summary>
public sealed class AliasClip : AnimationClip
{
    public AnimationClip target { get; }

    public AliasClip(string name, AnimationClip target) : base(name, target.length, target.loop)
    {
        this.target = target;
        events.AddRange(target.events);
    }

    public override void Sample(Pose pose, float time) => target.Sample(pose, time);
}
