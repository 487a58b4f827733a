namespace Quorlix.Engine;

/// <summary>Anonymous user data for the in-scene advertising service; null fields are left undetermined.</summary>
public sealed record AdsInSceneUserData(string? AgeSegment = null, string? Gender = null);
