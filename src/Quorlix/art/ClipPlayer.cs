using Quorlix.Engine;

namespace Quorlix.Art;

/// <summary>
/// Plays one named clip of an animation set on the rig of its object, looping or holding the last pose.
/// For showcases, props and decoration that need no state machine.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    public AnimationSet? set;
    public string clipName = CharacterClips.Idle;
    public float speed = 1f;
    /// <summary>Start this many seconds into the clip, so neighbours in a crowd do not move in step.</summary>
    public float timeOffset;
    /// <summary>Game time (scaled) or real time.</summary>
    public bool unscaledTime;

    readonly Pose pose = new();
    Rig? rig;
    float time;

    public float ClipTime => time;

    public void Play(string name, float startTime = 0f)
    {
        clipName = name;
        time = startTime;
    }

    protected override void Start() => rig = GetComponent<Rig>() ?? GetComponentInChildren<Rig>();

    protected override void Update()
    {
        var clip = set?.Get(clipName);
        if (clip == null || rig == null) return;
        time += (unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        float t = time + timeOffset;
        t = clip.loop ? t % clip.length : MathF.Min(t, clip.length);
        if (t < 0f) t += clip.length;
        clip.Sample(pose, t);
        rig.Apply(pose);
    }
}
