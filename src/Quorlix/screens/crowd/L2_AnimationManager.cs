/*
 * Sets a lobby figure's starting animator flags in Awake, Walk_Up for a minion and Idle for
 * others, and marks its skin model as not the user's.
 */
using Quorlix.Engine;

namespace Quorlix.Screens.Crowd;

/// <summary>Puts a lobby figure into its animation when it is made: walking for crowd members, standing otherwise.</summary>
public sealed class L2_AnimationManager : Behaviour
{
    public Animator? animator;
    public bool isMinion;
    public PlayerSkinManager? PlayerSkinManager;

    protected override void Awake()
    {
        animator ??= gameObject.GetComponentInChildren<Animator>();
        if (animator != null)
        {
            Set(Ani_State.Idle, !isMinion);
            foreach (var s in new[] { Ani_State.Run, Ani_State.Dead, Ani_State.Win, Ani_State.Dance, Ani_State.Attack, Ani_State.Ulti, Ani_State.Idle_InGame })
                Set(s, false);
            Set(Ani_State.Walk_Up, isMinion);
        }
        if (PlayerSkinManager != null) PlayerSkinManager.isUser = false;
    }

    void Set(Ani_State state, bool on)
    {
        // The enum value's name is the parameter name, so renaming a value silently leaves its
        // flag unset.
        string name = state.ToString();
        if (animator!.HasParameter(name)) animator.SetBool(name, on);
    }
}
