using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>The dark disc that grows where a ball will land: at landing it covers what the ball will break.</summary>
public sealed class Sut_Dat_Shadow : Sut_Dat_Pooled
{
    public MeshRenderer? disc;
    /// <summary>The disc's diameter at landing.</summary>
    public float fullSize = 3f;
    public float fullAlpha = 0.6f;

    /// <summary>Shows the shadow at <paramref name="t"/> of the way to landing (0 to 1).</summary>
    public void Show(float t)
    {
        isOnProcess = true;
        t = Math.Clamp(t, 0f, 1f);
        transform.localScale = new Vector3(fullSize * t, 1f, fullSize * t);
        if (disc) disc!.alpha = fullAlpha * (0.35f + 0.65f * t);
    }

    public void Done() => Retire();
}
