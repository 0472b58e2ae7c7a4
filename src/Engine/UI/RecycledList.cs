using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>
/// A scroll view's items built as a small pool of tiles: the content is sized for <see cref="count"/> items in a row or
/// column (the scroll view's axis), and only the items within <see cref="margin"/> of the viewport have a tile. As the
/// content moves, tiles that leave that window are bound to the items that enter it. A frame costs the same whatever
/// the item count.
/// </summary>
public sealed class RecycledList : MonoBehaviour
{
    private readonly List<(GameObject tile, int index)> _bound = new();
    private readonly Stack<GameObject> _spare = new();
    private ScrollRect? _scroll;
    private int _count;
    private int _first = -1, _last = -2;
    private Vector2 _seenAt = new(float.NaN);
    private int _built;

    /// <summary>The scroll view whose content holds the tiles (defaults to the one on this object).</summary>
    public ScrollRect? scroll
    {
        get
        {
            if (_scroll is null && GetComponent<ScrollRect>() is { } own) scroll = own;
            return _scroll;
        }
        set
        {
            if (_scroll is not null) _scroll.onValueChanged -= Moved;
            _scroll = value;
            if (value is not null) value.onValueChanged += Moved;
        }
    }

    /// <summary>Length of one item along the axis.</summary>
    public float itemSize { get; set; } = 100;

    /// <summary>Gap between items, and before the first and after the last.</summary>
    public float spacing { get; set; }

    /// <summary>How far beyond each end of the viewport items still get a tile (canvas units); the default, a
    /// viewport's length, lets the pad's ring step on to the item just out of view.</summary>
    public float? margin { get; set; }

    /// <summary>Makes a new tile under the content; called only while the pool grows.</summary>
    public Func<Transform, GameObject>? createTile { get; set; }

    /// <summary>Shows an item on a tile.</summary>
    public Action<GameObject, int>? bind { get; set; }

    /// <summary>Lets an item go from its tile before the tile shows another or goes spare.</summary>
    public Action<GameObject, int>? unbind { get; set; }

    /// <summary>The number of items; setting it sizes the content and scrolls back to the start.</summary>
    public int count
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _count = value;
            Layout();
        }
    }

    /// <summary>Tiles made so far (bound and spare).</summary>
    public int tileCount => _built;

    /// <summary>The items that have a tile now, as (tile, item index), in no particular order.</summary>
    public IReadOnlyList<(GameObject tile, int index)> bound => _bound;

    private Vector2 ViewSize => ((scroll?.viewport ?? scroll?.transform) ?? transform).sizeDelta;

    private bool Horizontal => scroll is { horizontal: true, vertical: false };

    private float Step => itemSize + spacing;

    private float Length(Vector2 view) => Math.Max(_count * itemSize + Math.Max(0, _count - 1) * spacing + spacing * 2, Horizontal ? view.X : view.Y);

    private void OnEnable() => Refresh();

    private void OnDestroy()
    {
        if (_scroll is not null) _scroll.onValueChanged -= Moved;
    }

    // Content moved by code that bypasses the scroll view (the pad's ring, a reset on show) is caught here.
    private void LateUpdate() => Refresh();

    private void Moved(Vector2 _) => Refresh();

    /// <summary>The tile showing an item, or null when the item has none now.</summary>
    public GameObject? TileOf(int index)
    {
        Refresh();
        foreach (var (tile, i) in _bound)
        {
            if (i == index) return tile;
        }
        return null;
    }

    /// <summary>The item a tile shows, or -1.</summary>
    public int IndexOf(GameObject? tile)
    {
        if (tile is null) return -1;
        foreach (var (t, i) in _bound)
        {
            if (ReferenceEquals(t, tile)) return i;
        }
        return -1;
    }

    /// <summary>Moves the content the least that shows the whole item, and returns its tile.</summary>
    public GameObject? ScrollIntoView(int index)
    {
        if (scroll?.content is not { } content || (uint)index >= (uint)_count) return null;
        var view = ViewSize;
        var length = Length(view);
        var viewLength = Horizontal ? view.X : view.Y;
        // distance from the content's start to the item's start and end
        var start = spacing + index * Step;
        var end = start + itemSize;
        var offset = Offset(content, length, view);
        if (start < offset) offset = start;
        else if (end > offset + viewLength) offset = end - viewLength;
        offset = Math.Clamp(offset, 0, Math.Max(0, length - viewLength));
        var p = content.anchoredPosition;
        if (Horizontal) p.X = (length - view.X) / 2 - offset;
        else p.Y = -(length - view.Y) / 2 + offset;
        content.anchoredPosition = p;
        scroll.StopMovement();
        return TileOf(index);
    }

    /// <summary>Binds the tiles to what the viewport shows now; nothing happens when the content has not moved.</summary>
    public void Refresh()
    {
        if (scroll?.content is not { } content) return;
        var at = content.anchoredPosition;
        if (at == _seenAt) return;
        _seenAt = at;
        var view = ViewSize;
        var length = Length(view);
        var viewLength = Horizontal ? view.X : view.Y;
        var offset = Offset(content, length, view);
        var reach = margin ?? viewLength;
        var first = Math.Max(0, (int)MathF.Floor((offset - reach - spacing) / Step));
        var last = Math.Min(_count - 1, (int)MathF.Floor((offset + viewLength + reach - spacing) / Step));
        if (first == _first && last == _last) return;
        _first = first;
        _last = last;
        for (var k = _bound.Count - 1; k >= 0; k--)
        {
            var (tile, index) = _bound[k];
            if (index >= first && index <= last) continue;
            unbind?.Invoke(tile, index);
            tile.SetActive(false);
            _spare.Push(tile);
            _bound.RemoveAt(k);
        }
        for (var index = first; index <= last; index++)
        {
            if (Has(index)) continue;
            var tile = _spare.Count > 0 ? _spare.Pop() : Make(content);
            if (tile is null) return;
            Place(tile.transform, index, length);
            _bound.Add((tile, index));
            tile.SetActive(true);
            bind?.Invoke(tile, index);
        }
    }

    private bool Has(int index)
    {
        foreach (var (_, i) in _bound)
        {
            if (i == index) return true;
        }
        return false;
    }

    private GameObject? Make(Transform content)
    {
        if (createTile is null) return null;
        var tile = createTile(content);
        if (tile.transform.parent != content) tile.transform.SetParent(content, false);
        _built++;
        return tile;
    }

    private void Place(Transform tile, int index, float length)
    {
        var along = length / 2 - spacing - itemSize / 2 - index * Step;
        tile.localPosition = Horizontal ? new Vector3(-along, 0, 0) : new Vector3(0, along, 0);
    }

    // How far the content has moved from its start (top or left), canvas units.
    private float Offset(Transform content, float length, Vector2 view) =>
        Horizontal ? (length - view.X) / 2 - content.anchoredPosition.X : content.anchoredPosition.Y + (length - view.Y) / 2;

    // Sizes the content for the items, puts it at its start and binds afresh (as a laid-out scroller starts).
    private void Layout()
    {
        if (scroll?.content is not { } content) return;
        var view = ViewSize;
        var length = Length(view);
        if (Horizontal)
        {
            content.sizeDelta = new Vector2(length, view.Y);
            content.localPosition = new Vector3((length - view.X) / 2, 0, 0);
        }
        else
        {
            content.sizeDelta = new Vector2(view.X, length);
            content.localPosition = new Vector3(0, -(length - view.Y) / 2, 0);
        }
        for (var k = _bound.Count - 1; k >= 0; k--)
        {
            var (tile, index) = _bound[k];
            unbind?.Invoke(tile, index);
            tile.SetActive(false);
            _spare.Push(tile);
        }
        _bound.Clear();
        _first = -1;
        _last = -2;
        _seenAt = new Vector2(float.NaN);
        Refresh();
    }
}
