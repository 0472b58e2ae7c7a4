using System.Collections.Concurrent;

namespace StyleShowdown.Game.Gallery;

/// <summary>
/// Loads thumbnails on a worker thread so the gallery never waits for a picture: the pictures the screen asks
/// for come first, and in between every picture's thumbnail is made and cached, which the screen shows as progress.
/// Results are picked up on the main thread with <see cref="TryTake"/>.
/// </summary>
public sealed class ThumbnailLoader : IDisposable
{
    private readonly ThumbnailCache _cache;
    private readonly GalleryPicture[] _all;
    private readonly ConcurrentQueue<GalleryPicture> _requests = new();
    private readonly ConcurrentDictionary<GalleryPicture, byte> _wanted = new();
    private readonly ConcurrentDictionary<GalleryPicture, byte> _gone = new();
    private readonly ConcurrentQueue<(GalleryPicture picture, Thumbnail? thumbnail)> _results = new();
    private readonly HashSet<GalleryPicture> _checked = new();
    private readonly HashSet<GalleryPicture> _unreadable = new();
    private readonly SemaphoreSlim _signal = new(0);
    private readonly ManualResetEventSlim _idle = new(false);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _worker;
    private int _done;

    /// <summary>Starts the worker over the pictures, in their order.</summary>
    public ThumbnailLoader(ThumbnailCache cache, IReadOnlyList<GalleryPicture> pictures)
    {
        ArgumentNullException.ThrowIfNull(cache);
        ArgumentNullException.ThrowIfNull(pictures);
        _cache = cache;
        _all = pictures.ToArray();
        _worker = Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Pictures to go through.</summary>
    public int Total => _all.Length;

    /// <summary>Pictures whose thumbnail is made (or found unreadable).</summary>
    public int Done => Volatile.Read(ref _done);

    /// <summary>Asks for a picture's thumbnail; it arrives through <see cref="TryTake"/> unless withdrawn first.</summary>
    public void Request(GalleryPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        _wanted[picture] = 0;
        _requests.Enqueue(picture);
        _idle.Reset();
        _signal.Release();
    }

    /// <summary>Withdraws a request (the cell scrolled away); a thumbnail already made may still arrive.</summary>
    public void Withdraw(GalleryPicture picture) => _wanted.TryRemove(picture, out _);

    /// <summary>Leaves a deleted picture out from now on.</summary>
    public void Forget(GalleryPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        _gone[picture] = 0;
        Withdraw(picture);
    }

    /// <summary>
    /// A finished request (thumbnail, or null when the picture is unreadable), or an unreadable picture found while
    /// making the rest. False when nothing is waiting.
    /// </summary>
    public bool TryTake(out GalleryPicture picture, out Thumbnail? thumbnail)
    {
        if (_results.TryDequeue(out var r))
        {
            (picture, thumbnail) = r;
            return true;
        }
        picture = null!;
        thumbnail = null;
        return false;
    }

    /// <summary>Blocks until the worker has nothing left to do (tests and benchmarks).</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => _idle.Wait(timeout);

    /// <summary>Stops the worker; pictures in work are dropped.</summary>
    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        _signal.Release();
        // A thumbnail takes milliseconds; do not hold the scene change longer than that.
        _worker.Wait(TimeSpan.FromMilliseconds(200));
    }

    private void Work()
    {
        var next = 0;
        var token = _stop.Token;
        try
        {
            while (!token.IsCancellationRequested)
            {
                if (_requests.TryDequeue(out var wanted))
                {
                    if (!_wanted.TryRemove(wanted, out _) || _gone.ContainsKey(wanted)) continue;
                    var thumb = _unreadable.Contains(wanted) ? null : _cache.Get(wanted);
                    if (thumb is null) _unreadable.Add(wanted);
                    Checked(wanted);
                    _results.Enqueue((wanted, thumb));
                    continue;
                }
                if (next < _all.Length)
                {
                    var p = _all[next++];
                    if (_gone.ContainsKey(p))
                    {
                        Checked(p);
                        continue;
                    }
                    if (_checked.Contains(p)) continue;
                    if (!_cache.IsCached(p) && _cache.Get(p) is null)
                    {
                        _unreadable.Add(p);
                        _results.Enqueue((p, null));
                    }
                    Checked(p);
                    continue;
                }
                _idle.Set();
                if (!_requests.IsEmpty)
                {
                    _idle.Reset();
                    continue;
                }
                _signal.Wait(token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Debug.LogException(e, nameof(ThumbnailLoader));
        }
        finally
        {
            _idle.Set();
        }
    }

    private void Checked(GalleryPicture p)
    {
        if (_checked.Add(p)) Interlocked.Increment(ref _done);
    }
}
