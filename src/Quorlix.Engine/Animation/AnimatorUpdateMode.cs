namespace Quorlix.Engine;

/// <summary>Which clock drives an animator: game time (stops when the game is frozen) or real time (menus over a frozen game).</summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }
