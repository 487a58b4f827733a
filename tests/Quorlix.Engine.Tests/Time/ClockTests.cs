/*
 * Moves the engine clocks far ahead and counts how many frames pass until waits, delayed calls and
 * tweens finish. HostAt sets the starting time, Waiter counts frames around one yield, and
 * ExpectedFrames gives the number to compare with. Counting whole frames shows an error of a
 * single frame, which a comparison of seconds with a tolerance could hide.
 */
using System.Collections;

namespace Quorlix.Engine.Tests.Time;

/// <summary>
/// Every timed thing ends on the first frame at which its time has elapsed (at 60 frames a second, a 1 s wait is
/// 60 frames), at the start of a run and after days of it.
/// </summary>
public class ClockTests
{
    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays null until the wait has ended, so a wait that never finishes fails the comparison
        /// too.
        /// </summary>
        public int? Frames;
        public IEnumerator Wait(YieldInstruction wait)
        {
            int start = Engine.Time.frameCount;
            yield return wait;
            Frames = Engine.Time.frameCount - start;
        }
    }

    /// <summary>Seconds into the run when the wait starts: at once, after a day, past the point where a float clock stalls.</summary>
    public static TheoryData<double, float> Waits()
    {
        // Four starts by six lengths give 24 cases. At 600,000 s neighbouring floats are 0.0625
        // apart, so adding a sixtieth of a second to a float would change nothing.
        var data = new TheoryData<double, float>();
        foreach (double start in new[] { 0.0, 86_400.0, 600_000.0, 3_000_000.0 })
            foreach (float seconds in new[] { 0.25f, 0.3f, 1f, 3.8f, 33.5f, 45f })
                data.Add(start, seconds);
        return data;
    }

    static GameHost HostAt(double seconds)
    {
        var host = new GameHost();
        // All three clocks are set to the same time, and one frame is run before anything is
        // measured.
        Engine.Time.gameTime = Engine.Time.realTime = Engine.Time.fixedTimeValue = seconds;
        host.RunFrame();
        return host;
    }

    /// <summary>
    /// Rounding matters: 3.8f is slightly under 3.8, so the product is just below 228 and a plain
    /// cast would give 227.
    /// </summary>
    static int ExpectedFrames(float seconds) => (int)Math.Round(seconds * 60.0);

    [Theory]
    [MemberData(nameof(Waits))]
    public void Game_and_real_time_waits_end_on_the_frame_their_time_has_elapsed(double start, float seconds)
    {
        var host = HostAt(start);
        var game = new GameObject("game").AddComponent<Waiter>();
        var real = new GameObject("real").AddComponent<Waiter>();
        game.StartCoroutine(game.Wait(new WaitForSeconds(seconds)));
        real.StartCoroutine(real.Wait(new WaitForSecondsRealtime(seconds)));
        int? invoked = null;
        int from = Engine.Time.frameCount;
        game.Invoke(() => invoked = Engine.Time.frameCount - from, seconds);

        // The two spare frames let a late finish show up as a wrong count.
        host.RunFrames(ExpectedFrames(seconds) + 2);

        Assert.Equal(ExpectedFrames(seconds), game.Frames);
        Assert.Equal(ExpectedFrames(seconds), real.Frames);
        Assert.Equal(ExpectedFrames(seconds), invoked);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(600_000.0)]
    public void A_tween_completes_on_the_frame_its_duration_has_elapsed(double start)
    {
        var host = HostAt(start);
        float value = 0f;
        int? doneAfter = null;
        int from = Engine.Time.frameCount;
        DOTween.To(() => value, v => value = v, 1f, 1f).SetDelay(0.5f).OnComplete(() => doneAfter = Engine.Time.frameCount - from);
        // The delay of 0.5 s and the duration of 1 s make 1.5 s, or 90 frames, with two to spare.
        host.RunFrames(92);
        Assert.Equal(90, doneAfter);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void The_clock_advances_by_every_frame_after_weeks_of_play()
    {
        var host = HostAt(3_000_000.0);
        double before = Engine.Time.timeAsDouble, realBefore = Engine.Time.unscaledTimeAsDouble;
        host.RunFrames(6000);
        // 6000 frames at 60 a second are 100 s, held to six decimals.
        Assert.Equal(100.0, Engine.Time.timeAsDouble - before, 6);
        Assert.Equal(100.0, Engine.Time.unscaledTimeAsDouble - realBefore, 6);
        Assert.Equal(3_000_100f, Engine.Time.time);
    }
}
