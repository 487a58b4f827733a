using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The win camera: at the goal's camera post, looking back at the winner and the bridge shattering behind.</summary>
public sealed class ManageWonCam : Behaviour
{
    public Vector3 originPos;
    public bool canActiveWonCam;
    public Camera cam = null!;
    public Transform? player;

    protected override void Awake() => cam = GetComponent<Camera>()!;

    protected override void Start()
    {
        originPos = transform.position;
        cam.enabled = false;
        GlassGameHandle.OnGoal += OnPlayerGoal;
    }

    void OnPlayerGoal()
    {
        if (GoalGlassObj.ins?.wonCamPost is { } post) transform.position = post.position;
        cam.enabled = true;
        Invoke(() => canActiveWonCam = true, 1.5f);
    }

    protected override void LateUpdate()
    {
        if (cam.enabled && player != null) transform.LookAt(player.position + new Vector3(0f, 0.2f, -5f));
    }
}
