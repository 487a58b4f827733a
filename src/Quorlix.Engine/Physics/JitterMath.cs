/*
 * Copies vectors and quaternions field by field, J towards the solver and N back, with no axis
 * swap, rescaling or normalising on the way.
 */
using Jitter2.LinearMath;

namespace Quorlix.Engine;

/// <summary>Conversions between our math types and the solver's.</summary>
internal static class JitterMath
{
    public static JVector J(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 N(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion J(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion N(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
