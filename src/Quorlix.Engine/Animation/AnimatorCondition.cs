namespace Quorlix.Engine;

/// <summary>One test a transition needs: a parameter (by index in its state machine), a comparison and a threshold.</summary>
public readonly record struct AnimatorCondition(int parameter, AnimatorConditionMode mode, float threshold)
{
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
