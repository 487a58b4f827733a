/*
 * Checks the kinematic character mover against walls, floors, steps, triggers and layer rules.
 * Some tests call Move directly and read the new position at once; others attach Walker, which
 * calls SimpleMove on every Update while the host runs. Contact callbacks are collected by small
 * logging behaviours and are read after frames have run. Expected positions follow from the box
 * faces and the character's radius of 0.5.
 */
namespace Quorlix.Engine.Tests.Physics;

public class CharacterControllerTests
{
    sealed class TriggerLog : Behaviour
    {
        public int Enters;
        public override void OnTriggerEnter(Collider other) => Enters++;
    }

    sealed class HitLog : Behaviour
    {
        public readonly List<string> Hits = new();
        public override void OnCollisionEnter(Collision c) => Hits.Add(c.collider.name);
    }

    /// <summary>
    /// The capsule is 2 high and centred 1 above the transform, so the transform's position is at
    /// the feet.
    /// </summary>
    static CharacterController Character(Vector3 feet)
    {
        var go = new GameObject("hero");
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.5f;
        cc.height = 2f;
        cc.center = new Vector3(0, 1, 0);
        return cc;
    }

    [Fact]
    public void Moving_into_a_wall_stops_at_it_and_sliding_keeps_the_sideways_part()
    {
        var host = new GameHost();
        PhysicsScene.Box("wall", new Vector3(0, 1, 3), new Vector3(10, 2, 1));
        var cc = Character(new Vector3(0, 0.01f, 0));

        var flags = cc.Move(new Vector3(0, 0, 5));
        // The wall's near face is at Z = 3 - 0.5 = 2.5, so a radius of 0.5 stops the centre at 2.0
        // at most. The lower bound allows a small gap.
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.InRange(cc.transform.position.Z, 1.9f, 2.0f);

        // The Z part is blocked by the wall while the full X part of 2 must survive.
        cc.Move(new Vector3(2, 0, 2));
        Assert.InRange(cc.transform.position.Z, 1.9f, 2.0f);
        Assert.InRange(cc.transform.position.X, 1.9f, 2.01f);

        // The log is added after both moves, so the hit must be reported while the frames run, and
        // once rather than in each of the three frames.
        var hits = cc.gameObject.AddComponent<HitLog>();
        host.RunFrames(3);
        Assert.Equal(new[] { "wall" }, hits.Hits);

        // A disabled controller ignores Move, even away from the wall.
        cc.enabled = false;
        cc.Move(new Vector3(0, 0, -3));
        Assert.InRange(cc.transform.position.Z, 1.9f, 2.0f);
    }

    [Fact]
    public void Simple_move_falls_onto_the_ground_and_walks_along_it_grounded()
    {
        var host = new GameHost();
        PhysicsScene.Floor();
        var cc = Character(new Vector3(0, 2, 0));
        var walker = cc.gameObject.AddComponent<Walker>();
        walker.speed = new Vector3(2, 0, 0);
        host.RunSeconds(2f);
        Assert.True(cc.isGrounded);
        Assert.InRange(cc.transform.position.Y, -0.01f, 0.05f);
        // Two seconds at 2 units per second give 4 units. The lower bound leaves room for slower
        // travel during the fall.
        Assert.InRange(cc.transform.position.X, 3f, 4.1f);
        Assert.Equal(2f, cc.velocity.X, 1);
    }

    sealed class Walker : Behaviour
    {
        public Vector3 speed;
        /// <summary>
        /// The speed is in units per second and not per frame. It has no vertical part in these
        /// tests, so the falling comes from SimpleMove itself. The object must also carry a
        /// CharacterController.
        /// </summary>
        protected override void Update() => GetComponent<CharacterController>()!.SimpleMove(speed);
    }

    [Fact]
    public void Walking_off_a_platform_falls_and_lands_on_the_ground_below()
    {
        var host = new GameHost();
        PhysicsScene.Floor(40f, y: -3f);
        // The platform's top is at Y = 0 and its edge at X = 2. At 2 units per second the
        // character is near X = 1 after half a second and well past the edge after three.
        PhysicsScene.Box("platform", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var cc = Character(new Vector3(0, 0.02f, 0));
        var walker = cc.gameObject.AddComponent<Walker>();
        walker.speed = new Vector3(2, 0, 0);
        host.RunSeconds(0.5f);
        Assert.True(cc.isGrounded);
        Assert.InRange(cc.transform.position.Y, -0.01f, 0.05f);
        host.RunSeconds(2.5f);
        Assert.True(cc.isGrounded);
        Assert.InRange(cc.transform.position.Y, -3.01f, -2.95f);
    }

    [Fact]
    public void Low_steps_are_climbed_and_triggers_notice_the_mover()
    {
        var host = new GameHost();
        PhysicsScene.Floor();
        PhysicsScene.Box("step", new Vector3(0, 0.1f, 2), new Vector3(4, 0.2f, 1));
        var zone = PhysicsScene.Box("zone", new Vector3(0, 1, 4), new Vector3(4, 2, 1));
        // As a solid box the zone would block the walker, so it is made a trigger before any frame
        // runs.
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        var log = zone.AddComponent<TriggerLog>();
        var cc = Character(new Vector3(0, 0.02f, 0));
        var walker = cc.gameObject.AddComponent<Walker>();
        walker.speed = new Vector3(0, 0, 2);
        host.RunSeconds(2.5f);
        // The step is 0.2 high and spans Z from 1.5 to 2.5. Being stopped by it would leave the
        // character short of 4, while free walking covers about 5.
        Assert.True(cc.transform.position.Z > 4f, $"walked over the step and on: {cc.transform.position}");
        Assert.Equal(1, log.Enters);
    }

    [Fact]
    public void The_mover_ignores_layers_the_matrix_keeps_apart()
    {
        new GameHost();
        Engine.Physics.IgnoreLayerCollision(6, 7);
        var wall = PhysicsScene.Box("wall", new Vector3(0, 1, 3), new Vector3(10, 2, 1));
        // The layers are assigned after the colliders are created but before Move, so the mover
        // has to use the current ones. Reaching Z = 5 means passing straight through the wall.
        wall.layer = 7;
        var cc = Character(new Vector3(0, 0.01f, 0));
        cc.gameObject.layer = 6;
        cc.Move(new Vector3(0, 0, 5));
        Assert.Equal(5f, cc.transform.position.Z, 3);
    }
}
