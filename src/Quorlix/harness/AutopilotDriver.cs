using Quorlix.Engine;
using Quorlix.Minigames.Kit;

namespace Quorlix.Harness;

/// <summary>
/// With <c>--autoplay</c>: picks the autopilot of each scene as it loads and steps it every frame, followed by the
/// autopilots that play in every scene.
/// </summary>
internal sealed class AutopilotDriver
{
    readonly AutoplayGoal goal;
    readonly bool byKeys;
    readonly HashSet<string> reported = new();
    readonly List<IAutopilot> everywhere;
    IAutopilot? current;

    public AutopilotDriver(AutoplayGoal goal, bool byKeys = false)
    {
        this.goal = goal;
        this.byKeys = byKeys;
        everywhere = AutopilotRegistry.CreateEverywhere(goal).ToList();
    }

    public void SceneLoaded(string scene)
    {
        current = AutopilotRegistry.Create(scene, goal);
        if (current is MinigamePilot pilot) pilot.ByKeys = byKeys;
        if (current == null && reported.Add(scene))
            Log.Info($"autoplay: no autopilot for scene \"{scene}\" yet; it runs without one");
    }

    public void Step(GameHost host)
    {
        if (current != null && !TryStep(current, host)) current = null;
        for (int i = everywhere.Count - 1; i >= 0; i--)
            if (!TryStep(everywhere[i], host)) everywhere.RemoveAt(i);
    }

    static bool TryStep(IAutopilot pilot, GameHost host)
    {
        try { pilot.Step(host); return true; }
        catch (Exception e)
        {
            Log.Exception(e, "autopilot");
            return false;
        }
    }
}
