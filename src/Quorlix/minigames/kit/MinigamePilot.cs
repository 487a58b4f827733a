using System.Numerics;
using Quorlix.Engine;
using Quorlix.Harness;
using Quorlix.Screens.Results;

namespace Quorlix.Minigames.Kit;

/// <summary>
/// What every minigame's autopilot needs: the scripted finger (the same path as the player's), the goal, waiting
/// for control, taps on world points and buttons, holding and dragging, and the revive offer answered for the goal
/// as a player would (on the screen once it has settled; the stand-in directly on a bare scene).
/// A pilot plays through the finger only: it reads what a player sees and never sets the game's state.
/// With <see cref="ByKeys"/> the same moves go through the keyboard alone: holding is Space, a drag is the arrow keys
/// (the direction between two of their eight kept on average, as a player's fingers on the keys would), a tap on the
/// world aims the key cursor and presses Space, and a button is reached with Tab and pressed with Enter (or Space on a
/// "tap to start" button).
/// </summary>
public abstract class MinigamePilot : IAutopilot
{
    /// <summary>Frames to let a screen finish appearing before tapping it (and between retries).</summary>
    public const int SettleFrames = 45;

    protected ScriptedInput? finger;
    int offerFrames;

    /// <summary>
    /// The pilot's own choices (which box, which way): a player's whims, not the game's draws, so the game's seeded
    /// source is left untouched and a replay without the pilot draws exactly what the recorded run drew.
    /// </summary>
    protected readonly Random choices = new(Rand.Seed);

    /// <summary>The pilot plays by the keyboard alone instead of the finger.</summary>
    public bool ByKeys
    {
        get => presser.ByKeys;
        set => presser.ByKeys = value;
    }

    readonly ButtonPresser presser = new() { ByKeys = false };
    KeyHand Hand => presser.Keys;

    protected MinigamePilot(ScriptedInput? finger, bool win)
    {
        this.finger = finger;
        Win = win;
    }

    /// <summary>Plays to win (true) or to lose.</summary>
    public bool Win { get; }

    /// <summary>The shell of the minigame played, for the outcome and the revive offer.</summary>
    protected abstract MatchShell Shell { get; }

    public void Step(GameHost host)
    {
        finger ??= host.Script;
        Tick();
    }

    /// <summary>Play every frame of <paramref name="host"/> from now on (tests on a bare host).</summary>
    public void AttachTo(GameHost host)
    {
        finger ??= host.Script;
        host.AfterFrame += Tick;
    }

    /// <summary><paramref name="pilot"/>, playing every frame of <paramref name="host"/> from now on.</summary>
    protected static T Attached<T>(GameHost host, T pilot) where T : MinigamePilot
    {
        pilot.AttachTo(host);
        return pilot;
    }

    /// <summary>One frame: the revive offer first, nothing once the match is over, else <see cref="Play"/>.</summary>
    public void Tick()
    {
        if (finger == null) return;
        if (Shell.IsOver) { Lift(); return; }
        if (Shell.ReviveOffer != null)
        {
            Lift();
            AnswerRevive(TakesRevive);
            return;
        }
        offerFrames = 0;
        if (!MatchShell.CanControl) return;
        Play();
    }

    /// <summary>One frame of the match itself, with control and no offer standing.</summary>
    protected abstract void Play();

    /// <summary>Whether this pilot takes a revive when one is offered (to win: yes).</summary>
    protected virtual bool TakesRevive => Win;

    /// <summary>Answers the standing revive offer: taps the screen's button once it has settled; answers the stand-in at once.</summary>
    void AnswerRevive(bool revive)
    {
        if (!Shell.ReviveOnScreen)
        {
            Shell.AnswerRevive(revive);
            return;
        }
        if (ResultScreensAutopilot.ScreensLeftToTaps || ++offerFrames < SettleFrames) return;
        offerFrames = 0;
        var name = revive ? "Btn_revive" : "Btn_continue";
        var button = Shell.ReviveScreen?.transform.FindDeep(name)?.GetComponent<RectTransform>();
        if (button == null || !button.gameObject.activeInHierarchy) return;
        // By keys the press takes a few steps of the focus: the next one comes a few frames later.
        if (!presser.Press(Finger, button)) offerFrames = SettleFrames - ButtonPresser.KeyStepFrames;
    }

    protected ScriptedInput Finger => finger!;

    /// <summary>
    /// Taps the centre of the active button named <paramref name="name"/> under <paramref name="root"/>; false when
    /// there is none. By keys it takes a few frames: each call moves the focus one step or presses.
    /// </summary>
    protected bool TapButton(Transform root, string name)
    {
        var rect = root.FindDeep(name)?.GetComponent<RectTransform>();
        if (rect == null || !rect.gameObject.activeInHierarchy) return false;
        presser.Press(Finger, rect);
        return true;
    }

    /// <summary>A tap where one tap acts, anywhere on the play area: at <paramref name="at"/>, or Space by keys.</summary>
    protected void TapScreen(Vector2 at)
    {
        if (ByKeys) Finger.TapKey(Key.Space);
        else Finger.Tap(at);
    }

    /// <summary>Steers by keys toward <paramref name="screen"/> (x right, y down), <paramref name="strength"/> of the time (0..1).</summary>
    protected void SteerByKeys(Vector2 screen, float strength = 1f) => Hand.Steer(Finger, screen, strength);

    /// <summary>A point of the world where the main camera shows it on screen; null without a camera or behind it.</summary>
    protected static Vector2? OnScreen(Vector3 world)
    {
        var cam = Camera.main;
        if (cam == null) return null;
        var p = cam.WorldToScreenPoint(world);
        return p.Z < 0f ? null : new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Taps where the main camera shows <paramref name="world"/>; false when it is off screen. By keys, false until
    /// the cursor has been brought there and Space pressed.
    /// </summary>
    protected bool TapAt(Vector3 world)
    {
        if (OnScreen(world) is not { } p) return false;
        if (ByKeys) return Hand.AimAndTap(Finger, p);
        Finger.Tap(p);
        return true;
    }

    /// <summary>Puts the finger down at <paramref name="at"/> if it is up (by keys: holds Space alone).</summary>
    protected void Hold(Vector2 at)
    {
        if (ByKeys) Hand.HoldOnly(Finger, Key.Space);
        else if (!Finger.IsHeld) Finger.Press(at);
    }

    /// <summary>Lifts the finger if it is down (by keys: lets go of every key).</summary>
    protected void Lift()
    {
        if (finger == null) return;
        if (ByKeys) Hand.HoldOnly(finger);
        else if (finger.IsHeld) finger.Release();
    }

    /// <summary>
    /// Drags the finger to <paramref name="to"/>. When it is up, it first goes down at <paramref name="from"/> for one
    /// frame, so the game sees the drag start where a finger would.
    /// </summary>
    protected void DragTo(Vector2 from, Vector2 to)
    {
        if (ByKeys)
        {
            SteerByKeys(to - from);
            return;
        }
        if (!Finger.IsHeld)
        {
            Finger.Press(from);
            return;
        }
        Finger.Move(to);
    }
}
