namespace Quorlix.Minigames.Hunter;

/// <summary>What the last build of a hunter scene made, for tests and the autopilot.</summary>
public sealed class GameMoveSceneMatch
{
    public Move_GameManager game = null!;
    public Move_player player = null!;
    public Move_SelectWeapon_2 panel = null!;
    public Move_MapConfig map = null!;
}
