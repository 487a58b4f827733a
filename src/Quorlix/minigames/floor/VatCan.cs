using System.Numerics;

namespace Quorlix.Minigames.Floor;

/// <summary>One obstacle placement: where, turned how, how big (relative to its kind's parent).</summary>
public readonly record struct VatCan(Vector3 localPos, Vector3 localRot, Vector3 localScale);
