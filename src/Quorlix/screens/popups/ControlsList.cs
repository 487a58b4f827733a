namespace Quorlix.Screens.Popups;

/// <summary>
/// The lines of the settings' controls card: what the player does, then the keys and the gamepad buttons for it.
/// The card is built from this list alone, so a binding that changes is changed here.
/// </summary>
public static class ControlsList
{
    public readonly record struct Line(string Action, string Keys);

    public static readonly IReadOnlyList<Line> Lines = new Line[]
    {
        new("Steer", "Arrow keys or WASD — pad: left stick"),
        new("Tap / run / jump / pull", "Space (hold it to run) — pad: A (south button)"),
        new("Glass bridge panes", "Left / Right — pad: d-pad"),
        new("Candy", "Arrow keys move the cursor, Space cuts — pad: stick, A"),
        new("Menus", "Tab or arrow keys move the focus, Enter presses — pad: d-pad, A"),
        new("Back", "Escape — pad: B (east button)"),
    };
}
