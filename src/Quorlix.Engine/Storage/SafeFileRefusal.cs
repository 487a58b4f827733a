namespace Quorlix.Engine;

/// <summary>A file the game will not read: not a regular file, or larger than the limit.</summary>
public sealed class SafeFileRefusal : IOException
{
    public SafeFileRefusal(string message) : base(message) { }
}
