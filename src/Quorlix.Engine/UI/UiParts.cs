/*
 * Caches an object's interface components between layouts; UiLayout.Compute calls Ensure on each
 * element before the fields are read.
 */
namespace Quorlix.Engine;

/// <summary>The interface components found on one object, looked up again only when its component list changes.</summary>
internal struct UiParts
{
    int componentCount;
    bool valid;
    public Canvas? canvas;
    public CanvasGroup? group;
    public Graphic? graphic;
    public Selectable? selectable;
    public RectMask2D? mask;

    public void Invalidate() => valid = false;

    public void Ensure(GameObject go)
    {
        // An equal count can hide one component swapped for another, so a destroyed cached
        // component also forces a new lookup.
        if (valid && componentCount == go.Components.Count && !Stale(canvas) && !Stale(group) && !Stale(graphic) && !Stale(selectable) && !Stale(mask)) return;
        valid = true;
        componentCount = go.Components.Count;
        canvas = go.GetComponent<Canvas>();
        group = go.GetComponent<CanvasGroup>();
        graphic = go.GetComponent<Graphic>();
        selectable = go.GetComponent<Selectable>();
        mask = go.GetComponent<RectMask2D>();
    }

    /// <summary>
    /// Null is not stale: it records that the last lookup found none.
    /// </summary>
    static bool Stale(Component? c) => c is not null && c.IsDestroyed;
}
