/*
 * Checks when coroutines and delayed calls resume, freeze and stop, on a host whose frames advance
 * only when a test runs them. A test creates the host, adds a Runner, starts its enumerators,
 * steps time and compares the Runner's log with the expected order of names. Engine.Time.timeScale
 * is static, so the test that sets it to zero also puts it back to 1.
 */
using System.Collections;

namespace Quorlix.Engine.Tests.Time;

public class SequenceTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();
        public IEnumerator Waits(YieldInstruction wait, string name)
        {
            yield return wait;
            Log.Add(name);
        }
        public IEnumerator Outer()
        {
            Log.Add("outer-start");
            // Yielding an enumerator parks this one until Inner has finished, which puts "inner"
            // before "outer-end".
            yield return Inner();
            Log.Add("outer-end");
        }
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            Log.Add("inner");
        }
    }

    [Fact]
    public void Game_time_waits_freeze_at_time_scale_zero_while_real_time_waits_run()
    {
        var host = new GameHost();
        var r = new GameObject("r").AddComponent<Runner>();
        Engine.Time.timeScale = 0f;
        r.StartCoroutine(r.Waits(new WaitForSeconds(0.5f), "game"));
        r.StartCoroutine(r.Waits(new WaitForSecondsRealtime(0.5f), "real"));
        host.RunSeconds(2f);
        Assert.Equal(new[] { "real" }, r.Log);
        // The frozen wait still has its full 0.5 s to go, so 0.6 s is enough to finish it.
        Engine.Time.timeScale = 1f;
        host.RunSeconds(0.6f);
        Assert.Equal(new[] { "real", "game" }, r.Log);
    }

    [Fact]
    public void Nested_sequences_run_inside_their_parent()
    {
        var host = new GameHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Outer());
        // No frame has run yet: StartCoroutine itself runs the body up to its first yield.
        Assert.Equal(new[] { "outer-start" }, r.Log);
        host.RunSeconds(0.2f);
        Assert.Equal(new[] { "outer-start", "inner", "outer-end" }, r.Log);
    }

    [Fact]
    public void Destroying_or_deactivating_the_owner_stops_its_sequences_and_delays()
    {
        var host = new GameHost();
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        bool delayed = false;
        a.StartCoroutine(a.Waits(new WaitForSeconds(0.2f), "a"));
        a.Invoke(() => delayed = true, 0.2f);
        b.StartCoroutine(b.Waits(new WaitForSeconds(0.2f), "b"));
        EngineObject.Destroy(a.gameObject);
        b.gameObject.SetActive(false);
        host.RunSeconds(0.5f);
        // Reactivating shows that deactivation cancels the wait and does not merely pause it:
        // another 0.5 s passes and "b" is still not logged.
        b.gameObject.SetActive(true);
        host.RunSeconds(0.5f);
        Assert.Empty(a.Log);
        Assert.Empty(b.Log);
        Assert.False(delayed);
    }

    [Fact]
    public void Wait_until_resumes_the_frame_the_condition_holds()
    {
        var host = new GameHost();
        var r = new GameObject("r").AddComponent<Runner>();
        bool flag = false;
        r.StartCoroutine(r.Waits(new WaitUntil(() => flag), "until"));
        host.RunFrames(5);
        Assert.Empty(r.Log);
        flag = true;
        host.RunFrame();
        Assert.Equal(new[] { "until" }, r.Log);
    }
}
