namespace StyleShowdown.Game.Contest;

/// <summary>
/// Undo and redo of a contest's looks: each change first records the look it replaces. The first look recorded is
/// the starting look. Only what is worn is kept here; coins and locks are not, so undo can never refund or relock.
/// </summary>
public sealed class LookHistory<TLook>
    where TLook : class
{
    private readonly List<TLook> _undo = new();
    private readonly List<TLook> _redo = new();
    private readonly int _limit;

    /// <summary>Creates an empty history keeping at most <paramref name="limit"/> steps back.</summary>
    public LookHistory(int limit = 200)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        _limit = limit;
    }

    /// <summary>The look the contest started with, once a change was recorded.</summary>
    public TLook? Start { get; private set; }

    /// <summary>There is a change to undo.</summary>
    public bool CanUndo => _undo.Count > 0;

    /// <summary>There is an undone change to redo.</summary>
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Steps that can be undone.</summary>
    public int UndoCount => _undo.Count;

    /// <summary>Records the look a change is about to replace; a new change drops what could be redone.</summary>
    public void Record(TLook before)
    {
        ArgumentNullException.ThrowIfNull(before);
        Start ??= before;
        _undo.Add(before);
        if (_undo.Count > _limit) _undo.RemoveAt(0);
        _redo.Clear();
    }

    /// <summary>The look before the last change, or null; <paramref name="current"/> becomes redoable.</summary>
    public TLook? Undo(TLook current)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (_undo.Count == 0) return null;
        var back = _undo[^1];
        _undo.RemoveAt(_undo.Count - 1);
        _redo.Add(current);
        return back;
    }

    /// <summary>The look the last undo left, or null; <paramref name="current"/> becomes undoable again.</summary>
    public TLook? Redo(TLook current)
    {
        ArgumentNullException.ThrowIfNull(current);
        if (_redo.Count == 0) return null;
        var forward = _redo[^1];
        _redo.RemoveAt(_redo.Count - 1);
        _undo.Add(current);
        return forward;
    }
}
