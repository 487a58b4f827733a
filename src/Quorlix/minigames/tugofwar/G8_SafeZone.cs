namespace Quorlix.Minigames.TugOfWar;

/// <summary>
/// The gauge's safe zone maths: its edges live in the gauge's own units, from -maxTop (bottom) to +maxTop (top);
/// the gauge reads 0 to 100. A new zone is drawn in the lower or the upper part of the gauge, its height strictly
/// between the two limits.
/// </summary>
public static class G8_SafeZone
{
    /// <summary>An edge's y on the gauge's 0 to <paramref name="gaugeMax"/> scale.</summary>
    public static float Normalized(float y, float maxTop, float gaugeMax = 100f) => (y + maxTop) * gaugeMax / (2f * maxTop);

    /// <summary>Strictly inside: a handle exactly on an edge is outside.</summary>
    public static bool Inside(float handlePos, float normalizedBot, float normalizedTop) => normalizedBot < handlePos && handlePos < normalizedTop;

    /// <summary>A zone height the gauge accepts (strictly between the limits).</summary>
    public static bool Fits(float height, float min, float max) => height > min && height < max;

    /// <summary>
    /// Draws a new zone: in the lower part when <paramref name="lower"/>, else the upper; a zone whose height does not
    /// fit is drawn again in the other part, until one fits. <paramref name="draw"/> gives a number in [a, b].
    /// </summary>
    public static (float top, float bot) Draw(bool lower, float minTop, float mean, float maxTop, float min, float max, Func<float, float, float> draw)
    {
        var (top, bot) = DrawIn(lower, minTop, mean, maxTop, draw);
        for (int tries = 0; !Fits(top - bot, min, max); tries++)
        {
            (top, bot) = DrawIn(!lower, minTop, mean, maxTop, draw);
            if (tries > 1000) return Fallback(lower, minTop, mean, maxTop, min, max);
        }
        return (top, bot);
    }

    static (float top, float bot) DrawIn(bool lower, float minTop, float mean, float maxTop, Func<float, float, float> draw) =>
        lower ? (draw(minTop, mean), draw(-maxTop, -mean)) : (draw(mean, maxTop), draw(-mean, -minTop));

    /// <summary>A zone of the middle height in the asked part, should the limits be unreachable by drawing.</summary>
    static (float top, float bot) Fallback(bool lower, float minTop, float mean, float maxTop, float min, float max)
    {
        float h = (min + max) * 0.5f;
        float bot = lower ? -maxTop : -mean;
        return (bot + h, bot);
    }
}
