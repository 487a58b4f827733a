using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>A monster head peering into the candy hall, for decoration only.</summary>
public sealed class tackkeo_pomla_head : Behaviour
{
    public static tackkeo_pomla_head? Ins;

    public Animator? animGrumbo;

    protected override void Awake() => Ins = this;

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    public void GrumboAttack() => animGrumbo?.Play("attack");

    public void ShowPomly() { }

    public void ShowGrumbo() { }
}
