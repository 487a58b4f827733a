namespace Quorlix;

/// <summary>
/// Where a screen shown together with the medium-rectangle ad may put its card: the ad is a 750x625 box at the
/// bottom centre of the 1080x1920 reference screen, and nothing the player must tap may sit under it.
/// </summary>
public static class AdSafeArea
{
    /// <summary>Top edge of such a card, from the top of the reference screen.</summary>
    public const float Top = 150f;
    /// <summary>Lowest point (from the top of the reference screen) such a card may reach: the ad's top edge less a margin.</summary>
    public const float Bottom = 1920f - 625f - 30f;

    /// <summary>The card's centre, measured down from the top of the screen.</summary>
    public const float CentreFromTop = (Top + Bottom) * 0.5f;
    public const float Height = Bottom - Top;
}
