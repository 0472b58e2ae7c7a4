using System.Collections.Concurrent;
using StyleShowdown.Art;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.Art;

/// <summary>A batch of pictures being loaded or drawn on worker threads.</summary>
public sealed class ArtPreload
{
    /// <summary>
    /// Pictures loaded or drawn at once, across every batch. Each one in hand holds its pixels twice or more (the
    /// drawing surface, the picture, its packed copy for the disk), up to some 30 MB for a full-screen one: a machine's
    /// every core at it would cost hundreds of megabytes for little more speed once the disk and the memory are busy.
    /// </summary>
    public static int Workers { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static readonly SemaphoreSlim Slots = new(Workers, Workers);

    private readonly ArtCache _cache;
    private readonly ConcurrentQueue<(string key, Func<ArtImage> draw)> _todo;
    private readonly ConcurrentQueue<(string key, ArtImage image)> _ready = new();
    private readonly Task _work;
    private int _finished;

    internal ArtPreload(ArtCache cache, List<(string key, Func<ArtImage> draw)> work)
    {
        _cache = cache;
        Total = work.Count;
        _todo = new ConcurrentQueue<(string key, Func<ArtImage> draw)>(work);
        _work = work.Count == 0
            ? Task.CompletedTask
            : Task.WhenAll(Enumerable.Range(0, Math.Min(Workers, work.Count)).Select(_ => Task.Run(DrainAsync)));
    }

    /// <summary>Pictures in the batch (those already in memory are not counted).</summary>
    public int Total { get; }

    /// <summary>Share of the pictures loaded or drawn, 0 to 1.</summary>
    public float progress => Total == 0 ? 1f : Volatile.Read(ref _finished) / (float)Total;

    /// <summary>True when every picture is finished and applied.</summary>
    public bool isDone => _work.IsCompleted && _ready.IsEmpty;

    /// <summary>Blocks until the workers are finished.</summary>
    public void Wait() => _work.Wait();

    /// <summary>Puts the finished pictures in memory as engine objects; call on the main thread. Returns how many were added.</summary>
    public int Apply()
    {
        var n = 0;
        while (_ready.TryDequeue(out var item))
        {
            _cache.Add(item.key, item.image);
            n++;
        }
        return n;
    }

    // One of the batch's workers: takes the next picture whenever a slot is free.
    private async Task DrainAsync()
    {
        while (_todo.TryDequeue(out var item))
        {
            await Slots.WaitAsync().ConfigureAwait(false);
            try
            {
                _ready.Enqueue((item.key, _cache.Produce(item.key, item.draw)));
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"art '{item.key}'");
            }
            finally
            {
                Slots.Release();
                Interlocked.Increment(ref _finished);
            }
        }
    }
}
