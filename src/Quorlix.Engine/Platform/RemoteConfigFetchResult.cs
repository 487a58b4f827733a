using System.Text.Json;

namespace Quorlix.Engine;

/// <summary>The outcome of a remote-configuration fetch: the values on success, the reason on failure.</summary>
public sealed record RemoteConfigFetchResult(bool Success, string? Error, IReadOnlyDictionary<string, JsonElement> Values);
