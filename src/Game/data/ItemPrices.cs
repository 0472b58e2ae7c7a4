namespace StyleShowdown.Game.Data;

/// <summary>What a contest item costs in coins when it is bought rather than unlocked by an advert.</summary>
public static class ItemPrices
{
    /// <summary>Prices from 100 to 500 coins, spread over the items of a category and across categories.</summary>
    public static int ContestItem(int category, int item) => 100 * (1 + (item * 7 + category * 3) % 5);
}
