/*
 * Builds the panel as a hidden canvas under the given parent; AdsManager keeps the returned root
 * and switches it on and off with SetActive.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Services;

/// <summary>The full-screen panel that swallows touches while an ad is being opened; its first child is the visible content.</summary>
internal static class AdsBlockPanel
{
    public const int SortingOrder = 29000;

    public static GameObject Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("Ad block panel", SortingOrder, parent);
        // As the canvas's first child, the catcher is what AdsManager.SetupBlockPanel scales on
        // wide screens, so the card and label inside it grow too.
        var catcher = UiFactory.Image(canvas.transform, "Touch catcher", new Color(0f, 0f, 0f, 0.35f), Vector2.Zero);
        catcher.rectTransform.Stretch();
        catcher.raycastTarget = true;
        var content = UiFactory.Image(catcher.transform, "Content", new Color(0f, 0f, 0f, 0.7f), new Vector2(520f, 140f));
        content.cornerRadius = 40f;
        content.raycastTarget = false;
        var label = UiFactory.Text(content.transform, "Label", "Loading ad…", 52f, Color.White, Vector2.Zero);
        label.rectTransform.Stretch();
        label.raycastTarget = false;
        var root = canvas.gameObject;
        root.SetActive(false);
        return root;
    }
}
