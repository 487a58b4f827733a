namespace Quorlix.Engine;

/// <summary>
/// The root of an interface layer, drawn over the 3D view. It scales with the window from a portrait reference
/// resolution: <see cref="matchWidthOrHeight"/> 0 keeps the reference width filling the window, 1 the height, and
/// values between blend the two (geometrically). The canvas is exactly the window: no bars; anchors take up the
/// difference when the window's aspect differs from the reference. Higher <see cref="sortingOrder"/> draws on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public Vector2 referenceResolution = new(1080f, 1920f);
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;
    internal int creationIndex;
    static int created;

    RectTransform? rt;
    public RectTransform rectTransform => rt ??= UiLayout.RectOf(gameObject);

    // The scale is worked out again only when the window or the settings change.
    int scaledWidth, scaledHeight;
    Vector2 scaledReference;
    float scaledMatch = float.NaN, scale = 1f;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            if (scaledWidth == Screen.width && scaledHeight == Screen.height && scaledReference == referenceResolution && scaledMatch == matchWidthOrHeight)
                return scale;
            scaledWidth = Screen.width;
            scaledHeight = Screen.height;
            scaledReference = referenceResolution;
            scaledMatch = matchWidthOrHeight;
            float lw = MathF.Log2(Screen.width / referenceResolution.X);
            float lh = MathF.Log2(Screen.height / referenceResolution.Y);
            return scale = MathF.Pow(2f, lw + (lh - lw) * Mathf.Clamp01(matchWidthOrHeight));
        }
    }

    /// <summary>The canvas size in canvas units (the window divided by <see cref="scaleFactor"/>).</summary>
    public Vector2 size { get { float s = scaleFactor; return new Vector2(Screen.width / s, Screen.height / s); } }

    /// <summary>True for a canvas not nested inside another interface element.</summary>
    public bool isRootCanvas => transform.parent == null || transform.parent.gameObject.GetComponent<RectTransform>() == null;

    internal override void OnAttached()
    {
        creationIndex = ++created;
        _ = rectTransform; // children lay out against it from the start
        gameObject.world.Ui.Register(this);
    }

    internal override void OnDetached() => gameObject.world.Ui.Unregister(this);
}
