namespace Quorlix.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (newtons), applied over the next step, divided by mass.</summary>
    Force,
    /// <summary>A continuous acceleration, applied over the next step, ignoring mass.</summary>
    Acceleration,
    /// <summary>An instant kick (newton-seconds), divided by mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}
