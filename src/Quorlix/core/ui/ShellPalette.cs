/*
 * Fixed colours for the shell's screens, created once when the class is first used and read-only
 * from then on.
 */
using Quorlix.Engine;

namespace Quorlix.Core.Ui;

/// <summary>The shell screens' colours.</summary>
internal static class ShellPalette
{
    public static readonly Color Night = Color.Hex("#1C1233");
    public static readonly Color Plum = Color.Hex("#3A2460");
    public static readonly Color Pink = Color.Hex("#FF3E8A");
    public static readonly Color Mint = Color.Hex("#2ED3A0");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Ink = Color.Hex("#FFFFFF");
    /// <summary>
    /// Black at 55% opacity, so what lies behind it still shows through.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
}
