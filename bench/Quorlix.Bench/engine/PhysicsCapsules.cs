using System.Numerics;
using Quorlix.Engine;

namespace Quorlix.Bench;

/// <summary>
/// 100 upright capsules (rotation locked) walking in step on a 30x30 floor box, velocity set every step,
/// each in contact with the floor: whole frames, and the same cost per 0.02 s physics step.
/// </summary>
public static class PhysicsCapsules
{
    public const string Name = "physics-100";

    public static ScenarioResult Run(BenchSettings settings)
    {
        var result = EngineFrames.Measure(Name, settings, Fill);
        if (result.Skipped != null) return result;
        double frameMs = result.Figures.First(f => f.Metric == "frame_ms").Value;
        double stepsPerFrame = (1.0 / 60.0) / Time.fixedDeltaTime;
        return new ScenarioResult(result.Figures.Append(new Figure(Name, "step_ms", frameMs / stepsPerFrame, "ms")).ToList());
    }

    /// <summary>Lays out the floor and the walking capsules; the check says they all still walk on the floor.</summary>
    public static Func<bool> Fill(GameHost host)
    {
        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 30f);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("capsule" + i);
            go.transform.position = new Vector3(-8.1f + i % 10 * 1.8f, 1f, -8.1f + i / 10 * 1.8f);
            var shape = go.AddComponent<CapsuleCollider>();
            shape.radius = 0.4f;
            shape.height = 1.8f;
            var body = go.AddComponent<Rigidbody>();
            body.freezeRotation = true;
            bodies.Add(body);
            go.AddComponent<Walker>();
        }
        var startStep = host.World.Physics.StepCount;
        // Every capsule must still be walking on the floor: none fell off, none stood still.
        return () => host.World.Physics.StepCount > startStep && bodies.All(b => b.velocity.LengthSquared() > 1f && b.position.Y > 0.3f);
    }
}
