namespace Quorlix.Harness;

/// <summary>The outcome of reading the command line: options, a request for help, or one error line.</summary>
public sealed record ParseResult(RunOptions? Options, bool Help, string? Error)
{
    public static ParseResult Ok(RunOptions o) => new(o, false, null);
    public static ParseResult ShowHelp() => new(null, true, null);
    public static ParseResult Fail(string message) => new(null, false, "quorlix: " + message);
}
