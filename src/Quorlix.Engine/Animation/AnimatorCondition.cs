namespace Quorlix.Engine;

/// <summary>One test a transition needs: a parameter (by index in its state machine), a comparison and a threshold.</summary>
public readonly struct AnimatorCondition
{
    // Plain fields: the test runs for every animator every frame, from its first match on.
    public readonly int parameter;
    public readonly AnimatorConditionMode mode;
    public readonly float threshold;

    public AnimatorCondition(int parameter, AnimatorConditionMode mode, float threshold)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    internal bool Holds(AnimatorParameters values) => mode switch
    {
        AnimatorConditionMode.If => values.ints[parameter] != 0,
        AnimatorConditionMode.IfNot => values.ints[parameter] == 0,
        AnimatorConditionMode.Greater => values.Number(parameter) > threshold,
        AnimatorConditionMode.Less => values.Number(parameter) < threshold,
        AnimatorConditionMode.Equals => values.Number(parameter) == threshold,
        AnimatorConditionMode.NotEqual => values.Number(parameter) != threshold,
        _ => false,
    };
}
