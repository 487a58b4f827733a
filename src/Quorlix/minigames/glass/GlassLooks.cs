/*
 * Holds the materials that the scene and bridge builders share. They pass Color.White along with a
 * material from here, so a part's hue is set in this class. Each material is one static instance
 * used by many parts, so an edit here reaches all of them.
 */
using Quorlix.Art;
using Quorlix.Engine;

namespace Quorlix.Minigames.Glass;

/// <summary>The bridge's materials. Both panes of a row look the same: only the hints and the falls tell them apart.</summary>
public static class GlassLooks
{
    /// <summary>
    /// One material serves both Glass1 and Glass2; giving either its own would show players which
    /// pane holds.
    /// </summary>
    public static readonly Material Pane = new(Color.Hex("#BFEFFF").WithAlpha(0.55f), Shading.Glass, "glass-pane") { glossiness = 0.9f };
    public static readonly Material Hint = new(Color.Hex("#39FF6A"), Shading.Unlit, "glass-hint") { emission = Color.Hex("#39FF6A") };
    public static readonly Material Steel = new(Color.Hex("#3A4450"), Shading.Lit, "bridge-steel") { glossiness = 0.6f };
    public static readonly Material Rail = new(Color.Hex("#FF4F9A"), Shading.Lit, "bridge-rail") { glossiness = 0.5f };
    public static readonly Material Deck = new(Palette.Wood, Shading.Lit, "deck") { glossiness = 0.1f };
    public static readonly Material DeckTrim = new(Palette.GuardPink, Shading.Lit, "deck-trim");
    public static readonly Material Goal = new(Color.Hex("#FFC83D"), Shading.Lit, "goal") { glossiness = 0.3f };
    public static readonly Material Pit = new(Color.Hex("#1B2433"), Shading.Lit, "pit") { glossiness = 0.05f };
    public static readonly Material PitLight = new(Color.Hex("#2E3B52"), Shading.Lit, "pit-light") { glossiness = 0.05f };
    public static readonly Material Lamp = new(Color.Hex("#FFF4C2"), Shading.Unlit, "lamp") { emission = Color.Hex("#FFE48A") };
    /// <summary>
    /// Half transparent, so the floor shows through the ring at the player's feet.
    /// </summary>
    public static readonly Material Ring = new(Color.Hex("#FFFFFF").WithAlpha(0.5f), Shading.Transparent, "player-ring") { doubleSided = true };
    public static readonly Material Barrier = new(Color.Hex("#FF3B30"), Shading.Lit, "barrier");
}
