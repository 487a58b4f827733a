using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Candy;

/// <summary>A monster head peering into the candy hall, for decoration only.</summary>
public sealed class tackkeo_pomla_head : SingletonScenelet<tackkeo_pomla_head>
{
    public static tackkeo_pomla_head? Ins => ins;

    public Animator? animGrumbo;

    protected override void Awake() => Claim();

    protected override void OnDestroy()
    {
        Release();
    }

    public void GrumboAttack() => animGrumbo?.Play("attack");

    public void ShowPomly() { }

    public void ShowGrumbo() { }
}
