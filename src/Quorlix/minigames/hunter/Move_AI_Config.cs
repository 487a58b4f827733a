namespace Quorlix.Minigames.Hunter;

/// <summary>One enemy profile: how far it looks, how keen it is to chase, how long it chases and waits.</summary>
public sealed record Move_AI_Config(
    float Ranger, float Speed, float Angle, int rate_MoveToEnemy, int rate_MoveToPlayer,
    float time_MoveToEnemy_Min, float time_MoveToEnemy_Max, bool isDelayAttack,
    float time_DelayAttack_Min, float time_DelayAttack_Max, float time_MoveEnemy_Idle_Min, float time_MoveEnemy_Idle_Max)
{
    /// <summary>
    /// The profiles, from timid to keen. Every one walks slower than the player runs (6 units a second, 7.5 with the
    /// quick slot), so a player who flees gets away; keen ones still corner a player who stands among them.
    /// </summary>
    public static IReadOnlyList<Move_AI_Config> Profiles { get; } = new[]
    {
        new Move_AI_Config(3.5f, 3.2f, 60f, 30, 40, 1.5f, 3f, true, 0.6f, 1.2f, 0.8f, 1.6f),
        new Move_AI_Config(4.0f, 3.6f, 60f, 45, 60, 2f, 3.5f, true, 0.4f, 0.9f, 0.6f, 1.2f),
        new Move_AI_Config(4.5f, 4.0f, 60f, 60, 75, 2.5f, 4f, true, 0.3f, 0.7f, 0.5f, 1f),
    };
}
