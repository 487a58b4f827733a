/*
 * Three game states with explicit numeric values, counted from zero.
 */
namespace Quorlix.Core.Game;

public enum GameState
{
    MainMenu = 0,
    GamePlay = 1,
    Finish = 2,
}
