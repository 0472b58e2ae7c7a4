using System.Buffers;
using System.Security.Cryptography;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.State;

/// <summary>
/// Turns the live record into the save file's bytes: the digest of its core first, then the whole record, both written
/// as UTF-8 into buffers kept between saves (the same text and digest as writing strings, without the copies). The
/// digest's text is the one thing a save makes; it is kept while the core does not change, and the one a payout will
/// need can be made ahead (<see cref="PrepareDigest"/>).
/// </summary>
public static class SaveRecordWriter
{
    private static readonly ArrayBufferWriter<byte> Core = new(32 * 1024);
    private static readonly ArrayBufferWriter<byte> Whole = new(32 * 1024);
    private static readonly object Gate = new();
    private static SaveData? _core;
    // the digest last written and the one made ahead, each with the hash it spells
    private static readonly byte[] LastHash = new byte[SHA256.HashSizeInBytes];
    private static readonly byte[] PreparedHash = new byte[SHA256.HashSizeInBytes];
    private static string? _lastDigest, _preparedDigest;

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
            try
            {
                Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
                HashCore(live, live.Coins, hash);
                live.hashOfSaveData = DigestOf(hash, live.hashOfSaveData);
                JsonUtility.ToJson(live, true, Whole);
                write(Whole.WrittenSpan, state);
            }
            finally
            {
                Whole.ResetWrittenCount();
            }
        }
    }

    /// <summary>
    /// Makes ahead the digest the next save will carry if by then the coins are <paramref name="coins"/> and the rest of
    /// the core is as it is now (the verdict's save, which only pays): that save then makes no text. A save that finds
    /// the core otherwise makes its own digest as always.
    /// </summary>
    public static void PrepareDigest(SaveData live, int coins)
    {
        ArgumentNullException.ThrowIfNull(live);
        lock (Gate)
        {
            HashCore(live, coins, PreparedHash);
            _preparedDigest = Convert.ToHexStringLower(PreparedHash);
        }
    }

    /// <summary>
    /// Writes, hashes and reads back a fresh record once, for nothing: the first save of a run (a new player's, at the
    /// splash) otherwise pays on the game's thread for compiling the writer and reader, learning the record's fields
    /// and starting the hash library, 50-70 ms on a cold start. A window start calls it on a worker. It shares no
    /// buffer and takes no lock, so a save made meanwhile never waits for it; the last digest is left alone.
    /// </summary>
    public static void Warm()
    {
        var scratch = new SaveData();
        SaveLimits.Enforce(scratch, values: false);
        var buffer = new ArrayBufferWriter<byte>(32 * 1024);
        JsonUtility.ToJson(scratch, true, buffer);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(buffer.WrittenSpan, hash);
        scratch.hashOfSaveData = Convert.ToHexStringLower(hash);
        JsonUtility.FromJsonOverwrite(buffer.WrittenSpan, new SaveData(), SaveLimits.MaxFileBytes);
    }

    /// <summary>SHA-256 of UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string Digest(ReadOnlySpan<byte> utf8)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(utf8, hash);
        return Convert.ToHexStringLower(hash);
    }

    // The core keeps the first-start values in every other field; only these change from save to save.
    private static void HashCore(SaveData live, int coins, Span<byte> hash)
    {
        var core = _core ??= new SaveData();
        core.LevelsUnlocked = live.LevelsUnlocked;
        core.Coins = coins;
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
            SHA256.HashData(Core.WrittenSpan, hash);
        }
        finally
        {
            Core.ResetWrittenCount();
        }
    }

    // The text of a hash: the record's own when it is the last one written, the one made ahead, else a new one.
    private static string DigestOf(ReadOnlySpan<byte> hash, string? current)
    {
        if (current is not null && ReferenceEquals(current, _lastDigest) && hash.SequenceEqual(LastHash)) return current;
        var text = _preparedDigest is not null && hash.SequenceEqual(PreparedHash) ? _preparedDigest : Convert.ToHexStringLower(hash);
        hash.CopyTo(LastHash);
        _lastDigest = text;
        return text;
    }
}
