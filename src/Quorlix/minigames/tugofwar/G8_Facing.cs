using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>Turning a body that walks on the ground towards a point, upright (only about the vertical).</summary>
public static class G8_Facing
{
    public static void FaceFlat(Transform body, Vector3 at)
    {
        var p = body.position;
        var flat = new Vector3(at.X, p.Y, at.Z);
        if (Vector3.DistanceSquared(flat, p) > 1e-4f) body.LookAt(flat);
    }
}
