/*
 * Pins down the frame loop's contract with components: the order of their callbacks, what hiding
 * and disabling hold back, how a throwing callback is logged, and how lookups and reparenting
 * treat the hierarchy. Tests build a small scene, advance it with the driver's Step and compare
 * what small probe components recorded. Callbacks outside the frame, such as Awake and OnEnable,
 * show up at once, while Start and the updates need a Step.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Core;

[Collection("Engine")]
public sealed class LifecycleTests : IDisposable
{
    private readonly TestDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    internal sealed class Recorder : MonoBehaviour
    {
        /// <summary>
        /// Static, so it outlives a single test and gathers the calls of every recorder in one
        /// order; a test has to clear it before it adds its first recorder.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";
        private void Awake() => Calls.Add(Tag + "Awake");
        private void OnEnable() => Calls.Add(Tag + "OnEnable");
        private void Start() => Calls.Add(Tag + "Start");
        private void Update() => Calls.Add(Tag + "Update");
        private void LateUpdate() => Calls.Add(Tag + "LateUpdate");
        private void OnDisable() => Calls.Add(Tag + "OnDisable");
        private void OnDestroy() => Calls.Add(Tag + "OnDestroy");
    }

    internal sealed class Thrower : MonoBehaviour
    {
        public int Updates;
        private void Update()
        {
            // Counted before the throw, so the number tells how often the method was entered
            // although it never finishes.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    internal sealed class Counter : MonoBehaviour
    {
        public int Updates;
        private void Update() => Updates++;
    }

    [Fact]
    public void Calls_follow_the_usual_order_through_a_whole_life()
    {
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Calls);
        _driver.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, Recorder.Calls);
        Recorder.Calls.Clear();
        go.SetActive(false);
        _driver.Step();
        Assert.Equal(new[] { "OnDisable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        go.SetActive(true);
        // Destroy only marks the object: nothing is recorded until the next Step, which still runs
        // Update and LateUpdate before OnDisable and OnDestroy. Start is missing there because it
        // already ran in the first frame and runs once in a life.
        EngineObject.Destroy(go);
        Assert.Equal(new[] { "OnEnable" }, Recorder.Calls);
        _driver.Step();
        Assert.Equal(new[] { "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Recorder.Calls);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_hidden_parent_holds_back_awake_and_updates_of_its_children()
    {
        Recorder.Calls.Clear();
        var parent = new GameObject("parent");
        // The parent is hidden before the recorder is added, so the component joins an object that
        // is itself active but inactive through its parent. In the other order Awake would be
        // recorded at once.
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<Recorder>();
        _driver.Step(3);
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        _driver.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void A_throwing_update_is_logged_as_one_line_and_the_frame_goes_on()
    {
        var thrower = new GameObject("bad").AddComponent<Thrower>();
        var counter = new GameObject("good").AddComponent<Counter>();
        // Three frames must give three calls and three log lines: a throw neither disables the
        // component nor stops the others from updating.
        _driver.Step(3);
        Assert.Equal(3, thrower.Updates);
        Assert.Equal(3, counter.Updates);
        var lines = _driver.LogLines.Where(l => l.Contains("boom", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.All(lines, l => Assert.Contains("Thrower.Update on 'bad'", l, StringComparison.Ordinal));
        Assert.All(lines, l => Assert.DoesNotContain('\n', l));
    }

    [Fact]
    public void Disabled_components_do_not_update_and_start_waits_for_enable()
    {
        Recorder.Calls.Clear();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Disabled after Awake and OnEnable but before any frame, so Start is still owed. Enabling
        // it later gives OnEnable again, then the late Start, but no second Awake.
        r.enabled = false;
        _driver.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        r.enabled = true;
        _driver.Step();
        Assert.Equal(new[] { "OnEnable", "Start", "Update", "LateUpdate" }, Recorder.Calls);
    }

    [Fact]
    public void Components_are_found_among_active_descendants_in_hierarchy_order()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.transform.SetParent(root.transform);
        var b = new GameObject("b");
        b.transform.SetParent(root.transform);
        var c1 = a.AddComponent<Counter>();
        var c2 = b.AddComponent<Counter>();
        Assert.Same(c1, root.GetComponentInChildren<Counter>());
        // Hiding the first branch takes c1 out of the default search, so c2 is found instead; only
        // includeInactive brings c1 back, still ahead of c2.
        a.SetActive(false);
        Assert.Same(c2, root.GetComponentInChildren<Counter>());
        Assert.Equal(new[] { c1, c2 }, root.GetComponentsInChildren<Counter>(includeInactive: true));
        Assert.Same(c2, EngineObject.FindObjectOfType<Counter>());
    }

    [Fact]
    public void Find_by_name_skips_hidden_objects_of_the_same_name()
    {
        var root = new GameObject("root");
        var hidden = new GameObject("Ok");
        // The hidden object is the earlier child, so a search that stopped at the first matching
        // name would meet it before the shown one.
        hidden.transform.SetParent(root.transform);
        hidden.SetActive(false);
        var shown = new GameObject("Ok");
        shown.transform.SetParent(root.transform);
        Assert.Same(shown, GameObject.Find("Ok"));
        shown.SetActive(false);
        Assert.Null(GameObject.Find("Ok"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_place()
    {
        var p = new GameObject("p");
        p.transform.localPosition = new System.Numerics.Vector3(100, 50, 0);
        p.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        var c = new GameObject("c");
        c.transform.localPosition = new System.Numerics.Vector3(300, 250, 0);
        c.transform.SetParent(p.transform, worldPositionStays: true);
        // The parent's place is taken off and its scale divided out: (300 - 100) / 2 = 100 and
        // (250 - 50) / 2 = 100. Going back, 100 + 2 * 100 gives the old world X of 300.
        Assert.Equal(100f, c.transform.localPosition.X, 3);
        Assert.Equal(100f, c.transform.localPosition.Y, 3);
        Assert.Equal(300f, c.transform.position.X, 3);
    }
}
