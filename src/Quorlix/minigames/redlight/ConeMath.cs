using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>Angles on the ground plane for the doll's fan of rays.</summary>
public static class ConeMath
{
    /// <summary><paramref name="f"/> turned by <paramref name="radians"/> about the vertical, flattened and normalised.</summary>
    public static Vector3 Turn(Vector3 f, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector3(f.X * c - f.Z * s, 0f, f.X * s + f.Z * c).Normalized();
    }

    /// <summary>The angle that turns <paramref name="f"/> onto <paramref name="v"/> in the sense of <see cref="Turn"/>, in (−π, π].</summary>
    public static float AngleTo(Vector3 f, Vector3 v) => MathF.Atan2(f.X * v.Z - f.Z * v.X, f.X * v.X + f.Z * v.Z);
}
