namespace Quorlix.Engine;

/// <summary>What the ad network tells about one ad: who filled it, for which unit and placement, and what it paid (US dollars).</summary>
public sealed record AdsInfo(string AdUnitIdentifier, string NetworkName, string Placement, double Revenue, AdsFormat Format);
