namespace Quorlix.Bench;

/// <summary>100 upright capsules sliding on a floor box, velocity set every step: the cost of one physics step.</summary>
public static class PhysicsCapsules
{
    public static ScenarioResult Run(BenchSettings settings)
    {
        _ = settings;
        bool hasBodies = typeof(Quorlix.Engine.GameHost).Assembly.GetType("Quorlix.Engine.Rigidbody") != null;
        return ScenarioResult.Skip(hasBodies
            ? "the engine's rigid bodies are new: this scenario still has to be written against them"
            : "physics is not built yet (the engine has no rigid bodies)");
    }
}
