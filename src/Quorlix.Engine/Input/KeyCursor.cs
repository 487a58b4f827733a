namespace Quorlix.Engine;

/// <summary>
/// Put on an object of a scene that needs a point on screen: while it is enabled, the arrow keys move a cursor
/// (drawn over the interface) and Space taps where it is, through the same pointer the mouse drives.
/// </summary>
public sealed class KeyCursor : Behaviour
{
    bool using_;

    protected override void OnEnable()
    {
        if (using_) return;
        using_ = true;
        World.Current.Input.KeyPointer.Use(true);
    }

    protected override void OnDisable()
    {
        if (!using_) return;
        using_ = false;
        World.Current.Input.KeyPointer.Use(false);
    }

    protected override void OnDestroy() => OnDisable();
}
