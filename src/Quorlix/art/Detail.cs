namespace Quorlix.Art;

/// <summary>
/// How finely a figure mesh is built: in full for figures seen up close, and at three lighter levels that are
/// drawn instead while the figure is small on screen (see <see cref="StandIns"/>). Builders pick their
/// segment and ring counts, and the shapes of their smallest pieces, per level.
/// </summary>
internal readonly record struct Detail(int Level)
{
    public static readonly Detail Full = new(0), Middle = new(1), Far = new(2), Tiny = new(3);

    public bool IsFull => Level == 0;
    public bool IsFar => Level >= 2;

    /// <summary>The value for this level; tiny figures take the far value.</summary>
    public T Pick<T>(T full, T middle, T far) => Pick(full, middle, far, far);

    public T Pick<T>(T full, T middle, T far, T tiny) => Level switch { 0 => full, 1 => middle, 2 => far, _ => tiny };

    /// <summary>A cache key suffix: empty in full, so full meshes keep the keys and names they always had.</summary>
    public string Key => Level == 0 ? "" : "~" + Level;
}
