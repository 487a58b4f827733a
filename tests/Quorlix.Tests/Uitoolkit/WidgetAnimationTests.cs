/*
 * Steps widget animations frame by frame on a GameHost and checks their timing, loops, completion
 * and cost. Stage builds one image on a canvas, the DO... calls attach animations to it, and Run
 * advances the host by whole frames. AnimationUIManager counts what is still playing, which lets
 * the tests see that stopped or orphaned animations leave its pass.
 */
using System.Numerics;
using Quorlix.Engine;
using Quorlix.Uitoolkit;

namespace Quorlix.Tests.Uitoolkit;

/// <summary>Widget animations on the headless host: 60 frames a second of game time.</summary>
public class WidgetAnimationTests
{
    const float Frame = 1f / 60f;

    static (GameHost host, GameObject widget) Stage()
    {
        var host = new GameHost(seed: 3);
        var canvas = UiFactory.Canvas("test_canvas");
        var image = UiFactory.Image(canvas.transform, "widget", Color.White, new Vector2(100f, 100f));
        return (host, image.gameObject);
    }

    static void Run(GameHost host, float seconds)
    {
        // Rounding matters: 0.9 s divided by a float frame may land just under 54, and truncating
        // would lose a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) host.RunFrame();
    }

    [Fact]
    public void A_scale_waits_its_delay_in_durations_then_runs_and_completes_once_the_frame_after_its_last_value()
    {
        var (host, widget) = Stage();
        int done = 0;
        var a = widget.transform.DOScale(PresetCurves.Linear, 2f, Vector3.Zero, new Vector3(2f), delay: 0.5f);
        a.onComplete(() => done++);
        Assert.Equal(Vector3.Zero, widget.transform.localScale);
        Run(host, 0.9f);
        Assert.Equal(Vector3.Zero, widget.transform.localScale);      // a delay of 0.5 on 2 s waits 1 s
        // Two seconds have now passed: one of delay and one of the two-second run, so the scale
        // from 0 to 2 stands at 1.
        Run(host, 1.1f);
        Assert.Equal(1f, widget.transform.localScale.X, 1);           // half way through the run
        Assert.True(host.RunUntil(() => a.elapsedTime >= 1f, 1.1f));
        Assert.Equal(2f, widget.transform.localScale.X, 3);
        // The last value and the completion fall in separate frames: the scale is already 2 here,
        // but the callback comes only with the next frame.
        Assert.Equal(0, done);
        host.RunFrame();
        Assert.Equal(1, done);
        Run(host, 1f);
        Assert.Equal(1, done);
        Assert.True(a.isCompleted);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Loops_add_further_runs_and_the_completion_follows_the_last(int loops, int runs)
    {
        var (host, widget) = Stage();
        int starts = 0, done = 0;
        float last = 1f;
        var a = widget.transform.DOAnimation(PresetCurves.Linear, 0.5f);
        ((AnimationUIUpdate)a).onUpdate(v => { if (v < last) starts++; last = v; });
        a.SetLoop(loops).onComplete(() => done++);
        Run(host, 0.5f * runs + 0.5f);
        Assert.Equal((runs, 1), (starts, done));
    }

    [Fact]
    public void A_loop_for_ever_never_completes_and_playing_again_restarts_without_doubling_the_pace()
    {
        var (host, widget) = Stage();
        int done = 0;
        var spin = widget.transform.DOAnimation(PresetCurves.Linear, 0.5f).SetLoop(-1).onComplete(() => done++);
        Run(host, 10f);
        Assert.Equal(0, done);
        Assert.False(spin.isCompleted);

        var move = widget.GetComponent<RectTransform>()!.DOMove(PresetCurves.Linear, 1f, Vector2.Zero, new Vector2(100f, 0f));
        Run(host, 0.25f);
        move.Play();
        // Play at a quarter of the way starts again from 0, so half a second later the widget is
        // at 50. Carrying on would give 75, and stepping twice a frame would give 100.
        Run(host, 0.5f);
        Assert.Equal(50f, widget.GetComponent<RectTransform>()!.anchoredPosition.X, 0);
    }

    [Fact]
    public void Animations_started_and_stopped_during_the_pass_neither_skip_nor_disturb_the_others()
    {
        var (host, widget) = Stage();
        var log = new List<string>();
        // Both are declared ahead because the first animation's callback stops one and creates the
        // other while the pass is running.
        AnimationUIUpdate? second = null, third = null;
        var first = widget.transform.DOAnimation(PresetCurves.Linear, 1f);
        first.onUpdate(v =>
        {
            log.Add("first");
            if (second == null)
            {
                third!.Stop();                                         // stopped before its turn in this pass
                second = widget.transform.DOAnimation(PresetCurves.Linear, 1f);
                second.onUpdate(_ => log.Add("second"));
            }
        });
        var middle = widget.transform.DOAnimation(PresetCurves.Linear, 1f);
        middle.onUpdate(_ => { log.Add("middle"); middle.Stop(); });
        third = widget.transform.DOAnimation(PresetCurves.Linear, 1f);
        third.onUpdate(_ => log.Add("third"));

        host.RunFrame();
        // The third never runs, as it was stopped before its turn, and the new one waits for the
        // next pass. The middle one logs once and then stops itself, leaving two playing.
        Assert.Equal(new[] { "first", "middle" }, log);
        log.Clear();
        host.RunFrame();
        // The one started during the last pass runs from this frame on.
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.Equal(2, AnimationUIManager.Instance.PlayingCount);
    }

    [Fact]
    public void A_widget_destroyed_mid_animation_stops_it_without_its_completion_and_nothing_throws()
    {
        var (host, widget) = Stage();
        int done = 0;
        var a = widget.GetComponent<RectTransform>()!.DOMove(PresetCurves.OutBounce, 1f, Vector2.Zero, new Vector2(200f, 0f)).onComplete(() => done++);
        Run(host, 0.3f);
        EngineObject.Destroy(widget);
        Run(host, 2f);
        // Here isCompleted only means that the animation has ended; the callback count of 0 shows
        // it was cut off, not finished.
        Assert.True(a.isCompleted);
        Assert.Equal(0, done);
        Assert.Equal(0, AnimationUIManager.Instance.PlayingCount);
    }

    [Fact]
    public void Squash_and_stretch_trades_width_for_height_and_the_create_forms_wait_for_play()
    {
        var (host, widget) = Stage();
        var squash = widget.transform.DOScaleXY(PresetCurves.Linear, 1f);
        Run(host, 0.5f);
        Assert.Equal(0.5f, widget.transform.localScale.X, 1);
        Assert.Equal(1.5f, widget.transform.localScale.Y, 1);
        // Stopped so that it does not go on writing the same localScale that the next animation
        // sets.
        squash.Stop();

        var bounce = widget.transform.DOScaleOnCreate(PresetCurves.OutBounce, Vector3.Zero, Vector3.One);
        host.RunFrame();
        // A create form counts as completed until Play is called, so the duration can still be set
        // before it starts.
        Assert.True(bounce.isCompleted);
        bounce.SetDuration(0.3f);
        bounce.Play();
        float peak = 0f;
        // Thirty frames are half a second, enough for the 0.3 s run to end. The peak is tracked
        // because the curve overshoots to about 1.15 on its way and settles at 1.
        for (int i = 0; i < 30; i++) { host.RunFrame(); peak = MathF.Max(peak, widget.transform.localScale.X); }
        Assert.Equal(1.15f, peak, 1);
        Assert.Equal(1f, widget.transform.localScale.X, 3);
    }

    [Fact]
    public void Playing_animations_allocate_nothing_per_frame()
    {
        var (host, widget) = Stage();
        var rect = widget.GetComponent<RectTransform>()!;
        // Endless loops keep all 150 animations playing through every window, so neither endings
        // nor completions enter the measurement.
        for (int i = 0; i < 50; i++)
        {
            rect.DOMove(PresetCurves.InOutBounce, 1f + i % 3, Vector2.Zero, new Vector2(i, 0f)).SetLoop(-1);
            widget.transform.DOMovePath(PresetCurves.Linear, 2f, 0f, Vector2.Zero, new Vector2(1f, 3f), new Vector2(4f, 0f), new Vector2(6f, 2f)).SetLoop(-1);
            widget.transform.DOCrossAlpha(PresetCurves.Bobble, 0.7f, 0f, 1f).SetLoop(-1);
        }
        // A second of warm-up lets first-use allocations happen before anything is counted.
        Run(host, 1f);
        // The runtime may still be swapping in optimised code for a while (that allocates too): of three windows the quietest counts.
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            // The counter covers the current thread only, which is the one that runs the frames.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(host, 1f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
