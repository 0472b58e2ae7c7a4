using System.Buffers;
using System.Security.Cryptography;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.State;

/// <summary>
/// Turns the live record into the save file's bytes: the digest of its core first, then the whole record, both written
/// as UTF-8 into buffers kept between saves (the same text and digest as writing strings, without the copies).
/// </summary>
public static class SaveRecordWriter
{
    private static readonly ArrayBufferWriter<byte> Core = new(32 * 1024);
    private static readonly ArrayBufferWriter<byte> Whole = new(32 * 1024);
    private static readonly object Gate = new();
    private static SaveData? _core;

    /// <summary>
    /// Sets <see cref="SaveData.hashOfSaveData"/> to the digest of the record's core and hands the file's bytes to
    /// <paramref name="write"/> (valid only during the call).
    /// </summary>
    public static void Write(SaveData live, ReadOnlySpanAction<byte, object?> write, object? state = null)
    {
        ArgumentNullException.ThrowIfNull(live);
        ArgumentNullException.ThrowIfNull(write);
        lock (Gate)
        {
            // The core keeps the first-start values in every other field; only these change from save to save.
            var core = _core ??= new SaveData();
            core.LevelsUnlocked = live.LevelsUnlocked;
            core.Coins = live.Coins;
            core.Players = live.Players;
            core.IndianWeedingItems = live.IndianWeedingItems;
            core.BeachFashionItems = live.BeachFashionItems;
            core.FashionQueen = live.FashionQueen;
            core.IndianSariItems = live.IndianSariItems;
            core.FashionStarItems = live.FashionStarItems;
            core.SuperWeddingItems = live.SuperWeddingItems;
            try
            {
                JsonUtility.ToJson(core, true, Core);
                live.hashOfSaveData = Digest(Core.WrittenSpan);
                JsonUtility.ToJson(live, true, Whole);
                write(Whole.WrittenSpan, state);
            }
            finally
            {
                Core.ResetWrittenCount();
                Whole.ResetWrittenCount();
            }
        }
    }

    /// <summary>SHA-256 of UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string Digest(ReadOnlySpan<byte> utf8)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(utf8, hash);
        return Convert.ToHexStringLower(hash);
    }
}
