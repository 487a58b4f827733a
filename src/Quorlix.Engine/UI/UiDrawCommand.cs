namespace Quorlix.Engine;

public enum UiDrawKind { Rect, Sprite, Text }
public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing the interface pass draws, already laid out, scaled and faded. <see cref="UiSystem.BuildDrawList"/>
/// fills a list of these in drawing order (first drawn first, later ones on top); the window backend draws them
/// over the 3D view and does no layout of its own.
/// <para>Coordinates are window pixels, origin top-left, y down. Every command is an unrotated rectangle
/// (<see cref="x"/>, <see cref="y"/>, <see cref="width"/>, <see cref="height"/>) turned by <see cref="rotation"/>
/// about (<see cref="pivotX"/>, <see cref="pivotY"/>), which is the rectangle's centre.</para>
/// <para><see cref="color"/> is final: the element's colour times any button tint times every transparency group
/// above it. Straight (not premultiplied) alpha.</para>
/// </summary>
public struct UiDrawCommand
{
    /// <summary>Rect: a solid (or outlined) rectangle. Sprite: <see cref="sprite"/> tinted by <see cref="color"/>. Text: one line of <see cref="text"/>.</summary>
    public UiDrawKind kind;
    /// <summary>Rectangle in window pixels before rotation: x, y (top-left), width, height.</summary>
    public float x, y, width, height;
    /// <summary>Rotation in degrees (clockwise on screen) around <see cref="pivotX"/>, <see cref="pivotY"/> (window pixels; the rectangle's centre).</summary>
    public float rotation, pivotX, pivotY;
    /// <summary>Colour to draw with (Rect, Text) or to multiply the sprite's pixels by (Sprite).</summary>
    public Color color;
    /// <summary>Rect: corner radius in window pixels (0 = sharp).</summary>
    public float cornerRadius;
    /// <summary>Rect: outline thickness in window pixels (0 = filled).</summary>
    public float outlineThickness;
    /// <summary>Sprite to draw (kind Sprite), stretched over the rectangle unless <see cref="sliced"/>.</summary>
    public Sprite? sprite;
    /// <summary>Draw the sprite 9-sliced: its <see cref="Sprite.border"/> (sprite pixels) stays unstretched,
    /// drawn at <see cref="borderScale"/> window pixels per sprite pixel; the middle stretches.</summary>
    public bool sliced;
    public float borderScale;
    /// <summary>
    /// Fill (Rect or Sprite): when not <see cref="FillMethod.None"/>, only <see cref="fillAmount"/> (0..1) of the rectangle
    /// is drawn. <see cref="FillGeometry.Linear"/> and <see cref="FillGeometry.Radial"/> give the exact shape and texture coordinates.
    /// </summary>
    public FillMethod fillMethod;
    public float fillAmount;
    /// <summary>Horizontal: fill from the left (0) or right (1); vertical: from the bottom (0) or top (1);
    /// radial: the sweep starts at the top (0), right (1), bottom (2) or left (3) edge.</summary>
    public int fillOrigin;
    /// <summary>Radial: sweep clockwise on screen (true) or anticlockwise.</summary>
    public bool fillClockwise;
    /// <summary>Text (kind Text): a single line, already wrapped; draw it at <see cref="fontSize"/> window pixels,
    /// placed horizontally by <see cref="align"/> and vertically by <see cref="valign"/> inside the rectangle (its line box).</summary>
    public string? text;
    public float fontSize;
    public TextAlign align;
    public TextVAlign valign;
    public bool bold;
    /// <summary>Optional outline colour and thickness (window pixels) around the glyphs (alpha 0 = none).</summary>
    public Color textOutline;
    public float textOutlineThickness;
    /// <summary>When <see cref="clip"/> is set, draw only inside this window-pixel rectangle (a scissor).</summary>
    public bool clip;
    public float clipX, clipY, clipWidth, clipHeight;
}
