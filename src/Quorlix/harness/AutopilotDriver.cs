using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>With <c>--autoplay</c>: picks the autopilot of each scene as it loads and steps it every frame.</summary>
internal sealed class AutopilotDriver
{
    readonly AutoplayGoal goal;
    readonly HashSet<string> reported = new();
    IAutopilot? current;

    public AutopilotDriver(AutoplayGoal goal) { this.goal = goal; }

    public void SceneLoaded(string scene)
    {
        current = AutopilotRegistry.Create(scene, goal);
        if (current == null && reported.Add(scene))
            Log.Info($"autoplay: no autopilot for scene \"{scene}\" yet; it runs without one");
    }

    public void Step(GameHost host)
    {
        if (current == null) return;
        try { current.Step(host); }
        catch (Exception e)
        {
            Log.Exception(e, "autopilot");
            current = null;
        }
    }
}
