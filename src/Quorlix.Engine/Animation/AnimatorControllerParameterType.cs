namespace Quorlix.Engine;

/// <summary>What kind of value an animator parameter holds.</summary>
public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
