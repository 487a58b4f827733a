using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>An object riding with the player (its ring of light on the bridge); on a revive it is back at its start for that moment.</summary>
public sealed class FollowPlayer : Behaviour
{
    public Transform? player;
    public Quaternion originQuater;
    public Vector3 originPos;

    protected override void Start()
    {
        originQuater = transform.rotation;
        originPos = transform.position;
        GlassGameHandle.OnPlayerReviveComplete += OnPlayerRevive;
    }

    protected override void LateUpdate()
    {
        if (player != null) transform.position = player.position;
    }

    void OnPlayerRevive()
    {
        transform.rotation = originQuater;
        transform.position = originPos;
    }
}
