namespace StyleShowdown.Engine.Rendering;

/// <summary>The frame's renderer instructions in painter's order; reused every frame so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[1024];

    /// <summary>Number of commands this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The commands this frame.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    /// <summary>Background colour the host clears to before drawing.</summary>
    public Color ClearColor { get; set; } = Color.black;

    /// <summary>Appends a command and returns it to be filled in.</summary>
    public ref DrawCommand Add(DrawOp op)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        c.Op = op;
        c.Tint = Color.white;
        return ref c;
    }

    /// <summary>Empties the list for the next frame (keeps its storage).</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
