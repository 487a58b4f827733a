namespace Quorlix.Engine;

public enum ParticleShape
{
    /// <summary>A soft round dot that always faces the camera.</summary>
    Billboard,
    /// <summary>A small lit cube (confetti, debris).</summary>
    Cube,
}
