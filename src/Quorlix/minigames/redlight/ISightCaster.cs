using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>Casts the doll's rays: each finds the nearest object on the given layers, with no length limit.</summary>
public interface ISightCaster
{
    bool Cast(Vector3 origin, Vector3 direction, int layerMask, out GameObject? hit, out float distance);

    /// <summary>
    /// A fan of rays on the ground plane: ray k leaves <paramref name="origin"/> turned by
    /// <paramref name="startRadians"/> + k × <paramref name="stepRadians"/> from <paramref name="forward"/> (x towards z).
    /// Fills <paramref name="hits"/> and <paramref name="distances"/> for the first <paramref name="rays"/> rays.
    /// </summary>
    void CastFan(Vector3 origin, Vector3 forward, float startRadians, float stepRadians, int rays, int layerMask, GameObject?[] hits, float[] distances)
    {
        for (int k = 0; k < rays; k++)
        {
            Cast(origin, ConeMath.Turn(forward, startRadians + k * stepRadians), layerMask, out hits[k], out distances[k]);
            if (hits[k] == null) distances[k] = float.MaxValue;
        }
    }
}
