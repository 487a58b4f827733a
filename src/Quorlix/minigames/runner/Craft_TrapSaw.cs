using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>A circular saw standing in a slot of the deck, spinning about its own axis as it sweeps.</summary>
public sealed class Craft_TrapSaw : Craft_SweepTrap
{
    protected override void Spin(float degrees)
    {
        if (Trans_Rotate == null) return;
        var r = Trans_Rotate.localRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);
        Trans_Rotate.localRotation = Quaternion.Normalize(r);
    }
}
