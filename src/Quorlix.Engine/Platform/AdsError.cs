namespace Quorlix.Engine;

/// <summary>A failed load or display, as the ad network reports it.</summary>
public sealed record AdsError(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NotReady = -24;
    public const int DisplayFailed = -23;
    public const int NoNetwork = -1009;

    public override string ToString() => $"{Code} {Message}";
}
