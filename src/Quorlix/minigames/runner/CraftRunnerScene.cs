/*
 * Assembles a playable runner scene in code, either from SceneManager through the registered
 * builder or directly from a layout. Build creates the manager first, then steering, sounds and
 * player, and last the camera and overlay, which only a layout with props gets. Each piece is
 * stored in one CraftRunnerMatch, which is published as Current when all is ready.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Minigames.Hunter;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>The obstacle runner: the manager with the season's course, the player's runner, the camera, the sounds and the overlay.</summary>
public static class CraftRunnerScene
{
    public const string Name = "CraftRunner";

    /// <summary>The scene built by the last load.</summary>
    public static CraftRunnerMatch? Current { get; private set; }

    /// <summary>
    /// The lambda makes a new layout for each load, so a scene loaded by name starts from the
    /// default values.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, () => Build(new CraftRunnerLayout()));

    public static CraftRunnerMatch Build(CraftRunnerLayout l)
    {
        RunnerShell.Match.Reset();
        // Cleared before building, so a build that throws leaves null here and not the previous
        // scene's match.
        Current = null;
        // Pairing the layer with itself stops runners from blocking one another; their contacts
        // with other layers are unaffected.
        Physics.IgnoreLayerCollision(CraftRunnerBody.Layer, CraftRunnerBody.Layer);
        var m = new CraftRunnerMatch();
        var go = new GameObject("Craft_GameManager");
        m.manager = go.AddComponent<Craft_GameManager>();
        m.manager.timeValue = l.timeValue;
        m.manager.listSkin = MatchSkins.Load();
        m.manager.lstMaps = CraftMapBuilder.Templates_(l.withProps);
        m.manager.transMap = new GameObject("transMap").transform;
        if (l.withProps) m.manager.EfxBlood = MatchSkins.Blood();
        m.steering = go.AddComponent<TouchRotateSingle>();
        m.sound = BuildSound();
        m.player = BuildPlayer(l);
        // The manager needs its own reference besides the match's, and the overlay below reads
        // both manager and player from the match, so it has to come last.
        m.manager.player = m.player;
        if (l.withProps)
        {
            m.camera = BuildCamera();
            CraftRunnerOverlay.Build(m);
        }
        Current = m;
        return m;
    }

    static Move_SoundController BuildSound()
    {
        var s = new GameObject("Move_SoundController").AddComponent<Move_SoundController>();
        s.jump = new SoundInfor(SoundLibrary.Get("jump"));
        s.pDie = new SoundInfor(SoundLibrary.Get("hit"));
        s.timeDown = new SoundInfor(SoundLibrary.Get("beep"));
        s.fall = new SoundInfor(SoundLibrary.Get("fall"));
        s.victory = new SoundInfor(SoundLibrary.Get("win"));
        return s;
    }

    static Craft_PlayerController BuildPlayer(CraftRunnerLayout l)
    {
        var go = new GameObject("Craft_PlayerController");
        go.transform.position = CraftMapBuilder.PlayerStart;
        var p = go.AddComponent<Craft_PlayerController>();
        p.speed = l.playerSpeed;
        // A bare fixture's player gets only its position and speed: the ring and both audio
        // sources are not assigned here.
        if (!l.withProps) return p;
        var ring = PartBuilder.Add(go.transform, "TargetObj", MeshFactory.Torus(0.5f, 0.06f, 24, 6), new Vector3(0f, 0.06f, 0f), Palette.Lime, material: ArtMaterials.Unlit);
        p.TargetObj = ring.gameObject;
        p.au_StepFoot = go.AddComponent<AudioSource>();
        p.au_StepFoot.playOnAwake = false;
        // Footsteps are one looping clip that waits to be started, unlike the shot's source below,
        // which is not set to loop.
        p.au_StepFoot.loop = true;
        p.au_StepFoot.clip = SoundLibrary.Get("footsteps");
        p.au_StepFoot.volume = 0.5f;
        p.au_Shoot = go.AddComponent<AudioSource>();
        p.au_Shoot.playOnAwake = false;
        p.au_Shoot.clip = SoundLibrary.Get("laser");
        return p;
    }

    static Craft_Camera BuildCamera()
    {
        var rig = new GameObject("CameraRig");
        rig.transform.position = CraftMapBuilder.PlayerStart;
        // The camera is a child of the rig, so Craft_Camera's poses are offsets from the followed
        // point. The rig starts at the player's start to frame the runner from the beginning.
        var go = new GameObject("Main Camera", rig.transform);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 58f;
        cam.farClipPlane = 160f;
        cam.backgroundColor = CraftMapLook.Sky;
        var c = go.AddComponent<Craft_Camera>();
        c.rig = rig.transform;
        var look = RenderSettings.Current;
        look.fog = true;
        look.fogColor = CraftMapLook.Fog;
        look.fogStart = 45f;
        // Fog is complete at 130, short of the far clip plane at 160, so geometry has faded out
        // before it is cut off.
        look.fogEnd = 130f;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(55f, -35f, 0f));
        return c;
    }
}
