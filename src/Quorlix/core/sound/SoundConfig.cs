namespace Quorlix.Core.Sound;

/// <summary>Kept for scene values; carries no settings.</summary>
public sealed class SoundConfig
{
}
