namespace Quorlix.Engine;

/// <summary>How a tween repeats: from the start again, back and forth, or building on the last loop's end.</summary>
public enum LoopType { Restart, Yoyo, Incremental }
