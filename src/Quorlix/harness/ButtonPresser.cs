using Quorlix.Engine;

namespace Quorlix.Harness;

/// <summary>
/// How a screen's autopilot presses a button: a tap of the scripted finger, or (with <c>--autoplay=keys</c>) the
/// keyboard: Tab until the focus ring is on it, then Enter, one key every <see cref="KeyStepFrames"/> frames.
/// </summary>
public sealed class ButtonPresser
{
    /// <summary>Frames between two key presses on the way to a button.</summary>
    public const int KeyStepFrames = 3;

    readonly KeyHand keys = new();

    public bool ByKeys { get; init; } = RunOptions.Current.ByKeys;

    /// <summary>One step of pressing <paramref name="button"/>; true when the press itself went out (a tap always).</summary>
    public bool Press(ScriptedInput input, RectTransform button)
    {
        if (ByKeys) return keys.PressButton(input, button);
        input.Tap(button.ScreenRect.center);
        return true;
    }
}
