namespace Quorlix.Engine;

/// <summary>A channel of local notifications and how the device presents what is sent on it.</summary>
public sealed record NotificationsChannel
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    /// <summary>"high", "default" or "low".</summary>
    public string Importance { get; init; } = "default";
    public bool CanBypassDnd { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    public long[]? VibrationPattern { get; init; }
    /// <summary>"public", "private" or "secret".</summary>
    public string LockScreenVisibility { get; init; } = "private";
}
