/*
 * Describes a nine-category contest as data for ContestMode, which receives the static Categories
 * table from the constructor. A Row joins one category's list, sprites, rank and lock list with
 * its scroller and its player and opponent images in FashionStar_UI. The rows are written with
 * positional arguments, so the order matters: list, sprites, scroller, player, opponent, lock
 * list, button, view, rank. Player and opponent accessors have the same type, and swapping them
 * would compile yet dress the wrong figure.
 */
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>The fashion star show; a dress and a short dress exclude each other.</summary>
public sealed class FashionStar : ContestMode<FashionStar, FashionStar.SelectedItem, FashionStar_UI>
{
    /// <summary>The wardrobe categories.</summary>
    public enum SelectedItem
    {
        /// <summary>
        /// The zero value, meaning no category is open; no Row carries it.
        /// </summary>
        None = 0,
        Dress = 1,
        /// <summary>
        /// Its row hides Dress and the Dress row hides it, so the two lists must be kept in step.
        /// It names no rank, while Dress does.
        /// </summary>
        ShortDress = 2,
        Purse = 3,
        /// <summary>
        /// The value differs from the button: Hair is 4 here and uses button 3, Eyes is 5 and uses
        /// button 2.
        /// </summary>
        Hair = 4,
        Eyes = 5,
        Lips = 6,
        Earrings = 7,
        Necklace = 8,
        Shoes = 9,
    }

    // Item pictures: entry i is item i's icon and its worn layer.
    public Sprite?[] HairSprites = [];
    public Sprite?[] DressSprites = [];
    /// <summary>
    /// Paired with shortdressList by the ShortDress row; an item's number picks its entry here, so
    /// reordering the array changes what existing items look like.
    /// </summary>
    public Sprite?[] ShortDressSprites = [];
    public Sprite?[] EyesSprites = [];
    public Sprite?[] EarringSprites = [];
    public Sprite?[] LipSprites = [];
    public Sprite?[] NecklaceSprites = [];
    public Sprite?[] PurseSprites = [];
    public Sprite?[] ShoesSprites = [];

    // Items of each category in scroller order, built at scene start.
    public List<ItemInfo> hairList = new();
    public List<ItemInfo> eyesList = new();
    public List<ItemInfo> earringsList = new();
    public List<ItemInfo> lipsList = new();
    public List<ItemInfo> dressList = new();
    /// <summary>
    /// The ShortDress row returns this field by ref, so a rename must be carried into the table as
    /// well.
    /// </summary>
    public List<ItemInfo> shortdressList = new();
    public List<ItemInfo> necklaceList = new();
    public List<ItemInfo> purseList = new();
    public List<ItemInfo> shoesList = new();

    // Judged categories: 1 once worn (some are preset at scene start).
    public int dressRank;
    /// <summary>
    /// Preset through its row, together with dress, eyes, lips and shoes.
    /// </summary>
    public int hairsRank;
    /// <summary>
    /// Belongs to the Accent role and starts at 0, since the Purse row has no preset.
    /// </summary>
    public int purseRank;
    public int eyesRank;
    public int lipsRank;
    public int necklaceRank;
    /// <summary>
    /// Like the necklace and purse ranks, it has to be earned by wearing an item.
    /// </summary>
    public int earringsRank;
    public int shoesRank;

    /// <summary>The category table.</summary>
    public static readonly ContestTable<FashionStar, SelectedItem, FashionStar_UI> Categories = new(
        nameof(FashionStar), 2,
        new(Accent: SelectedItem.Purse, Dress: SelectedItem.Dress, Shoes: SelectedItem.Shoes, Hair: SelectedItem.Hair,
            Eyes: SelectedItem.Eyes, Lips: SelectedItem.Lips, Neck: SelectedItem.Necklace, Earrings: SelectedItem.Earrings),
        [SelectedItem.Dress, SelectedItem.Hair, SelectedItem.Necklace, SelectedItem.ShortDress, SelectedItem.Shoes, SelectedItem.Earrings, null, SelectedItem.Eyes, SelectedItem.Lips, null, SelectedItem.Purse],
        [
            Row(SelectedItem.Dress, m => ref m.dressList, m => ref m.DressSprites, u => ref u.DressScroller, u => ref u.PlayerDress, u => ref u.OpponentDress, s => s.FashionStarItems.DressLock, 0, FigureView.FullFigure, m => ref m.dressRank, preset: true, shows: [SelectedItem.Dress], hides: [SelectedItem.ShortDress]),
            Row(SelectedItem.ShortDress, m => ref m.shortdressList, m => ref m.ShortDressSprites, u => ref u.ShortDressScroller, u => ref u.PlayerShortDress, u => ref u.OpponentShortDress, s => s.FashionStarItems.ShortDressLock, 1, FigureView.FullFigure, shows: [SelectedItem.ShortDress], hides: [SelectedItem.Dress]),
            Row(SelectedItem.Purse, m => ref m.purseList, m => ref m.PurseSprites, u => ref u.PurseScroller, u => ref u.PlayerPurse, u => ref u.OpponentPurse, s => s.FashionStarItems.PurseLock, 8, FigureView.FullFigure, m => ref m.purseRank),
            Row(SelectedItem.Hair, m => ref m.hairList, m => ref m.HairSprites, u => ref u.HairScroller, u => ref u.PlayerHair, u => ref u.OpponentHair, s => s.FashionStarItems.HairLock, 3, FigureView.CloseUp, m => ref m.hairsRank, preset: true),
            Row(SelectedItem.Eyes, m => ref m.eyesList, m => ref m.EyesSprites, u => ref u.EyesScroller, u => ref u.PlayerEyes, u => ref u.OpponentEyes, s => s.FashionStarItems.EyesLock, 2, FigureView.CloseUp, m => ref m.eyesRank, preset: true),
            Row(SelectedItem.Lips, m => ref m.lipsList, m => ref m.LipSprites, u => ref u.LipScroller, u => ref u.PlayerLips, u => ref u.OpponentLips, s => s.FashionStarItems.LipsLock, 4, FigureView.CloseUp, m => ref m.lipsRank, preset: true),
            Row(SelectedItem.Earrings, m => ref m.earringsList, m => ref m.EarringSprites, u => ref u.EarringScroller, u => ref u.PlayerEarrings, u => ref u.OpponentEarrings, s => s.FashionStarItems.EarringsLock, 6, FigureView.CloseUp, m => ref m.earringsRank),
            Row(SelectedItem.Necklace, m => ref m.necklaceList, m => ref m.NecklaceSprites, u => ref u.NecklaceScroller, u => ref u.PlayerNecklace, u => ref u.OpponentNecklace, s => s.FashionStarItems.NecklaceLock, 5, FigureView.CloseUp, m => ref m.necklaceRank),
            Row(SelectedItem.Shoes, m => ref m.shoesList, m => ref m.ShoesSprites, u => ref u.ShoesScroller, u => ref u.PLayerShoes, u => ref u.OpponentShoes, s => s.FashionStarItems.ShoesLock, 7, FigureView.FullFigure, m => ref m.shoesRank, preset: true),
        ]);

    /// <summary>Creates the mode with its table.</summary>
    public FashionStar() : base(Categories)
    {
    }
}
