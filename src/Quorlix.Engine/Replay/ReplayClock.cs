namespace Quorlix.Engine;

/// <summary>Gives each frame the length it had when the run was recorded.</summary>
public sealed class ReplayClock : IClock
{
    readonly IReadOnlyList<(int Frame, double Seconds)> changes;
    int frame, next;
    double current = 1.0 / 60.0;

    public ReplayClock(IReadOnlyList<(int Frame, double Seconds)> changes) => this.changes = changes;

    public double NextFrameSeconds()
    {
        while (next < changes.Count && changes[next].Frame <= frame) current = changes[next++].Seconds;
        frame++;
        return current;
    }
}
