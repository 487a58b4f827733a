namespace Quorlix.Harness.Replay;

/// <summary>A replay file that cannot be played: damaged, cut off, of another kind, or out of its bounds.</summary>
public sealed class ReplayFormatException : Exception
{
    public ReplayFormatException(string message) : base(message) { }
}
