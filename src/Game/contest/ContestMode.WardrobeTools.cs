/*
 * Steps the player's figure back and forth between snapshots of its look. CurrentLook takes a
 * snapshot with one slot per table row, and PutBack writes one back by the same row order. Undo
 * and Redo hand the present look to the history in exchange for another, while StartOver and
 * SurpriseMe record it first so that they can be undone. PutOn also records through RememberLook,
 * which _dressingMany silences while several items go on.
 */
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Contest;

/// <summary>Undo, redo, "Surprise me" and "Start over" of the wardrobe.</summary>
public abstract partial class ContestMode<TMode, TSel, TUi> : IWardrobeTools
{
    private readonly LookHistory<WornLook> _history = new();
    private bool _dressingMany;

    /// <inheritdoc />
    public bool CanUndo => _history.CanUndo;

    /// <inheritdoc />
    public bool CanRedo => _history.CanRedo;

    /// <inheritdoc />
    public bool Dressing => Alive(Ui.AllScrollers) && Ui.AllScrollers.activeInHierarchy && JudgingStage == 0;

    /// <inheritdoc />
    public void Undo()
    {
        if (_history.Undo(CurrentLook()) is { } look) PutBack(look);
    }

    /// <inheritdoc />
    public void Redo()
    {
        if (_history.Redo(CurrentLook()) is { } look) PutBack(look);
    }

    /// <inheritdoc />
    public void StartOver()
    {
        if (_history.Start is not { } start) return;
        _history.Record(CurrentLook());
        PutBack(start);
    }

    /// <inheritdoc />
    public void SurpriseMe()
    {
        if (!CatalogueReady) return;
        var offered = _table.Rows.Select(r =>
        {
            // An index must fit both lists, and the item must be unlocked and have a picture,
            // because PutOn checks no locks.
            var items = r.List(Self);
            var sprites = r.Sprites(Self);
            var unlocked = Enumerable.Range(0, Math.Min(items.Count, sprites.Length)).Where(i => !items[i].isLocked && sprites[i] is not null).ToArray();
            return new SurpriseCategory(r.Name, unlocked, r.HidesOnWear.Where(h => !EqualityComparer<TSel>.Default.Equals(h, r.Item)).Select(h => h.ToString()).ToArray());
        }).ToArray();
        var picks = SurpriseLook.Pick(offered);
        // Nothing to wear: leave before the history is touched.
        if (picks.Count == 0) return;
        // Must run before the flag is set, as RememberLook records nothing while it is up.
        RememberLook();
        // One step back undoes the whole surprise.
        _dressingMany = true;
        try
        {
            foreach (var (category, item) in picks)
            {
                if (_table.FindByName(category) is { } row) PutOn(row, item, row.Sprites(Self), row.PlayerImage(Ui));
            }
        }
        finally
        {
            // Reset even when a wear throws, or later wears would go unrecorded.
            _dressingMany = false;
        }
        SetNumber(Ui.totalCoins, SaveData.Instance.Coins);
        GetItemsInfo();
        Play(itemSelectSfx);
        CheckInterstitialAD();
    }

    /// <summary>The look now, as the history keeps it.</summary>
    public WornLook CurrentLook() => new(_table.Rows.Select(r =>
    {
        // A row without a live image still fills its slot, which keeps slots and rows aligned.
        var image = r.PlayerImage(Ui);
        var alive = Alive(image);
        return (alive ? image!.sprite : null, alive && image!.gameObject.activeSelf, r.Rank is { } rank ? rank(Self) : 0);
    }).ToArray(), readyCount);

    private void RememberLook()
    {
        if (!_dressingMany) _history.Record(CurrentLook());
    }

    // Puts the figure, the judged flags and the wear count back; coins and locks are not part of a look.
    private void PutBack(WornLook look)
    {
        var rows = _table.Rows;
        for (var i = 0; i < rows.Count && i < look.Slots.Count; i++)
        {
            var (sprite, shown, rank) = look.Slots[i];
            var image = rows[i].PlayerImage(Ui);
            if (Alive(image))
            {
                image.sprite = sprite;
                image.gameObject.SetActive(shown);
            }
            // The flag feeds the judged points, so a piece taken off by undo stops scoring.
            if (rows[i].Rank is { } flag) flag(Self) = rank;
        }
        readyCount = look.Wears;
        GetItemsInfo();
        Play(itemSelectSfx);
    }
}
