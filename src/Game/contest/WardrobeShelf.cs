using System.Globalization;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>
/// One category's items in its scroller: a record per item (its lock values, which the catalogue build and the save
/// read and write) and a few recycled tiles that show the records scrolled into view. A record points at its tile's
/// button, picture and badges only while it has one.
/// </summary>
public sealed class WardrobeShelf : MonoBehaviour
{
    /// <summary>Every item of the category, in order.</summary>
    public List<ItemInfo> items = new();
    /// <summary>Each item's picture (its icon and its worn layer).</summary>
    public Sprite?[] pictures = [];
    /// <summary>The tile frame, and the dark one that pale items sit on.</summary>
    public Sprite? frame, darkFrame;
    /// <summary>The recycled tiles.</summary>
    public RecycledList? list;

    /// <summary>The player image of the category, whose worn item the tiles mark.</summary>
    public Image? layer;

    private Action<int>? _clicked;
    private readonly List<ItemTile> _tiles = new();

    /// <summary>Whether the catalogue build has joined the records and the tiles answer clicks.</summary>
    public bool wired => _clicked is not null;

    /// <summary>The catalogue build is done with the records: from now on a tile shows its item's icon and badges,
    /// its record points at it, and a click on it passes the item's index.</summary>
    public void Wire(Action<int> clicked)
    {
        ArgumentNullException.ThrowIfNull(clicked);
        _clicked = clicked;
        if (list is null) return;
        foreach (var (tile, index) in list.bound) Bind(tile, index);
    }

    /// <summary>The tile of an item, scrolled into view; null for an index out of range.</summary>
    public Button? Show(int index) => list?.ScrollIntoView(index)?.GetComponent<ItemTile>()?.button;

    /// <summary>The item a button shows, or -1 when it is not one of this shelf's tiles.</summary>
    public int IndexOf(Button? button) => button is null || list is null ? -1 : list.IndexOf(button.gameObject);

    /// <summary>Makes a tile answer clicks for whatever item it shows.</summary>
    public void Adopt(ItemTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        _tiles.Add(tile);
        tile.button?.onClick.AddListener(() =>
        {
            var index = list?.IndexOf(tile.gameObject) ?? -1;
            if (index >= 0) _clicked?.Invoke(index);
        });
    }

    // The worn check of every tile, the player image looked at once.
    private void LateUpdate()
    {
        var worn = WornMark.Worn(layer);
        for (var i = 0; i < _tiles.Count; i++) _tiles[i].worn?.Show(worn);
    }

    /// <summary>Shows an item on a tile.</summary>
    public void Bind(GameObject tileObject, int index)
    {
        ArgumentNullException.ThrowIfNull(tileObject);
        if (tileObject.GetComponent<ItemTile>() is not { } tile || (uint)index >= (uint)items.Count) return;
        var picture = index < pictures.Length ? pictures[index] : null;
        if (tile.button?.GetComponent<Image>() is { } back) back.sprite = picture is not null && ItemIcons.IsPale(picture) ? darkFrame : frame;
        if (tile.worn is { } worn)
        {
            worn.picture = picture;
            worn.Refresh();
        }
        var item = items[index];
        if (!wired)
        {
            // as the scene builds: no icon, no badges, until the catalogue build reaches the category
            if (tile.icon is { } blank) blank.sprite = null;
            tile.video?.SetActive(false);
            tile.coins?.SetActive(false);
            return;
        }
        item.itemBtn = tile.button;
        item.itemIcon = tile.icon;
        item.videoBtn = tile.video;
        item.coinSlot = tile.coins;
        item.unlockCoins = tile.price;
        if (tile.icon is { } icon) icon.sprite = picture is null ? null : ItemIcons.Crop(picture);
        ShowBadges(item);
    }

    /// <summary>Lets an item go from its tile.</summary>
    public void Unbind(GameObject tileObject, int index)
    {
        ArgumentNullException.ThrowIfNull(tileObject);
        if ((uint)index >= (uint)items.Count || tileObject.GetComponent<ItemTile>() is not { } tile) return;
        var item = items[index];
        if (item.itemBtn != tile.button) return;
        item.itemBtn = null;
        item.itemIcon = null;
        item.videoBtn = null;
        item.coinSlot = null;
        item.unlockCoins = null;
    }

    // The badge the item's lock asks for, as the wardrobe shows it after each change: none once unlocked, the video
    // or the price while locked; a tile comes fresh from another item, so an item locked without either shows none.
    private static void ShowBadges(ItemInfo item)
    {
        var video = item.isLocked && item.videoUnlock;
        var coins = item.isLocked && !item.videoUnlock && item.coinsUnlock;
        item.videoBtn?.SetActive(video);
        item.coinSlot?.SetActive(coins);
        if (coins && item.unlockCoins is { } price) price.text = item.requiredCoins.ToString(CultureInfo.InvariantCulture);
    }
}
