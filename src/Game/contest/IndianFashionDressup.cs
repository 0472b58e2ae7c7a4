/*
 * Describes a nine-category contest as data and passes it to ContestMode through the constructor.
 * The static Categories table names, for each category, the mode's list and sprite array, the
 * IndianDressup_UI objects, the lock list and, where it is judged, a rank field. Accessors receive
 * the mode or UI as an argument, so the table itself keeps no state of a running contest. Unlike
 * FashionQueen and FashionStar, no row has shows or hides lists, because no two categories here
 * exclude each other. Lock lists come from IndianWeedingItems, whose name differs from the class.
 */
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>The Indian dress-up contest.</summary>
public sealed class IndianFashionDressup : ContestMode<IndianFashionDressup, IndianFashionDressup.SelectedItem, IndianDressup_UI>
{
    /// <summary>The wardrobe categories.</summary>
    public enum SelectedItem
    {
        /// <summary>
        /// Zero and without a Row; it is the state before a category is opened.
        /// </summary>
        None = 0,
        Dress = 1,
        /// <summary>
        /// The one category here with neither a rank nor a judged role, so its row ends after the
        /// view.
        /// </summary>
        MathaPati = 2,
        /// <summary>
        /// Takes the Accent role that Purse has in the other two contests, and is judged through
        /// NosePinRank.
        /// </summary>
        NosePin = 3,
        Hair = 4,
        /// <summary>
        /// Value and button are separate numbers: Eyes is 5 but names button 2, and NosePin is 3
        /// but names button 8. Change the row to move a button.
        /// </summary>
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
    /// Used for both the tile icon and the layer on the figure, so a replaced picture changes both
    /// places.
    /// </summary>
    public Sprite?[] MathaPatiSprites = [];
    public Sprite?[] EyesSprites = [];
    public Sprite?[] EarringSprites = [];
    public Sprite?[] LipSprites = [];
    public Sprite?[] NecklaceSprites = [];
    /// <summary>
    /// Needs as many entries as there are nose pin items, since the item's number is the index.
    /// </summary>
    public Sprite?[] NosePinSprites = [];
    public Sprite?[] ShoesSprites = [];

    // Items of each category in scroller order, built at scene start.
    public List<ItemInfo> hairList = new();
    public List<ItemInfo> eyesList = new();
    public List<ItemInfo> earringsList = new();
    public List<ItemInfo> lipsList = new();
    public List<ItemInfo> dressList = new();
    /// <summary>
    /// Created empty so that the MathaPati row has a list to return before the scene start fills
    /// it.
    /// </summary>
    public List<ItemInfo> MathaPatiList = new();
    public List<ItemInfo> necklaceList = new();
    /// <summary>
    /// Reached by ref from the NosePin row; a list assigned here later is picked up without
    /// rebuilding the table.
    /// </summary>
    public List<ItemInfo> NosePinList = new();
    public List<ItemInfo> shoesList = new();

    // Judged categories: 1 once worn (some are preset at scene start).
    public int dressRank;
    /// <summary>
    /// One of five preset ranks, with dress, eyes, lips and shoes, whose rows pass preset: true.
    /// </summary>
    public int hairsRank;
    /// <summary>
    /// Stays 0 until a nose pin is worn, as its row has no preset.
    /// </summary>
    public int NosePinRank;
    public int eyesRank;
    public int lipsRank;
    public int necklaceRank;
    /// <summary>
    /// With the necklace and nose pin ranks it covers the three accessory roles, none of them
    /// preset.
    /// </summary>
    public int earringsRank;
    /// <summary>
    /// Preset, so shoes count from the start even if the player leaves that category unopened.
    /// </summary>
    public int shoesRank;

    /// <summary>The category table.</summary>
    public static readonly ContestTable<IndianFashionDressup, SelectedItem, IndianDressup_UI> Categories = new(
        nameof(IndianFashionDressup), 3,
        new(Accent: SelectedItem.NosePin, Dress: SelectedItem.Dress, Shoes: SelectedItem.Shoes, Hair: SelectedItem.Hair,
            Eyes: SelectedItem.Eyes, Lips: SelectedItem.Lips, Neck: SelectedItem.Necklace, Earrings: SelectedItem.Earrings),
        [SelectedItem.Dress, SelectedItem.Hair, SelectedItem.Necklace, SelectedItem.MathaPati, SelectedItem.Shoes, SelectedItem.Earrings, null, SelectedItem.Eyes, SelectedItem.Lips, null, SelectedItem.NosePin],
        [
            Row(item: SelectedItem.Dress, list: m => ref m.dressList, sprites: m => ref m.DressSprites,
                scroller: u => ref u.DressScroller, player: u => ref u.PlayerDress, opponent: u => ref u.OpponentDress,
                lockList: s => s.IndianWeedingItems.DressLock, button: 0, position: FigureView.FullFigure, rank: m => ref m.dressRank, preset: true),
            Row(item: SelectedItem.MathaPati, list: m => ref m.MathaPatiList, sprites: m => ref m.MathaPatiSprites,
                scroller: u => ref u.MathaPatiScroller, player: u => ref u.PlayerMathaPati, opponent: u => ref u.OpponentMathaPati,
                lockList: s => s.IndianWeedingItems.MathaPatiLock, button: 1, position: FigureView.CloseUp),
            Row(item: SelectedItem.NosePin, list: m => ref m.NosePinList, sprites: m => ref m.NosePinSprites,
                scroller: u => ref u.NosePinScroller, player: u => ref u.PlayerNosePin, opponent: u => ref u.OpponentNosePin,
                lockList: s => s.IndianWeedingItems.NosePinLock, button: 8, position: FigureView.FullFigure, rank: m => ref m.NosePinRank),
            Row(item: SelectedItem.Hair, list: m => ref m.hairList, sprites: m => ref m.HairSprites,
                scroller: u => ref u.HairScroller, player: u => ref u.PlayerHair, opponent: u => ref u.OpponentHair,
                lockList: s => s.IndianWeedingItems.HairLock, button: 3, position: FigureView.CloseUp, rank: m => ref m.hairsRank, preset: true),
            Row(item: SelectedItem.Eyes, list: m => ref m.eyesList, sprites: m => ref m.EyesSprites,
                scroller: u => ref u.EyesScroller, player: u => ref u.PlayerEyes, opponent: u => ref u.OpponentEyes,
                lockList: s => s.IndianWeedingItems.EyesLock, button: 2, position: FigureView.CloseUp, rank: m => ref m.eyesRank, preset: true),
            Row(item: SelectedItem.Lips, list: m => ref m.lipsList, sprites: m => ref m.LipSprites,
                scroller: u => ref u.LipScroller, player: u => ref u.PlayerLips, opponent: u => ref u.OpponentLips,
                lockList: s => s.IndianWeedingItems.LipsLock, button: 4, position: FigureView.CloseUp, rank: m => ref m.lipsRank, preset: true),
            Row(item: SelectedItem.Earrings, list: m => ref m.earringsList, sprites: m => ref m.EarringSprites,
                scroller: u => ref u.EarringScroller, player: u => ref u.PlayerEarrings, opponent: u => ref u.OpponentEarrings,
                lockList: s => s.IndianWeedingItems.EarringsLock, button: 6, position: FigureView.CloseUp, rank: m => ref m.earringsRank),
            Row(item: SelectedItem.Necklace, list: m => ref m.necklaceList, sprites: m => ref m.NecklaceSprites,
                scroller: u => ref u.NecklaceScroller, player: u => ref u.PlayerNecklace, opponent: u => ref u.OpponentNecklace,
                lockList: s => s.IndianWeedingItems.NecklaceLock, button: 5, position: FigureView.CloseUp, rank: m => ref m.necklaceRank),
            Row(item: SelectedItem.Shoes, list: m => ref m.shoesList, sprites: m => ref m.ShoesSprites,
                scroller: u => ref u.ShoesScroller, player: u => ref u.PLayerShoes, opponent: u => ref u.OpponentShoes,
                lockList: s => s.IndianWeedingItems.ShoesLock, button: 7, position: FigureView.FullFigure, rank: m => ref m.shoesRank, preset: true),
        ]);

    /// <summary>Creates the mode with its table.</summary>
    public IndianFashionDressup() : base(Categories)
    {
    }
}
