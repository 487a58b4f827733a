using Quorlix.Engine;

namespace Quorlix.Minigames.RedLight;

/// <summary>The two light colours of the match overlay.</summary>
public static class RedLightColors
{
    public static readonly Color Green = new(0.18f, 0.85f, 0.35f);
    public static readonly Color Red = new(0.92f, 0.16f, 0.16f);
}
