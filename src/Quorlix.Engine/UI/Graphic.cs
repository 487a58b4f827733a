namespace Quorlix.Engine;

/// <summary>
/// Something the interface draws: it has a colour (multiplied by the groups above it and by a button's tint)
/// and may catch the pointer (<see cref="raycastTarget"/>). Drawn in hierarchy order: later siblings on top.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    public bool raycastTarget = true;
    /// <summary>Set by a selectable that uses this graphic as its target: pressed and disabled tints.</summary>
    internal Color tint = Color.White;

    RectTransform? rt;
    public RectTransform rectTransform => rt != null && !rt.IsDestroyed ? rt : rt = UiLayout.RectOf(gameObject);

    /// <summary>The colour actually drawn: own colour × tint × group alpha.</summary>
    protected Color DrawColor(RectTransform r)
    {
        var c = color * tint;
        c.a *= r.alpha;
        return c;
    }

    /// <summary>Appends this graphic's draw commands; <paramref name="r"/> is laid out.</summary>
    internal abstract void Emit(List<UiDrawCommand> into, RectTransform r, ITextMeasurer measurer);

    /// <summary>Sets the alpha of <see cref="color"/>.</summary>
    public void SetAlpha(float a) => color = color.WithAlpha(a);
}
