namespace Quorlix.Engine;

/// <summary>A move of the keyboard focus between buttons: through the tab order, or to the nearest one on a side.</summary>
public enum FocusMove { None, Next, Previous, Up, Down, Left, Right }
