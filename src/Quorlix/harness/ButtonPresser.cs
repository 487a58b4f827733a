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

    /// <summary>The hands on the keyboard; a minigame's pilot steers with the same ones, so one set of keys is held.</summary>
    public KeyHand Keys { get; } = new();

    public bool ByKeys { get; set; } = RunOptions.Current.ByKeys;

    /// <summary>One step of pressing <paramref name="button"/>; true when the press itself went out (a tap always).</summary>
    public bool Press(ScriptedInput input, RectTransform button)
    {
        if (ByKeys) return Keys.PressButton(input, button);
        input.Tap(button.ScreenRect.center);
        return true;
    }
}
