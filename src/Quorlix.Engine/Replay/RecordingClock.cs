namespace Quorlix.Engine;

/// <summary>Wraps a clock and writes down each frame's length (only the changes), for a replay to run the same frames.</summary>
public sealed class RecordingClock : IClock
{
    readonly IClock inner;
    readonly List<(int Frame, double Seconds)> changes = new();
    int frame;
    double last = double.NaN;

    public RecordingClock(IClock inner) => this.inner = inner;

    public IReadOnlyList<(int Frame, double Seconds)> Changes => changes;
    public int Frames => frame;

    public double NextFrameSeconds()
    {
        double dt = inner.NextFrameSeconds();
        if (dt != last) changes.Add((frame, dt));
        last = dt;
        frame++;
        return dt;
    }
}
