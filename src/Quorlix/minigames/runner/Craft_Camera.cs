using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Runner;

/// <summary>
/// The match camera. Its rig follows the player's runner down the course (smoothly along the run, part way across it,
/// never below the deck); the camera sits on the rig in the start pose, behind and above, and at the finish eases to
/// the play pose in front of the runner, looking at it all the way.
/// </summary>
public sealed class Craft_Camera : Behaviour
{
    public static Craft_Camera? Instance;

    public float speed = 4f;
    public Vector3 posCur, rotCur;
    public Vector3 posPlay = new(0f, 2.4f, 5.2f), rotPlay = new(14f, 180f, 0f);
    public Vector3 posStart = new(0f, 6.2f, -7.6f), rotStart = new(30f, 0f, 0f);
    public Transform trans = null!;
    public bool isComplete;
    /// <summary>The rig that follows the runner, and how quickly it catches up along the run.</summary>
    public Transform? rig;
    public float follow = 8f;
    /// <summary>Share of the runner's sideways position the rig follows.</summary>
    public float across = 0.45f;
    float z = float.NaN;

    protected override void Awake()
    {
        Instance = this;
        trans = transform;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => Set_Start();

    public void Set_Start()
    {
        isComplete = false;
        posCur = posStart;
        rotCur = rotStart;
        trans.localPosition = posStart;
        trans.localEulerAngles = rotStart;
    }

    public void Set_Play()
    {
        isComplete = true;
        posCur = posPlay;
        rotCur = rotPlay;
    }

    protected override void LateUpdate()
    {
        Follow();
        if (!isComplete) return;
        float k = Math.Clamp(Engine.Time.deltaTime * speed, 0f, 1f);
        var p = trans.localPosition;
        if (p != posCur) trans.localPosition = p + (posCur - p) * k;
        // The runner stays in the middle of the picture while the camera swings over its head to the front.
        if (Craft_PlayerController.Ins is { } runner) trans.LookAt(runner.transform.position + new Vector3(0f, 1.1f, 0f));
        else trans.localRotation = Quaternion.Slerp(trans.localRotation, QuaternionMath.Euler(rotCur), k);
    }

    void Follow()
    {
        var p = Craft_PlayerController.Ins;
        if (rig == null || p == null) return;
        var at = p.transform.position;
        z = float.IsNaN(z) ? at.Z : Mathf.Lerp(z, at.Z, Math.Clamp(follow * Engine.Time.deltaTime, 0f, 1f));
        rig.position = new Vector3(at.X * across, MathF.Max(0f, MathF.Min(at.Y, 1.5f)), z);
    }
}
