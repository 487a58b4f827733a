namespace Quorlix.Minigames.Glass;

/// <summary>What stands under a point of the bridge.</summary>
public enum GlassSurfaceKind { None, Platform, SafePane, BreakablePane, Goal }

/// <summary>The surface found under a point: its kind, its row and pane (for panes) and the height of its top.</summary>
public readonly record struct GlassSurface(GlassSurfaceKind kind, ManageGlassObj? row, int pane, float top)
{
    public static readonly GlassSurface None = new(GlassSurfaceKind.None, null, 0, float.NegativeInfinity);
    public bool IsNone => kind == GlassSurfaceKind.None;
}
