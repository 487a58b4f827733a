using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quorlix.Engine;

/// <summary>
/// Base of every collider shape. A collider under a <see cref="Rigidbody"/> moves with it; one without is
/// static (moving its transform teleports it). Size and trigger changes take effect at once.
/// </summary>
public abstract class Collider : Component
{
    bool trigger;
    bool enabledFlag = true;
    Vector3 centerValue;

    internal RigidBodyShape? shape;
    /// <summary>The body this collider owns when it is not under a rigid body (static, or a character mover's).</summary>
    internal RigidBody? ownBody;
    internal int id;
    internal int syncedVersion = -1;
    internal Vector3 syncedScale;
    internal bool testedThisStep;
    internal ContactListeners.Kind listenKind;
    internal int listenStamp = -1;

    public bool isTrigger { get => trigger; set { if (trigger == value) return; trigger = value; Rebuild(); } }
    public bool enabled { get => enabledFlag; set { if (enabledFlag == value) return; enabledFlag = value; Rebuild(); } }
    /// <summary>Offset of the shape's centre from the object's origin, in local space.</summary>
    public Vector3 center { get => centerValue; set { centerValue = value; Rebuild(); } }
    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }
    public bool IsSimulated => shape != null;

    /// <summary>World-space box around the shape (empty at the object's position when not simulated).</summary>
    public Bounds bounds
    {
        get
        {
            if (shape == null) return new Bounds(transform.position, Vector3.Zero);
            var box = shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.N(), box.Max.N());
        }
    }

    /// <summary>The solver shape at unit orientation for the given world scale, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Rotation of the shape inside the object (capsules lying along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    internal bool ShouldSimulate => enabledFlag && !IsDestroyed && gameObject != null && gameObject.activeInHierarchy;

    /// <summary>Re-creates the solver shape after a change of size, trigger flag, enable state or owner.</summary>
    protected void Rebuild()
    {
        if (gameObject == null || IsDestroyed || !attachedOnce) return;
        gameObject.world.Physics.Attach(this);
    }

    bool attachedOnce;
    internal override void OnAttached() { attachedOnce = true; gameObject.world.Physics.Attach(this); }
    internal override void OnHierarchyActiveChanged(bool active) { if (attachedOnce) gameObject.world.Physics.Attach(this); }
    internal override void OnDetached() { gameObject.world.Physics.Detach(this); }

    internal static float Abs3Max(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
    internal static float Positive(float v) => MathF.Max(v, 1e-3f);
}
