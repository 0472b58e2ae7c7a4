namespace StyleShowdown.Game.State;

// Saved wardrobe lock flags of one contest design. Element i of a list is the lock flag of item i of one category
// (true = locked). The lists grow when a contest first sets a category up; lists no contest fills stay empty but are
// still part of the save file.
public sealed class IndianWeedingItems
{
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
