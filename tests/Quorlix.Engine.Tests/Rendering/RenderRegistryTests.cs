/*
 * Checks which components the world's rendering registry lists, and how the main camera and a
 * renderer's visibility are decided. Components enter the lists through AddComponent and leave
 * through destruction, while emitters also come and go with their object's active state. Each test
 * makes a new GameHost, and the emptiness and single-entry checks rely on its world starting with
 * no registered components.
 */
namespace Quorlix.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void Components_join_the_registry_when_added_and_leave_when_destroyed()
    {
        var host = new GameHost();
        var reg = host.World.Rendering;
        var go = new GameObject("thing");
        var r = go.AddComponent<MeshRenderer>();
        var s = go.AddComponent<BlobShadow>();
        var l = go.AddComponent<LineRenderer>();
        var c = go.AddComponent<Camera>();
        var light = go.AddComponent<Light>();
        Assert.Contains(r, reg.Renderers);
        Assert.Contains(s, reg.Shadows);
        Assert.Contains(l, reg.Lines);
        Assert.Contains(c, reg.Cameras);
        Assert.Contains(light, reg.Lights);
        EngineObject.Destroy(go);
        // The lists are read after a full frame, so the test does not demand that they empty
        // within Destroy itself.
        host.RunFrame();
        Assert.Empty(reg.Renderers);
        Assert.Empty(reg.Shadows);
        Assert.Empty(reg.Lines);
        Assert.Empty(reg.Cameras);
        Assert.Empty(reg.Lights);
    }

    [Fact]
    public void Emitters_are_listed_only_while_enabled_and_once()
    {
        var host = new GameHost();
        var reg = host.World.Rendering;
        var go = new GameObject("fx");
        var e = go.AddComponent<ParticleEmitter>();
        Assert.Single(reg.Emitters);
        go.SetActive(false);
        Assert.Empty(reg.Emitters);
        go.SetActive(true);
        // Activating an object that is already active must not list its emitter a second time.
        go.SetActive(true);
        Assert.Single(reg.Emitters);
        EngineObject.Destroy(go);
        host.RunFrame();
        Assert.Empty(reg.Emitters);
        // The variable still holds a reference, but a destroyed component converts to false.
        Assert.False(e);
    }

    [Fact]
    public void The_main_camera_is_the_deepest_enabled_active_one()
    {
        new GameHost();
        var a = new GameObject("a").AddComponent<Camera>();
        var b = new GameObject("b").AddComponent<Camera>();
        b.depth = 5;
        Assert.Same(b, Camera.main);
        // An inactive object and a disabled component each rule a camera out, whatever its depth;
        // with both cameras out, the result is null rather than a fallback.
        b.gameObject.SetActive(false);
        Assert.Same(a, Camera.main);
        a.enabled = false;
        Assert.Null(Camera.main);
    }

    [Fact]
    public void A_hidden_renderer_stays_registered_but_is_not_visible()
    {
        new GameHost();
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        // A renderer without mesh and material has nothing to draw, so it starts out invisible.
        Assert.False(r.IsVisible);
        r.mesh = MeshPrimitives.Cube(Vector3.One);
        r.material = new Material();
        Assert.True(r.IsVisible);
        r.gameObject.SetActive(false);
        Assert.False(r.IsVisible);
        // Unlike an emitter, the renderer keeps its entry while inactive, so code that walks this
        // list has to check IsVisible.
        Assert.Single(World.Current.Rendering.Renderers);
    }
}
