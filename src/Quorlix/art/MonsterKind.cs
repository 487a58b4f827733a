namespace Quorlix.Art;

/// <summary>The monster figures: the horned purple brute and the squat green spiky one.</summary>
public enum MonsterKind { Grumbo, Pomla }
