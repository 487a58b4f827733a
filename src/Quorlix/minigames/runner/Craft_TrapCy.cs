using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>A spiked pillar turning about the vertical as it sweeps.</summary>
public sealed class Craft_TrapCy : Craft_SweepTrap
{
    protected override void Spin(float degrees)
    {
        if (Trans_Rotate == null) return;
        var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Mathf.Deg2Rad) * Trans_Rotate.rotation;
        Trans_Rotate.rotation = Quaternion.Normalize(r);
    }
}
