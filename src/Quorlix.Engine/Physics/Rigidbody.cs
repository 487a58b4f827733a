/*
 * Wraps one solver body and keeps its own copy of mass, damping, constraints and assigned
 * velocities, so they can be set before that body exists. Attaching and activity changes ask the
 * physics world to refresh this component, and Configure then copies the kept values and the
 * transform's pose onto a new body. From then on setters update both the copy and the body, while
 * pose and velocity getters read the body. Changes to mass, gravity, motion type or constraints,
 * and accepted forces and torques, first end any ground glide.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>
/// A simulated body. Its colliders (on this object and its children) move with it; the simulation writes
/// its pose back to the transform each physics step, and moving the transform from code teleports it.
/// </summary>
public sealed class Rigidbody : Component
{
    internal RigidBody? body;
    /// <summary>
    /// The transform version that the body's pose was last matched to; starts at -1, before
    /// Configure has run.
    /// </summary>
    internal int syncedVersion = -1;
    internal bool hasMovePosition, hasMoveRotation;
    internal Vector3 movePosition;
    internal Quaternion moveRotation;
    // Ground glide state (see GroundGlide).
    internal bool gliding;
    internal Collider? glideGround;
    internal int glideGroundVersion, glideGroundId, glideRetry;
    internal float glideBottomOffset, glideTop;
    internal bool glideCrowded;
    internal int glideCrowdStep = -1;

    float massValue = 1f, dragValue, angularDragValue = 0.05f;
    /// <summary>
    /// attachedOnce keeps activity changes that arrive before OnAttached from reaching the physics
    /// world.
    /// </summary>
    bool gravity = true, kinematic, attachedOnce;
    RigidbodyConstraints constraintsValue;
    /// <summary>
    /// The last velocities assigned through the setters: returned while there is no body, and given
    /// to a new one by Configure.
    /// </summary>
    Vector3 storedVelocity, storedAngular;

    public float mass
    {
        get => massValue;
        // The floor of 0.0001 keeps the division by mass in AddForce finite; a mass of 0 becomes
        // 0.0001.
        set { massValue = MathF.Max(value, 1e-4f); StopGliding(); ApplyMass(); }
    }
    /// <summary>Linear drag: the velocity shrinks by a factor 1 / (1 + drag × step) each step.</summary>
    public float drag { get => dragValue; set { dragValue = MathF.Max(0f, value); ApplyDamping(); } }
    public float angularDrag { get => angularDragValue; set { angularDragValue = MathF.Max(0f, value); ApplyDamping(); } }
    /// <summary>
    /// The body is woken because a resting one would not react to the new gravity setting.
    /// </summary>
    public bool useGravity { get => gravity; set { gravity = value; StopGliding(); if (body != null) { body.AffectedByGravity = value; body.SetActivationState(true); } } }
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            StopGliding();
            kinematic = value;
            if (body == null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // A body turned kinematic stops at once instead of coasting on its last dynamic
            // velocity; turning dynamic again reapplies the mass instead.
            if (value) { body.Velocity = JVector.Zero; body.AngularVelocity = JVector.Zero; }
            else ApplyMass();
            ApplyConstraints();
            body.SetActivationState(true);
        }
    }
    public RigidbodyConstraints constraints { get => constraintsValue; set { constraintsValue = value; StopGliding(); ApplyConstraints(); } }
    public bool freezeRotation
    {
        // True only when the whole FreezeRotation mask is set, so one frozen axis alone reads as
        // false. Setting false clears the whole mask, including an axis frozen separately.
        get => (constraintsValue & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraintsValue | RigidbodyConstraints.FreezeRotation : constraintsValue & ~RigidbodyConstraints.FreezeRotation;
    }

    public Vector3 velocity
    {
        get => body != null ? body.Velocity.N() : storedVelocity;
        set { storedVelocity = value; if (body != null) { body.Velocity = value.J(); Wake(); } }
    }
    public Vector3 angularVelocity
    {
        get => body != null ? body.AngularVelocity.N() : storedAngular;
        set { storedAngular = value; if (body != null) { body.AngularVelocity = value.J(); Wake(); } }
    }

    /// <summary>The body's position in the simulation (the transform catches up after the next step).</summary>
    public Vector3 position
    {
        get => body != null ? body.Position.N() : transform.position;
        // The version is read after the transform is written, so this write counts as already
        // synchronised with the body.
        set { transform.position = value; if (body != null) { body.Position = value.J(); syncedVersion = transform.Version; } }
    }
    public Quaternion rotation
    {
        get => body != null ? body.Orientation.N() : transform.rotation;
        set { transform.rotation = value; if (body != null) { body.Orientation = value.J(); syncedVersion = transform.Version; } }
    }
    /// <summary>
    /// Torque arms in AddForceAtPosition start from this same point, the body's position.
    /// </summary>
    public Vector3 worldCenterOfMass => position;

    /// <summary>
    /// Only records the target and raises its flag; a later call before the target is consumed
    /// replaces the earlier one.
    /// </summary>
    public void MovePosition(Vector3 target) { movePosition = target; hasMovePosition = true; }
    public void MoveRotation(Quaternion target) { moveRotation = Quaternion.Normalize(target); hasMoveRotation = true; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        // Without a body, or when kinematic, the force is dropped and not kept for later.
        if (body == null || kinematic) return;
        StopGliding();
        switch (mode)
        {
            case ForceMode.Force: body.AddForce(force.J()); break;
            // Multiplying by mass cancels the solver's division: 10 on a mass of 2 is sent as
            // force 20 and still accelerates by 10.
            case ForceMode.Acceleration: body.AddForce((force * massValue).J()); break;
            // Changes the velocity at once, without waiting for the step: an impulse of 6 on a
            // mass of 2 adds 3.
            case ForceMode.Impulse: body.Velocity += (force / massValue).J(); break;
            case ForceMode.VelocityChange: body.Velocity += force.J(); break;
        }
        Wake();
    }
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        // The arm crossed with the force gives the torque: arm (1, 0, 0) and force (0, 2, 0) give
        // (0, 0, 2). A force through the position gives none.
        AddTorque(Vector3.Cross(point - position, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (body == null || kinematic) return;
        StopGliding();
        switch (mode)
        {
            case ForceMode.Force: body.Torque += torque.J(); break;
            // Applied directly as velocity over one fixed step, bypassing inertia: 5 with a step
            // of 0.02 adds 0.1.
            case ForceMode.Acceleration: body.AngularVelocity += (torque * Time.fixedDeltaTime).J(); break;
            // The torque is in world axes, so it needs the inverse inertia in world axes too.
            case ForceMode.Impulse: body.AngularVelocity += JVector.Transform(torque.J(), body.Data.InverseInertiaWorld); break;
            case ForceMode.VelocityChange: body.AngularVelocity += torque.J(); break;
        }
        Wake();
    }

    /// <summary>
    /// Without a body this is false, so false does not prove that the object is being simulated.
    /// </summary>
    public bool IsSleeping() => body != null && !body.IsActive;
    public void Sleep() => body?.SetActivationState(false);
    public void WakeUp() => Wake();
    void StopGliding() { if (gliding) gameObject.world.Physics.Glide.Release(this); }
    void Wake() { if (body != null && !body.IsActive) body.SetActivationState(true); }

    internal override void OnAttached() { attachedOnce = true; gameObject.world.Physics.Refresh(this); }
    internal override void OnHierarchyActiveChanged(bool active) { if (attachedOnce) gameObject.world.Physics.Refresh(this); }
    internal override void OnDetached() => gameObject.world.Physics.RemoveBody(this);

    internal bool ShouldSimulate => !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>Copies the designer values onto a freshly created solver body.</summary>
    internal void Configure(RigidBody b)
    {
        // Must come first: the Apply methods below return without effect while body is null.
        body = b;
        // Lets code that holds only the solver body get back to this component.
        b.Tag = this;
        b.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = gravity;
        b.Position = transform.position.J();
        b.Orientation = transform.rotation.J();
        syncedVersion = transform.Version;
        ApplyMass();
        ApplyDamping();
        ApplyConstraints();
        b.Velocity = storedVelocity.J();
        b.AngularVelocity = storedAngular.J();
    }

    internal void ApplyMass()
    {
        if (body == null) return;
        // With no shapes there is nothing to derive inertia from, so an identity matrix is
        // supplied with the mass.
        if (body.Shapes.Count == 0) body.SetMassInertia(JSymmetricMatrix.Identity, massValue);
        else body.SetMassInertia(massValue);
    }

    void ApplyDamping()
    {
        if (body == null) return;
        float dt = Time.fixedDeltaTime;
        // The step length is read here, so the loss fits the fixedDeltaTime in force at this call.
        body.Damping = (Loss(dragValue, dt), Loss(angularDragValue, dt));
    }
    /// <summary>
    /// Turns drag into the fraction of velocity lost per step. Drag 5 with a step of 0.02 gives 0.1
    /// / 1.1 = 0.091, leaving 0.909, which is 1 / 1.1.
    /// </summary>
    static float Loss(float drag, float dt) => Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);

    internal void ApplyConstraints()
    {
        if (body == null) return;
        var c = constraintsValue;
        // The solver wants the axes that may move, the reverse of the freeze flags, so each
        // unfrozen axis is added to an empty set.
        MotionAxes axes = MotionAxes.None;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0) axes |= MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) == 0) axes |= MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) == 0) axes |= MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) == 0) axes |= MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) == 0) axes |= MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) == 0) axes |= MotionAxes.AngularZ;
        body.AllowedMotion = axes;
    }
}
