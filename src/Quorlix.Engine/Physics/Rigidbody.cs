namespace Quorlix.Engine;

/// <summary>A simulated body: the object's transform follows it and its colliders move with it.</summary>
public sealed class Rigidbody : Component
{
}
