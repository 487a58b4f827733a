namespace Quorlix.Engine;

/// <summary>What a ray or a sweep hit.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;
    /// <summary>The hit rigid body, if the collider belongs to one.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    /// <summary>The rigid body's transform if there is one, otherwise the collider's.</summary>
    public readonly Transform transform => rigidbody != null ? rigidbody.transform : collider.transform;
}
