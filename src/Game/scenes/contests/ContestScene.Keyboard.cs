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
        _clickSfx = Ui.Sound(root, "ClickSfx", "click");
        _winSfx = Ui.Sound(root, "WinSfx", "win");
        _loseSfx = Ui.Sound(root, "LoseSfx", "lose");
        _coinSfx = Ui.Sound(root, "CoinSfx", "coin");
    }

    private AudioSource? _clickSfx, _winSfx, _loseSfx, _coinSfx;

    // Buttons whose press the contest already answers with a sound of its own.
    private static bool SoundsItself(string name) =>
        name.StartsWith("Category_", StringComparison.Ordinal) || name.StartsWith("Avatar_", StringComparison.Ordinal)
        || name == "ConfirmAvatar" || name.Contains("Item", StringComparison.Ordinal);

    // Every other button of the scene clicks when pressed; the result plays its jingle and the coins their sound.
    private void WireSounds(IEnumerable<Transform> roots)
    {
        foreach (var root in roots)
        {
            foreach (var b in root.GetComponentsInChildren<Button>(true))
            {
                if (SoundsItself(b.name) || b.GetComponent<PressSound>() is not null) continue;
                b.gameObject.AddComponent<PressSound>().source = _clickSfx;
            }
        }
        if (_ui.levelComplete?.GetComponent<ResultBoard>() is { } board)
        {
            board.winSound = _winSfx;
            board.loseSound = _loseSfx;
            board.coinSound = _coinSfx;
        }
    }

    private void BuildKeyboard(GameObject controller)
    {
        var keys = controller.AddComponent<ContestKeyboard>();
        // modals come first in the list: the topmost live panel takes the keys
        keys.stages = _stages;
        keys.wardrobe = _ui.AllScrollers;
        var rows = _mode.Table.Rows.OrderBy(r => r.Button).ToArray();
        keys.categories = rows.Select(r => _categoryButtons[r.Name]).ToArray();
        var mode = _mode;
        keys.openCategory = () => Array.FindIndex(rows, r => EqualityComparer<TSel>.Default.Equals(r.Item, mode.selectedItem));
        var shelves = _scrollers.ToDictionary(s => s.Key, s => s.Value.GetComponent<WardrobeShelf>());
        WardrobeShelf? Open() => mode.Table.Find(mode.selectedItem) is { } row && shelves.TryGetValue(row.Name, out var s) ? s : null;
        // the items the catalogue build has joined, as the category's list holds them
        keys.itemCount = () => mode.Table.Find(mode.selectedItem) is { } row ? row.List(mode).Count : 0;
        keys.showItem = index => Open()?.Show(index);
        keys.itemIndex = button => Open()?.IndexOf(button) ?? -1;
        keys.done = _doneButton;
    }
}
