namespace Quorlix.Engine;

/// <summary>How the local analytics service behaves: the dependency check's outcome and delay, and the file size limit.</summary>
public sealed class AnalyticsSettings
{
    public AnalyticsDependencyStatus DependencyStatus { get; set; } = AnalyticsDependencyStatus.Available;
    public int CheckDelayMilliseconds { get; set; }
    public long MaxFileBytes { get; set; } = AnalyticsEventFile.DefaultMaxBytes;
}
