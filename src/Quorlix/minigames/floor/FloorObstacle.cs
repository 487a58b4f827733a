using System.Numerics;

namespace Quorlix.Minigames.Floor;

/// <summary>An obstacle standing on the floor: characters walk round it, and a ball that meets it bursts there.</summary>
public readonly record struct FloorObstacle(Vector2 Centre, float Radius, float Height);
