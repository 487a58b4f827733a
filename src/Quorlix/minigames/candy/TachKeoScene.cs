/*
 * Loading the scene runs Build, which creates the cameras, overlay, controller, clock, boxes and
 * figures in turn and wires them together through one TachKeoSceneMatch. Each step reads fields
 * that earlier steps filled, so the order matters. The controller and the clock are left inactive,
 * because their OnEnable is what starts a match. With withProps off, the hall meshes and the shop
 * are skipped while the game logic is still wired.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Core.Sound;
using Quorlix.Engine;
using Quorlix.Minigames.Candy;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Candy;

/// <summary>
/// The candy hall: a long hall ending at a table with four gift boxes, the contestants around it and the monster
/// behind the player. The candies lie in their own corner of the world, framed by a second camera once a box is open.
/// </summary>
public static class TachKeoScene
{
    public const string Name = "TachKeo";

    /// <summary>The hall built by the last load of the scene.</summary>
    public static TachKeoSceneMatch? Current { get; private set; }

    /// <summary>
    /// A fresh layout is made on each load, so changes to one layout object do not carry over to
    /// the next load.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, () => Build(new TachKeoSceneLayout()));

    public static TachKeoSceneMatch Build(TachKeoSceneLayout l)
    {
        CandyShell.Match.Reset();
        // Current stays null until the hall is complete, so a build that throws does not leave the
        // previous hall exposed.
        Current = null;
        var m = new TachKeoSceneMatch();
        var cam = BuildCameras(m);
        // The overlay has to come before the controller, clock and boxes, which copy m.warning,
        // m.instruction, m.timer and m.chooseBoxHint by value of the reference; built later, they
        // would keep null.
        TachKeoSceneOverlay.Build(m);
        BuildController(m);
        BuildClock(m);
        BuildBoxes(m, l);
        // These links wait until the controller and clock exist, since both objects are handed
        // over here in their inactive state.
        m.cameraMoving.time = m.clockRoot;
        m.cameraMoving.instruction = m.instruction;
        m.cameraMoving.chooseBoxInstruction = m.chooseBoxInstruction;
        m.cameraMoving.tachkeoController = m.controller.gameObject;
        m.cameraMoving.countdown = m.clock.gameObject;
        m.cameraMoving.boxCo = new[] { m.shopButton.gameObject };
        TachKeoSceneFigures.Build(m, l);
        // The shop takes m.figures, so the figures must be built first. Without props m.shop stays
        // null and the shop button gets no listener.
        if (l.withProps)
        {
            TachKeoSceneHall.Build(l);
            m.shop = InGameShop.Build(m.canvas, m.figures);
            m.shopButton.onClick.AddListener(m.shop.Btn_openShop);
        }
        cam.transform.position = new Vector3(-1.5f, 2.8f, -71.17f);
        Current = m;
        return m;
    }

    static Camera BuildCameras(TachKeoSceneMatch m)
    {
        var go = new GameObject("Main Camera");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        // From the starting pose the candies, near (120, 244.5, 0), are about 280 units away,
        // beyond this limit.
        cam.farClipPlane = 200f;
        m.cameraMoving = go.AddComponent<CameraMoving>();
        var view = new GameObject("CandyCamera");
        var candyCam = view.AddComponent<Camera>();
        candyCam.fieldOfView = 60f;
        candyCam.depth = 1f;
        candyCam.enabled = false;
        candyCam.backgroundColor = new Color(0.2f, 0.1f, 0.12f);
        m.cameraMoving.candyView = candyCam;
        return cam;
    }

    static void BuildController(TachKeoSceneMatch m)
    {
        var go = new GameObject("TachKeoController");
        m.controller = go.AddComponent<Dovra_GameController_TachKeo>();
        // From the box choice to the last cut, the arrow keys aim a cursor and Space taps there.
        new GameObject("KeyCursor").AddComponent<KeyCursor>();
        // The templates and the three material sets are all indexed by the same drawn number, ran,
        // so their order must agree with CandyShapes: index 2 is the star in each.
        m.controller.candies = CandyBuilder.Templates4();
        m.controller.full = CandyLooks.Full;
        m.controller.crack1 = CandyLooks.Crack1;
        m.controller.crack2 = CandyLooks.Crack2;
        m.controller.warning = m.warning;
        m.controller.instruction = m.instruction;
        // The controller plays sound 1 for a loosened piece and 2 for a cracked shape; the null
        // fills position 0 so that those numbers line up.
        m.controller.crackSound = MatchSounds.On(go, null, SoundLibrary.Hit, SoundLibrary.GlassBreak);
        m.needle = CandyNeedle.Build(go.transform);
        // Deactivate before preparing: the next OnEnable then takes the prepared candy.
        // PrepareCandy also needs the templates assigned above, or it would build nothing.
        go.SetActive(false);
        m.controller.PrepareCandy();
    }

    static void BuildClock(TachKeoSceneMatch m)
    {
        var go = new GameObject("CountDown");
        m.clock = go.AddComponent<CountDownv2>();
        m.clock.dovra_GameController_TachKeo = m.controller;
        m.clock.timerTxt = m.timer;
        m.clock.instruction = m.instruction;
        m.clock.countDown5s = MatchSounds.On(go, SoundLibrary.Beep);
        // The countdown coroutine starts in OnEnable, so activating this object is what starts the
        // clock.
        go.SetActive(false);
    }

    static readonly Color[] BoxColors = { Palette.Pink, Palette.Cyan, Palette.Lime, Palette.Orange };

    /// <summary>The four boxes, and the choice list: per box a number badge and a tap zone (positions 5 and 7 cross over).</summary>
    static void BuildBoxes(TachKeoSceneMatch m, TachKeoSceneLayout l)
    {
        var choiceGo = new GameObject("ChooseBox");
        m.choice = choiceGo.AddComponent<ChooseBox>();
        m.choice.chooseBox = m.chooseBoxHint;
        var badges = new GameObject[4];
        var zones = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            var at = l.boxAt[i] + new Vector3(0f, l.tableTop, 0f);
            m.boxes[i] = l.withProps ? CandyBoxBuilder.Build("Box" + (i + 1), null, at, BoxColors[i]) : Bare("Box" + (i + 1), at);
            // Bare boxes still need an Animator with this controller, because the clock looks one
            // up on the chosen box to set its openBox flag.
            if (!l.withProps) m.boxes[i].AddComponent<Animator>().runtimeAnimatorController = CandyBoxBuilder.Controller;
            badges[i] = TachKeoSceneProps.Badge(i + 1, at + new Vector3(0f, 0.01f, -CandyBoxBuilder.Size * 0.5f - 0.25f), BoxColors[i], l.withProps);
            zones[i] = new GameObject("BoxZone" + (i + 1));
            zones[i].transform.position = at + new Vector3(0f, CandyBoxBuilder.Height * 0.5f, 0f);
            // The collider sits on the zone object itself, since ChooseBox looks up the hit object
            // in its list. The zone is centred at half the box's height.
            zones[i].AddComponent<BoxCollider>().size = new Vector3(CandyBoxBuilder.Size, CandyBoxBuilder.Height + 0.1f, CandyBoxBuilder.Size);
        }
        // The order must match the switch in ChooseBox.Choose. A tap on box 4 hits zones[3] at
        // position 5, which sets box4Check and turns card 6, badges[3]; box 3 uses position 7 and
        // card 4.
        m.choice.box.AddRange(new[] { badges[0], zones[0], badges[1], zones[1], badges[2], zones[3], badges[3], zones[2] });
        // The clock indexes this array from 0 in box order, without the crossing used in the
        // choice list.
        m.clock.box = m.boxes;
    }

    static GameObject Bare(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go;
    }
}
