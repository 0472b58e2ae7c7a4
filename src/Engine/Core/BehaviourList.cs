/*
 * Backs a per-frame walk by index. Add appends and Remove nulls the slot it finds through the
 * dictionary, so indices in a running walk stay valid. Compact moves items, so it must run only
 * between walks.
 */
namespace StyleShowdown.Engine.Core;

/// <summary>A list of components that tolerates removal while it is being walked: removed slots go null and are compacted later.</summary>
internal sealed class BehaviourList
{
    private MonoBehaviour?[] _items = new MonoBehaviour?[256];
    private readonly Dictionary<MonoBehaviour, int> _slots = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    /// <summary>
    /// Counts holes too, so walkers must skip nulls.
    /// </summary>
    public int Count { get; private set; }

    public MonoBehaviour? this[int index] => _items[index];

    public void Add(MonoBehaviour item)
    {
        // A second Add is ignored, which keeps one slot per item.
        if (_slots.ContainsKey(item)) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _slots[item] = Count;
        _items[Count++] = item;
    }

    public void Remove(MonoBehaviour item)
    {
        if (!_slots.Remove(item, out var slot)) return;
        _items[slot] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < Count; r++)
        {
            var item = _items[r];
            if (item is null) continue;
            _items[w] = item;
            // Slots [A, null, C] become [A, C]; C's entry changes from 2 to 1, or a later Remove
            // would null the wrong slot.
            _slots[item] = w;
            w++;
        }
        Array.Clear(_items, w, Count - w);
        Count = w;
        _holes = 0;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        _slots.Clear();
        Count = 0;
        _holes = 0;
    }
}
