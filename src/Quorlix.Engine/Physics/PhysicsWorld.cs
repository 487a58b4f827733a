namespace Quorlix.Engine;

/// <summary>The scene's physics simulation. (The physics module fills this in.)</summary>
public sealed class PhysicsWorld
{
    public void Step(float dt) { }
    public void Clear() { }
}
