/*
 * Assembles the red light match in code, object by object, from the measures in a
 * Game1SceneLayout. Build makes the manager, finish line and ray caster first, then passes one
 * Game1SceneMatch through the doll, overlay and runner steps, which leave their objects in it. The
 * order counts: the doll's cone takes the caster from the match, and the runners are entered in
 * that caster's list afterwards. Scenery, shields, camera and sun come last, and only when the
 * layout asks for props.
 */
using Quorlix.Minigames.Kit;
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Minigames.RedLight;

/// <summary>The red light field: start area, finish line, walls, the doll with its head, lasers and cone, the overlay and the crowd.</summary>
public static class Game1Scene
{
    public const string Name = "Game1";

    /// <summary>The match built by the last load of the scene.</summary>
    public static Game1SceneMatch? Current { get; private set; }

    /// <summary>
    /// The layout is made inside the lambda, so each run of it starts from fresh default measures.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, () => Build(new Game1SceneLayout()));

    /// <summary>
    /// Without props the match still has its manager, doll, cone, lasers and runners, but gets no
    /// blood, doll model, shields or scenery, and its overlay is made of empty objects.
    /// </summary>
    public static Game1SceneMatch Build(Game1SceneLayout l)
    {
        RedLightShell.Reset();
        // Cleared before building, so a build that throws leaves null here and not the previous
        // match.
        Current = null;
        var m = new Game1SceneMatch();
        var managers = new GameObject("IngameManager");
        m.manager = managers.AddComponent<IngameManager>();
        // The cone puts no runner on the kill list while its Z is below this.
        m.manager.zMin = l.zMin;
        m.manager.list_skin = MatchSkins.Load();
        if (l.withProps) m.manager.bloodTemplate = MatchSkins.Blood();
        managers.AddComponent<TouchRotateSingle>();

        var line = new GameObject("lineFinish");
        line.transform.position = new Vector3(0f, 0f, l.finishZ);
        m.manager.lineFinish = line.transform;
        // A bot whose Z passes this value has won and leaves the manager's list.
        m.manager.zMax = l.finishZ;

        m.sight = new RunnerSightCaster { radius = l.runnerRadius };
        BuildDoll(m, l);
        BuildOverlay(m, l.withProps);
        BuildRunners(m, l);
        var crowd = managers.AddComponent<RunnerSeparation>();
        crowd.radius = l.runnerRadius;
        // Handed over after BuildRunners, when the list already holds the player and the bots.
        crowd.runners = m.sight.runners;
        if (l.withProps)
        {
            BuildField(l, line.transform);
            foreach (float z in l.shieldZ)
                Game1SceneShield.Build(new Vector3(Rand.Range(-l.halfWidth + 2f, l.halfWidth - 2f), 0f, z));
        }
        Current = m;
        return m;
    }

    static void BuildDoll(Game1SceneMatch m, Game1SceneLayout l)
    {
        var go = new GameObject("Doll");
        go.transform.position = new Vector3(0f, 0f, l.dollZ);
        m.doll = go.AddComponent<Doll>();
        var song = go.AddComponent<AudioSource>();
        song.playOnAwake = false;
        m.doll.musicAudio.source = song;
        m.manager.doll = m.doll;
        // The doll is built at a giant's scale, so its head turn reads from the start area, 190 units away.
        var look = new GameObject("Look", go.transform);
        look.transform.localScale = new Vector3(l.dollScale, l.dollScale, l.dollScale);
        var head = new GameObject("Head", look.transform);
        head.transform.localPosition = Art.DollBuilder.HeadPivot;
        // Only the head turns between green and red. The cone hangs from the doll's root, so its
        // direction stays fixed and the red light merely shows it.
        m.doll.twn_Head = head.transform;

        var coneGo = new GameObject("ConeDetector", go.transform);
        coneGo.transform.localPosition = new Vector3(0f, l.eyeHeight, 0f);
        // Runners are kept at a lower Z than the doll, so the cone needs a half turn to face them.
        coneGo.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        m.cone = coneGo.AddComponent<AIConeDetection>();
        m.cone.m_fConeLenght = l.coneReach;
        // This is the half angle: the fan runs from minus to plus this value, so 45 gives a fan 90
        // degrees wide. The cone reads angle and precision once, when it is initialised, so both
        // must be set before that.
        m.cone.m_fAngleOfView = l.coneAngle;
        m.cone.m_iConeVisibilityPrecision = l.conePrecision;
        m.cone.m_vStartDistanceCone = 2f;
        // The drawn fan is a child of the cone, so the eye height is taken off again: at eye
        // height 5 the local height is -4.95, which puts the fan 0.05 above the doll's base.
        m.cone.m_PostionRedzone_Y = 0.05f - l.eyeHeight;
        m.cone.m_matVisibilityCone = new Material(new Color(1f, 0.15f, 0.1f, 0.28f), Shading.Unlit, "vision-cone") { doubleSided = true };
        m.cone.caster = m.sight;
        // Needed before the cone is initialised: the cone compares itself with this object before
        // giving the doll its drawn fan to show and hide.
        m.doll.obj_coneDetector = coneGo;

        m.doll.lazes = new[] { Laser("LaserLeft", look.transform, -0.35f), Laser("LaserRight", look.transform, 0.35f) };
        if (l.withProps) Art.DollBuilder.Build(look.transform, head.transform);
    }

    static DollLaser Laser(string name, Transform doll, float x)
    {
        var go = new GameObject(name, doll);
        go.transform.localPosition = new Vector3(x, 5.3f, -0.3f);
        // Added ahead of DollLaser, whose Awake looks for an existing line before adding one, so
        // the width set here applies to the beam.
        var line = go.AddComponent<LineRenderer>();
        line.width = 0.18f;
        return go.AddComponent<DollLaser>();
    }

    static void BuildOverlay(Game1SceneMatch m, bool drawn)
    {
        var go = new GameObject("UI_ingame");
        m.ui = go.AddComponent<UI_ingame>();
        if (drawn) Game1SceneOverlay.Build(m);
        else
        {
            m.hint = m.ui.obj_tutorial = new GameObject("obj_tutorial", go.transform);
            m.greenIcon = m.ui.obj_greenLight = new GameObject("obj_greenLight", go.transform);
            m.redIcon = m.ui.obj_redLight = new GameObject("obj_redLight", go.transform);
        }
        m.ui.TurnOnOffLight(false);
    }

    static void BuildRunners(Game1SceneMatch m, Game1SceneLayout l)
    {
        var pgo = new GameObject("Player");
        pgo.transform.position = l.playerStart;
        Fence(pgo, l);
        m.player = pgo.AddComponent<Player>();
        m.sight.runners.Add(m.player);
        // Given positions override the bot count, and an empty array means no bots at all; random
        // places are used only when the array is null.
        int count = l.botPositions?.Length ?? l.bots;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Bot_" + i);
            go.transform.position = l.botPositions?[i] ?? new Vector3(
                Rand.Range(-l.halfWidth + 1f, l.halfWidth - 1f), 0f, Rand.Range(l.startBackZ, l.startFrontZ));
            Fence(go, l);
            var bot = go.AddComponent<Bot>();
            m.bots.Add(bot);
            // The doll hands out run and pause times through this list, so a bot left out of it
            // would get none. The player is entered only with the caster.
            m.manager.listAllPlayer.Add(bot);
            m.sight.runners.Add(bot);
        }
    }

    /// <summary>The runner's body, added ahead of the runner so it is set up before the runner wakes.</summary>
    static void Fence(GameObject go, Game1SceneLayout l)
    {
        var body = go.AddComponent<RunnerBody>();
        body.drag = l.drag;
        float r = l.runnerRadius;
        // Sideways the limits are drawn in by the radius, so a body stops at the wall's face: half
        // width 20 and radius 0.5 give -19.5 to 19.5.
        body.minXZ = new Vector2(-l.halfWidth + r, l.startBackZ - 3f);
        body.maxXZ = new Vector2(l.halfWidth - r, l.dollZ - 4f);
    }

    static void BuildField(Game1SceneLayout l, Transform line)
    {
        var sand = new Material(new Color(0.86f, 0.7f, 0.45f), name: "sand");
        var sandDark = new Material(new Color(0.81f, 0.65f, 0.41f), name: "sand-dark");
        var start = new Material(new Color(0.74f, 0.58f, 0.38f), name: "start-area");
        var wall = new Material(new Color(0.93f, 0.62f, 0.55f), name: "wall");
        var finish = new Material(new Color(0.9f, 0.1f, 0.12f), Shading.Unlit, "finish-line");
        float w = l.halfWidth * 2f;
        float back = l.startBackZ - 6f, front = l.dollZ + 8f;
        float length = front - back;
        // The floor is tiled: one long slab draws and sorts badly at grazing angles. Bands of two shades of sand
        // show the runner how fast the ground goes by and how far the line still is.
        const float tile = 10f;
        int band = 0;
        for (float z = back; z < front; z += tile, band++)
        {
            // The last tile is cut to what remains, so a length of 34 gives tiles of 10, 10, 10
            // and 4.
            float len = MathF.Min(tile, front - z);
            MatchProps.Box("floor", null, new Vector3(0f, -0.25f, z + len * 0.5f), new Vector3(w + 2f, 0.5f, len), band % 2 == 0 ? sand : sandDark);
        }
        // The darker start area ends exactly at zMin, so its edge shows where runners begin to be
        // at risk.
        float startLen = l.zMin - back;
        MatchProps.Box("startArea", null, new Vector3(0f, 0.01f, back + startLen * 0.5f), new Vector3(w, 0.02f, startLen), start);
        // Parented to the finish line, so its middle lies at finishZ. Its top is higher than the
        // start area's, which is higher than the floor's, so the surfaces do not coincide.
        MatchProps.Box("finishStripe", line, new Vector3(0f, 0.02f, 0f), new Vector3(w, 0.04f, 0.6f), finish);
        MatchProps.Box("wallLeft", null, new Vector3(-l.halfWidth - 1f, 2f, back + length * 0.5f), new Vector3(2f, 4f, length), wall);
        MatchProps.Box("wallRight", null, new Vector3(l.halfWidth + 1f, 2f, back + length * 0.5f), new Vector3(2f, 4f, length), wall);
        MatchProps.Box("wallBack", null, new Vector3(0f, 4f, front), new Vector3(w + 4f, 8f, 2f), wall);

        // The doll must stay in sight from the start area, 180 units away.
        var look = RenderSettings.Current;
        look.fogStart = 140f;
        look.fogEnd = 320f;
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>().fieldOfView = 55f;
        cam.AddComponent<RedLightCamera>();
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(50f, -30f, 0f));
    }
}
