/*
 * Builds a playable match in code each time the scene loads. Register gives SceneManager a
 * builder, and Build turns a layout and the current season into a GlassSceneMatch that the helpers
 * fill in step by step. Order matters: the hub comes first because the bots' group is stored on
 * it, the player comes before the cameras that follow it, and the overlay and tutorials come
 * before WireHub, which hands their canvases to the hub. With withProps off, the skins, the
 * player's ring and the set are left out and the bridge's effects are off.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Glass;

/// <summary>
/// The glass bridge: the start platform, the rows of paired panes and the goal over a deep pit, the player (and in
/// the free-run seasons the bots), the three cameras and the overlays. The season decides the way of playing and the
/// bridge's length.
/// </summary>
public static class GlassScene
{
    public const string Name = "Glass";

    /// <summary>The match built by the last load of the scene.</summary>
    public static GlassSceneMatch? Current { get; private set; }

    /// <summary>
    /// The layout is created inside the lambda, so every load starts from fresh values.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, () => Build(new GlassSceneLayout()));

    public static GlassSceneMatch Build(GlassSceneLayout l)
    {
        // Current is cleared here and set only on the last step, so a build that throws leaves
        // null behind and not the previous match.
        GlassShell.Match.Reset();
        Current = null;
        int season = GlassShell.Match.Season;
        bool leftRight = GlassGameHandle.IsLeftRightSeason(season);
        // This call also stores the new currentLevel in the user data. Season 0 gives 3 rows and 2
        // bots; season 2 gives 2 + 3 = 5 rows, before the cap.
        var level = GlassGameHandle.SetupLevelData(UserData.Instance, season);
        var m = new GlassSceneMatch();
        m.hub = new GameObject("GlassGameHandle").AddComponent<GlassGameHandle>();
        m.hub.gravity = l.gravity;
        // Same rule and season as in the hub's own Awake, so the two assignments agree whichever
        // runs last.
        m.hub.isNewGamePlay = leftRight;
        BuildBridge(m, l, level.numOfGround);
        BuildPlayer(m, l);
        // Left/right seasons get no bots, but the group is still made because the hub and both
        // tutorials hold a reference to it.
        BuildBots(m, l, leftRight ? 0 : level.numOfBot);
        BuildCameras(m, l);
        var ui = new GameObject("ManageUIGlass");
        m.ui = ui.AddComponent<ManageUIGlass>();
        m.ui.globalCountDown = l.freeRunSeconds;
        var sounds = ui.AddComponent<ManageSoundGlassGame>();
        sounds.audioSource = ui.AddComponent<AudioSource>();
        sounds.audioSource.playOnAwake = false;
        sounds.audioStartGame = SoundLibrary.Get("go");
        sounds.audioBrokeGlass = SoundLibrary.Get("glass_break");
        sounds.audioBrokeAllGlass = SoundLibrary.Get("glass_break");
        GlassSceneOverlay.Build(m, leftRight);
        GlassSceneTutorials.Build(m, m.canvas.transform);
        WireHub(m);
        if (Application.isDevelopmentBuild) m.cheat = GlassSceneCheat.Build(m);
        if (l.withProps) GlassSceneSet.Build(l, level.numOfGround);
        Current = m;
        return m;
    }

    /// <summary>
    /// Sizes, templates and the start row are all assigned before GenGround is called with the row
    /// count. GlassBody later reads floorY as the height where a fall ends, and passes effects on
    /// when a pane breaks.
    /// </summary>
    static void BuildBridge(GlassSceneMatch m, GlassSceneLayout l, int rows)
    {
        var go = new GameObject("GenGlass");
        var b = m.bridge = go.AddComponent<GenGlass>();
        b.distancePerG = l.distancePerG;
        b.floorY = l.floorY;
        b.effects = l.withProps;
        b.GlassObj = GlassSceneBridge.Row(l);
        b.GoalObj = GlassSceneBridge.Goal(l);
        b.groundStart = GlassSceneBridge.Start(l, out var barrier);
        b.startCentre = l.startDeckCentre;
        b.startHalf = l.startHalf;
        b.sound = Sound(go, SoundLibrary.Get("glass_break"));
        b.GenGround(rows);
        new GameObject("ManageEnviGlass").AddComponent<ManageEnviGlass>().border = barrier;
    }

    static void BuildPlayer(GlassSceneMatch m, GlassSceneLayout l)
    {
        var go = new GameObject("Player") { tag = "player" };
        go.transform.position = l.playerStart;
        go.AddComponent<GlassBody>();
        var p = m.player = go.AddComponent<ManagePlayerGlass>();
        if (l.withProps) p.list_skin = MatchSkins.Load();
        // Sounds are found by position, so the nulls keep the slots in place: 0 is the fall, 3 the
        // landing, 4 the jump and 9 the hit. The bots use a shorter list with other positions.
        p.sound = Sound(go, SoundLibrary.Get("fall"), null, null, SoundLibrary.Get("land"), SoundLibrary.Get("jump"),
            null, null, null, null, SoundLibrary.Get("hit"));
        // The rider is a separate root object that FollowPlayer ties to the player, so the ring is
        // not a child of the player.
        var rider = new GameObject("rider");
        rider.transform.position = l.playerStart;
        rider.AddComponent<FollowPlayer>().player = go.transform;
        if (l.withProps)
            PartBuilder.Add(rider.transform, "ring", MeshFactory.Torus(0.55f, 0.05f, 24, 6), new Vector3(0f, 0.03f, 0f), Color.White, material: GlassLooks.Ring);
    }

    static void BuildBots(GlassSceneMatch m, GlassSceneLayout l, int count)
    {
        var group = new GameObject("bots");
        m.hub.bots = group;
        var posts = Array.ConvertAll(l.startPoints, at =>
        {
            var t = new GameObject("startPost", group.transform) { tag = "startPost" }.transform;
            t.position = at;
            return t;
        });
        var skins = l.withProps ? MatchSkins.Load() : Array.Empty<Template>();
        var counter = m.botCount = group.AddComponent<ManageGenBotGlass>();
        counter.numOfBot = count;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Bot_" + i, group.transform) { tag = "bot" };
            // Bots fill the start points in turn, and each full round stands 0.4 further back.
            // With 4 points, bot 9 takes point 1 (9 % 4) and stands 0.8 behind it (9 / 4 = 2
            // rounds). A layout with no bot starts would divide by zero here as soon as count is
            // above 0.
            go.transform.position = l.botStarts[i % l.botStarts.Length] + new Vector3(0f, 0f, -0.4f * (i / l.botStarts.Length));
            go.AddComponent<GlassBody>();
            var bot = go.AddComponent<ManageBotGlass>();
            bot.startPoint = Nearer(posts, go.transform.position);
            bot.unitMoveSpeed = Rand.Range(80f, 120f);
            bot.objSound = Sound(go, SoundLibrary.Get("fall"), SoundLibrary.Get("land"), SoundLibrary.Get("hit"));
            if (skins.Length > 0)
            {
                int skin = Rand.Range(0, skins.Length);
                // A bot that rolls the player's skin takes the next one, wrapping at the end: with
                // 5 skins, a clash on 4 becomes 0. With a single skin the result is the same skin
                // again.
                if (skin == GlassShell.Match.SkinId) skin = (skin + 1) % skins.Length;
                var model = skins[skin].Instantiate(go.transform);
                // A model without a CharSkin leaves the animator null.
                bot.BotAnimator = model.GetComponent<CharSkin>()?._animator;
            }
            m.bots.Add(bot);
            counter.bots.Add(bot);
        }
    }

    /// <summary>The nearer of the start points (the second on a tie).</summary>
    static Transform Nearer(Transform[] posts, Vector3 at) =>
        posts.Length < 2 ? posts[0] : Vector3.Distance(posts[0].position, at) < Vector3.Distance(posts[1].position, at) ? posts[0] : posts[1];

    /// <summary>
    /// Needs m.player, which all three cameras follow. The main and fall cameras share one pitch,
    /// while the win camera is given no rotation here.
    /// </summary>
    static void BuildCameras(GlassSceneMatch m, GlassSceneLayout l)
    {
        var rot = QuaternionMath.Euler(new Vector3(l.cameraPitch, 0f, 0f));
        var main = new GameObject("Main Camera");
        var cam = main.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 220f;
        cam.backgroundColor = Color.Hex("#24335E");
        main.transform.position = l.playerStart + l.cameraOffset;
        main.transform.rotation = rot;
        m.mainCamera = main.AddComponent<ManageCamGlass>();
        m.mainCamera.player = m.player.transform;
        m.mainCamera.sound = Sound(main, SoundLibrary.Get("beep"));
        m.player.cameraTransform = main.transform;

        // A higher depth is drawn later, so the win camera (3) covers the fall camera (2) when
        // both are enabled.
        var fall = OverCamera("FallCamera", 2f, cam);
        fall.transform.rotation = rot;
        m.fallCamera = fall.AddComponent<ManageSubCamFXGlassGame>();
        m.fallCamera.player = m.player.transform;
        m.fallCamera.mainCamera = main.transform;
        m.winCamera = OverCamera("WonCamera", 3f, cam).AddComponent<ManageWonCam>();
        m.winCamera.player = m.player.transform;
    }

    /// <summary>A camera drawn over the main one (it takes over while enabled).</summary>
    static GameObject OverCamera(string name, float depth, Camera main)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Camera>();
        c.depth = depth;
        c.farClipPlane = main.farClipPlane;
        c.backgroundColor = main.backgroundColor;
        return go;
    }

    /// <summary>
    /// Fills the hub fields that its Start uses to show or hide the canvases, so it has to run
    /// before that Start.
    /// </summary>
    static void WireHub(GlassSceneMatch m)
    {
        var h = m.hub;
        h.canvasMain = m.canvasMain;
        h.canvasTutorial = m.canvasTutorial;
        h.canvasControl = m.canvasControl;
        h.canvasSelect = m.canvasSelect;
        h.buttonSetting = m.btSetting;
        m.tutorial1.bots = h.bots;
        m.tutorial2.bots = h.bots;
        // The first free-run visit opens on the scheme panel, whose first choice starts the tutorial's match.
        if (!h.isNewGamePlay && !PlayerPrefs.HasKey(GlassGameSetting.keyTutorial)) m.panelSetting.SetActive(true);
    }

    /// <summary>A sound list on <paramref name="go"/> with one entry per clip (null leaves the entry empty).</summary>
    static SoundObject Sound(GameObject go, params AudioClip?[] clips)
    {
        // ConvertAll keeps one entry per argument, so a clip's index equals its place in the call.
        go.AddComponent<AudioSource>().playOnAwake = false;
        var s = go.AddComponent<SoundObject>();
        s.listDataSound = Array.ConvertAll(clips, c => new Data_Sound { clip = c });
        return s;
    }
}
