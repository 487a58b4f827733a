namespace Quorlix.Engine;

/// <summary>Fast takes the shortest way to the target rotation; FastBeyond360 turns through the full angle given (1080 = three turns).</summary>
public enum RotateMode { Fast, FastBeyond360 }
