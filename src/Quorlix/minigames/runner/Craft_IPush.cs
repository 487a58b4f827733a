using System.Numerics;

namespace Quorlix.Minigames.Runner;

/// <summary>Something a pusher can shove.</summary>
public interface Craft_IPush
{
    void AddImpact(Vector3 dir, float force);
}
