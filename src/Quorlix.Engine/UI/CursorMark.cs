namespace Quorlix.Engine;

/// <summary>The cursor the arrow keys move where a scene needs a point on screen: a ringed dot, readable on any background.</summary>
public static class CursorMark
{
    public const float Radius = 22f;

    public static void Emit(List<UiDrawCommand> into, Vector2 at)
    {
        Circle(into, at, Radius + 3f, new Color(0.08f, 0.05f, 0.12f, 0.85f), 4f);
        Circle(into, at, Radius, UiFocus.RingColor, 5f);
        Circle(into, at, 5f, Color.White, 0f);
    }

    static void Circle(List<UiDrawCommand> into, Vector2 at, float r, Color c, float outline) =>
        into.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Rect, x = at.X - r, y = at.Y - r, width = r * 2f, height = r * 2f,
            pivotX = at.X, pivotY = at.Y, color = c, cornerRadius = r, outlineThickness = outline,
        });
}
