using Quorlix.Engine;
using Quorlix.Minigames.Hunter;
using Quorlix.Minigames.Kit;

namespace Quorlix.Minigames.Runner;

/// <summary>The pieces of one built runner scene, for the autopilot and the tests.</summary>
public sealed class CraftRunnerMatch
{
    public Craft_GameManager manager = null!;
    public Craft_PlayerController player = null!;
    public Move_SoundController sound = null!;
    public TouchRotateSingle steering = null!;
    public Craft_Camera? camera;
    public Text? clock, hint;
}
