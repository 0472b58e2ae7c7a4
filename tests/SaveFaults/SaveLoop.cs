using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.SaveFaults;

/// <summary>
/// The process that gets killed: loads the save as the game does at start, reports what it got, then saves a
/// numbered record as fast as it can, printing each number once its save is on the disk (the background write of
/// every save is waited for, as the game does at quit).
/// </summary>
internal static class SaveLoop
{
    /// <summary>The sequence number lives in <see cref="SaveData.Coins"/>; the defaults' 1000 coins mean "lost".</summary>
    public static int Run(string dir, long first)
    {
        Debug.WriteToStandardError = false;
        var restored = false;
        Debug.AddSink((_, line) => restored |= line.Contains("loaded the backup", StringComparison.Ordinal));
        Application.persistentDataPath = dir;
        var save = SaveData.Instance;
        Zeph_SaveLoad.LoadProgress();
        Console.Out.WriteLine($"loaded {save.Coins} {(restored ? "backup" : "save")}");
        Console.Out.Flush();

        // A record of a realistic size: every lock list as long as a catalogue.
        foreach (var group in new object[] { save.IndianWeedingItems, save.BeachFashionItems, save.FashionQueen, save.IndianSariItems, save.FashionStarItems, save.SuperWeddingItems })
            foreach (var field in group.GetType().GetFields())
                if (field.GetValue(group) is List<bool> list)
                    while (list.Count < SaveLimits.LockEntries) list.Add(list.Count % 3 == 0);
        for (var n = first; ; n++)
        {
            save.Coins = (int)n;
            Zeph_SaveLoad.SaveProgress();
            Zeph_SaveLoad.Flush();
            Console.Out.WriteLine($"saved {n}");
            Console.Out.Flush();
        }
    }
}
