/*
 * Sets up a canvas on a scripted host for the interface tests. The builders stack up: Button calls
 * Image, which calls Element, and each adds its component to the same object. Center turns an
 * element into the screen point that Tap expects.
 */
namespace Quorlix.Engine.Tests.UI;

/// <summary>A host with a 540x960 window and one canvas, plus helpers to build elements and tap.</summary>
internal sealed class UiFixture
{
    public readonly GameHost Host;
    public readonly Canvas Canvas;

    /// <summary>
    /// The default window is half the 1080 by 1920 reference, so canvas units are twice the screen
    /// pixels.
    /// </summary>
    public UiFixture(int width = 540, int height = 960)
    {
        Host = new GameHost();
        Screen.SetSize(width, height);
        Canvas = new GameObject("canvas").AddComponent<Canvas>();
    }

    /// <summary>
    /// Size and position are in canvas units. The size equals sizeDelta only while the anchors meet
    /// in one point; stretched anchors add to it.
    /// </summary>
    public static RectTransform Element(Transform parent, string name, Vector2 size, Vector2? anchoredPosition = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rt;
    }

    public Image Image(string name, Vector2 size, Vector2? at = null, Transform? parent = null) =>
        Element(parent ?? Canvas.transform, name, size, at).gameObject.AddComponent<Image>();

    public Button Button(string name, Vector2 size, Vector2? at = null, Transform? parent = null, List<string>? log = null)
    {
        var img = Image(name, size, at, parent);
        var b = img.gameObject.AddComponent<Button>();
        // Without a log the button gets no listener, and the test adds its own.
        if (log != null) b.onClick.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>
    /// Works only for a component whose object also has a RectTransform.
    /// </summary>
    public static Vector2 Center(Component c) => c.GetComponent<RectTransform>()!.ScreenRect.center;

    public void Tap(Vector2 at)
    {
        Host.Script.Tap(at);
        // Two frames let both the press and the release be handled before the caller checks the
        // result.
        Host.RunFrames(2);
    }
}
