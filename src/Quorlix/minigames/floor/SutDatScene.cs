/*
 * Assembles one match from a FloorLayout and publishes it through Current. Register ties the scene
 * name to a build with default values, while Build also accepts a layout of the caller's own. The
 * stages share one SutDatSceneMatch and run in dependency order, from controller and bricks
 * through obstacles and player to the crowd and set.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Floor;

/// <summary>The collapsing floor: a floor of ice bricks over a dark drop, the obstacles, the crowd, the pools and the overlay.</summary>
public static class SutDatScene
{
    public const string Name = "SutDat_Reskin";

    /// <summary>The match built by the last load of the scene.</summary>
    public static SutDatSceneMatch? Current { get; private set; }

    public static void Register() => SceneManager.Register(Name, () => Build(new FloorLayout()));

    public static SutDatSceneMatch Build(FloorLayout l)
    {
        FloorShell.Match.Reset();
        // Stays null until the last step, so FloorAutopilot, which lifts its finger on null,
        // cannot act on a half-built match.
        Current = null;
        var m = new SutDatSceneMatch();
        var managers = new GameObject("Sut_Dat_GameController");
        m.controller = managers.AddComponent<Sut_Dat_GameController>();
        m.controller.layout = l;
        m.controller.list_skin = MatchSkins.Load();
        managers.AddComponent<TouchRotateSingle>();
        m.pooler = managers.AddComponent<Sut_Dat_ObjectPooler>();
        m.crowd = managers.AddComponent<Sut_Dat_BotManager>();

        m.field = new BrickField(l);
        var bricks = Sut_Dat_InitMap.LayBricks(m.field, l.withProps);
        if (l.withObstacles && Data_VatCan.ForLevel(m.controller.Level, Data_VatCan.Layouts, Rand.Range) is { } layout)
            Sut_Dat_InitMap.LoadVatCan(layout, m.controller.obstacles, l.withProps);

        // Must precede the set, which takes the player's transform.
        BuildPlayer(m, l);
        SutDatSceneOverlay.Build(m, l.withProps);
        m.controller.Prepare(m.field, bricks);
        SutDatScenePools.Fill(m, l);
        // Runs after the obstacles are loaded, because the test passed in reads them as well as
        // the intact bricks.
        m.crowd.Create(l, p => m.field.Holds(p) && FreeOfObstacles(m.controller, p));
        if (l.withProps) SutDatSceneSet.Build(l, m.player.transform);
        Current = m;
        return m;
    }

    /// <summary>
    /// Any shift made to the local point through ref is dropped: a candidate spot is judged, not
    /// moved.
    /// </summary>
    static bool FreeOfObstacles(Sut_Dat_GameController c, Vector2 p)
    {
        var at = new Vector3(p.X, 0f, p.Y);
        return c.PushOutOfObstacles(ref at, Sut_Dat_PlayerBase.Radius + 0.5f);
    }

    static void BuildPlayer(SutDatSceneMatch m, FloorLayout l)
    {
        var go = new GameObject("Player");
        go.transform.position = l.playerStart;
        m.player = go.AddComponent<Sut_Dat_MyPlayer>();
        m.player.speed = l.playerSpeed;
        var controls = go.AddComponent<Sut_Dat_PlayerController>();
        controls.myPlayer = m.player;
        m.controller.myPlayer = m.player;
    }
}
