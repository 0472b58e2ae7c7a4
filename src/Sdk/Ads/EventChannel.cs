using System.Collections.Concurrent;

namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// Delivers callbacks in the order they were posted. Posting only queues, so it is allowed under a lock;
/// <see cref="Flush"/> delivers and must be called with no lock held.
/// </summary>
internal sealed class EventChannel
{
    private readonly ConcurrentQueue<Item> _queue = new();
    private readonly AdNetwork _network;
    private int _draining;

    public EventChannel(AdNetwork network)
    {
        _network = network;
    }

    /// <summary>Queues an event for the game. <paramref name="forPresenter"/> marks drawing work, which goes to the main thread whenever a dispatcher is known.</summary>
    public void Post(Action action, bool forPresenter = false) => _queue.Enqueue(new Item(action, forPresenter));

    public void Flush()
    {
        while (!_queue.IsEmpty && Interlocked.CompareExchange(ref _draining, 1, 0) == 0)
        {
            var (onMainThread, dispatcher) = _network.Delivery();
            if (!onMainThread || dispatcher is null)
            {
                _ = Task.Run(DrainOnWorker);
                return;
            }

            try
            {
                while (_queue.TryDequeue(out var item))
                {
                    dispatcher(item.Action);
                }
            }
            finally
            {
                Volatile.Write(ref _draining, 0);
            }
        }
    }

    private void DrainOnWorker()
    {
        try
        {
            while (_queue.TryDequeue(out var item))
            {
                try
                {
                    var (onMainThread, dispatcher) = _network.Delivery();
                    if (dispatcher is not null && (onMainThread || item.ForPresenter))
                    {
                        dispatcher(item.Action);
                    }
                    else
                    {
                        item.Action();
                    }
                }
                catch (Exception e)
                {
                    // Nobody above a worker thread could catch this; keep delivering the rest.
                    _network.ReportCallbackFailure(e);
                }
            }
        }
        finally
        {
            Volatile.Write(ref _draining, 0);
        }

        Flush();
    }

    private readonly record struct Item(Action Action, bool ForPresenter);
}
