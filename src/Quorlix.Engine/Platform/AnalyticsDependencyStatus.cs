namespace Quorlix.Engine;

/// <summary>The outcome of the analytics service's dependency check.</summary>
public enum AnalyticsDependencyStatus { Available, UnavailableMissing, UnavailableOther }
