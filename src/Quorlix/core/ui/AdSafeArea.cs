namespace Quorlix.Core.Ui;

/// <summary>
/// Where screens shown together with an ad strip may put what the player must see or tap, on the 1080x1920
/// reference screen: above the medium-rectangle ad (a 750x625 box at the bottom centre) for the screens that show
/// it, and above the banner (a strip 125 high across the bottom) for every other screen.
/// </summary>
public static class AdSafeArea
{
    /// <summary>Top edge of such a card, from the top of the reference screen.</summary>
    public const float Top = 150f;
    /// <summary>Lowest point (from the top of the reference screen) such a card may reach: the ad's top edge less a margin.</summary>
    public const float Bottom = 1920f - 625f - Margin;

    /// <summary>The card's centre, measured down from the top of the screen.</summary>
    public const float CentreFromTop = (Top + Bottom) * 0.5f;
    public const float Height = Bottom - Top;

    /// <summary>Height of the banner strip at the bottom of the reference screen (a 320x50 banner at 2.5 units per point).</summary>
    public const float BannerHeight = 125f;
    /// <summary>Room a screen keeps clear at its bottom edge, so nothing it shows sits under the banner: the strip and a margin.</summary>
    public const float BannerClearance = BannerHeight + Margin;

    /// <summary>Space between an ad's edge and the content above it.</summary>
    const float Margin = 30f;
}
