using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The set around the match: the barrier at the start, lifted when the match starts.</summary>
public sealed class ManageEnviGlass : SingletonScenelet<ManageEnviGlass>
{
    public GameObject? border;

    protected override void Start() => GlassGameHandle.OnGlassGameStart += DeactiveBorder;

    public void DeactiveBorder()
    {
        if (border != null) border.SetActive(false);
    }
}
