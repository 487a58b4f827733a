using Quorlix.Engine;

namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// Near either pit edge the side about to win advances at a smaller step: inside "MyAbyssCheck" (by the player's
/// edge) the enemy's step is divided, inside "EnemyAbyssCheck" the player's. Only after the first tap; leaving
/// restores only what entering changed.
/// </summary>
public sealed class AbyssChecker : Behaviour
{
    public const string MyEdge = "MyAbyssCheck", EnemyEdge = "EnemyAbyssCheck";

    public int decreaseTimes = 2;
    public G8_MatchManager? matchManager;

    bool myEdgeSlowed, enemyEdgeSlowed;

    protected override void Start() => matchManager ??= G8_MatchManager.Ins;

    static bool Tapped => G8_InputController.Ins is { notTap: false };

    public override void OnTriggerEnter(Collider other)
    {
        var mm = matchManager;
        if (mm == null || !Tapped || decreaseTimes == 0) return;
        if (other.gameObject.name == MyEdge && !myEdgeSlowed)
        {
            myEdgeSlowed = true;
            mm.isPulledDistance /= decreaseTimes;
        }
        else if (other.gameObject.name == EnemyEdge && !enemyEdgeSlowed)
        {
            enemyEdgeSlowed = true;
            mm.pulledDistance /= decreaseTimes;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        var mm = matchManager;
        if (mm == null) return;
        if (other.gameObject.name == MyEdge && myEdgeSlowed)
        {
            myEdgeSlowed = false;
            mm.isPulledDistance *= decreaseTimes;
        }
        else if (other.gameObject.name == EnemyEdge && enemyEdgeSlowed)
        {
            enemyEdgeSlowed = false;
            mm.pulledDistance *= decreaseTimes;
        }
    }
}
