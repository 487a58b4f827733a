/*
 * Describes one parameter with read-only fields, from which AnimatorParameters fills the value
 * slots at the same index.
 */
namespace Quorlix.Engine;

/// <summary>A named parameter of a state machine with its starting value.</summary>
public sealed class AnimatorControllerParameter
{
    public readonly string name;
    public readonly AnimatorControllerParameterType type;
    /// <summary>
    /// Copied whatever the type, while the int and bool defaults count only for their own type.
    /// </summary>
    public readonly float defaultFloat;
    public readonly int defaultInt;
    public readonly bool defaultBool;

    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat = 0f, int defaultInt = 0, bool defaultBool = false)
    {
        this.name = name;
        this.type = type;
        this.defaultFloat = defaultFloat;
        this.defaultInt = defaultInt;
        this.defaultBool = defaultBool;
    }
}
