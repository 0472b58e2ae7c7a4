namespace StyleShowdown.Game.State;

/// <summary>
/// The one persisted record. Its public fields are the save file's keys, in this order.
/// Everyone changes <see cref="Instance"/> in place; loading overwrites it, never replaces it.
/// </summary>
public sealed class SaveData
{
    private static SaveData? _instance;

    public int LevelsUnlocked = 1;
    public int EventsUnlocked = 0;
    public int SelectedAvatar = 0;
    public string? ProfileName;
    public bool ProfileCreated = false;
    public bool isSound = true;
    public bool isMusic = true;
    public bool isVibration = true;
    public bool isRightControls = true;
    public int Coins = 1000;
    public List<PlayerProps> Players = new();
    public IndianWeedingItems IndianWeedingItems = new();
    public BeachFashionItems BeachFashionItems = new();
    public FashionQueenItems FashionQueen = new();
    public IndianSariItems IndianSariItems = new();
    public FashionStarItems FashionStarItems = new();
    public SuperWeddingItems SuperWeddingItems = new();
    public string? hashOfSaveData;

    /// <summary>A record holding the first-start values.</summary>
    public SaveData()
    {
    }

    /// <summary>The record's core for the integrity digest: the given list and lock objects are taken by reference.</summary>
    public SaveData(int levelsUnlocked, int coins, List<PlayerProps> _players, IndianWeedingItems _IndianWeedingItems,
        BeachFashionItems _beachfashionItems, FashionQueenItems _fashionQueenItems, IndianSariItems _indianSariItems,
        FashionStarItems _fashionStarItems, SuperWeddingItems _superWeddingItems)
        : this()
    {
        LevelsUnlocked = levelsUnlocked;
        Coins = coins;
        Players = _players;
        IndianWeedingItems = _IndianWeedingItems;
        BeachFashionItems = _beachfashionItems;
        FashionQueen = _fashionQueenItems;
        IndianSariItems = _indianSariItems;
        FashionStarItems = _fashionStarItems;
        SuperWeddingItems = _superWeddingItems;
    }

    /// <summary>Adds coins (a negative amount takes them); the balance stops at the ends of its range instead of wrapping.</summary>
    public void AddCoins(int amount) => Coins = CoinsAfter(amount);

    /// <summary>The balance <see cref="AddCoins"/> would leave.</summary>
    public int CoinsAfter(int amount) => (int)Math.Clamp((long)Coins + amount, int.MinValue, int.MaxValue);

    /// <summary>The live record, created with the first-start values on first use.</summary>
    public static SaveData Instance => _instance ??= new SaveData();

    /// <summary>Drops the live record so the next <see cref="Instance"/> starts fresh (tests only).</summary>
    internal static void ResetInstance() => _instance = null;
}
