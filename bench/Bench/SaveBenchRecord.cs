/*
 * Fills the shared save record, finding the lock lists by reflection, so a new public List<bool>
 * field in these groups is grown without a change here.
 */
using StyleShowdown.Game.State;

namespace StyleShowdown.Bench;

/// <summary>The grown record the save benchmarks write: 10 player entries and every lock list <c>entries</c> long.</summary>
internal static class SaveBenchRecord
{
    public static SaveData Fill(int entries)
    {
        SaveData.ResetInstance();
        var s = SaveData.Instance;
        s.ProfileName = "Benchmark";
        for (var i = 0; i < 10; i++) s.Players.Add(new PlayerProps { playerName = "p" + i, isLocked = i % 2 == 0 });
        object[] groups = [s.IndianWeedingItems, s.BeachFashionItems, s.FashionQueen, s.IndianSariItems, s.FashionStarItems, s.SuperWeddingItems];
        // With 12 entries, indexes 0, 3, 6 and 9 become false and the other eight true.
        foreach (var group in groups)
            foreach (var field in group.GetType().GetFields())
                if (field.GetValue(group) is List<bool> list)
                    for (var i = 0; i < entries; i++) list.Add(i % 3 != 0);
        return s;
    }
}
