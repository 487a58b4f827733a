/*
 * Times whole engine frames for crowds of bodies, character movers and path-finding agents, and
 * prints one line per crowd. Run hands a scene builder to Measure, which gives it a new host, lets
 * the scene settle and then times a batch of frames. The private behaviours at the end keep the
 * crowds moving, so the physics and navigation work doesn't die down during the batch. Measure
 * also resets the physics tick counters, so the split it prints covers the timed frames alone.
 */
using System.Diagnostics;
using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench.Physics;

/// <summary>
/// Headless crowd figures for the physics and navigation layer: time per 1/60 s frame, the real-time
/// factor and bytes allocated per frame, for 100 upright bodies, 100 character movers and 30 chasing agents.
/// Run with <c>dotnet run -c Release --project bench/Quorlix.Bench -- physics</c>.
/// </summary>
public static class PhysicsCrowdBench
{
    public static void Run()
    {
        // Runs the body scene once for 600 frames so that much of the engine code is already
        // compiled before the figures that matter. Its line is printed too, but is not meant for
        // comparison.
        Measure("warm-up", BodyCrowd, 600);
        Measure("100 upright bodies on a floor (glide on)", BodyCrowd);
        // Glide is turned off before the bodies exist, so the settling frames run without it as
        // well.
        Measure("100 upright bodies on a floor (glide off)", h => { h.World.Physics.GroundGlideEnabled = false; BodyCrowd(h); });
        Measure("100 character movers on a floor", MoverCrowd);
        Measure("30 agents chasing around obstacles", AgentCrowd);
    }

    static void Measure(string name, Action<GameHost> build, int frames = 3000)
    {
        var host = new GameHost();
        build(host);
        // Start calls, first contacts and the small drop onto the floor happen in these 120
        // frames, outside the measurement. The collection that follows clears garbage left by
        // building, so the timed frames are less likely to pay for it.
        host.RunFrames(120);
        GC.Collect();
        var p = host.World.Physics;
        // These counters belong to this host's physics and have been running since the scene was
        // built. Without the reset the settling frames would be divided into the per-frame split.
        p.SyncTicks = p.SolverTicks = p.ContactTicks = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.RunFrames(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double us = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
        // Converts a total of Stopwatch ticks to microseconds per frame. At 10 million ticks a
        // second and 3000 frames, a total of 30,000 ticks prints as 1.0 us.
        double perFrame = 1e6 / Stopwatch.Frequency / frames;
        // The real-time factor divides a frame's 16,667 us by its cost, so 100 us per frame prints
        // 167x. Bytes are those allocated on this thread only.
        Console.WriteLine($"{name}: {us:F1} us/frame, {1e6 / 60.0 / us:F0}x real time, {bytes / (double)frames:F0} B/frame " +
                          $"(sync {p.SyncTicks * perFrame:F1}, solver {p.SolverTicks * perFrame:F1}, contacts {p.ContactTicks * perFrame:F1} us; gliding {p.GlidingBodies})");
    }

    static void Floor(float size)
    {
        var f = new GameObject("floor");
        // The box is 1 thick, so its centre at -0.5 puts the walking surface at y = 0, which the
        // start heights of the crowds rely on.
        f.transform.position = new Vector3(0, -0.5f, 0);
        f.AddComponent<BoxCollider>().size = new Vector3(size, 1, size);
    }

    static void Gates()
    {
        for (int i = 0; i < 10; i++)
        {
            var t = new GameObject("gate");
            // Ten triggers 2 wide stand every 2.5 along x, from -12 to 10.5. They lie between the
            // crowd rows at z 3 and 5.5, so runners swaying there pass in and out of them.
            t.transform.position = new Vector3(-12 + i * 2.5f, 1, 5);
            var b = t.AddComponent<BoxCollider>();
            b.isTrigger = true;
            b.size = new Vector3(2, 2, 0.5f);
        }
    }

    static void BodyCrowd(GameHost host)
    {
        Floor(30);
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("runner");
            // Ten columns by ten rows: body 37 is in column 7, row 3, at x 5.5 and z -4.5. The
            // largest coordinate is 10.5, well inside the floor's edge at 15.
            go.transform.position = new Vector3(-12 + (i % 10) * 2.5f, 1.01f, -12 + (i / 10) * 2.5f);
            go.AddComponent<CapsuleCollider>();
            go.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;
            go.AddComponent<BodyRunner>();
        }
        Gates();
    }

    static void MoverCrowd(GameHost host)
    {
        Floor(30);
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("runner");
            go.transform.position = new Vector3(-12 + (i % 10) * 2.5f, 0.02f, -12 + (i / 10) * 2.5f);
            go.AddComponent<CharacterController>().center = new Vector3(0, 1, 0);
            go.AddComponent<MoverRunner>();
        }
        Gates();
    }

    static void AgentCrowd(GameHost host)
    {
        var grid = new GameObject("nav").AddComponent<NavGrid>();
        grid.areaMin = new Vector2(-20, -20);
        grid.areaMax = new Vector2(20, 20);
        // Spreads the obstacles from x -15 to 14.7 while z cycles through -6, 0 and 6, so they are
        // staggered and leave gaps to path through.
        for (int i = 0; i < 12; i++) grid.AddBox(new Vector3(-15 + i * 2.7f, 0, (i % 3 - 1) * 6), new Vector3(1.5f, 2, 4));
        var target = new GameObject("target");
        target.AddComponent<Orbiter>();
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("hunter");
            // Six columns by five rows, reaching x 17 and z 14, which keeps every start position
            // inside the grid's area of -20 to 20.
            go.transform.position = new Vector3(-18 + (i % 6) * 7f, 0, -18 + (i / 6) * 8f);
            go.AddComponent<NavMeshAgent>();
            go.AddComponent<Chaser>().target = target.transform;
        }
    }

    sealed class BodyRunner : Behaviour
    {
        float phase;
        Rigidbody rb = null!;
        protected override void Start() => rb = GetComponent<Rigidbody>()!;
        protected override void FixedUpdate()
        {
            phase += Time.deltaTime;
            // Keeps the current vertical velocity; writing 0 there would cancel gravity at each
            // step.
            rb.velocity = new Vector3(MathF.Sin(phase) * 2f, rb.velocity.Y, MathF.Cos(phase * 0.7f) * 2f);
        }
        public override void OnTriggerEnter(Collider other) { }
    }

    sealed class MoverRunner : Behaviour
    {
        float phase;
        CharacterController cc = null!;
        protected override void Start() => cc = GetComponent<CharacterController>()!;
        protected override void Update()
        {
            phase += Time.deltaTime;
            cc.SimpleMove(new Vector3(MathF.Sin(phase) * 2f, 0, MathF.Cos(phase * 0.7f) * 2f));
        }
        public override void OnTriggerEnter(Collider other) { }
    }

    sealed class Orbiter : Behaviour
    {
        float t;
        protected override void Update()
        {
            t += Time.deltaTime * 0.3f;
            // Circles at radius 15, one lap in about 21 s, so the agents' goal keeps moving
            // throughout the run.
            transform.position = new Vector3(MathF.Sin(t) * 15f, 0, MathF.Cos(t) * 15f);
        }
    }

    sealed class Chaser : Behaviour
    {
        public Transform target = null!;
        NavMeshAgent agent = null!;
        protected override void Start() => agent = GetComponent<NavMeshAgent>()!;
        protected override void Update()
        {
            // Asks for a new destination on each update while the target is 0.5 or more away,
            // which makes path requests part of the measured load. Closer than that, the last
            // destination stands.
            if (Vector3.Distance(transform.position, target.position) >= 0.5f) agent.SetDestination(target.position);
        }
    }
}
