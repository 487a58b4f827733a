namespace Quorlix.Engine;

/// <summary>A short silent film: its frames, in order, shown at a fixed rate.</summary>
public sealed class VideoClip
{
    public readonly string name;
    public readonly IReadOnlyList<Sprite> frames;
    public readonly float frameRate;

    public VideoClip(string name, IReadOnlyList<Sprite> frames, float frameRate = 24f)
    {
        if (frames.Count == 0) throw new ArgumentException("a video needs at least one frame", nameof(frames));
        if (frameRate <= 0f) throw new ArgumentOutOfRangeException(nameof(frameRate));
        this.name = name;
        this.frames = frames;
        this.frameRate = frameRate;
    }

    public float length => frames.Count / frameRate;
}
