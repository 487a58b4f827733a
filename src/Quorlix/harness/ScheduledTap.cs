using System.Numerics;

namespace Quorlix.Harness;

/// <summary><c>--tap S:X,Y</c>: a touch down and up after S seconds of the run, at X,Y on the 1080x1920 reference canvas (origin top-left).</summary>
public readonly record struct ScheduledTap(float Seconds, float X, float Y)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>The same point of a window of <paramref name="width"/> x <paramref name="height"/> pixels (origin top-left).</summary>
    public Vector2 ToWindow(int width, int height) => new(X / ReferenceWidth * width, Y / ReferenceHeight * height);
}
