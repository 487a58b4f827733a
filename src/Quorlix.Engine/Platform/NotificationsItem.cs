namespace Quorlix.Engine;

/// <summary>One local notification: what it says, when it fires (local time) and how it looks.</summary>
public sealed record NotificationsItem
{
    public int Id { get; init; }
    public string ChannelId { get; init; } = "";
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public DateTime FireTime { get; init; }
    /// <summary>Accent colour as RGBA bytes.</summary>
    public byte[] Color { get; init; } = { 255, 255, 255, 255 };
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public bool ShowTimestamp { get; init; }
    /// <summary>"default" or "bigtext".</summary>
    public string Style { get; init; } = "default";
}
