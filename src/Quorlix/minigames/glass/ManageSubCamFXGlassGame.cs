/*
 * Films a fall with a second camera. The fall event puts it where the main camera stands and turns
 * it on, LateUpdate then aims and narrows it each frame while canActive holds, and the revive
 * event turns it off and restores the rotation saved in Start.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The fall camera: from where the main camera stood it watches the player drop and slowly zooms in (never below 31°).</summary>
public sealed class ManageSubCamFXGlassGame : Behaviour
{
    public bool canActive;
    public float speedZoom = 9f;
    public Quaternion origiRot;
    public Camera cam = null!;
    public Transform? player, mainCamera;

    protected override void Awake() => cam = GetComponent<Camera>()!;

    protected override void Start()
    {
        origiRot = transform.rotation;
        cam.enabled = false;
        GlassGameHandle.OnPlayerFall += OnPlayerFall;
        GlassGameHandle.OnPlayerReviveComplete += OnPlayerRevive;
    }

    void OnPlayerFall()
    {
        if (mainCamera != null) transform.position = mainCamera.position;
        cam.fieldOfView = 60f;
        cam.enabled = true;
        canActive = true;
    }

    void OnPlayerRevive()
    {
        cam.enabled = false;
        canActive = false;
        cam.fieldOfView = 60f;
        transform.rotation = origiRot;
    }

    protected override void LateUpdate()
    {
        if (!canActive) return;
        if (player != null) transform.LookAt(player.position + new Vector3(0f, 0.8f, 0f));
        // At the default 9 degrees per second the view narrows from 60 to 31 in about 3.2 s; Max
        // keeps the last step from going past 31.
        if (cam.fieldOfView > 31f) cam.fieldOfView = MathF.Max(31f, cam.fieldOfView - speedZoom * Engine.Time.deltaTime);
    }
}
