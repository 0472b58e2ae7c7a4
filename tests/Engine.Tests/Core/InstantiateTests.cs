/*
 * Checks what copying through EngineObject.Instantiate yields: the object is cloned with its
 * children, references to parts inside the copied tree lead to the clone's own parts, and
 * references to objects outside it stay as they are. Each test builds a template, copies it
 * through one of its components and compares both sides. A new driver is made for each test and
 * disposed after it.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Core;

[Collection("Engine")]
public sealed class InstantiateTests : IDisposable
{
    private readonly TestDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Serializable]
    public sealed class Refs
    {
        public GameObject? Panel;
        public Text? Label;
    }

    internal sealed class Holder : MonoBehaviour
    {
        public Refs refs = new();
        public List<GameObject> items = new();
        public GameObject? outside;
        public int price = 5;
        public int awakeCount;
        private void Awake() => awakeCount++;
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_nothing_mutable()
    {
        var outside = new GameObject("outside");
        var template = new GameObject("template");
        var panel = new GameObject("panel");
        panel.transform.SetParent(template.transform, false);
        var label = panel.AddComponent<Text>();
        label.text = "hi";
        var holder = template.AddComponent<Holder>();
        holder.refs.Panel = panel;
        holder.refs.Label = label;
        holder.items.Add(panel);
        holder.outside = outside;
        holder.price = 42;

        // The component stands for its whole object: the call returns the matching component on
        // the clone, whose children are reached through its transform.
        var copy = EngineObject.Instantiate(holder);

        Assert.NotSame(holder, copy);
        Assert.Equal(42, copy.price);
        // Adding the holder to an active object woke it, so its count is 1; the copy takes over
        // that 1 and its own Awake makes it 2.
        Assert.Equal(holder.awakeCount + 1, copy.awakeCount); // fields are copied, then the copy wakes
        var copiedPanel = copy.transform.GetChild(0).gameObject;
        Assert.Same(copiedPanel, copy.refs.Panel);
        Assert.Same(copiedPanel.GetComponent<Text>(), copy.refs.Label);
        Assert.Equal("hi", copy.refs.Label!.text);
        Assert.NotSame(holder.refs, copy.refs);
        Assert.NotSame(holder.items, copy.items);
        Assert.Same(copiedPanel, copy.items[0]);
        Assert.Same(outside, copy.outside);
    }

    [Fact]
    public void A_copy_of_a_button_keeps_its_listeners()
    {
        var template = new GameObject("b");
        template.AddComponent<Image>();
        var b = template.AddComponent<Button>();
        var clicks = 0;
        b.onClick.AddListener(() => clicks++);
        var copy = EngineObject.Instantiate(b);
        // Pressing the copy runs the closure that was added to the template's button, so the
        // captured counter goes from 0 to 1.
        copy.Press();
        Assert.Equal(1, clicks);
        Assert.NotSame(b.onClick, copy.onClick);
    }
}
