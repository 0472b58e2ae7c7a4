using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>The beach outing contest.</summary>
public sealed class BeachFashion : ContestMode<BeachFashion, BeachFashion.SelectedItem, BeachFashion_UI>
{
    /// <summary>The wardrobe categories.</summary>
    public enum SelectedItem
    {
        None = 0,
        Dress = 1,
        Caps = 2,
        Glasses = 3,
        Hair = 4,
        Eyes = 5,
        Lips = 6,
        Earrings = 7,
        Muflar = 8,
        CoverDress = 9,
        Braclets = 10,
        Baskets = 11,
        Shoes = 12,
    }

    // Item pictures: entry i is item i's icon and its worn layer.
    public Sprite?[] HairSprites = [];
    public Sprite?[] DressSprites = [];
    public Sprite?[] CoverDressSprites = [];
    public Sprite?[] CapsSprites = [];
    public Sprite?[] EyesSprites = [];
    public Sprite?[] EarringSprites = [];
    public Sprite?[] LipSprites = [];
    public Sprite?[] MuflarSprites = [];
    public Sprite?[] GlassesSprites = [];
    public Sprite?[] ShoesSprites = [];
    public Sprite?[] BracletsSprites = [];
    public Sprite?[] BasketsSprites = [];

    // Items of each category in scroller order, built at scene start.
    public List<ItemInfo> hairList = new();
    public List<ItemInfo> eyesList = new();
    public List<ItemInfo> earringsList = new();
    public List<ItemInfo> lipsList = new();
    public List<ItemInfo> dressList = new();
    public List<ItemInfo> CoverDressList = new();
    public List<ItemInfo> BracletsList = new();
    public List<ItemInfo> BasketsList = new();
    public List<ItemInfo> CapsList = new();
    public List<ItemInfo> MuflarList = new();
    public List<ItemInfo> GlassesList = new();
    public List<ItemInfo> shoesList = new();

    // Judged categories: 1 once worn (some are preset at scene start).
    public int dressRank;
    public int hairsRank;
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
            Row(SelectedItem.Dress, m => ref m.dressList, m => ref m.DressSprites, u => ref u.DressScroller, u => ref u.PlayerDress, u => ref u.OpponentDress, s => s.BeachFashionItems.DressLock, 0, FigureView.FullFigure, m => ref m.dressRank, preset: true),
            Row(SelectedItem.Caps, m => ref m.CapsList, m => ref m.CapsSprites, u => ref u.CapsScroller, u => ref u.PlayerCaps, u => ref u.OpponentCaps, s => s.BeachFashionItems.CapsLock, 2, FigureView.CloseUp),
            Row(SelectedItem.Glasses, m => ref m.GlassesList, m => ref m.GlassesSprites, u => ref u.GlassesScroller, u => ref u.PlayerGlasses, u => ref u.OpponentGlasses, s => s.BeachFashionItems.GlassesLock, 11, FigureView.FullFigure, m => ref m.GlassesRank),
            Row(SelectedItem.Hair, m => ref m.hairList, m => ref m.HairSprites, u => ref u.HairScroller, u => ref u.PlayerHair, u => ref u.OpponentHair, s => s.BeachFashionItems.HairLock, 4, FigureView.CloseUp, m => ref m.hairsRank, preset: true),
            Row(SelectedItem.Eyes, m => ref m.eyesList, m => ref m.EyesSprites, u => ref u.EyesScroller, u => ref u.PlayerEyes, u => ref u.OpponentEyes, s => s.BeachFashionItems.EyesLock, 3, FigureView.CloseUp, m => ref m.eyesRank, preset: true),
            Row(SelectedItem.Lips, m => ref m.lipsList, m => ref m.LipSprites, u => ref u.LipScroller, u => ref u.PlayerLips, u => ref u.OpponentLips, s => s.BeachFashionItems.LipsLock, 5, FigureView.CloseUp, m => ref m.lipsRank, preset: true),
            Row(SelectedItem.Earrings, m => ref m.earringsList, m => ref m.EarringSprites, u => ref u.EarringScroller, u => ref u.PlayerEarrings, u => ref u.OpponentEarrings, s => s.BeachFashionItems.EarringsLock, 7, FigureView.CloseUp, m => ref m.earringsRank),
            Row(SelectedItem.Muflar, m => ref m.MuflarList, m => ref m.MuflarSprites, u => ref u.MuflarScroller, u => ref u.PlayerMuflar, u => ref u.OpponentMuflar, s => s.BeachFashionItems.MuflarLock, 6, FigureView.CloseUp, m => ref m.MuflarRank),
            Row(SelectedItem.CoverDress, m => ref m.CoverDressList, m => ref m.CoverDressSprites, u => ref u.CoverDressScroller, u => ref u.PlayerCoverDress, u => ref u.OpponentCoverDress, s => s.BeachFashionItems.CoverDressLock, 1, FigureView.FullFigure),
            Row(SelectedItem.Braclets, m => ref m.BracletsList, m => ref m.BracletsSprites, u => ref u.BracletsScroller, u => ref u.PlayerBraclets, u => ref u.OppoenetBraclets, s => s.BeachFashionItems.BracletsLock, 9, FigureView.FullFigure),
            Row(SelectedItem.Baskets, m => ref m.BasketsList, m => ref m.BasketsSprites, u => ref u.BasketScroller, u => ref u.PlayerBaskets, u => ref u.OpponentBaskets, s => s.BeachFashionItems.BasketsLock, 10, FigureView.FullFigure),
            Row(SelectedItem.Shoes, m => ref m.shoesList, m => ref m.ShoesSprites, u => ref u.ShoesScroller, u => ref u.PLayerShoes, u => ref u.OpponentShoes, s => s.BeachFashionItems.ShoesLock, 8, FigureView.FullFigure, m => ref m.shoesRank, preset: true),
        ]);

    /// <summary>Creates the mode with its table.</summary>
    public BeachFashion() : base(Categories)
    {
    }
}
