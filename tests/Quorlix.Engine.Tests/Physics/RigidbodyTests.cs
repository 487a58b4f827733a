/*
 * Runs rigidbodies through simulated time and checks where they end up, how fast they move and
 * whether they sleep. A test creates a GameHost, builds its scene, steps it with RunSeconds or
 * RunFrames, then reads the transform or the body. The expected heights follow from collider
 * sizes, with the floor's top at y = 0. The last test reads the body and collider counts of the
 * host's physics world instead.
 */
namespace Quorlix.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_body_comes_to_rest_on_the_floor_and_sleeps()
    {
        var host = new GameHost();
        PhysicsScene.Floor();
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 3, 0));
        var rb = ball.GetComponent<Rigidbody>()!;
        // A short first run catches the ball still on its way down, so the transform must be
        // updated during the fall and not only at rest.
        host.RunSeconds(0.3f);
        Assert.True(ball.transform.position.Y < 2.9f, "the transform follows the simulation");
        host.RunSeconds(4f);
        // A ball of radius 0.5 rests with its centre near 0.5; the range leaves room for slight
        // overlap or a gap at the contact.
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.56f);
        Assert.True(rb.velocity.Length() < 0.05f);
        Assert.True(rb.IsSleeping());
    }

    [Fact]
    public void A_body_asleep_on_a_box_falls_once_the_box_turns_into_a_trigger()
    {
        var host = new GameHost();
        // The pane is 0.2 thick and centred at -0.1, so its top is at y = 0 and the ball settles
        // at about 0.5.
        var pane = PhysicsScene.Box("pane", new Vector3(0, -0.1f, 0), new Vector3(2, 0.2f, 2));
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 1, 0));
        host.RunSeconds(3f);
        Assert.True(ball.GetComponent<Rigidbody>()!.IsSleeping());
        // The sleeping ball is not touched here, so the change to the collider has to wake it;
        // otherwise it would hang in the air where the pane held it.
        pane.GetComponent<BoxCollider>()!.isTrigger = true;
        host.RunSeconds(1f);
        // The pane's underside is at -0.2, so a height below -1 means the ball went right through.
        Assert.True(ball.transform.position.Y < -1f);
    }

    [Fact]
    public void A_convex_mesh_piece_held_kinematic_falls_once_released_and_rests_on_its_hull()
    {
        var host = new GameHost();
        PhysicsScene.Floor();
        // Eight corners of a 1 x 0.5 x 1 block are given and no triangles, so the collision shape
        // has to come from the points alone.
        var mesh = new Mesh { vertices = new[] {
            new Vector3(-0.5f, -0.25f, -0.5f), new Vector3(0.5f, -0.25f, -0.5f), new Vector3(-0.5f, -0.25f, 0.5f), new Vector3(0.5f, -0.25f, 0.5f),
            new Vector3(-0.5f, 0.25f, -0.5f), new Vector3(0.5f, 0.25f, -0.5f), new Vector3(-0.5f, 0.25f, 0.5f), new Vector3(0.5f, 0.25f, 0.5f) } };
        var piece = new GameObject("piece");
        piece.transform.position = new Vector3(0, 2, 0);
        piece.AddComponent<MeshCollider>().sharedMesh = mesh;
        var rb = piece.AddComponent<Rigidbody>();
        // Set before the first step, so the piece never starts to fall; after one second it must
        // still be at its starting height.
        rb.isKinematic = true;
        host.RunSeconds(1f);
        Assert.Equal(2f, piece.transform.position.Y, 3);
        rb.isKinematic = false;
        host.RunSeconds(3f);
        // The hull reaches 0.25 below its centre, which is the resting height on a floor at 0.
        Assert.InRange(piece.transform.position.Y, 0.22f, 0.28f);

        // A flat mesh has no volume: it still collides, as a thin slab.
        var flat = new GameObject("flat");
        flat.transform.position = new Vector3(3, 1, 0);
        flat.AddComponent<MeshCollider>().sharedMesh = new Mesh { vertices = new[] {
            new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f) } };
        // No frame has run since the plate was made, so the query must see a new collider straight
        // away. The floor also lies under this ray, so the name shows that the plate at y = 1 was
        // hit first.
        Assert.True(Engine.Physics.Raycast(new Vector3(3, 3, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("flat", hit.collider.name);
    }

    [Fact]
    public void Kinematic_and_gravity_free_bodies_stay_put_while_a_free_one_falls()
    {
        var host = new GameHost();
        // The balls stand 2 apart with a radius of 0.5, so they cannot touch and influence one
        // another.
        var kinematic = PhysicsScene.Ball("k", new Vector3(-2, 5, 0));
        kinematic.GetComponent<Rigidbody>()!.isKinematic = true;
        var floating = PhysicsScene.Ball("f", new Vector3(0, 5, 0));
        floating.GetComponent<Rigidbody>()!.useGravity = false;
        var free = PhysicsScene.Ball("free", new Vector3(2, 5, 0));
        host.RunSeconds(1f);
        Assert.Equal(5f, kinematic.transform.position.Y, 3);
        Assert.Equal(5f, floating.transform.position.Y, 3);
        Assert.True(free.transform.position.Y < 1f);
    }

    [Fact]
    public void Moving_the_transform_teleports_the_body_and_forces_follow_their_mode()
    {
        var host = new GameHost();
        var go = PhysicsScene.Ball("b", new Vector3(0, 10, 0));
        var rb = go.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.mass = 2f;
        // Written to the transform and not to the body; the frames that follow carry it over to
        // rb.position.
        go.transform.position = new Vector3(5, 1, 0);
        host.RunFrames(2);
        Assert.Equal(5f, rb.position.X, 3);

        rb.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        // An impulse is divided by the mass, 4 / 2 = 2, and shows in the velocity without a step.
        Assert.Equal(2f, rb.velocity.X, 3);
        rb.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        // VelocityChange ignores the mass, so 1 is added to the 2 already there.
        Assert.Equal(3f, rb.velocity.X, 3);
        rb.velocity = Vector3.Zero;
        // Force acts over time, so unlike the two modes above it is checked only after a step: 100
        // / 2 * 0.02 = 1.
        rb.AddForce(new Vector3(0, 0, 100), ForceMode.Force);
        host.RunFrames(2); // one fixed step of 0.02 s: dv = F/m * dt = 1
        Assert.Equal(1f, rb.velocity.Z, 1);
    }

    [Fact]
    public void Rotation_locks_keep_a_pushed_capsule_upright()
    {
        var host = new GameHost();
        PhysicsScene.Floor();
        var go = new GameObject("runner");
        go.transform.position = new Vector3(0, 1, 0);
        go.AddComponent<CapsuleCollider>();
        var rb = go.AddComponent<Rigidbody>();
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        // Spin about x and z would tip the capsule over. The constraint is set first, so it must
        // hold against this torque as well as against floor friction from the sideways push.
        rb.AddTorque(new Vector3(50, 0, 50), ForceMode.VelocityChange);
        rb.AddForce(new Vector3(3, 0, 0), ForceMode.VelocityChange);
        host.RunSeconds(1f);
        // A dot product of 0.999 allows a tilt of about 2.5 degrees.
        Assert.True(Vector3.Dot(go.transform.up, Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void Deactivating_an_object_takes_its_body_out_and_destroying_a_collider_frees_the_shape()
    {
        var host = new GameHost();
        var ball = PhysicsScene.Ball("b", new Vector3(0, 5, 0));
        var physics = host.World.Physics;
        // The counts are read without running a frame after creating, reactivating or destroying,
        // so those changes must show at once.
        Assert.Equal(1, physics.BodyCount);
        ball.SetActive(false);
        host.RunSeconds(0.5f);
        Assert.Equal(0, physics.BodyCount);
        // Half a second passed while the ball was inactive, and its height must not have changed.
        Assert.Equal(5f, ball.transform.position.Y, 3);
        ball.SetActive(true);
        Assert.Equal(1, physics.BodyCount);
        EngineObject.Destroy(ball.GetComponent<SphereCollider>());
        Assert.Equal(0, physics.ColliderCount);
        EngineObject.Destroy(ball);
        Assert.Equal(0, physics.BodyCount);
    }
}
