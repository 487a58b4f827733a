namespace Quorlix.Engine;

/// <summary>The animator's scratch poses: samples the playing state (and the state it fades to), blends, and puts the result on the rig.</summary>
internal sealed class AnimatorPose
{
    readonly Pose from = new(), to = new(), blended = new();

    public void Apply(Rig rig, AnimationClip? current, float currentTime, AnimationClip? next, float nextTime, float weight)
    {
        Sample(from, current, currentTime);
        if (next == null && weight <= 0f) { rig.Apply(from); return; }
        Sample(to, next, nextTime);
        blended.Blend(from, to, Math.Clamp(weight, 0f, 1f));
        rig.Apply(blended);
    }

    static void Sample(Pose pose, AnimationClip? clip, float time)
    {
        pose.Reset();
        if (clip == null) return;
        clip.Sample(pose, ClipTime(clip, time));
    }

    /// <summary>State time to clip time: wrapped for loops, held at the ends otherwise.</summary>
    public static float ClipTime(AnimationClip clip, float time)
    {
        float len = clip.length;
        if (clip.loop)
        {
            float t = time % len;
            return t < 0f ? t + len : t;
        }
        return Math.Clamp(time, 0f, len);
    }
}
