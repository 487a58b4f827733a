using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Floor;

/// <summary>The camera behind and above the player, looking a little ahead of it; it stops following when the player dies.</summary>
public sealed class Sut_Dat_SmoothCameraFollow : Behaviour
{
    public Vector3 offset = new(0f, 14f, -11f);
    public Transform? player;
    public float follow = 5f;
    Vector3 at = new(float.NaN);

    protected override void LateUpdate()
    {
        if (player == null) return;
        var target = player.position;
        target.Y = MathF.Max(target.Y, 0f);
        at = float.IsNaN(at.X) ? target : Vector3.Lerp(at, target, Math.Clamp(follow * Engine.Time.unscaledDeltaTime, 0f, 1f));
        transform.position = at + offset;
        transform.LookAt(at + new Vector3(0f, 0f, 2f));
    }
}
