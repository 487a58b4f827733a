/*
 * Builds capsule runners with frozen rotation, lets them settle on the ground for a second or
 * more, and then disturbs them by pushing, jumping, hitting a wall or losing the ground.
 * GlidingBodies tells which path handles a runner, and the tests read it before the disturbance so
 * that they are known to start from the intended one. Runner supplies the push and counts floor
 * contacts.
 */
namespace Quorlix.Engine.Tests.Physics;

/// <summary>Upright runners on flat ground take a cheap path; these check it behaves like the full simulation.</summary>
public class GroundGlideTests
{
    sealed class Runner : Behaviour
    {
        public Vector3 push;
        public int floorEnters, floorExits;
        protected override void FixedUpdate()
        {
            // Zero means hands off rather than hold still: the velocity is left alone so that drag
            // and friction can slow the body.
            if (push == Vector3.Zero) return;
            var rb = GetComponent<Rigidbody>()!;
            // The vertical speed is carried over so that the push does not cancel gravity or a
            // jump.
            rb.velocity = new Vector3(push.X, rb.velocity.Y, push.Z);
        }
        public override void OnCollisionEnter(Collision c) { if (c.collider.name == "floor") floorEnters++; }
        public override void OnCollisionExit(Collision c) { if (c.collider.name == "floor") floorExits++; }
    }

    static (Rigidbody rb, Runner runner) Upright(GameHost host, Vector3 at)
    {
        var go = new GameObject("runner");
        go.transform.position = at;
        go.AddComponent<CapsuleCollider>();
        var rb = go.AddComponent<Rigidbody>();
        // Frozen rotation keeps the capsule from tipping over when it is pushed.
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        return (rb, go.AddComponent<Runner>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_runner_let_go_slides_to_a_stop_under_drag_and_friction_the_same_way_either_path(bool glide)
    {
        var host = new GameHost();
        host.World.Physics.GroundGlideEnabled = glide;
        PhysicsScene.Floor(60f);
        var (rb, runner) = Upright(host, new Vector3(0, 1.02f, -20));
        rb.drag = 1f;
        host.RunSeconds(1f);
        // This proves that the two cases really take different paths; without it both could pass
        // on the same one.
        Assert.Equal(glide ? 1 : 0, host.World.Physics.GlidingBodies);
        runner.push = new Vector3(0, 0, 6);
        host.RunSeconds(1f);
        float released = rb.position.Z;
        runner.push = Vector3.Zero;
        host.RunSeconds(3f);
        float slid = rb.position.Z - released;
        // Measured on the full simulation: about 3 units.
        Assert.InRange(slid, 2.4f, 3.6f);
        Assert.InRange(rb.position.Y, 0.98f, 1.03f);
        // One enter and no exit over the whole run mean that resting, pushing and sliding raise no
        // extra contact events on either path.
        Assert.Equal(1, runner.floorEnters);
        Assert.Equal(0, runner.floorExits);
    }

    [Fact]
    public void Near_a_wall_the_solver_takes_over_and_the_runner_stops_at_it()
    {
        var host = new GameHost();
        PhysicsScene.Floor(60f);
        PhysicsScene.Box("wall", new Vector3(0, 1, 5), new Vector3(10, 2, 1));
        var (rb, runner) = Upright(host, new Vector3(0, 1.02f, -5));
        host.RunSeconds(1f);
        Assert.Equal(1, host.World.Physics.GlidingBodies);
        runner.push = new Vector3(0, 0, 5);
        host.RunSeconds(4f);
        // The wall's near face is at Z = 4.5, and the capsule's centre stops about 0.5 before it.
        // The 9 units take about 1.8 s at speed 5, so the runner is still pushing against the wall
        // when the run ends.
        Assert.InRange(rb.position.Z, 3.9f, 4.05f);
        Assert.Equal(0, host.World.Physics.GlidingBodies);
    }

    [Fact]
    public void A_vertical_speed_a_force_or_the_floor_ending_hands_the_runner_back()
    {
        var host = new GameHost();
        PhysicsScene.Floor(10f);
        var (rb, runner) = Upright(host, new Vector3(0, 1.02f, 0));
        host.RunSeconds(1f);
        Assert.Equal(1, host.World.Physics.GlidingBodies);

        // The push is still zero here, so FixedUpdate does not touch this velocity. The body must
        // leave the cheap path to rise, then come back to its standing height.
        rb.velocity = new Vector3(0, 5, 0);
        host.RunSeconds(0.3f);
        Assert.True(rb.position.Y > 1.5f, "jumped");
        host.RunSeconds(2f);
        Assert.InRange(rb.position.Y, 0.98f, 1.03f);

        // Three seconds at 4 units per second would cover 12 units, enough to carry the runner
        // past the floor's edge.
        runner.push = new Vector3(4, 0, 0);
        host.RunSeconds(3f);
        Assert.True(rb.position.Y < -1f, "ran off the edge and fell");
    }

    [Fact]
    public void Ground_that_turns_into_a_trigger_drops_the_runner_standing_on_it()
    {
        var host = new GameHost();
        var brick = PhysicsScene.Box("brick", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var (rb, _) = Upright(host, new Vector3(0, 1.02f, 0));
        host.RunSeconds(2f);
        // The runner must be gliding when the brick changes, so that the loss of ground is noticed
        // on the cheap path although neither object was moved by the test.
        Assert.Equal(1, host.World.Physics.GlidingBodies);
        brick.GetComponent<BoxCollider>()!.isTrigger = true;
        host.RunSeconds(1f);
        Assert.True(rb.position.Y < 0f);
    }
}
