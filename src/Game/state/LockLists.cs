/*
 * Holds the wardrobe lock state that SaveData carries in six fields, one object per contest
 * design. The classes have no behaviour of their own: SaveRecordWriter writes them into the save
 * and into the hashed core, while SaveLimits finds their lists by reflection and cuts overlong
 * ones in place. Renaming a list therefore changes both a key in the save file and the digest.
 */
namespace StyleShowdown.Game.State;

// Saved wardrobe lock flags, one class per contest design. Element i of a list is the lock flag of
// item i of one category (true = locked). The lists grow when a contest first sets a category up;
// lists no contest fills stay empty but are still part of the save file.

public sealed class IndianWeedingItems
{
    /// <summary>
    /// Starts as an empty list rather than null, so a fresh record can be counted, trimmed and
    /// written before any contest has filled it.
    /// </summary>
    public List<bool> HairLock = new();
    public List<bool> ShortDressLock = new();
    public List<bool> ShoesLock = new();
    public List<bool> DressLock = new();
    public List<bool> EyesLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> GlassesLock = new();
    public List<bool> MalaLock = new();
    public List<bool> MathaPatiLock = new();
    public List<bool> NosePinLock = new();
    public List<bool> FlowerLock = new();
    public List<bool> LehngaLock = new();
    public List<bool> DuptaLock = new();
    public List<bool> PurseLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> JeansLock = new();
}

public sealed class BeachFashionItems
{
    /// <summary>
    /// SaveLimits selects fields by the exact type List&lt;bool&gt;; a public field of another type
    /// here would be saved but not trimmed.
    /// </summary>
    public List<bool> HairLock = new();
    public List<bool> BracletsLock = new();
    public List<bool> BasketsLock = new();
    public List<bool> DressLock = new();
    public List<bool> CoverDressLock = new();
    public List<bool> EyesLock = new();
    public List<bool> LipsLock = new();
    public List<bool> MuflarLock = new();
    public List<bool> GlassesLock = new();
    public List<bool> ShoesLock = new();
    public List<bool> PurseLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> CapsLock = new();
}

/// <summary>
/// SaveData names its field FashionQueen, without the Items ending of the other five, so log lines
/// read FashionQueen.HairLock.
/// </summary>
public sealed class FashionQueenItems
{
    public List<bool> HairLock = new();
    public List<bool> TopLock = new();
    public List<bool> DressLock = new();
    public List<bool> EyesLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> CrownLock = new();
    public List<bool> ShoesLock = new();
    public List<bool> PurseLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> BottomLock = new();
}

/// <summary>
/// Has no ShoesLock, unlike the other five classes, so shared code cannot assume one common set of
/// lists.
/// </summary>
public sealed class IndianSariItems
{
    public List<bool> HairLock = new();
    public List<bool> DressLock = new();
    public List<bool> EyesLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> MalaLock = new();
    public List<bool> MathaPatiLock = new();
    public List<bool> NosePinLock = new();
    public List<bool> PurseLock = new();
    public List<bool> EarringsLock = new();
}

/// <summary>
/// Example of trimming: if LockEntries were 8, a JeansLock of 11 flags would lose indexes 8 to 10
/// and be logged as FashionStarItems.JeansLock.
/// </summary>
public sealed class FashionStarItems
{
    public List<bool> HairLock = new();
    public List<bool> ShortDressLock = new();
    public List<bool> DressLock = new();
    public List<bool> EyesLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> GlassesLock = new();
    public List<bool> ShoesLock = new();
    public List<bool> PurseLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> JeansLock = new();
}

/// <summary>
/// A further class like this needs a field in SaveData, its name in SaveLimits.LockLists and an
/// assignment in HashCore. Without the last, the core would keep its empty lists and changed flags
/// would not alter the digest.
/// </summary>
public sealed class SuperWeddingItems
{
    public List<bool> HairLock = new();
    public List<bool> CrownLock = new();
    public List<bool> DressLock = new();
    public List<bool> EyesLock = new();
    public List<bool> LipsLock = new();
    public List<bool> NecklaceLock = new();
    public List<bool> GlassesLock = new();
    public List<bool> ShoesLock = new();
    public List<bool> PurseLock = new();
    public List<bool> EarringsLock = new();
    public List<bool> JeansLock = new();
}
