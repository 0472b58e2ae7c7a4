/*
 * Describes one dress-up contest as data: instance fields hold the pictures, items and rank flags
 * of the categories, and the static Categories table ties them to the FashionQueen_UI objects and
 * the lock lists. The constructor hands that table to ContestMode, and the class adds no steps of
 * its own. The table is shared, so its accessors take the mode or UI as an argument and return a
 * ref, through which a field can be replaced as well as read. A new category therefore needs its
 * enum value, sprite array, list, UI fields and Row added together.
 */
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>The fashion queen show; a dress and a top-and-bottom outfit exclude each other.</summary>
public sealed class FashionQueen : ContestMode<FashionQueen, FashionQueen.SelectedItem, FashionQueen_UI>
{
    /// <summary>The wardrobe categories.</summary>
    public enum SelectedItem
    {
        /// <summary>
        /// Zero, so it is what an unset SelectedItem holds; it stands for no open category and has
        /// no Row in the table.
        /// </summary>
        None = 0,
        /// <summary>
        /// Its row shows the Dress layer and hides Top and Bottom. Of the three outfit categories
        /// it is the one with a rank, and that rank is preset.
        /// </summary>
        Dress = 1,
        /// <summary>
        /// The Top and Bottom rows both show the pair and hide Dress, so choosing either half
        /// brings the other half's layer back with it. Leaving one of them out of a shows list
        /// would leave the figure half dressed after a dress.
        /// </summary>
        Top = 2,
        Bottom = 3,
        /// <summary>
        /// Has a full row but no rank field and no judged role, so it is decoration as far as the
        /// table's scoring data goes.
        /// </summary>
        Crown = 4,
        /// <summary>
        /// Fills the Accent role in the table, the place that the nose pin takes in
        /// IndianFashionDressup.
        /// </summary>
        Purse = 5,
        /// <summary>
        /// These values are not button indices: Hair is 6 here but its row names button 4, while
        /// Crown is 4 and names button 5. Renumbering one side does not move the other.
        /// </summary>
        Hair = 6,
        Eyes = 7,
        Lips = 8,
        Earrings = 9,
        Necklace = 10,
        Shoes = 11,
    }

    // Item pictures: entry i is item i's icon and its worn layer.
    public Sprite?[] HairSprites = [];
    /// <summary>
    /// Starts empty like its neighbours. The Dress row reads it through a ref accessor at the time
    /// of use, so an array assigned later is the one the table sees.
    /// </summary>
    public Sprite?[] DressSprites = [];
    public Sprite?[] TopSprites = [];
    public Sprite?[] BottomSprites = [];
    public Sprite?[] EyesSprites = [];
    public Sprite?[] CrownSprites = [];
    public Sprite?[] EarringSprites = [];
    public Sprite?[] LipSprites = [];
    public Sprite?[] NecklaceSprites = [];
    public Sprite?[] PurseSprites = [];
    public Sprite?[] ShoesSprites = [];

    // Items of each category in scroller order, built at scene start.
    public List<ItemInfo> hairList = new();
    /// <summary>
    /// Must stay a field: the row's lambda returns it by ref, which does not compile for an
    /// ordinary property.
    /// </summary>
    public List<ItemInfo> eyesList = new();
    public List<ItemInfo> earringsList = new();
    public List<ItemInfo> lipsList = new();
    public List<ItemInfo> dressList = new();
    public List<ItemInfo> topList = new();
    public List<ItemInfo> BottomList = new();
    public List<ItemInfo> CrownList = new();
    public List<ItemInfo> necklaceList = new();
    public List<ItemInfo> purseList = new();
    public List<ItemInfo> shoesList = new();

    // Judged categories: 1 once worn (some are preset at scene start).
    public int dressRank;
    /// <summary>
    /// Preset, as are the dress, eyes, lips and shoes ranks: their rows pass preset: true because
    /// the figure starts with those categories counted.
    /// </summary>
    public int hairsRank;
    /// <summary>
    /// Its row has no preset, so it is 0 until a purse is worn.
    /// </summary>
    public int purseRank;
    public int eyesRank;
    public int lipsRank;
    public int necklaceRank;
    /// <summary>
    /// Earrings, necklace and purse are the three judged accessories, and the three ranks without a
    /// preset; a player who skips them gets no credit there.
    /// </summary>
    public int earringsRank;
    /// <summary>
    /// Completes eight flags for the eight judged roles; the remaining rows, Top, Bottom and Crown,
    /// name no rank.
    /// </summary>
    public int shoesRank;

    /// <summary>The category table.</summary>
    public static readonly ContestTable<FashionQueen, SelectedItem, FashionQueen_UI> Categories = new(
        nameof(FashionQueen), 2,
        new(Accent: SelectedItem.Purse, Dress: SelectedItem.Dress, Shoes: SelectedItem.Shoes, Hair: SelectedItem.Hair,
            Eyes: SelectedItem.Eyes, Lips: SelectedItem.Lips, Neck: SelectedItem.Necklace, Earrings: SelectedItem.Earrings),
        [SelectedItem.Dress, SelectedItem.Top, SelectedItem.Hair, SelectedItem.Crown, SelectedItem.Necklace, SelectedItem.Bottom, SelectedItem.Shoes, SelectedItem.Earrings, null, SelectedItem.Eyes, SelectedItem.Lips, null, SelectedItem.Purse],
        [
            Row(item: SelectedItem.Dress, list: m => ref m.dressList, sprites: m => ref m.DressSprites,
                scroller: u => ref u.DressScroller, player: u => ref u.PlayerDress, opponent: u => ref u.OpponentDress,
                lockList: s => s.FashionQueen.DressLock, button: 0, position: FigureView.FullFigure, rank: m => ref m.dressRank, preset: true, shows: [SelectedItem.Dress], hides: [SelectedItem.Top, SelectedItem.Bottom]),
            Row(item: SelectedItem.Top, list: m => ref m.topList, sprites: m => ref m.TopSprites,
                scroller: u => ref u.TopScroller, player: u => ref u.PlayerTop, opponent: u => ref u.OpponentTop,
                lockList: s => s.FashionQueen.TopLock, button: 1, position: FigureView.FullFigure, shows: [SelectedItem.Top, SelectedItem.Bottom], hides: [SelectedItem.Dress]),
            Row(item: SelectedItem.Bottom, list: m => ref m.BottomList, sprites: m => ref m.BottomSprites,
                scroller: u => ref u.BottomScroller, player: u => ref u.PlayerBottom, opponent: u => ref u.OpponentBottom,
                lockList: s => s.FashionQueen.BottomLock, button: 2, position: FigureView.FullFigure, shows: [SelectedItem.Top, SelectedItem.Bottom], hides: [SelectedItem.Dress]),
            Row(item: SelectedItem.Crown, list: m => ref m.CrownList, sprites: m => ref m.CrownSprites,
                scroller: u => ref u.CrownScroller, player: u => ref u.PlayerCrown, opponent: u => ref u.OpponentCrown,
                lockList: s => s.FashionQueen.CrownLock, button: 5, position: FigureView.CloseUp),
            Row(item: SelectedItem.Purse, list: m => ref m.purseList, sprites: m => ref m.PurseSprites,
                scroller: u => ref u.PurseScroller, player: u => ref u.PlayerPurse, opponent: u => ref u.OpponentPurse,
                lockList: s => s.FashionQueen.PurseLock, button: 10, position: FigureView.FullFigure, rank: m => ref m.purseRank),
            Row(item: SelectedItem.Hair, list: m => ref m.hairList, sprites: m => ref m.HairSprites,
                scroller: u => ref u.HairScroller, player: u => ref u.PlayerHair, opponent: u => ref u.OpponentHair,
                lockList: s => s.FashionQueen.HairLock, button: 4, position: FigureView.CloseUp, rank: m => ref m.hairsRank, preset: true),
            Row(item: SelectedItem.Eyes, list: m => ref m.eyesList, sprites: m => ref m.EyesSprites,
                scroller: u => ref u.EyesScroller, player: u => ref u.PlayerEyes, opponent: u => ref u.OpponentEyes,
                lockList: s => s.FashionQueen.EyesLock, button: 3, position: FigureView.CloseUp, rank: m => ref m.eyesRank, preset: true),
            Row(item: SelectedItem.Lips, list: m => ref m.lipsList, sprites: m => ref m.LipSprites,
                scroller: u => ref u.LipScroller, player: u => ref u.PlayerLips, opponent: u => ref u.OpponentLips,
                lockList: s => s.FashionQueen.LipsLock, button: 6, position: FigureView.CloseUp, rank: m => ref m.lipsRank, preset: true),
            Row(item: SelectedItem.Earrings, list: m => ref m.earringsList, sprites: m => ref m.EarringSprites,
                scroller: u => ref u.EarringScroller, player: u => ref u.PlayerEarrings, opponent: u => ref u.OpponentEarrings,
                lockList: s => s.FashionQueen.EarringsLock, button: 8, position: FigureView.CloseUp, rank: m => ref m.earringsRank),
            Row(item: SelectedItem.Necklace, list: m => ref m.necklaceList, sprites: m => ref m.NecklaceSprites,
                scroller: u => ref u.NecklaceScroller, player: u => ref u.PlayerNecklace, opponent: u => ref u.OpponentNecklace,
                lockList: s => s.FashionQueen.NecklaceLock, button: 7, position: FigureView.CloseUp, rank: m => ref m.necklaceRank),
            Row(item: SelectedItem.Shoes, list: m => ref m.shoesList, sprites: m => ref m.ShoesSprites,
                scroller: u => ref u.ShoesScroller, player: u => ref u.PLayerShoes, opponent: u => ref u.OpponentShoes,
                lockList: s => s.FashionQueen.ShoesLock, button: 9, position: FigureView.FullFigure, rank: m => ref m.shoesRank, preset: true),
        ]);

    /// <summary>Creates the mode with its table.</summary>
    public FashionQueen() : base(Categories)
    {
    }
}
