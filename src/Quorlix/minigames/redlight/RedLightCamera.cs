using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>
/// The match camera: behind and above the player's runner, looking down the field towards the doll. As the runner
/// nears the line the camera drops back and tilts up, so the giant doll's head stays in view below the clock all
/// the way, with the runner still on screen.
/// </summary>
public sealed class RedLightCamera : Behaviour
{
    public float height = 9f;
    /// <summary>How far behind the runner the camera stays: at the start, and at the finish line.</summary>
    public float backAtStart = 13f, backAtFinish = 28f;
    public float lookAhead = 22f;
    /// <summary>The top of the doll's head is kept at most this many degrees above the middle of the view.</summary>
    public float headAbove = 19f;
    /// <summary>The top of the doll's head, in the head's own units above its pivot.</summary>
    public float headTop = 1.2f;
    public float follow = 4f;
    float z = float.NaN, startZ;

    protected override void LateUpdate()
    {
        var p = Player.ins;
        if (p == null) return;
        float target = p.transform.position.Z;
        if (float.IsNaN(z)) startZ = z = target;
        else z = Mathf.Lerp(z, target, follow * Engine.Time.deltaTime);
        float finish = IngameManager.ins?.zMax ?? startZ + 1f;
        float back = Mathf.Lerp(backAtStart, backAtFinish, Mathf.Clamp01((z - startZ) / MathF.Max(finish - startZ, 1f)));
        var at = new Vector3(p.transform.position.X * 0.3f, 0f, z);
        var eye = at + new Vector3(0f, height, -back);
        float pitch = MathF.Atan2(height, back + lookAhead) * Mathf.Rad2Deg;
        if (Doll.ins?.twn_Head is { } head)
        {
            var toHead = head.TransformPoint(new Vector3(0f, headTop, 0f)) - eye;
            float headElevation = MathF.Atan2(toHead.Y, MathF.Max(toHead.Z, 1f)) * Mathf.Rad2Deg;
            pitch = MathF.Min(pitch, headAbove - headElevation);
        }
        transform.position = eye;
        transform.rotation = QuaternionMath.Euler(new Vector3(pitch, 0f, 0f));
    }
}
