using Quorlix.Engine;

namespace Quorlix.Screens.Crowd;

/// <summary>On a skin model: its animator, and whether the model is the player's.</summary>
public sealed class PlayerSkinManager : Behaviour
{
    public Animator? anim;
    public bool isUser;
}
