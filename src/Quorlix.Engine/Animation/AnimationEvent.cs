namespace Quorlix.Engine;

/// <summary>A named event raised when a clip's playback passes <see cref="time"/> seconds.</summary>
public readonly record struct AnimationEvent(float time, string name);
