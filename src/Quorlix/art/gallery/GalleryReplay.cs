using Quorlix.Engine;

namespace Quorlix.Art.Gallery;

/// <summary>Plays one state on an animator and, for clips that end, starts it again after a short rest.</summary>
public sealed class GalleryReplay : Behaviour
{
    public string state = CharacterClips.Idle;
    public float length = 1f;
    public bool loops = true;
    public float rest = 1.6f;
    /// <summary>Where to start, normalised, so a crowd does not move in step.</summary>
    public float startAt;
    Animator? animator;
    float clock;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        animator?.Play(state, -1, startAt);
    }

    protected override void Update()
    {
        if (loops || animator == null) return;
        clock += Time.deltaTime;
        if (clock < length + rest) return;
        clock = 0f;
        animator.Play(state);
    }
}
