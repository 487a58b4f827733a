using System.Numerics;
using Quorlix.Core.Helpers;
using Quorlix.Core.Sound;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The main camera: behind and above the player, following it smoothly. In the left/right mode it keeps its sideways
/// place (the jumps between panes do not swing it) and starts wide, so the whole bridge is in view for the path reveal.
/// </summary>
public sealed class ManageCamGlass : SingletonScenelet<ManageCamGlass>
{
    public Transform? player;
    public Vector3 cameraOffset;
    public float followSpeed = 3f;
    public Vector3 thatPos, newPos;
    public float _x;
    public float maxLimitStartNewPlayMode = 75f;
    public float lerpCamSpeed = 12f;
    /// <summary>The wide reveal view: its own offset from the player (further back and higher).</summary>
    public Vector3 revealOffset = new(0f, 13f, -13f);
    public Camera cam = null!;
    public SoundObject? sound;
    bool zooming, wide;

    protected override void Awake()
    {
        base.Awake();
        cam = GetComponent<Camera>()!;
    }

    protected override void Start()
    {
        if (player == null) player = GameObject.FindWithTag("player")?.transform;
        if (player == null) return;
        cameraOffset = transform.position - player.position;
        _x = player.position.X;
        newPos = thatPos = player.position + cameraOffset;
        GlassGameHandle.OnPlayerReviveComplete += OnPlayerReviveComplete;
        GlassGameHandle.On10secLeft += On10SecLeftPlayAudio;
        GlassGameHandle.OnGoal += DisableAudio10SecLeft;
        GlassGameHandle.OnPlayerFall += DisableAudio10SecLeft;
        if (GlassGameHandle.ins is { isNewGamePlay: true })
        {
            wide = true;
            cam.fieldOfView = maxLimitStartNewPlayMode;
            transform.position = player.position + revealOffset;
        }
    }

    /// <summary>After the reveal: back to the normal view, zooming in to 60°.</summary>
    public void ActiveCamNewPlaymode()
    {
        zooming = true;
        wide = false;
    }

    protected override void LateUpdate()
    {
        if (player == null) return;
        float dt = Engine.Time.deltaTime;
        var p = player.position;
        if (GlassGameHandle.ins is { isNewGamePlay: true }) p.X = _x;
        // Falling, the camera stays at the bridge's level; the fall camera watches the drop.
        p.Y = MathF.Max(p.Y, 0f);
        var target = p + (wide ? revealOffset : cameraOffset);
        newPos = thatPos = target;
        transform.position = Vector3.Lerp(transform.position, target, Mathf.Clamp01(dt * followSpeed));
        if (zooming)
        {
            cam.fieldOfView -= lerpCamSpeed * dt;
            if (cam.fieldOfView <= 60f)
            {
                cam.fieldOfView = 60f;
                zooming = false;
            }
        }
    }

    void On10SecLeftPlayAudio()
    {
        if (sound != null && GlassShell.Match.IsSoundOn) sound.PlaySound(0, -1f);
    }

    void DisableAudio10SecLeft() => sound?.Pause();

    void OnPlayerReviveComplete() => transform.position = thatPos;
}
