using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>The match camera: behind and above the player's runner, looking down the field towards the doll.</summary>
public sealed class RedLightCamera : Behaviour
{
    public Vector3 offset = new(0f, 9f, -13f);
    /// <summary>How far ahead of the runner the camera looks: far enough that the giant doll stands below the clock and the phase label.</summary>
    public float lookAhead = 22f;
    public float follow = 4f;
    float z = float.NaN;

    protected override void LateUpdate()
    {
        var p = Player.ins;
        if (p == null) return;
        float target = p.transform.position.Z;
        z = float.IsNaN(z) ? target : Mathf.Lerp(z, target, follow * Engine.Time.deltaTime);
        var at = new Vector3(p.transform.position.X * 0.3f, 0f, z);
        transform.position = at + offset;
        transform.LookAt(at + new Vector3(0f, 0f, lookAhead));
    }
}
