namespace StyleShowdown.Game.Data;

/// <summary>How items start out on a fresh save: free, behind a rewarded advert, or for coins.</summary>
public static class DefaultLocks
{
    /// <summary>
    /// Item i of the contest category at table position c: the first three free, then a mix of rewarded-advert
    /// unlocks and coin prices.
    /// </summary>
    public static (bool locked, bool video, bool coins, int price) ContestItem(int category, int item)
    {
        if (item < 3) return (false, false, false, 0);
        if ((item + category) % 3 == 0) return (true, true, false, 0);
        return (true, false, true, ItemPrices.ContestItem(category, item));
    }
}
