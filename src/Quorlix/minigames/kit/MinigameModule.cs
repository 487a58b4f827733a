using Quorlix.Core.Game;
using Quorlix.Harness;

namespace Quorlix.Minigames.Kit;

/// <summary>
/// A minigame's one place of registration: its scene(s), its autopilot and the routing of its match's end to the
/// run (<see cref="RunEvents.DayEnded"/>). <c>GameModules</c> lists one per minigame; nothing else needs an edit to add one.
/// </summary>
public abstract class MinigameModule
{
    /// <summary>The minigame (its name is also the name of its main scene).</summary>
    public abstract Minigame Minigame { get; }

    /// <summary>The minigame's shell, whose end is reported to the run.</summary>
    public abstract MatchShell Shell { get; }

    /// <summary>The scenes this minigame builds (every one gets the autopilot).</summary>
    public virtual IEnumerable<string> SceneNames => new[] { Minigame.ToString() };

    /// <summary>Registers the scene builders with the scene manager.</summary>
    protected abstract void RegisterScenes();

    /// <summary>The autopilot that plays one match for a goal, through the scripted finger only.</summary>
    public abstract IAutopilot CreateAutopilot(AutoplayGoal goal);

    /// <summary>Registers everything (idempotent: the end is routed once however often it runs).</summary>
    public void Register()
    {
        RegisterScenes();
        foreach (var scene in SceneNames) AutopilotRegistry.Register(scene, CreateAutopilot);
        Shell.Ended -= ReportEnd;
        Shell.Ended += ReportEnd;
    }

    void ReportEnd(string result) => RunEvents.DayEnded(Minigame.ToString(), result);
}
