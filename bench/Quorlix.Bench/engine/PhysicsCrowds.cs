/*
 * Builds three crowded worlds for EngineFrames.Measure, which fills a fresh host for the warm-up
 * and for each run. Movers and Agents create their objects, attach the small behaviours nested
 * below to drive them, and return a check over what those behaviours caused. The solver variant
 * reuses the layout and check of PhysicsCapsules. Components that a behaviour looks up in Awake
 * are added to the object before it.
 */
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>
/// Crowds of the physics and navigation layer: the capsule walk with the ground glide off (everything through
/// the solver, to compare with physics-100), 100 character movers walking with gravity through trigger gates,
/// and 30 agents chasing a moving target around obstacles.
/// </summary>
public static class PhysicsCrowds
{
    public static IEnumerable<Scenario> All()
    {
        // The switch belongs to the host's physics world, so it is turned off inside the fill,
        // once for each new host and before the capsules are made.
        yield return new Scenario("physics-100-solver", "physics-100 with the ground glide off: every step through the solver",
            s => EngineFrames.Measure("physics-100-solver", s, host => { host.World.Physics.GroundGlideEnabled = false; return PhysicsCapsules.Fill(host); }));
        yield return new Scenario("movers-100", "100 character movers walking with gravity through trigger gates", s => EngineFrames.Measure("movers-100", s, Movers));
        yield return new Scenario("nav-30", "30 navigation agents chasing a moving target around obstacles", s => EngineFrames.Measure("nav-30", s, Agents));
    }

    static Func<bool> Movers(GameHost host)
    {
        Floor(30f);
        var gates = new List<GateCounter>();
        for (int i = 0; i < 10; i++)
        {
            var gate = new GameObject("gate" + i);
            // Ten gates in a row along x from -12 to 10.5. Each is 2 wide at a spacing of 2.5,
            // which leaves gaps of 0.5 between them.
            gate.transform.position = new Vector3(-12f + i * 2.5f, 1f, 0f);
            var box = gate.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2f, 2f, 0.5f);
            gates.Add(gate.AddComponent<GateCounter>());
        }
        var movers = new List<CharacterController>();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("mover" + i);
            // A 10 by 10 grid whose columns line up with the gates, starting just above the floor.
            // Mover 47 starts at x = 5.5, z = -2.
            go.transform.position = new Vector3(-12f + i % 10 * 2.5f, 0.02f, -12f + i / 10 * 2.5f);
            var cc = go.AddComponent<CharacterController>();
            cc.center = new Vector3(0f, 1f, 0f);
            movers.Add(cc);
            go.AddComponent<MoverWalker>();
        }
        // Every mover must be on the ground when the frames end, and at least one must have
        // entered a gate, or the trigger work was not exercised.
        return () => movers.All(m => m.isGrounded) && gates.Sum(g => g.enters) > 0;
    }

    static Func<bool> Agents(GameHost host)
    {
        var grid = new GameObject("nav").AddComponent<NavGrid>();
        grid.areaMin = new Vector2(-20f, -20f);
        grid.areaMax = new Vector2(20f, 20f);
        // Twelve boxes step along x from -15 to 14.7 while z cycles through -6, 0 and 6. Box 4 is
        // centred at x = -4.2, z = 0.
        for (int i = 0; i < 12; i++) grid.AddBox(new Vector3(-15f + i * 2.7f, 0f, (i % 3 - 1) * 6f), new Vector3(1.5f, 2f, 4f));
        var target = new GameObject("target");
        target.AddComponent<Orbiter>();
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("hunter" + i);
            // Six columns by five rows, all inside the grid's area: hunter 20 starts at x = -4, z
            // = 6.
            go.transform.position = new Vector3(-18f + i % 6 * 7f, 0f, -18f + i / 6 * 8f);
            agents.Add(go.AddComponent<NavMeshAgent>());
            // Chaser reads its target in Update without a null check, so it must be set before the
            // first frame runs.
            go.AddComponent<Chaser>().target = target.transform;
        }
        // One agent still moving is enough, since others may have caught up with the target or be
        // held up at that moment.
        return () => agents.Any(a => a.velocity.LengthSquared() > 0.1f);
    }

    static void Floor(float size)
    {
        // The box is 1 thick and centred at -0.5, which puts the walking surface at y = 0.
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(size, 1f, size);
    }

    /// <summary>
    /// Counts entries, not distinct movers: one that leaves and comes back adds another.
    /// </summary>
    sealed class GateCounter : Behaviour
    {
        public int enters;
        public override void OnTriggerEnter(Collider other) => enters++;
    }

    /// <summary>Walks a wavy line with the mover's simple walk, listening for trigger contacts.</summary>
    sealed class MoverWalker : Behaviour
    {
        CharacterController mover = null!;
        protected override void Awake() => mover = GetComponent<CharacterController>()!;
        protected override void Update()
        {
            float a = Time.time;
            // The two axes swing at different rates, which bends the path into a wave. All movers
            // read the same clock and so move in step, at no more than about 2.8 units per second.
            mover.SimpleMove(new Vector3(MathF.Sin(a) * 2f, 0f, MathF.Cos(a * 0.7f) * 2f));
        }
        public override void OnTriggerEnter(Collider other) { }
    }

    /// <summary>
    /// Circles the origin at radius 15, one lap in about 21 seconds of game time, so the agents'
    /// goal keeps shifting.
    /// </summary>
    sealed class Orbiter : Behaviour
    {
        protected override void Update()
        {
            float a = Time.time * 0.3f;
            transform.position = new Vector3(MathF.Sin(a) * 15f, 0f, MathF.Cos(a) * 15f);
        }
    }

    sealed class Chaser : Behaviour
    {
        public Transform target = null!;
        NavMeshAgent agent = null!;
        protected override void Awake() => agent = GetComponent<NavMeshAgent>()!;
        protected override void Update()
        {
            // Asks for a new destination on every update while the target is 0.5 or more away;
            // closer than that, the last destination stands.
            if (Vector3.Distance(transform.position, target.position) >= 0.5f) agent.SetDestination(target.position);
        }
    }
}
