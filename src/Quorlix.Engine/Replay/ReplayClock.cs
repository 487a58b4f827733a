namespace Quorlix.Engine;

/// <summary>Gives each frame the length it had when the run was recorded.</summary>
public sealed class ReplayClock : IClock
{
    readonly IReadOnlyList<(int Frame, float Seconds)> changes;
    int frame, next;
    float current = 1f / 60f;

    public ReplayClock(IReadOnlyList<(int Frame, float Seconds)> changes) => this.changes = changes;

    public float NextFrameSeconds()
    {
        while (next < changes.Count && changes[next].Frame <= frame) current = changes[next++].Seconds;
        frame++;
        return current;
    }
}
