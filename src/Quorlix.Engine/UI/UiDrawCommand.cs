namespace Quorlix.Engine;

public enum UiDrawKind { Rect, Sprite, Text }
public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing the interface pass draws, in window pixels (origin top-left), already laid out, scaled
/// and faded. The UI module fills a list of these each frame in drawing order; the backend draws them.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind kind;
    /// <summary>Rectangle in window pixels before rotation: x, y (top-left), width, height.</summary>
    public float x, y, width, height;
    /// <summary>Rotation in degrees (clockwise on screen) around <see cref="pivotX"/>, <see cref="pivotY"/> (window pixels).</summary>
    public float rotation, pivotX, pivotY;
    public Color color;
    /// <summary>Rect: corner radius in window pixels (0 = sharp).</summary>
    public float cornerRadius;
    /// <summary>Rect: outline thickness in window pixels (0 = filled).</summary>
    public float outlineThickness;
    /// <summary>Sprite to draw (kind Sprite).</summary>
    public Sprite? sprite;
    /// <summary>Draw the sprite 9-sliced by its border, scaled by <see cref="borderScale"/>.</summary>
    public bool sliced;
    public float borderScale;
    /// <summary>Fill: only the first <see cref="fillAmount"/> (0..1) of the rect is drawn by <see cref="fillMethod"/>.</summary>
    public FillMethod fillMethod;
    public float fillAmount;
    /// <summary>Horizontal: fill from the left (0) or right (1); vertical: from the bottom (0) or top (1); radial: start at top (0), clockwise.</summary>
    public int fillOrigin;
    public bool fillClockwise;
    /// <summary>Text (kind Text) with its size in window pixels and alignment inside the rect.</summary>
    public string? text;
    public float fontSize;
    public TextAlign align;
    public TextVAlign valign;
    public bool bold;
    /// <summary>Optional outline colour and thickness around text (alpha 0 = none).</summary>
    public Color textOutline;
    public float textOutlineThickness;
}
