namespace Quorlix.Core.Game;

/// <summary>The seven minigames. Each value's name is also the name of its scene.</summary>
public enum Minigame
{
    Game1 = 0,
    GameMove = 1,
    SutDat_Reskin = 2,
    CraftRunner = 3,
    KeoCo = 4,
    TachKeo = 5,
    Glass = 6,
}
