namespace Quorlix.Engine.Raylib;

/// <summary>
/// Turns the window's focus and minimised flags into pause and resume. A window that never had focus
/// (no window manager, as under a virtual display) is not "away"; minimising always is.
/// </summary>
public sealed class FocusTracker
{
    bool hadFocus;

    public bool Away { get; private set; }

    /// <summary>Feeds this frame's flags; returns true when <see cref="Away"/> changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        if (focused) hadFocus = true;
        bool away = minimised || (hadFocus && !focused);
        if (away == Away) return false;
        Away = away;
        return true;
    }
}
