/*
 * Checks small helpers: shared waits, remembered collider lookups, two kinds of single instance,
 * an object that survives scene loads and objects with a life time. Several of them keep state in
 * static members, so the tests compare object identity and do not count on an empty start. Tests
 * that create game objects run inside a ShellFixture; the others need none.
 */
using Quorlix.Core.Helpers;
using Quorlix.Engine;
using Quorlix.Minigames.RedLight;

namespace Quorlix.Tests.Core;

public class HelperTests
{
    /// <summary>
    /// Private to these tests, so no other code can create or replace their single instance.
    /// </summary>
    sealed class Probe : SingletonScenelet<Probe> { }
    sealed class Counter : Singleton<Counter> { public int n; }

    [Fact]
    public void Waits_of_the_same_length_share_one_object()
    {
        Assert.Same(Cache.GetWFS(0.25f), Cache.GetWFS(0.25f));
        Assert.NotSame(Cache.GetWFS(0.25f), Cache.GetWFS(0.3f));
        Assert.Equal(0.3f, Cache.GetWFS(0.3f).seconds);
    }

    [Fact]
    public void A_collider_without_a_runner_is_remembered_as_having_none()
    {
        using var shell = new ShellFixture();
        var plain = new GameObject("rock").AddComponent<BoxCollider>();
        Assert.Null(Cache.GetCharacter(plain));
        // Comes too late: the first lookup stored "none" for this collider and the second returns
        // that answer. A runner has to be in place before its collider is first looked up, as in
        // the second half.
        plain.gameObject.AddComponent<Character>();
        Assert.Null(Cache.GetCharacter(plain));

        var runnerGo = new GameObject("runner");
        var runner = runnerGo.AddComponent<Character>();
        Assert.Same(runner, Cache.GetCharacter(runnerGo.AddComponent<BoxCollider>()));
    }

    [Fact]
    public void Loading_the_boot_scene_again_leaves_one_surviving_object()
    {
        using var shell = new ShellFixture();
        // The factory makes a new keeper on each load, so the second load brings a rival that has
        // to give way to the first.
        SceneManager.Register("TestBootAgain", () => new GameObject("keeper").AddComponent<DontDestroy>());
        SceneManager.LoadSceneNow("TestBootAgain");
        var first = DontDestroy.Instance;
        SceneManager.LoadSceneNow("TestBootAgain");
        // Gives the surplus keeper a frame to disappear before the objects are counted.
        shell.Host.RunFrame();
        Assert.Same(first, DontDestroy.Instance);
        Assert.Single(GameObject.FindObjectsOfType<DontDestroy>());
    }

    [Fact]
    public void The_last_created_single_instance_wins_and_is_gone_once_destroyed()
    {
        using var shell = new ShellFixture();
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        Assert.Same(b, Probe.ins);
        // Destroying the current instance does not hand the role back to a, although a is still
        // alive.
        EngineObject.Destroy(b.gameObject);
        Assert.Null(Probe.ins);
        Assert.False(Probe.Exists());
        Assert.True(a);
    }

    [Fact]
    public void A_plain_single_instance_is_made_on_first_use_and_replaced_by_reset()
    {
        var first = Counter.Instance;
        first.n = 5;
        Assert.Same(first, Counter.Instance);
        Counter.ResetKey();
        Assert.NotSame(first, Counter.Instance);
        Assert.Equal(0, Counter.Instance.n);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Short_lived_objects_go_away_after_their_life_time(bool hideOnly)
    {
        using var shell = new ShellFixture();
        var go = new GameObject("spark");
        // Kept inactive while the fields are set, so that the life time starts with 0.5 seconds
        // and the chosen mode.
        go.SetActive(false);
        var d = go.AddComponent<DestroyObj>();
        d.lifeTime = 0.5f;
        d.isDisable = hideOnly;
        go.SetActive(true);
        shell.Host.RunSeconds(0.4f);
        Assert.True(go && go.activeSelf);
        shell.Host.RunSeconds(0.2f);
        // An engine object converts to false once destroyed. With hideOnly it stays alive and is
        // merely inactive.
        Assert.Equal(hideOnly, (bool)go);
        Assert.False(go.activeSelf && go);
    }
}
