using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

// Sounds and keyboard play.
public sealed partial class ContestScene<TMode, TSel, TUi>
{
    private void BuildSounds(Transform root)
    {
        _mode.categorySelectSfx = Ui.Sound(root, "CategorySfx", "category");
        _mode.itemSelectSfx = Ui.Sound(root, "ItemSfx", "item");
        _mode.purchaseSfx = Ui.Sound(root, "PurchaseSfx", "purchase");
        _mode.opponentSfx = Ui.Sound(root, "OpponentSfx", "opponent", loop: true);
    }

    private void BuildKeyboard(GameObject controller, Transform top)
    {
        var keys = controller.AddComponent<ContestKeyboard>();
        // modals come first in the list: the topmost live panel takes the keys
        keys.stages = _stages;
        keys.wardrobe = _ui.AllScrollers;
        var rows = _mode.Table.Rows.OrderBy(r => r.Button).ToArray();
        keys.categories = rows.Select(r => _categoryButtons[r.Name]).ToArray();
        var mode = _mode;
        keys.openCategory = () => Array.FindIndex(rows, r => EqualityComparer<TSel>.Default.Equals(r.Item, mode.selectedItem));
        keys.items = () => mode.Table.Find(mode.selectedItem) is { } row
            ? row.List(mode).Select(i => i.itemBtn).Where(b => b is not null).Select(b => b!).ToArray()
            : [];
        keys.scroller = () => mode.Table.Find(mode.selectedItem) is { } row && _scrollers.TryGetValue(row.Name, out var s) ? s : null;
        keys.done = _doneButton;
        var ring = Ui.Image(top, "FocusRing", Piece("frame-on"), 0, 0, 100, 100, new Color(1, 1, 1, 0.9f));
        ring.enabled = false;
        keys.ring = ring.gameObject.AddComponent<RectTransformRing>();
    }
}
