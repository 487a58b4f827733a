namespace Quorlix.Uitoolkit;

/// <summary>A key of a widget curve: at <see cref="time"/> the value <see cref="value"/>, with its tangents (value per unit of time).</summary>
public readonly record struct Keyframe(float time, float value, float inTangent, float outTangent);
