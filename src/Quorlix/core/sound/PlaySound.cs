using Quorlix.Engine;

namespace Quorlix.Core.Sound;

/// <summary>
/// Plays one fixed clip on its own audio source when started or enabled. A background clip (<see cref="isBg"/>) plays
/// only with music on, any other only with sound on.
/// </summary>
public sealed class PlaySound : Behaviour
{
    public AudioSource? au;
    public AudioClip? auClip;
    public bool isLoop;
    public bool isBg;
    public bool isEfx;
    public bool playOnStart;
    public bool playOnEnable;

    protected override void Awake()
    {
        if (au) return;
        au = GetComponent<AudioSource>();
        if (au) return;
        au = gameObject.AddComponent<AudioSource>();
        au.playOnAwake = false;
    }

    protected override void OnEnable() { if (playOnEnable) Play(); }
    protected override void Start() { if (playOnStart) Play(); }

    bool Allowed => isBg ? SoundSwitches.Music : SoundSwitches.Sound;

    void Play()
    {
        if (!Allowed) return;
        var source = au!;
        source.loop = isLoop;
        if (isBg || isEfx) source.volume = 1f;
        source.clip = auClip;
        source.Play();
    }

    /// <summary>Plays the clip once on top of whatever the source plays.</summary>
    public void RePlay()
    {
        if (Allowed) au?.PlayOneShot(auClip);
    }
}
