/*
 * Registers two arena scenes and builds either one from a layout. Build links the pieces through
 * one GameMoveSceneMatch: the grid and its obstacles come first, then the game manager, the
 * player, the map and the overlay, then the optional scenery. Prepare and the panel's Setup run
 * last, on the finished set.
 */
using System.Numerics;
using Quorlix.Art;
using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Hunter;

/// <summary>
/// The hunter arenas: "GameMove" with thrown weapons, and its second map "GameMove_1" with melee weapons (the game
/// manager picks the second in even seasons). A walled floor with crates on the navigation grid, the crowd, the overlay.
/// </summary>
public static class GameMoveScene
{
    public const string Name = "GameMove", SecondMap = "GameMove_1";

    public static GameMoveSceneMatch? Current { get; private set; }

    public static void Register()
    {
        SceneManager.Register(Name, () => Build(new HunterLayout { modeId = 0 }));
        SceneManager.Register(SecondMap, () => Build(new HunterLayout { modeId = 1, secondMap = true }));
    }

    public static GameMoveSceneMatch Build(HunterLayout l)
    {
        HunterShell.Match.Reset();
        // Cleared before the work starts and set again only at the end, so a build that throws
        // leaves null here and not the previous match.
        Current = null;
        var m = new GameMoveSceneMatch();
        var managers = new GameObject("Move_GameManager");
        var grid = managers.AddComponent<NavGrid>();
        grid.areaMin = new Vector2(-l.half, -l.half);
        grid.areaMax = new Vector2(l.half, l.half);
        grid.agentRadius = Move_Character.BodyRadius;
        var obstacles = HunterProps.Obstacles(l);
        // Each box is lifted by half its height: a size.Y of 2 raises the point by 1, so an
        // obstacle placed by its base is covered from the floor up.
        foreach (var (at, size) in obstacles) grid.AddBox(at + new Vector3(0f, size.Y * 0.5f, 0f), size);
        m.game = managers.AddComponent<Move_GameManager>();
        m.game.layout = l;
        m.game.grid = grid;
        m.game.list_skin = MatchSkins.Load();
        if (l.withProps) m.game.EfxBlood = MatchSkins.Blood();
        managers.AddComponent<TouchRotateSingle>();

        var pgo = new GameObject("Player");
        m.player = m.game.player = pgo.AddComponent<Move_player>();
        m.player.speed = l.playerSpeed;
        m.player.range = l.throwRange;
        // The map gets its walkability test from the grid, so the obstacle boxes must be added
        // before this call.
        m.map = Move_MapConfig.Build(l, p => grid.IsWalkable(p));
        // The overlay reads m.game and its layout and fills m.panel, so it belongs after those are
        // set and before panel.Setup.
        GameMoveSceneOverlay.Build(m, l.withProps);
        if (l.withProps) BuildSet(m, l, obstacles, grid);
        m.game.Prepare(m.map, Move_AI_Config.Profiles);
        m.panel.Setup(Rand.Range(0, 6), Rand.Range(6, 12), Rand.Range(0, HunterLayout.Weapons.Length));
        Current = m;
        return m;
    }

    /// <summary>
    /// Runs only with props; without them no camera is made here and m.game.camera is not assigned.
    /// The player must exist already, since the camera takes its transform.
    /// </summary>
    static void BuildSet(GameMoveSceneMatch m, HunterLayout l, (Vector3 at, Vector3 size)[] obstacles, NavGrid grid)
    {
        HunterProps.Arena(l, obstacles, grid);
        var cam = new GameObject("Main Camera");
        cam.AddComponent<Camera>().fieldOfView = 55f;
        m.game.camera = cam.AddComponent<Move_CameraFollow>();
        m.game.camera.player = m.player.transform;
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(55f, -30f, 0f));
        var look = RenderSettings.Current;
        look.fogStart = 40f;
        look.fogEnd = 110f;
    }
}
