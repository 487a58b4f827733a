/*
 * Maps each minigame to its display title through one switch, apart from the enum names; a value
 * outside the enum yields "Mystery Game" instead of an exception.
 */
namespace Quorlix.Core.Game;

/// <summary>The names players see for the minigames.</summary>
public static class MinigameTitles
{
    public static string Of(Minigame minigame) => minigame switch
    {
        Minigame.Game1 => "Red Light, Green Light",
        Minigame.GameMove => "Hunter Arena",
        Minigame.SutDat_Reskin => "Falling Floor",
        Minigame.CraftRunner => "Obstacle Run",
        Minigame.KeoCo => "Tug of War",
        Minigame.TachKeo => "Candy Cutter",
        Minigame.Glass => "Glass Bridge",
        _ => "Mystery Game",
    };
}
