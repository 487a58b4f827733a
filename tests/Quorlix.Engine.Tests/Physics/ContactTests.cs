/*
 * Checks when trigger and collision callbacks are raised and which objects receive them. Each test
 * builds a small scene, attaches Recorder to the objects of interest and lets the host run, then
 * compares the recorded calls. Exact lists and counts are used so that a doubled, missing or
 * flickering event fails the test. Positions and speeds are chosen so that contacts begin and end
 * within the simulated time.
 */
namespace Quorlix.Engine.Tests.Physics;

public class ContactTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Entries have the form "TriggerEnter:ball", with the name of the other collider's object,
        /// and the assertions compare these strings literally.
        /// </summary>
        public readonly List<string> Calls = new();
        public Collision? LastCollision;
        public override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter:" + other.name);
        public override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit:" + other.name);
        /// <summary>
        /// The collision is kept so that its normal and relative velocity can be examined after the
        /// run; a later enter replaces it.
        /// </summary>
        public override void OnCollisionEnter(Collision c) { Calls.Add("CollisionEnter:" + c.collider.name); LastCollision = c; }
        public override void OnCollisionExit(Collision c) => Calls.Add("CollisionExit:" + c.collider.name);
        public int Count(string call) => Calls.Count(c => c == call);
    }

    /// <summary>
    /// Stay calls are counted apart from Recorder because their number depends on the length of the
    /// overlap and would spoil its exact call lists.
    /// </summary>
    sealed class StayCounter : Behaviour
    {
        public int Stays;
        public override void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void A_body_passing_through_a_trigger_raises_enter_and_exit_once_on_both_objects()
    {
        var host = new GameHost();
        var zone = PhysicsScene.Box("zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        var zoneLog = zone.AddComponent<Recorder>();
        var zoneStays = zone.AddComponent<StayCounter>();
        // The zone spans Y from -1 to 1, so a ball of radius 0.3 overlaps it from 1.3 down to
        // -1.3. It has to fall 5.3 units within the 2 s run for the exit to be seen.
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 4, 0), 0.3f);
        var ballLog = ball.AddComponent<Recorder>();

        host.RunSeconds(2f);

        Assert.Equal(new[] { "TriggerEnter:ball", "TriggerExit:ball" }, zoneLog.Calls);
        Assert.Equal(new[] { "TriggerEnter:zone", "TriggerExit:zone" }, ballLog.Calls);
        Assert.True(zoneStays.Stays > 0);
    }

    [Fact]
    public void Landing_on_the_floor_raises_collision_enter_on_both_with_an_upward_normal_and_no_flicker()
    {
        var host = new GameHost();
        var floor = PhysicsScene.Floor();
        var floorLog = floor.AddComponent<Recorder>();
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 2, 0));
        ball.GetComponent<Rigidbody>()!.drag = 0f;
        var ballLog = ball.AddComponent<Recorder>();

        host.RunSeconds(3f);

        // The ball rests on the floor for much of the run, so a single enter and no exit show that
        // resting contact is not broken and remade.
        Assert.Equal(1, ballLog.Count("CollisionEnter:floor"));
        Assert.Equal(1, floorLog.Count("CollisionEnter:ball"));
        Assert.DoesNotContain(ballLog.Calls, c => c.StartsWith("CollisionExit"));
        // The normal in the ball's callback points from the floor towards the ball.
        Assert.True(ballLog.LastCollision!.normal.Y > 0.9f, "the ball sees the floor pushing up");
        Assert.True(ballLog.LastCollision.relativeVelocity.Length() > 1f);
    }

    [Fact]
    public void Disabling_or_destroying_a_collider_ends_its_contacts_with_one_exit()
    {
        var host = new GameHost();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(4, 4, 4));
        var zoneCol = zone.GetComponent<BoxCollider>()!;
        zoneCol.isTrigger = true;
        var a = PhysicsScene.Ball("a", new Vector3(-1, 0, 0), 0.3f);
        var b = PhysicsScene.Ball("b", new Vector3(1, 0, 0), 0.3f);
        // Without gravity the balls stay inside the zone, so the exits can come only from the
        // disabling and destroying below. They sit 2 apart and do not touch each other.
        foreach (var go in new[] { a, b }) go.GetComponent<Rigidbody>()!.useGravity = false;
        var zoneLog = zone.AddComponent<Recorder>();
        var aLog = a.AddComponent<Recorder>();
        host.RunFrames(3);
        Assert.Equal(2, zoneLog.Calls.Count(c => c.StartsWith("TriggerEnter")));

        a.GetComponent<SphereCollider>()!.enabled = false;
        EngineObject.Destroy(b);
        host.RunFrames(3);

        Assert.Equal(1, zoneLog.Count("TriggerExit:a"));
        Assert.Equal(1, zoneLog.Count("TriggerExit:b"));
        // The object whose own collider was disabled must still hear about the exit.
        Assert.Equal(1, aLog.Count("TriggerExit:zone"));
        host.RunFrames(3);
        // Two enters and two exits make four calls; further frames must not repeat an exit for a
        // collider that is gone.
        Assert.Equal(4, zoneLog.Calls.Count);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_rigid_body_and_separating_bodies_exit()
    {
        var host = new GameHost();
        Engine.Physics.gravity = Vector3.Zero;
        var body = new GameObject("body");
        var rb = body.AddComponent<Rigidbody>();
        var bodyLog = body.AddComponent<Recorder>();
        // The collider is on the child while the Rigidbody is on the parent. Both must receive the
        // callback, and the post must see the child's name.
        var hand = new GameObject("hand", body.transform);
        hand.transform.localPosition = new Vector3(1, 0, 0);
        hand.AddComponent<SphereCollider>().radius = 0.3f;
        var handLog = hand.AddComponent<Recorder>();
        var post = PhysicsScene.Box("post", new Vector3(3, 0, 0), new Vector3(1, 4, 1));
        var postLog = post.AddComponent<Recorder>();

        // The hand's surface is at X = 1.3 and the post's face at 2.5. At 2 units per second the
        // gap of 1.2 closes after 0.6 s, within the run.
        rb.velocity = new Vector3(2, 0, 0);
        host.RunSeconds(1f);
        Assert.Equal(1, postLog.Count("CollisionEnter:hand"));
        Assert.Equal(1, bodyLog.Count("CollisionEnter:post"));
        Assert.Equal(1, handLog.Count("CollisionEnter:post"));

        rb.velocity = new Vector3(-2, 0, 0);
        host.RunSeconds(1f);
        Assert.Equal(1, postLog.Count("CollisionExit:hand"));
        Assert.Equal(1, bodyLog.Count("CollisionExit:post"));
    }

    [Fact]
    public void Ignored_layers_neither_collide_nor_raise_contacts()
    {
        var host = new GameHost();
        Engine.Physics.IgnoreLayerCollision(6, 7);
        var floor = PhysicsScene.Floor();
        floor.layer = 7;
        var ball = PhysicsScene.Ball("ball", new Vector3(0, 1, 0));
        ball.layer = 6;
        var log = ball.AddComponent<Recorder>();
        host.RunSeconds(1f);
        Assert.True(ball.transform.position.Y < -1f, "falls through the ignored floor");
        Assert.Empty(log.Calls);
        // The pair was set as (6, 7) and is read as (7, 6), so the order of the layers must not
        // matter.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(7, 6));
    }
}
