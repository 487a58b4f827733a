namespace Quorlix.Tests.Crash;

/// <summary>A test that runs for minutes: skipped unless QUORLIX_LONG_TESTS=1 (see the README's Test it).</summary>
public sealed class LongFactAttribute : FactAttribute
{
    public const string Variable = "QUORLIX_LONG_TESTS";

    public LongFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"a long test: set {Variable}=1 to run it";
    }
}
