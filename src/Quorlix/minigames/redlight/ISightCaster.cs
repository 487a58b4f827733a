using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>Casts one ray for the doll's eyes: the nearest object on the given layers, with no length limit.</summary>
public interface ISightCaster
{
    bool Cast(Vector3 origin, Vector3 direction, int layerMask, out GameObject? hit, out float distance);
}
