/*
 * Declares the wedding contest almost wholly as data: nine wardrobe categories, tied together by
 * the static Categories table. Each row joins a SelectedItem value to the item list and pictures
 * held here, the scroller and the two figure images held in SuperWedding_UI, and a lock list in
 * the save. The rows reach those fields through ref-returning lambdas, which take a contest or UI
 * instance, so one shared table serves whichever instance it is given. The constructor only hands
 * the table to ContestMode, and this class adds no behaviour of its own.
 */
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>The wedding contest.</summary>
public sealed class SuperWedding : ContestMode<SuperWedding, SuperWedding.SelectedItem, SuperWedding_UI>
{
    /// <summary>The wardrobe categories.</summary>
    public enum SelectedItem
    {
        /// <summary>
        /// Has no row in Categories; being zero, it is also what an unset SelectedItem field holds.
        /// </summary>
        None = 0,
        Dress = 1,
        /// <summary>
        /// The one category whose row names no rank field, and the one left out of the named roles
        /// (Accent, Dress, Shoes and so on) at the top of the table.
        /// </summary>
        Crown = 2,
        /// <summary>
        /// Fills the Accent role. The enum value is not the row's button number: Purse is 3 here
        /// but button 8, and Hair is 4 but button 3, so neither can be cast to the other.
        /// </summary>
        Purse = 3,
        Hair = 4,
        /// <summary>
        /// The rows of Categories stand in the order of these values, while the list before them
        /// has its own order with null gaps (Eyes comes eighth there, after a null), so a new
        /// category needs a place in both.
        /// </summary>
        Eyes = 5,
        Lips = 6,
        Earrings = 7,
        Necklace = 8,
        Shoes = 9,
    }

    // Item pictures: entry i is item i's icon and its worn layer.
    public Sprite?[] HairSprites = [];
    /// <summary>
    /// Starts empty rather than null, so its length can be read before pictures are assigned;
    /// single entries may still be null.
    /// </summary>
    public Sprite?[] DressSprites = [];
    public Sprite?[] CrownSprites = [];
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
    /// Paired with CrownSprites and the save's CrownLock by the Crown row; renaming or retyping the
    /// field means changing that row too.
    /// </summary>
    public List<ItemInfo> CrownList = new();
    public List<ItemInfo> necklaceList = new();
    public List<ItemInfo> purseList = new();
    public List<ItemInfo> shoesList = new();

    // Judged categories: 1 once worn (some are preset at scene start).
    public int dressRank;
    /// <summary>
    /// Its row is marked preset, as are those of dress, eyes, lips and shoes.
    /// </summary>
    public int hairsRank;
    /// <summary>
    /// Not marked preset, like necklaceRank and earringsRank, so these three stay 0 until something
    /// sets them.
    /// </summary>
    public int purseRank;
    public int eyesRank;
    public int lipsRank;
    public int necklaceRank;
    public int earringsRank;
    public int shoesRank;

    /// <summary>The category table.</summary>
    public static readonly ContestTable<SuperWedding, SelectedItem, SuperWedding_UI> Categories = new(
        nameof(SuperWedding), 3,
        new(Accent: SelectedItem.Purse, Dress: SelectedItem.Dress, Shoes: SelectedItem.Shoes, Hair: SelectedItem.Hair,
            Eyes: SelectedItem.Eyes, Lips: SelectedItem.Lips, Neck: SelectedItem.Necklace, Earrings: SelectedItem.Earrings),
        [SelectedItem.Dress, SelectedItem.Hair, SelectedItem.Necklace, SelectedItem.Crown, SelectedItem.Shoes, SelectedItem.Earrings, null, SelectedItem.Eyes, SelectedItem.Lips, null, SelectedItem.Purse],
        [
            Row(item: SelectedItem.Dress, list: m => ref m.dressList, sprites: m => ref m.DressSprites,
                scroller: u => ref u.DressScroller, player: u => ref u.PlayerDress, opponent: u => ref u.OpponentDress,
                lockList: s => s.SuperWeddingItems.DressLock, button: 0, position: FigureView.FullFigure, rank: m => ref m.dressRank, preset: true),
            Row(item: SelectedItem.Crown, list: m => ref m.CrownList, sprites: m => ref m.CrownSprites,
                scroller: u => ref u.CrownScroller, player: u => ref u.PlayerCrown, opponent: u => ref u.CrownCrown,
                lockList: s => s.SuperWeddingItems.CrownLock, button: 1, position: FigureView.CloseUp),
            Row(item: SelectedItem.Purse, list: m => ref m.purseList, sprites: m => ref m.PurseSprites,
                scroller: u => ref u.PurseScroller, player: u => ref u.PlayerPurse, opponent: u => ref u.OpponentPurse,
                lockList: s => s.SuperWeddingItems.PurseLock, button: 8, position: FigureView.FullFigure, rank: m => ref m.purseRank),
            Row(item: SelectedItem.Hair, list: m => ref m.hairList, sprites: m => ref m.HairSprites,
                scroller: u => ref u.HairScroller, player: u => ref u.PlayerHair, opponent: u => ref u.OpponentHair,
                lockList: s => s.SuperWeddingItems.HairLock, button: 3, position: FigureView.CloseUp, rank: m => ref m.hairsRank, preset: true),
            Row(item: SelectedItem.Eyes, list: m => ref m.eyesList, sprites: m => ref m.EyesSprites,
                scroller: u => ref u.EyesScroller, player: u => ref u.PlayerEyes, opponent: u => ref u.OpponentEyes,
                lockList: s => s.SuperWeddingItems.EyesLock, button: 2, position: FigureView.CloseUp, rank: m => ref m.eyesRank, preset: true),
            Row(item: SelectedItem.Lips, list: m => ref m.lipsList, sprites: m => ref m.LipSprites,
                scroller: u => ref u.LipScroller, player: u => ref u.PlayerLips, opponent: u => ref u.OpponentLips,
                lockList: s => s.SuperWeddingItems.LipsLock, button: 4, position: FigureView.CloseUp, rank: m => ref m.lipsRank, preset: true),
            Row(item: SelectedItem.Earrings, list: m => ref m.earringsList, sprites: m => ref m.EarringSprites,
                scroller: u => ref u.EarringScroller, player: u => ref u.PlayerEarrings, opponent: u => ref u.OpponentEarrings,
                lockList: s => s.SuperWeddingItems.EarringsLock, button: 6, position: FigureView.CloseUp, rank: m => ref m.earringsRank),
            Row(item: SelectedItem.Necklace, list: m => ref m.necklaceList, sprites: m => ref m.NecklaceSprites,
                scroller: u => ref u.NecklaceScroller, player: u => ref u.PlayerNecklace, opponent: u => ref u.OpponentNecklace,
                lockList: s => s.SuperWeddingItems.NecklaceLock, button: 5, position: FigureView.CloseUp, rank: m => ref m.necklaceRank),
            Row(item: SelectedItem.Shoes, list: m => ref m.shoesList, sprites: m => ref m.ShoesSprites,
                scroller: u => ref u.ShoesScroller, player: u => ref u.PLayerShoes, opponent: u => ref u.OpponentShoes,
                lockList: s => s.SuperWeddingItems.ShoesLock, button: 7, position: FigureView.FullFigure, rank: m => ref m.shoesRank, preset: true),
        ]);

    /// <summary>Creates the mode with its table.</summary>
    public SuperWedding() : base(Categories)
    {
    }
}
