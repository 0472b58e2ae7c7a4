/*
 * Starts one or more preload batches together and checks that they share ArtPreload.Workers
 * drawing slots. Each drawing counts itself in, waits on a common event and counts itself out, so
 * the load can be inspected while it is held still.
 */
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Tests.Art;

[Collection("Engine")]
public sealed class ArtPreloadTests : ArtTestBase
{
    [Theory]
    [InlineData(1, 12)]
    [InlineData(2, 40)]
    [InlineData(3, 9)]
    public void Batches_running_at_once_share_a_few_drawing_slots_and_every_picture_arrives(int batches, int each)
    {
        var cache = new ArtCache(Root, "v1");
        var open = new ManualResetEventSlim();
        int now = 0, most = 0, started = 0;
        Func<StyleShowdown.Art.ArtImage> Draw(int seed) => () =>
        {
            var n = Interlocked.Increment(ref now);
            // Raises the peak without a lock: if another thread changed it in between, the
            // exchange fails and the loop reads it again.
            for (int m; (m = Volatile.Read(ref most)) < n;) Interlocked.CompareExchange(ref most, n, m);
            Interlocked.Increment(ref started);
            open.Wait();
            Interlocked.Decrement(ref now);
            return Picture(4, 4, seed);
        };
        var jobs = Enumerable.Range(0, batches)
            .Select(b => cache.BeginPreload(Enumerable.Range(0, each).Select(i => ($"b{b}/{i}", Draw(b * 100 + i)))))
            .ToList();

        // every slot fills while the drawings are held; no batch gets a slot of its own beyond them
        var slots = Math.Min(ArtPreload.Workers, batches * each);
        while (Volatile.Read(ref started) < slots) Thread.Yield();
        // Gives a surplus drawing time to start, so that exceeding the limit would show in the
        // next check.
        for (var i = 0; i < 1000; i++) Thread.Yield();
        Assert.Equal(slots, Volatile.Read(ref now));
        open.Set();
        foreach (var job in jobs) job.Wait();
        foreach (var job in jobs) job.Apply();

        Assert.InRange(most, 1, ArtPreload.Workers);
        Assert.All(jobs, j => Assert.True(j.isDone));
        Assert.Equal(batches * each, cache.Count);
        Assert.All(jobs, j => Assert.Equal(1f, j.progress));
    }
}
