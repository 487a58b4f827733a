/*
 * Checks when animation events reach methods on the animated object, and when they must not. Setup
 * builds a figure whose animator starts in a state playing a clip with the given events, and adds
 * a Receiver that counts the calls. The tests then advance time through the host, or the animator
 * directly, and compare the counts with how often play passed each event's time. The last test
 * builds its own object without a rig.
 */
namespace Quorlix.Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Events find these private methods by name, so the names must match the strings given to
    /// AnimationEvent.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public int begins, steps, lands;
        public Action? onLand;
        void Begin() => begins++;
        void Step() => steps++;
        void Land() { lands++; onLand?.Invoke(); }
    }

    /// <summary>
    /// Move is added first and is the state the tests expect to start in without calling Play;
    /// Other gives them somewhere to go.
    /// </summary>
    static (AnimatorFixture f, Receiver r) Setup(float clipLength, bool loop, params AnimationEvent[] events)
    {
        var sm = new AnimatorStateMachine("events");
        sm.AddState("Move", "move");
        sm.AddState("Other", "still");
        var clip = AnimatorFixture.Clip("move", clipLength, loop);
        clip.events.AddRange(events);
        var f = new AnimatorFixture(new RuntimeAnimatorController("events", sm, new AnimationSet("s").Add(clip).Add(AnimatorFixture.Clip("still", 1f, true))));
        var r = f.Figure.AddComponent<Receiver>();
        return (f, r);
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_once_per_loop()
    {
        var (f, r) = Setup(0.5f, true, new AnimationEvent(0f, "Begin"), new AnimationEvent(0.25f, "Step"));
        var seen = new List<string>();
        f.Animator.eventFired += e => seen.Add(e.name);
        f.Host.RunSeconds(1.9f);
        Assert.Equal(4, r.steps);   // 0.25, 0.75, 1.25, 1.75
        Assert.Equal(4, r.begins);  // entry, then 0.5, 1.0, 1.5
        // The eventFired hook sees both kinds of event: four steps and four begins.
        Assert.Equal(8, seen.Count);
    }

    [Fact]
    public void An_event_of_a_clip_played_once_fires_once_however_long_the_state_lasts()
    {
        var (f, r) = Setup(0.5f, false, new AnimationEvent(0.5f, "Land"));
        f.Host.RunSeconds(3f);
        Assert.Equal(1, r.lands);
        // Playing the state that is already current starts its clip again, which makes the event
        // due once more.
        f.Animator.Play("Move");
        f.Host.RunSeconds(1f);
        Assert.Equal(2, r.lands);
    }

    [Fact]
    public void A_long_step_fires_each_pass_but_stays_bounded()
    {
        var (f, r) = Setup(0.5f, true, new AnimationEvent(0.25f, "Step"));
        // One step of 0.8 s passes 0.25 and 0.75, hence two calls.
        f.Animator.Advance(0.8f);
        Assert.Equal(2, r.steps);
        // 100 s would be 200 loops of this clip; the cap limits what one step may fire, on top of
        // the two calls already counted.
        f.Animator.Advance(100f);
        Assert.Equal(2 + AnimationEventWindow.MaxPassesPerFrame, r.steps);
    }

    [Fact]
    public void An_event_that_destroys_its_object_ends_the_pass_quietly()
    {
        // Both events share one time and fire in list order, so Land can act before Step is due.
        var (f, r) = Setup(0.5f, true, new AnimationEvent(0.1f, "Land"), new AnimationEvent(0.1f, "Step"));
        r.onLand = () => EngineObject.Destroy(f.Figure);
        // The log's error count is not reset here, so the test compares it before and after.
        int errors = Log.ErrorCount;
        f.Host.RunSeconds(1f);
        Assert.Equal(1, r.lands);
        Assert.Equal(0, r.steps);
        Assert.Equal(errors, Log.ErrorCount);
        Assert.Equal(0, f.Host.World.Animators.Count);
    }

    [Fact]
    public void An_event_that_changes_state_stops_the_old_clip_firing()
    {
        var (f, r) = Setup(0.5f, true, new AnimationEvent(0.1f, "Land"), new AnimationEvent(0.1f, "Step"));
        // Leaving Move in the middle of the pass must drop the Step still due at the same moment.
        r.onLand = () => f.Animator.Play("Other");
        f.Host.RunSeconds(0.2f);
        Assert.Equal("Other", f.State);
        Assert.Equal(1, r.lands);
        Assert.Equal(0, r.steps);
    }

    [Fact]
    public void Events_without_a_receiver_and_disabled_receivers_are_skipped()
    {
        var (f, r) = Setup(0.5f, true, new AnimationEvent(0.1f, "Nobody"), new AnimationEvent(0.2f, "Step"));
        r.enabled = false;
        int errors = Log.ErrorCount;
        f.Host.RunSeconds(0.3f);
        Assert.Equal(0, r.steps);
        Assert.Equal(errors, Log.ErrorCount);
        r.enabled = true;
        // Play goes from 0.3 s to 0.8 s and passes Step only at 0.7 s; the call missed at 0.2 s is
        // not made up.
        f.Host.RunSeconds(0.5f);
        Assert.Equal(1, r.steps);
    }

    [Fact]
    public void An_object_clip_moves_a_rigless_object_and_calls_its_events()
    {
        var host = new GameHost();
        var sm = new AnimatorStateMachine("trap");
        sm.AddState("Swing", "swing");
        // The pose turns by 90° times the progress, so a quarter of the 1 s clip gives 22.5°.
        var swing = new ObjectClip("swing", 1f, true, (t, n) => t.localEulerAngles = new Vector3(0f, 0f, 90f * n));
        swing.events.Add(new AnimationEvent(0.5f, "Step"));
        var trap = new GameObject("saw");
        var r = trap.AddComponent<Receiver>();
        trap.AddComponent<Animator>().runtimeAnimatorController = new RuntimeAnimatorController("trap", sm, new AnimationSet("t").Add(swing));
        host.RunSeconds(0.25f);
        Assert.Equal(22.5f, trap.transform.localEulerAngles.Z, 1);
        // At 1.25 s in total the event at 0.5 s has passed once; its next turn would be at 1.5 s.
        host.RunSeconds(1f);
        Assert.Equal(1, r.steps);
    }
}
