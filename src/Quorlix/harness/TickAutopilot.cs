using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>Adapts an autopilot that is a per-frame tick made from the host (its scripted finger) on the first frame.</summary>
internal sealed class TickAutopilot : IAutopilot
{
    readonly Func<GameHost, Action> start;
    Action? tick;

    public TickAutopilot(Func<GameHost, Action> start) { this.start = start; }

    public void Step(GameHost host) => (tick ??= start(host))();
}
