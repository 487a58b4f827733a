/*
 * Locates points along a line by their distance from its origin.
 */
namespace Quorlix.Engine;

public readonly struct Ray
{
    public readonly Vector3 origin;
    public readonly Vector3 direction;
    /// <summary>
    /// Normalizing a nonzero direction makes GetPoint(3) land 3 units from origin.
    /// </summary>
    public Ray(Vector3 origin, Vector3 direction) { this.origin = origin; this.direction = direction.Normalized(); }
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
