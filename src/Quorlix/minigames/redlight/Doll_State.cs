namespace Quorlix.Minigames.RedLight;

public enum Doll_State
{
    /// <summary>Before the first cycle.</summary>
    None = 0,
    /// <summary>Green light: head turned away.</summary>
    TurnOff = 1,
    /// <summary>Red light: head watching the field.</summary>
    TurnOn = 2,
}
