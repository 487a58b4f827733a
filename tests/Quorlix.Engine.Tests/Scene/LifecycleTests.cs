/*
 * Drives a GameHost by hand, frame by frame, and checks when objects wake, start, update, sleep
 * and die, how scenes replace each other and how transforms combine. Recorder writes down each
 * callback it receives, and the tests compare that list with the expected order, clearing it first
 * where only later calls matter. Every test creates its host before its first object. Frames are
 * run explicitly, so what happens at once can be told from what waits for the next frame.
 */
using System.Runtime.CompilerServices;

namespace Quorlix.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Logs callbacks in the order they arrive. Id is read at the moment of each call, so an entry
    /// also shows whether Id had been set by then.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public string Id = "";
        void Note(string what) => Calls.Add(Id + what);
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_engine_order_through_a_whole_life()
    {
        var host = new GameHost();
        var r = new GameObject("a").AddComponent<Recorder>();
        // Awake and OnEnable have run by the time AddComponent returns; Start waits for the first
        // frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        host.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Calls);
        r.Calls.Clear();
        // The first frame ran no fixed step, so two more are run to be sure of at least one.
        host.RunFrame(); host.RunFrame();
        Assert.Contains("FixedUpdate", r.Calls);
        Assert.True(r.Calls.IndexOf("FixedUpdate") < r.Calls.IndexOf("Update"));
        r.Calls.Clear();
        // No frame is run after Destroy, so both callbacks must come from within the call. The
        // reference itself stays non-null, but the object then converts to false.
        EngineObject.Destroy(r.gameObject);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.Calls);
        Assert.False(r.gameObject);
    }

    [Fact]
    public void Template_builders_set_values_before_Awake()
    {
        new GameHost();
        string seen = "";
        var t = new Template("Test/Thing", parent =>
        {
            var go = new GameObject("thing", parent);
            var r = go.AddComponent<Recorder>();
            r.Id = "built:";
            return go;
        });
        // Added to an active object outside a template, the component would wake inside
        // AddComponent and log a bare "Awake". The prefix on both entries shows that waking is
        // held back until the builder has set Id.
        var made = t.Instantiate();
        seen = string.Join(",", made.GetComponent<Recorder>()!.Calls);
        Assert.Equal("built:Awake,built:OnEnable", seen);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_it()
    {
        var host = new GameHost();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform).AddComponent<Recorder>();
        host.RunFrame();
        child.Calls.Clear();
        parent.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.True(child.gameObject.activeSelf);
        host.RunFrame();
        // The list is compared whole after a further frame, so it also shows that a disabled child
        // gets no updates.
        Assert.Equal(new[] { "OnDisable" }, child.Calls);
        parent.SetActive(true);
        host.RunFrame();
        // Awake and Start are absent because they run once in a life. FixedUpdate is filtered out,
        // since whether a fixed step falls in a given frame depends on the time built up.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, child.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation()
    {
        var host = new GameHost();
        var go = new GameObject("x");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        host.RunFrame();
        Assert.Empty(r.Calls);
        go.SetActive(true);
        host.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, r.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void Scene_load_replaces_objects_but_keeps_the_kept_ones()
    {
        var host = new GameHost();
        SceneManager.Register("TestA", () => new GameObject("fromA"));
        SceneManager.Register("TestB", () => new GameObject("fromB"));
        SceneManager.LoadSceneNow("TestA");
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        // LoadScene only asks for the change: the old scene is still there until the next frame,
        // while LoadSceneNow switches before it returns.
        SceneManager.LoadScene("TestB");
        Assert.NotNull(GameObject.Find("fromA"));
        host.RunFrame();
        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.True(kept);
        Assert.Equal("TestB", SceneManager.ActiveSceneName);
    }

    sealed class Ballast : Behaviour { public byte[] Bytes = Array.Empty<byte>(); }

    /// <summary>
    /// Kept out of line so that no local or temporary of this method lives on in the caller's stack
    /// frame, where it could keep the array reachable and spoil the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference BuildWithBallast()
    {
        var ballast = new GameObject("ballast").AddComponent<Ballast>();
        // 4 << 20 is 4 MiB, which puts the array on the large object heap, freed only by a full
        // collection.
        ballast.Bytes = new byte[4 << 20];
        return new WeakReference(ballast.Bytes);
    }

    [Fact]
    public void With_collection_around_loads_the_scene_left_is_gone_before_the_next_one_is_built()
    {
        var host = new GameHost { CollectAfterSceneLoads = true };
        WeakReference? left = null;
        bool? aliveWhileBuilding = null;
        SceneManager.Register("TestHeavy", () => left = BuildWithBallast());
        // Read inside the builder, so the old scene must be let go and collected before this runs,
        // not merely by the end of the load.
        SceneManager.Register("TestNext", () => aliveWhileBuilding = left!.IsAlive);
        SceneManager.LoadSceneNow("TestHeavy");
        host.RunFrame();
        Assert.True(left!.IsAlive, "the scene's own objects live while it is the scene");

        SceneManager.LoadSceneNow("TestNext");

        Assert.False(aliveWhileBuilding, "the scene before should be collected before the next one is built");
    }

    [Fact]
    public void Transforms_compose_through_the_hierarchy()
    {
        new GameHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b", a).transform;
        a.position = new Vector3(1, 0, 0);
        a.rotation = QuaternionMath.Euler(0, 90, 0);
        b.localPosition = new Vector3(0, 0, 2);
        // A quarter turn about Y carries local +Z to +X, so the child's (0, 0, 2) becomes (2, 0,
        // 0), and the parent's (1, 0, 0) brings it to (3, 0, 0). Detaching the child below must
        // keep that world position.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), b.position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), b.forward) < 1e-4f);
        b.SetParent(null);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), b.position) < 1e-4f);
        var e = QuaternionMath.ToEuler(QuaternionMath.Euler(30, 200, 10));
        Assert.True(Vector3.Distance(new Vector3(30, 200, 10), e) < 1e-2f, e.ToString());
    }
}
