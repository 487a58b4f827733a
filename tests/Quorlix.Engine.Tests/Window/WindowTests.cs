/*
 * Renders small scenes in a real window and judges them by the pixels read back and the renderer's
 * counters. Each test creates a GameHost first, attaches a RaylibOutput to it, fills the scene,
 * then calls BeginFrame, RunFrame and CaptureFrame in that order. World points are turned into
 * pixels with the camera, and interface elements are found through the draw list. Several tests
 * draw the same scene twice, with small meshes merged and separate, and compare the two pictures.
 * The counters in Stats show which path a frame took, so they are read before the next frame is
 * drawn.
 */
using Quorlix.Engine.Raylib;

namespace Quorlix.Engine.Tests.Window;

/// <summary>
/// xUnit runs the tests of one collection one after another, so window tests in other classes that
/// join it by this name do not overlap with these.
/// </summary>
[Collection("window")]
public class WindowTests
{
    /// <summary>Draws one frame with small meshes merged or each on its own, and reads it back.</summary>
    static FrameImage DrawFrame(GameHost host, RaylibOutput output, bool merge)
    {
        // The setting stays on the output after the call, and it has to be in place before the
        // frame runs. BeginFrame returns false once the window has closed, so the assertion stops
        // a capture of a frame that was not drawn.
        output.MergeSmallMeshes = merge;
        Assert.True(output.BeginFrame());
        host.RunFrame();
        return output.CaptureFrame();
    }

    /// <summary>
    /// The fixed size matters: tests that sample pixel (160, 240) rely on it being the centre of
    /// the default 320 by 480 picture.
    /// </summary>
    static RaylibOutput Open(GameHost host, int w = 320, int h = 480) =>
        RaylibOutput.Attach(host, new RaylibOptions { Width = w, Height = h, Uncapped = true, Audio = false, Resizable = false });

    static GameObject LookingCamera(Vector3 from, Vector3 at, Color background)
    {
        var go = new GameObject("camera");
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = background;
        go.transform.position = from;
        go.transform.LookAt(at);
        return go;
    }

    /// <summary>120 balls of one white material in four tints, numbered, to be placed.</summary>
    static IEnumerable<(MeshRenderer Ball, int Index)> Balls(Mesh ball)
    {
        // One material instance serves all the balls and only the tint differs, so they can be
        // merged as one material while their colours still have to come out right per ball.
        var shared = new Material(Color.White);
        Color[] tints = { Color.Red, Color.Green, Color.Hex("#FFC83D"), Color.Hex("#FAFAF7") };
        // The iterator makes a ball only when the caller asks for the next one, so the loop over
        // it has to run to the end for all 120 to exist.
        for (int i = 0; i < 120; i++)
        {
            var r = new GameObject($"ball{i}").AddComponent<MeshRenderer>();
            r.mesh = ball;
            r.material = shared;
            r.tint = tints[i % tints.Length];
            yield return (r, i);
        }
    }

    /// <summary>
    /// Judges red by ratio as well as strength, so shaded red passes too: (0.5, 0.2, 0.2) is
    /// accepted, while (0.5, 0.3, 0.1) is not because 0.5 is below twice 0.3.
    /// </summary>
    static bool Reddish(Color c) => c.r > 0.45f && c.r > c.g * 2f && c.r > c.b * 2f;

    [WindowFact]
    public void A_red_cube_and_an_interface_rect_are_drawn_and_read_back()
    {
        // Without a display this line is reached only when the environment variable demands one.
        // Failing here gives a clear message before any window is opened.
        Assert.True(DisplayProbe.HasDisplay, "a display is required here (QUORLIX_REQUIRE_DISPLAY=1) but DISPLAY is not set");
        var host = new GameHost();
        using var output = Open(host);
        host.World.Rendering.Settings.fog = false;
        LookingCamera(new Vector3(0, 0, -5), Vector3.Zero, new Color(0.1f, 0.2f, 0.6f));
        new GameObject("sun").AddComponent<Light>().transform.rotation = QuaternionMath.Euler(new Vector3(30, 20, 0));
        var cube = new GameObject("cube").AddComponent<MeshRenderer>();
        cube.mesh = MeshPrimitives.Cube(Vector3.One);
        cube.material = new Material(Color.Red);
        var canvas = UiFactory.Canvas("hud");
        // The badge sits high and the label low on the canvas, which keeps both away from the
        // centre pixel where the cube is sampled.
        UiFactory.Image(canvas.transform, "badge", Color.Green, new Vector2(200, 200), new Vector2(0, 600));
        UiFactory.Text(canvas.transform, "label", "Quorlix", 60, Color.White, new Vector2(600, 120), new Vector2(0, -600));

        Assert.True(output.BeginFrame());
        host.RunFrame();
        var frame = output.CaptureFrame();

        Assert.Equal(320, frame.Width);
        Assert.Equal(480, frame.Height);
        Assert.True(Reddish(frame[160, 240]), $"the cube's centre should be red, was {frame[160, 240]}");
        // This pixel is 20 from the right and bottom edges, clear of the cube and of both
        // interface elements.
        var corner = frame[300, 460];
        Assert.True(corner.b > corner.r && corner.b > 0.4f, $"the background should be the camera's blue, was {corner}");
        // Single throws unless exactly one command matches, so this also checks that the image was
        // drawn once. Its rectangle is already in window pixels and can index the frame directly.
        var badge = host.World.Ui.DrawList.Single(c => c.kind is UiDrawKind.Rect or UiDrawKind.Sprite);
        var ui = frame[(int)(badge.x + badge.width / 2), (int)(badge.y + badge.height / 2)];
        Assert.True(ui.g > 0.9f && ui.r < 0.1f, $"the interface image should be green, was {ui}");
        var label = host.World.Ui.DrawList.Single(c => c.kind == UiDrawKind.Text);
        // The extremes start reversed, so the first white pixel sets all four sides of the box. If
        // none is found, the count assertion fails before the box is used.
        int white = 0, left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = (int)label.y; y < (int)(label.y + label.height); y++)
            for (int x = (int)label.x; x < (int)(label.x + label.width); x++)
            {
                // The camera's background has a luma of about 0.21 (0.03 + 0.118 + 0.066), so only
                // pixels almost fully covered by white glyphs pass; soft edges are left out.
                if (Luma(frame[x, y]) <= 0.9f) continue;
                white++;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        Assert.True(white > 30, $"the label's glyphs should show as white pixels, found {white}");
        // The font atlas holds coverage only: between and inside the letters the background shows, no glyph draws a box.
        int inked = (right - left + 1) * (bottom - top + 1);
        // A 100 by 20 box holds 2000 pixels and fails from 1200 white ones upwards, as solid
        // rectangles in place of letters would.
        Assert.True(white < inked * 0.6, $"the glyphs should not fill their box: {white} white pixels of {inked}");
        Assert.True(output.Stats.DrawCalls >= 1);
    }

    [WindowFact]
    public void A_far_crowd_merged_without_its_hidden_and_tiny_triangles_looks_the_same()
    {
        var host = new GameHost();
        using var output = Open(host);
        host.World.Rendering.Settings.fog = false;
        // Off for both frames, so that the only difference between them is the merging.
        output.CoarseSmallObjects = false;
        LookingCamera(new Vector3(0, 4, -12), new Vector3(0, 0, 8), new Color(0.1f, 0.2f, 0.6f));
        new GameObject("sun").AddComponent<Light>().transform.rotation = QuaternionMath.Euler(new Vector3(40, 30, 0));
        // Finely divided balls, far away and spilling past both sides of the view: most of their triangles
        // face away, fall between pixel centres or lie off screen.
        foreach (var (r, i) in Balls(MeshPrimitives.Sphere(0.4f, 14, 9)))
        {
            // Twenty columns run from x = -10.5 to 10.4 and six rows from z = 6 to 13.5. Ball 47
            // is in column 7, row 2, which puts it at x = -2.8, z = 9.
            r.transform.position = new Vector3((i % 20) * 1.1f - 10.5f, 0.4f, (i / 20) * 1.5f + 6f);
            r.transform.localScale = new Vector3(1f, 0.7f + 0.05f * (i % 7), 1f);
        }

        var apart = DrawFrame(host, output, merge: false);
        // Copied out now because Stats describes the latest frame, and the next call draws
        // another.
        int apartTriangles = output.Stats.Triangles;
        var merged = DrawFrame(host, output, merge: true);

        Assert.True(output.Stats.Triangles < apartTriangles / 2, $"{output.Stats.Triangles} triangles merged, {apartTriangles} apart");
        var (differing, covered) = Differences(apart, merged);
        // Guards the comparison below: two pictures with hardly anything in them would agree
        // without proving anything.
        Assert.True(covered > 2000, $"the balls should cover the view, covered {covered} pixels");
        // The division is in whole numbers: 2550 covered pixels give 25, so at most 24 may differ.
        // That leaves room for a few edge pixels but not for a missing ball.
        Assert.True(differing < covered / 100, $"{differing} of {covered} covered pixels differ between merged and separate drawing");
    }

    /// <summary>Pixels that differ between two frames, and pixels the first frame covered (not background blue).</summary>
    static (int Differing, int Covered) Differences(FrameImage a, FrameImage b)
    {
        // Coverage is judged against a background of (0.1, 0.2, 0.6), so a caller has to give its
        // camera that colour for the second figure to mean anything.
        int differing = 0, covered = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                Color p = a[x, y], q = b[x, y];
                // Plain background has a blue distance of 0 and a red of 0.1, so it is not
                // counted. The red test catches surfaces whose blue happens to be near 0.6, such
                // as a light grey.
                if (MathF.Abs(p.b - 0.6f) > 0.1f || p.r > 0.2f) covered++;
                float d = MathF.Max(MathF.Abs(p.r - q.r), MathF.Max(MathF.Abs(p.g - q.g), MathF.Abs(p.b - q.b)));
                // The limit is about ten steps of an 8-bit channel, so small rounding differences
                // between the two ways of drawing do not count.
                if (d > 0.04f) differing++;
            }
        return (differing, covered);
    }

    [WindowFact]
    public void Small_meshes_merged_per_material_look_the_same_as_drawn_one_by_one()
    {
        var host = new GameHost();
        using var output = Open(host);
        host.World.Rendering.Settings.fog = false;
        LookingCamera(new Vector3(0, 3, -7), new Vector3(0, 0.5f, 0), new Color(0.1f, 0.2f, 0.6f));
        new GameObject("sun").AddComponent<Light>().transform.rotation = QuaternionMath.Euler(new Vector3(40, 30, 0));
        var shared = new Material(Color.White);
        var cube = MeshPrimitives.Cube(Vector3.One);
        var ball = MeshPrimitives.Sphere(0.5f, 8, 6);
        Color[] tints = { Color.Red, Color.Green, Color.Hex("#FFC83D"), Color.Hex("#3B82F6") };
        // Cubes and balls alternate, four to a row, in two rows. Piece 5 is a ball at x = -0.8, z
        // = 1.8 with a height scale of 1.35; pieces 0, 3 and 6 carry the outlines.
        for (int i = 0; i < 8; i++)
        {
            var r = new GameObject($"piece{i}").AddComponent<MeshRenderer>();
            r.mesh = i % 2 == 0 ? cube : ball;
            r.material = shared;
            r.tint = tints[i % tints.Length];
            r.transform.position = new Vector3((i % 4) * 1.6f - 2.4f, 0.5f, (i / 4) * 1.8f);
            r.transform.rotation = QuaternionMath.Euler(new Vector3(10 * i, 25 * i, 0));
            // Squashed and stretched pieces test that the normals are turned as the shader turns them.
            r.transform.localScale = new Vector3(1f, 0.6f + 0.15f * i, 1.3f);
            // Outline hulls are grown along those normals, merged or not.
            r.outline = i % 3 == 0;
            r.outlineColor = Color.Hex("#2AFF5A");
            r.outlineWidth = 0.06f;
        }

        var apart = DrawFrame(host, output, merge: false);
        // Kept before the merged frame replaces the counters, since the saving in draw calls is
        // half of what this test proves.
        int apartCalls = output.Stats.DrawCalls;
        var merged = DrawFrame(host, output, merge: true);

        Assert.Equal(8 + 3, output.Stats.MergedInstances); // eight pieces and three hulls
        Assert.True(output.Stats.DrawCalls < apartCalls, $"{output.Stats.DrawCalls} draw calls merged, {apartCalls} apart");
        var (differing, covered) = Differences(apart, merged);
        Assert.True(covered > 2000, $"the pieces should cover the view, covered {covered} pixels");
        Assert.True(differing < covered / 100, $"{differing} of {covered} covered pixels differ between merged and separate drawing");
    }

    /// <summary>Surfaces to light: colour, emission, glossiness, how the face is turned and where the light comes from.</summary>
    public static TheoryData<string, string, float, Vector3, Vector3> LitSurfaces() => new()
    {
        { "#FFFFFF", "#000000", 0f, Vector3.Zero, new Vector3(30, 20, 0) },
        { "#E64D33", "#000000", 0f, new Vector3(0, 40, 0), new Vector3(50, -30, 0) },
        { "#33CC4D", "#1A1A4D", 0f, new Vector3(20, -35, 0), new Vector3(10, 60, 0) },
        { "#8080E6", "#000000", 0.6f, new Vector3(-15, 10, 0), new Vector3(35, 10, 0) },
        { "#FFD633", "#000000", 1f, Vector3.Zero, new Vector3(20, 0, 0) },
    };

    /// <summary>
    /// One formula lights everything: the shaders get it written out from the same constants the merged meshes are lit
    /// with on the CPU. A face filling the view is drawn merged (lit on the CPU) and on its own (lit by the shader); the
    /// two pictures agree, and where the light does not depend on the eye, the pixels are the CPU's own figure.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(LitSurfaces))]
    public void The_shader_and_the_merged_meshes_light_a_surface_alike(string colour, string emission, float gloss, Vector3 faceTurn, Vector3 lightTurn)
    {
        var host = new GameHost();
        // A square picture of 160 puts the centre, which looks straight at the origin, at pixel
        // (80, 80).
        using var output = Open(host, 160, 160);
        var settings = host.World.Rendering.Settings;
        settings.fog = false;
        var eye = new Vector3(0, 0, -5);
        LookingCamera(eye, Vector3.Zero, Color.Black);
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(lightTurn);
        var face = new GameObject("face").AddComponent<MeshRenderer>();
        face.mesh = MeshPrimitives.Quad();
        face.material = new Material(Color.Hex(colour)) { emission = Color.Hex(emission), glossiness = gloss };
        face.transform.rotation = QuaternionMath.Euler(faceTurn);
        face.transform.localScale = new Vector3(12f, 12f, 1f);

        var apart = DrawFrame(host, output, merge: false);
        var merged = DrawFrame(host, output, merge: true);

        // Proves that the second picture really took the merged path; otherwise the shader would
        // be compared with itself.
        Assert.Equal(1, output.Stats.MergedInstances);
        float worst = 0f;
        // The face leaves no silhouette in view, so there are no edge pixels to excuse and the
        // single worst pixel decides.
        for (int y = 0; y < apart.Height; y++)
            for (int x = 0; x < apart.Width; x++) worst = MathF.Max(worst, Off(apart[x, y], merged[x, y]));
        Assert.True(worst < 0.015f, $"the shader's lighting and the CPU's differ by up to {worst:0.000}");
        // A glossy highlight changes with the eye's position, so for those rows the test ends with
        // the comparison of the two pictures.
        if (gloss > LightingModel.GlossFloor) return;
        // The quad faces -Z, towards the camera at z = -5, so its normal is that axis turned by
        // the face's own rotation.
        var normal = Vector3.Transform(-Vector3.UnitZ, face.transform.rotation);
        // The shaded point is the origin, which the face passes through however it is turned and
        // which the centre pixel shows.
        var expected = new SurfaceLighting(new FrameLight(sun, settings, eye), face.material).Shade(Vector4.One, normal, Vector3.Zero);
        // Light can add up to more than 1, which a screen pixel cannot hold, so the model's figure
        // is clamped before it is compared.
        var model = new Color(Math.Clamp(expected.X, 0f, 1f), Math.Clamp(expected.Y, 0f, 1f), Math.Clamp(expected.Z, 0f, 1f));
        Assert.True(Off(apart[80, 80], model) < 0.015f, $"the shader drew {apart[80, 80]}, the lighting model says {model}");
    }

    /// <summary>
    /// The largest difference in any one colour channel, with alpha ignored: (0.5, 0.2, 0.1)
    /// against (0.48, 0.25, 0.1) gives 0.05. Taking the largest keeps a shift in one channel from
    /// being averaged away.
    /// </summary>
    static float Off(Color p, Color q) => MathF.Max(MathF.Abs(p.r - q.r), MathF.Max(MathF.Abs(p.g - q.g), MathF.Abs(p.b - q.b)));

    [WindowFact]
    public void Lit_faces_turned_to_the_light_are_brighter_and_a_cube_behind_the_camera_is_skipped()
    {
        var host = new GameHost();
        using var output = Open(host);
        host.World.Rendering.Settings.fog = false;
        LookingCamera(new Vector3(0, 3, -4), Vector3.Zero, Color.Black);
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.transform.rotation = QuaternionMath.Euler(new Vector3(90, 0, 0)); // straight down
        var cube = new GameObject("cube").AddComponent<MeshRenderer>();
        cube.mesh = MeshPrimitives.Cube(new Vector3(2, 2, 2));
        // No gloss, so a highlight cannot brighten the front face and upset the comparison with
        // the top.
        cube.material = new Material(Color.White) { glossiness = 0f };
        var behind = new GameObject("behind").AddComponent<MeshRenderer>();
        behind.mesh = cube.mesh;
        behind.material = new Material(Color.White);
        // The camera stands at z = -4 and looks towards the origin, so this cube is 16 units
        // behind it.
        behind.transform.position = new Vector3(0, 3, -20);

        output.BeginFrame();
        host.RunFrame();
        var frame = output.CaptureFrame();
        var cam = Camera.main!;
        // The cube is 2 wide, so its top lies at y = 1 and its front at z = -1. Each point sits on
        // one of those faces, off the shared edge, and its projection is used directly as a pixel
        // position.
        Vector3 top = cam.WorldToScreenPoint(new Vector3(0, 1, -0.3f));
        Vector3 front = cam.WorldToScreenPoint(new Vector3(0, 0.2f, -1f));
        float topLum = Luma(frame[(int)top.X, (int)top.Y]);
        float frontLum = Luma(frame[(int)front.X, (int)front.Y]);
        // Light falling straight down meets the top head on and only grazes the front, so the
        // front has no direct light to match it.
        Assert.True(topLum > frontLum + 0.1f, $"top {topLum} should be brighter than the front {frontLum}");
        // Two cubes exist but one instance is counted, which shows that the one behind the camera
        // was left out.
        Assert.Equal(1, output.Stats.Instances);
    }

    [WindowFact]
    public void Glass_is_see_through_and_outlines_show_outside_the_silhouette()
    {
        var host = new GameHost();
        using var output = Open(host);
        host.World.Rendering.Settings.fog = false;
        LookingCamera(new Vector3(0, 0, -5), Vector3.Zero, Color.Black);
        var back = new GameObject("back").AddComponent<MeshRenderer>();
        back.mesh = MeshPrimitives.Cube(new Vector3(4, 4, 0.1f));
        // Unlit, so the wall's red does not depend on a light, and this scene has none.
        back.material = new Material(Color.Red, Shading.Unlit);
        back.transform.position = new Vector3(0, 0, 2);
        var pane = new GameObject("pane").AddComponent<MeshRenderer>();
        pane.mesh = MeshPrimitives.Cube(new Vector3(1, 1, 0.05f));
        pane.material = new Material(new Color(0.6f, 0.9f, 1f, 0.3f), Shading.Glass);
        var outlined = new GameObject("outlined").AddComponent<MeshRenderer>();
        outlined.mesh = MeshPrimitives.Cube(new Vector3(0.5f, 0.5f, 0.5f));
        outlined.material = new Material(Color.Blue, Shading.Unlit);
        outlined.transform.position = new Vector3(-1.2f, 0, 0);
        outlined.outline = true;
        outlined.outlineColor = Color.Green;
        outlined.outlineWidth = 0.08f;

        output.BeginFrame();
        host.RunFrame();
        var frame = output.CaptureFrame();
        var cam = Camera.main!;
        Vector3 mid = cam.WorldToScreenPoint(Vector3.Zero);
        var seen = frame[(int)mid.X, (int)mid.Y];
        // The bare wall has no blue, so blue above 0.1 has to come from the pane. A plain mix at
        // alpha 0.3 would give a red of 0.7 + 0.18 = 0.88 and a blue of 0.3, both inside the
        // limits.
        Assert.True(seen.r > 0.3f && seen.r < 0.95f && seen.b > 0.1f, $"through the glass the red wall should mix with the pane's tint, was {seen}");
        // The cube's left side is at -1.2 - 0.25 = -1.45, and 0.04 is half the outline's width, so
        // the point falls in the middle of the rim at the depth of the near face.
        Vector3 edge = cam.WorldToScreenPoint(new Vector3(-1.2f - 0.25f - 0.04f, 0, -0.25f));
        var rim = frame[(int)edge.X, (int)edge.Y];
        Assert.True(rim.g > 0.6f && rim.r < 0.3f, $"the outline should show green just outside the cube, was {rim}");
        // Only the pane counts: the outline and the unlit cubes are drawn as opaque.
        Assert.Equal(1, output.Stats.TransparentObjects);
    }

    [WindowFact]
    public void Screenshots_land_as_png_in_new_folders_and_the_screen_size_follows_the_window()
    {
        var host = new GameHost();
        using var output = Open(host, 200, 300);
        // The size is already right after attaching, before a frame has run.
        Assert.Equal(200, Screen.width);
        Assert.Equal(300, Screen.height);
        LookingCamera(new Vector3(0, 0, -5), Vector3.Zero, Color.Yellow);
        output.BeginFrame();
        host.RunFrame();
        // The random name keeps runs apart, and the nested folder means two missing levels have to
        // be created by the save. The cleanup deletes the upper one, which takes both with it.
        string dir = Path.Combine(Path.GetTempPath(), "quorlix-shot-" + Guid.NewGuid().ToString("N"), "nested");
        string file = Path.Combine(dir, "frame.png");
        try
        {
            output.SaveScreenshot(file);
            var bytes = File.ReadAllBytes(file);
            Assert.True(bytes.Length > 100);
            // These four bytes open the PNG signature, so the check tells the real format from a
            // file that merely has the extension.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        }
        finally { Directory.Delete(Path.GetDirectoryName(dir)!, true); }
    }

    [WindowFact]
    public void Text_uses_the_real_font_metrics_and_closing_the_window_quits_once()
    {
        var host = new GameHost();
        // Not in a using declaration, because closing the window is part of the test and host.Quit
        // does it below.
        var output = Open(host);
        var measurer = host.World.Ui.TextMeasurer;
        Assert.IsNotType<EstimatedTextMeasurer>(measurer);
        var one = measurer.Measure("Hello", 32, false);
        var two = measurer.Measure("Hello\nWorld!", 32, false);
        var bold = measurer.Measure("Hello", 32, true);
        Assert.InRange(one.X, 40f, 160f);
        // Height goes by the number of lines, not by the text in them. The last argument compares
        // to one decimal place.
        Assert.Equal(one.Y * 2, two.Y, 1);
        Assert.True(bold.X >= one.X);
        Assert.True(measurer.Measure("iiii", 32, false).X < measurer.Measure("WWWW", 32, false).X);

        int quits = 0;
        // The listener lives in the scene, so the count shows what game code would be told: two
        // calls to Quit, one notification.
        new GameObject("listener").AddComponent<QuitCounter>().OnQuit = () => quits++;
        host.Quit();
        host.Quit();
        Assert.Equal(1, quits);
        Assert.False(output.BeginFrame());
        // The window's fonts went with it: the host measures text again as it did before the window came.
        Assert.IsType<EstimatedTextMeasurer>(host.World.Ui.TextMeasurer);
        // A measurer kept from before the window closed still has to answer. The texts are new and
        // the sizes are 32, 72 and 112, the middle one bold, so an earlier result for "Hello"
        // cannot serve.
        for (int i = 0; i < 3; i++) Assert.True(measurer.Measure("Hello" + i, 32 + 40 * i, i == 1).X > 0f);
        // The host outlives its window and can go on running frames without one.
        host.RunFrames(2);
    }

    [WindowFact]
    public void Edited_meshes_and_sprites_are_uploaded_again_when_their_version_changes()
    {
        var host = new GameHost();
        using var output = Open(host);
        // The uploaded copies are what this is about: merged small meshes are rebuilt from the arrays every frame.
        output.MergeSmallMeshes = false;
        host.World.Rendering.Settings.fog = false;
        LookingCamera(new Vector3(0, 0, -5), Vector3.Zero, Color.Black);
        var cube = new GameObject("cube").AddComponent<MeshRenderer>();
        var mesh = MeshPrimitives.Cube(Vector3.One);
        // The colour is carried by the vertices alone: the material is white and unlit, so the
        // pixel shows what was last uploaded with the mesh.
        mesh.colors = Enumerable.Repeat(Color.Red, mesh.VertexCount).ToArray();
        cube.mesh = mesh;
        cube.material = new Material(Color.White, Shading.Unlit);
        var sprite = new Sprite("swatch", 4, 4);
        for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) sprite.SetPixel(x, y, Color.Red);
        var canvas = UiFactory.Canvas("hud");
        UiFactory.Image(canvas.transform, "swatch", Color.White, new Vector2(200, 200), new Vector2(0, 700), sprite);

        Color CubeCentre(FrameImage f) => f[160, 240];
        // Finds the swatch through the draw list of the latest frame, so it should be asked about
        // that frame's picture.
        Color Swatch(FrameImage f)
        {
            var c = host.World.Ui.DrawList.Single(d => d.kind == UiDrawKind.Sprite);
            return f[(int)(c.x + c.width / 2), (int)(c.y + c.height / 2)];
        }

        output.BeginFrame();
        host.RunFrame();
        var first = output.CaptureFrame();
        Assert.True(Reddish(CubeCentre(first)), $"cube {CubeCentre(first)}");
        Assert.True(Reddish(Swatch(first)), $"swatch {Swatch(first)}");

        // Both contents change here without MarkChanged, so the next frame still draws the cube
        // from the copy made earlier.
        mesh.colors = Enumerable.Repeat(Color.Green, mesh.VertexCount).ToArray();
        for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) sprite.SetPixel(x, y, Color.Blue);
        output.BeginFrame();
        host.RunFrame();
        var unchanged = output.CaptureFrame();
        Assert.True(Reddish(CubeCentre(unchanged)), "without a version bump the uploaded copy stays");

        // Code that edits a mesh or sprite in place has to call this afterwards; the next frame
        // then uploads the new contents.
        mesh.MarkChanged();
        sprite.MarkChanged();
        output.BeginFrame();
        host.RunFrame();
        var second = output.CaptureFrame();
        Assert.True(CubeCentre(second).g > 0.8f && CubeCentre(second).r < 0.2f, $"cube {CubeCentre(second)}");
        Assert.True(Swatch(second).b > 0.8f && Swatch(second).r < 0.2f, $"swatch {Swatch(second)}");
    }

    [WindowFact]
    public void A_mesh_with_a_triangle_past_its_vertices_is_refused_with_an_error_and_the_rest_still_draws()
    {
        var host = new GameHost();
        using var output = Open(host);
        host.World.Rendering.Settings.fog = false;
        LookingCamera(new Vector3(0, 0, -5), Vector3.Zero, Color.Black);
        var broken = MeshPrimitives.Cube(Vector3.One);
        // Entry 5 is the last corner of the second triangle, and a cube has far fewer than 1000
        // vertices, so the index points past the end.
        broken.triangles[5] = 999;
        var bad = new GameObject("bad").AddComponent<MeshRenderer>();
        bad.mesh = broken;
        bad.material = new Material(Color.Blue, Shading.Unlit);
        bad.transform.position = new Vector3(-1.5f, 0, 0);
        var good = new GameObject("good").AddComponent<MeshRenderer>();
        good.mesh = MeshPrimitives.Cube(Vector3.One);
        good.material = new Material(Color.Red, Shading.Unlit);
        var errors = new List<string>();
        // The listener is static and outlasts the test, so the finally block clears it even when
        // drawing throws.
        Log.Listener = (level, message) => { if (level == "error") errors.Add(message); };
        try
        {
            output.BeginFrame();
            host.RunFrame();
            // The second frame meets the broken mesh again, and the Single check at the end allows
            // one message over both frames, so a refusal must not be logged each time.
            host.RunFrame();
        }
        finally { Log.Listener = null; }
        var frame = output.CaptureFrame();
        Assert.True(Reddish(frame[160, 240]), $"the good cube should still draw, was {frame[160, 240]}");
        Assert.Single(errors, e => e.Contains("triangle index 999"));
    }

    /// <summary>
    /// Passes the quit notification on to a delegate, so a test can count it without a component of
    /// its own; with no delegate set nothing happens.
    /// </summary>
    sealed class QuitCounter : Behaviour
    {
        public Action? OnQuit;
        public override void OnApplicationQuit() => OnQuit?.Invoke();
    }

    [WindowFact]
    public void See_through_vertex_colours_still_blend_while_plain_opaque_meshes_cover_what_is_behind()
    {
        var host = new GameHost();
        using var output = Open(host);
        host.World.Rendering.Settings.fog = false;
        // With the gradient off the background is flat blue, so any blue in the sampled pixels
        // comes from behind the cubes.
        host.World.Rendering.Settings.skyGradient = false;
        LookingCamera(new Vector3(0, 0, -5), Vector3.Zero, new Color(0f, 0f, 1f));
        var veil = new GameObject("veil").AddComponent<MeshRenderer>();
        veil.mesh = MeshPrimitives.Cube(Vector3.One);
        // The transparency is only in the vertex colours; the material itself is opaque red. The
        // renderer therefore has to look at the mesh to know that this cube needs blending.
        veil.mesh.colors = Enumerable.Repeat(new Color(1f, 1f, 1f, 0.5f), veil.mesh.vertices.Length).ToArray();
        veil.material = new Material(Color.Red, Shading.Unlit);
        veil.transform.position = new Vector3(-1.2f, 0, 0);
        var solid = new GameObject("solid").AddComponent<MeshRenderer>();
        solid.mesh = MeshPrimitives.Cube(Vector3.One);
        solid.material = new Material(Color.Red, Shading.Unlit);
        solid.transform.position = new Vector3(1.2f, 0, 0);

        Assert.True(output.BeginFrame());
        host.RunFrame(); // the first frame uploads the meshes
        Assert.True(output.BeginFrame());
        host.RunFrame();
        var frame = output.CaptureFrame();

        // Projects a cube's centre, which always falls inside its outline on screen, and reads the
        // captured frame there.
        Color Centre(Vector3 p)
        {
            var s = Camera.main!.WorldToScreenPoint(p);
            return frame[(int)s.X, (int)s.Y];
        }
        var blended = Centre(veil.transform.position);
        var covered = Centre(solid.transform.position);
        // One layer of half-transparent red over blue gives (0.5, 0, 0.5), well above both limits.
        // Drawn as opaque, the cube would leave no blue at all.
        Assert.True(blended.r > 0.3f && blended.b > 0.3f, $"the half see-through cube should mix red with the blue behind, was {blended}");
        Assert.True(Reddish(covered), $"the plain cube should be solid red, was {covered}");
    }

    [WindowFact]
    public void Measuring_passes_keeps_only_frames_that_drew_the_scene()
    {
        var host = new GameHost();
        // Attached directly rather than through Open, which has no way to ask for pass timing.
        using var output = RaylibOutput.Attach(host, new RaylibOptions { Width = 160, Height = 240, Uncapped = true, Audio = false, Resizable = false, MeasurePasses = true });
        Assert.True(output.BeginFrame());
        host.RunFrame(); // no camera yet: nothing 3D to charge
        Assert.Equal(0, output.PassTimes.Frames);
        LookingCamera(new Vector3(0, 0, -5), Vector3.Zero, Color.Black);
        var cube = new GameObject("cube").AddComponent<MeshRenderer>();
        cube.mesh = MeshPrimitives.Cube(Vector3.One);
        cube.material = new Material(Color.Red);
        Assert.True(output.BeginFrame());
        host.RunFrame();
        // Two frames have run but only the one with a camera is counted, so frames without a scene
        // do not pull the averages down.
        Assert.Equal(1, output.PassTimes.Frames);
        Assert.True(output.PassTimes.LastFrame[(int)RenderPass.Opaque] > 0);
        Assert.Contains("opaque", output.PassTimes.Summary());
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1, pure green 0.59 and pure red 0.3.
    /// </summary>
    static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
}
