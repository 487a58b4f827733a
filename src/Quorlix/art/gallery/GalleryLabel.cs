/*
 * Projects target plus offset through the main camera in LateUpdate and writes the result as the
 * label's anchored position, skipping frames where a reference is missing.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art.Gallery;

/// <summary>Keeps an interface label on the screen point of a scene position.</summary>
public sealed class GalleryLabel : Behaviour
{
    public Transform? target;
    public Vector3 offset;
    public Canvas? canvas;
    RectTransform? rect;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (target == null || canvas == null || cam == null) return;
        rect ??= GetComponent<RectTransform>();
        if (rect == null) return;
        var screen = cam.WorldToScreenPoint(target.position + offset);
        float s = canvas.scaleFactor;
        // Flips Y, then undoes the canvas scale: height 1280, Y 1000 and scale 2 give 140.
        rect.anchoredPosition = new Vector2(screen.X / s, (Screen.height - screen.Y) / s);
    }
}
