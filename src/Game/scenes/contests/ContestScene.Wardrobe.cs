/*
 * Builds the wardrobe: a column of category buttons and, for each table row, a scroller whose
 * items appear on recycled tiles. BuildWardrobe makes one ItemInfo record per item, then gives the
 * RecycledList a callback that creates tiles through Tile, along with the shelf's Bind and Unbind.
 * Pictures go to the mode, scrollers to the UI, and buttons and scrollers are also kept by row
 * name. BuildStage must have run before, because the shelf and the worn marks take the player
 * images it stored.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

// The wardrobe: category tabs and item scrollers.
public sealed partial class ContestScene<TMode, TSel, TUi>
{
    private Button? _doneButton;

    private void BuildWardrobe(Transform wardrobe)
    {
        var rows = _mode.Table.Rows;
        // Only the buttons are sorted by row.Button; the scroller loop below keeps table order,
        // because Locks expects the category's table position.
        var column = rows.OrderBy(r => r.Button).ToArray();
        var span = 655 - BannerTop - 10;
        var step = span / column.Length;
        // Taking 8 off the step keeps neighbouring buttons apart, and 156 caps them when there are
        // few categories: a step of 130 gives size 122, a step of 200 gives 156.
        var size = Math.Min(156f, step - 8);
        var highlight = wardrobe.gameObject.AddComponent<CategoryHighlight>();
        var mode = _mode;
        // the name is looked up again only when the category changes: an enum's name costs a boxing every frame
        var shown = mode.selectedItem;
        var shownName = shown.ToString();
        // The lambda captures shown and shownName, which live on as its cache between frames.
        // CategoryHighlight compares the returned text with row.Name, so a category lights up only
        // if its enum member has the same name as its row.
        highlight.open = () =>
        {
            if (!EqualityComparer<TSel>.Default.Equals(mode.selectedItem, shown))
            {
                shown = mode.selectedItem;
                shownName = shown.ToString();
            }
            return shownName;
        };
        for (var k = 0; k < column.Length; k++)
        {
            var row = column[k];
            var plain = Art(ContestArt.CategoryButton(row.Name, false));
            var lit = Art(ContestArt.CategoryButton(row.Name, true));
            // Centres run from the top down, half a step in: with a step of 100 they are 605, 505,
            // 405.
            var y = 655 - step / 2 - k * step;
            // A local declared inside the loop gives each click handler its own category;
            // capturing k would leave them all with its final value.
            var button = row.Button;
            var b = Ui.Button(wardrobe, "Category_" + row.Name, "", -455, y, size, size, () => mode.SelectCategory(button), plain);
            b.GetComponent<Image>()!.type = ImageType.Simple;
            Ui.Label(b.transform, ContestScene.Label(row.Name), x: 0, y: -size * 0.36f, w: size + 30, h: 34, size: size > 130 ? 26 : 22, FontFace.Display, Color.white, outline: Palette.Ink);
            highlight.buttons.Add((row.Name, b.GetComponent<Image>()!, plain, lit));
            _categoryButtons[row.Name] = b;
        }

        Ui.Image(wardrobe, "ShelfBack", Skin.Sprite(Skin.PanelPink), ScrollerCentre.X, ScrollerCentre.Y, ScrollerSize.X + 24, ScrollerSize.Y + 24, new Color(1, 1, 1, 0.92f));
        var frame = Piece("frame");
        var video = Piece("video");
        var coinBadge = Piece("coin-badge");
        var lockIcon = Piece("lock");
        var darkFrame = Piece("frame-dark");
        var check = Piece("check");
        // A negative setting counts as zero, since the array allocation below would throw on a
        // negative length.
        var count = Math.Max(0, ContestScene.ItemsPerCategory);
        for (var c = 0; c < rows.Count; c++)
        {
            var row = rows[c];
            var scroll = Ui.Scroller(wardrobe, row.Name + "Scroller", ScrollerCentre.X, ScrollerCentre.Y, ScrollerSize.X, ScrollerSize.Y, false, out var content);
            // a reopened category starts at its first items again
            content.gameObject.AddComponent<Effects.ScrollerManager>();
            var drawn = new Sprite?[ContestArt.Items];
            for (var i = 0; i < drawn.Length; i++) drawn[i] = Art(ContestArt.Item(_contest, row.Name, i));
            // past the drawn pictures they repeat: a longer wardrobe than the art, as the scale bench builds it
            var sprites = new Sprite?[count];
            // With 10 drawn pictures, item 12 shows picture 2; with none, the entries stay null
            // and the modulo by zero is avoided.
            for (var i = 0; i < count; i++) sprites[i] = drawn.Length == 0 ? null : drawn[i % drawn.Length];

            // One record per item on one switched-off holder: a thousand items are a thousand small records, not a
            // thousand tiles. The shelf shows the records in view on a few recycled tiles.
            var records = Ui.Node(scroll.transform, "Catalogue");
            records.SetActive(false);
            var shelf = scroll.gameObject.AddComponent<WardrobeShelf>();
            shelf.pictures = sprites;
            shelf.frame = frame;
            shelf.darkFrame = darkFrame;
            shelf.layer = row.PlayerImage(_ui);
            for (var i = 0; i < count; i++)
            {
                var info = records.AddComponent<ItemInfo>();
                // The index wraps as the pictures do, so a repeated item has the same lock and
                // price as the item it repeats. Record i must stay in step with sprites[i].
                var (locked, byVideo, byCoins, price) = _theme.Locks(c, i % Math.Max(1, drawn.Length));
                info.isLocked = locked;
                info.videoUnlock = byVideo;
                info.coinsUnlock = byCoins;
                info.requiredCoins = Math.Clamp(price, 0, ItemInfo.MaxCoins);
                shelf.items.Add(info);
            }

            var layer = row.PlayerImage(_ui);
            var name = row.Name;
            var tiles = scroll.gameObject.AddComponent<RecycledList>();
            tiles.itemSize = ItemSize;
            tiles.spacing = ItemGap;
            // tileCount is read when a tile is created, so the number in the name counts tiles,
            // not items.
            tiles.createTile = parent => Tile(parent, name + "Item" + tiles.tileCount, shelf, layer, frame, video, coinBadge, lockIcon, check);
            tiles.bind = shelf.Bind;
            tiles.unbind = shelf.Unbind;
            shelf.list = tiles;
            tiles.count = count;
            row.Sprites(_mode) = sprites;
            row.Scroller(_ui) = scroll.gameObject;
            _scrollers[row.Name] = scroll;
        }
    }

    // One wardrobe tile: the item fills the middle; the lock, the video, the price and the check keep to the corners and the foot.
    private static GameObject Tile(Transform content, string name, WardrobeShelf shelf, Image? layer, Sprite frame, Sprite video, Sprite coinBadge, Sprite lockIcon, Sprite check)
    {
        var itemButton = Ui.Button(content, name, "", 0, 0, ItemSize, ItemSize, null, frame);
        itemButton.GetComponent<Image>()!.type = ImageType.Simple;
        var tile = itemButton.gameObject.AddComponent<ItemTile>();
        tile.button = itemButton;
        var icon = Ui.Image(itemButton.transform, "Icon", null, x: 0, y: 18, w: 150, h: 168);
        icon.preserveAspect = true;
        tile.icon = icon;

        // Each overlay spans the whole tile, so its children are placed from the tile's centre,
        // and each has its own lock so that switching on one overlay shows lock and badge
        // together.
        var videoOverlay = Ui.Node(itemButton.transform, "VideoBadge", 0, 0, ItemSize, ItemSize);
        Ui.Image(videoOverlay.transform, "Lock", lockIcon, x: -88, y: 88, w: 46, h: 46);
        Ui.Image(videoOverlay.transform, "Video", video, x: 82, y: -84, w: 62, h: 62);
        videoOverlay.SetActive(false);
        tile.video = videoOverlay;

        var coinOverlay = Ui.Node(itemButton.transform, "CoinBadge", 0, 0, ItemSize, ItemSize);
        Ui.Image(coinOverlay.transform, "Lock", lockIcon, x: -88, y: 88, w: 46, h: 46);
        var badge = Ui.Image(coinOverlay.transform, "Price", coinBadge, x: 0, y: -94, w: 164, h: 50);
        tile.price = Ui.Label(badge.transform, "", x: 15, y: 1, w: 110, h: 44, size: 30, FontFace.Display, Color.white);
        coinOverlay.SetActive(false);
        tile.coins = coinOverlay;

        var mark = Ui.Image(itemButton.transform, "Worn", check, x: 88, y: 88, w: 48, h: 48);
        mark.gameObject.SetActive(false);
        // WornMark sits on the button rather than on the check, because it switches the check off
        // and a component on an inactive object gets no LateUpdate to switch it on again. Until
        // its picture is set, the check stays hidden.
        var worn = itemButton.gameObject.AddComponent<WornMark>();
        worn.layer = layer;
        worn.mark = mark.gameObject;
        tile.worn = worn;
        // Adoption comes last, once the tile's button, icon, overlays, price label and worn mark
        // are all assigned.
        shelf.Adopt(tile);
        return itemButton.gameObject;
    }
}
