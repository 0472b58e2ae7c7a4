using System.Collections.Concurrent;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Makes the GPU images of the textures waiting for their first upload (<see cref="Texture2D.TryTakePending"/>) on a
/// worker thread, a few ahead of the window's thread, which then only has to hand them to the driver. At most
/// <see cref="Ahead"/> finished images wait at once: each is a whole picture with its mipmaps, and a contest's
/// pictures all at once would be hundreds of megabytes.
/// </summary>
internal sealed class UploadPreparer : IDisposable
{
    /// <summary>Finished images that may wait for the window's thread at once.</summary>
    public const int Ahead = 3;

    private readonly ConcurrentQueue<GpuImage> _ready = new();
    private readonly Func<GpuImage?>? _take;
    private readonly object _gate = new();
    private Task _worker = Task.CompletedTask;
    private int _waiting;
    private bool _disposed;

    /// <summary>Prepares the engine's waiting textures.</summary>
    public UploadPreparer() : this(null) { }

    /// <summary>For tests: <paramref name="take"/> hands out the next image to prepare, null when none is left.</summary>
    internal UploadPreparer(Func<GpuImage?>? take) => _take = take;

    /// <summary>Finished images waiting now.</summary>
    public int Waiting => Volatile.Read(ref _waiting);

    /// <summary>Whether the worker is making images now.</summary>
    public bool Busy
    {
        get { lock (_gate) return !_worker.IsCompleted; }
    }

    /// <summary>Whether closing has begun.</summary>
    internal bool Closing
    {
        get { lock (_gate) return _disposed; }
    }

    /// <summary>Starts the worker when it is idle and there is room for more finished images.</summary>
    public void Kick()
    {
        lock (_gate)
        {
            if (_disposed || !_worker.IsCompleted || Waiting >= Ahead) return;
            _worker = Task.Run(Work);
        }
    }

    /// <summary>The next finished image, oldest first; the caller uploads and disposes it.</summary>
    public bool TryTake(out GpuImage image)
    {
        if (!_ready.TryDequeue(out image!)) return false;
        Interlocked.Decrement(ref _waiting);
        return true;
    }

    /// <summary>Waits for the worker (tests, and closing, which must return every buffer).</summary>
    public void Drain()
    {
        Task worker;
        lock (_gate) worker = _worker;
        worker.Wait();
    }

    private void Work()
    {
        while (Volatile.Read(ref _waiting) < Ahead)
        {
            lock (_gate)
            {
                if (_disposed) return;
            }
            GpuImage? image;
            try { image = Next(); }
            catch (Exception e)
            {
                Debug.LogException(e, "preparing a picture for the GPU");
                continue;
            }
            if (image is null) return;
            Interlocked.Increment(ref _waiting);
            _ready.Enqueue(image);
        }
    }

    private GpuImage? Next()
    {
        if (_take is not null) return _take();
        while (Texture2D.TryTakePending(out var texture))
        {
            var image = GpuImage.From(texture);
            if (image is not null) return image;
        }
        return null;
    }

    /// <summary>Stops the worker and returns the buffers of the images nobody took.</summary>
    public void Dispose()
    {
        lock (_gate) _disposed = true;
        Drain();
        while (TryTake(out var image)) image.Dispose();
    }
}
