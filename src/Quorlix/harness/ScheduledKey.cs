using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary><c>--key S:NAME</c>: a press of the key NAME once S seconds of the run have passed.</summary>
public sealed record ScheduledKey(float Seconds, Key Key);
