using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The goal platform beyond the last row: where jumps onto it land, the winning zone and the win camera's post.</summary>
public sealed class GoalGlassObj : SingletonScenelet<GoalGlassObj>
{
    public Transform? wonCamPost;
    /// <summary>Where a jump onto the goal lands.</summary>
    public Transform? landing;
    /// <summary>The winning zone, centred on this object's position plus <see cref="zoneCentre"/>.</summary>
    public Vector3 zoneCentre, zoneHalf;
    /// <summary>The platform's walkable top: centre offset and half size on the ground.</summary>
    public Vector3 floorCentre;
    public Vector2 floorHalf;

    public bool InZone(Vector3 p)
    {
        var c = transform.position + zoneCentre;
        return MathF.Abs(p.X - c.X) <= zoneHalf.X && MathF.Abs(p.Y - c.Y) <= zoneHalf.Y && MathF.Abs(p.Z - c.Z) <= zoneHalf.Z;
    }

    public bool OnFloor(Vector3 p)
    {
        var c = transform.position + floorCentre;
        return MathF.Abs(p.X - c.X) <= floorHalf.X && MathF.Abs(p.Z - c.Z) <= floorHalf.Y;
    }

    public float Top => transform.position.Y + floorCentre.Y;
}
