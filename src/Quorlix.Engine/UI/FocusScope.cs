namespace Quorlix.Engine;

/// <summary>
/// Marks a panel whose buttons the keyboard and pad reach with the arrow keys and the d-pad: while it is enabled
/// (the most recently enabled one wins), the focus stays among its buttons and lands on the biggest one when the
/// panel appears. Without one, only Tab moves the focus (the arrows are free to steer).
/// </summary>
public sealed class FocusScope : Behaviour
{
    protected override void OnEnable() => gameObject.world.Ui.Focus.Enter(this);
    protected override void OnDisable() => gameObject.world.Ui.Focus.Leave(this);
}
