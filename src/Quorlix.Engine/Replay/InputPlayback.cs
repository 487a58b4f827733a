namespace Quorlix.Engine;

/// <summary>Plays recorded input frames back into the input layer: each recorded state holds until the next recorded frame.</summary>
public sealed class InputPlayback : IInputSource
{
    readonly IReadOnlyList<InputFrame> frames;
    readonly bool applySize;
    int frame, next;
    InputFrame? holding;

    /// <param name="applySize">Give the screen the recorded size (headless playback).</param>
    public InputPlayback(IReadOnlyList<InputFrame> frames, bool applySize)
    {
        this.frames = frames;
        this.applySize = applySize;
    }

    public bool Poll(RawInput into)
    {
        bool fresh = false;
        while (next < frames.Count && frames[next].Frame <= frame)
        {
            holding = frames[next++];
            fresh = true;
        }
        frame++;
        if (holding == null) return false;
        if (applySize && (Screen.width != holding.Width || Screen.height != holding.Height)) Screen.SetSize(holding.Width, holding.Height);
        // A held state repeats, but its edges and text belong to the frame they were recorded on.
        var state = fresh ? holding : holding with { Pressed = false, Released = false, KeysPressed = Array.Empty<Key>(), Typed = "" };
        state.Into(into);
        return holding.Active;
    }
}
