/*
 * Describes the beach contest almost wholly as data: the constructor hands the static Categories
 * table to the ContestMode base, and the class adds no steps of its own. Each table row ties one
 * SelectedItem value to its item list, sprite array, scroller, player and opponent images, lock
 * list, button number and figure view, and for judged categories also to a rank field. One table
 * serves every instance, because its lambdas take the mode or UI object as an argument and return
 * a reference to that object's field. A new category therefore needs an enum value, fields here
 * and in BeachFashion_UI, and a row.
 */
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>The beach outing contest.</summary>
public sealed class BeachFashion : ContestMode<BeachFashion, BeachFashion.SelectedItem, BeachFashion_UI>
{
    /// <summary>The wardrobe categories.</summary>
    public enum SelectedItem
    {
        /// <summary>
        /// Has no row in Categories, so no list, scroller or button belongs to it. As the zero
        /// value it is also what an unset SelectedItem field holds.
        /// </summary>
        None = 0,
        Dress = 1,
        Caps = 2,
        /// <summary>
        /// Fills the table's Accent role. Its value is 3 but its row has button 11, so enum values
        /// and button numbers can't stand in for each other.
        /// </summary>
        Glasses = 3,
        Hair = 4,
        Eyes = 5,
        Lips = 6,
        Earrings = 7,
        /// <summary>
        /// Fills the table's Neck role, which makes it a judged category with MuflarRank behind it.
        /// </summary>
        Muflar = 8,
        /// <summary>
        /// Its row passes no rank, as with Caps, Braclets and Baskets, so these four have no rank
        /// field and fill none of the table's named roles.
        /// </summary>
        CoverDress = 9,
        Braclets = 10,
        Baskets = 11,
        /// <summary>
        /// Highest value, yet its row has button 8; the row is also marked preset, unlike the other
        /// accessories.
        /// </summary>
        Shoes = 12,
    }

    // Item pictures: entry i is item i's icon and its worn layer.
    public Sprite?[] HairSprites = [];
    /// <summary>
    /// The table reaches this through a ref-returning lambda, so it must stay a field: turning it
    /// into an ordinary property would stop the row from compiling.
    /// </summary>
    public Sprite?[] DressSprites = [];
    public Sprite?[] CoverDressSprites = [];
    public Sprite?[] CapsSprites = [];
    public Sprite?[] EyesSprites = [];
    public Sprite?[] EarringSprites = [];
    /// <summary>
    /// Paired in the Lips row with lipsList and LipScroller. All sprite arrays share one type, so a
    /// row that names another category's array still compiles; check each row by eye after an edit.
    /// </summary>
    public Sprite?[] LipSprites = [];
    public Sprite?[] MuflarSprites = [];
    public Sprite?[] GlassesSprites = [];
    public Sprite?[] ShoesSprites = [];
    public Sprite?[] BracletsSprites = [];
    /// <summary>
    /// Belongs to a row shown with the full figure; Caps, Hair, Eyes, Lips, Earrings and Muflar use
    /// the close-up view instead.
    /// </summary>
    public Sprite?[] BasketsSprites = [];

    // Items of each category in scroller order, built at scene start.
    public List<ItemInfo> hairList = new();
    public List<ItemInfo> eyesList = new();
    public List<ItemInfo> earringsList = new();
    public List<ItemInfo> lipsList = new();
    /// <summary>
    /// Starts empty rather than null, so it can be enumerated before the scene has filled it. Its
    /// row returns it by reference, so the list object itself may also be replaced.
    /// </summary>
    public List<ItemInfo> dressList = new();
    public List<ItemInfo> CoverDressList = new();
    public List<ItemInfo> BracletsList = new();
    public List<ItemInfo> BasketsList = new();
    public List<ItemInfo> CapsList = new();
    public List<ItemInfo> MuflarList = new();
    public List<ItemInfo> GlassesList = new();
    /// <summary>
    /// Index order matters here as in the other lists: item i goes with ShoesSprites entry i, so
    /// sorting or removing from one alone would mismatch the pictures.
    /// </summary>
    public List<ItemInfo> shoesList = new();

    // Judged categories: 1 once worn (some are preset at scene start).
    public int dressRank;
    public int hairsRank;
    /// <summary>
    /// Its row is not marked preset, and the same goes for MuflarRank and earringsRank. The other
    /// five of the eight ranked rows (dress, hair, eyes, lips, shoes) are.
    /// </summary>
    public int GlassesRank;
    public int eyesRank;
    public int lipsRank;
    public int MuflarRank;
    public int earringsRank;
    public int shoesRank;

    /// <summary>The category table.</summary>
    public static readonly ContestTable<BeachFashion, SelectedItem, BeachFashion_UI> Categories = new(
        nameof(BeachFashion), 3,
        new(Accent: SelectedItem.Glasses, Dress: SelectedItem.Dress, Shoes: SelectedItem.Shoes, Hair: SelectedItem.Hair,
            Eyes: SelectedItem.Eyes, Lips: SelectedItem.Lips, Neck: SelectedItem.Muflar, Earrings: SelectedItem.Earrings),
        [SelectedItem.Dress, SelectedItem.Hair, SelectedItem.Muflar, SelectedItem.Caps, SelectedItem.Shoes, SelectedItem.Earrings, null, SelectedItem.Eyes, SelectedItem.Lips, SelectedItem.CoverDress, SelectedItem.Braclets, SelectedItem.Baskets, SelectedItem.Glasses],
        [
            Row(item: SelectedItem.Dress, list: m => ref m.dressList, sprites: m => ref m.DressSprites,
                scroller: u => ref u.DressScroller, player: u => ref u.PlayerDress, opponent: u => ref u.OpponentDress,
                lockList: s => s.BeachFashionItems.DressLock, button: 0, position: FigureView.FullFigure, rank: m => ref m.dressRank, preset: true),
            Row(item: SelectedItem.Caps, list: m => ref m.CapsList, sprites: m => ref m.CapsSprites,
                scroller: u => ref u.CapsScroller, player: u => ref u.PlayerCaps, opponent: u => ref u.OpponentCaps,
                lockList: s => s.BeachFashionItems.CapsLock, button: 2, position: FigureView.CloseUp),
            Row(item: SelectedItem.Glasses, list: m => ref m.GlassesList, sprites: m => ref m.GlassesSprites,
                scroller: u => ref u.GlassesScroller, player: u => ref u.PlayerGlasses, opponent: u => ref u.OpponentGlasses,
                lockList: s => s.BeachFashionItems.GlassesLock, button: 11, position: FigureView.FullFigure, rank: m => ref m.GlassesRank),
            Row(item: SelectedItem.Hair, list: m => ref m.hairList, sprites: m => ref m.HairSprites,
                scroller: u => ref u.HairScroller, player: u => ref u.PlayerHair, opponent: u => ref u.OpponentHair,
                lockList: s => s.BeachFashionItems.HairLock, button: 4, position: FigureView.CloseUp, rank: m => ref m.hairsRank, preset: true),
            Row(item: SelectedItem.Eyes, list: m => ref m.eyesList, sprites: m => ref m.EyesSprites,
                scroller: u => ref u.EyesScroller, player: u => ref u.PlayerEyes, opponent: u => ref u.OpponentEyes,
                lockList: s => s.BeachFashionItems.EyesLock, button: 3, position: FigureView.CloseUp, rank: m => ref m.eyesRank, preset: true),
            Row(item: SelectedItem.Lips, list: m => ref m.lipsList, sprites: m => ref m.LipSprites,
                scroller: u => ref u.LipScroller, player: u => ref u.PlayerLips, opponent: u => ref u.OpponentLips,
                lockList: s => s.BeachFashionItems.LipsLock, button: 5, position: FigureView.CloseUp, rank: m => ref m.lipsRank, preset: true),
            Row(item: SelectedItem.Earrings, list: m => ref m.earringsList, sprites: m => ref m.EarringSprites,
                scroller: u => ref u.EarringScroller, player: u => ref u.PlayerEarrings, opponent: u => ref u.OpponentEarrings,
                lockList: s => s.BeachFashionItems.EarringsLock, button: 7, position: FigureView.CloseUp, rank: m => ref m.earringsRank),
            Row(item: SelectedItem.Muflar, list: m => ref m.MuflarList, sprites: m => ref m.MuflarSprites,
                scroller: u => ref u.MuflarScroller, player: u => ref u.PlayerMuflar, opponent: u => ref u.OpponentMuflar,
                lockList: s => s.BeachFashionItems.MuflarLock, button: 6, position: FigureView.CloseUp, rank: m => ref m.MuflarRank),
            Row(item: SelectedItem.CoverDress, list: m => ref m.CoverDressList, sprites: m => ref m.CoverDressSprites,
                scroller: u => ref u.CoverDressScroller, player: u => ref u.PlayerCoverDress, opponent: u => ref u.OpponentCoverDress,
                lockList: s => s.BeachFashionItems.CoverDressLock, button: 1, position: FigureView.FullFigure),
            Row(item: SelectedItem.Braclets, list: m => ref m.BracletsList, sprites: m => ref m.BracletsSprites,
                scroller: u => ref u.BracletsScroller, player: u => ref u.PlayerBraclets, opponent: u => ref u.OppoenetBraclets,
                lockList: s => s.BeachFashionItems.BracletsLock, button: 9, position: FigureView.FullFigure),
            Row(item: SelectedItem.Baskets, list: m => ref m.BasketsList, sprites: m => ref m.BasketsSprites,
                scroller: u => ref u.BasketScroller, player: u => ref u.PlayerBaskets, opponent: u => ref u.OpponentBaskets,
                lockList: s => s.BeachFashionItems.BasketsLock, button: 10, position: FigureView.FullFigure),
            Row(item: SelectedItem.Shoes, list: m => ref m.shoesList, sprites: m => ref m.ShoesSprites,
                scroller: u => ref u.ShoesScroller, player: u => ref u.PLayerShoes, opponent: u => ref u.OpponentShoes,
                lockList: s => s.BeachFashionItems.ShoesLock, button: 8, position: FigureView.FullFigure, rank: m => ref m.shoesRank, preset: true),
        ]);

    /// <summary>Creates the mode with its table.</summary>
    public BeachFashion() : base(Categories)
    {
    }
}
