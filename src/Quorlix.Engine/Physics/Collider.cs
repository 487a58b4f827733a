namespace Quorlix.Engine;

/// <summary>Base of every collider shape. (The physics module fills this in.)</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
