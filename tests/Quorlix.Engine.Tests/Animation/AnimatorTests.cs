/*
 * Drives animators through whole host frames and checks the state, normalized time and spine pitch
 * that result. Most tests use the fixture's Idle/Run/Jump graph, whose clips start at 0°, 30° and
 * 60° and add 20° over their length, so one angle tells both clip and progress. Frames last 1/60
 * s. With the default fade of 0 a transition completes within a frame; tests about blending ask
 * for a longer one. Parameters are set before a frame runs, because transitions are evaluated
 * during the update.
 */
namespace Quorlix.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void A_trigger_takes_one_transition_and_is_used_up()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        f.Host.RunFrame();
        Assert.Equal("Idle", f.State);
        f.Animator.SetTrigger("jump");
        f.Host.RunFrame();
        Assert.Equal("Jump", f.State);
        Assert.False(f.Animator.IsTriggerSet("jump"));
        f.Host.RunFrames(3);
        // Three frames are 0.05 s, or 0.1 of the 0.5 s clip, and the upper bound leaves room for
        // the entry frame. A restart on every frame would keep the value near 0.
        Assert.InRange(f.Normalized, 0.1f, 0.2f); // not restarted by the any-state transition
    }

    [Fact]
    public void A_trigger_set_during_a_cross_fade_waits_for_it_to_end()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character(fade: 0.2f));
        f.Animator.SetBool("Run", true);
        f.Host.RunFrame();
        Assert.True(f.Animator.IsInTransition(0));
        f.Animator.SetTrigger("jump");
        // About 0.05 s of the 0.2 s fade has passed, so the trigger must still be waiting.
        f.Host.RunFrames(3);
        Assert.True(f.Animator.IsTriggerSet("jump"));
        f.Host.RunSeconds(0.25f);
        // The first fade has ended and the jump's own 0.2 s fade may still be running, so Jump can
        // be either the next state or the current one. The trigger is spent when the transition
        // starts, not when its fade ends.
        Assert.True(f.Animator.GetNextAnimatorStateInfo(0).IsName("Jump") || f.State == "Jump");
        Assert.False(f.Animator.IsTriggerSet("jump"));
    }

    [Fact]
    public void A_bool_holds_a_state_while_set()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        f.Animator.SetBool("Run", true);
        f.Host.RunFrames(30);
        Assert.Equal("Run", f.State);
        Assert.True(f.Animator.GetBool("Run"));
        Assert.InRange(f.Normalized, 0.9f, 1.1f); // half a second into a half-second loop: not restarted every frame
        f.Animator.SetBool("Run", false);
        f.Host.RunFrame();
        Assert.Equal("Idle", f.State);
    }

    /// <summary>
    /// One passing and one failing case per mode. Greater and Less are both tried with the value
    /// equal to the threshold, which must not pass.
    /// </summary>
    public static TheoryData<AnimatorConditionMode, float, int, bool> IntConditions => new()
    {
        { AnimatorConditionMode.Greater, 2f, 3, true },
        { AnimatorConditionMode.Greater, 3f, 3, false },
        { AnimatorConditionMode.Less, 3f, 2, true },
        { AnimatorConditionMode.Less, 3f, 3, false },
        { AnimatorConditionMode.Equals, 3f, 3, true },
        { AnimatorConditionMode.Equals, 3f, 4, false },
        { AnimatorConditionMode.NotEqual, 3f, 4, true },
        { AnimatorConditionMode.NotEqual, 3f, 3, false },
    };

    [Theory]
    [MemberData(nameof(IntConditions))]
    public void Number_conditions_compare_against_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        // The same table runs against an int and a float parameter, so both kinds must compare
        // alike.
        foreach (bool asFloat in new[] { false, true })
        {
            var sm = new AnimatorStateMachine("numbers");
            if (asFloat) sm.AddFloat("v"); else sm.AddInt("v");
            sm.AddState("A"); sm.AddState("B");
            sm.AddTransition("A", "B", 0f).When("v", mode, threshold);
            // Only A has a clip; B must be entered all the same.
            var set = new AnimationSet("s").Add(AnimatorFixture.Clip("A", 1f, true));
            var f = new AnimatorFixture(new RuntimeAnimatorController("n", sm, set));
            if (asFloat) f.Animator.SetFloat("v", value); else f.Animator.SetInteger("v", value);
            f.Host.RunFrame();
            Assert.Equal(moves ? "B" : "A", f.State);
        }
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_to_finish()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        f.Host.RunFrame();
        f.Animator.SetTrigger("jump");
        f.Host.RunFrame();
        f.Host.RunSeconds(0.45f);
        Assert.Equal("Jump", f.State);
        Assert.InRange(f.SpinePitch, 76f, 80f); // near the end of the jump clip (60 + 20 × 0.9)
        // Brings the jump to about 0.55 s, past its 0.5 s length, so the exit time of 1 is reached
        // and Idle follows.
        f.Host.RunSeconds(0.1f);
        Assert.Equal("Idle", f.State);
    }

    [Fact]
    public void Exit_time_below_one_is_checked_on_every_loop()
    {
        var sm = new AnimatorStateMachine("loops").AddBool("go");
        sm.AddState("Loop"); sm.AddState("Next");
        sm.AddTransition("Loop", "Next", 0f).AfterExitTime(0.5f).When("go");
        var set = new AnimationSet("s").Add(AnimatorFixture.Clip("Loop", 1f, true));
        var f = new AnimatorFixture(new RuntimeAnimatorController("loops", sm, set));
        // Passes the 0.5 point while "go" is still false, so this first chance is missed. The exit
        // time has to be crossed while the condition holds; having been crossed earlier is not
        // enough.
        f.Host.RunSeconds(0.7f);
        f.Animator.SetBool("go", true);
        f.Host.RunSeconds(0.5f);            // 1.2 s: past the 0.5 point only before "go" was set
        Assert.Equal("Loop", f.State);
        f.Host.RunSeconds(0.4f);            // 1.6 s: the second loop's 0.5 point
        Assert.Equal("Next", f.State);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_then_settles()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        f.Host.RunFrame();
        // The fade length is in seconds and comes from this call, not from the graph, whose
        // transitions here have a fade of 0.
        f.Animator.CrossFadeInFixedTime("Jump", 0.2f);
        f.Host.RunSeconds(0.1f);
        Assert.True(f.Animator.IsInTransition(0));
        // During a fade the source remains the current state and the target is reported as the
        // next one.
        Assert.Equal("Idle", f.State);
        Assert.Equal("Jump", f.Animator.GetNextAnimatorStateInfo(0).name);
        Assert.InRange(f.SpinePitch, 15f, 55f); // between idle (≈2°) and jump (≈64°)
        // 0.25 s in total is past the 0.2 s fade but short of the 0.5 s clip, so Jump has settled
        // and has not yet gone back to Idle.
        f.Host.RunSeconds(0.15f);
        Assert.False(f.Animator.IsInTransition(0));
        Assert.Equal("Jump", f.State);
    }

    [Fact]
    public void Play_jumps_at_once_and_unknown_names_are_ignored()
    {
        var warnings = new List<string>();
        var f = new AnimatorFixture(AnimatorFixture.Character());
        // The listener is static, so the finally block clears it; otherwise later tests would keep
        // writing into this list.
        Log.Listener = (level, msg) => { if (level == "warn") warnings.Add(msg); };
        try
        {
            // Without this the graph's Run to Idle transition would leave Run in the very next
            // frame.
            f.Animator.SetBool("Run", true);
            f.Animator.Play("Run", 0, 0.5f);
            f.Host.RunFrame();
            Assert.Equal("Run", f.State);
            Assert.InRange(f.SpinePitch, 40f, 41.5f); // 30 + 20 × (0.5 + one frame)
            for (int i = 0; i < 5; i++) { f.Animator.Play("Fly"); f.Animator.SetTrigger("nope"); }
            f.Host.RunFrame();
            Assert.Equal("Run", f.State);
            Assert.Equal(2, warnings.Count); // once per unknown name, not per call
            // A state name may carry its layer as a prefix. The state is read before another frame
            // runs, since "Run" is still true and an update would move on from Idle.
            f.Animator.Play("Base Layer.Idle");
            Assert.Equal("Idle", f.State);
        }
        finally { Log.Listener = null; }
    }

    [Fact]
    public void Swapping_the_animation_set_keeps_state_time_and_parameters()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        f.Animator.SetBool("Run", true);
        f.Animator.SetInteger("mode", 7);
        f.Host.RunFrames(8);
        Assert.Equal("Run", f.State);
        float before = f.Normalized;

        // Every clip is twice as long as in the default set, so keeping the elapsed seconds
        // instead of the normalized time would halve the value compared below.
        var skin = new AnimationSet("skin")
            .Add(AnimatorFixture.Clip("idle", 2f, true, 0f))
            .Add(AnimatorFixture.Clip("run", 1f, true, -30f))
            .Add(AnimatorFixture.Clip("jump", 1f, false, 0f));
        // WithSet keeps the graph and replaces only the clips, which is what lets the state and
        // parameters survive the assignment.
        f.Animator.runtimeAnimatorController = f.Animator.runtimeAnimatorController!.WithSet(skin);
        Assert.Equal("Run", f.State);
        Assert.Equal(before, f.Normalized, 3);
        f.Host.RunFrame();
        Assert.InRange(f.SpinePitch, -30f, -10f); // the new run clip poses the rig
        Assert.Equal(7, f.Animator.GetInteger("mode"));
        Assert.True(f.Animator.GetBool("Run"));
    }

    [Fact]
    public void A_controller_with_another_graph_starts_over()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        f.Animator.SetBool("Run", true);
        f.Host.RunFrame();
        // Character() builds a new state machine each time. Its contents equal the old ones, yet
        // it counts as another graph, so state and parameters are reset at the assignment, before
        // any frame.
        f.Animator.runtimeAnimatorController = AnimatorFixture.Character();
        Assert.Equal("Idle", f.State);
        Assert.False(f.Animator.GetBool("Run"));
    }

    [Fact]
    public void Game_time_freezes_animation_unless_it_runs_in_real_time()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        var g = new GameObject("menu figure").AddComponent<Animator>();
        // Both animators share one controller but keep their own time: with the time scale at 0
        // the first stays at 0 while the second gets through half of the 1 s idle clip.
        g.runtimeAnimatorController = f.Animator.runtimeAnimatorController;
        g.updateMode = AnimatorUpdateMode.UnscaledTime;
        Engine.Time.timeScale = 0f;
        f.Host.RunSeconds(0.5f);
        Assert.Equal(0f, f.Normalized, 3);
        Assert.Equal(0.5f, g.GetCurrentAnimatorStateInfo(0).normalizedTime, 2);
    }

    [Fact]
    public void Re_enabling_starts_from_the_default_state_but_keeps_parameters()
    {
        var f = new AnimatorFixture(AnimatorFixture.Character());
        f.Animator.SetTrigger("jump");
        f.Host.RunFrame();
        Assert.Equal("Jump", f.State);
        // Written while Jump plays, so it cannot have moved the graph to Run yet. After
        // re-enabling, Idle shows first and the kept bool leads to Run one frame later.
        f.Animator.SetBool("Run", true);
        f.Figure.SetActive(false);
        f.Host.RunFrames(5);
        f.Figure.SetActive(true);
        Assert.Equal("Idle", f.State);
        Assert.True(f.Animator.GetBool("Run"));
        f.Host.RunFrame();
        Assert.Equal("Run", f.State);
    }

    /// <summary>
    /// These labels select the switch cases in the test below, so the two must be changed together.
    /// </summary>
    public static TheoryData<string> Wakers => new() { "a parameter written", "its exit time reached", "re-enabled", "played", "the graph grown" };

    /// <summary>
    /// An animator that found no transition to take stops looking at those without an exit time until a parameter,
    /// its state or the graph changes: each of those must make it look again, and a write of the same value must not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_transition_that_could_not_fire_is_looked_at_again_when_what_it_reads_changes(string waker)
    {
        // Kept in a local because the last case adds a transition to this graph while the animator
        // is using it.
        var controller = AnimatorFixture.Character();
        var f = new AnimatorFixture(controller);
        string expected = "Run";
        switch (waker)
        {
            case "a parameter written":
                // Thirty idle frames give the animator time to find nothing to take and stop
                // looking, which is the situation under test.
                f.Host.RunFrames(30);
                f.Animator.SetBool("Run", false); // the same value: nothing to look at again
                f.Host.RunFrames(30);
                Assert.Equal("Idle", f.State);
                f.Animator.SetBool("Run", true);
                break;
            case "its exit time reached": // Run is set while the jump, whose only way out waits on its end, plays
                f.Animator.SetTrigger("jump");
                f.Host.RunFrame();
                f.Animator.SetBool("Run", true);
                f.Host.RunFrames(10);
                Assert.Equal("Jump", f.State);
                // Eleven frames of the jump have run, about 0.18 s; 0.45 s more passes its 0.5 s
                // end with frames to spare for the step from Idle to Run.
                f.Host.RunSeconds(0.45f); // back in Idle, which goes on to Run with nothing written since
                break;
            case "re-enabled":
                f.Animator.SetBool("Run", true);
                f.Host.RunFrames(30);
                f.Figure.SetActive(false);
                f.Figure.SetActive(true);
                f.Host.RunFrame();
                break;
            case "played":
                f.Animator.SetBool("Run", true);
                f.Host.RunFrames(30);
                // Run is still true from before, so only the change of state can make Idle's
                // transitions be looked at again.
                f.Animator.Play("Idle");
                break;
            case "the graph grown":
                f.Animator.SetInteger("mode", 2);
                f.Host.RunFrames(30);
                // "mode" was already 2 and no transition read it until now, so the new edge itself
                // has to wake the animator.
                controller.stateMachine.AddTransition("Idle", "Jump", 0f).When("mode", AnimatorConditionMode.Equals, 2f);
                expected = "Jump";
                break;
        }
        f.Host.RunFrame();
        Assert.Equal(expected, f.State);
    }

    [Fact]
    public void A_hundred_animators_allocate_nothing_per_frame()
    {
        var host = new GameHost();
        // A fade of 0.1 s, six frames, brings pose blending into the measured work.
        var controller = AnimatorFixture.Character(fade: 0.1f);
        var animators = new List<Animator>();
        for (int i = 0; i < 100; i++)
        {
            var f = new AnimatorFixture(controller, host);
            animators.Add(f.Animator);
        }
        var world = host.World;
        Assert.Equal(100, world.Animators.Count);
        // Warm-up: allocations made on first use happen here, outside the measurement.
        for (int i = 0; i < 10; i++) world.Animators.Update(1 / 60f, 1 / 60f);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int frame = 0; frame < 120; frame++)
            {
                // One animator is written per frame. Even-numbered ones get Run true and odd ones
                // false, with a jump on every seventh frame, so transitions start throughout the
                // run.
                var a = animators[frame % 100];
                if (frame % 7 == 0) a.SetTrigger("jump");
                a.SetBool("Run", frame % 2 == 0);
                world.Animators.Update(1 / 60f, 1 / 60f);
            }
        }));
    }
}
