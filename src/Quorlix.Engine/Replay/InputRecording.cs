namespace Quorlix.Engine;

/// <summary>
/// Stands in front of a host's input sources and writes down what they said, frame by frame (only the frames where
/// something changed or happened), so a run can be played again through the same input path.
/// </summary>
public sealed class InputRecording : IInputSource
{
    readonly IReadOnlyList<IInputSource> sources;
    readonly List<InputFrame> frames = new();
    InputFrame? last;
    int frame;

    public InputRecording(IReadOnlyList<IInputSource> sources) => this.sources = sources.ToArray();

    public IReadOnlyList<InputFrame> Frames => frames;

    public bool Poll(RawInput into)
    {
        bool any = false;
        foreach (var s in sources)
            if (s.Poll(into)) { any = true; break; }
        var now = InputFrame.From(frame++, any, into);
        if (!now.Repeats(last)) frames.Add(now);
        last = now;
        return any;
    }
}
