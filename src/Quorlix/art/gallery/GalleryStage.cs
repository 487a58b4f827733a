/*
 * Builds the shared set of a gallery and hangs text labels on points in it. Build writes the
 * render settings, creates camera, sun and ground, and returns the canvas that callers pass to
 * Label. Label creates the text and attaches a GalleryLabel, which moves it every frame.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Art.Gallery;

/// <summary>The common set of every gallery: sky, sun, sandy ground, a camera and a canvas for the labels.</summary>
public static class GalleryStage
{
    public static Canvas Build(Vector3 cameraAt, Vector3 lookAt, float fieldOfView, float groundSize = 60f)
    {
        var settings = RenderSettings.Current;
        settings.skyGradient = true;
        settings.skyTopColor = Palette.Sky;
        settings.fogColor = Palette.SkyHorizon;
        settings.ambientSky = new Color(0.8f, 0.84f, 0.95f);
        settings.ambientGround = new Color(0.6f, 0.5f, 0.42f);
        settings.fogStart = 60f;
        settings.fogEnd = 200f;

        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = cameraAt;
        cam.transform.LookAt(lookAt);
        cam.fieldOfView = fieldOfView;
        // Matches fogColor, so distant ground, fogged from 60 to 200 units, fades into the
        // backdrop colour.
        cam.backgroundColor = Palette.SkyHorizon;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(50f, -35f, 0f);
        sun.intensity = 1.1f;

        var ground = new GameObject("Ground");
        PartBuilder.Add(ground.transform, "m_ground", MeshFactory.Plane(groundSize, groundSize), Vector3.Zero, Palette.Sand, material: ArtMaterials.Matte);
        return UiFactory.Canvas("Labels");
    }

    /// <summary>A label that stays under (or over) a point of the scene.</summary>
    public static GalleryLabel Label(Canvas canvas, Transform target, Vector3 offset, string text, float fontSize = 30f)
    {
        var t = UiFactory.Text(canvas.transform, "label", text, fontSize, Palette.TextDark, new Vector2(260f, 50f));
        t.bold = true;
        t.outlineColor = Palette.White;
        // Both anchors sit on the canvas's zero corner, because GalleryLabel writes positions
        // counted from there.
        t.rectTransform.SetAnchors(Vector2.Zero, Vector2.Zero);
        var label = t.gameObject.AddComponent<GalleryLabel>();
        // LateUpdate returns early while target or canvas is null, so both must be set for the
        // label to move.
        label.target = target;
        label.offset = offset;
        label.canvas = canvas;
        return label;
    }
}
