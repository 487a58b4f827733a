using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>Plays one scene through scripted input (<see cref="GameHost.Script"/>) only; stepped at the end of every frame.</summary>
public interface IAutopilot
{
    void Step(GameHost host);
}
