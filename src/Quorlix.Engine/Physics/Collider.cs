namespace Quorlix.Engine;

/// <summary>Base of every collider shape.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();
}
