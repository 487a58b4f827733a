namespace Quorlix.Engine;

/// <summary>A replaceable set of clips by name ("idle", "run", "pose_1" …). Swapping the set re-skins every state of an animator.</summary>
public sealed class AnimationSet
{
    public string name;
    readonly Dictionary<string, AnimationClip> clips = new();

    public AnimationSet(string name) { this.name = name; }

    public AnimationSet Add(AnimationClip clip) { clips[clip.name] = clip; return this; }
    public AnimationClip? Get(string clipName) => clips.TryGetValue(clipName, out var c) ? c : null;
    public bool Has(string clipName) => clips.ContainsKey(clipName);
    public IEnumerable<AnimationClip> Clips => clips.Values;
}
