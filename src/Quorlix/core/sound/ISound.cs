namespace Quorlix.Core.Sound;

/// <summary>Marker for things that make sound; no members.</summary>
public interface ISound
{
}
