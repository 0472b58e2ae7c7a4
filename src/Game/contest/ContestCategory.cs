using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>
/// One row of a mode's category table: which fields, scene references, saved lock list, category button and figure
/// position belong to one wardrobe category.
/// </summary>
public sealed class ContestCategory<TMode, TSel, TUi>
    where TSel : struct, Enum
{
    internal ContestCategory(TSel item, FieldRef<TMode, List<ItemInfo>> list, FieldRef<TMode, Sprite?[]> sprites,
        FieldRef<TUi, GameObject?> scroller, FieldRef<TUi, Image?> playerImage, FieldRef<TUi, Image?> opponentImage,
        Func<SaveData, List<bool>> lockList, int button, FigureView position, FieldRef<TMode, int>? rank, bool rankPreset,
        TSel[] showsOnWear, TSel[] hidesOnWear)
    {
        Item = item;
        List = list;
        Sprites = sprites;
        Scroller = scroller;
        PlayerImage = playerImage;
        OpponentImage = opponentImage;
        LockList = lockList;
        Button = button;
        Position = position;
        Rank = rank;
        RankPreset = rankPreset;
        ShowsOnWear = showsOnWear;
        HidesOnWear = hidesOnWear;
    }

    /// <summary>The category.</summary>
    public TSel Item { get; }

    /// <summary>The category's name as the code spells it ("Dress", "Muflar", ...).</summary>
    public string Name => Item.ToString();

    /// <summary>The mode's item list of the category.</summary>
    public FieldRef<TMode, List<ItemInfo>> List { get; }

    /// <summary>The mode's sprite array: entry i is item i's icon and its worn layer.</summary>
    public FieldRef<TMode, Sprite?[]> Sprites { get; }

    /// <summary>The category's scroller.</summary>
    public FieldRef<TUi, GameObject?> Scroller { get; }

    /// <summary>The category's image on the player's figure.</summary>
    public FieldRef<TUi, Image?> PlayerImage { get; }

    /// <summary>The category's image on the opponent's figure.</summary>
    public FieldRef<TUi, Image?> OpponentImage { get; }

    /// <summary>The saved lock list of the category.</summary>
    public Func<SaveData, List<bool>> LockList { get; }

    /// <summary>The index the category's button passes to SelectCategory.</summary>
    public int Button { get; }

    /// <summary>Where the player figure goes when the category opens.</summary>
    public FigureView Position { get; }

    /// <summary>The judged rank flag of the category, if it has one.</summary>
    public FieldRef<TMode, int>? Rank { get; }

    /// <summary>The rank flag is set to 1 at scene start.</summary>
    public bool RankPreset { get; }

    /// <summary>Player images shown when an item of this category is worn (exclusive outfits).</summary>
    public IReadOnlyList<TSel> ShowsOnWear { get; }

    /// <summary>Player images hidden when an item of this category is worn (exclusive outfits).</summary>
    public IReadOnlyList<TSel> HidesOnWear { get; }
}
