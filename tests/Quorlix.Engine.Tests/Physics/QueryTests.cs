/*
 * Checks the scene queries (rays, sphere casts, overlaps) and the layer masks that filter them.
 * The tests that query create a GameHost first, place unit boxes at known spots through
 * PhysicsScene, and compare hits with distances worked out from the box faces. Frames are run only
 * where a moved collider has to be picked up.
 */
namespace Quorlix.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void A_ray_reports_the_nearest_hit_its_layer_mask_allows()
    {
        var host = new GameHost();
        var near = PhysicsScene.Box("near", new Vector3(0, 0, 5), Vector3.One);
        near.layer = 6;
        var far = PhysicsScene.Box("far", new Vector3(0, 0, 10), Vector3.One);
        far.layer = 7;
        var origin = Vector3.Zero;
        var forward = new Vector3(0, 0, 1);

        Assert.True(Engine.Physics.Raycast(origin, forward, out var hit));
        Assert.Equal("near", hit.collider.name);
        // The box is centred at z = 5 with a half size of 0.5, so its front face is met at 4.5,
        // and the normal points back towards the origin.
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.True(hit.normal.Z < -0.9f);

        // Only bit 7 is set, so the ray must pass through the nearer box on layer 6.
        Assert.True(Engine.Physics.Raycast(origin, forward, out hit, 100f, 1 << 7));
        Assert.Equal("far", hit.collider.name);
        // A range of 4 ends before the front face at 4.5.
        Assert.False(Engine.Physics.Raycast(origin, forward, out _, 4f));
        Assert.False(Engine.Physics.Raycast(origin, forward, 100f, 1 << 3));

        var all = Engine.Physics.RaycastAll(origin, forward, 100f);
        Assert.Equal(new[] { "near", "far" }, all.Select(h => h.collider.name));
    }

    [Fact]
    public void Triggers_answer_queries_only_when_asked_and_moved_static_colliders_follow_their_transform()
    {
        var host = new GameHost();
        var zone = PhysicsScene.Box("zone", new Vector3(0, 0, 3), Vector3.One);
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        var dir = new Vector3(0, 0, 1);
        // The mask -1 has every bit set, so only the trigger setting can decide the result.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, dir, 10f, -1, QueryTriggerInteraction.Collide));
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, dir, 10f, -1, QueryTriggerInteraction.Ignore));

        zone.transform.position = new Vector3(20, 0, 3);
        // The zone has no body to move it; these frames let the physics side pick up its new
        // transform.
        host.RunFrames(2);
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, dir, 10f, -1, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void Sphere_and_box_overlaps_find_what_they_touch_on_allowed_layers()
    {
        new GameHost();
        var a = PhysicsScene.Box("a", new Vector3(1, 0, 0), Vector3.One);
        var b = PhysicsScene.Box("b", new Vector3(3, 0, 0), Vector3.One);
        b.layer = 6;
        PhysicsScene.Box("c", new Vector3(10, 0, 0), Vector3.One);

        // The sphere reaches x = 2.6 and b starts at 2.5, so it is just touched, while c starts at
        // 9.5. Sorting keeps the check free of the order in which hits are returned.
        var found = Engine.Physics.OverlapSphere(Vector3.Zero, 2.6f).Select(c => c.name).OrderBy(n => n);
        Assert.Equal(new[] { "a", "b" }, found);
        Assert.Equal(new[] { "b" }, Engine.Physics.OverlapSphere(Vector3.Zero, 2.6f, LayerMask.GetMask() | 1 << 6).Select(c => c.name));
        // The top of c is at y = 0.5: a sphere at 0.9 reaches down to 0.4 and touches, one at 2
        // reaches only 1.5.
        Assert.True(Engine.Physics.CheckSphere(new Vector3(10, 0.9f, 0), 0.5f));
        Assert.False(Engine.Physics.CheckSphere(new Vector3(10, 2f, 0), 0.5f));
        Assert.Single(Engine.Physics.OverlapBox(new Vector3(1, 0, 0), new Vector3(0.2f, 0.2f, 0.2f)));

        Assert.True(Engine.Physics.SphereCast(new Vector3(-5, 0, 0), 0.5f, Vector3.UnitX, out var hit, 20f));
        Assert.Equal("a", hit.collider.name);
        // The distance is the travel of the sphere's centre: the face of a is at x = 0.5, so a
        // radius of 0.5 stops the centre at 0, which is 5 from the start.
        Assert.Equal(5f, hit.distance, 1);
    }

    [Fact]
    public void Layer_names_map_to_masks()
    {
        LayerMask.SetLayerName(6, "Character");
        Assert.Equal(6, LayerMask.NameToLayer("Character"));
        // An unknown name adds no bit, and "Default" is layer 0, so the mask is 64 + 1 = 65.
        Assert.Equal((1 << 6) | 1, LayerMask.GetMask("Character", "Default", "nope"));
        Assert.Equal(-1, LayerMask.NameToLayer("nope"));
    }
}
