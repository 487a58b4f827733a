using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Minigames.RedLight;

/// <summary>The pieces of one built red light field, for the autopilot and the tests.</summary>
public sealed class Game1SceneMatch
{
    public IngameManager manager = null!;
    public Doll doll = null!;
    public AIConeDetection cone = null!;
    public UI_ingame ui = null!;
    public Player player = null!;
    public readonly List<Bot> bots = new();
    public RunnerSightCaster sight = null!;
    public GameObject? clockLabel, hint, greenIcon, redIcon;
}
