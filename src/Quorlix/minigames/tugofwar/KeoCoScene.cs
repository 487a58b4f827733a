using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The tug-of-war hall: the two platforms and the pit, the match object carrying the rope, both teams and the flag,
/// the hanging ropes, the guillotine, the monsters, the camera and the overlay.
/// </summary>
public static class KeoCoScene
{
    public const string Name = "KeoCo";

    /// <summary>Physics layer of the platforms' tops (what a member stands on).</summary>
    public const int GroundLayer = 8;

    /// <summary>The scene built by the last load.</summary>
    public static KeoCoSceneMatch? Current { get; private set; }

    public static void Register() => SceneManager.Register(Name, () => Build(new KeoCoSceneLayout()));

    public static KeoCoSceneMatch Build(KeoCoSceneLayout l)
    {
        TugShell.Match.Reset();
        Current = null;
        var m = new KeoCoSceneMatch();
        BuildManagers(m, l);
        KeoCoSceneOverlay.Build(m);
        KeoCoSceneSet.BuildGround(l);
        KeoCoSceneTeams.Build(m, l);
        KeoCoSceneSet.BuildGuillotine(m, l);
        KeoCoSceneSet.BuildMonsters(m, l);
        BuildCamera(m);
        if (l.withProps)
        {
            KeoCoSceneSet.BuildHall(l);
            m.shop = InGameShop.Build(m.canvas, m.player);
            KeoCoSceneOverlay.AddShopButton(m);
        }
        Current = m;
        return m;
    }

    static void BuildManagers(KeoCoSceneMatch m, KeoCoSceneLayout l)
    {
        var go = new GameObject("G8_GameManager");
        m.game = go.AddComponent<G8_GameManager>();
        if (l.withProps)
        {
            var skins = MatchSkins.Load();
            m.game.charSkinsLeft = m.game.charSkinsRight = m.game.charSkinsFall = skins;
        }
        m.game.countDownSound = MatchSounds.On(go, SoundLibrary.Beep);

        var match = new GameObject("MatchObject");
        match.transform.position = new Vector3(l.ropeX, l.deckY, l.startZ);
        m.match = match.AddComponent<G8_MatchManager>();
        m.match.startDistZ = l.startZ;
        m.game.matchManager = m.match;
        m.match.gameManager = m.game;
        var body = match.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var sensor = match.AddComponent<BoxCollider>();
        sensor.isTrigger = true;
        sensor.size = new Vector3(0.5f, 0.5f, 0.5f);
        sensor.center = new Vector3(0f, 1f, 0f);
        m.abyss = match.AddComponent<AbyssChecker>();
        m.abyss.matchManager = m.match;

        var input = new GameObject("G8_InputController");
        m.input = input.AddComponent<G8_InputController>();
        m.input.matchManager = m.match;
        m.input.gameManager = m.game;
        m.input.soundController = MatchSounds.On(input, SoundLibrary.Push);
        m.game.inputController = m.input;
    }

    static void BuildCamera(KeoCoSceneMatch m)
    {
        var go = new GameObject("Main Camera");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 260f;
        cam.backgroundColor = Color.Hex("#1B1530");
        // The fly-over tracks along the hall's side, looking across at the platforms, to above the pit.
        go.transform.position = new Vector3(-40f, 45f, -28f);
        go.transform.eulerAngles = new Vector3(43f, 90f, 0f);
        m.cameraMovement = go.AddComponent<G8_CameraMovement>();
        m.cameraMovement.gameManager = m.game;
        m.cameraMovement.matchManager = m.match;
        m.cameraMovement.player = m.player;
    }
}
