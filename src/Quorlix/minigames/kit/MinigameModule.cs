using Quorlix.Core.Game;
using Quorlix.Harness;

namespace Quorlix.Minigames.Kit;

/// <summary>
/// A minigame's one place of registration: its scene(s), its autopilot and the routing of its match's end to the
/// run (<see cref="RunEvents.DayEnded"/>). <c>GameModules</c> lists one per minigame; nothing else needs an edit to add one.
/// </summary>
/// <param name="minigame">The minigame (its name is also the name of its main scene).</param>
/// <param name="shell">The minigame's shell, whose end is reported to the run.</param>
/// <param name="registerScenes">Registers the scene builders with the scene manager.</param>
/// <param name="pilot">The autopilot that plays one match, to win (true) or to lose, through the scripted finger only.</param>
/// <param name="scenes">The scenes the autopilot plays (the main scene when none are named).</param>
public abstract class MinigameModule(Minigame minigame, MatchShell shell, Action registerScenes, Func<bool, IAutopilot> pilot, params string[] scenes)
{
    public Minigame Minigame { get; } = minigame;
    public MatchShell Shell { get; } = shell;
    public IReadOnlyList<string> SceneNames { get; } = scenes.Length > 0 ? scenes : new[] { minigame.ToString() };

    public IAutopilot CreateAutopilot(AutoplayGoal goal) => pilot(goal == AutoplayGoal.Win);

    /// <summary>Registers everything (idempotent: the end is routed once however often it runs).</summary>
    public void Register()
    {
        registerScenes();
        foreach (var scene in SceneNames) AutopilotRegistry.Register(scene, CreateAutopilot);
        Shell.Ended -= ReportEnd;
        Shell.Ended += ReportEnd;
    }

    void ReportEnd(string result) => RunEvents.DayEnded(Minigame.ToString(), result, MatchShell.IsPractice);
}
