namespace Quorlix.Engine;

/// <summary>How a transition condition compares its parameter. If/IfNot test bools and triggers.</summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
