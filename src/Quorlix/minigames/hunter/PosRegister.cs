using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Hunter;

/// <summary>Which start point an enemy took.</summary>
public sealed record PosRegister(Vector3 pos, GameObject target);
