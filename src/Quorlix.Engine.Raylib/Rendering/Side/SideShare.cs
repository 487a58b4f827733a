namespace Quorlix.Engine.Raylib;

/// <summary>
/// Deals a frame's merged meshes between the window's context and the second one, in the order they are built, so
/// that both finish together: the share shifts a step each frame toward whichever context waited on the other.
/// </summary>
sealed class SideShare
{
    public const float Step = 0.02f, Least = 0.15f, Most = 0.65f;
    long kept, aside;

    /// <summary>Share of the vertices the second context gets.</summary>
    public float Fraction { get; private set; } = 0.45f;

    public void BeginFrame() => kept = aside = 0;

    /// <summary>Whether the next mesh, of <paramref name="vertices"/>, goes to the second context.</summary>
    public bool ToSide(int vertices)
    {
        bool side = aside + vertices * 0.5f <= Fraction * (kept + aside + vertices);
        if (side) aside += vertices;
        else kept += vertices;
        return side;
    }

    /// <summary>After the frame: whether the window's context had to wait for the second one to finish.</summary>
    public void Learn(bool windowWaited) => Fraction = Math.Clamp(Fraction + (windowWaited ? -Step : Step), Least, Most);
}
