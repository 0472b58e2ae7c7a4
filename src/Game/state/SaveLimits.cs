using System.Reflection;
using StyleShowdown.Art.Wardrobe;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.State;

/// <summary>
/// What a save may hold: one size rule that the reader and the writer share (so the game never writes a file it
/// would refuse to read), and the ranges of the values and lists that some screen can use.
/// </summary>
public static class SaveLimits
{
    /// <summary>Largest save file, in bytes, read or written; the real record is a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Whether a document of <paramref name="bytes"/> bytes may be written and read back.</summary>
    public static bool Fits(long bytes) => bytes >= 0 && bytes <= MaxFileBytes;

    /// <summary>Entries of <see cref="SaveData.Players"/> a screen can use: one per style mode and per model.</summary>
    public static int Players { get; internal set; } =
        Math.Max(StyleModes.Modes.Length, RunwayModels.Models.Length);

    /// <summary>Entries of one wardrobe lock list a screen can use: the items of a category.</summary>
    public static int LockEntries { get; internal set; } = WardrobeArt.ItemCount;

    /// <summary>Highest <see cref="SaveData.LevelsUnlocked"/>: every level open, plus the one step past the last.</summary>
    public static int LevelsUnlocked { get; internal set; } = RunwayLevelTuning.Levels.Length + 1;

    /// <summary>Profile pictures to choose from (<see cref="SaveData.SelectedAvatar"/> is an index into them).</summary>
    public static int Avatars { get; internal set; } = ProfilePictures.Count;

    /// <summary>
    /// Drops list entries that no screen can use and, for a record just read from a file, brings each value into the
    /// range the game can show. Writes one log line per change.
    /// </summary>
    internal static void Enforce(SaveData save, bool values)
    {
        ArgumentNullException.ThrowIfNull(save);
        if (values)
        {
            save.Coins = Clamp(nameof(SaveData.Coins), save.Coins, 0, int.MaxValue);
            save.LevelsUnlocked = Clamp(nameof(SaveData.LevelsUnlocked), save.LevelsUnlocked, 1, LevelsUnlocked);
            save.SelectedAvatar = Clamp(nameof(SaveData.SelectedAvatar), save.SelectedAvatar, 0, Avatars - 1);
            save.EventsUnlocked = Clamp(nameof(SaveData.EventsUnlocked), save.EventsUnlocked, 0, int.MaxValue);
        }
        Trim(nameof(SaveData.Players), save.Players, Players);
        foreach (var (group, list) in LockLists)
        {
            if (group.GetValue(save) is not { } locks || list.GetValue(locks) is not List<bool> flags || flags.Count <= LockEntries) continue;
            Trim(group.Name + "." + list.Name, flags, LockEntries);
        }
    }

    // The lock lists of every contest's group, found once: a save runs this check each time.
    private static readonly (FieldInfo Group, FieldInfo List)[] LockLists =
    [
        .. from g in new[]
            {
                nameof(SaveData.IndianWeedingItems), nameof(SaveData.BeachFashionItems), nameof(SaveData.FashionQueen),
                nameof(SaveData.IndianSariItems), nameof(SaveData.FashionStarItems), nameof(SaveData.SuperWeddingItems),
            }
           let field = typeof(SaveData).GetField(g)!
           from list in field.FieldType.GetFields()
           where list.FieldType == typeof(List<bool>)
           select (field, list),
    ];

    private static int Clamp(string name, int value, int min, int max)
    {
        var fixedValue = Math.Clamp(value, min, max);
        if (fixedValue != value) Debug.LogWarning($"Saved {name} {value} is outside {min} to {max}; using {fixedValue}");
        return fixedValue;
    }

    private static void Trim<T>(string name, List<T> list, int max)
    {
        if (list.Count <= max) return;
        Debug.LogWarning($"Saved {name} has {list.Count} entries, more than the {max} any screen uses; dropped the {list.Count - max} extra");
        list.RemoveRange(max, list.Count - max);
    }
}
