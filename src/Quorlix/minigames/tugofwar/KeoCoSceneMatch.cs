/*
 * Holds one built scene's objects and components so that callers need not search for them. The
 * static builders both read and fill it: they expect game, match and input to be set already, and
 * they append to the lists, so each scene needs a fresh instance.
 */
using Quorlix.Engine;
using Quorlix.Screens.Shop;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>The pieces of one built tug-of-war scene, for the autopilot and the tests.</summary>
public sealed class KeoCoSceneMatch
{
    public G8_GameManager game = null!;
    public G8_MatchManager match = null!;
    public G8_InputController input = null!;
    public G8_Guillotine guillotine = null!;
    public G8_CameraMovement cameraMovement = null!;
    public G8_MonsterControll? monster;
    public AbyssChecker abyss = null!;
    public readonly List<Keoco_Grumbo_manager> grumbos = new();
    public readonly List<G8_PlayerController> team = new(), enemies = new();
    public readonly List<G8_CharacterFall> hangingMine = new(), hangingEnemy = new();
    public G8_PlayerController player = null!;
    public Button startButton = null!, nextButton = null!, backButton = null!;
    public GameObject canvas = null!;
    public ShopSuporter? shop;
}
