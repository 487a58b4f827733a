namespace Quorlix.Engine;

/// <summary>A snapshot of the state an animator is in: its name, how far through its clip (1 = one pass), and the clip's length.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
{
    public bool IsName(string stateName) => name == stateName;
}
