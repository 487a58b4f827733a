namespace Quorlix.Engine;

/// <summary>How the local consent service answers: errors to simulate, whether a form is required, and the player's answer.</summary>
public sealed class ConsentSettings
{
    /// <summary>When set, the information update fails with this error.</summary>
    public string? UpdateError { get; set; }
    /// <summary>Whether a consent form must be shown before ads may be requested.</summary>
    public bool FormRequired { get; set; }
    /// <summary>When set, the form is dismissed with this error.</summary>
    public string? FormError { get; set; }
    /// <summary>The answer given on the form when nobody taps it (headless runs, the autopilot).</summary>
    public bool Consents { get; set; } = true;
}
