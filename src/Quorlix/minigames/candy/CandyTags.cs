namespace Quorlix.Minigames.Candy;

/// <summary>Tags of the candy's pieces.</summary>
public static class CandyTags
{
    /// <summary>A piece of the shape's outline: every one must be knocked out to win.</summary>
    public const string Vien = "vien";
    /// <summary>A piece outside the outline.</summary>
    public const string Out = "out";
    /// <summary>The shape itself: a tap on it cracks it.</summary>
    public const string InSide = "inSide";
    /// <summary>A piece that has been knocked out.</summary>
    public const string Fallen = "fallen";
}
