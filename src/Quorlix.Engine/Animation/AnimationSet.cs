namespace Quorlix.Engine;

/// <summary>A replaceable set of clips by name ("idle", "run", "pose_1" …). Swapping the set re-skins every state of an animator.</summary>
public sealed class AnimationSet
{
    public string name;
    readonly Dictionary<string, AnimationClip> clips = new();
    /// <summary>Bumped on every change, so animators holding the set pick up clips added later.</summary>
    internal int version;

    public AnimationSet(string name) { this.name = name; }

    public AnimationSet Add(AnimationClip clip) { clips[clip.name] = clip; version++; return this; }
    public AnimationClip? Get(string clipName) => clips.TryGetValue(clipName, out var c) ? c : null;
    public bool Has(string clipName) => clips.ContainsKey(clipName);
    public IEnumerable<AnimationClip> Clips => clips.Values;
}
