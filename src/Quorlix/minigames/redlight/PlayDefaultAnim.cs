using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>Plays a named animation state whenever its object becomes active.</summary>
public sealed class PlayDefaultAnim : Behaviour
{
    public Animator? anim;
    public string animDefault = "";

    protected override void OnEnable()
    {
        if (anim != null && animDefault.Length > 0) anim.Play(animDefault);
    }
}
